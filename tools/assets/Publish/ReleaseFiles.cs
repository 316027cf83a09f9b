using System.IO.Compression;
using System.Text;
using System.Text.Json;
using Kest;

namespace Quillmere.AssetCompiler.Publish;

/// <summary>
/// The version files packaged beside the bundles, and a release of the bundles laid out for a plain static web
/// server: what the launcher's hot update reads and what the framework path's version check reads.
/// </summary>
public static class ReleaseFiles
{
    /// <summary>The channel the desktop build is distributed on.</summary>
    public const string Channel = "Desktop";

    /// <summary>The folder on the server that holds the hot-update configuration and each version's bundles.</summary>
    public const string ReleaseFolder = "QuillmereRelease/Android/";

    /// <summary>The platform folders the framework path asks, each with its version information.</summary>
    public static readonly string[] Platforms = ["Windows", "MacOS", "Linux", "IOS", "Android"];

    private static readonly JsonSerializerOptions s_Fields = new() { IncludeFields = true, WriteIndented = true };

    /// <summary>The application's version and build number, as the build information gives them.</summary>
    public static (string Version, int Build) ApplicationOf(string assetsFolder)
    {
        string file = Path.Combine(assetsFolder, "AssetsPackage", "Resources", "BuildInfo.txt");
        BuildInfo? info = File.Exists(file) ? JsonSerializer.Deserialize<BuildInfo>(File.ReadAllText(file)) : null;
        return (info?.GameVersion is { Length: > 0 } v ? v : "1.0.0", info?.InternalGameVersion ?? 0);
    }

    /// <summary>Writes the packaged list of every bundle by hash, and the packaged version file.</summary>
    public static void WritePackagedVersions(string bundlesFolder, string appVersion)
    {
        Dictionary<string, byte[]> bundles = Bundles(bundlesFolder);
        File.WriteAllText(Path.Combine(bundlesFolder, BuildUtils.VersionsFileName),
            BundleList.Format(bundles.ToDictionary(b => b.Key, b => BundleList.HashOf(b.Value), StringComparer.Ordinal)));
        File.WriteAllText(Path.Combine(bundlesFolder, BuildUtils.AppVersionFileName),
            new AppVersionInfo(appVersion, appVersion, Channel).Format());
    }

    /// <summary>
    /// Writes a release of resource version <paramref name="resVersion"/> under <paramref name="output"/>: the
    /// bundles with their list (plain and compressed), the hot-update configuration offering it to this application
    /// version, and each platform's version information. Returns the files written.
    /// </summary>
    public static List<string> Publish(string bundlesFolder, string output, string appVersion, int appBuild, string resVersion)
    {
        var written = new List<string>();
        string release = ReleaseFolder + resVersion + "/" + BuildUtils.ManifestBundleName + "/";
        var list = new StringBuilder();
        foreach ((string name, byte[] bytes) in Bundles(bundlesFolder).OrderBy(b => b.Key, StringComparer.Ordinal))
        {
            written.Add(Write(output, release + name, bytes));
            list.Append(name).Append('|').Append(BundleList.HashOf(bytes)).Append('|').Append((bytes.Length + 1023) / 1024).Append('\n');
        }
        byte[] plain = Encoding.UTF8.GetBytes(list.ToString());
        byte[] compressed = Compress(plain);
        written.Add(Write(output, release + BuildUtils.VersionsFileName, plain));
        written.Add(Write(output, release + VersionInfo.CompressedListName, compressed));

        string configPath = ReleaseFolder + AssetbundleUpdater.GetResHotConfigName();
        string configFile = Path.Combine(output, configPath);
        ResHotConfigData config = File.Exists(configFile)
            ? JsonSerializer.Deserialize<ResHotConfigData>(File.ReadAllText(configFile), s_Fields) ?? new ResHotConfigData()
            : new ResHotConfigData();
        config.allConfig.RemoveAll(c => c.appVer == appVersion);
        config.allConfig.Add(new ResHotConfigItem { appVer = appVersion, resVer = resVersion });
        written.Add(Write(output, configPath, Encoding.UTF8.GetBytes(JsonSerializer.Serialize(config, s_Fields))));

        var info = new VersionInfo
        {
            LatestGameVersion = appVersion,
            InternalGameVersion = appBuild,
            InternalResourceVersion = VersionInfo.InternalVersionOf(resVersion),
            UpdatePrefixUri = release,
            VersionListLength = plain.Length,
            VersionListHashCode = VersionInfo.HashCodeOf(plain),
            VersionListCompressedLength = compressed.Length,
            VersionListCompressedHashCode = VersionInfo.HashCodeOf(compressed),
        };
        foreach (string platform in Platforms)
            written.Add(Write(output, $"QuillmereRelease/{platform}/version.json", Encoding.UTF8.GetBytes(info.ToJson())));
        return written;
    }

    /// <summary>Every bundle file of a folder by its name there, the version files left out.</summary>
    private static Dictionary<string, byte[]> Bundles(string folder) => Directory
        .EnumerateFiles(folder, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(folder, f).Replace('\\', '/'))
        .Where(n => n is not (BuildUtils.VersionsFileName or BuildUtils.AppVersionFileName))
        .ToDictionary(n => n, n => File.ReadAllBytes(Path.Combine(folder, n)), StringComparer.Ordinal);

    private static byte[] Compress(byte[] plain)
    {
        using var output = new MemoryStream();
        using (var zip = new GZipStream(output, CompressionLevel.SmallestSize, leaveOpen: true))
            zip.Write(plain);
        return output.ToArray();
    }

    private static string Write(string output, string path, byte[] bytes)
    {
        string file = Path.Combine(output, path);
        Directory.CreateDirectory(Path.GetDirectoryName(file)!);
        File.WriteAllBytes(file, bytes);
        return path;
    }
}
