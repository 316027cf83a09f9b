namespace Quillmere.Engine.Rendering;

/// <summary>What the host draws with, for diagnostics.</summary>
public static class GraphicsInfo
{
    /// <summary>Without a window nothing is drawn.</summary>
    public const string NoDevice = "Null";

    private static readonly PerRun<string?> s_DeviceType = new();

    /// <summary>The graphics interface in use; set by the host.</summary>
    public static string DeviceType
    {
        get => s_DeviceType.Value ?? NoDevice;
        set => s_DeviceType.Value = value;
    }
}
