namespace Kest;

/// <summary>The pointer's fingers, as the painting states and the chisel read them.</summary>
public static class TouchUtility
{
    private static readonly PerRun<bool> s_Enabled = new(() => true);

    /// <summary>Kept for callers that switch touch off; the touch operations answer either way.</summary>
    public static bool Enabled
    {
        get => s_Enabled.Value;
        set => s_Enabled.Value = value;
    }

    public static int TouchCount => Pointer.TouchCount;

    public static Touch GetTouch(int index) => Pointer.Touches[index];

    /// <summary>Whether the pointer is over an interface element; there is one pointer, whichever finger is asked for.</summary>
    public static bool TouchedUI(int fingerId) => EventSystem.IsPointerOverInterface;
}
