using System.Globalization;

namespace Kest;

/// <summary>The names of the update files and the rule by which one dotted version is newer than another.</summary>
public static class BuildUtils
{
    public const string ManifestBundleName = "AssetBundles";
    public const string VersionsFileName = "versions.bytes";
    public const string AppVersionFileName = "app_version.bytes";
    public const string ResHotConfitFileName = "HotpatchConfig";

    /// <summary>
    /// True when the target is newer than the source by major, minor and patch, compared as numbers; parts after the
    /// third are ignored, and an unreadable version is never newer.
    /// </summary>
    public static bool CheckIsNewVersion(string sourceVersion, string targetVersion)
    {
        string[] source = sourceVersion.Split('.');
        string[] target = targetVersion.Split('.');
        if (source.Length < 3 || target.Length < 3)
            return false;
        var s = new int[3];
        var t = new int[3];
        for (int i = 0; i < 3; i++)
        {
            if (!int.TryParse(source[i], NumberStyles.None, CultureInfo.InvariantCulture, out s[i])
                || !int.TryParse(target[i], NumberStyles.None, CultureInfo.InvariantCulture, out t[i]))
            {
                BrakUtils.DebugError(string.Format(CultureInfo.InvariantCulture,
                    "parse version error. clientversion: {0} serverversion: {1}\n {2}\n{3}", sourceVersion, targetVersion,
                    "a part is not a number", Environment.StackTrace));
                return false;
            }
        }
        for (int i = 0; i < 3; i++)
        {
            if (t[i] != s[i])
                return t[i] > s[i];
        }
        return false;
    }

    /// <summary>
    /// True for a version made only of dotted decimal numbers, at least three of them. Only such a version may become
    /// part of a download address or be written to a version file.
    /// </summary>
    public static bool IsPlainVersion(string? version)
    {
        if (string.IsNullOrEmpty(version))
            return false;
        string[] parts = version.Split('.');
        return parts.Length >= 3 && parts.All(p => p.Length is > 0 and <= 9 && p.All(char.IsAsciiDigit));
    }
}
