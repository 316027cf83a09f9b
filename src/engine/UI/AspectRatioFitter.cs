namespace Quillmere.Engine.UI;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,

    /// <summary>As large as fits inside the parent, centred.</summary>
    FitInParent,

    /// <summary>As small as covers the parent, centred.</summary>
    EnvelopeParent,

    /// <summary>
    /// The parent's full height, and its width up to that height times the ratio, centred: a portrait column that
    /// keeps its shape in a wide window and fills a narrow one.
    /// </summary>
    ColumnInParent,
}

/// <summary>Keeps its rectangle at a width-to-height ratio, each frame before drawing.</summary>
public sealed class AspectRatioFitter : Component
{
    public AspectMode Mode { get; set; } = AspectMode.FitInParent;

    /// <summary>Width divided by height.</summary>
    public float AspectRatio { get; set; } = 1f;

    protected override void OnLateFrame() => Fit();

    protected override void OnEnabled() => Fit();

    public void Fit()
    {
        if (RectTransform is not { } rect || AspectRatio <= 0f || !float.IsFinite(AspectRatio))
            return;
        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.SetSizeWithCurrentAnchors(horizontal: false, rect.Size.X / AspectRatio);
                break;
            case AspectMode.HeightControlsWidth:
                rect.SetSizeWithCurrentAnchors(horizontal: true, rect.Size.Y * AspectRatio);
                break;
            case AspectMode.FitInParent or AspectMode.EnvelopeParent when rect.Parent is RectTransform parent:
                Vector2 room = parent.Size;
                bool widthBound = room.X / MathF.Max(room.Y, 1e-4f) < AspectRatio;
                if (Mode == AspectMode.EnvelopeParent)
                    widthBound = !widthBound;
                Vector2 size = widthBound ? new Vector2(room.X, room.X / AspectRatio) : new Vector2(room.Y * AspectRatio, room.Y);
                rect.AnchorMin = rect.AnchorMax = new Vector2(0.5f, 0.5f);
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = size;
                break;
            case AspectMode.ColumnInParent when rect.Parent is RectTransform parent:
                rect.AnchorMin = new Vector2(0.5f, 0f);
                rect.AnchorMax = new Vector2(0.5f, 1f);
                rect.AnchoredPosition = Vector2.Zero;
                rect.SizeDelta = new Vector2(MathF.Min(parent.Size.X, parent.Size.Y * AspectRatio), 0f);
                break;
        }
    }
}
