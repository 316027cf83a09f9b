namespace Kest;

/// <summary>One node of a curved path: a position with a handle toward each neighbour, relative to the position.</summary>
public sealed class PointNode
{
    public Vector3 position;

    /// <summary>The handle toward the next node.</summary>
    public Vector3 controlA;

    /// <summary>The handle toward the previous node.</summary>
    public Vector3 controlB;

    public bool controlConstraintBreak;

    /// <summary>The handle is ignored and the node's position used in its place.</summary>
    public bool fixedControlA;

    public bool fixedControlB;

    public PointNode()
    {
    }

    /// <summary>A node with handles of lengths d1 (forward) and d2 (back) along one direction at a degrees.</summary>
    public PointNode(Vector3 p, float d1, float d2, float a)
    {
        position = p;
        float radians = a * Scalar.DegToRad;
        (float sin, float cos) = MathF.SinCos(radians);
        controlA = new Vector3(cos * d1, sin * d1, 0f);
        controlB = new Vector3(-d2 * cos, -d2 * sin, 0f);
    }
}
