using System.Collections;
using System.IO.Compression;
using System.Text;

namespace Kest;

/// <summary>
/// The resource system of the framework path in updatable mode: it checks the installed resource version against
/// the server's, fetches and checks the server's version list, counts the bundles that changed and downloads them
/// into the staging folder, at most five at a time, each checked against the list, then installs them together.
/// It shares the installed list, version file and staging folder with the launcher's hot update.
/// </summary>
public sealed class ResourceUpdater : MonoSingleton<ResourceUpdater>
{
    private readonly List<string> m_ToUpdate = [];
    private BundleList? m_ServerList;
    private int m_ServerVersion = -1;

    /// <summary>The address that resources are downloaded from, ending in "/".</summary>
    public string UpdatePrefixUri { get; set; } = "";

    public event Action<string>? UpdateStart;

    /// <summary>A resource's name and the bytes received so far.</summary>
    public event Action<string, int>? UpdateChanged;

    /// <summary>A resource's name and its length.</summary>
    public event Action<string, int>? UpdateSuccess;

    /// <summary>A resource's name and what went wrong.</summary>
    public event Action<string, string>? UpdateFailure;

    private static AssetBundleManager Manager => AssetBundleManager.Instance;

    /// <summary>The installed versions: the installed version file, else the packaged one.</summary>
    public static AppVersionInfo InstalledVersion() =>
        AppVersionInfo.Parse(GameUtility.SafeReadAllText(AssetBundleUtility.GetPersistentDataPath(BuildUtils.AppVersionFileName)))
        ?? AppVersionInfo.Parse(GameUtility.SafeReadAllText(AssetBundleUtility.GetStreamingAssetsFilePath(BuildUtils.AppVersionFileName)))
        ?? AppVersionInfo.Default;

    /// <summary>True when the server's resource version is another than the installed one.</summary>
    public bool CheckVersionList(int latestInternalResourceVersion) =>
        VersionInfo.InternalVersionOf(InstalledVersion().ResVersion) != latestInternalResourceVersion;

    /// <summary>Fetches the compressed version list and checks its lengths and hashes before it is believed.</summary>
    public void UpdateVersionList(VersionInfo info, Action success, Action<string> failure) =>
        StartRoutine(FetchList(info, success, failure));

    /// <summary>Counts the resources to download and their summed length in bytes, as the list gives it.</summary>
    public void CheckResources(Action<int, long> complete)
    {
        m_ToUpdate.Clear();
        if (m_ServerList == null)
        {
            complete(0, 0);
            return;
        }
        string? installed = GameUtility.SafeReadAllText(AssetBundleUtility.GetPersistentDataPath(BuildUtils.VersionsFileName));
        if (string.IsNullOrWhiteSpace(installed))
            installed = GameUtility.SafeReadAllText(AssetBundleUtility.GetStreamingAssetsFilePath(BuildUtils.VersionsFileName));
        m_ToUpdate.AddRange(StagedInstall.ToFetch(m_ServerList, BundleList.LoadText2Map(installed), out int changed, out _));
        if (changed == 0)
        {
            m_ToUpdate.Clear();
            complete(0, 0);
            return;
        }
        // Bundles that only wait in the staging folder still make an update, one with nothing left to download.
        complete(Math.Max(m_ToUpdate.Count, 1), m_ToUpdate.Sum(ListedBytes));
    }

    /// <summary>Downloads what <see cref="CheckResources"/> counted and installs it; the reason when it could not.</summary>
    public void UpdateResources(Action<bool, string?> complete) => StartRoutine(Download(complete));

    private long ListedBytes(string name) => (long)(m_ServerList?.Sizes.GetValueOrDefault(name) ?? 0) * 1024;

    private IEnumerator FetchList(VersionInfo info, Action success, Action<string> failure)
    {
        VertoWebAssetRequester? request = Manager.DownloadWebResourceAsync(UpdatePrefixUri + VersionInfo.CompressedListName);
        if (request == null)
        {
            failure("The version list has no address.");
            yield break;
        }
        request.MaxBytes = info.VersionListCompressedLength;
        while (!request.IsDone())
            yield return null;
        string? error = request.error;
        byte[] compressed = request.bytes;
        request.Dispose();
        string? problem = error ?? ReadList(info, compressed);
        if (problem != null)
        {
            Logger.LogError("The version list could not be read: {0}", problem);
            failure(problem);
            yield break;
        }
        m_ServerVersion = info.InternalResourceVersion;
        success();
    }

    /// <summary>Checks and reads the compressed list into <see cref="m_ServerList"/>; the reason when it is refused.</summary>
    private string? ReadList(VersionInfo info, byte[] compressed)
    {
        if (compressed.Length != info.VersionListCompressedLength || VersionInfo.HashCodeOf(compressed) != info.VersionListCompressedHashCode)
            return "the compressed list's length or hash is not the one announced";
        byte[] plain;
        try
        {
            using var input = new GZipStream(new MemoryStream(compressed), CompressionMode.Decompress);
            using var output = new MemoryStream();
            var chunk = new byte[16384];
            int read;
            while ((read = input.Read(chunk)) > 0)
            {
                if (output.Length + read > info.VersionListLength)
                    return "the list is longer than announced";
                output.Write(chunk, 0, read);
            }
            plain = output.ToArray();
        }
        catch (InvalidDataException e)
        {
            return e.Message;
        }
        if (plain.Length != info.VersionListLength || VersionInfo.HashCodeOf(plain) != info.VersionListHashCode)
            return "the list's length or hash is not the one announced";
        BundleList? list = BundleList.LoadText2SizeMap(Encoding.UTF8.GetString(plain));
        if (list == null || !list.Hashes.ContainsKey(BuildUtils.ManifestBundleName))
            return "the list is malformed";
        m_ServerList = list;
        return null;
    }

    private IEnumerator Download(Action<bool, string?> complete)
    {
        BundleList server = m_ServerList!;
        var waiting = new Queue<string>(m_ToUpdate);
        var running = new List<(string Name, VertoWebAssetRequester Request)>();
        string? failure = null;
        while (waiting.Count > 0 || running.Count > 0)
        {
            while (failure == null && waiting.Count > 0 && running.Count < AssetbundleUpdater.MAX_DOWNLOAD_NUM)
            {
                string name = waiting.Dequeue();
                VertoWebAssetRequester? request = Manager.DownloadWebResourceAsync(UpdatePrefixUri + name);
                if (request == null)
                {
                    failure = "no address for " + name;
                    break;
                }
                request.MaxBytes = ListedBytes(name);
                running.Add((name, request));
                UpdateStart?.Invoke(name);
            }
            if (failure != null)
                waiting.Clear();
            yield return null;
            for (int i = running.Count - 1; i >= 0; i--)
            {
                (string name, VertoWebAssetRequester request) = running[i];
                if (!request.IsDone())
                {
                    UpdateChanged?.Invoke(name, (int)(request.Progress() * ListedBytes(name)));
                    continue;
                }
                running.RemoveAt(i);
                byte[] bytes = request.bytes;
                string? problem = request.error
                    ?? (!string.Equals(BundleList.HashOf(bytes), server.Hashes[name], StringComparison.OrdinalIgnoreCase)
                        ? "its hash differs from the list's"
                        : StagedInstall.Stage(name, bytes) ? null : "it could not be written");
                request.Dispose();
                if (problem == null)
                {
                    UpdateSuccess?.Invoke(name, bytes.Length);
                    continue;
                }
                Logger.LogError("Error when downloading file : {0} {1}", name, problem);
                failure ??= name + ": " + problem;
                UpdateFailure?.Invoke(name, problem);
            }
        }
        if (failure == null && !StagedInstall.ManifestAgrees(server.Hashes))
            failure = "the downloaded manifest does not agree with the list";
        if (failure == null)
        {
            AppVersionInfo installed = InstalledVersion();
            var version = new AppVersionInfo(installed.AppVersion, VersionInfo.DottedVersionOf(m_ServerVersion), installed.Channel);
            if (!StagedInstall.Commit(server.Hashes, version))
                failure = "the update could not be installed; it is completed at the next start";
        }
        complete(failure == null, failure);
    }
}
