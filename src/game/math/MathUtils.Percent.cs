namespace Kest;

public static partial class MathUtils
{
    // A percent is a fraction: 0 at the minimum, 1 at the maximum. Nothing requires minimum <= maximum.

    public static float ToPercent(float value, float minimum, float maximum, bool inverse = false)
    {
        float percent = (value - minimum) / (maximum - minimum);
        return inverse ? 1f - percent : percent;
    }

    // The flags tell where the percent from minimum to maximum lay before clamping and before the inversion.
    private static float ClampedPercent(float value, float minimum, float maximum, bool inverse, out bool wasBelow0,
        out bool wasAbove1)
    {
        bool reversed = maximum < minimum;
        float lower = reversed ? maximum : minimum;
        float upper = reversed ? minimum : maximum;
        if (value < lower)
        {
            wasBelow0 = !reversed;
            wasAbove1 = reversed;
            return reversed != inverse ? 1f : 0f;
        }
        if (value > upper)
        {
            wasBelow0 = reversed;
            wasAbove1 = !reversed;
            return reversed != inverse ? 0f : 1f;
        }
        wasBelow0 = wasAbove1 = false;
        return ToPercent(value, lower, upper, inverse != reversed);
    }

    public static float ToPercent01(float value, float minimum, float maximum) =>
        ClampedPercent(value, minimum, maximum, false, out _, out _);

    public static float ToPercent01(float value, float minimum, float maximum, bool inverse) =>
        ClampedPercent(value, minimum, maximum, inverse, out _, out _);

    public static float ToPercent01(float value, float minimum, float maximum, out bool wasWithin01) =>
        ToPercent01(value, minimum, maximum, false, out wasWithin01);

    public static float ToPercent01(float value, float minimum, float maximum, bool inverse, out bool wasWithin01)
    {
        float percent = ClampedPercent(value, minimum, maximum, inverse, out bool below, out bool above);
        wasWithin01 = !below && !above;
        return percent;
    }

    public static float ToPercent01(float value, float minimum, float maximum, out bool wasBelow0, out bool wasAbove1) =>
        ClampedPercent(value, minimum, maximum, false, out wasBelow0, out wasAbove1);

    public static float ToPercent01(float value, float minimum, float maximum, bool inverse, out bool wasBelow0,
        out bool wasAbove1) =>
        ClampedPercent(value, minimum, maximum, inverse, out wasBelow0, out wasAbove1);

    public static float FromPercent(float percent, float minimum, float maximum, bool inverse = false) =>
        minimum + (maximum - minimum) * (inverse ? 1f - percent : percent);

    /// <summary>The percent is clamped before it is inverted.</summary>
    public static float FromPercent01(float percent, float minimum, float maximum, bool inverse = false) =>
        FromPercent(Clamp01(percent), minimum, maximum, inverse);

    /// <summary>Carries a value to the same place in another range; the inversion is applied once, on the way in.</summary>
    public static float ThroughPercent(float value, float minValue, float maxValue, float minResult, float maxResult,
        bool inverse = false, bool clamp01 = false)
    {
        float percent = ToPercent(value, minValue, maxValue, inverse);
        return FromPercent(clamp01 ? Clamp01(percent) : percent, minResult, maxResult);
    }

    public static float ThroughPercent01(float value, float minValue, float maxValue, float minResult, float maxResult,
        bool inverse = false) => ThroughPercent(value, minValue, maxValue, minResult, maxResult, inverse, true);

    /// <summary>
    /// A fraction as a whole percentage, floored. A product that float rounding leaves just under a whole number
    /// counts as that number, so 0.53 is 53 and not 52.
    /// </summary>
    public static int ToPercentageInt(float percent) => FlooredHundredths(percent);

    public static float FromPercentageInt(int percentage) => percentage / 100f;

    public static float IntDivision(int value, int divider) => (float)value / divider;

    private static int FlooredHundredths(float fraction)
    {
        float hundredths = fraction * 100f;
        float nearest = MathF.Round(hundredths);
        // A few units in the last place of the product: far below any real hundredth, above the error of fraction × 100.
        float tolerance = MathF.Max(Abs(nearest), 1f) * 4e-7f;
        return Abs(hundredths - nearest) <= tolerance ? (int)nearest : FlooredMultiplication(fraction, 100f);
    }
}
