namespace Kest;

public static partial class FloatAnim
{
    /// <summary>
    /// The shift, divider and start shift of a sine wave of period 1 that swings between the two bounds and starts at
    /// <paramref name="startingValue"/> (held to the bounds). False, with all three 0, for equal bounds.
    /// </summary>
    public static bool TryCalcWaveValuesFor(float minValue, float maxValue, float startingValue,
        out float valueShift, out float valueDivider, out float startShift)
    {
        if (minValue == maxValue || maxValue - minValue == 0f)
        {
            valueShift = valueDivider = startShift = 0f;
            return false;
        }
        if (minValue > maxValue)
            MathUtils.Switch(ref minValue, ref maxValue);

        valueDivider = 2f / (maxValue - minValue);
        // (sin + shift) / divider runs from minValue to maxValue when shift = minValue·divider + 1.
        valueShift = minValue * valueDivider + 1f;
        // Held to the bounds, and its sine to −1..1 against float error, so that the start shift is always a number.
        float start = MathUtils.Clamp(startingValue, minValue, maxValue);
        startShift = MathUtils.ArcSin(MathUtils.Clamp11(start * valueDivider - valueShift)) / (1f * TwoPi);
        return true;
    }

    public static float WaveManual(float value, float valueShift, float valueDivider, float startShift, float interval = 1f) =>
        (MathUtils.Sin((value + startShift) * TwoPi * interval) + valueShift) / valueDivider;

    public static float GetWaveStartShift(float desiredStartingValue, float valueShift = 0f, float valueDivider = 1f,
        float interval = 1f) =>
        MathUtils.ArcSin(desiredStartingValue * valueDivider - valueShift) / (interval * TwoPi);

    /// <summary>A sine wave of period 1 between the bounds, starting at <paramref name="startingValue"/>.</summary>
    public static float Wave(float value, float minValue, float maxValue, float startingValue)
    {
        if (minValue == maxValue)
            return minValue;
        TryCalcWaveValuesFor(minValue, maxValue, startingValue, out float shift, out float divider, out float startShift);
        return WaveManual(value, shift, divider, startShift, 1f);
    }

    public static float Wave(float value, float minValue, float maxValue) => Wave(value, minValue, maxValue, 0f);
    public static void Wave(ref float value, float minValue, float maxValue, float startingValue) =>
        value = Wave(value, minValue, maxValue, startingValue);
    public static void Wave(ref float value, float minValue, float maxValue) => value = Wave(value, minValue, maxValue);

    /// <summary>0 at 0, 1 at 0.5, 0 again at 1.</summary>
    public static float Wave01(float value) => Wave(value, 0f, 1f);
    public static float Wave01(float value, float waveLength) => Wave01(value / waveLength);

    public static float Wave01(float value, float waveLength, int arcStrength) =>
        1f - MathUtils.Power(1f - Wave01(value / waveLength), arcStrength);

    public static void Wave01(ref float value) => value = Wave01(value);
    public static void Wave01(ref float value, float waveLength) => value = Wave01(value, waveLength);
    public static void Wave01(ref float value, float waveLength, int arcStrength) =>
        value = Wave01(value, waveLength, arcStrength);

    /// <summary>sin(2π·value): the world camera's shake.</summary>
    public static float Wave11(float value) => Wave(value, -1f, 1f);
    public static void Wave11(ref float value) => value = Wave11(value);

    public static float Pulses(float value, float pulses) => Wave01(value / pulses);

    /// <summary>Rises to 1 at 0.5, back to 0 at 1, down to −1 at 1.5 and back at 2, flat at every crossing; odd.</summary>
    public static float WaveSmoothed(float value)
    {
        float wave = Wave01(value);
        float phase = MathUtils.Abs(value) % 2f;
        return value < 0f != phase > 1f ? -wave : wave;
    }

    public static float WaveSmoothed(float value, bool smoothOnlyForZero) =>
        smoothOnlyForZero ? WaveSmoothedForZero(value) : WaveSmoothed(value);

    /// <summary>Flat only where it crosses zero at even values; a plain sine in between.</summary>
    public static float WaveSmoothedForZero(float value)
    {
        float phase = MathUtils.Abs(value) % 2f;
        return phase < 0.5f || phase > 1.5f ? WaveSmoothed(value) : Wave(value * 0.5f, -1f, 1f);
    }

    /// <summary>Maps the output window onto the wave window (fractions of one sine period).</summary>
    public static float WaveSection(float value, float waveStartPercent, float waveEndPercent, float outputStartPercent,
        float outputEndPercent, float amplitude = 1f, float valueShift = 0f)
    {
        float x = waveStartPercent == outputStartPercent && waveEndPercent == outputEndPercent
            ? value
            : (value - outputStartPercent) / ((outputEndPercent - outputStartPercent) / (waveEndPercent - waveStartPercent))
                + waveStartPercent;
        return valueShift + MathUtils.Sin(x * TwoPi) * amplitude;
    }

    /// <summary>Two quarter sines that meet flat at <paramref name="smoothPoint"/>; flat at both ends as well.</summary>
    public static float Ribbon(float value, float smoothPoint = 0.5f)
    {
        if (MathUtils.IsNotBetween(smoothPoint, 0f, 1f))
            smoothPoint = 0.5f;
        if (value > 1f)
            value %= 1f;
        return value < smoothPoint
            ? WaveSection(value, 0f, 0.25f, 0f, smoothPoint, smoothPoint, 0f)
            : WaveSection(value, 0.75f, 1f, smoothPoint, 1f, 1f - smoothPoint, 1f);
    }

    /// <summary>Each whole unit of steps·value adds one smooth half-wave step of height 1/steps.</summary>
    public static float SteppedWave01(float value, int steps)
    {
        if (steps <= 1)
            return Wave01(value * 0.5f);
        float s = steps;
        float count = MathUtils.MultiplesAsFloat(1f, s * value, out float remainder);
        return count / s + Wave01(remainder * 0.5f) / s;
    }
}
