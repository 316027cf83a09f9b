/*
 * Checks the static range tests of MathUtils on ints and floats, where Within includes the bounds
 * and Between excludes them. The plain overloads use the bounds as passed, while those that also
 * report a side or a distance order them first, so the two can disagree on reversed bounds.
 * Further overloads take the range as a vector, pair or range object, fix it to 0..1 or -1..1, or
 * accept null for an open side.
 */
using Kest;

namespace Quillmere.Tests.Game.Math;

public class RangeTestTests
{
    [Fact]
    public void Within_is_inclusive_and_between_exclusive_with_bounds_as_passed()
    {
        Assert.True(MathUtils.IsWithin(10, 0, 10));
        Assert.False(MathUtils.IsBetween(10, 0, 10));
        Assert.True(MathUtils.IsNotBetween(0f, 0f, 10f));
        // With a minimum of 10 and a maximum of 0 no number satisfies both sides, so reversed
        // bounds hold nothing.
        Assert.False(MathUtils.IsWithin(5, 10, 0));
        Assert.True(MathUtils.IsNotWithin(5, 10, 0));
        // NaN is neither below the minimum nor above the maximum, so it is not reported as
        // outside.
        Assert.False(MathUtils.IsNotWithin(float.NaN, 0f, 1f));
    }

    [Fact]
    public void Tests_that_report_a_side_order_the_bounds_first()
    {
        Assert.True(MathUtils.IsWithin(5, 10, 0, out bool wasBelow));
        Assert.False(wasBelow);
        Assert.True(MathUtils.IsWithin(0f, 0f, 10f, out wasBelow));
        Assert.False(wasBelow);
        // A value on the excluded lower bound counts as below, although it equals the bound.
        Assert.False(MathUtils.IsBetween(0, 0, 10, out wasBelow));
        Assert.True(wasBelow);
        Assert.True(MathUtils.IsNotWithin(-1, new MathUtils.IntPair(0, 10), out wasBelow) && wasBelow);
    }

    /// <summary>
    /// The distance is a magnitude to the nearer bound, 0 - (-3) = 3 or 13 - 10 = 3, and is 0
    /// inside. Reversing the bounds must not change it.
    /// </summary>
    [Theory]
    [InlineData(-3f, 0f, 10f, false, 3f)]
    [InlineData(13f, 0f, 10f, false, 3f)]
    [InlineData(5f, 0f, 10f, true, 0f)]
    [InlineData(-3f, 10f, 0f, false, 3f)]
    [InlineData(13f, 10f, 0f, false, 3f)]
    public void The_distance_outside_is_measured_from_the_ordered_bounds(float value, float min, float max, bool within,
        float outsideBy)
    {
        Assert.Equal(within, MathUtils.IsWithin(value, min, max, out float distance));
        Assert.Equal(outsideBy, distance);
        // The inputs are whole numbers, so the casts lose nothing and the int overload must agree
        // with the float one.
        Assert.Equal(!within, MathUtils.IsNotWithin((int)value, (int)min, (int)max, out bool _, out int intDistance));
        Assert.Equal((int)outsideBy, intDistance);
    }

    [Fact]
    public void Between_reports_no_distance_for_a_value_on_its_bound()
    {
        // A zero distance therefore does not prove that the value passed: on an excluded bound the
        // test fails with nothing to measure.
        Assert.False(MathUtils.IsBetween(0f, 0f, 10f, out float outsideBy));
        Assert.Equal(0f, outsideBy);
        Assert.False(MathUtils.IsNotBetween(5, 0, 10, out int inside));
        Assert.Equal(0, inside);
    }

    [Fact]
    public void Fixed_ranges_on_ints()
    {
        Assert.True(MathUtils.IsWithin01(1) && MathUtils.IsWithin11(-1));
        // No int lies strictly between 0 and 1, so this test is false for both ends; between -1
        // and 1 only 0 passes.
        Assert.False(MathUtils.IsBetween01(0) || MathUtils.IsBetween01(1));
        Assert.True(MathUtils.IsBetween11(0) && !MathUtils.IsBetween11(1));
        // A single bound is the maximum, with 0 as the minimum.
        Assert.True(MathUtils.IsWithin(5, 5) && !MathUtils.IsBetween(0, 5) && MathUtils.IsNotWithin(-1, 5));
        Assert.True(MathUtils.IsWithin(0.5f, new Vector2(0f, 1f)));
        Assert.True(MathUtils.IsWithin(3, new MathUtils.RangeInt(0, 3)));
    }

    [Fact]
    public void Optional_bounds_limit_only_the_sides_they_are_given_for()
    {
        // A null side is not tested at all, while the given side keeps its usual rule: 5 is within
        // a maximum of 5 but not between.
        Assert.True(MathUtils.IsWithin(5, null, 5));
        Assert.False(MathUtils.IsBetween(5f, null, 5f));
        Assert.True(MathUtils.IsWithin(-100f, null, null));
        Assert.True(MathUtils.IsWithin(3f, 3f, null, out bool wasBelow) && !wasBelow);
        Assert.False(MathUtils.IsBetween(3, 3, null, out wasBelow));
        Assert.True(wasBelow);
        Assert.False(MathUtils.IsWithin(12f, null, 10f, out float outsideBy));
        Assert.Equal(2f, outsideBy);
    }

    [Fact]
    public void Border_tests()
    {
        Assert.True(MathUtils.DoesBorder(0, 0, 10) && MathUtils.DoesBorder(10, 0, 10) && !MathUtils.DoesBorder(5, 0, 10));
        Assert.True(MathUtils.DoesBorder01(1) && !MathUtils.DoesBorder11(0));
        // An absent bound cannot be touched, so with both absent nothing borders.
        Assert.True(MathUtils.DoesBorder(4, null, 4) && !MathUtils.DoesBorder(4, null, null));
        Assert.True(MathUtils.DoesNotBorder(4f, 1f, null));
    }
}
