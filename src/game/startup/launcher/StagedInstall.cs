namespace Kest;

/// <summary>
/// The staging folder of an update. Downloads land in "Temp" and reach the bundle folder together; the staged version
/// file marks a complete download and moves last, so an install cut short is finished at the next start.
/// </summary>
public static class StagedInstall
{
    private static readonly PerRun<Action<string>?> s_BeforeMove = new();

    /// <summary>Called with each file about to be installed; lets a check stop the install where a kill would.</summary>
    internal static Action<string>? BeforeMove
    {
        get => s_BeforeMove.Value;
        set => s_BeforeMove.Value = value;
    }

    public static string StagingFolder => AssetBundleUtility.GetPersistentTempPath();

    public static string BundleFolder => AssetBundleUtility.GetPersistentDataPath();

    /// <summary>Writes a downloaded file into the staging folder; false when the name leaves it or the write fails.</summary>
    public static bool Stage(string name, byte[] bytes) =>
        BundlePaths.IsSafeRelative(name) && GameUtility.SafeWriteAllBytes(AssetBundleUtility.GetPersistentTempPath(name), bytes);

    /// <summary>The staged copy of a bundle when its hash is the given one; none otherwise.</summary>
    public static bool HasStaged(string name, string hash) =>
        BundlePaths.IsSafeRelative(name)
        && GameUtility.SafeReadAllBytes(AssetBundleUtility.GetPersistentTempPath(name)) is { } bytes
        && string.Equals(BundleList.HashOf(bytes), hash, StringComparison.OrdinalIgnoreCase);

    /// <summary>
    /// The server's bundles whose hash differs from the installed one and that are not already staged with that
    /// hash, followed by the manifest when anything changed; with how many changed and the fetch's size in kilobytes.
    /// </summary>
    public static List<string> ToFetch(BundleList server, BundleList installed, out int changed, out int sizeKB)
    {
        var list = new List<string>();
        changed = 0;
        sizeKB = 0;
        foreach ((string name, string hash) in server.Hashes)
        {
            if (name == BuildUtils.ManifestBundleName
                || (installed.Hashes.TryGetValue(name, out string? mine) && string.Equals(mine, hash, StringComparison.OrdinalIgnoreCase)))
                continue;
            changed++;
            if (HasStaged(name, hash))
                continue;
            list.Add(name);
            sizeKB += server.Sizes.GetValueOrDefault(name);
        }
        if (changed > 0 && !HasStaged(BuildUtils.ManifestBundleName, server.Hashes[BuildUtils.ManifestBundleName]))
            list.Add(BuildUtils.ManifestBundleName);
        return list;
    }

    /// <summary>Writes the new list and version file into the staging folder and installs everything staged.</summary>
    public static bool Commit(IReadOnlyDictionary<string, string> hashes, AppVersionInfo version) =>
        SaveAllToTemp(hashes)
        && GameUtility.SafeWriteAllText(AssetBundleUtility.GetPersistentTempPath(BuildUtils.AppVersionFileName), version.Format())
        && CompletePending();

    /// <summary>Writes the whole list, name|hash a line without sizes, as the staged "versions.bytes".</summary>
    private static bool SaveAllToTemp(IReadOnlyDictionary<string, string> hashes) =>
        GameUtility.SafeWriteAllText(AssetBundleUtility.GetPersistentTempPath(BuildUtils.VersionsFileName),
            BundleList.Format(hashes));

    /// <summary>
    /// Installs a complete staged update: the bundles, then the list, then the version file. Without a staged version
    /// file the staging folder is a download in progress and stays. False when a move fails; the rest waits.
    /// </summary>
    public static bool CompletePending()
    {
        return !File.Exists(Path.Combine(StagingFolder, BuildUtils.AppVersionFileName)) || CopyTemp2Data();
    }

    /// <summary>
    /// Moves every staged file to its place in the bundle folder, the bundles first, then the list, then the version
    /// file, and removes the staging folder. False when a move fails; the rest waits for the next try.
    /// </summary>
    private static bool CopyTemp2Data()
    {
        string staging = StagingFolder;
        string versionFile = Path.Combine(staging, BuildUtils.AppVersionFileName);
        string listFile = Path.Combine(staging, BuildUtils.VersionsFileName);
        IEnumerable<string> bundles = Directory.EnumerateFiles(staging, "*", SearchOption.AllDirectories)
            .Where(f => f != versionFile && f != listFile)
            .ToList();
        foreach (string file in bundles.Append(listFile).Append(versionFile))
        {
            if (File.Exists(file) && !Move(file))
                return false;
        }
        return GameUtility.SafeDeleteDir(staging);
    }

    /// <summary>
    /// True when the staged (or installed) manifest reads and lists exactly the list's bundles with the same
    /// hashes, every name and dependency inside the bundle folder.
    /// </summary>
    public static bool ManifestAgrees(IReadOnlyDictionary<string, string> hashes)
    {
        string staged = AssetBundleUtility.GetPersistentTempPath(BuildUtils.ManifestBundleName);
        BundleManifest? manifest = ReadManifest(File.Exists(staged)
            ? staged
            : AssetBundleUtility.GetPersistentDataPath(BuildUtils.ManifestBundleName));
        if (manifest == null)
        {
            StagedInstall.Discard();
            return false;
        }
        var listed = hashes.Keys.Where(n => n != BuildUtils.ManifestBundleName).ToHashSet(StringComparer.Ordinal);
        bool agrees = manifest.Bundles.Count == listed.Count && manifest.Bundles.All(b =>
            listed.Contains(b.Name) && string.Equals(b.Hash, hashes[b.Name], StringComparison.OrdinalIgnoreCase)
            && b.Dependencies.All(BundlePaths.IsSafeRelative));
        if (!agrees)
        {
            Logger.LogError("The downloaded manifest does not agree with the server's bundle list.");
            StagedInstall.Discard();
        }
        return agrees;
    }

    private static BundleManifest? ReadManifest(string file)
    {
        try
        {
            using AssetBundle bundle = AssetBundle.Open(file);
            return BundleManifest.FromJson(bundle.ReadBytes(BundleManifest.AssetName));
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException
            or System.Text.Json.JsonException)
        {
            Logger.LogError("The downloaded manifest cannot be read: {0}", e.Message);
            return null;
        }
    }

    /// <summary>
    /// Forgets the downloaded bundles when the package brings a newer resource version than they are, as after the
    /// application itself was updated, and records the packaged versions; true when it did.
    /// </summary>
    public static bool ForgetOlderThanPackage()
    {
        string installedFile = AssetBundleUtility.GetPersistentDataPath(BuildUtils.AppVersionFileName);
        AppVersionInfo? installed = AppVersionInfo.Parse(GameUtility.SafeReadAllText(installedFile));
        AppVersionInfo? packaged = AppVersionInfo.Parse(
            GameUtility.SafeReadAllText(AssetBundleUtility.GetStreamingAssetsFilePath(BuildUtils.AppVersionFileName)));
        if (installed == null || packaged == null || !BuildUtils.CheckIsNewVersion(installed.ResVersion, packaged.ResVersion))
            return false;
        Discard();
        GameUtility.SafeDeleteDir(BundleFolder);
        GameUtility.SafeWriteAllText(installedFile, packaged.Format());
        return true;
    }

    /// <summary>Forgets a download in progress.</summary>
    public static bool Discard() => GameUtility.SafeDeleteDir(StagingFolder);

    // Only the staging folder's own part of the path changes: "Temp" elsewhere in it stays.
    private static bool Move(string file)
    {
        string target = Path.Combine(BundleFolder, Path.GetRelativePath(StagingFolder, file));
        Directory.CreateDirectory(Path.GetDirectoryName(target)!);
        BeforeMove?.Invoke(file);
        bool moved = GameUtility.SafeRenameFile(file, target);
        if (!moved)
            Logger.LogError("The update could not install {0}.", target);
        return moved;
    }
}
