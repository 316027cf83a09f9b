/*
 * Checks the running minimum and maximum holders and the stepped float in MathUtils. The fixed
 * cases feed values in a set order, since these objects carry state between calls. A CsCheck
 * property then samples random steps and ranges, both wrapping and rebounding.
 */
using CsCheck;
using Kest;

namespace Quillmere.Tests.Game.Math;

public class RunningAndSteppedTests
{
    [Fact]
    public void A_running_extreme_takes_only_new_extremes()
    {
        var minimum = new MathUtils.RunningInt(true);
        // Repeating the current minimum (the second 5) reports false: equality is not a new
        // extreme.
        Assert.Equal((true, false, false, true), (minimum.CheckAgainst(5), minimum.CheckAgainst(7), minimum.CheckAgainst(5),
            minimum.CheckAgainst(3)));
        Assert.Equal(3, minimum.result);
        var maximum = new MathUtils.RunningFloat();
        Assert.Equal(-1f, maximum.result);
        // The first added value replaces the initial -1 even though -4 is lower.
        maximum.Add(-4f);
        Assert.Equal(-4f, maximum.result);
    }

    [Theory]
    [InlineData(false, new[] { 0.25f, 0.5f, 0.75f, 1f, 0f, 0.25f })]
    [InlineData(true, new[] { 0.25f, 0.5f, 0.75f, 1f, 0.75f, 0.5f })]
    public void A_stepped_value_wraps_or_bounces_at_the_ends(bool rebound, float[] sequence)
    {
        // GetNext advances before returning, so a start at 0 yields 0.25 first.
        var stepped = new MathUtils.SteppedFloat(0.25f, 0f, 1f, rebound);
        Assert.Equal(sequence, sequence.Select(_ => stepped.GetNext()));
    }

    [Fact]
    public void A_step_longer_than_the_range_is_wrapped_into_it()
    {
        // 1.5 overshoots the unit range and comes back as 0.5.
        var stepped = new MathUtils.SteppedFloat(1.5f, 0f, 1f);
        Assert.Equal(0.5f, stepped.GetNext());
        var point = new MathUtils.SteppedFloat(0.25f, 3f, 3f);
        Assert.Equal((3f, 3f), (point.GetNext(), point.GetNext()));
    }

    [Fact]
    public void A_stepped_value_stays_in_its_range() =>
        Gen.Select(Gen.Float[-2f, 2f], Gen.Float[-10f, 10f], Gen.Float[0.01f, 10f], Gen.Bool).Sample((step, min, span, rebound) =>
        {
            var stepped = new MathUtils.SteppedFloat(step, min, min + span, rebound);
            for (int i = 0; i < 40; i++)
                Assert.InRange(stepped.GetNext(), min - 1e-4f, min + span + 1e-4f);
        });
}
