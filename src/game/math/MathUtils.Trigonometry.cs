/*
 * Wraps the single-precision trigonometric functions and uses them to place points on circles and
 * ellipses. Angles are in radians unless a name says degrees; those versions convert on the way in
 * or out and share the radian code. The point methods put the cosine on X and the sine on Y, and
 * the FromCircular overloads only forward to FromPollar or FromEliptical.
 */
namespace Kest;

public static partial class MathUtils
{
    public static float ToRadians(float degrees) => degrees * Pi / 180f;
    public static float ToDegrees(float radians) => radians * 180f / Pi;

    public static float Sin(float radians) => MathF.Sin(radians);
    public static float Cos(float radians) => MathF.Cos(radians);
    public static float Tan(float radians) => MathF.Tan(radians);
    public static float SinFromDegrees(float degrees) => Sin(ToRadians(degrees));
    public static float CosFromDegrees(float degrees) => Cos(ToRadians(degrees));
    public static float TanFromDegrees(float degrees) => Tan(ToRadians(degrees));

    /// <summary>
    /// The result lies in −π/2..π/2; a ratio outside −1..1 gives NaN.
    /// </summary>
    public static float ArcSin(float oppositeOverHypotinuse) => MathF.Asin(oppositeOverHypotinuse);
    /// <summary>
    /// A hypotinuse of 0 does not throw: the float division gives an infinity or NaN, and the
    /// result is NaN.
    /// </summary>
    public static float ArcSin(float opposite, float hypotinuse) => ArcSin(opposite / hypotinuse);
    public static float ArcSinInDegrees(float oppositeOverHypotinuse) => ToDegrees(ArcSin(oppositeOverHypotinuse));
    public static float ArcSinInDegrees(float opposite, float hypotinuse) => ToDegrees(ArcSin(opposite, hypotinuse));

    /// <summary>
    /// The result lies in 0..π, so unlike ArcSin it tells a negative ratio by an angle above π/2.
    /// </summary>
    public static float ArcCos(float adjacentOverHypotinuse) => MathF.Acos(adjacentOverHypotinuse);
    public static float ArcCos(float adjacent, float hypotinuse) => ArcCos(adjacent / hypotinuse);
    public static float ArcCosInDegrees(float adjacentOverHypotinuse) => ToDegrees(ArcCos(adjacentOverHypotinuse));
    public static float ArcCosInDegrees(float adjacent, float hypotinuse) => ToDegrees(ArcCos(adjacent, hypotinuse));

    public static float ArcTan(float oppositeOverAdjacent) => MathF.Atan(oppositeOverAdjacent);

    /// <summary>The one-argument arctangent of the quotient, in −π/2..π/2: (−a, −b) gives the angle of (a, b).</summary>
    public static float ArcTan(float opposite, float adjacent) => ArcTan(opposite / adjacent);

    public static float ArcTanInDegrees(float oppositeOverAdjacent) => ToDegrees(ArcTan(oppositeOverAdjacent));
    public static float ArcTanInDegrees(float opposite, float adjacent) => ToDegrees(ArcTan(opposite, adjacent));

    public static Vector2 FromPollar(float radians, float radius) => new(Cos(radians) * radius, Sin(radians) * radius);
    /// <summary>
    /// With unequal radii, radians is not the direction of the point: π/4 with radii 2 and 1 gives
    /// about (1.41, 0.71), which lies near 27 degrees.
    /// </summary>
    public static Vector2 FromEliptical(float radians, float xRadius, float yRadius) =>
        new(Cos(radians) * xRadius, Sin(radians) * yRadius);
    public static Vector2 FromEliptical(float radians, Vector2 radii) => FromEliptical(radians, radii.X, radii.Y);

    /// <summary>A point of the ellipse moved so that angle 0 lies at the origin.</summary>
    public static Vector2 FromCurvedX(float radians, float xRadius, float yRadius) =>
        new((Cos(radians) - 1f) * xRadius, Sin(radians) * yRadius);

    /// <summary>
    /// With a positive radius, X runs from 0 at angle 0 to −2·radius at π.
    /// </summary>
    public static Vector2 FromCurvedX(float radians, float radius) => FromCurvedX(radians, radius, radius);
    public static Vector2 FromCircular(float radians, float radius) => FromPollar(radians, radius);
    public static Vector2 FromCircular(float radians, float xRadius, float yRadius) => FromEliptical(radians, xRadius, yRadius);
    public static Vector2 FromCircular(float radians, Vector2 radii) => FromEliptical(radians, radii);
}
