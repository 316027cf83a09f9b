namespace Quillmere.Models;

/// <summary>Small ready-made rounded solids that recipes use again and again.</summary>
public static class Solids
{
    /// <summary>A ball of <paramref name="radius"/> about the origin, slightly squarish so it reads as turned wood.</summary>
    public static Mesh Ball(float radius, Finish finish, int segments = 20, float power = 2) =>
        Revolve.Profile(Profile.Ellipsoid(radius, radius * 2, segments / 2, power), segments, finish).Translate(0, -radius, 0);

    /// <summary>A squashed or stretched ball with the given half-sizes, centred on the origin.</summary>
    public static Mesh Blob(Vector3 halfSize, Finish finish, int segments = 20, float power = 2) =>
        Ball(1, finish, segments, power).Scale(halfSize.X, halfSize.Y, halfSize.Z);

    /// <summary>An upright cylinder standing on y = 0, its top and bottom edges rounded by <paramref name="bevel"/>.</summary>
    public static Mesh Puck(float radius, float height, float bevel, Finish finish, int segments = 32)
    {
        var outline = Profile.Rounded(
            [new Vector2(0, 0), new Vector2(radius, 0), new Vector2(radius, height), new Vector2(0, height)], bevel, 3);
        return Revolve.Profile(outline, segments, finish);
    }

    /// <summary>A rod with round ends from <paramref name="from"/> to <paramref name="to"/>.</summary>
    public static Mesh Capsule(Vector3 from, Vector3 to, float radius, Finish finish, int sides = 12) =>
        Tube.Along([from, to], radius, finish, sides, TubeEnds.Round);

    /// <summary>A flat round-ended bar lying along x, for planks and slats.</summary>
    public static Mesh Plank(float length, float width, float thickness, Finish finish) =>
        RoundedBox.Make(new Vector3(length, thickness, width), MathF.Min(thickness, width) * 0.35f, finish, 2);

    /// <summary>A leaf-shaped slab in the xy plane, tip toward +y, base at the origin.</summary>
    public static Mesh Leaf(float length, float width, float thickness, Finish finish, int steps = 8)
    {
        var outline = new List<Vector2>();
        for (int i = 0; i <= steps; i++)
        {
            float t = i / (float)steps;
            outline.Add(new Vector2(width / 2 * MathF.Sin(MathF.PI * t) * (1 - 0.3f * t), length * t));
        }
        for (int i = steps - 1; i > 0; i--)
            outline.Add(new Vector2(-outline[i].X, outline[i].Y));
        return Extrude.Outline(outline, thickness, thickness * 0.45f, finish, 2);
    }

    /// <summary>A rounded-rectangle outline of <paramref name="width"/> by <paramref name="height"/> about the origin.</summary>
    public static List<Vector2> RoundedRectangle(float width, float height, float radius, int steps = 4)
    {
        float x = width / 2 - radius, y = height / 2 - radius;
        return Profile.Arc(new Vector2(x, -y), radius, -90, 0, steps)
            .Concat(Profile.Arc(new Vector2(x, y), radius, 0, 90, steps))
            .Concat(Profile.Arc(new Vector2(-x, y), radius, 90, 180, steps))
            .Concat(Profile.Arc(new Vector2(-x, -y), radius, 180, 270, steps))
            .ToList();
    }
}
