namespace Kest;

public static partial class FloatAnim
{
    // How much of the steeper side a moved crest softens when no amount is given.
    private const float defaultCrestSmoothing = 0.5f;

    public static float Pulse01(float value) => MathUtils.Sin(MathUtils.Clamp01(value) * Pi);
    public static float Pulse01(float value, float waveLength) => Pulse01(value / waveLength);
    public static void Pulse01(ref float value) => value = Pulse01(value);
    public static void Pulse01(ref float value, float waveLength) => value = Pulse01(value, waveLength);
    public static float Pulse11(float value) => MathUtils.Sin(value * TwoPi);
    public static float Pulse11(float value, float waveLength) => Pulse11(value / waveLength);
    public static void Pulse11(ref float value) => value = Pulse11(value);
    public static void Pulse11(ref float value, float waveLength) => value = Pulse11(value, waveLength);

    public static float PulseWeighted(float value, float pulseCrestsAt) =>
        CalculatePulseWeighted(value, pulseCrestsAt, defaultCrestSmoothing);

    public static float PulseWeighted(float value, float pulseCrestsAt, float smoothCrestDistance) =>
        CalculatePulseWeighted(value, pulseCrestsAt, smoothCrestDistance);

    /// <summary>
    /// A raised-cosine pulse whose peak is moved to <paramref name="pulseCrestsAt"/>; the kink at a moved crest is softened
    /// on the steeper side over the fraction <paramref name="smoothCrestDistance"/> of it (0.5 when absent).
    /// </summary>
    public static float CalculatePulseWeighted(float value, float? pulseCrestsAt, float? smoothCrestDistance)
    {
        float theta;
        if (pulseCrestsAt is not { } crest || crest == 0.5f || crest >= 1f || crest <= 0f)
        {
            theta = value * TwoPi;
        }
        else
        {
            float smooth = MathUtils.Clamp01(smoothCrestDistance ?? defaultCrestSmoothing);
            float rising = value * Pi / crest;
            float falling = ((value - crest) / (1f - crest) + 1f) * Pi;
            if (value < crest)
            {
                theta = crest < 0.5f && smooth > 0f
                    ? MathUtils.Lerp(rising, falling, MathUtils.ToPercent(value, (1f - smooth) * crest, crest))
                    : rising;
            }
            else
            {
                theta = crest > 0.5f && smooth > 0f
                    ? MathUtils.Lerp(rising, falling, MathUtils.ToPercent(value, crest, crest + (1f - crest) * smooth))
                    : falling;
            }
        }
        return (1f - MathUtils.Cos(theta)) / 2f;
    }

    /// <summary>Climbs to <paramref name="valueToOvershootTo"/> at <paramref name="whenToPass1"/>, then settles to 1.</summary>
    public static float Overshoot(float value, float valueToOvershootTo, float whenToPass1 = 0.5f)
    {
        float crest = MathUtils.IsNotWithin01(whenToPass1) ? 0.5f : whenToPass1;
        float weight = PulseWeighted(value, crest);
        return value < crest ? weight * valueToOvershootTo : 1f + (valueToOvershootTo - 1f) * weight;
    }

    /// <summary>
    /// A quarter sine up to 1 at <paramref name="whenToFirstHit1"/>, then one dip by the rebound and back to 1.
    /// A rebound outside 0..1 behaves as 0.25; a rebound of 0 stays at 1 after the hit.
    /// </summary>
    public static float Impact(float value, float reboundAmmount = defaultReboundAmmount, float whenToFirstHit1 = 0.5f)
    {
        float hit = whenToFirstHit1;
        float period = 0.25f;
        float baseline = 1f;
        if (value > hit)
        {
            if (reboundAmmount == 0f)
                return 1f;
            period = MathUtils.Power(3f, (int)(hit * 4f) - 1) / 6f;
            baseline = MathUtils.IsNotWithin01(reboundAmmount) ? -4f : -1f / reboundAmmount;
        }
        return (baseline + MathUtils.Sin((value - hit) * TwoPi * (period / hit))) / baseline;
    }

    public static float ImpactEarly(float value, float reboundAmmount = defaultReboundAmmount) =>
        Impact(value, reboundAmmount, 0.25f);
    public static float ImpactLate(float value, float reboundAmmount = defaultReboundAmmount) =>
        Impact(value, reboundAmmount, 0.75f);

    /// <summary>Compresses each period so that a rest of <paramref name="restRatio"/> periods at 1 follows it.</summary>
    public static float ToPeriods(float value, float restRatio) => MathUtils.Min((restRatio + 1f) * (value % 1f), 1f);

    public static float Blip(float value, float restRatio) => Pulse01(ToPeriods(value, restRatio));
    public static float Bleep(float value, float restRatio) => Wave01(ToPeriods(value, restRatio));
}
