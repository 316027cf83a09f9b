/*
 * Stores a rectangle as one corner and a signed size and works out the far edges and the centre
 * from them. Setters differ in what they hold still: x, y, position and center move the rectangle,
 * the min group keeps the far edges, and the max group and the size setters keep the near corner.
 * Negative sizes are stored as given; only the allowInverse overloads of Contains and Overlaps
 * allow for them.
 */
using System.Globalization;

namespace VertoExpansion;

/// <summary>A 2D rectangle of the mirror library: a corner and a size, which may be negative.</summary>
public struct MyRect
{
    /// <summary>
    /// The readonly fixes the holder and not its content: a write to zero changes what later
    /// readers of zero get.
    /// </summary>
    private static readonly Quillmere.Engine.PerRun<MyRect> s_Zero = new();

    private float m_XMin;
    private float m_YMin;
    private float m_Width;
    private float m_Height;

    public MyRect(float x, float y, float width, float height)
    {
        m_XMin = x;
        m_YMin = y;
        m_Width = width;
        m_Height = height;
    }

    public MyRect(MyVector2 position, MyVector2 size) : this(position.x, position.y, size.x, size.y) { }

    public MyRect(MyRect source) : this(source.m_XMin, source.m_YMin, source.m_Width, source.m_Height) { }

    /// <summary>All zeros at the start of each run; anyone may overwrite it.</summary>
    public static MyRect zero
    {
        get => s_Zero.Value;
        set => s_Zero.Value = value;
    }

    /// <summary>
    /// Turns far edges into sizes: 2 and 5 give a width of 3, and an xmax below xmin gives a
    /// negative width.
    /// </summary>
    public static MyRect MinMaxRect(float xmin, float ymin, float xmax, float ymax) => new(xmin, ymin, xmax - xmin, ymax - ymin);

    public void Set(float x, float y, float width, float height) => this = new MyRect(x, y, width, height);

    public float x
    {
        readonly get => m_XMin;
        // Moves the rectangle with its width: for x 2 and width 3, x = 4 puts the right edge at 7,
        // while xMin = 4 keeps it at 5 and leaves a width of 1.
        set => m_XMin = value;
    }

    public float y
    {
        readonly get => m_YMin;
        set => m_YMin = value;
    }

    public float width
    {
        readonly get => m_Width;
        set => m_Width = value;
    }

    public float height
    {
        readonly get => m_Height;
        set => m_Height = value;
    }

    /// <summary>Writing it moves the left edge and keeps the right one.</summary>
    public float xMin
    {
        readonly get => m_XMin;
        set
        {
            // The width goes first, because the old right edge can only be found while m_XMin
            // still holds the old left edge. In the other order the width would not change and the
            // right edge would move.
            m_Width = m_XMin + m_Width - value;
            m_XMin = value;
        }
    }

    /// <summary>Writing it moves the near edge and keeps the far one.</summary>
    public float yMin
    {
        readonly get => m_YMin;
        set
        {
            m_Height = m_YMin + m_Height - value;
            m_YMin = value;
        }
    }

    public float xMax
    {
        readonly get => m_XMin + m_Width;
        set => m_Width = value - m_XMin;
    }

    public float yMax
    {
        readonly get => m_YMin + m_Height;
        set => m_Height = value - m_YMin;
    }

    public MyVector2 position
    {
        readonly get => new(m_XMin, m_YMin);
        set => (m_XMin, m_YMin) = (value.x, value.y);
    }

    public MyVector2 size
    {
        readonly get => new(m_Width, m_Height);
        set => (m_Width, m_Height) = (value.x, value.y);
    }

    /// <summary>Writing it moves the rectangle and keeps its size.</summary>
    public MyVector2 center
    {
        readonly get => new(m_XMin + m_Width * 0.5f, m_YMin + m_Height * 0.5f);
        set => (m_XMin, m_YMin) = (value.x - m_Width * 0.5f, value.y - m_Height * 0.5f);
    }

    /// <summary>Writing it keeps the far corner.</summary>
    public MyVector2 min
    {
        readonly get => new(m_XMin, m_YMin);
        set
        {
            // Goes through the edge setters, which adjust the size; position writes the same
            // corner but keeps the size.
            xMin = value.x;
            yMin = value.y;
        }
    }

    public MyVector2 max
    {
        readonly get => new(xMax, yMax);
        set
        {
            xMax = value.x;
            yMax = value.y;
        }
    }

    public readonly float left => m_XMin;
    public readonly float right => m_XMin + m_Width;
    public readonly float top => m_YMin;
    public readonly float bottom => m_YMin + m_Height;

    /// <summary>The left and top edges are inside, the right and bottom edges outside.</summary>
    public readonly bool Contains(MyVector2 point) => Contains((MyVector3)point, false);

    /// <summary>
    /// The z of the point is ignored, and a rectangle with a negative size contains nothing by this
    /// test.
    /// </summary>
    public readonly bool Contains(MyVector3 point) => Contains(point, false);

    /// <summary>With <paramref name="allowInverse"/> a flipped axis counts from its far edge, which is then inside.</summary>
    public readonly bool Contains(MyVector3 point, bool allowInverse) => allowInverse
        ? AxisContains(point.x, m_XMin, m_Width) && AxisContains(point.y, m_YMin, m_Height)
        : point.x >= m_XMin && point.x < m_XMin + m_Width && point.y >= m_YMin && point.y < m_YMin + m_Height;

    /// <summary>Strict: touching edges do not overlap.</summary>
    public readonly bool Overlaps(MyRect other) =>
        other.xMax > xMin && other.xMin < xMax && other.yMax > yMin && other.yMin < yMax;

    /// <summary>
    /// Ordering first compares a flipped rectangle by its real span: x 5 with width −3 covers 2..5
    /// and overlaps 3..4, where the plain test asks 4 &gt; 5 and fails.
    /// </summary>
    public readonly bool Overlaps(MyRect other, bool allowInverse) =>
        allowInverse ? OrderMinMax(this).Overlaps(OrderMinMax(other)) : Overlaps(other);

    /// <summary>
    /// Lerp holds each coordinate to 0..1, so the point stays within the rectangle: 0.5 on x 2 and
    /// width 4 gives 4.
    /// </summary>
    public static MyVector2 NormalizedToPoint(MyRect rectangle, MyVector2 normalizedRectCoordinates) => new(
        MirrorMath.Lerp(rectangle.x, rectangle.xMax, normalizedRectCoordinates.x),
        MirrorMath.Lerp(rectangle.y, rectangle.yMax, normalizedRectCoordinates.y));

    /// <summary>
    /// Points outside map to 0 or 1, and a side of zero length gives 0 instead of a division by
    /// zero.
    /// </summary>
    public static MyVector2 PointToNormalized(MyRect rectangle, MyVector2 point) => new(
        MirrorMath.InverseLerp(rectangle.x, rectangle.xMax, point.x),
        MirrorMath.InverseLerp(rectangle.y, rectangle.yMax, point.y));

    /// <summary>
    /// One end of the span is inside and the other outside: start 5 with extent −3 accepts 5 and
    /// refuses 2. A zero extent accepts nothing.
    /// </summary>
    private static bool AxisContains(float value, float start, float extent) =>
        extent < 0f ? value <= start && value > start + extent : value >= start && value < start + extent;

    private static MyRect OrderMinMax(MyRect rect)
    {
        if (rect.xMin > rect.xMax)
        {
            // The far edge is saved because it depends on both fields about to change: for x 5 and
            // width −3, far is 2, the width becomes 5 − 2 = 3, and then the corner moves to 2. The
            // parameter is a copy, so the caller's rectangle is untouched.
            float far = rect.xMax;
            rect.m_Width = rect.m_XMin - far;
            rect.m_XMin = far;
        }
        if (rect.yMin > rect.yMax)
        {
            float far = rect.yMax;
            rect.m_Height = rect.m_YMin - far;
            rect.m_YMin = far;
        }
        return rect;
    }

    /// <summary>Plain float comparison: a NaN field makes two rectangles unequal.</summary>
    public static bool operator ==(MyRect lhs, MyRect rhs) =>
        lhs.m_XMin == rhs.m_XMin && lhs.m_YMin == rhs.m_YMin && lhs.m_Width == rhs.m_Width && lhs.m_Height == rhs.m_Height;

    public static bool operator !=(MyRect lhs, MyRect rhs) => !(lhs == rhs);

    /// <summary>
    /// NaN fields match here, unlike in ==, so a rectangle holding NaN still equals itself.
    /// </summary>
    public override readonly bool Equals(object? other) =>
        other is MyRect r && MirrorMath.ExactlyEqual(m_XMin, r.m_XMin) && MirrorMath.ExactlyEqual(m_YMin, r.m_YMin)
        && MirrorMath.ExactlyEqual(m_Width, r.m_Width) && MirrorMath.ExactlyEqual(m_Height, r.m_Height);

    // x, width, y, height: the order the hash has always mixed them in.
    public override readonly int GetHashCode() => MirrorMath.Hash(m_XMin, m_Width, m_YMin, m_Height);

    public override readonly string ToString() => string.Format(CultureInfo.CurrentCulture,
        "(x:{0:F2}, y:{1:F2}, width:{2:F2}, height:{3:F2})", m_XMin, m_YMin, m_Width, m_Height);

    public readonly string ToString(string format) =>
        string.Format(CultureInfo.CurrentCulture, "(x:{0}, y:{1}, width:{2}, height:{3})",
        m_XMin.ToString(format, CultureInfo.CurrentCulture), m_YMin.ToString(format, CultureInfo.CurrentCulture),
        m_Width.ToString(format, CultureInfo.CurrentCulture), m_Height.ToString(format, CultureInfo.CurrentCulture));
}
