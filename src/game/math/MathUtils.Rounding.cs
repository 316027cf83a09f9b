/*
 * Rounds floats, and halves of floats and ints, down or up by a flag. The float versions all end
 * in the three-argument RoundedAsFloat, and most reach it through Rounded or RoundedToInt, which
 * cast its whole result to int. Halving an int has its own path in HalfIntRounded, which never
 * goes through a float.
 */
namespace Kest;

public static partial class MathUtils
{
    /// <summary>
    /// The one rounding of the library: the floor when <paramref name="roundDown"/>, else the ceiling.
    /// <paramref name="remainder"/> is the fractional part of the magnitude, whatever the direction.
    /// </summary>
    public static float RoundedAsFloat(float value, bool roundDown, out float remainder)
    {
        bool negative = value < 0f;
        float magnitude = negative ? -value : value;
        remainder = magnitude % 1f;
        float whole = magnitude - remainder;
        // Floor moves a negative value away from zero and ceiling a positive one. −2.3 rounded
        // down has whole 2 and remainder 0.3, becomes 3 and returns −3; rounded up it stays 2 and
        // returns −2.
        bool awayFromZero = roundDown == negative;
        if (awayFromZero && remainder != 0f)
            whole += 1f;
        return negative ? -whole : whole;
    }

    public static float RoundedAsFloat(float value, bool roundDown) => RoundedAsFloat(value, roundDown, out _);
    /// <summary>
    /// The cast gives a meaningful number only while the rounded value fits an int.
    /// </summary>
    public static int Rounded(float value, bool roundDown) => (int)RoundedAsFloat(value, roundDown, out _);
    public static int Floored(float value) => Rounded(value, true);
    public static int Ceiled(float value) => Rounded(value, false);
    /// <summary>
    /// This passes through int, so the int range limits it, unlike RoundedAsFloat.
    /// </summary>
    public static float FlooredAsFloat(float value) => Floored(value);
    public static float CeiledAsFloat(float value) => Ceiled(value);
    public static int RoundedToInt(float value, bool roundDown, out float remainder) =>
        (int)RoundedAsFloat(value, roundDown, out remainder);
    public static int Floored(float value, out float remainder) => RoundedToInt(value, true, out remainder);
    public static int Ceiled(float value, out float remainder) => RoundedToInt(value, false, out remainder);

    public static int HalfFloored(float value) => HalfRounded(value, true);
    public static int HalfCeiled(float value) => HalfRounded(value, false);
    public static int HalfRounded(float value, bool roundDown) => Rounded(value * 0.5f, roundDown);
    public static int HalfFloored(float value, out float remainder) => RoundedToInt(value * 0.5f, true, out remainder);
    /// <summary>
    /// difference is the fraction of the halved magnitude, not the distance to the result: 2.5
    /// halves to 1.25 and gives 2 with 0.25.
    /// </summary>
    public static int HalfCeiled(float value, out float difference) => RoundedToInt(value * 0.5f, false, out difference);
    /// <summary>
    /// The flag decides the direction here, so true gives the floor despite the name.
    /// </summary>
    public static int HalfCeiled(float value, bool roundDown, out float difference) =>
        RoundedToInt(value * 0.5f, roundDown, out difference);
    public static float HalfFlooredAsFloat(float value) => HalfFloored(value);
    public static float HalfCeiledAsFloat(float value) => HalfCeiled(value);
    public static float HalfCeiledAsFloat(float value, bool roundDown) => HalfRounded(value, roundDown);

    public static int HalfIntFloored(int value) => HalfIntRounded(value, true);
    public static int HalfIntCeiled(int value) => HalfIntRounded(value, false);

    /// <summary>Half of an int, exact for every int: the arithmetic shift is the floor of the halving.</summary>
    public static int HalfIntRounded(int value, bool roundDown)
    {
        // For −5 the shift gives −3; the low bit is set, so rounding up returns −2.
        int floor = value >> 1;
        return roundDown || (value & 1) == 0 ? floor : floor + 1;
    }
}
