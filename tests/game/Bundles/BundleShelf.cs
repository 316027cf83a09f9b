using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Kest;
using Quillmere.Tests.Game.Core;

namespace Quillmere.Tests.Game.Bundles;

/// <summary>
/// A packaged and a writable bundle folder with hand-written bundles of text assets, the manifest bundle and the
/// asset map, set as the game's data folders.
/// </summary>
internal sealed class BundleShelf : IDisposable
{
    private readonly TemporaryFolder m_Root = new();
    private readonly List<ManifestBundle> m_Manifest = [];
    private readonly StringBuilder m_Map = new();

    public BundleShelf()
    {
        Directory.CreateDirectory(PackagedBundles);
        Directory.CreateDirectory(PersistentBundles);
        AssetBundleUtility.SetDataFolders(m_Root["packaged"], m_Root["persistent"]);
    }

    public string Root => m_Root.Path;

    public string PackagedBundles => m_Root["packaged/AssetBundles"];

    public string PersistentBundles => m_Root["persistent/AssetBundles"];

    /// <summary>Writes a bundle of text assets (package-relative path → text) and lists it in the manifest and the map.</summary>
    public BundleShelf Bundle(string name, Dictionary<string, string> assets, params string[] dependencies)
    {
        WriteBundle(Path.Combine(PackagedBundles, name), name, assets);
        m_Manifest.Add(new ManifestBundle { Name = name, Hash = new string('0', 32), Dependencies = [.. dependencies] });
        foreach (string path in assets.Keys)
            m_Map.Append(name).Append(',').Append(path).Append('\n');
        return this;
    }

    /// <summary>Writes a bundle holding one template at a package-relative path and lists it in the manifest and the map.</summary>
    public BundleShelf Template(string name, string path, ObjectTree tree)
    {
        WriteRaw(Path.Combine(PackagedBundles, name), name, new() { [path] = ObjectTreeFormat.Write(tree) }, "template",
            packagePaths: true);
        m_Manifest.Add(new ManifestBundle { Name = name, Hash = new string('0', 32) });
        m_Map.Append(name).Append(',').Append(path).Append('\n');
        return this;
    }

    /// <summary>A map line only, for a bundle whose file is written some other way or not at all.</summary>
    public BundleShelf MapLine(string bundle, string path)
    {
        m_Map.Append(bundle).Append(',').Append(path).Append('\n');
        return this;
    }

    /// <summary>Writes the manifest bundle and the asset map bundle into the packaged folder.</summary>
    public void Seal()
    {
        WriteRaw(Path.Combine(PackagedBundles, BundleManifest.BundleName), BundleManifest.BundleName,
            new() { [BundleManifest.AssetName] = new BundleManifest(m_Manifest).ToJson() }, kind: "text", packagePaths: false);
        WriteBundle(Path.Combine(PackagedBundles, "assetsmap_bytes.assetbundle"), "assetsmap_bytes.assetbundle",
            new() { ["AssetsMap.bytes"] = m_Map.ToString() });
    }

    public static void WriteBundle(string file, string name, Dictionary<string, string> assets) =>
        WriteRaw(file, name, assets.ToDictionary(a => a.Key, a => Encoding.UTF8.GetBytes(a.Value)), "text", packagePaths: true);

    private static void WriteRaw(string file, string name, Dictionary<string, byte[]> assets, string kind, bool packagePaths)
    {
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        using var zip = new ZipArchive(File.Create(file), ZipArchiveMode.Create);
        var index = new BundleIndex
        {
            Name = name,
            Assets =
            [
                .. assets.Keys.Select(p =>
                    new BundleEntry { Path = packagePaths ? "Assets/AssetsPackage/" + p : p, Kind = kind, Entry = p }),
            ],
        };
        using (Stream s = zip.CreateEntry(AssetBundle.IndexEntry).Open())
            JsonSerializer.Serialize(s, index);
        foreach ((string path, byte[] bytes) in assets)
        {
            using Stream s = zip.CreateEntry(path).Open();
            s.Write(bytes);
        }
    }

    public void Dispose() => m_Root.Dispose();
}
