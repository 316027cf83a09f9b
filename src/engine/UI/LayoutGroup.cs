namespace Quillmere.Engine.UI;

public enum LayoutAxis
{
    Vertical,
    Horizontal,
}

/// <summary>
/// Arranges the active children of its rectangle in a column, a row, or a grid, with padding and spacing, each
/// frame before drawing. Children keep their own size unless the group tells them to fill its width or height.
/// </summary>
public sealed class LayoutGroup : Component
{
    public LayoutAxis Axis { get; set; } = LayoutAxis.Vertical;

    /// <summary>Cells per row (vertical groups) or per column (horizontal groups); 1 makes a plain list.</summary>
    public int Columns { get; set; } = 1;

    /// <summary>Left, bottom, right, top, in reference units.</summary>
    public Vector4 Padding { get; set; }

    public Vector2 Spacing { get; set; }

    /// <summary>The size of each cell; zero takes each child's own size.</summary>
    public Vector2 CellSize { get; set; }

    /// <summary>Where the block of cells sits when it is narrower than the rectangle: 0 start, 0.5 middle, 1 end.</summary>
    public float ChildAlignment { get; set; } = 0.5f;

    /// <summary>Makes each child as wide (vertical groups) or as tall (horizontal groups) as the group's inside.</summary>
    public bool ExpandCross { get; set; }

    /// <summary>Grows the group's own rectangle along its axis to hold all its children, for scrolling content.</summary>
    public bool FitContent { get; set; }

    /// <summary>The length along the axis that the children need, padding included.</summary>
    public float ContentLength { get; private set; }

    private readonly List<RectTransform> m_Children = [];

    protected override void OnLateFrame() => Arrange();

    protected override void OnEnabled() => Arrange();

    public void Arrange()
    {
        if (RectTransform is not { } rect)
            return;
        // Arranged in every late frame: the children are gathered by index into a kept list, so it allocates nothing.
        List<RectTransform> children = m_Children;
        children.Clear();
        for (int i = 0; i < rect.ChildCount; i++)
        {
            if (rect.GetChild(i) is RectTransform r && r.SceneObject.ActiveSelf && r.IsAlive)
                children.Add(r);
        }
        bool vertical = Axis == LayoutAxis.Vertical;
        int perLine = Math.Max(1, Columns);
        Vector2 size = rect.Size;
        float crossInside = (vertical ? size.X - Padding.X - Padding.Z : size.Y - Padding.Y - Padding.W);
        float cross = vertical ? Spacing.X : Spacing.Y;
        float along = vertical ? Spacing.Y : Spacing.X;

        float cellCross = CellSize != Vector2.Zero ? (vertical ? CellSize.X : CellSize.Y)
            : ExpandCross ? (crossInside - cross * (perLine - 1)) / perLine : 0f;
        float lineStart = vertical ? Padding.W : Padding.X;
        float cursor = lineStart;
        float lineLength = 0f;
        int lines = (children.Count + perLine - 1) / perLine;
        for (int line = 0; line < lines; line++)
        {
            int first = line * perLine;
            int count = Math.Min(perLine, children.Count - first);
            float blockCross = 0f;
            lineLength = 0f;
            for (int i = 0; i < count; i++)
            {
                Vector2 s = Measure(children[first + i], vertical, cellCross);
                blockCross += vertical ? s.X : s.Y;
                lineLength = MathF.Max(lineLength, vertical ? s.Y : s.X);
            }
            blockCross += cross * (count - 1);
            float crossCursor = (vertical ? Padding.X : Padding.Y) + (crossInside - blockCross) * Scalar.Clamp01(ChildAlignment);
            for (int i = 0; i < count; i++)
            {
                RectTransform child = children[first + i];
                Vector2 s = Measure(child, vertical, cellCross);
                Place(child, vertical, crossCursor, cursor, s);
                crossCursor += (vertical ? s.X : s.Y) + cross;
            }
            cursor += lineLength + (line < lines - 1 ? along : 0f);
        }
        ContentLength = cursor + (vertical ? Padding.Y : Padding.Z);
        if (FitContent)
            rect.SetSizeWithCurrentAnchors(!vertical, ContentLength);
    }

    private Vector2 Measure(RectTransform child, bool vertical, float cellCross)
    {
        Vector2 s = CellSize != Vector2.Zero ? CellSize : child.Size;
        if (cellCross > 0f)
        {
            if (vertical)
                s.X = cellCross;
            else
                s.Y = cellCross;
        }
        return s;
    }

    /// <summary>Puts a child's top-left corner at the cursor, measured from the group's top left.</summary>
    private static void Place(RectTransform child, bool vertical, float crossAt, float alongAt, Vector2 size)
    {
        Vector2 topLeft = vertical ? new Vector2(crossAt, alongAt) : new Vector2(alongAt, crossAt);
        child.AnchorMin = new Vector2(0f, 1f);
        child.AnchorMax = new Vector2(0f, 1f);
        child.SizeDelta = size;
        child.AnchoredPosition = new Vector2(topLeft.X + size.X * child.Pivot.X, -topLeft.Y - size.Y * (1f - child.Pivot.Y));
    }
}
