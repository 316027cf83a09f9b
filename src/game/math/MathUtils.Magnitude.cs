/*
 * Compares numbers by their distance from zero and takes complements to 1. The selecting methods
 * use magnitudes only to decide and return the chosen argument with its sign, so −5 is larger than
 * 3 here.
 */
namespace Kest;

public static partial class MathUtils
{
    public static bool IsSmaller(float queryFloat, float testAgainstFloat) => Abs(queryFloat) < Abs(testAgainstFloat);
    public static bool IsLarger(float queryFloat, float testAgainstFloat) => Abs(queryFloat) > Abs(testAgainstFloat);

    /// <summary>The argument nearer to zero; a tie goes to the second.</summary>
    public static float Smallest(float firstFloat, float secondFloat) =>
        IsSmaller(firstFloat, secondFloat) ? firstFloat : secondFloat;

    /// <summary>The argument farther from zero; a tie goes to the second.</summary>
    public static float Largest(float firstFloat, float secondFloat) =>
        IsLarger(firstFloat, secondFloat) ? firstFloat : secondFloat;

    public static bool IsSmallerInt(int queryInt, int testAgainstInt) => AbsInt(queryInt) < AbsInt(testAgainstInt);
    public static bool IsLargerInt(int queryInt, int testAgainstInt) => AbsInt(queryInt) > AbsInt(testAgainstInt);
    /// <summary>
    /// A tie goes to the second argument, which shows when the signs differ: 3 and −3 give −3.
    /// </summary>
    public static int SmallestInt(int firstInt, int secondInt) => IsSmallerInt(firstInt, secondInt) ? firstInt : secondInt;
    public static int LargestInt(int firstInt, int secondInt) => IsLargerInt(firstInt, secondInt) ? firstInt : secondInt;

    /// <summary>
    /// The complement to 1, neither a negation nor a reciprocal: 0.25 gives 0.75, and 1.5 gives
    /// −0.5.
    /// </summary>
    public static float Inverse(float value) => 1f - value;
    public static void Inverse(ref float value) => value = Inverse(value);
    /// <summary>
    /// Clamping before subtracting keeps the result in 0..1 for any number: 1.5 gives 0.
    /// </summary>
    public static float InverseClamped(float value) => 1f - Clamp01(value);
    public static void InverseClamped(ref float value) => value = InverseClamped(value);
}
