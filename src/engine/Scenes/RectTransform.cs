namespace Quillmere.Engine.Scenes;

/// <summary>
/// The transform of an interface object: a rectangle placed by anchors in its parent's rectangle. Units are the
/// canvas's reference units; y runs up. The local position follows from the anchors whenever either side changes.
/// </summary>
public sealed class RectTransform : Transform
{
    private Vector2 m_AnchorMin = new(0.5f, 0.5f);
    private Vector2 m_AnchorMax = new(0.5f, 0.5f);
    private Vector2 m_Pivot = new(0.5f, 0.5f);
    private Vector2 m_AnchoredPosition;
    private Vector2 m_SizeDelta = new(100f, 100f);
    private Vector2 m_RootSize;
    private Vector2 m_LastSize = new(float.NaN);

    /// <summary>Raised when the rectangle's size changes, for layouts and text that wrap to it.</summary>
    public event Action? SizeChanged;

    public Vector2 AnchorMin
    {
        get => m_AnchorMin;
        set => Set(ref m_AnchorMin, value);
    }

    public Vector2 AnchorMax
    {
        get => m_AnchorMax;
        set => Set(ref m_AnchorMax, value);
    }

    public Vector2 Pivot
    {
        get => m_Pivot;
        set => Set(ref m_Pivot, value);
    }

    /// <summary>Where the pivot stands, measured from the point between the anchors.</summary>
    public Vector2 AnchoredPosition
    {
        get => m_AnchoredPosition;
        set => Set(ref m_AnchoredPosition, value);
    }

    /// <summary>How much larger the rectangle is than the span between its anchors.</summary>
    public Vector2 SizeDelta
    {
        get => m_SizeDelta;
        set => Set(ref m_SizeDelta, value);
    }

    /// <summary>For the rectangle of a root canvas, or one with no interface parent: the size it spans.</summary>
    public Vector2 RootSize
    {
        get => m_RootSize;
        set => Set(ref m_RootSize, value);
    }

    /// <summary>Set on a root canvas's rectangle: it spans <see cref="RootSize"/>, whatever stands above it.</summary>
    public bool IsCanvasRoot
    {
        get => m_IsCanvasRoot;
        set
        {
            m_IsCanvasRoot = value;
            Reposition();
        }
    }

    private bool m_IsCanvasRoot;

    private Vector2 ParentSize => Parent is RectTransform p && !m_IsCanvasRoot ? p.Size : m_RootSize;

    public Vector2 Size => ParentSize * (m_AnchorMax - m_AnchorMin) + m_SizeDelta;

    /// <summary>The rectangle in this object's own space: its pivot stands at the origin.</summary>
    public Rect Rect
    {
        get
        {
            Vector2 size = Size;
            return new Rect(-m_Pivot * size, size);
        }
    }

    /// <summary>Stretches the rectangle over its whole parent.</summary>
    public void Stretch()
    {
        m_AnchorMin = Vector2.Zero;
        m_AnchorMax = Vector2.One;
        m_AnchoredPosition = Vector2.Zero;
        m_SizeDelta = Vector2.Zero;
        Reposition();
    }

    public void SetSizeWithCurrentAnchors(bool horizontal, float size)
    {
        Vector2 delta = m_SizeDelta;
        Vector2 parent = ParentSize * (m_AnchorMax - m_AnchorMin);
        if (horizontal)
            delta.X = size - parent.X;
        else
            delta.Y = size - parent.Y;
        SizeDelta = delta;
    }

    /// <summary>The four corners in world space: bottom left, top left, top right, bottom right.</summary>
    public void GetWorldCorners(Span<Vector3> corners)
    {
        Rect r = Rect;
        corners[0] = TransformPoint(new Vector3(r.X, r.Y, 0f));
        corners[1] = TransformPoint(new Vector3(r.X, r.Y + r.Height, 0f));
        corners[2] = TransformPoint(new Vector3(r.X + r.Width, r.Y + r.Height, 0f));
        corners[3] = TransformPoint(new Vector3(r.X + r.Width, r.Y, 0f));
    }

    /// <summary>The point of a world position on this rectangle's plane, in its local space.</summary>
    public Vector2 WorldToLocalPoint(Vector2 world) => InverseTransformPoint(new Vector3(world, 0f)).XY;

    public bool ContainsWorldPoint(Vector2 world) => Rect.Contains(WorldToLocalPoint(world));

    private void Set(ref Vector2 field, Vector2 value)
    {
        if (field == value)
            return;
        field = value;
        Reposition();
    }

    /// <summary>Puts the local position where the anchors say, then does the same for the children.</summary>
    internal void Reposition()
    {
        if (m_IsCanvasRoot)
        {
            // A root canvas is placed by its canvas; only its children follow its anchors.
            NotifySizeAndChildren();
            return;
        }
        Vector2 parentSize = ParentSize;
        Vector2 parentPivot = Parent is RectTransform p ? p.Pivot : new Vector2(0f, 0f);
        Vector2 anchorPoint = parentSize * (Vector2.Lerp(m_AnchorMin, m_AnchorMax, m_Pivot) - parentPivot);
        Vector2 local = anchorPoint + m_AnchoredPosition;
        Vector3 old = LocalPosition;
        LocalPosition = new Vector3(local, old.Z);
        NotifySizeAndChildren();
    }

    private void NotifySizeAndChildren()
    {
        Vector2 size = Size;
        if (size != m_LastSize)
        {
            m_LastSize = size;
            SizeChanged?.Invoke();
        }
        foreach (Transform child in Children)
        {
            if (child is RectTransform rect)
                rect.Reposition();
        }
    }

    private protected override void OnParentChanged() => Reposition();
}
