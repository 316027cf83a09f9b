/*
 * Holds only string constants, with no state or logic; the compiler copies each value into the
 * code that uses it, so after a change other assemblies that refer to them must be rebuilt too.
 */
namespace Kest;

/// <summary>The names of the bundle layout: folders, suffixes and the asset map.</summary>
public static class AssetBundleConfig
{
    public const string AssetBundlesFolderName = "AssetBundles";
    public const string TempFolderName = "Temp";
    /// <summary>
    /// The leading dot is part of the value.
    /// </summary>
    public const string AssetBundleSuffix = ".assetbundle";
    public const string AssetsFolderName = "AssetsPackage";
    public const string AssetsPathMapFileName = "AssetsMap.bytes";
    public const string CommonMapPattren = ",";
    public const string ExcelAbConfig = "ExcelAbConfig.txt";
    public const string ChannelFolderName = "Channel";
    public const string VariantsMapFileName = "VariantsMap.bytes";
    public const string AssetBundleServerUrlFileName = "AssetBundleServerUrl.txt";
    public const string VariantMapParttren = "Variant";
}
