namespace Kest;

/// <summary>One button per paint colour of the table; pressing one highlights it and hands its colour to the painter.</summary>
public sealed class ColorPaintButtonGroup : ToolButtonGroup<ColorButtonData>
{
    public ColorTable? colorTable;

    public static void SetColor(Color color)
    {
        if (PlaySystem.Instance.GetState() is ColorPaintingState { painter: { } painter })
            painter.color = color;
    }

    protected override Image LayoutOf(ColorButtonData data) => data.layoutImage;

    protected override void HandOn(ColorButtonData data) => SetColor(data.color);

    protected override void OnCreated()
    {
        if (colorTable is not { } table)
            return;
        Build(table.Count, (child, i, layout) =>
        {
            Color color = table.GetColorInfo(i).color;
            if (ToolButtons.Face(child) is { } face)
                face.Color = color;
            return new ColorButtonData(layout, color);
        });
    }

    protected override void OnEnabled() => SelectFirst();
}

/// <summary>One colour button: the highlight behind its face and the colour it paints with.</summary>
public readonly record struct ColorButtonData(Image layoutImage, Color color);
