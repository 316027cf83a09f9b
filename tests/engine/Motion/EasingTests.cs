/*
 * Pins the easing functions to known values: both ends for every ease, chosen points inside for
 * many of them, the pulse count of Flash, and a keyed curve used as an ease. Everything is a pure
 * calculation on a time from 0 to 1, so no run or frames are needed.
 */
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Engine.Motion;

public sealed class EasingTests
{
    /// <summary>
    /// Read from the enum itself, so a newly added ease is checked at its ends without editing this
    /// test.
    /// </summary>
    public static TheoryData<Ease> AllEases => [.. Enum.GetValues<Ease>()];

    [Theory]
    [MemberData(nameof(AllEases))]
    public void Every_ease_starts_at_zero_and_ends_at_one(Ease ease)
    {
        Assert.Equal(0f, Easing.Evaluate(ease, 0f));
        Assert.Equal(1f, Easing.Evaluate(ease, 1f));
        Assert.True(float.IsFinite(Easing.Evaluate(ease, 0.5f)));
    }

    /// <summary>
    /// The values can be worked out by hand. InOutCubic at 0.75 is 1 - 4 * 0.25^3 = 0.9375, and
    /// InBounce at 0.5 mirrors OutBounce: 1 - 0.765625 = 0.234375. The Back and Elastic rows show
    /// that an ease may leave the range 0 to 1 on its way.
    /// </summary>
    [Theory]
    [InlineData(Ease.Linear, 0.5f, 0.5f)]
    [InlineData(Ease.InQuad, 0.5f, 0.25f)]
    [InlineData(Ease.OutQuad, 0.5f, 0.75f)]
    [InlineData(Ease.InOutQuad, 0.25f, 0.125f)]
    [InlineData(Ease.InCubic, 0.5f, 0.125f)]
    [InlineData(Ease.OutCubic, 0.5f, 0.875f)]
    [InlineData(Ease.InOutCubic, 0.75f, 0.9375f)]
    [InlineData(Ease.InQuart, 0.5f, 0.0625f)]
    [InlineData(Ease.OutQuint, 0.5f, 0.96875f)]
    [InlineData(Ease.InSine, 0.5f, 0.29289f)]
    [InlineData(Ease.OutSine, 0.5f, 0.70711f)]
    [InlineData(Ease.InOutSine, 0.5f, 0.5f)]
    [InlineData(Ease.InExpo, 0.5f, 0.03125f)]
    [InlineData(Ease.OutExpo, 0.5f, 0.96875f)]
    [InlineData(Ease.InCirc, 0.6f, 0.2f)]
    [InlineData(Ease.OutCirc, 0.4f, 0.8f)]
    [InlineData(Ease.InBack, 0.5f, -0.0876975f)]
    [InlineData(Ease.OutBack, 0.5f, 1.0876975f)]
    [InlineData(Ease.OutBounce, 0.5f, 0.765625f)]
    [InlineData(Ease.InBounce, 0.5f, 0.234375f)]
    [InlineData(Ease.InOutBounce, 0.5f, 0.5f)]
    [InlineData(Ease.OutElastic, 0.1f, 1.25f)]
    public void Mid_values_follow_the_curve(Ease ease, float t, float expected) =>
        Assert.Equal(expected, Easing.Evaluate(ease, t), 4);

    [Fact]
    public void Flash_pulses_as_often_as_its_amplitude_says()
    {
        int Peaks(float pulses)
        {
            int peaks = 0;
            for (int i = 1; i < 1000; i++)
            {
                float before = Easing.Evaluate(Ease.Flash, (i - 1) / 1000f, pulses);
                float here = Easing.Evaluate(Ease.Flash, i / 1000f, pulses);
                float after = Easing.Evaluate(Ease.Flash, (i + 1) / 1000f, pulses);
                // Strictly above the sample before but only at least equal to the one after, so a
                // flat top counts once.
                if (here > before && here >= after)
                    peaks++;
            }
            // The loop needs a neighbour on both sides and cannot see a peak at t = 1; the added
            // one stands for it. Three pulses give two inner peaks plus that last one.
            return peaks + 1;
        }

        Assert.Equal(1, Peaks(1f));
        Assert.Equal(3, Peaks(3f));
    }

    [Fact]
    public void A_custom_curve_eases_by_its_keys()
    {
        var curve = new Curve(new CurveKey(0f, 0f), new CurveKey(0.5f, 1f), new CurveKey(1f, 1f));
        Assert.Equal(1f, curve.Evaluate(0.5f));
        Assert.Equal(0.5f, curve.Evaluate(0.25f), 4);
        // Times outside the keys take the nearest end key's value, 1 after the last and 0 before
        // the first.
        Assert.Equal(1f, curve.Evaluate(5f));
        Assert.Equal(0f, curve.Evaluate(-1f));
    }
}
