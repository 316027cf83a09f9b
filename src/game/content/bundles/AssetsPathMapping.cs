/*
 * Parses the asset map text into lookups from asset to bundle and from bundle to its assets. The
 * constructor only works out where the map itself lies; until Initialize has read the text,
 * lookups find nothing. Keys compare ordinally, so letter case and slashes must match the map
 * exactly.
 */
namespace Kest;

/// <summary>One line of the asset map: the bundle and the package-relative path of one asset.</summary>
public sealed class ResourcesMapItem
{
    public string assetbundleName = "";
    public string assetName = "";
}

/// <summary>The asset map: in which bundle each asset lies, and which assets each bundle holds.</summary>
public sealed class AssetsPathMapping
{
    public const string PATTREN = ",";

    private readonly Dictionary<string, ResourcesMapItem> pathLookup = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<string>> assetsLookup = new(StringComparer.Ordinal);
    private readonly Dictionary<string, string> assetbundleLookup = new(StringComparer.Ordinal);
    /// <summary>
    /// Shared answer for unknown bundles; an entry added to it by a caller would show up for all of
    /// them.
    /// </summary>
    private readonly List<string> emptyList = [];

    public AssetsPathMapping()
    {
        AssetName = AssetBundleUtility.PackagePathToAssetsPath(AssetBundleConfig.AssetsPathMapFileName);
        AssetbundleName = AssetBundleUtility.AssetBundlePathToAssetBundleName(AssetName)!;
    }

    public string AssetbundleName { get; }

    public string AssetName { get; }

    public void Initialize(string? content)
    {
        if (string.IsNullOrEmpty(content))
        {
            BrakUtils.DebugError("ResourceNameMap empty!!");
            return;
        }
        // Windows line ends are folded first, so that no asset path keeps a trailing carriage
        // return and misses its lookup.
        foreach (string line in content.Replace("\r\n", "\n", StringComparison.Ordinal).Split('\n'))
        {
            if (line.Length == 0)
                continue;
            // Only the first two fields count: "a,b,c" maps asset b to bundle a and drops c.
            string[] fields = line.Split(PATTREN);
            if (fields.Length < 2)
            {
                BrakUtils.DebugError("splitArr length < 2 : " + line);
                continue;
            }
            string bundle = fields[0], asset = fields[1];
            // A later line for the same asset replaces its bundle here and in assetbundleLookup,
            // while the earlier bundle's list still holds the asset.
            pathLookup[asset] = new ResourcesMapItem { assetbundleName = bundle, assetName = asset };
            if (!assetsLookup.TryGetValue(bundle, out List<string>? list))
                assetsLookup[bundle] = list = [];
            if (!list.Contains(asset))
                list.Add(asset);
            assetbundleLookup[asset] = bundle;
        }
    }

    public bool MapAssetPath(string assetPath, out string? assetbundleName, out string? assetName)
    {
        assetbundleName = null;
        assetName = null;
        if (!pathLookup.TryGetValue(assetPath, out ResourcesMapItem? item))
            return false;
        assetbundleName = item.assetbundleName;
        assetName = item.assetName;
        return true;
    }

    /// <summary>
    /// Hands out the stored list itself, so a change by the caller changes the map.
    /// </summary>
    public List<string> GetAllAssetNames(string assetbundleName) => assetsLookup.GetValueOrDefault(assetbundleName) ?? emptyList;

    public string? GetAssetBundleName(string assetName) => assetbundleLookup.GetValueOrDefault(assetName);
}
