/*
 * Holds the current channel and the callbacks of whatever native operation is pending. Init must
 * come first, because InitSDK, StartDownloadGame and InstallGame throw without a channel; the
 * build queries fall back to defaults instead. Each operation stores its callbacks and then calls
 * the channel, and AndroidSDKListener later brings the result to the matching On method, which
 * runs them. Downloads and installs share one pair of outcome callbacks, so starting one replaces
 * those of the other.
 */
using Kest;

namespace GameChannel;

/// <summary>
/// The one face of the distribution channel: product name and kind of build, the native SDK's start, and a package
/// download or install whose outcome the native side reports through <see cref="AndroidSDKListener"/>.
/// </summary>
public sealed class ChannelManager : Singleton<ChannelManager>
{
    public const string DefaultProductName = "Quillmere";

    public BaseChannel? channel;
    public Action? onInitCompleted;
    public Action? onActionSucceed;
    public Action? onActionFailed;
    public Action<int>? onActionProgressValueChange;

    public string channelName { get; private set; } = "";

    public string noticeVersion { get; set; } = "";

    public string resVersion { get; set; } = "";

    public string appVersion { get; set; } = "";

    public string svnVersion { get; set; } = "";

    /// <summary>Takes the channel of that name and starts the listener; an unknown name throws and leaves no channel.</summary>
    public void Init(string channelName)
    {
        this.channelName = channelName;
        // Cleared before the lookup, so that a throw from CreateChannel cannot leave the previous
        // channel in use under the new name.
        channel = null;
        channel = CreateChannel(channelName);
        AndroidSDKListener.Instance.Startup();
    }

    /// <summary>The channel for a member name of <see cref="ChannelType"/>, spelt exactly.</summary>
    public BaseChannel CreateChannel(string channelName)
    {
        // The comparison is ordinal and against names only: "Test" passes, while "test" and the
        // numeric form "6" throw.
        if (!Enum.GetNames<ChannelType>().Contains(channelName, StringComparer.Ordinal))
            throw new ArgumentException($"\"{channelName}\" is not a channel.", nameof(channelName));
        return new TestChannel();
    }

    /// <summary>
    /// Without a channel the build counts as internal.
    /// </summary>
    public bool IsInternalVersion() => channel?.IsInternalChannel() ?? true;

    public string GetProductName() => channel?.GetProductName() ?? DefaultProductName;

    public bool IsGooglePlay() => channel?.IsGooglePlay() ?? false;

    public void InitSDK(Action? callback)
    {
        // Stored before the channel starts, so the callback is already in place if completion is
        // reported during Init.
        onInitCompleted = callback;
        Channel().Init();
        Channel().DataTrackInit();
    }

    public void OnInitSDKCompleted(string msg)
    {
        Logger.Log("OnInitSDKCompleted : " + msg);
        Logger.platChannel = channelName;
        Action? callback = onInitCompleted;
        // Cleared before the call, so a second completion message does not run the callback again,
        // and a callback that calls InitSDK keeps its new registration.
        onInitCompleted = null;
        callback?.Invoke();
    }

    public void StartDownloadGame(string url, Action? succeed, Action? fail, Action<int>? progress, string saveName)
    {
        onActionSucceed = succeed;
        onActionFailed = fail;
        onActionProgressValueChange = progress;
        Channel().DownloadGame([url, saveName]);
    }

    public void OnDownloadGameProgressValueChange(int progress) => onActionProgressValueChange?.Invoke(progress);

    public void OnDownloadGameFinished(bool succeed) => Finish(succeed);

    public void InstallGame(Action? succeed, Action? fail)
    {
        onActionSucceed = succeed;
        onActionFailed = fail;
        Channel().InstallApk();
    }

    public void OnInstallGameFinished(bool succeed) => Finish(succeed);

    public void OnLogin(string msg)
    {
    }

    public void OnLoginOut(string msg)
    {
    }

    public void OnSDKPay(string msg)
    {
    }

    public override void Dispose()
    {
    }

    private BaseChannel Channel() =>
        channel ?? throw new InvalidOperationException("The channel layer has no channel before Init.");

    private void Finish(bool succeed)
    {
        // The outcome is picked first and the three slots are emptied before it runs. A success
        // callback can therefore call InstallGame at once without its new callbacks being wiped,
        // and a repeated result message finds nothing to call.
        Action? outcome = succeed ? onActionSucceed : onActionFailed;
        onActionSucceed = null;
        onActionFailed = null;
        onActionProgressValueChange = null;
        outcome?.Invoke();
    }
}
