namespace Kest;

/// <summary>The bundle manifest as the game reads it: every bundle, its dependencies and its content hash.</summary>
public sealed class Manifest
{
    public const string assetName = BundleManifest.AssetName;

    private static readonly string[] emptyStringArray = [];
    private BundleManifest? manifest;
    private byte[] manifestBytes = [];

    public Manifest()
    {
        AssetbundleName = BundleManifest.BundleName;
        if (string.IsNullOrEmpty(AssetbundleName))
            BrakUtils.DebugError("You should set ManifestBundleName first!");
    }

    public string AssetbundleName { get; set; }

    public BundleManifest? assetbundleManifest => manifest;

    public int Length => manifest?.Bundles.Count ?? 0;

    /// <summary>Reads the manifest object out of the manifest bundle.</summary>
    public void LoadFromAssetbundle(AssetBundle? assetbundle)
    {
        if (assetbundle == null)
        {
            BrakUtils.DebugError("Manifest LoadFromAssetbundle assetbundle null!");
            return;
        }
        try
        {
            manifest = BundleManifest.FromJson(assetbundle.ReadBytes(assetName));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or System.Text.Json.JsonException)
        {
            Logger.LogError("The bundle manifest cannot be read: {0}", e.Message);
        }
    }

    public string[] GetAllAssetBundleNames() => manifest?.AllNames() ?? emptyStringArray;

    public string[] GetAllAssetBundlesWithVariant() => GetAllAssetBundleNames();

    public string[] GetAllDependencies(string assetbundleName) => manifest?.AllDependencies(assetbundleName) ?? emptyStringArray;

    public string[] GetDirectDependencies(string assetbundleName) =>
        manifest?.DirectDependencies(assetbundleName) ?? emptyStringArray;

    /// <summary>The recorded 128-bit hash of a bundle as hex, or 32 zeros while none is known.</summary>
    public string GetAssetBundleHash(string name) => manifest?[name]?.Hash ?? new string('0', 32);

    public void SaveBytes(byte[] bytes) => manifestBytes = bytes;

    public void SaveToDiskCahce()
    {
        if (manifestBytes.Length > 0)
            GameUtility.SafeWriteAllBytes(AssetBundleUtility.GetPersistentDataPath(AssetbundleName), manifestBytes);
    }

    /// <summary>The bundles that are new in the other manifest, or whose hash differs from this one's.</summary>
    public List<string> CompareTo(Manifest otherManifest)
    {
        var result = new List<string>();
        if (otherManifest.manifest == null)
            return result;
        foreach (string name in otherManifest.GetAllAssetBundleNames())
        {
            if (manifest?[name] is not { } mine || mine.Hash != otherManifest.GetAssetBundleHash(name))
                result.Add(name);
        }
        return result;
    }
}
