namespace Quillmere.Engine.UI;

public enum ScreenMatchMode
{
    MatchWidthOrHeight,
    /// <summary>The reference rectangle fits inside the screen; the canvas grows along the longer side.</summary>
    Expand,
    /// <summary>The screen fits inside the reference rectangle.</summary>
    Shrink,
}

/// <summary>Scales a root canvas so that its reference size fits the screen, whatever the window's size.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(720f, 1280f);

    public ScreenMatchMode ScreenMatchMode { get; set; } = ScreenMatchMode.Expand;

    /// <summary>With <see cref="ScreenMatchMode.MatchWidthOrHeight"/>: 0 matches the width, 1 the height.</summary>
    public float MatchWidthOrHeight { get; set; }

    public float ScaleFor(Vector2 screen)
    {
        Vector2 r = Vector2.Max(ReferenceResolution, Vector2.One);
        float w = screen.X / r.X, h = screen.Y / r.Y;
        return ScreenMatchMode switch
        {
            ScreenMatchMode.Expand => MathF.Min(w, h),
            ScreenMatchMode.Shrink => MathF.Max(w, h),
            _ => MathF.Pow(2f, float.Lerp(MathF.Log2(w), MathF.Log2(h), MatchWidthOrHeight)),
        };
    }

    protected override void OnCreated() => Refresh();

    protected override void OnLateFrame() => Refresh();

    /// <summary>Applies the scale to the canvas on the same object.</summary>
    public void Refresh()
    {
        if (GetComponent<Canvas>() is not { IsRoot: true } canvas || RectTransform is not { } rect)
            return;
        float scale = ScaleFor(Screen.Size);
        if (scale == canvas.ScaleFactor && rect.RootSize == Screen.Size / scale)
            return;
        canvas.ScaleFactor = scale;
        canvas.FitToScreen(rect);
    }
}
