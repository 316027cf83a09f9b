using System.IO.Compression;
using System.Text.Json;
using Quillmere.Engine.Assets;

namespace Quillmere.AssetCompiler.Bundles;

/// <summary>
/// Writes a bundle the same way every time: its index first, then its assets sorted by path, each with a fixed
/// time stamp, so that unchanged content gives identical bytes and an identical hash.
/// </summary>
public static class BundleWriter
{
    /// <summary>The earliest moment a zip entry can record.</summary>
    private static readonly DateTimeOffset s_Stamp = new(1980, 1, 1, 0, 0, 0, TimeSpan.Zero);

    private static readonly JsonSerializerOptions s_Json = new() { WriteIndented = true };

    /// <summary>One asset's bytes and its line in the index.</summary>
    public sealed record Item(BundleEntry Entry, byte[] Bytes);

    public static byte[] Write(string name, IEnumerable<Item> items, IEnumerable<string> dependencies)
    {
        List<Item> sorted = items.OrderBy(i => i.Entry.Path, StringComparer.Ordinal).ToList();
        var index = new BundleIndex
        {
            Name = name,
            Assets = sorted.Select(i => i.Entry).ToList(),
            Dependencies = dependencies.Order(StringComparer.Ordinal).ToList(),
        };
        using var stream = new MemoryStream();
        using (var zip = new ZipArchive(stream, ZipArchiveMode.Create, leaveOpen: true))
        {
            Add(zip, AssetBundle.IndexEntry, JsonSerializer.SerializeToUtf8Bytes(index, s_Json));
            foreach (Item item in sorted)
                Add(zip, item.Entry.Entry, item.Bytes);
        }
        return stream.ToArray();
    }

    private static void Add(ZipArchive zip, string name, byte[] bytes)
    {
        ZipArchiveEntry entry = zip.CreateEntry(name, CompressionLevel.Optimal);
        entry.LastWriteTime = s_Stamp;
        using Stream s = entry.Open();
        s.Write(bytes);
    }
}
