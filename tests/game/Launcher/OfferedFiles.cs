/*
 * Builds in memory what a server would offer for an update, from a dictionary of bundle names and
 * bytes. ServerList and ManifestBundle take their hashes from the same Hash, so both agree on a
 * given set of bundles.
 */
using System.IO.Compression;
using System.Text.Json;
using Kest;
using Quillmere.Tests.Game.Bundles;

namespace Quillmere.Tests.Game.Launcher;

/// <summary>The files a resource server offers for an update: bundles, their list with sizes and the manifest bundle.</summary>
internal static class OfferedFiles
{
    public static string Hash(byte[] bytes) => BundleList.HashOf(bytes);

    /// <summary>
    /// Sizes are whole kilobytes rounded up: 1 byte gives 1, 1024 gives 1 and 1025 gives 2.
    /// </summary>
    public static string ServerList(Dictionary<string, byte[]> bundles) => string.Concat(bundles.Select(b =>
        $"{b.Key}|{Hash(b.Value)}|{(b.Value.Length + 1023) / 1024}\r\n"));

    public static byte[] Bundle(string name, string text)
    {
        // WriteBundle writes to a path, so the bytes go through a temporary file that is deleted
        // once read.
        string file = Path.GetTempFileName();
        BundleShelf.WriteBundle(file, name, new() { ["Levels/" + name + ".txt"] = text });
        byte[] bytes = File.ReadAllBytes(file);
        File.Delete(file);
        return bytes;
    }

    public static byte[] ManifestBundle(Dictionary<string, byte[]> bundles)
    {
        byte[] json = new BundleManifest(bundles.Select(b => new ManifestBundle { Name = b.Key, Hash = Hash(b.Value) })).ToJson();
        using var memory = new MemoryStream();
        // The archive's directory is written when it is disposed, so this block must end before
        // ToArray. Entries are written one after the other, since a zip being created allows one
        // open entry at a time.
        using (var zip = new ZipArchive(memory, ZipArchiveMode.Create, leaveOpen: true))
        {
            var index = new BundleIndex
            {
                Name = BundleManifest.BundleName,
                Assets = [new BundleEntry { Path = BundleManifest.AssetName, Kind = "text", Entry = "m" }],
            };
            using (Stream s = zip.CreateEntry(AssetBundle.IndexEntry).Open())
                JsonSerializer.Serialize(s, index);
            using (Stream s = zip.CreateEntry("m").Open())
                s.Write(json);
        }
        return memory.ToArray();
    }
}
