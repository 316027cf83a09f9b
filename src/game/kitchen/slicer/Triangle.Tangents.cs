namespace SliceFramework;

public partial struct Triangle
{
    /// <summary>
    /// Gives each corner a tangent along the direction in which u grows, perpendicular to the corner's normal, with the
    /// sign of the direction in which v grows in w. Needs normals and UVs. Where the UVs span no area the triangle's
    /// own edges stand in for the texture directions, so the tangents stay finite.
    /// </summary>
    public void ComputeTangents()
    {
        if (!m_nor_set || !m_uv_set)
            return;

        Vector3 e1 = m_pos_b - m_pos_a, e2 = m_pos_c - m_pos_a;
        float s1 = m_uv_b.X - m_uv_a.X, t1 = m_uv_b.Y - m_uv_a.Y;
        float s2 = m_uv_c.X - m_uv_a.X, t2 = m_uv_c.Y - m_uv_a.Y;
        float r = 1f / (s1 * t2 - s2 * t1);
        Vector3 sdir = (e1 * t2 - e2 * t1) * r;
        Vector3 tdir = (e2 * s1 - e1 * s2) * r;
        if (!IsFinite(sdir) || !IsFinite(tdir) || sdir == Vector3.Zero)
        {
            sdir = e1;
            tdir = e2;
        }

        SetTangent(TangentAt(m_nor_a, sdir, tdir), TangentAt(m_nor_b, sdir, tdir), TangentAt(m_nor_c, sdir, tdir));
    }

    private static Vector4 TangentAt(Vector3 normal, Vector3 sdir, Vector3 tdir)
    {
        Vector3 n = normal.Normalized;
        Vector3 t = (sdir - n * Vector3.Dot(n, sdir)).Normalized;
        if (t == Vector3.Zero)
            t = Perpendicular(n);
        float w = Vector3.Dot(Vector3.Cross(n, t), tdir) < 0f ? -1f : 1f;
        return new Vector4(t, w);
    }

    /// <summary>Some unit vector at right angles to n (any unit vector when n is zero).</summary>
    private static Vector3 Perpendicular(Vector3 n)
    {
        Vector3 axis = MathF.Abs(n.X) < 0.9f ? Vector3.UnitX : Vector3.UnitY;
        Vector3 t = (axis - n * Vector3.Dot(n, axis)).Normalized;
        return t == Vector3.Zero ? Vector3.UnitX : t;
    }

    private static bool IsFinite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
