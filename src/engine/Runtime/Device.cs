namespace Quillmere.Engine;

/// <summary>How the device reaches the network, as far as it knows.</summary>
public enum NetworkReachability
{
    NotReachable,
    ViaCarrierDataNetwork,
    ViaLocalAreaNetwork,
}

/// <summary>
/// Facts about the device that the host tells the game, and the wishes the game has of it. A run starts with what a
/// desktop computer honestly is: a local network, no carrier, a screen measured at the desktop's nominal density.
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

    private sealed class State
    {
        public NetworkReachability Network = NetworkReachability.ViaLocalAreaNetwork;
        public bool KeepScreenOn;
        public float DiagonalInches;
    }
}
