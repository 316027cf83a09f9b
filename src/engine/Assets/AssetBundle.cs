using System.IO.Compression;
using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Engine.Assets;

/// <summary>One asset's line in a bundle's index.</summary>
public sealed record BundleEntry
{
    /// <summary>The full asset path, "Assets/AssetsPackage/…".</summary>
    [JsonPropertyName("path")] public string Path { get; init; } = "";

    /// <summary>What the bytes are: "template", "scene", "texture", "model", "audio", "font", "text".</summary>
    [JsonPropertyName("kind")] public string Kind { get; init; } = "text";

    /// <summary>The zip entry that holds the bytes.</summary>
    [JsonPropertyName("entry")] public string Entry { get; init; } = "";

    /// <summary>Small facts the decoder needs, such as a sprite's slice borders.</summary>
    [JsonPropertyName("meta")] public Dictionary<string, string>? Meta { get; init; }
}

/// <summary>A bundle's index: its name, its assets and the bundles it needs.</summary>
public sealed record BundleIndex
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    [JsonPropertyName("assets")] public List<BundleEntry> Assets { get; init; } = [];

    [JsonPropertyName("dependencies")] public List<string> Dependencies { get; init; } = [];
}

/// <summary>
/// A file of packed content: a zip archive whose "index.json" lists its assets. The bytes of an asset are read and
/// decoded when the asset is first asked for.
/// </summary>
public sealed class AssetBundle : IDisposable
{
    public const string IndexEntry = "index.json";

    /// <summary>Bundles larger than this, or indexes larger than a megabyte, are refused as damaged.</summary>
    public const long MaximumEntryBytes = 256L * 1024 * 1024;

    private readonly ZipArchive m_Archive;
    private readonly Dictionary<string, BundleEntry> m_ByPath = new(StringComparer.Ordinal);

    private AssetBundle(ZipArchive archive, BundleIndex index, string source)
    {
        m_Archive = archive;
        Index = index;
        Source = source;
        foreach (BundleEntry entry in index.Assets)
            m_ByPath[entry.Path] = entry;
    }

    public BundleIndex Index { get; }

    public string Name => Index.Name;

    /// <summary>Where the bundle was read from, for messages.</summary>
    public string Source { get; }

    public IEnumerable<string> AssetPaths => m_ByPath.Keys;

    public bool Contains(string path) => m_ByPath.ContainsKey(path);

    public BundleEntry? Entry(string path) => m_ByPath.GetValueOrDefault(path);

    /// <summary>Opens a bundle file; a damaged one gives an <see cref="InvalidDataException"/>.</summary>
    public static AssetBundle Open(string file) => Open(File.ReadAllBytes(file), file);

    public static AssetBundle Open(byte[] bytes, string source)
    {
        try
        {
            var archive = new ZipArchive(new MemoryStream(bytes, writable: false), ZipArchiveMode.Read);
            ZipArchiveEntry indexEntry = archive.GetEntry(IndexEntry) ?? throw new InvalidDataException("it has no index");
            if (indexEntry.Length > 1024 * 1024)
                throw new InvalidDataException("its index is too large");
            using Stream stream = indexEntry.Open();
            BundleIndex index = JsonSerializer.Deserialize<BundleIndex>(stream) ?? throw new InvalidDataException("its index is empty");
            return new AssetBundle(archive, index, source);
        }
        catch (Exception e) when (e is InvalidDataException or JsonException or IOException or NotSupportedException)
        {
            throw new InvalidDataException($"The bundle {source} is damaged: {e.Message}", e);
        }
    }

    /// <summary>The raw bytes of an asset.</summary>
    public byte[] ReadBytes(string path)
    {
        BundleEntry entry = m_ByPath.GetValueOrDefault(path) ?? throw new FileNotFoundException($"{Name} does not hold {path}.");
        ZipArchiveEntry zip = m_Archive.GetEntry(entry.Entry) ?? throw new InvalidDataException($"{Name} lacks the data of {path}.");
        if (zip.Length > MaximumEntryBytes)
            throw new InvalidDataException($"{Name} says {path} is larger than any asset may be.");
        try
        {
            using Stream stream = zip.Open();
            var bytes = new byte[zip.Length];
            stream.ReadExactly(bytes);
            return bytes;
        }
        catch (Exception e) when (e is IOException and not FileNotFoundException || e is NotSupportedException)
        {
            // A cut or damaged entry ends early or fails to inflate; to the caller it is a damaged bundle.
            throw new InvalidDataException($"{Name} holds a damaged copy of {path}: {e.Message}", e);
        }
    }

    public void Dispose() => m_Archive.Dispose();
}
