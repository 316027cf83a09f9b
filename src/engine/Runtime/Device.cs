namespace Quillmere.Engine;

/// <summary>How the device reaches the network, as far as it knows.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>The kind of machine the game runs on, as far as its phone services go.</summary>
public enum DeviceKind
{
    Desktop,
    Android,
    IPhone,
}

/// <summary>
/// Facts about the device that the host tells the game, and the wishes the game has of it. A run starts with what a
/// desktop computer honestly is: a local network, no carrier, a screen measured at the desktop's nominal density,
/// no phone activity, no native settings, no cameras, no gallery and no way to open a web page until the host gives one.
/// </summary>
public static class Device
{
    /// <summary>Dots per inch of a desktop monitor at a pixel scale of 1, when the host has not measured the screen.</summary>
    public const float NominalDotsPerInch = 96f;

    private static readonly PerRun<State> s_State = new(() => new State());

    public static NetworkReachability NetworkReachable
    {
        get => s_State.Value.Network;
        set => s_State.Value.Network = value;
    }

    /// <summary>Whether the game wants the screen kept from dimming and sleeping; the host applies it.</summary>
    public static bool KeepScreenOn
    {
        get => s_State.Value.KeepScreenOn;
        set => s_State.Value.KeepScreenOn = value;
    }

    /// <summary>
    /// The diagonal of the drawable area in inches: as the host measured it, or else worked out from the screen's
    /// pixels at the nominal density. Setting a value of 0 or less goes back to the worked-out one.
    /// </summary>
    public static float ScreenDiagonalInches
    {
        get => s_State.Value.DiagonalInches > 0f
            ? s_State.Value.DiagonalInches
            : Screen.Size.Length() / (NominalDotsPerInch * MathF.Max(Screen.PixelScale, 1e-4f));
        set => s_State.Value.DiagonalInches = value;
    }

    public static DeviceKind Kind
    {
        get => s_State.Value.Kind;
        set => s_State.Value.Kind = value;
    }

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

    /// <summary>The device's cameras; none on a desktop.</summary>
    public static ICameraDevices? Cameras
    {
        get => s_State.Value.Cameras;
        set => s_State.Value.Cameras = value;
    }

    /// <summary>The phone's picture gallery; none on a desktop.</summary>
    public static IMediaScanner? MediaScanner
    {
        get => s_State.Value.MediaScanner;
        set => s_State.Value.MediaScanner = value;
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
        public NetworkReachability Network = NetworkReachability.ViaLocalAreaNetwork;
        public bool KeepScreenOn;
        public float DiagonalInches;
        public DeviceKind Kind = DeviceKind.Desktop;
        public Action<Uri>? UrlOpener;
        public IActivityCalls? Activity;
        public INativeSettings? NativeSettings;
        public ICameraDevices? Cameras;
        public IMediaScanner? MediaScanner;
    }
}
