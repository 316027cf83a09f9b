/*
 * Receives text messages from the native side and passes each one on to ChannelManager.Instance.
 * Initialisation, login, logout and payment messages go through as raw text, while download
 * progress and the results of downloads and installs are first turned into numbers by
 * invariant-culture parsing. ChannelManager.Init starts this object, so that call comes before any
 * native message is expected.
 */
using System.Globalization;
using Kest;

namespace GameChannel;

/// <summary>
/// Where the phone's native side sends its messages, by this object's name "AndroidSDKListener": each is logged
/// and handed to the channel facade.
/// </summary>
public sealed class AndroidSDKListener : MonoSingleton<AndroidSDKListener>
{
    public void InitCallback(string msg)
    {
        Logger.Log("InitSDKComplete with msg : " + msg);
        ChannelManager.Instance.OnInitSDKCompleted(msg);
    }

    public void DownloadGameCallback(string msg)
    {
        Logger.Log("Download game with msg: " + msg);
        ChannelManager.Instance.OnDownloadGameFinished(Code(msg) == 0);
    }

    public void DownloadGameProgressValueChangeCallback(string msg)
    {
        Logger.Log("Download game progress : " + msg);
        // Text that is not a whole number counts as progress 0: "42" gives 42, but "42%" gives 0.
        ChannelManager.Instance.OnDownloadGameProgressValueChange(
            int.TryParse(msg, NumberStyles.Integer, CultureInfo.InvariantCulture, out int value) ? value : 0);
    }

    public void InstallApkCallback(string msg)
    {
        Logger.Log("Install apk with msg: " + msg);
        ChannelManager.Instance.OnInstallGameFinished(Code(msg) == 0);
    }

    public void LoginCallback(string msg)
    {
        Logger.Log("Login with msg : " + msg);
        ChannelManager.Instance.OnLogin(msg);
    }

    public void LogoutCallback(string msg)
    {
        Logger.Log("Logout with msg : " + msg);
        ChannelManager.Instance.OnLoginOut(msg);
    }

    public void PayCallback(string msg)
    {
        Logger.Log("SDKPay complete with msg : " + msg);
        ChannelManager.Instance.OnSDKPay(msg);
    }

    /// <summary>
    /// Only a message that parses to 0 means success to the callers. Null, empty or non-numeric
    /// text becomes -1, so an unreadable result is reported as a failure.
    /// </summary>
    private static int Code(string msg) =>
        int.TryParse(msg, NumberStyles.Integer, CultureInfo.InvariantCulture, out int code) ? code : -1;
}
