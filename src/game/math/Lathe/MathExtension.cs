using Clipper2Lib;

namespace Kest;

/// <summary>
/// Converts the lathe's float points to and from the integer points of polygon clipping, and the few 2D operations
/// its chisels and mesh need.
/// </summary>
public static class MathExtension
{
    /// <summary>Integer clipping units per world unit: one unit is 1/4096 of a world unit.</summary>
    public static readonly float CliperLibRatio = 4096f;

    // Truncation toward zero, not rounding: a round trip moves each coordinate toward zero onto a multiple of 1/4096.
    public static Point64 ToVector2i(Vector2 p) => new((long)(p.X * CliperLibRatio), (long)(p.Y * CliperLibRatio));

    /// <summary>z is ignored.</summary>
    public static Point64 ToVector2i(Vector3 p) => ToVector2i(new Vector2(p.X, p.Y));

    public static Vector2 ToVector2(Point64 q) => new((float)q.X / CliperLibRatio, (float)q.Y / CliperLibRatio);
    public static Vector3 ToVector3(Point64 q) => new(ToVector2(q), 0f);
    public static Vector2 ToVector2(Vector3 p) => new(p.X, p.Y);
    public static Vector3 ToSourceVector3(Vector2 p) => new(p.X, p.Y, 0f);

    /// <summary>Counter-clockwise rotation by <paramref name="delta"/> radians.</summary>
    public static Vector2 Rotate(Vector2 v, float delta)
    {
        float cos = MathF.Cos(delta);
        float sin = MathF.Sin(delta);
        return new Vector2(cos * v.X - sin * v.Y, cos * v.Y + sin * v.X);
    }

    /// <summary>Makes no test: the lathe never asks it a real question, and it always answers false.</summary>
    public static bool CheckSegmetsIntersect(Vector2 p1, Vector2 p2, Vector2 p3, Vector2 p4) => false;

    /// <summary>The left perpendicular.</summary>
    public static Vector2 Cross(Vector2 v) => new(-v.Y, v.X);

    /// <summary>The mirror image across the y axis.</summary>
    public static Vector2 CrossY(Vector2 v) => new(-v.X, v.Y);

    public static Vector2 CrossWithNormalization(Vector2 v) => Cross(Normalized(v));
    public static Vector2 CrossYWithNormalization(Vector2 v) => CrossY(Normalized(v));

    /// <summary>The length of <paramref name="v"/>, which is left unchanged.</summary>
    public static float NormalizeOutLength(Vector2 v) => MathF.Sqrt(v.Y * v.Y + v.X * v.X);

    /// <summary>Shortens a vector longer than <paramref name="limit"/>; any other, NaN included, comes back as it is.</summary>
    public static Vector2 LimitLength(Vector2 v, float limit)
    {
        float length = NormalizeOutLength(v);
        return length > limit ? v * (limit / length) : v;
    }

    private static Vector2 Normalized(Vector2 v)
    {
        float length = NormalizeOutLength(v);
        return length > 0.00001f ? v / length : Vector2.Zero;
    }
}
