using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>Shapes its object's flat polygon collider as an arch on a base line, every frame.</summary>
public sealed class TurningShapeCreator : Component
{
    public Vector2 offset;

    /// <summary>Steps of the half circle; at least 1.</summary>
    public int segment;

    public float width;
    public float height;

    protected override void OnFrame()
    {
        if (segment >= 1 && GetComponent<PolygonCollider2D>() is { } collider)
            collider.Points = ArchPoints(offset, segment, width, height);
    }

    /// <summary>
    /// segment + 1 points of a half circle of diameter <paramref name="width"/> raised by <paramref name="height"/> and
    /// moved by the offset, from 0 to 180 degrees, then the two ends of the base line at y = 0, which the offset does
    /// not move.
    /// </summary>
    public static Vector2[] ArchPoints(Vector2 offset, int segment, float width, float height)
    {
        var points = new Vector2[segment + 3];
        float step = 180f / segment;
        float radius = width / 2f;
        for (int i = 0; i <= segment; i++)
        {
            (float sin, float cos) = MathF.SinCos(i * step * Scalar.DegToRad);
            points[i] = new Vector2(offset.X + radius * cos, height + radius * sin + offset.Y);
        }
        points[segment + 1] = new Vector2(-radius, 0f);
        points[segment + 2] = new Vector2(radius, 0f);
        return points;
    }
}
