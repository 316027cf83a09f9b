using System.Collections;
using System.Globalization;

namespace Kest;

/// <summary>
/// Brings the installed bundles up to the resource version that the server offers this application version: it
/// compares the lists by hash, downloads what changed into the staging folder, checks every file against the list
/// and installs them together.
/// </summary>
public sealed partial class AssetbundleUpdater : Component
{
    public const int MAX_DOWNLOAD_NUM = 5;

    /// <summary>Summed size, in kilobytes as the list gives it, from which the player is asked before downloading.</summary>
    public const int UPDATE_SIZE_LIMIT = 5242880;

    private const string ConfigChannel = "Android_CN";

    private string clientAppVersion = "";
    private string clientResVersion = "";
    private string serverResVersion = "";
    private int operateState = -1;
    private LaunchLocalItem m_Local = new();
    private LaunchUIForm? _mUiForm;
    private bool m_Retry;
    private string? m_Fetched;
    private BundleList clientData = BundleList.Empty;
    private BundleList serverData = BundleList.Empty;

    /// <summary>True once the update has ended, with or without installing anything.</summary>
    public bool IsFinished { get; private set; }

    /// <summary>True when the last run installed a new resource version.</summary>
    public bool HasUpdated { get; private set; }

    private static AssetBundleManager Manager => AssetBundleManager.Instance;

    public void Init(LaunchLocal local, LaunchUIForm? form)
    {
        m_Local = local.CurrentLocal;
        _mUiForm = form;
        StartRoutine(CheckUpdateOrDownloadGame());
    }

    /// <summary>The address of the folder that holds the hot-update configuration and each version's bundles.</summary>
    public static string GetUpdateResConfigURL() => string.Format(CultureInfo.InvariantCulture, "{0}/{1}",
        LaunchServer.RES_RELEASE_URL, "Android/");

    public static string GetResHotConfigName() =>
        string.Format(CultureInfo.InvariantCulture, "{0}_{1}.json", BuildUtils.ResHotConfitFileName, ConfigChannel);

    /// <summary>A size in kilobytes as "1023K" or "1.5M".</summary>
    public static string KBSizeToString(int size) => size < 1024
        ? size.ToString(CultureInfo.InvariantCulture) + "K"
        : (size / 1024f).ToString("0.0", CultureInfo.InvariantCulture) + "M";

    public static bool ShowUpdatePrompt(int size) => size >= UPDATE_SIZE_LIMIT;

    private IEnumerator CheckUpdateOrDownloadGame()
    {
        do
        {
            m_Retry = false;
            yield return CheckOnce();
        }
        while (m_Retry);
    }

    /// <summary>One check: the configuration, the lists, the prompt and the downloads; a network error may ask to retry.</summary>
    private IEnumerator CheckOnce()
    {
        _mUiForm?.ShowTitle(m_Local.CheckingUpdates);
        InitLocalVersion();
        string folder = GetUpdateResConfigURL();
        if (string.IsNullOrEmpty(LaunchServer.RES_ROOT_URL))
        {
            Logger.Log("No resource server is set; the installed content serves.");
            yield return UpdateFinish(false);
            yield break;
        }
        if (!LaunchServer.IsTrustedAddress(folder))
        {
            Logger.LogError("The resource server is not a secure one; the installed content serves: {0}", folder);
            yield return UpdateFinish(false);
            yield break;
        }

        m_Fetched = null;
        yield return FetchText(Manager.DownloadAssetFileAsync(GetResHotConfigName(), folder));
        if (m_Fetched == null)
        {
            yield return AskAfterNetworkError();
            yield break;
        }
        ResHotConfigItem? offer = PlainJson.Read<ResHotConfigData>(m_Fetched)?.GetItemByAppVer(LaunchServer.ApplicationVersion);
        if (offer != null && BuildUtils.IsPlainVersion(offer.resVer))
            serverResVersion = offer.resVer;
        else if (offer != null)
            Logger.LogError("The server offers an unreadable resource version: {0}", offer.resVer);

        if (!BuildUtils.CheckIsNewVersion(clientResVersion, serverResVersion))
        {
            yield return UpdateFinish(false);
            yield break;
        }
        URLSetting.RES_DOWNLOAD_URL = string.Format(CultureInfo.InvariantCulture, "{0}{1}/{2}/", folder, serverResVersion,
            BuildUtils.ManifestBundleName);

        string? installed = GameUtility.SafeReadAllText(AssetBundleUtility.GetPersistentDataPath(BuildUtils.VersionsFileName));
        if (string.IsNullOrWhiteSpace(installed))
        {
            m_Fetched = null;
            yield return FetchText(Manager.RequestAssetFileAsync(BuildUtils.VersionsFileName, true));
            installed = m_Fetched;
        }
        clientData = BundleList.LoadText2Map(installed);

        m_Fetched = null;
        yield return FetchText(Manager.DownloadAssetBundleAsync(BuildUtils.VersionsFileName));
        BundleList? server = BundleList.LoadText2SizeMap(m_Fetched);
        if (m_Fetched == null || server == null || !server.Hashes.ContainsKey(BuildUtils.ManifestBundleName))
        {
            if (m_Fetched != null)
                Logger.LogError("The server's bundle list is malformed.");
            yield return AskAfterNetworkError();
            yield break;
        }
        serverData = server;
        int downloadSize = CompareVersions(needDownloadList, out int changed);
        if (changed == 0)
        {
            yield return UpdateFinish(false);
            yield break;
        }

        if (needDownloadList.Count > 0 && ShowUpdatePrompt(downloadSize))
        {
            operateState = -1;
            _mUiForm?.ShowCommonDialog(m_Local.Update, m_Local.Cancel,
                string.Format(CultureInfo.InvariantCulture, m_Local.NeedHowManyResoure, KBSizeToString(downloadSize)),
                () => operateState = 1, () => operateState = 0);
            while (operateState < 0)
                yield return null;
            if (operateState == 0)
            {
                yield return UpdateFinish(false);
                yield break;
            }
        }

        _mUiForm?.ShowTitle(m_Local.Downloading);
        _mUiForm?.ShowProgress(0f, "");
        totalDownloadCount = needDownloadList.Count;
        finishedDownloadCount = 0;
        yield return StartUpdate();

        bool complete = needDownloadList.Count == 0 && StagedInstall.ManifestAgrees(serverData.Hashes);
        if (complete)
        {
            _mUiForm?.ShowTitle(m_Local.DownloadFinish);
            _mUiForm?.ShowProgress(1f, "");
        }
        yield return UpdateFinish(complete);
    }

    /// <summary>The installed versions, and the server's taken as the same until its configuration says otherwise.</summary>
    private void InitLocalVersion()
    {
        clientAppVersion = VersionManager.Instance.appVersion;
        clientResVersion = VersionManager.Instance.resVersion;
        serverResVersion = clientResVersion;
    }

    /// <summary>
    /// Lists the server's bundles whose hash differs from the installed one and that are not already staged with
    /// that hash, followed by the manifest when anything changed. Returns their summed size in kilobytes.
    /// </summary>
    private int CompareVersions(List<string> list, out int changed)
    {
        list.Clear();
        list.AddRange(StagedInstall.ToFetch(serverData, clientData, out changed, out int size));
        Log.Warning("updateList count = " + list.Count.ToString(CultureInfo.InvariantCulture));
        return size;
    }

    /// <summary>Waits for a request and keeps its text in <see cref="m_Fetched"/>; none after an error.</summary>
    private IEnumerator FetchText(VertoWebAssetRequester? request)
    {
        if (request == null)
        {
            Logger.LogError("The update could not ask for a file.");
            yield break;
        }
        while (!request.IsDone())
            yield return null;
        if (request.error == null)
            m_Fetched = request.text.Replace("\r", "", StringComparison.Ordinal).Trim();
        else
            Logger.LogError("The request for {0} failed: {1}", request.url, request.error);
        request.Dispose();
    }

    /// <summary>Asks whether to try again; no starts the game with what is installed.</summary>
    private IEnumerator AskAfterNetworkError()
    {
        operateState = -1;
        _mUiForm?.ShowCommonDialog(m_Local.Confirm, m_Local.Cancel, m_Local.NetworkError,
            () => operateState = 1, () => operateState = 0);
        while (operateState < 0)
            yield return null;
        if (operateState == 1)
            m_Retry = true;
        else
            yield return UpdateFinish(false);
    }
}
