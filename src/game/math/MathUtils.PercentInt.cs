/*
 * Applies the percent conversions to int ranges by passing the values on to the float methods
 * ToPercent, FromPercent and ThroughPercent. Results stay floats unless the method name says
 * Floored, Ceiled or Rounded, in which case the conversion to int is the last step. The methods
 * with 01 in their name also clamp the percent, and the index methods build on this layer with
 * arrayLength - 1 as maximum.
 */
namespace Kest;

public static partial class MathUtils
{
    // Int arguments become floats before any arithmetic, the difference of the bounds included.

    public static float ToPercentInt(int value, int minimum, int maximum, bool inverse = false) =>
        ToPercent(value, (float)minimum, maximum, inverse);

    // Unlike the float rule, the bounds are not ordered and the flags describe the percent after the inversion.
    public static float ToPercentInt01(int value, int minimum, int maximum, bool inverse = false) =>
        Clamp01(ToPercentInt(value, minimum, maximum, inverse));

    /// <summary>
    /// Spares the caller the inverse argument, which cannot be optional ahead of the out parameter.
    /// </summary>
    public static float ToPercentInt01(int value, int minimum, int maximum, out bool wasWithin01) =>
        ToPercentInt01(value, minimum, maximum, false, out wasWithin01);

    public static float ToPercentInt01(int value, int minimum, int maximum, bool inverse, out bool wasWithin01) =>
        Clamp01(ToPercentInt(value, minimum, maximum, inverse), out wasWithin01);

    public static float ToPercentInt01(int value, int minimum, int maximum, out bool wasBelow0, out bool wasAbove1) =>
        ToPercentInt01(value, minimum, maximum, false, out wasBelow0, out wasAbove1);

    /// <summary>
    /// Inverting before clamping decides the flag: 12 in 0 to 10 is 1.2, inverted -0.2, so it is
    /// reported as below 0.
    /// </summary>
    public static float ToPercentInt01(int value, int minimum, int maximum, bool inverse, out bool wasBelow0,
        out bool wasAbove1) =>
        Clamp01(ToPercentInt(value, minimum, maximum, inverse), out wasBelow0, out wasAbove1);

    /// <summary>
    /// The float span avoids int overflow between distant bounds, but floats hold whole numbers
    /// exactly only up to 2^24, so larger bounds may come back slightly off.
    /// </summary>
    public static float FromPercentInt(float percent, int minimum, int maximum, bool inverse = false) =>
        FromPercent(percent, minimum, (float)maximum, inverse);

    public static float FromPercentInt01(float percent, int minimum, int maximum, bool inverse = false) =>
        FromPercentInt(Clamp01(percent), minimum, maximum, inverse);

    /// <summary>
    /// 0.5 from 0 to 5 is 2.5, which gives 2 here and 3 in the ceiled variant.
    /// </summary>
    public static int FromPercentIntFloored(float percent, int minimum, int maximum, bool inverse = false) =>
        Floored(FromPercentInt(percent, minimum, maximum, inverse));

    public static int FromPercentInt01Floored(float percent, int minimum, int maximum, bool inverse = false) =>
        Floored(FromPercentInt01(percent, minimum, maximum, inverse));

    public static int FromPercentIntCeiled(float percent, int minimum, int maximum, bool inverse = false) =>
        Ceiled(FromPercentInt(percent, minimum, maximum, inverse));

    public static int FromPercentInt01Ceiled(float percent, int minimum, int maximum, bool inverse = false) =>
        Ceiled(FromPercentInt01(percent, minimum, maximum, inverse));

    /// <summary>
    /// The fourth argument is roundDown here but inverse in the floored and ceiled variants.
    /// </summary>
    public static int FromPercentIntRounded(float percent, int minimum, int maximum, bool roundDown) =>
        FromPercentIntRounded(percent, minimum, maximum, false, roundDown);

    public static int FromPercentIntRounded(float percent, int minimum, int maximum, bool inverse, bool roundDown) =>
        Rounded(FromPercentInt(percent, minimum, maximum, inverse), roundDown);

    public static int FromPercentInt01Rounded(float percent, int minimum, int maximum, bool roundDown) =>
        FromPercentInt01Rounded(percent, minimum, maximum, false, roundDown);

    public static int FromPercentInt01Rounded(float percent, int minimum, int maximum, bool inverse, bool roundDown) =>
        Rounded(FromPercentInt01(percent, minimum, maximum, inverse), roundDown);

    /// <summary>
    /// Returns the unrounded place in the result range: 5 in 0 to 10 onto 0 to 3 is 1.5. The caller
    /// picks the rounding, as ThroughPercentIndex does by flooring.
    /// </summary>
    public static float ThroughPercentInt(int value, int minValue, int maxValue, int minResult, int maxResult,
        bool inverse = false, bool clamp01 = false) =>
        ThroughPercent(value, minValue, maxValue, minResult, (float)maxResult, inverse, clamp01);

    public static float ThroughPercentInt01(int value, int minValue, int maxValue, int minResult, int maxResult,
        bool inverse = false) =>
        ThroughPercentInt(value, minValue, maxValue, minResult, maxResult, inverse, true);
}
