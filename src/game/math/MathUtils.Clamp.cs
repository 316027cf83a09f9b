/*
 * Holds numbers and vectors between two bounds. The scalar forms with two required bounds end in
 * one generic helper, Clamped, which also reports the side that was passed, so ints and floats
 * obey the same rule. By-reference forms store the value form's result back in the variable, and
 * vector forms clamp one component at a time. The form with optional bounds makes its own
 * comparisons, in the same order. The bool conversions map false and true to the ends of 0..1 or
 * −1..1.
 */
namespace Kest;

public static partial class MathUtils
{
    // Every clamp tests the upper bound first, so crossed bounds give max above max and min everywhere else,
    // and a NaN passes through as within.
    private static T Clamped<T>(T value, T min, T max, out bool wasBelow, out bool wasAbove) where T : INumber<T>
    {
        wasAbove = value > max;
        // Below is tested only when above failed, so both flags are never true together. With min
        // 5 and max 2, a value of 3 gives 2 and a value of 1 gives 5.
        wasBelow = !wasAbove && value < min;
        return wasAbove ? max : wasBelow ? min : value;
    }

    public static int Clamp(int value, int min, int max) => Clamped(value, min, max, out _, out _);
    public static void Clamp(ref int value, int min, int max) => value = Clamp(value, min, max);
    public static int Clamp01(int value) => Clamp(value, 0, 1);
    public static void Clamp01(ref int value) => value = Clamp01(value);
    /// <summary>
    /// For an int this is the sign: −7 gives −1, 0 stays 0 and 5 gives 1.
    /// </summary>
    public static int Clamp11(int value) => Clamp(value, -1, 1);
    public static void Clamp11(ref int value) => value = Clamp11(value);

    public static float Clamp(float value, float min, float max) => Clamped(value, min, max, out _, out _);
    public static void Clamp(ref float value, float min, float max) => value = Clamp(value, min, max);
    public static float Clamp01(float value) => Clamp(value, 0f, 1f);
    public static void Clamp01(ref float value) => value = Clamp01(value);
    public static float Clamp11(float value) => Clamp(value, -1f, 1f);
    public static void Clamp11(ref float value) => value = Clamp11(value);

    /// <summary>An absent bound is not applied; the maximum is tested first.</summary>
    public static float Clamp(float value, float? min, float? max) =>
        max is { } upper && value > upper ? upper : min is { } lower && value < lower ? lower : value;

    public static float Clamp(float value, float min, float max, out bool wasWithin)
    {
        float result = Clamped(value, min, max, out bool wasBelow, out bool wasAbove);
        // A value equal to a bound counts as within, and so does NaN, because both comparisons are
        // strict and fail for it.
        wasWithin = !wasBelow && !wasAbove;
        return result;
    }

    public static float Clamp01(float value, out bool wasWithin) => Clamp(value, 0f, 1f, out wasWithin);
    public static float Clamp11(float value, out bool wasWithin) => Clamp(value, -1f, 1f, out wasWithin);

    public static float Clamp(float value, float min, float max, out bool wasBelowMin, out bool wasAboveMax) =>
        Clamped(value, min, max, out wasBelowMin, out wasAboveMax);

    public static float Clamp01(float value, out bool wasBelow, out bool wasAbove) =>
        Clamped(value, 0f, 1f, out wasBelow, out wasAbove);
    public static float Clamp11(float value, out bool wasBelow, out bool wasAbove) =>
        Clamped(value, -1f, 1f, out wasBelow, out wasAbove);

    /// <summary>
    /// Components are held separately, so the direction can change: (3, 0.5) held to 0..1 becomes
    /// (1, 0.5). This does not limit the vector's length.
    /// </summary>
    public static Vector2 Clamp(Vector2 vector, float min, float max) =>
        new(Clamp(vector.X, min, max), Clamp(vector.Y, min, max));
    public static Vector2 Clamp01(Vector2 vector) => Clamp(vector, 0f, 1f);
    public static Vector2 Clamp11(Vector2 vector) => Clamp(vector, -1f, 1f);

    public static Vector3 Clamp(Vector3 vector, float min, float max) =>
        new(Clamp(vector.X, min, max), Clamp(vector.Y, min, max), Clamp(vector.Z, min, max));

    public static Vector3 Clamp01(Vector3 vector) => Clamp(vector, 0f, 1f);
    public static Vector3 Clamp11(Vector3 vector) => Clamp(vector, -1f, 1f);

    public static Vector4 Clamp(Vector4 vector, float min, float max) =>
        new(Clamp(vector.X, min, max), Clamp(vector.Y, min, max), Clamp(vector.Z, min, max), Clamp(vector.W, min, max));

    public static Vector4 Clamp01(Vector4 vector) => Clamp(vector, 0f, 1f);
    public static Vector4 Clamp11(Vector4 vector) => Clamp(vector, -1f, 1f);

    public static int BoolTo01Int(bool value) => value ? 1 : 0;
    public static int BoolTo11Int(bool value) => value ? 1 : -1;
    public static float BoolTo01(bool value) => value ? 1f : 0f;
    public static float BoolTo11(bool value) => value ? 1f : -1f;
}
