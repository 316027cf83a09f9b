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

    /// <summary>A box that holds nothing and overlaps nothing until it is widened.</summary>
    public static BoundingBox Empty => new() { pointA = new Vector2(float.MaxValue), pointB = new Vector2(float.MinValue) };

    /// <summary>Whether the boxes share any point; touching edges count.</summary>
    public readonly bool Overlap(BoundingBox other) =>
        pointA.X <= other.pointB.X && other.pointA.X <= pointB.X && pointA.Y <= other.pointB.Y && other.pointA.Y <= pointB.Y;

    /// <summary>Widens the box to take in the point.</summary>
    public void Encapsulate(Vector2 point)
    {
        pointA = Vector2.Min(pointA, point);
        pointB = Vector2.Max(pointB, point);
    }
}

/// <summary>A place kept for a tree of the lathe's boxes; the boxes are few enough to be tested in a row.</summary>
public sealed class BoundingBoxBTree;
