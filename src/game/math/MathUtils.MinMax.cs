/*
 * Picks, averages and swaps pairs of numbers and takes magnitudes, with float and int forms side
 * by side.
 */
namespace Kest;

public static partial class MathUtils
{
    // A strict comparison decides; ties and NaN fall to the second argument.
    public static float Min(float firstFloat, float secondFloat) => firstFloat < secondFloat ? firstFloat : secondFloat;
    /// <summary>
    /// The order of arguments matters for NaN: Max(NaN, 1) gives 1, while Max(1, NaN) gives NaN.
    /// </summary>
    public static float Max(float firstFloat, float secondFloat) => firstFloat > secondFloat ? firstFloat : secondFloat;
    public static int MinInt(int firstInt, int secondInt) => firstInt < secondInt ? firstInt : secondInt;
    public static int MaxInt(int firstInt, int secondInt) => firstInt > secondInt ? firstInt : secondInt;

    public static float Abs(float value) => value < 0f ? -value : value;
    public static int AbsInt(int value) => value < 0 ? -value : value;
    /// <summary>
    /// The fraction is dropped after the sign, so −2.7 gives 2.
    /// </summary>
    public static int AbsAsInt(float value) => (int)Abs(value);

    public static float Average(float firstFloat, float secondFloat) => (firstFloat + secondFloat) * 0.5f;
    /// <summary>
    /// Truncates toward zero, so −1 and −2 average to −1.5 and give −1. AverageInt passes through
    /// here and shares this rule.
    /// </summary>
    public static int AverageAsInt(float firstFloat, float secondFloat) => (int)Average(firstFloat, secondFloat);
    public static int AverageInt(int firstInt, int secondInt) => AverageAsInt(firstInt, secondInt);

    public static void Switch(ref float firstFloat, ref float secondFloat) =>
        (firstFloat, secondFloat) = (secondFloat, firstFloat);
    public static void SwitchInt(ref int firstInt, ref int secondInt) => (firstInt, secondInt) = (secondInt, firstInt);
}
