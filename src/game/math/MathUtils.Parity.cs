/*
 * Answers yes-or-no questions about the parity, sign and fractional part of a number, each as a
 * single stateless expression with its own int and float form.
 */
namespace Kest;

public static partial class MathUtils
{
    public static bool IsEven(int value) => (value & 1) == 0;
    /// <summary>
    /// The lowest bit is tested, not a remainder, so negatives work: -3 &amp; 1 is 1, while -3 % 2
    /// would be -1.
    /// </summary>
    public static bool IsOdd(int value) => (value & 1) == 1;

    /// <summary>Even by the truncated remainder of 2; every other float, fractions included, counts as odd.</summary>
    public static bool IsEven(float value) => value % 2f == 0f;
    public static bool IsOdd(float value) => value % 2f != 0f;

    public static bool IsPositive(int value) => value > 0;
    public static bool IsPositive(float value) => value > 0f;
    public static bool IsNegative(int value) => value < 0;
    public static bool IsNegative(float value) => value < 0f;
    public static bool IsNotPositive(int value) => value <= 0;
    /// <summary>
    /// NaN fails this test and IsPositive alike, so for floats neither is the plain negation of the
    /// other.
    /// </summary>
    public static bool IsNotPositive(float value) => value <= 0f;
    public static bool IsNotNegative(int value) => value >= 0;
    public static bool IsNotNegative(float value) => value >= 0f;

    public static bool IsFractional(float value) => Abs(value % 1f) != 0f;
    public static bool IsntFractional(float value) => Abs(value % 1f) == 0f;
    /// <summary>
    /// Whole zero passes too, as does -0.5; 1 and -1 do not.
    /// </summary>
    public static bool IsFractionOf1(float value) => Abs(value) < 1f;
    public static bool IsntFractionOf1(float value) => Abs(value) >= 1f;
}
