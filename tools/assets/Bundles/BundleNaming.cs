using Quillmere.Engine.Assets;

namespace Quillmere.AssetCompiler.Bundles;

/// <summary>Which bundle an asset goes into, and the rule that turns a path into a bundle name.</summary>
public static class BundleNaming
{
    public const string Suffix = ".assetbundle";

    /// <summary>Tables and atlases travel one to a bundle, so that one can be updated or kept alone.</summary>
    private static readonly string[] s_OwnBundleFolders = ["ExcelData/", "UI/Atlas/"];

    /// <summary>The Lua sources travel together in one bundle, which the launcher loads whole.</summary>
    private const string LuaFolder = "Lua/";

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
    /// the package, which have bundles of their own, and the Lua sources, which share one.
    /// </summary>
    public static string BundleOf(string packagePath)
    {
        if (packagePath.StartsWith(LuaFolder, StringComparison.Ordinal))
            return AssetBundlePathToAssetBundleName(LuaFolder[..^1]);
        int slash = packagePath.LastIndexOf('/');
        if (slash < 0 || s_OwnBundleFolders.Any(f => packagePath.StartsWith(f, StringComparison.Ordinal)))
            return AssetBundlePathToAssetBundleName(packagePath);
        return AssetBundlePathToAssetBundleName(packagePath[..slash]);
    }
}
