namespace Kest;

/// <summary>The cutting outline of a chisel, in units around its position; convex and counter-clockwise (y up).</summary>
public sealed class ChiselShape : Component
{
    public Vector2 offset;
    public Vector2[] points = [];
}
