namespace Quillmere.Engine.Rendering;

/// <summary>
/// Reads back the frame drawn to the screen. Only a host with a real screen can answer, and only once the frame is
/// drawn: from an end-of-frame routine.
/// </summary>
public static class ScreenCapture
{
    private static readonly PerRun<Func<Texture>?> s_Reader = new();

    /// <summary>Reads the pixels of the frame just drawn; set by the host, none without a screen.</summary>
    public static Func<Texture>? Reader
    {
        get => s_Reader.Value;
        set => s_Reader.Value = value;
    }

    /// <summary>The drawn frame, opaque, rows from the bottom; null when the host has no screen to read.</summary>
    public static Texture? Read() => Reader?.Invoke();
}
