namespace Kest;

/// <summary>Where the hot update finds its resource server, and which application version asks; the build sets both.</summary>
public static class LaunchServer
{
    private static readonly PerRun<Settings> s_Settings = new(() => new Settings());

    /// <summary>The file root of the resource server; its path ends in "/downloadFile/".</summary>
    public static string RES_ROOT_URL
    {
        get => s_Settings.Value.Root;
        set => s_Settings.Value.Root = value;
    }

    public static string RES_DEBUG_URL => RES_ROOT_URL + "QuillmereDebug";

    public static string RES_RELEASE_URL => RES_ROOT_URL + "QuillmereRelease";

    /// <summary>The platform's application version, against which the hot-update configuration is matched.</summary>
    public static string ApplicationVersion
    {
        get => s_Settings.Value.ApplicationVersion;
        set => s_Settings.Value.ApplicationVersion = value;
    }

    /// <summary>
    /// True for an https address, or an http one to this machine's loopback: downloads carry code, so they must come
    /// over a secure channel.
    /// </summary>
    public static bool IsTrustedAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttps || (uri.Scheme == Uri.UriSchemeHttp && uri.IsLoopback));

    /// <summary>An address as a folder, ending in "/"; empty for none.</summary>
    public static string AsFolder(string? url) =>
        string.IsNullOrWhiteSpace(url) ? "" : url.EndsWith('/') ? url : url + "/";

    private sealed class Settings
    {
        public string Root = "";
        public string ApplicationVersion = "1.0.0";
    }
}
