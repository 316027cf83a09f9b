/*
 * Checks the conversions between a value in a range and its fraction of that range, in both
 * directions and from one range straight to another. ToPercent forms give the fraction,
 * FromPercent forms turn a fraction into a value, and ThroughPercent forms chain the two. Names
 * ending in 01 clamp the fraction, and the Index forms take a length whose last index is one less.
 * Much of the care goes to ranges of zero width, reversed bounds and the point at which inversion
 * happens.
 */
using Kest;

namespace Quillmere.Tests.Game.Math;

public class PercentTests
{
    [Theory]
    [InlineData(2.5f, 0f, 10f, false, 0.25f)]
    [InlineData(2.5f, 0f, 10f, true, 0.75f)]
    [InlineData(15f, 0f, 10f, false, 1.5f)]
    public void A_percent_is_the_fraction_of_the_way_from_minimum_to_maximum(float value, float min, float max, bool inverse,
        float percent) =>
        Assert.Equal(percent, MathUtils.ToPercent(value, min, max, inverse));

    /// <summary>
    /// The flags describe the raw fraction. For 15 in 0 to 10 it is 1.5, so above is set although
    /// inversion turns the clamped 1 into 0. Reversed bounds follow their direction: (-5 - 10) / (0
    /// - 10) = 1.5 counts as above. A point range gives 1 / 0, positive infinity, which clamps to
    /// 1.
    /// </summary>
    [Theory]
    [InlineData(15f, 0f, 10f, false, 1f, false, true)]
    [InlineData(15f, 0f, 10f, true, 0f, false, true)]
    [InlineData(-5f, 10f, 0f, false, 1f, false, true)]
    [InlineData(4f, 3f, 3f, false, 1f, false, true)]
    [InlineData(-1f, 0f, 10f, false, 0f, true, false)]
    public void The_clamped_float_percent_reports_the_side_before_inversion(float value, float min, float max, bool inverse,
        float percent, bool below, bool above)
    {
        Assert.Equal(percent, MathUtils.ToPercent01(value, min, max, inverse, out bool wasBelow0, out bool wasAbove1));
        Assert.Equal((below, above), (wasBelow0, wasAbove1));
        MathUtils.ToPercent01(value, min, max, inverse, out bool within);
        Assert.Equal(!below && !above, within);
    }

    [Fact]
    public void The_clamped_percent_of_a_point_range_on_its_point_is_nan()
    {
        // Here the fraction is 0 / 0. NaN fails both comparisons, so neither flag is set and the
        // clamp lets it through. A length of one gives the same division, since its last index
        // equals its first.
        Assert.True(float.IsNaN(MathUtils.ToPercent01(3f, 3f, 3f, out bool below, out bool above)));
        Assert.False(below || above);
        Assert.True(float.IsNaN(MathUtils.ToPercentIndex(0, 1)));
    }

    [Fact]
    public void The_clamped_int_percent_reports_the_side_after_inversion()
    {
        // Unlike the float form, this one inverts first: 1 - 1.5 = -0.5, so the value above the
        // range is reported as below and clamps to 0.
        Assert.Equal(0f, MathUtils.ToPercentInt01(15, 0, 10, true, out bool below, out bool above));
        Assert.Equal((true, false), (below, above));
    }

    [Fact]
    public void From_and_through_percents()
    {
        Assert.Equal(12.5f, MathUtils.FromPercent(0.25f, 10f, 20f));
        Assert.Equal(17.5f, MathUtils.FromPercent(0.25f, 10f, 20f, true));
        Assert.Equal(25f, MathUtils.FromPercent(1.5f, 10f, 20f));
        Assert.Equal(20f, MathUtils.FromPercent01(1.5f, 10f, 20f));
        Assert.Equal(150f, MathUtils.ThroughPercent(5f, 0f, 10f, 100f, 200f));
        Assert.Equal(250f, MathUtils.ThroughPercent(15f, 0f, 10f, 100f, 200f));
        Assert.Equal(200f, MathUtils.ThroughPercent01(15f, 0f, 10f, 100f, 200f));
        // Inversion applies to the fraction between the two ranges: 0.25 becomes 0.75, which lands
        // on 175.
        Assert.Equal(175f, MathUtils.ThroughPercent(2.5f, 0f, 10f, 100f, 200f, true));
    }

    [Fact]
    public void Int_results_round_as_their_names_say()
    {
        // The plain int form returns a float and keeps the half; the variants below settle 4.5 as
        // 4 or 5.
        Assert.Equal(4.5f, MathUtils.FromPercentInt(0.5f, 0, 9));
        Assert.Equal(4, MathUtils.FromPercentIntFloored(0.5f, 0, 9));
        Assert.Equal(5, MathUtils.FromPercentIntCeiled(0.5f, 0, 9));
        Assert.Equal(4, MathUtils.FromPercentIntRounded(0.5f, 0, 9, true));
        // A length of 10 spans indexes 0 to 9, so half is 4.5 and a clamped fraction of 1 gives 9,
        // never 10.
        Assert.Equal(4, MathUtils.FromPercentIndex(0.5f, 10));
        Assert.Equal(5, MathUtils.FromPercentIndexCeiled(0.5f, 10));
        Assert.Equal(4.5f, MathUtils.FromPercentIndexAsFloat(0.5f, 10));
        Assert.Equal(9, MathUtils.FromPercentIndex01(1.5f, 10));
        Assert.Equal(0, MathUtils.FromPercentIndex01Rounded(1.5f, 10, true, false));
    }

    [Fact]
    public void Index_ranges_take_the_minimum_index_after_the_length()
    {
        Assert.Equal(0.33333334f, MathUtils.ToPercentIndex(3, 10));
        // The length still fixes the last index at 9, and the minimum only moves the start: (3 -
        // 1) / (9 - 1) = 0.25.
        Assert.Equal(0.25f, MathUtils.ToPercentIndex(3, 10, 1));
        Assert.Equal(10, MathUtils.ThroughPercentIndex(5, 11, 21));
        // (4 - 2) / (8 - 2) is a third, and 2 + 20 / 3 = 8.67 is cut to 8.
        Assert.Equal(8, MathUtils.ThroughPercentIndex(4, 9, 2, 23, 2));
    }

    /// <summary>
    /// With one source element the fraction would be 0 / 0, so it has to count as 0 to yield a
    /// usable index: the first result index, or the last one when inverted. In the third row the
    /// source holds only index 3, which maps to the result minimum 5.
    /// </summary>
    [Theory]
    [InlineData(0, 1, 0, 10, 0, false, 0)]
    [InlineData(0, 1, 0, 10, 0, true, 9)]
    [InlineData(3, 4, 3, 10, 5, false, 5)]
    public void A_one_element_source_maps_to_a_valid_index(int index, int length, int min, int lengthResult, int minResult,
        bool inverse, int expected) =>
        Assert.Equal(expected, MathUtils.ThroughPercentIndex(index, length, min, lengthResult, minResult, inverse));

    /// <summary>
    /// The result is cut, so 0.257 gives 25 and 0.999 gives 99. Values such as 0.53f sit just under
    /// their hundredth and must still give 53, so the cut has to allow for float error without
    /// turning into rounding.
    /// </summary>
    [Theory]
    [InlineData(0.53f, 53)]
    [InlineData(0.59f, 59)]
    [InlineData(0.29f, 29)]
    [InlineData(0.57f, 57)]
    [InlineData(0.257f, 25)]
    [InlineData(0.999f, 99)]
    [InlineData(1f, 100)]
    [InlineData(0f, 0)]
    public void Whole_percentages_do_not_lose_one_to_float_error(float fraction, int percentage) =>
        Assert.Equal(percentage, MathUtils.ToPercentageInt(fraction));

    [Fact]
    public void Whole_percentages_of_every_hundredth_come_back_whole()
    {
        for (int percentage = 0; percentage <= 100; percentage++)
            Assert.Equal(percentage, MathUtils.ToPercentageInt(MathUtils.FromPercentageInt(percentage)));
        Assert.Equal(3.5f, MathUtils.IntDivision(7, 2));
        // The division is done in floats, so a zero divisor gives infinity instead of throwing
        // DivideByZeroException.
        Assert.Equal(float.PositiveInfinity, MathUtils.IntDivision(1, 0));
    }
}
