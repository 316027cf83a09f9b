using Quillmere.Engine.Assets;

namespace Quillmere.AssetCompiler.Bundles;

/// <summary>Which bundle an asset goes into, and the rule that turns a path into a bundle name.</summary>
public static class BundleNaming
{
    public const string Suffix = ".assetbundle";

    /// <summary>Tables travel one to a bundle, so that one can be updated alone.</summary>
    private const string OwnBundleFolder = "ExcelData/";

    /// <summary>Package path, blanks removed, dots to underscores, the suffix added, all lower case.</summary>
    public static string AssetBundlePathToAssetBundleName(string assetPath)
    {
        string path = assetPath.StartsWith(ContentLibrary.PackagePrefix, StringComparison.Ordinal)
            ? assetPath[ContentLibrary.PackagePrefix.Length..]
            : assetPath;
        return (path.Replace(" ", "", StringComparison.Ordinal).Replace('.', '_') + Suffix).ToLowerInvariant();
    }

    /// <summary>
    /// The bundle of an asset by its package path: its folder's bundle, except for tables and files at the top of
    /// the package, which have bundles of their own.
    /// </summary>
    public static string BundleOf(string packagePath)
    {
        int slash = packagePath.LastIndexOf('/');
        if (slash < 0 || packagePath.StartsWith(OwnBundleFolder, StringComparison.Ordinal))
            return AssetBundlePathToAssetBundleName(packagePath);
        return AssetBundlePathToAssetBundleName(packagePath[..slash]);
    }
}
