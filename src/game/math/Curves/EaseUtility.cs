/*
 * Each curve divides the time by the duration, puts that fraction through a polynomial and scales
 * the result by the change. The polynomials all give 0 at 0 and 1 at 1, so a curve starts at the
 * beginning value and ends at beginning plus change, though some leave that range on the way. The
 * named methods and SwitchEaseType share one table of polynomials, except OutInQuartic, which
 * computes its own. The duration must not be zero.
 */
namespace Kest;

/// <summary>
/// Polynomial easing in begin-plus-change form: a value moves from <c>begion</c> by <c>change</c> over a duration.
/// Times outside the duration extrapolate the polynomial.
/// </summary>
public class EaseUtility
{
    public static float Linear(float time, float begion, float change, float duration) =>
        Eased(EaseType.Linear, time, begion, change, duration);
    /// <summary>
    /// Flat at both ends: a quarter of the way through, 0.156 of the change is done.
    /// </summary>
    public static float InOutCubic(float time, float begion, float change, float duration) =>
        Eased(EaseType.InOutCubic, time, begion, change, duration);

    /// <summary>
    /// Starts and stops more gently than InOutCubic: 0.104 at a quarter.
    /// </summary>
    public static float InOutQuintic(float time, float begion, float change, float duration) =>
        Eased(EaseType.InOutQuintic, time, begion, change, duration);

    public static float InQuintic(float time, float begion, float change, float duration) =>
        Eased(EaseType.InQuintic, time, begion, change, duration);
    public static float InQuartic(float time, float begion, float change, float duration) =>
        Eased(EaseType.InQuartic, time, begion, change, duration);
    public static float InCubic(float time, float begion, float change, float duration) =>
        Eased(EaseType.InCubic, time, begion, change, duration);

    public static float InQuadratic(float time, float begion, float change, float duration) =>
        Eased(EaseType.InQuadratic, time, begion, change, duration);

    /// <summary>
    /// The expanded form of 1 − (1 − t)⁵, InQuintic turned about; OutQuartic and OutCubic follow
    /// the same pattern with their powers.
    /// </summary>
    public static float OutQuintic(float time, float begion, float change, float duration) =>
        Eased(EaseType.OutQuintic, time, begion, change, duration);
    public static float OutQuartic(float time, float begion, float change, float duration) =>
        Eased(EaseType.OutQuartic, time, begion, change, duration);
    public static float OutCubic(float time, float begion, float change, float duration) =>
        Eased(EaseType.OutCubic, time, begion, change, duration);
    /// <summary>
    /// Equals 0.5 + 4(t − 0.5)³, so it slows to a standstill at the middle and speeds up again.
    /// </summary>
    public static float OutInCubic(float time, float begion, float change, float duration) =>
        Eased(EaseType.OutInCubic, time, begion, change, duration);

    /// <summary>6t³ − 9t² + 4t: a cubic, whatever its name says.</summary>
    public static float OutInQuartic(float time, float begion, float change, float duration)
    {
        // Not monotonic: it rises to 5/9 at a third, falls back to 4/9 at two thirds, then climbs
        // to 1.
        float t = time / duration;
        float ts = t * t;
        float tc = ts * t;
        return begion + change * (6f * tc - 9f * ts + 4f * t);
    }

    /// <summary>
    /// Pulls back first: lowest at t 0.5, a quarter of the change behind the start, and past the
    /// start again only after t 0.75.
    /// </summary>
    public static float BackInCubic(float time, float begion, float change, float duration) =>
        Eased(EaseType.BackInCubic, time, begion, change, duration);

    /// <summary>
    /// Pulls back further than BackInCubic, to −0.375 at t 0.5.
    /// </summary>
    public static float BackInQuartic(float time, float begion, float change, float duration) =>
        Eased(EaseType.BackInQuartic, time, begion, change, duration);

    /// <summary>
    /// BackInCubic mirrored: overshoots to 1.25 at t 0.5, then settles to 1.
    /// </summary>
    public static float OutBackCubic(float time, float begion, float change, float duration) =>
        Eased(EaseType.OutBackCubic, time, begion, change, duration);

    /// <summary>
    /// BackInQuartic mirrored, reaching 1.375 at t 0.5.
    /// </summary>
    public static float OutBackQuartic(float time, float begion, float change, float duration) =>
        Eased(EaseType.OutBackQuartic, time, begion, change, duration);

    /// <summary>
    /// Swings around the target before settling: about 1.17 at t 0.2, 0.91 at 0.5 and 1.03 at 0.8.
    /// </summary>
    public static float OutElasticSmall(float time, float begion, float change, float duration) =>
        Eased(EaseType.OutElasticSmall, time, begion, change, duration);

    /// <summary>
    /// Wider swings than the small one: about 1.34 at t 0.2 and 0.81 at 0.5.
    /// </summary>
    public static float OutElasticBig(float time, float begion, float change, float duration) =>
        Eased(EaseType.OutElasticBig, time, begion, change, duration);

    /// <summary>
    /// OutElasticSmall mirrored, so the swings lie around the start: 0.09 at t 0.5, −0.17 at 0.8.
    /// </summary>
    public static float InElasticSmall(float time, float begion, float change, float duration) =>
        Eased(EaseType.InElasticSmall, time, begion, change, duration);

    /// <summary>
    /// OutElasticBig mirrored: 0.19 at t 0.5, −0.34 at 0.8.
    /// </summary>
    public static float InElasticBig(float time, float begion, float change, float duration) =>
        Eased(EaseType.InElasticBig, time, begion, change, duration);

    /// <summary>The named curve from one value to another; an unknown curve gives the change itself.</summary>
    public static float SwitchEaseType(EaseType easeType, float t, float from, float to, float d) =>
        Enum.IsDefined(easeType) ? Eased(easeType, t, from, to - from, d) : to - from;

    /// <summary>
    /// From 10 with a change of 20, InQuadratic halfway through gives 10 + 20 × 0.25 = 15.
    /// </summary>
    private static float Eased(EaseType easeType, float time, float begion, float change, float duration) =>
        begion + change * Polynomial(easeType, time / duration);

    /// <summary>
    /// A curve without an arm here throws. SwitchEaseType filters out undefined values only, so a
    /// new EaseType member needs its own arm.
    /// </summary>
    private static float Polynomial(EaseType easeType, float t)
    {
        float ts = t * t;
        float tc = ts * t;
        // The coefficients of each arm add up to 1, which makes the curve land exactly on its
        // target; keep that sum when changing one.
        return easeType switch
        {
            EaseType.Linear => t,
            EaseType.InOutCubic => 3f * ts - 2f * tc,
            EaseType.InOutQuintic => 6f * tc * ts - 15f * ts * ts + 10f * tc,
            EaseType.InQuintic => tc * ts,
            EaseType.InQuartic => ts * ts,
            EaseType.InCubic => tc,
            EaseType.InQuadratic => ts,
            EaseType.OutQuintic => tc * ts - 5f * ts * ts + 10f * tc - 10f * ts + 5f * t,
            EaseType.OutQuartic => -ts * ts + 4f * tc - 6f * ts + 4f * t,
            EaseType.OutCubic => tc - 3f * ts + 3f * t,
            EaseType.OutInCubic => 4f * tc - 6f * ts + 3f * t,
            EaseType.BackInCubic => 4f * tc - 3f * ts,
            EaseType.BackInQuartic => 2f * ts * ts + 2f * tc - 3f * ts,
            EaseType.OutBackCubic => 4f * tc - 9f * ts + 6f * t,
            EaseType.OutBackQuartic => -2f * ts * ts + 10f * tc - 15f * ts + 8f * t,
            EaseType.OutElasticSmall => 33f * tc * ts - 106f * ts * ts + 126f * tc - 67f * ts + 15f * t,
            EaseType.OutElasticBig => 56f * tc * ts - 175f * ts * ts + 200f * tc - 100f * ts + 20f * t,
            EaseType.InElasticSmall => 33f * tc * ts - 59f * ts * ts + 32f * tc - 5f * ts,
            EaseType.InElasticBig => 56f * tc * ts - 105f * ts * ts + 60f * tc - 10f * ts,
            _ => throw new ArgumentOutOfRangeException(nameof(easeType), easeType, null),
        };
    }
}
