/*
 * Divides and multiplies with a chosen rounding direction, scales ints by a fraction and writes a
 * quotient as text. The float forms compute first and hand the result to Rounded, while the int
 * division works on long values and corrects the truncated quotient itself. FractionStringInt
 * settles zero and the sign, then leaves the digits to the recursive MixedFraction.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    public static int RoundedDivision(float value, float divider, bool roundDown) => Rounded(value / divider, roundDown);
    public static int FlooredDivision(float value, float divider) => RoundedDivision(value, divider, true);
    public static int CeiledDivision(float value, float divider) => RoundedDivision(value, divider, false);

    public static int RoundedMultiplication(float value, float multiplier, bool roundDown) =>
        Rounded(value * multiplier, roundDown);
    public static int FlooredMultiplication(float value, float multiplier) => RoundedMultiplication(value, multiplier, true);
    public static int CeiledMultiplication(float value, float multiplier) => RoundedMultiplication(value, multiplier, false);

    /// <summary>
    /// The floor or ceiling of value / divider, worked in whole numbers so that large values stay exact.
    /// A quotient beyond the int range (only int.MinValue / −1) is held at int.MaxValue.
    /// </summary>
    public static int RoundedIntDivision(int value, int divider, bool roundDown)
    {
        if (divider == 0)
            throw new ArgumentOutOfRangeException(nameof(divider), "An integer cannot be divided by 0.");

        long quotient = Math.DivRem((long)value, divider, out long remainder);
        if (remainder != 0)
        {
            // Division truncates toward zero, which is already the floor of a positive quotient
            // and the ceiling of a negative one, so only the opposite cases move by one: −7 / 2
            // truncates to −3 and floors to −4. The sign comes from the operands because −1 / 2
            // truncates to 0, which has none.
            bool negativeQuotient = value < 0 != divider < 0;
            if (roundDown && negativeQuotient)
                quotient--;
            else if (!roundDown && !negativeQuotient)
                quotient++;
        }
        return (int)Math.Clamp(quotient, int.MinValue, int.MaxValue);
    }

    public static int FlooredIntDivision(int value, int divider) => RoundedIntDivision(value, divider, true);
    public static int CeiledIntDivision(int value, int divider) => RoundedIntDivision(value, divider, false);

    public static float IntDivisionOf1(int divider) => 1f / divider;

    /// <summary>
    /// Inversed scales by the complement: 10 with 0.3 gives 7 instead of 3.
    /// </summary>
    public static float IntMultiplication(int value, float multiplier, bool inversed = false) =>
        (inversed ? 1f - multiplier : multiplier) * value;

    public static int IntMultiplicationAsInt(int value, float multiplier, bool inversed = false) =>
        (int)IntMultiplication(value, multiplier, inversed);

    /// <summary>A mixed fraction such as "2 1/3"; the fraction part is not reduced.</summary>
    public static string FractionStringInt(int value, int divider)
    {
        // Tested before the divider, so 0 over 0 reads "0" and not "infinity".
        if (value == 0)
            return "0";
        if (divider == 0)
            return "infinity";

        // Widening to long first gives int.MinValue a positive magnitude; the sign is then written
        // once, in front of the whole text.
        string text = MixedFraction(Math.Abs((long)value), Math.Abs((long)divider));
        return value < 0 != divider < 0 ? "-" + text : text;
    }

    private static string MixedFraction(long magnitude, long divider)
    {
        if (magnitude < divider)
            return string.Format(CultureInfo.CurrentCulture, "{0}/{1}", magnitude, divider);

        string whole = (magnitude / divider).ToString(CultureInfo.CurrentCulture);
        long rest = magnitude % divider;
        // The rest is smaller than the divider, so the inner call ends in its first branch: 7 over
        // 3 gives "2", then "1/3".
        return rest > 0 ? string.Format(CultureInfo.CurrentCulture, "{0} {1}", whole, MixedFraction(rest, divider)) : whole;
    }
}
