using System.Text.Json;
using System.Text.Json.Serialization;

namespace Quillmere.Engine.Assets;

/// <summary>One bundle as the manifest records it.</summary>
public sealed record ManifestBundle
{
    [JsonPropertyName("name")] public string Name { get; init; } = "";

    /// <summary>The first 128 bits of the bundle file's SHA-256, as 32 lower-case hex digits.</summary>
    [JsonPropertyName("hash")] public string Hash { get; init; } = "";

    [JsonPropertyName("size")] public long Size { get; init; }

    /// <summary>The bundles this one needs directly.</summary>
    [JsonPropertyName("dependencies")] public List<string> Dependencies { get; init; } = [];
}

/// <summary>
/// The list of every bundle with its hash and dependencies. It travels as the asset "AssetBundleManifest" of the
/// bundle named "AssetBundles".
/// </summary>
public sealed class BundleManifest
{
    public const string BundleName = "AssetBundles";
    public const string AssetName = "AssetBundleManifest";

    private readonly Dictionary<string, ManifestBundle> m_Bundles = new(StringComparer.Ordinal);

    public BundleManifest(IEnumerable<ManifestBundle> bundles)
    {
        foreach (ManifestBundle b in bundles)
            m_Bundles[b.Name] = b;
    }

    public IReadOnlyCollection<ManifestBundle> Bundles => m_Bundles.Values;

    public ManifestBundle? this[string name] => m_Bundles.GetValueOrDefault(name);

    public string[] AllNames() => m_Bundles.Keys.Order(StringComparer.Ordinal).ToArray();

    public string[] DirectDependencies(string name) => m_Bundles.TryGetValue(name, out ManifestBundle? b) ? b.Dependencies.ToArray() : [];

    /// <summary>Everything the bundle needs, directly or through others, each once; a cycle does not loop.</summary>
    public string[] AllDependencies(string name)
    {
        var seen = new List<string>();
        var stack = new Stack<string>(DirectDependencies(name));
        while (stack.Count > 0)
        {
            string next = stack.Pop();
            if (next == name || seen.Contains(next))
                continue;
            seen.Add(next);
            foreach (string d in DirectDependencies(next))
                stack.Push(d);
        }
        return seen.ToArray();
    }

    public byte[] ToJson() => JsonSerializer.SerializeToUtf8Bytes(m_Bundles.Values.OrderBy(b => b.Name, StringComparer.Ordinal).ToList(),
        new JsonSerializerOptions { WriteIndented = true });

    public static BundleManifest FromJson(ReadOnlySpan<byte> json) =>
        new(JsonSerializer.Deserialize<List<ManifestBundle>>(json) ?? throw new InvalidDataException("The bundle manifest is empty."));
}
