/*
 * Measures the gap between numbers on a line, points in a plane and points in space. The line
 * forms take the magnitude of a difference; the planar and spatial forms feed those magnitudes to
 * Hypotenuse as the sides of a right triangle. Forms that return an int truncate the finished
 * float result, except DistanceInt, which subtracts in whole numbers from the start.
 */
namespace Kest;

public static partial class MathUtils
{
    public static float Distance(float firstFloat, float secondFloat) => Abs(firstFloat - secondFloat);

    /// <summary>
    /// Without returnAbs the sign survives as first minus second: 2 and 5 give −3 instead of 3.
    /// </summary>
    public static float Distance(float firstFloat, float secondFloat, bool returnAbs) =>
        returnAbs ? Distance(firstFloat, secondFloat) : firstFloat - secondFloat;

    public static int DistanceInt(int firstValue, int secondValue) => AbsInt(firstValue - secondValue);
    public static int DistanceAsInt(float firstFloat, float secondFloat) => AbsAsInt(firstFloat - secondFloat);
    /// <summary>
    /// The vector is read as two values on one line, not as a point: (2, 5) gives 3.
    /// </summary>
    public static float Distance(Vector2 pairOfValues) => Distance(pairOfValues.X, pairOfValues.Y);
    public static int DistanceAsInt(Vector2 pairOfValues) => DistanceAsInt(pairOfValues.X, pairOfValues.Y);

    // The planar and spatial forms take all x values first, then the y values (then z).
    public static float Distance(float firstX, float secondX, float firstY, float secondY) =>
        Hypotenuse(Distance(firstX, secondX), Distance(firstY, secondY));

    public static int DistanceAsInt(float firstX, float secondX, float firstY, float secondY) =>
        (int)Distance(firstX, secondX, firstY, secondY);

    /// <summary>Whole-number distance: the hypotenuse is truncated before it comes back as a float.</summary>
    public static float DistanceInt(int firstIntX, int secondIntX, int firstIntY, int secondIntY) =>
        HypotenuseInt(DistanceInt(firstIntX, secondIntX), DistanceInt(firstIntY, secondIntY));

    /// <summary>
    /// The planar distance becomes one side of a second triangle whose other side is the z gap:
    /// gaps of 2, 3 and 6 give √13, then √(13 + 36) = 7.
    /// </summary>
    public static float Distance(float firstX, float secondX, float firstY, float secondY, float firstZ, float secondZ) =>
        Hypotenuse(Hypotenuse(Distance(firstX, secondX), Distance(firstY, secondY)), Distance(firstZ, secondZ));

    /// <summary>
    /// The components are regrouped in pairs per axis; passed in plain x, y, z order they would be
    /// measured against the wrong axis.
    /// </summary>
    public static float Distance(float firstX, float firstY, float firstZ, Vector3 secondXYZ) =>
        Distance(firstX, secondXYZ.X, firstY, secondXYZ.Y, firstZ, secondXYZ.Z);

    public static float Distance(Vector3 firstXYZ, float secondX, float secondY, float secondZ) =>
        Distance(firstXYZ.X, secondX, firstXYZ.Y, secondY, firstXYZ.Z, secondZ);

    public static float Distance(Vector3 firstXYZ, Vector3 secondXYZ) =>
        Distance(firstXYZ.X, secondXYZ.X, firstXYZ.Y, secondXYZ.Y, firstXYZ.Z, secondXYZ.Z);

    public static float Sqrd(float value) => value * value;
    public static float Sqrt(float value) => MathF.Sqrt(value);
    public static float Hypotenuse(float firstSide, float secondSide) => Sqrt(Sqrd(firstSide) + Sqrd(secondSide));
    public static float Hypotenuse(Vector2 firstAndSecondSide) => Hypotenuse(firstAndSecondSide.X, firstAndSecondSide.Y);
    public static int HypotenuseInt(int firstSide, int secondSide) => (int)Hypotenuse(firstSide, secondSide);
}
