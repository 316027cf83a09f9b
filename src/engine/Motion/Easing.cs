namespace Quillmere.Engine.Motion;

/// <summary>
/// Turns a progress of 0..1 into an eased progress. Every curve gives 0 at 0 and 1 at 1; Back, Elastic and
/// Flash curves may leave 0..1 between.
/// </summary>
public static class Easing
{
    /// <summary>How far the Back curves pull past their ends.</summary>
    public const float DefaultOvershoot = 1.70158f;

    /// <summary>
    /// The eased progress. <paramref name="amplitude"/> is the overshoot of Back curves, the swing of Elastic
    /// curves (at least 1) and the number of pulses of Flash curves; <paramref name="period"/> is the Elastic
    /// period as a fraction of the duration. NaN picks each curve's own default.
    /// </summary>
    public static float Evaluate(Ease ease, float t, float amplitude = float.NaN, float period = float.NaN)
    {
        if (t <= 0f)
            return 0f;
        if (t >= 1f)
            return 1f;
        return ease switch
        {
            Ease.Linear or Ease.Custom => t,
            Ease.InSine => 1f - MathF.Cos(t * MathF.PI / 2f),
            Ease.OutSine => MathF.Sin(t * MathF.PI / 2f),
            Ease.InOutSine => -(MathF.Cos(MathF.PI * t) - 1f) / 2f,
            Ease.InQuad => t * t,
            Ease.OutQuad => 1f - (1f - t) * (1f - t),
            Ease.InOutQuad => InOut(t, 2),
            Ease.InCubic => t * t * t,
            Ease.OutCubic => 1f - MathF.Pow(1f - t, 3f),
            Ease.InOutCubic => InOut(t, 3),
            Ease.InQuart => t * t * t * t,
            Ease.OutQuart => 1f - MathF.Pow(1f - t, 4f),
            Ease.InOutQuart => InOut(t, 4),
            Ease.InQuint => t * t * t * t * t,
            Ease.OutQuint => 1f - MathF.Pow(1f - t, 5f),
            Ease.InOutQuint => InOut(t, 5),
            Ease.InExpo => MathF.Pow(2f, 10f * t - 10f),
            Ease.OutExpo => 1f - MathF.Pow(2f, -10f * t),
            Ease.InOutExpo => t < 0.5f ? MathF.Pow(2f, 20f * t - 10f) / 2f : (2f - MathF.Pow(2f, -20f * t + 10f)) / 2f,
            Ease.InCirc => 1f - MathF.Sqrt(1f - t * t),
            Ease.OutCirc => MathF.Sqrt(1f - (t - 1f) * (t - 1f)),
            Ease.InOutCirc => t < 0.5f
                ? (1f - MathF.Sqrt(1f - 4f * t * t)) / 2f
                : (MathF.Sqrt(1f - (-2f * t + 2f) * (-2f * t + 2f)) + 1f) / 2f,
            Ease.InElastic => InElastic(t, amplitude, Or(period, 0.3f)),
            Ease.OutElastic => 1f - InElastic(1f - t, amplitude, Or(period, 0.3f)),
            Ease.InOutElastic => t < 0.5f
                ? InElastic(2f * t, amplitude, Or(period, 0.45f)) / 2f
                : 1f - InElastic(2f - 2f * t, amplitude, Or(period, 0.45f)) / 2f,
            Ease.InBack => InBack(t, Or(amplitude, DefaultOvershoot)),
            Ease.OutBack => 1f - InBack(1f - t, Or(amplitude, DefaultOvershoot)),
            Ease.InOutBack => t < 0.5f
                ? InBack(2f * t, Or(amplitude, DefaultOvershoot) * 1.525f) / 2f
                : 1f - InBack(2f - 2f * t, Or(amplitude, DefaultOvershoot) * 1.525f) / 2f,
            Ease.InBounce => 1f - OutBounce(1f - t),
            Ease.OutBounce => OutBounce(t),
            Ease.InOutBounce => t < 0.5f ? (1f - OutBounce(1f - 2f * t)) / 2f : (1f + OutBounce(2f * t - 1f)) / 2f,
            Ease.Flash => Pulses(t, amplitude),
            Ease.InFlash => Pulses(t, amplitude) * t,
            Ease.OutFlash => 1f - Pulses(1f - t, amplitude) * (1f - t),
            Ease.InOutFlash => t < 0.5f
                ? Pulses(2f * t, amplitude) * 2f * t / 2f
                : 1f - Pulses(2f - 2f * t, amplitude) * (2f - 2f * t) / 2f,
            _ => t,
        };
    }

    private static float Or(float value, float fallback) => float.IsNaN(value) ? fallback : value;

    private static float InOut(float t, int power) =>
        t < 0.5f ? MathF.Pow(2f, power - 1) * MathF.Pow(t, power) : 1f - MathF.Pow(-2f * t + 2f, power) / 2f;

    private static float InBack(float t, float overshoot) => t * t * ((overshoot + 1f) * t - overshoot);

    private static float InElastic(float t, float amplitude, float period)
    {
        float a = MathF.Max(Or(amplitude, 1f), 1f);
        float shift = period / (2f * MathF.PI) * MathF.Asin(1f / a);
        return -(a * MathF.Pow(2f, 10f * (t - 1f)) * MathF.Sin((t - 1f - shift) * 2f * MathF.PI / period));
    }

    private static float OutBounce(float t)
    {
        const float N = 7.5625f, D = 2.75f;
        if (t < 1f / D)
            return N * t * t;
        if (t < 2f / D)
            return N * (t -= 1.5f / D) * t + 0.75f;
        if (t < 2.5f / D)
            return N * (t -= 2.25f / D) * t + 0.9375f;
        return N * (t -= 2.625f / D) * t + 0.984375f;
    }

    // |sin| over (n − ½) half-waves: n rises to 1, the last of them exactly at t = 1.
    private static float Pulses(float t, float amplitude)
    {
        float n = MathF.Max(1f, MathF.Round(Or(amplitude, 1f)));
        return MathF.Abs(MathF.Sin(MathF.PI * (n - 0.5f) * t));
    }
}
