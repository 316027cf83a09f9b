using System.Globalization;

namespace Kest;

public static partial class GameUtility
{
    public static string[]? GetAllFilesInFolder(string path) =>
        string.IsNullOrEmpty(path) ? null : Directory.GetFiles(path, "*", SearchOption.AllDirectories);

    /// <summary>
    /// Files below the folder whose lower-case extension, dot included, is in the list (or not, when excluding).
    /// </summary>
    public static string[]? GetSpecifyFilesInFolder(string path, string[]? extensions = null, bool exclude = false)
    {
        string[]? files = GetAllFilesInFolder(path);
        if (files == null || extensions == null)
            return files;
        return [.. files.Where(file => extensions.Contains(GetFileExtension(file)) != exclude)];
    }

    public static string[]? GetSpecifyFilesInFolder(string path, string pattern) =>
        string.IsNullOrEmpty(path) ? null : Directory.GetFiles(path, pattern, SearchOption.AllDirectories);

    public static string[]? GetAllDirsInFolder(string path) =>
        string.IsNullOrEmpty(path) ? null : Directory.GetDirectories(path, "*", SearchOption.AllDirectories);

    public static string GetFileExtension(string path) => Path.GetExtension(path).ToLowerInvariant();

    public static void CheckFileAndCreateDirWhenNeeded(string filePath)
    {
        if (string.IsNullOrEmpty(filePath))
            return;
        string? folder = Path.GetDirectoryName(Path.GetFullPath(filePath));
        if (!string.IsNullOrEmpty(folder))
            Directory.CreateDirectory(folder);
    }

    public static void CheckDirAndCreateWhenNeeded(string folderPath)
    {
        if (!string.IsNullOrEmpty(folderPath))
            Directory.CreateDirectory(folderPath);
    }

    public static string FormatToVertoPath(string path) => path.Replace('\\', '/');

    public static string FormatToSysFilePath(string path) => path.Replace('/', '\\');

    public static string GetPlatform() =>
        OperatingSystem.IsAndroid() ? "Android" : OperatingSystem.IsIOS() ? "IOS" : "Windows";

    public static bool IsMobile() => OperatingSystem.IsAndroid() || OperatingSystem.IsIOS();

    /// <summary>The current time as Unix seconds, in decimal.</summary>
    public static string GetTimeStamp() =>
        new DateTimeOffset(Time.UtcNow).ToUnixTimeSeconds().ToString(CultureInfo.InvariantCulture);
}
