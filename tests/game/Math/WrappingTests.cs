/*
 * Pins down how MathUtils brings integers and floats into a range, by wrapping or by reflecting,
 * together with its small array helpers. Fixed rows cover the ends, swapped bounds and empty
 * ranges, and a sampled property confirms that results stay between the two bounds. The remaining
 * tests settle what the array helpers answer for null, missing and uneven input.
 */
using CsCheck;
using Kest;

namespace Quillmere.Tests.Game.Math;

public class WrappingTests
{
    /// <summary>
    /// Negative values count back from the end, so -11 with length 10 gives 9. A length of 0
    /// returns the value unchanged instead of dividing by zero.
    /// </summary>
    [Theory]
    [InlineData(10, 10, 0)]
    [InlineData(-1, 10, 9)]
    [InlineData(-10, 10, 0)]
    [InlineData(-11, 10, 9)]
    [InlineData(23, 10,
        3)]
    [InlineData(4, 0, 4)]
    public void Indexed_wraps_into_the_array(int value, int length, int index) =>
        Assert.Equal(index, MathUtils.Indexed(value, length));

    /// <summary>
    /// Both bounds belong to the range, so 2 to 5 has four positions: 13 lies 11 above 2, 11 % 4 =
    /// 3, and 2 + 3 = 5. Swapped bounds give the same range.
    /// </summary>
    [Theory]
    [InlineData(13, 2, 5, 5)]
    [InlineData(1, 5, 2, 5)]
    [InlineData(7, 3, 3, 3)]
    public void Indexed_wraps_into_a_range_that_includes_both_bounds(int value, int min, int max, int index) =>
        Assert.Equal(index, MathUtils.Indexed(value, min, max));

    /// <summary>
    /// Unlike Indexed, a length of 0 gives 0 here. The int.MinValue row rules out negating the
    /// index first, which would overflow.
    /// </summary>
    [Theory]
    [InlineData(-1, 5, 4)]
    [InlineData(12, 5, 2)]
    [InlineData(3, 0, 0)]
    [InlineData(int.MinValue, 7, 5)]
    public void ToWithin_wraps_and_gives_zero_for_an_empty_array(int index, int length, int within) =>
        Assert.Equal(within, MathUtils.ToWithin(index, length));

    /// <summary>
    /// Both 0 and max are reachable, so whole multiples need care: 1 and -1 stay at 1, while 2
    /// becomes 0.
    /// </summary>
    [Theory]
    [InlineData(2.5f, 1f, 0.5f)]
    [InlineData(-0.25f, 1f, 0.75f)]
    [InlineData(1f, 1f, 1f)]
    [InlineData(-1f, 1f,
        1f)]
    [InlineData(2f, 1f, 0f)]
    public void IndexedFloat_wraps_onto_the_closed_interval(float value, float max, float wrapped) =>
        Assert.Equal(wrapped, MathUtils.IndexedFloat(value, max));

    /// <summary>
    /// Reflection over 0 to 10 repeats after 20: 25 falls on 5, and 32 falls on 12, which folds
    /// back to 8.
    /// </summary>
    [Theory]
    [InlineData(7, 7)]
    [InlineData(12, 8)]
    [InlineData(25, 5)]
    [InlineData(32, 8)]
    [InlineData(-3, 3)]
    [InlineData(-15, 5)]
    public void Rebounded_reflects_off_the_bounds_in_either_order(int value, int rebounded)
    {
        Assert.Equal(rebounded, MathUtils.Rebounded(value, 0, 10));
        Assert.Equal(rebounded, MathUtils.Rebounded(value, 10, 0));
        Assert.Equal((float)rebounded, MathUtils.ReboundedFloat(value, 0f, 10f));
    }

    [Fact]
    public void Every_wrap_and_rebound_lands_in_its_range() =>
        Gen.Select(Gen.Int[-100_000, 100_000], Gen.Int[-50, 50], Gen.Int[-50, 50]).Sample((value, a, b) =>
        {
            // System.Math is spelled out because plain Math would resolve to this test namespace.
            int lower = System.Math.Min(a, b), upper = System.Math.Max(a, b);
            Assert.InRange(MathUtils.Indexed(value, a, b), lower, upper);
            Assert.InRange(MathUtils.Rebounded(value, a, b), lower, upper);
            Assert.InRange(MathUtils.ReboundedFloat(value, a, b), lower, upper);
            Assert.InRange(MathUtils.IndexedFloat(value * 0.37f, a, b), lower, upper);
        });

    [Fact]
    public void Index_tests_and_membership_treat_a_missing_array_as_empty()
    {
        Assert.False(MathUtils.IndexIsWithin(0, 0));
        Assert.True(MathUtils.IndexIsWithin(4, 5) && !MathUtils.IndexIsWithin(5, 5));
        // For a null array both tests answer false, so they are not opposites and one cannot
        // replace the negation of the other.
        Assert.False(MathUtils.IndexIsWithin(0, (int[]?)null) || MathUtils.IndexIsNotWithin(0, (int[]?)null));
        Assert.Equal(0, MathUtils.GetLength(null));
        Assert.Equal(3, MathUtils.GetLength(new object[3]));
        Assert.False(MathUtils.ArrayContains((string[]?)null, "a"));
        Assert.True(MathUtils.ArrayContains(new string?[] { "a", null }, null));
        Assert.True(MathUtils.ArrayContainsNot(new[] { 1, 2 }, 3));
    }

    [Fact]
    public void Pairs_are_searched_by_x_and_answer_with_y()
    {
        MathUtils.IntPair[] pairs = [new(1, 5), new(2, 6)];
        Assert.True(MathUtils.ArrayContains(pairs, 2, out int found));
        Assert.Equal(6, found);
        Assert.True(MathUtils.ArrayContainsNot(pairs, 3, out found));
        // A failed search overwrites the earlier 6 with -1.
        Assert.Equal(-1, found);
    }

    [Fact]
    public void Reversal_flip_and_range_shift()
    {
        Assert.Equal(9, MathUtils.Reversed(0, 10));
        int[] original = [1, 2, 3];
        Assert.Equal(new[] { 3, 2, 1 }, MathUtils.Flipped(original));
        Assert.Equal(new[] { 1, 2, 3 }, original);
        float min = 5f, max = 2f;
        Assert.True(MathUtils.RangeShifted(ref min, ref max, out float shift, out float final));
        // The swapped bounds 5 and 2 are put in order as 2 and 5, then moved down by 2 to start at
        // 0.
        Assert.Equal((0f, 3f, 2f, 0f), (min, max, shift, final));
    }

    /// <summary>
    /// Parameters are dealt out in turn: entry 1, part 2 of two entries reads index 1 + 2 * 2 = 5.
    /// With five parameters that index is held to the last one, 4. When there are just as many
    /// parameters as parts, both entries share them.
    /// </summary>
    [Theory]
    [InlineData(6, 2, 3, new[] { 0, 2, 4 }, new[] { 1, 3, 5 })]
    [InlineData(3, 2, 3, new[] { 0, 1, 2 }, new[] { 0, 1, 2 })]
    [InlineData(5, 2, 3, new[] { 0, 2, 4 }, new[] { 1, 3, 4 })]
    public void Parameters_are_shared_out_to_entries_and_their_parts(int paramsLength, int entries, int parts, int[] first,
        int[] second)
    {
        int[,] table = MathUtils.ToParamsIndices(paramsLength, entries, parts);
        Assert.Equal(first, Enumerable.Range(0, parts).Select(part => table[0, part]));
        Assert.Equal(second, Enumerable.Range(0, parts).Select(part => table[1, part]));
        Assert.Empty(MathUtils.ToParamsIndices(4, 2, 0));
    }
}
