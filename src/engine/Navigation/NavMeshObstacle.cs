namespace Quillmere.Engine.Navigation;

/// <summary>
/// A place the ground of a <see cref="NavMeshSurface"/> leaves out: a circle of <see cref="Radius"/> about the
/// object, or, with no radius, a box of <see cref="Size"/> (x, z) turned with it.
/// </summary>
public sealed class NavMeshObstacle : Component
{
    public float Radius;

    public Vector2 Size = Vector2.One;

    /// <summary>How many sides the polygon that stands for a circle has.</summary>
    public int Sides = 20;

    /// <summary>The outline left out, as (x, z) points in the world.</summary>
    public List<Vector2> Outline()
    {
        var points = new List<Vector2>();
        if (Radius > 0f)
        {
            int sides = Math.Max(Sides, 3);
            // The polygon's sides, not its corners, touch the circle, so that nothing inside it is walkable.
            float reach = Radius / MathF.Cos(MathF.PI / sides);
            for (int i = 0; i < sides; i++)
            {
                (float sin, float cos) = MathF.SinCos(2f * MathF.PI * i / sides);
                points.Add(World(new Vector3(cos * reach, 0f, sin * reach)));
            }
            return points;
        }
        Vector2 half = Size * 0.5f;
        foreach ((float x, float z) in ((float, float)[])[(-1, -1), (1, -1), (1, 1), (-1, 1)])
            points.Add(World(new Vector3(x * half.X, 0f, z * half.Y)));
        return points;
    }

    private Vector2 World(Vector3 local)
    {
        Vector3 p = Transform.TransformPoint(local);
        return new Vector2(p.X, p.Z);
    }
}
