namespace SliceFramework;

public partial struct Triangle
{
    /// <summary>Twice the area of a triangle, over its longest edge squared, below which float rounding swamps it.</summary>
    private const float ThinTriangle = 1e-6f;

    /// <summary>
    /// The weights (u, v, w) of corners a, b and c that give the point p, measured on the axis plane in which the
    /// triangle is largest. A triangle too thin for its area to rise above float rounding has no such plane: it weighs
    /// p by the nearest point of its longest edge instead, which is exact for a point on that edge.
    /// </summary>
    public readonly Vector3 Barycentric(Vector3 p)
    {
        Vector3 a = m_pos_a, b = m_pos_b, c = m_pos_c;
        Vector3 m = Vector3.Cross(b - a, c - a);
        float ax = MathF.Abs(m.X), ay = MathF.Abs(m.Y), az = MathF.Abs(m.Z);
        float nu, nv, d;
        if (ax >= ay && ax >= az)
        {
            nu = Intersector.TriArea2D(p.Y, p.Z, b.Y, b.Z, c.Y, c.Z);
            nv = Intersector.TriArea2D(p.Y, p.Z, c.Y, c.Z, a.Y, a.Z);
            d = m.X;
        }
        else if (ay >= ax && ay >= az)
        {
            nu = Intersector.TriArea2D(p.X, p.Z, b.X, b.Z, c.X, c.Z);
            nv = Intersector.TriArea2D(p.X, p.Z, c.X, c.Z, a.X, a.Z);
            d = -m.Y;
        }
        else
        {
            nu = Intersector.TriArea2D(p.X, p.Y, b.X, b.Y, c.X, c.Y);
            nv = Intersector.TriArea2D(p.X, p.Y, c.X, c.Y, a.X, a.Y);
            d = m.Z;
        }
        float longest = MathF.Max(Vector3.DistanceSquared(a, b),
            MathF.Max(Vector3.DistanceSquared(b, c), Vector3.DistanceSquared(c, a)));
        float u = nu / d, v = nv / d;
        if (MathF.Abs(d) > ThinTriangle * longest && float.IsFinite(u) && float.IsFinite(v))
            return new Vector3(u, v, 1f - u - v);
        return AlongLongestEdge(p);
    }

    public readonly Vector2 GenerateUV(Vector3 p) => CornerAt(p).Uv;

    /// <summary>The weighted normal at p, not renormalised.</summary>
    public readonly Vector3 GenerateNormal(Vector3 p) => CornerAt(p).Normal;

    public readonly Vector4 GenerateTangent(Vector3 p) => CornerAt(p).Tangent;

    public readonly Vector4 GenerateColor(Vector3 p) => CornerAt(p).Color;

    internal readonly TriangleCorner CornerA => new(m_pos_a, m_uv_a, m_nor_a, m_tan_a, m_col_a);

    internal readonly TriangleCorner CornerB => new(m_pos_b, m_uv_b, m_nor_b, m_tan_b, m_col_b);

    internal readonly TriangleCorner CornerC => new(m_pos_c, m_uv_c, m_nor_c, m_tan_c, m_col_c);

    /// <summary>The corner that a new point p of this triangle gets, its attributes weighed once for all of them.</summary>
    internal readonly TriangleCorner CornerAt(Vector3 p)
    {
        Vector3 w = Barycentric(p);
        return new TriangleCorner(
            p,
            m_uv_set ? w.X * m_uv_a + w.Y * m_uv_b + w.Z * m_uv_c : Vector2.Zero,
            m_nor_set ? w.X * m_nor_a + w.Y * m_nor_b + w.Z * m_nor_c : Vector3.Zero,
            m_tan_set ? w.X * m_tan_a + w.Y * m_tan_b + w.Z * m_tan_c : Vector4.Zero,
            m_col_set ? w.X * m_col_a + w.Y * m_col_b + w.Z * m_col_c : Vector4.Zero);
    }

    /// <summary>A piece of this triangle with these corners, carrying the same kinds of attribute as this one.</summary>
    internal readonly Triangle Piece(in TriangleCorner a, in TriangleCorner b, in TriangleCorner c)
    {
        var piece = new Triangle(a.Position, b.Position, c.Position);
        if (m_uv_set)
            piece.SetUV(a.Uv, b.Uv, c.Uv);
        if (m_nor_set)
            piece.SetNormal(a.Normal, b.Normal, c.Normal);
        if (m_tan_set)
            piece.SetTangent(a.Tangent, b.Tangent, c.Tangent);
        if (m_col_set)
            piece.SetColor(a.Color, b.Color, c.Color);
        return piece;
    }

    private readonly Vector3 AlongLongestEdge(Vector3 p)
    {
        float ab = Vector3.DistanceSquared(m_pos_a, m_pos_b);
        float bc = Vector3.DistanceSquared(m_pos_b, m_pos_c);
        float ca = Vector3.DistanceSquared(m_pos_c, m_pos_a);
        if (ab >= bc && ab >= ca)
        {
            float t = Along(m_pos_a, m_pos_b, p);
            return new Vector3(1f - t, t, 0f);
        }
        if (bc >= ca)
        {
            float t = Along(m_pos_b, m_pos_c, p);
            return new Vector3(0f, 1f - t, t);
        }
        float s = Along(m_pos_c, m_pos_a, p);
        return new Vector3(s, 0f, 1f - s);
    }

    /// <summary>Where the point nearest p lies on the segment from start to end, from 0 to 1 (0 when it has no length).</summary>
    private static float Along(Vector3 start, Vector3 end, Vector3 p)
    {
        Vector3 edge = end - start;
        float lengthSquared = edge.LengthSquared();
        return lengthSquared > 0f ? Math.Clamp(Vector3.Dot(p - start, edge) / lengthSquared, 0f, 1f) : 0f;
    }
}
