namespace Kest;

public sealed partial class AssetBundleManager
{
    /// <summary>Reads a bundle file for the caller, who takes its bundle and disposes the requester.</summary>
    public AssetBundleRequester RequestAssetBundleAsync(string assetbundleName)
    {
        AssetBundleRequester requester = AssetBundleRequester.Get();
        requester.Init(assetbundleName, BundleFile(assetbundleName), true);
        Enqueue(assetbundleName, requester);
        return requester;
    }

    /// <summary>
    /// Reads a file of the bundle folders into memory: the packaged copy when <paramref name="streamingAssetsOnly"/>,
    /// else the writable copy when there is one. A path that leads out of the folders fails the request.
    /// </summary>
    public VertoWebAssetRequester RequestAssetFileAsync(string filePath, bool streamingAssetsOnly = false)
    {
        string? url = null;
        if (!BundlePaths.IsSafeRelative(filePath))
            Logger.LogError("The file name {0} leads out of the bundle folder.", filePath);
        else
            url = streamingAssetsOnly || !AssetBundleUtility.CheckPersistentFileExsits(filePath)
                ? Path.GetFullPath(AssetBundleUtility.GetStreamingAssetsFilePath(filePath))
                : AssetBundleUtility.GetPersistentFilePath(filePath);
        VertoWebAssetRequester requester = VertoWebAssetRequester.Get();
        requester.Init(filePath, url, true);
        Enqueue(filePath, requester);
        return requester;
    }

    /// <summary>
    /// Downloads a file of the resource server's folder (<see cref="URLSetting.RES_DOWNLOAD_URL"/> when no address is
    /// given); none when there is no address, the address is not http or https, or the file name leads out of the folder.
    /// </summary>
    public VertoWebAssetRequester? DownloadAssetFileAsync(string filePath, string? URL = null)
    {
        if (string.IsNullOrEmpty(URL))
            URL = URLSetting.RES_DOWNLOAD_URL;
        if (string.IsNullOrEmpty(URL))
        {
            BrakUtils.DebugError("You should set URL url first!!!");
            return null;
        }
        if (!BundlePaths.IsSafeRelative(filePath))
        {
            Logger.LogError("The file name {0} leads out of the download folder.", filePath);
            return null;
        }
        string address = URL + filePath;
        Log.Info("DownloadAssetFileAsync:" + address);
        return Download(filePath, address);
    }

    public VertoWebAssetRequester? DownloadAssetBundleAsync(string filePath) => DownloadAssetFileAsync(filePath, "");

    /// <summary>Downloads an http or https address; none for any other.</summary>
    public VertoWebAssetRequester? DownloadWebResourceAsync(string url) => Download(url, url);

    public BaseAssetRequester? GetAssetBundleAsyncCreater(string assetbundleName) =>
        webRequesting.GetValueOrDefault(assetbundleName);

    private VertoWebAssetRequester? Download(string name, string address)
    {
        if (!WebFetch.IsWebAddress(address))
        {
            Logger.LogError("Only http and https addresses can be downloaded: {0}", address);
            return null;
        }
        VertoWebAssetRequester requester = VertoWebAssetRequester.Get();
        requester.Init(name, address, true);
        Enqueue(name, requester);
        return requester;
    }

    private void Enqueue(string name, BaseAssetRequester requester)
    {
        webRequesting[name] = requester;
        webRequesterQueue.Enqueue(requester);
    }

    /// <summary>The file of a bundle, the writable copy winning; none for a name that leads out of the bundle folder.</summary>
    private static string? BundleFile(string assetbundleName)
    {
        if (BundlePaths.IsSafeRelative(assetbundleName))
            return AssetBundleUtility.GetAssetBundleDataPath(assetbundleName);
        Logger.LogError("The bundle name {0} leads out of the bundle folder.", assetbundleName);
        return null;
    }
}
