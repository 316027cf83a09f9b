namespace Kest;

/// <summary>A 2D polygon with its bounding box, both written directly by its users.</summary>
public class Shape
{
    /// <summary>The corner points in order; absent until assigned.</summary>
    public List<Vector2>? points;

    public BoundingBox bound;
}
