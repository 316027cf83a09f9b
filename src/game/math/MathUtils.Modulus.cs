/*
 * Takes float remainders, either with the sign of the value or as a bare magnitude. The public
 * methods are thin calls to ModulusOf that fix its keepSign argument, and for the Modulus1 names
 * the modulator as well. By-reference forms overwrite the variable with the remainder.
 * CalculateModulus and Modulus make the same calls and give the same results, as do their Abs
 * counterparts.
 */
namespace Kest;

public static partial class MathUtils
{
    // fmod of the magnitude; the sign of the value is put back unless the caller asks for the magnitude only.
    private static float ModulusOf(float value, float modulator, bool keepSign, out bool wasNegative)
    {
        wasNegative = value < 0f;
        // Since the left side is a magnitude, the remainder is not negative, whatever the sign of
        // the modulator: −7 by 3 leaves 1, which returns as −1 with the sign kept. A modulator of
        // 0 gives NaN.
        float remainder = Abs(value) % modulator;
        return keepSign && wasNegative ? -remainder : remainder;
    }

    public static float CalculateModulus(float value, float modulator) => ModulusOf(value, modulator, true, out _);
    /// <summary>
    /// The flag describes the value passed in, so it is true for −6 by 3 even though nothing
    /// remains.
    /// </summary>
    public static float CalculateModulus(float value, float modulator, out bool wasNegative) =>
        ModulusOf(value, modulator, true, out wasNegative);
    public static void CalculateModulus(ref float value, float modulator) => value = ModulusOf(value, modulator, true, out _);

    public static void CalculateModulus(ref float value, float modulator, out bool wasNegative) =>
        value = ModulusOf(value, modulator, true, out wasNegative);

    public static float Modulus(float value, float modulator) => ModulusOf(value, modulator, true, out _);
    public static float Modulus(float value, float modulator, out bool wasNegative) =>
        ModulusOf(value, modulator, true, out wasNegative);
    public static void Modulus(ref float value, float modulator) => value = ModulusOf(value, modulator, true, out _);
    public static void Modulus(ref float value, float modulator, out bool wasNegative) =>
        value = ModulusOf(value, modulator, true, out wasNegative);

    /// <summary>
    /// The fractional part with its sign: −2.25 gives −0.25.
    /// </summary>
    public static float Modulus1(float value) => ModulusOf(value, 1f, true, out _);
    public static float Modulus1(float value, out bool wasNegative) => ModulusOf(value, 1f, true, out wasNegative);
    public static void Modulus1(ref float value) => value = ModulusOf(value, 1f, true, out _);
    public static void Modulus1(ref float value, out bool wasNegative) => value = ModulusOf(value, 1f, true, out wasNegative);

    /// <summary>
    /// Dropping the sign is not wrapping: −1 by 4 gives 1, not 3.
    /// </summary>
    public static float CalculateModulusAbs(float value, float modulator) => ModulusOf(value, modulator, false, out _);

    public static float CalculateModulusAbs(float value, float modulator, out bool wasNegative) =>
        ModulusOf(value, modulator, false, out wasNegative);

    public static void CalculateModulusAbs(ref float value, float modulator) => value = ModulusOf(value, modulator, false, out _);

    /// <summary>
    /// The variable loses its sign here, so the flag is what still tells −7 from 7 after both have
    /// become 1 by 3.
    /// </summary>
    public static void CalculateModulusAbs(ref float value, float modulator, out bool wasNegative) =>
        value = ModulusOf(value, modulator, false, out wasNegative);

    public static float ModulusAbs(float value, float modulator) => ModulusOf(value, modulator, false, out _);
    public static float ModulusAbs(float value, float modulator, out bool wasNegative) =>
        ModulusOf(value, modulator, false, out wasNegative);
    public static void ModulusAbs(ref float value, float modulator) => value = ModulusOf(value, modulator, false, out _);

    public static void ModulusAbs(ref float value, float modulator, out bool wasNegative) =>
        value = ModulusOf(value, modulator, false, out wasNegative);

    /// <summary>
    /// The fractional part of the magnitude: −2.25 and 2.25 both give 0.25.
    /// </summary>
    public static float Modulus1Abs(float value) => ModulusOf(value, 1f, false, out _);
    public static float Modulus1Abs(float value, out bool wasNegative) => ModulusOf(value, 1f, false, out wasNegative);
    public static void Modulus1Abs(ref float value) => value = ModulusOf(value, 1f, false, out _);
    public static void Modulus1Abs(ref float value, out bool wasNegative) => value = ModulusOf(value, 1f, false, out wasNegative);
}
