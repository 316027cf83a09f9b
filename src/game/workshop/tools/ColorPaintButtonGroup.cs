namespace Kest;

/// <summary>One button per paint colour of the table; pressing one highlights it and hands its colour to the painter.</summary>
public sealed class ColorPaintButtonGroup : Component
{
    public ColorTable? colorTable;
    private readonly List<ColorButtonData> colorButtonDatas = [];

    public IReadOnlyList<ColorButtonData> ButtonDatas => colorButtonDatas;

    /// <summary>Highlights the button and, in colour painting, makes its colour the brush's.</summary>
    public void SelectButton(int idx)
    {
        ToolButtons.Highlight(colorButtonDatas, data => data.layoutImage, idx);
        SetColor(colorButtonDatas[idx].color);
    }

    public static void SetColor(Color color)
    {
        if (PlaySystem.Instance.GetState() is ColorPaintingState { painter: { } painter })
            painter.color = color;
    }

    protected override void OnCreated()
    {
        if (colorTable is not { } table)
            return;
        ToolButtons.Build(Transform, table.Count, SelectButton, (child, i, layout) =>
        {
            Color color = table.GetColorInfo(i).color;
            if (ToolButtons.Face(child) is { } face)
                face.Color = color;
            return new ColorButtonData(layout, color);
        }, colorButtonDatas);
    }

    protected override void OnEnabled()
    {
        if (colorButtonDatas.Count > 0)
            SelectButton(0);
    }
}

/// <summary>One colour button: the highlight behind its face and the colour it paints with.</summary>
public readonly record struct ColorButtonData(Image layoutImage, Color color);
