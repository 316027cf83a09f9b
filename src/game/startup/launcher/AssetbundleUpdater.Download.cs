using System.Collections;
using System.Globalization;

namespace Kest;

public sealed partial class AssetbundleUpdater
{
    private readonly List<string> needDownloadList = [];
    private readonly List<(string Name, VertoWebAssetRequester Request)> downloadingRequest = [];
    private bool isDownloading;
    private bool hasError;
    private int totalDownloadCount;
    private int finishedDownloadCount;

    /// <summary>Downloads pass after pass; after a failed pass the player chooses whether to go on.</summary>
    private IEnumerator StartUpdate()
    {
        while (true)
        {
            downloadingRequest.Clear();
            isDownloading = true;
            hasError = false;
            while (isDownloading)
                yield return null;
            if (needDownloadList.Count == 0)
                yield break;
            operateState = -1;
            _mUiForm?.ShowCommonDialog(m_Local.Confirm, m_Local.Cancel, m_Local.NetworkError,
                () => operateState = 1, () => operateState = 0);
            while (operateState < 0)
                yield return null;
            if (operateState == 0)
                yield break;
        }
    }

    protected override void OnFrame()
    {
        if (isDownloading)
            Pump();
    }

    private void Pump()
    {
        for (int i = downloadingRequest.Count - 1; i >= 0; i--)
        {
            (string name, VertoWebAssetRequester request) = downloadingRequest[i];
            if (!request.IsDone())
                continue;
            downloadingRequest.RemoveAt(i);
            string? failure = request.error ?? Accept(name, request.bytes);
            if (failure == null)
            {
                finishedDownloadCount++;
                BrakUtils.DebugLog("Finish downloading file : " + name + " " + request.url);
            }
            else
            {
                hasError = true;
                needDownloadList.Add(name);
                Logger.LogError("Error when downloading file : {0} {1} {2}", name, request.url, failure);
            }
            request.Dispose();
        }
        // Names come from the end of the list, so the manifest, appended last, is fetched first.
        while (!hasError && downloadingRequest.Count < MAX_DOWNLOAD_NUM && needDownloadList.Count > 0)
        {
            string name = needDownloadList[^1];
            needDownloadList.RemoveAt(needDownloadList.Count - 1);
            VertoWebAssetRequester? request = Manager.DownloadAssetBundleAsync(name);
            if (request == null)
            {
                hasError = true;
                needDownloadList.Add(name);
                break;
            }
            // The transfer stops as soon as it passes the listed size, so an endless body cannot fill the memory.
            request.MaxBytes = ListedBytes(name);
            downloadingRequest.Add((name, request));
        }
        if (downloadingRequest.Count == 0)
            isDownloading = false;
        ShowDownloadProgress();
    }

    /// <summary>Checks a downloaded file against the server's list and stages it; the reason when it is refused.</summary>
    private string? Accept(string name, byte[] bytes)
    {
        long limit = ListedBytes(name);
        if (bytes.Length > limit)
            return string.Format(CultureInfo.InvariantCulture, "{0} bytes exceed the listed {1} KB", bytes.Length, limit / 1024);
        if (!string.Equals(BundleList.HashOf(bytes), serverData.Hashes[name], StringComparison.OrdinalIgnoreCase))
            return "its hash differs from the list's";
        return StagedInstall.Stage(name, bytes) ? null : "it could not be written";
    }

    /// <summary>A bundle's size in kilobytes as the server lists it; 0 when it lists none.</summary>
    private int GetSize(string name) => serverData.Sizes.GetValueOrDefault(name);

    private long ListedBytes(string name) => (long)GetSize(name) * 1024;

    private void ShowDownloadProgress()
    {
        if (_mUiForm == null || totalDownloadCount == 0)
            return;
        float progress = (finishedDownloadCount + downloadingRequest.Sum(d => d.Request.Progress())) / totalDownloadCount;
        _mUiForm.ShowProgress(progress, "");
        _mUiForm.ShowTitle(string.Format(CultureInfo.InvariantCulture, m_Local.UpdateProgress, finishedDownloadCount,
            totalDownloadCount));
    }

    /// <summary>
    /// Installs the staged update with the new versions, version file last, and restarts the bundle manager; without
    /// an update the installed content stays as it is.
    /// </summary>
    private IEnumerator UpdateFinish(bool hasUpdate)
    {
        _mUiForm?.ShowTitle(m_Local.PreloadData);
        if (hasUpdate)
        {
            var version = new AppVersionInfo(clientAppVersion, serverResVersion, VersionManager.Instance.channelName);
            if (StagedInstall.Commit(serverData.Hashes, version))
            {
                clientResVersion = serverResVersion;
                VersionManager.Instance.resVersion = serverResVersion;
                HasUpdated = true;
                yield return Manager.Cleanup();
                yield return Manager.Initialize();
            }
            else
            {
                Logger.LogError("The update could not be installed; it is completed at the next start.");
            }
        }
        IsFinished = true;
    }
}
