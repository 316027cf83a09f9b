namespace Kest;

/// <summary>An axis-aligned box of the lathe's 2D geometry: the smaller coordinates in pointA, the larger in pointB.</summary>
public record struct BoundingBox
{
    public Vector2 pointA;
    public Vector2 pointB;

    public BoundingBox(Vector2 cornerA, Vector2 cornerB)
    {
        pointA = Vector2.Min(cornerA, cornerB);
        pointB = Vector2.Max(cornerA, cornerB);
    }

    /// <summary>Whether the boxes share any point; touching edges count.</summary>
    public readonly bool Overlap(BoundingBox other) =>
        pointA.X <= other.pointB.X && other.pointA.X <= pointB.X && pointA.Y <= other.pointB.Y && other.pointA.Y <= pointB.Y;
}
