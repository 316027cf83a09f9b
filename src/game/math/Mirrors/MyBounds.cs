/*
 * Stores an axis-aligned box as a centre and half its size, and derives size, min and max from
 * those two fields each time they are read. Writes to min or max and both Encapsulate overloads
 * end in SetMinMax, which rebuilds centre and extents together; the other setters and Expand touch
 * one field only.
 */
using System.Globalization;

namespace VertoExpansion;

/// <summary>An axis-aligned 3D box of the mirror library: a centre and half-extents, which nothing keeps positive.</summary>
public struct MyBounds
{
    private MyVector3 m_Center;
    private MyVector3 m_Extents;

    public MyBounds(MyVector3 center, MyVector3 size)
    {
        m_Center = center;
        m_Extents = size * 0.5f;
    }

    public MyVector3 center
    {
        readonly get => m_Center;
        set => m_Center = value;
    }

    public MyVector3 extents
    {
        readonly get => m_Extents;
        set => m_Extents = value;
    }

    public MyVector3 size
    {
        readonly get => m_Extents * 2f;
        set => m_Extents = value * 0.5f;
    }

    public MyVector3 min
    {
        readonly get => m_Center - m_Extents;
        // The old max is read before SetMinMax writes anything, so the opposite corner holds while
        // centre and extents both change.
        set => SetMinMax(value, max);
    }

    public MyVector3 max
    {
        readonly get => m_Center + m_Extents;
        set => SetMinMax(min, value);
    }

    public void SetMinMax(MyVector3 min, MyVector3 max)
    {
        // The extents must come first, because the centre is worked out from them: min 2 and max 6
        // give extent 2, then centre 4. A min above max is kept as a negative extent.
        m_Extents = (max - min) * 0.5f;
        m_Center = min + m_Extents;
    }

    public void Encapsulate(MyVector3 point) => SetMinMax(MyVector3.Min(min, point), MyVector3.Max(max, point));

    public void Encapsulate(MyBounds bounds)
    {
        // Two opposite corners are enough to cover an axis-aligned box.
        Encapsulate(bounds.m_Center - bounds.m_Extents);
        Encapsulate(bounds.m_Center + bounds.m_Extents);
    }

    /// <summary>Grows the whole size by <paramref name="amount"/>; the centre stays.</summary>
    public void Expand(float amount) => Expand(new MyVector3(amount, amount, amount));

    /// <summary>
    /// Extents are half the size, so an amount of 2 moves each face by 1.
    /// </summary>
    public void Expand(MyVector3 amount) => m_Extents += amount * 0.5f;

    /// <summary>Touching boxes intersect.</summary>
    public readonly bool Intersects(MyBounds bounds) =>
        min.x <= bounds.max.x && max.x >= bounds.min.x
        && min.y <= bounds.max.y && max.y >= bounds.min.y
        && min.z <= bounds.max.z && max.z >= bounds.min.z;

    public static bool operator ==(MyBounds lhs, MyBounds rhs) => lhs.m_Center == rhs.m_Center && lhs.m_Extents == rhs.m_Extents;
    public static bool operator !=(MyBounds lhs, MyBounds rhs) => !(lhs == rhs);

    public override readonly bool Equals(object? other) =>
        other is MyBounds b && m_Center.Equals(b.m_Center) && m_Extents.Equals(b.m_Extents);

    public override readonly int GetHashCode() => m_Center.GetHashCode() ^ m_Extents.GetHashCode() << 2;

    public override readonly string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "Center: {0}, Extents: {1}", m_Center, m_Extents);

    public readonly string ToString(string format) =>
        string.Format(CultureInfo.CurrentCulture, "Center: {0}, Extents: {1}", m_Center.ToString(format),
            m_Extents.ToString(format));
}
