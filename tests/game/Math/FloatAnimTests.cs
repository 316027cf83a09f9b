/*
 * Checks the animation curves of FloatAnim, which turn a progress value into a wave, easing,
 * impact or pulse, and its countdown helper. Theory rows pin values at quarter points, and a
 * CsCheck sample sweeps the general wave to see that it reaches both bounds. Many tests compare
 * two calls instead of naming a number, which fixes what an omitted or null argument stands for.
 * The ref overloads change the caller's variable, so those tests read it again after the call.
 */
using CsCheck;
using Kest;

namespace Quillmere.Tests.Game.Math;

public class FloatAnimTests
{
    /// <summary>
    /// The comparison is exact. Half a period gives -8.742278e-8 and not 0, because the float
    /// nearest to pi lies slightly above it.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 1f)]
    [InlineData(0.75f, -1f)]
    [InlineData(0.5f, -8.742278e-8f)]
    public void Wave11_is_one_sine_period(float value, float wave) => Assert.Equal(wave, FloatAnim.Wave11(value));

    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.5f)]
    [InlineData(0.5f, 1f)]
    [InlineData(1f, 0f)]
    public void Wave01_rises_to_one_and_back(float value, float wave) => Assert.Equal(wave, FloatAnim.Wave01(value));

    [Fact]
    public void Equal_wave_bounds_give_the_bound_and_report_no_wave()
    {
        Assert.Equal(3f, FloatAnim.Wave(0.3f, 3f, 3f));
        // On false the three outputs are zero, so a caller must not divide by divider. Wave
        // answers with the bound itself in this case.
        Assert.False(FloatAnim.TryCalcWaveValuesFor(2f, 2f, 1f, out float shift, out float divider, out float start));
        Assert.Equal((0f, 0f, 0f), (shift, divider, start));
        // Swapped bounds must give the same shift, divider and start, so callers need not order
        // them.
        FloatAnim.TryCalcWaveValuesFor(1f, 0f, 0f, out float s1, out float d1, out float t1);
        FloatAnim.TryCalcWaveValuesFor(0f, 1f, 0f, out float s2, out float d2, out float t2);
        Assert.Equal((s2, d2, t2), (s1, d1, t1));
    }

    [Fact]
    public void A_general_wave_swings_between_its_bounds_from_its_starting_value() =>
        Gen.Select(Gen.Float[-50f, 50f], Gen.Float[0.5f, 40f], Gen.Float[0f, 1f]).Sample((min, span, start) =>
        {
            // Building max from a span of at least 0.5 keeps the bounds apart; equal bounds would
            // take the no-wave path.
            float max = min + span;
            float startingValue = min + span * start;
            Assert.Equal(startingValue, FloatAnim.Wave(0f, min, max, startingValue), span * 1e-4f);
            // The extremes start at the far ends of the float range, so the first sample replaces
            // both. For a sine of period 1, 401 samples miss a crest by at most 1/800 of a period,
            // about 1.5e-5 of the span and well within the tolerance.
            float low = float.MaxValue, high = float.MinValue;
            for (int step = 0; step <= 400; step++)
            {
                float wave = FloatAnim.Wave(step / 400f, min, max, startingValue);
                low = MathF.Min(low, wave);
                high = MathF.Max(high, wave);
            }
            Assert.Equal(min, low, span * 1e-3f);
            Assert.Equal(max, high, span * 1e-3f);
        });

    [Fact]
    public void A_starting_value_outside_the_bounds_starts_at_the_nearer_bound()
    {
        // With the starting value left out, the wave begins at the lower bound.
        Assert.Equal(2f, FloatAnim.Wave(0f, 2f, 5f), 1e-5f);
        Assert.Equal(5f, FloatAnim.Wave(0f, 2f, 5f, 9f), 1e-5f);
    }

    [Fact]
    public void Easing_values()
    {
        Assert.Equal(0.70710677f, FloatAnim.Smooth(0.5f));
        // The two flags choose which ends are softened. With both on, the curve is symmetric and
        // 0.5 maps to itself.
        Assert.Equal(0.5f, FloatAnim.Smooth(0.5f, true, true));
        Assert.Equal(0.25f, FloatAnim.PowerSmooth(0.5f, true, false, 2));
        // A power of 1 leaves the value linear.
        Assert.Equal(0.3f, FloatAnim.PowerSmooth(0.3f, true, true, 1));
        float variable = 0.5f;
        FloatAnim.Smooth(ref variable, true, true);
        Assert.Equal(0.5f, variable);
    }

    [Theory]
    [InlineData(0.25f, 0.35355338f)]
    [InlineData(0.5f, 0.5f)]
    [InlineData(0.75f, 0.6464467f)]
    public void A_ribbon_is_flat_at_its_smooth_point(float value, float ribbon)
    {
        Assert.Equal(ribbon, FloatAnim.Ribbon(value), 1e-6f);
        // Smooth points at either end, 0 or 1, give the same curve as leaving the point out.
        Assert.Equal(FloatAnim.Ribbon(value), FloatAnim.Ribbon(value, 0f));
        Assert.Equal(FloatAnim.Ribbon(value), FloatAnim.Ribbon(value, 1f));
        // Progress past 1 wraps around, so 1.5 reads as 0.5.
        Assert.Equal(FloatAnim.Ribbon(0.5f), FloatAnim.Ribbon(1.5f));
    }

    /// <summary>
    /// The value climbs to the hit at 0.5, where 0.25 gives 1 - cos(45°) = 0.2929. It then dips to
    /// 0.75 and is back at 1 by the end.
    /// </summary>
    [Theory]
    [InlineData(0f, 0f)]
    [InlineData(0.25f, 0.29289323f)]
    [InlineData(0.5f, 1f)]
    [InlineData(0.75f, 0.75f)]
    [InlineData(1f, 1f)]
    public void Impact_hits_one_then_rebounds(float value, float impact)
    {
        Assert.Equal(impact, FloatAnim.Impact(value), 1e-6f);
        Assert.Equal(FloatAnim.Impact(value), FloatAnim.Impact(value, 2f));
    }

    [Fact]
    public void Early_and_late_impacts_and_a_rebound_of_zero()
    {
        Assert.Equal(0.75f, FloatAnim.ImpactEarly(0.625f), 1e-6f);
        Assert.Equal(0.75f, FloatAnim.ImpactLate(0.875f), 1e-6f);
        // The rebound argument acts after the hit: with 0 the value stays at 1, and the climb
        // before the hit is unchanged.
        Assert.Equal(1f, FloatAnim.Impact(0.75f, 0f));
        Assert.Equal(FloatAnim.Impact(0.25f), FloatAnim.Impact(0.25f, 0f));
    }

    [Fact]
    public void Overshoot_and_weighted_pulses()
    {
        Assert.Equal(1.2f, FloatAnim.Overshoot(0.5f, 1.2f), 1e-6f);
        Assert.Equal(0f, FloatAnim.Overshoot(0f, 1.2f));
        Assert.Equal(1f, FloatAnim.Overshoot(1f, 1.2f), 1e-6f);
        // 1.5 is the value used when the third argument is left out.
        Assert.Equal(FloatAnim.Overshoot(0.3f, 1.2f), FloatAnim.Overshoot(0.3f, 1.2f, 1.5f));
        // The second argument is where the crest sits. At 0.5 the pulse is the plain Wave01, and
        // the ends 0 and 1 give the same pulse.
        Assert.Equal(FloatAnim.Wave01(0.3f), FloatAnim.PulseWeighted(0.3f, 0.5f), 1e-6f);
        Assert.Equal(FloatAnim.PulseWeighted(0.3f, 0f), FloatAnim.PulseWeighted(0.3f, 1f));
        Assert.Equal(1f, FloatAnim.PulseWeighted(0.3f, 0.3f), 1e-6f);
    }

    [Fact]
    public void A_moved_crest_without_a_smoothing_amount_uses_the_default()
    {
        // A null smoothing amount falls back to the PulseWeighted default, and a null crest gives
        // the plain wave.
        Assert.Equal(FloatAnim.PulseWeighted(0.1f, 0.3f), FloatAnim.CalculatePulseWeighted(0.1f, 0.3f, null));
        Assert.Equal(FloatAnim.Wave01(0.1f), FloatAnim.CalculatePulseWeighted(0.1f, null, null), 1e-6f);
    }

    [Fact]
    public void Periods_blips_and_steps()
    {
        // With a second argument of 1, the value is doubled and held at 1: 0.25 gives 0.5, and
        // 0.75 gives 1 rather than 1.5. Blip agrees with Wave01 at those results, 1 and then 0.
        Assert.Equal(0.5f, FloatAnim.ToPeriods(0.25f, 1f));
        Assert.Equal(1f, FloatAnim.ToPeriods(0.75f, 1f));
        Assert.Equal(0f, FloatAnim.Blip(0.75f, 1f), 1e-7f);
        Assert.Equal(1f, FloatAnim.Blip(0.25f, 1f));
        Assert.Equal(0.5f, FloatAnim.SteppedWave01(0.5f, 2));
        Assert.Equal(0.25f, FloatAnim.SteppedWave01(0.25f, 2));
        Assert.Equal(FloatAnim.Wave01(0.2f), FloatAnim.SteppedWave01(0.4f, 1));
    }

    [Fact]
    public void The_smoothed_wave_is_odd_and_falls_below_zero_in_its_second_half()
    {
        // Crest at 0.5 and trough at 1.5 make the period 2, twice that of Wave11.
        Assert.Equal(1f, FloatAnim.WaveSmoothed(0.5f));
        Assert.Equal(-1f, FloatAnim.WaveSmoothed(1.5f));
        Assert.Equal(-FloatAnim.WaveSmoothed(0.3f), FloatAnim.WaveSmoothed(-0.3f), 1e-6f);
        Assert.Equal(MathF.Sin(MathF.PI * 0.75f), FloatAnim.WaveSmoothedForZero(0.75f), 1e-6f);
    }

    [Theory]
    [InlineData(0.5f, false, 0.4f, 0.6f, false)]
    [InlineData(0.5f, true, 0.4f, 0.4f, false)]
    [InlineData(0.05f, false, 0f, 1f, true)]
    [InlineData(0.1f, true, 0f, 0f, true)]
    public void A_countdown_reports_its_elapsed_fraction(float timer, bool inverse, float timerAfter, float percent, bool done)
    {
        // The call takes 0.1 off the caller's timer before measuring: 0.5 becomes 0.4 of 1, so 0.6
        // has elapsed, or 0.4 when inverse. A timer of 0.05 stops at 0 instead of going negative
        // and reports done.
        Assert.Equal(done, FloatAnim.AnimElapsedBy(0.1f, ref timer, 1f, out float animPercent, false, false, inverse));
        Assert.Equal(timerAfter, timer, 1e-6f);
        Assert.Equal(percent, animPercent, 1e-6f);
    }
}
