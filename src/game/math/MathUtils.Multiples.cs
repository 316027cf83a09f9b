/*
 * Counts how often one number fits into another and what is left over, in int and float versions.
 * The int count works on long magnitudes and the float count on a float remainder; both put the
 * sign back on the count and leave the remainder without one. The even and odd tests read the
 * parity of the float count. RemainderInt stands apart: it keeps the sign of the value and refuses
 * a divider of 0, where the counting methods answer 0.
 */
namespace Kest;

public static partial class MathUtils
{
    /// <summary>The truncated remainder (the sign of <paramref name="value"/>); a divider of 0 is refused.</summary>
    public static int RemainderInt(int value, int divider) => RemainderInt(value, divider, out _);

    public static int RemainderInt(int value, int divider, out int resultSansRemainder)
    {
        // This call comes first because it refuses a divider of 0 with its own exception, before
        // the remainder operator meets it. The quotient is floored: 7 by 3 gives 2, and −7 by 3
        // gives −3.
        resultSansRemainder = FlooredIntDivision(value, divider);
        // The long operand lets int.MinValue by −1 give 0 instead of an overflow exception.
        return (int)((long)value % divider);
    }

    /// <summary>How many times <paramref name="smallerValue"/> fits into <paramref name="largerValue"/>, by magnitude.</summary>
    public static int MultiplesInt(int smallerValue, int largerValue) => MultiplesInt(smallerValue, largerValue, out _);

    public static int MultiplesInt(int smallerValue, int largerValue, out int remainder)
    {
        if (smallerValue == 0)
        {
            remainder = 0;
            return 0;
        }

        long larger = Math.Abs((long)largerValue);
        long smaller = Math.Abs((long)smallerValue);
        // Fits an int because it is below the smaller magnitude, which is at most 2^31. For 3 into
        // −7 it is 1, and the count becomes −2.
        remainder = (int)(larger % smaller);
        long count = larger / smaller;
        if (smallerValue < 0 != largerValue < 0)
            count = -count;
        // The clamp matters for −1 into int.MinValue, whose count of 2^31 is held at int.MaxValue.
        return (int)Math.Clamp(count, int.MinValue, int.MaxValue);
    }

    public static float MultiplesIntAsFloat(int smallerValue, int largerValue) => MultiplesInt(smallerValue, largerValue);

    public static float MultiplesIntAsFloat(int smallerValue, int largerValue, out int remainder) =>
        MultiplesInt(smallerValue, largerValue, out remainder);

    public static float MultiplesIntAsFloat(int smallerValue, int largerValue, out float remainder)
    {
        float count = MultiplesInt(smallerValue, largerValue, out int whole);
        remainder = whole;
        return count;
    }

    public static float MultiplesAsFloat(float smallerValue, float largerValue) =>
        MultiplesAsFloat(smallerValue, largerValue, out _);

    /// <summary>The whole count of <paramref name="smallerValue"/> in <paramref name="largerValue"/>, by magnitude.</summary>
    public static float MultiplesAsFloat(float smallerValue, float largerValue, out float remainder)
    {
        if (smallerValue == 0f)
        {
            remainder = 0f;
            return 0f;
        }

        float larger = Abs(largerValue);
        float smaller = Abs(smallerValue);
        remainder = larger % smaller;
        // The quotient of a multiple is whole in exact arithmetic; rounding takes off the float error of the subtraction.
        float count = MathF.Round((larger - remainder) / smaller);
        // The sign is negative when the arguments' signs differ: 0.5 into −1.75 leaves 0.25 and
        // counts −3.
        return smallerValue < 0f != largerValue < 0f ? -count : count;
    }

    public static int Multiples(float smallerValue, float largerValue) => (int)MultiplesAsFloat(smallerValue, largerValue);

    public static int Multiples(float smallerValue, float largerValue, out int remainder)
    {
        int count = (int)MultiplesAsFloat(smallerValue, largerValue, out float rest);
        // The remainder loses its fraction: 2 into 7.5 counts 3 and leaves 1.5, reported as 1.
        remainder = (int)rest;
        return count;
    }

    public static bool HasEvenMultiples(float smallerValue, float largerValue) =>
        HasEvenMultiples(smallerValue, largerValue, out _);

    /// <summary>
    /// Parity of the whole count, not exact divisibility: 2 into 9 fits 4 times, so it is even with
    /// 1 left over. A count of 0 is even too, including the one given for a smallerValue of 0.
    /// </summary>
    public static bool HasEvenMultiples(float smallerValue, float largerValue, out float remainder) =>
        MultiplesAsFloat(smallerValue, largerValue, out remainder) % 2f == 0f;

    public static bool HasOddMultiples(float smallerValue, float largerValue) =>
        !HasEvenMultiples(smallerValue, largerValue, out _);

    public static bool HasOddMultiples(float smallerValue, float largerValue, out float remainder) =>
        !HasEvenMultiples(smallerValue, largerValue, out remainder);
}
