namespace Kest;

/// <summary>
/// Where bundles lie on the device (a packaged read-only folder, and a writable one whose files win) and how an
/// asset path becomes a bundle name.
/// </summary>
public static class AssetBundleUtility
{
    public const string PackagePrefix = "Assets/AssetsPackage/";

    private static readonly PerRun<Folders> s_Folders = new(() => new Folders());

    /// <summary>The packaged read-only data folder and the writable persistent one; the host sets them.</summary>
    public static void SetDataFolders(string packaged, string persistent)
    {
        s_Folders.Value.Packaged = packaged;
        s_Folders.Value.Persistent = persistent;
    }

    public static string PackagedDataFolder => s_Folders.Value.Packaged;

    public static string PersistentDataFolder => s_Folders.Value.Persistent;

    public static string GetStreamingAssetsFilePath(string? assetPath = null) =>
        Join(Path.Combine(PackagedDataFolder, AssetBundleConfig.AssetBundlesFolderName), assetPath);

    public static string GetStreamingAssetsDataPath(string? assetPath = null) => GetStreamingAssetsFilePath(assetPath);

    public static string GetPersistentDataPath(string? assetPath = null) =>
        Join(Path.Combine(PersistentDataFolder, AssetBundleConfig.AssetBundlesFolderName), assetPath);

    public static string GetPersistentTempPath(string? assetPath = null) =>
        Join(Path.Combine(PersistentDataFolder, AssetBundleConfig.TempFolderName), assetPath);

    public static string GetPersistentFilePath(string? assetPath = null) => "file://" + GetPersistentDataPath(assetPath);

    public static bool CheckPersistentFileExsits(string filePath) => File.Exists(GetPersistentDataPath(filePath));

    public static string GetAssetBundleFileUrl(string filePath) =>
        CheckPersistentFileExsits(filePath) ? GetPersistentFilePath(filePath) : GetStreamingAssetsFilePath(filePath);

    public static string GetAssetBundleDataPath(string filePath) =>
        CheckPersistentFileExsits(filePath) ? GetPersistentDataPath(filePath) : GetStreamingAssetsDataPath(filePath);

    /// <summary>
    /// The bundle of an asset or folder path: the package prefix dropped, blanks removed, dots turned to
    /// underscores, the bundle suffix added, all in lower case. Slashes stay.
    /// </summary>
    public static string? AssetBundlePathToAssetBundleName(string? assetPath)
    {
        if (string.IsNullOrEmpty(assetPath))
            return null;
        if (assetPath.StartsWith("Assets/", StringComparison.Ordinal))
            assetPath = AssetsPathToPackagePath(assetPath);
        assetPath = assetPath.Replace(" ", "", StringComparison.Ordinal).Replace('.', '_');
        return (assetPath + AssetBundleConfig.AssetBundleSuffix).ToLowerInvariant();
    }

    public static string PackagePathToAssetsPath(string assetPath) => PackagePrefix + assetPath;

    public static string AssetsPathToPackagePath(string assetPath)
    {
        if (assetPath.StartsWith(PackagePrefix, StringComparison.Ordinal))
            return assetPath[PackagePrefix.Length..];
        Logger.LogError("Asset path is not a package path! \n" + assetPath);
        return assetPath;
    }

    public static bool IsPackagePath(string assetPath) => assetPath.StartsWith(PackagePrefix, StringComparison.Ordinal);

    public static bool IsEditorMode() => false;

    public static string? GetPlatformName(DevicePlatform platform)
    {
        switch (platform)
        {
            case DevicePlatform.IPhonePlayer:
                return "iOS";
            case DevicePlatform.Android:
                return "Android";
            default:
                BrakUtils.DebugError("Error platform!!!");
                return null;
        }
    }

    private static string Join(string folder, string? assetPath) =>
        string.IsNullOrEmpty(assetPath) ? folder : Path.Combine(folder, assetPath);

    private sealed class Folders
    {
        public string Packaged = AppContext.BaseDirectory;
        public string Persistent = AppContext.BaseDirectory;
    }
}

/// <summary>The kinds of device a build runs on.</summary>
public enum DevicePlatform
{
    LinuxPlayer,
    WindowsPlayer,
    OSXPlayer,
    Android,
    IPhonePlayer,
}
