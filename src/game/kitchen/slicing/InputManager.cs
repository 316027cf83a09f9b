namespace Tarnwick;

/// <summary>Holds the horizontal drag input of the current frame, which the touch surface writes every frame.</summary>
public sealed class InputManager : Component
{
    private static readonly PerRun<float> s_Horizontal = new();

    /// <summary>The drag of this frame, in thousandths of a pixel times the surface's sensitivity.</summary>
    public static float horizontal
    {
        get => s_Horizontal.Value;
        set => s_Horizontal.Value = value;
    }

    public static float GetHorizontal() => horizontal;

    public static void SetHorizontal(float value) => horizontal = value;
}
