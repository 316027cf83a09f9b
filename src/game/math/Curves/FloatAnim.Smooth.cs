/*
 * Values running from 0 to 1 are eased at the start, the end or both, first by a power and then by
 * a sine. Smooth builds on PowerSmooth, and a power of 1 leaves the sine alone. Nothing is
 * clamped, so callers keep the value within 0 to 1.
 */
namespace Kest;

public static partial class FloatAnim
{
    /// <summary>Power easing: below power 2 the value is left as it is.</summary>
    public static float PowerSmooth(float value, bool smoothStart, bool smoothEnd, int power)
    {
        if (power < 2)
            return value;
        if (smoothStart && smoothEnd)
        {
            // Each half is stretched to 0..1, eased at its outer end and shrunk back, so the
            // halves meet at 0.5. With power 2, 0.25 gives 0.125 and 0.75 gives 0.875.
            return value < 0.5f
                ? 0.5f * PowerSmooth(2f * value, true, false, power)
                : 0.5f * (PowerSmooth(2f * value - 1f, false, true, power) + 1f);
        }
        if (smoothStart)
            return MathUtils.Power(value, power);
        // The start easing mirrored: 0.5 with power 2 gives 0.75.
        if (smoothEnd)
            return 1f - MathUtils.Power(1f - value, power);
        return value;
    }

    public static float PowerSmooth(float value, int power) => PowerSmooth(value, false, true, power);
    public static void PowerSmooth(ref float value, bool smoothStart, bool smoothEnd, int power) =>
        value = PowerSmooth(value, smoothStart, smoothEnd, power);
    public static void PowerSmooth(ref float value, int power) => value = PowerSmooth(value, power);

    /// <summary>Sine easing after power easing.</summary>
    public static float Smooth(float value, bool smoothStart, bool smoothEnd, int power)
    {
        float v = PowerSmooth(value, smoothStart, smoothEnd, power);
        // The sine's rise from −1 to 1, rescaled to 0..1: 0.25 becomes about 0.146.
        if (smoothStart && smoothEnd)
            return (MathUtils.Sin((v - 0.5f) * Pi) + 1f) * 0.5f;
        // The quarter sine from −1 up to 0, lifted by 1: 0.5 becomes about 0.293.
        if (smoothStart)
            return MathUtils.Sin((v - 1f) * HalfPi) + 1f;
        // The quarter sine from 0 to 1: 0.5 becomes about 0.707.
        if (smoothEnd)
            return MathUtils.Sin(v * HalfPi);
        return v;
    }

    public static float Smooth(float value, bool smoothStart, bool smoothEnd) => Smooth(value, smoothStart, smoothEnd, 1);

    /// <summary>Eases the end only.</summary>
    public static float Smooth(float value) => Smooth(value, false, true, 1);

    public static void Smooth(ref float value, bool smoothStart, bool smoothEnd, int power) =>
        value = Smooth(value, smoothStart, smoothEnd, power);
    public static void Smooth(ref float value, bool smoothStart, bool smoothEnd) => value = Smooth(value, smoothStart, smoothEnd);
    public static void Smooth(ref float value) => value = Smooth(value);
}
