namespace SliceFramework;

/// <summary>The cutting plane: every point p with dot(m_normal, p) = m_dist. Its normal is kept as given.</summary>
public struct Plane
{
    /// <summary>How far from the plane a point may lie and still count as on it.</summary>
    public const float Tolerance = 0.0001f;

    public Vector3 m_normal;
    public float m_dist;

    public Plane(Vector3 position, Vector3 normal)
    {
        m_normal = normal;
        m_dist = Vector3.Dot(normal, position);
    }

    public Plane(Vector3 normal, float dist)
    {
        m_normal = normal;
        m_dist = dist;
    }

    /// <summary>The plane through three points, facing along cross(b − a, c − a); a zero normal when they line up.</summary>
    public Plane(Vector3 a, Vector3 b, Vector3 c)
    {
        m_normal = Vector3.Cross(b - a, c - a).Normalized;
        m_dist = Vector3.Dot(m_normal, a);
    }

    public void Compute(Vector3 position, Vector3 normal)
    {
        m_normal = normal;
        m_dist = Vector3.Dot(normal, position);
    }

    /// <summary>The plane through the transform's position, facing its up direction.</summary>
    public void Compute(Transform transform) => Compute(transform.Position, transform.Up);

    public readonly SideOfPlane SideOf(Vector3 p)
    {
        float d = Vector3.Dot(m_normal, p) - m_dist;
        if (d > Tolerance)
            return SideOfPlane.UP;
        if (d < -Tolerance)
            return SideOfPlane.DOWN;
        return SideOfPlane.ON;
    }
}
