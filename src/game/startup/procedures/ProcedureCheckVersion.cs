/*
 * Asks for the version information, checks the answer and chooses the next procedure from it.
 * OnEnter calls Ask, which leaves a request in m_Request; OnUpdate polls it and passes a finished
 * one to Answered. Only an answer that passes all the checks in Answered sets
 * m_CheckVersionComplete, and OnUpdate then changes to ProcedureUpdateVersion or
 * ProcedureCheckResources. Problems on the way go through Fail, whose notice offers Ask again
 * while the procedure stays where it is. With no server set, the first update goes straight to
 * ProcedureInitResources.
 */
using System.Globalization;
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;

namespace Kest;

/// <summary>
/// Asks the resource server what the newest build for this platform is. Without a server nothing is asked and the
/// packaged content serves; a request that fails or an answer that cannot be read is told to the player, who may
/// try again.
/// </summary>
public sealed class ProcedureCheckVersion : ProcedureBase
{
    private bool m_CheckVersionComplete;
    private bool m_NeedUpdateVersion;
    private bool m_NoServer;
    private VersionInfo? m_VersionInfo;
    /// <summary>
    /// Set only while an answer is awaited: Answered takes it out of the field, and OnLeave
    /// disposes of one that is still here.
    /// </summary>
    private VertoWebAssetRequester? m_Request;

    public override bool UseNativeDialog => true;

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_CheckVersionComplete = false;
        m_NeedUpdateVersion = false;
        m_VersionInfo = null;
        m_NoServer = string.IsNullOrEmpty(LaunchServer.RES_ROOT_URL);
        if (m_NoServer)
            Logger.Log("No resource server is set; the installed content serves.");
        else
            Ask();
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (m_NoServer)
        {
            ChangeState<ProcedureInitResources>(procedureOwner);
            return;
        }
        // Answered may set the completion flag, so a good answer is acted on in this same update.
        if (m_Request != null && m_Request.IsDone())
            Answered();
        // Stays false after a failure and after a forced game update, which holds the game here
        // until the player acts.
        if (!m_CheckVersionComplete)
            return;
        if (m_NeedUpdateVersion)
        {
            // The version information cannot be null here, as Answered sets the completion flag
            // only after a successful parse.
            procedureOwner.SetData("VersionListLength", m_VersionInfo!.VersionListLength);
            procedureOwner.SetData("VersionListHashCode", m_VersionInfo.VersionListHashCode);
            procedureOwner.SetData("VersionListCompressedLength", m_VersionInfo.VersionListCompressedLength);
            procedureOwner.SetData("VersionListCompressedHashCode", m_VersionInfo.VersionListCompressedHashCode);
            procedureOwner.SetData("InternalResourceVersion", m_VersionInfo.InternalResourceVersion);
            ChangeState<ProcedureUpdateVersion>(procedureOwner);
        }
        else
        {
            ChangeState<ProcedureCheckResources>(procedureOwner);
        }
    }

    public override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        // A request is left here only if the procedure ends before its answer was handled.
        m_Request?.Dispose();
        m_Request = null;
        base.OnLeave(procedureOwner, isShutdown);
    }

    /// <summary>The platform's folder on the resource server; none for a platform the game is not built for.</summary>
    public static string? PlatformFolder()
    {
        if (OperatingSystem.IsWindows())
            return "Windows";
        if (OperatingSystem.IsMacOS())
            return "MacOS";
        if (OperatingSystem.IsIOS())
            return "IOS";
        if (OperatingSystem.IsAndroid())
            return "Android";
        if (OperatingSystem.IsLinux())
            return "Linux";
        return null;
    }

    /// <summary>An address of the build information or the version information, taken from the server's root unless absolute.</summary>
    public static string ServerAddress(string address) =>
        StorePage(address) != null
            ? address
            : LaunchServer.RES_ROOT_URL + address.TrimStart('/');

    private void Ask()
    {
        string? platform = PlatformFolder();
        string format = GameEntry.BuiltinData?.BuildInfo?.CheckVersionUrl ?? "";
        // Both parts are needed for the address: the format from the build information and the
        // folder that fills its {0}. A missing build information counts as an empty format.
        if (platform == null || format.Length == 0)
        {
            Fail(platform == null ? "Platform '" + Environment.OSVersion.Platform + "' is not supported." : "The build names no version address.");
            return;
        }
        // A format of "/{0}/version.json" on Windows gives "/Windows/version.json", and
        // ServerAddress then puts the server's root before "Windows/version.json". It adds no
        // slash of its own between the two. A format that is already a full web address is kept as
        // it is.
        string url = ServerAddress(string.Format(CultureInfo.InvariantCulture, format, platform));
        // Checked on the finished address, because an absolute one from the build information does
        // not start with the server's root.
        if (!LaunchServer.IsTrustedAddress(url))
        {
            Fail("The version address is not a secure one: " + url);
            return;
        }
        m_Request = AssetBundleManager.Instance.DownloadWebResourceAsync(url);
        // No request means a failure to report; otherwise the limit is set to 64 * 1024 = 65536
        // bytes right after the request is made.
        if (m_Request == null)
            Fail("The version address cannot be asked: " + url);
        else
            m_Request.MaxBytes = 64 * 1024;
    }

    /// <summary>
    /// Needs a finished request in m_Request, which OnUpdate makes sure of. Each early return
    /// leaves m_CheckVersionComplete false, so nothing moves on from a half-checked answer.
    /// </summary>
    private void Answered()
    {
        VertoWebAssetRequester request = m_Request!;
        // The field is emptied first, so the next update does not handle the same answer twice and
        // a retry can put a new request there.
        m_Request = null;
        // The error and the text are both read before the request is disposed of.
        string? error = request.error;
        string text = request.text;
        request.Dispose();
        if (error != null)
        {
            Fail(error);
            return;
        }
        m_VersionInfo = VersionInfo.Parse(text);
        // A negative resource version is refused just like text that does not parse; zero is
        // accepted.
        if (m_VersionInfo == null || m_VersionInfo.InternalResourceVersion < 0)
        {
            Fail("The version information cannot be read.");
            return;
        }
        // A forced update ends the check without completing it: confirming opens the store page,
        // cancelling quits, and neither lets this procedure go on to the resources.
        if (m_VersionInfo.ForceUpdateGame)
        {
            GameEntry.UI.OpenDialog(new DialogParams
            {
                Mode = 2,
                Title = GameEntry.Localization?.GetString("ForceUpdate.Title"),
                Message = GameEntry.Localization?.GetString("ForceUpdate.Message"),
                ConfirmText = GameEntry.Localization?.GetString("ForceUpdate.UpdateButton"),
                OnClickConfirm = _ => GotoUpdateApp(),
                CancelText = GameEntry.Localization?.GetString("ForceUpdate.QuitButton"),
                OnClickCancel = _ => GameEntry.Base?.Shutdown(Quillmere.Framework.ShutdownType.Quit),
            });
            return;
        }
        // Backslashes become slashes before the address is resolved, so "res\12\Windows" is joined
        // to the server's root as "res/12/Windows".
        string prefix = LaunchServer.AsFolder(ServerAddress(m_VersionInfo.UpdatePrefixUri.Replace('\\', '/')));
        if (!LaunchServer.IsTrustedAddress(prefix))
        {
            Fail("The resources' address is not a secure one: " + prefix);
            return;
        }
        // Set before the version list is compared, so the prefix is in place whichever of the two
        // procedures comes next.
        ResourceUpdater.Instance.UpdatePrefixUri = prefix;
        // True sends OnUpdate to ProcedureUpdateVersion with the list's lengths and hash codes,
        // false straight to ProcedureCheckResources.
        m_NeedUpdateVersion = ResourceUpdater.Instance.CheckVersionList(m_VersionInfo.InternalResourceVersion);
        m_CheckVersionComplete = true;
    }

    /// <summary>Opens the store page, only when the build names a web address for it.</summary>
    public static void GotoUpdateApp()
    {
        // An empty address does nothing at all, while one that is filled but not http or https is
        // logged and not opened.
        string url = GameEntry.BuiltinData?.BuildInfo?.AndroidAppUrl ?? "";
        if (StorePage(url) is { } page)
            Device.UrlOpener?.Invoke(page);
        else if (url.Length > 0)
            Logger.LogError("The store address is not a web address: {0}", url);
    }

    /// <summary>The store page to open: an absolute http or https address, never another kind.</summary>
    public static Uri? StorePage(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? page) && page.Scheme is "http" or "https" ? page : null;

    /// <summary>
    /// Called only while m_Request is null, so the Ask behind the retry does not replace a request
    /// that is still running.
    /// </summary>
    private void Fail(string detail)
    {
        Logger.LogError("The version check failed: {0}", detail);
        StartupNotice.Show(LaunchText.UpdateFailed(detail), retry: Ask);
    }
}
