namespace Quillmere.Engine.UI;

/// <summary>
/// Stretches its rectangle over the whole of its root canvas, each frame before drawing, wherever its parent
/// stands: the dimmed screen behind a pop-up covers the window even when the pop-up's form is a narrower column.
/// </summary>
public sealed class CoverCanvas : Component
{
    protected override void OnLateFrame() => Cover();

    protected override void OnEnabled() => Cover();

    public void Cover()
    {
        if (RectTransform is not { Parent: RectTransform parent } rect || GetComponentInParent<Canvas>()?.RootCanvas.RectTransform is not { } root)
            return;
        Span<Vector3> corners = stackalloc Vector3[4];
        root.GetWorldCorners(corners);
        // Interface transforms only move and scale, so two opposite corners say where the root lies.
        Vector2 min = parent.InverseTransformPoint(corners[0]).XY, max = parent.InverseTransformPoint(corners[2]).XY;
        Rect room = parent.Rect;
        rect.AnchorMin = rect.AnchorMax = Vector2.Zero;
        rect.Pivot = Vector2.Zero;
        rect.SizeDelta = Vector2.Abs(max - min);
        rect.AnchoredPosition = Vector2.Min(min, max) - room.Min;
    }
}
