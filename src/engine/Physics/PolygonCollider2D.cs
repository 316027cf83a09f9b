namespace Quillmere.Engine.Physics;

/// <summary>
/// A flat outline in its object's xy plane, for shapes that are tested against points rather than simulated: the
/// bodies of the physics world do not collide with it.
/// </summary>
public sealed class PolygonCollider2D : Component
{
    public Vector2 Offset { get; set; }

    /// <summary>The closed outline, in the object's space before <see cref="Offset"/>; the last point joins the first.</summary>
    public Vector2[] Points { get; set; } = [new(-0.5f, -0.5f), new(0.5f, -0.5f), new(0.5f, 0.5f), new(-0.5f, 0.5f)];

    /// <summary>Whether a world point, taken onto the object's plane, lies inside the outline (even-odd).</summary>
    public bool OverlapPoint(Vector2 worldPoint)
    {
        Vector2 p = Transform.InverseTransformPoint(new Vector3(worldPoint, Transform.Position.Z)).XY - Offset;
        bool inside = false;
        Vector2[] points = Points;
        for (int i = 0, j = points.Length - 1; i < points.Length; j = i++)
        {
            Vector2 a = points[i], b = points[j];
            if ((a.Y > p.Y) != (b.Y > p.Y) && p.X < (b.X - a.X) * (p.Y - a.Y) / (b.Y - a.Y) + a.X)
                inside = !inside;
        }
        return inside;
    }
}
