using System.Net.NetworkInformation;

namespace Quillmere.Engine;

/// <summary>The kind of machine the game runs on.</summary>
public enum DevicePlatform
{
    Desktop,
    Android,
    IPhone,
}

/// <summary>How the machine reaches the internet, as the machine reports it.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>
/// The machine's own services that game code may ask for: which platform it is, whether the internet is reachable,
/// opening a web address, calls on the phone's activity and the phone app's native settings. The host fills in what
/// it has; a service it leaves empty answers that there is none.
/// </summary>
public static class Device
{
    private static readonly PerRun<State> s_State = new(() => new State());

    public static DevicePlatform Platform
    {
        get => s_State.Value.Platform;
        set => s_State.Value.Platform = value;
    }

    /// <summary>Asked each time <see cref="InternetReachability"/> is read; without it the network interfaces are asked.</summary>
    public static Func<NetworkReachability>? ReachabilityProbe
    {
        get => s_State.Value.ReachabilityProbe;
        set => s_State.Value.ReachabilityProbe = value;
    }

    public static NetworkReachability InternetReachability =>
        ReachabilityProbe?.Invoke() ?? (NetworkInterface.GetIsNetworkAvailable()
            ? NetworkReachability.ViaLocalAreaNetwork
            : NetworkReachability.NotReachable);

    /// <summary>Opens a checked web address in the system's browser or store; set by the host.</summary>
    public static Action<Uri>? UrlOpener
    {
        get => s_State.Value.UrlOpener;
        set => s_State.Value.UrlOpener = value;
    }

    /// <summary>Calls on the phone app's current activity; none on a desktop.</summary>
    public static IActivityCalls? Activity
    {
        get => s_State.Value.Activity;
        set => s_State.Value.Activity = value;
    }

    /// <summary>The native settings that a phone build carries for its outside services; none on a desktop.</summary>
    public static INativeSettings? NativeSettings
    {
        get => s_State.Value.NativeSettings;
        set => s_State.Value.NativeSettings = value;
    }

    /// <summary>
    /// Hands an absolute http or https address to the host to open. Anything else (a file, a script, a custom scheme)
    /// is refused, so that text from outside cannot start a program.
    /// </summary>
    public static bool OpenUrl(string? url)
    {
        if (!IsWebAddress(url, out Uri? uri))
        {
            Log.Warning($"Only web addresses are opened; refused \"{url}\".");
            return false;
        }
        if (UrlOpener is not { } open)
        {
            Log.Warning("This machine has no way to open a web address.");
            return false;
        }
        open(uri);
        return true;
    }

    public static bool IsWebAddress(string? url, [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out Uri? uri)
    {
        uri = null;
        if (string.IsNullOrWhiteSpace(url) || !Uri.TryCreate(url, UriKind.Absolute, out Uri? parsed))
            return false;
        if ((parsed.Scheme != Uri.UriSchemeHttp && parsed.Scheme != Uri.UriSchemeHttps) || string.IsNullOrEmpty(parsed.Host))
            return false;
        uri = parsed;
        return true;
    }

    private sealed class State
    {
        public DevicePlatform Platform = DevicePlatform.Desktop;
        public Func<NetworkReachability>? ReachabilityProbe;
        public Action<Uri>? UrlOpener;
        public IActivityCalls? Activity;
        public INativeSettings? NativeSettings;
    }
}
