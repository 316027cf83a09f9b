/*
 * Covers the range objects of MathUtils: the float Range, RangeInt, the optional RangeNullable,
 * the two-axis RangePair and the wrapping Index. Most of them can change after construction, so
 * many tests change an object and then read it again, checking that length and other derived
 * values follow. The order of statements inside those tests matters, because each assertion relies
 * on the state left by the calls before it. A small subclass at the end reaches the initializer
 * that RangeInt offers to derived types.
 */
using Kest;

namespace Quillmere.Tests.Game.Math;

public class RangeTypeTests : InvariantNumbers
{
    /// <summary>
    /// Index mode counts entries, so 0 to 4 holds 4 - 0 + 1 = 5; otherwise the length is the plain
    /// difference. It stays positive for reversed bounds.
    /// </summary>
    [Theory]
    [InlineData(0, 4, true, 5)]
    [InlineData(0, 4, false, 4)]
    [InlineData(4, 0, false, 4)]
    public void An_int_range_counts_both_bounds_in_index_mode(int min, int max, bool indexMode, int length) =>
        Assert.Equal(length, new MathUtils.RangeInt(min, max, indexMode).Length);

    [Fact]
    public void A_float_range_keeps_its_bounds_as_given()
    {
        var range = new MathUtils.Range(5f, 2f);
        Assert.Equal((5f, 2f, 3f), (range.Min, range.Max, range.Length));
        // The bounds stay reversed, so the plain test finds nothing between 5 and 2. The overload
        // that reports a side orders them first and accepts 3.
        Assert.False(range.HasWithin(3f));
        Assert.True(range.HasWithin(3f, out bool wasBelow) && !wasBelow);
        Assert.Equal(3.5f, range.Average);
    }

    [Fact]
    public void Float_range_tests_texts_and_changes()
    {
        var range = new MathUtils.Range(0f, 10f);
        Assert.True(range.HasWithin(10f) && !range.HasBetween(10f) && range.HasNotBetween(0f) && range.DoesBorder(0f));
        Assert.False(range.Contains(12f, out float overshoot));
        Assert.Equal(2f, overshoot);
        Assert.Equal("Range: 0 to 10, length: 10", range.ToString(true));
        Assert.Equal("Range: 0 to 10", range.ToString());
        // Rebounded mirrors the overshoot back from the maximum, 10 - 2.5 = 7.5, whereas Indexed
        // carries it on from the minimum, giving 2.5.
        Assert.Equal(7.5f, range.Rebounded(12.5f));
        Assert.Equal(2.5f, range.Indexed(12.5f));
        range.Shift(5f);
        Assert.Equal((5f, 15f, 10f), (range.Min, range.Max, range.Length));
        // Moving the minimum past the maximum does not swap them; the length is the absolute
        // difference, 15 to 20.
        range.SetMin(20f);
        Assert.Equal(5f, range.Length);
    }

    [Fact]
    public void Int_range_percents_and_neighbours()
    {
        var range = new MathUtils.RangeInt(0, 4);
        Assert.Equal(0.25f, range.ToPercent(1));
        Assert.Equal(0.25f, range.ToPercent(1f));
        Assert.Equal(0.75f, range.ToPercent(1, true));
        Assert.Equal(2f, range.FromPercent(0.5f));
        // A step past either bound comes out at the other end: 4 goes to 0 and 0 goes to 4.
        Assert.Equal(0, range.GetAppendedWithin(4));
        Assert.Equal(4, range.GetDescendedWithin(0));
        Assert.Equal(3, range.GetAppendedWithin(2));
        Assert.Equal(4, range.GetAppendedBetween(3));
        Assert.Equal(2, range.GetAppendedBetween(1));
        Assert.Equal("Range: 0 to 4, length: 4", range.ToString());
    }

    [Fact]
    public void Cached_float_bounds_follow_every_change()
    {
        var range = new MathUtils.RangeInt(0, 4);
        // This read has to come before SetMax: it gives the float view a value of 4 that would
        // show up as stale below if a change failed to refresh it.
        Assert.Equal(4f, range.MaxAsFloat);
        range.SetMax(7);
        Assert.Equal(7f, range.MaxAsFloat);
        Assert.Equal(0f, range.MinAsFloat);
        range.ShiftMinMax(2);
        Assert.Equal((2f, 9f), (range.MinAsFloat, range.MaxAsFloat));

        var derived = new WidenedRange();
        Assert.Equal(3f, derived.MaxAsFloat);
        // Initializing again after the read above must also replace the earlier 3, not just the
        // setters.
        derived.Widen();
        Assert.Equal(6f, derived.MaxAsFloat);
    }

    [Fact]
    public void An_optional_range_orders_its_bounds_only_when_built()
    {
        var range = new MathUtils.RangeNullable(5, 2);
        Assert.Equal((2f, 5f, 3f), (range.Min, range.Max, range.Length));
        // Only the constructor sorts. After this call the range runs from 9 to 5, and its length
        // is still the absolute difference.
        range.SetMin(9f);
        Assert.Equal((9f, 5f, 4f), (range.Min, range.Max, range.Length));
        Assert.Equal("9 to 5, length: 4", range.ToString(true));
    }

    [Fact]
    public void An_optional_range_with_one_bound()
    {
        var range = new MathUtils.RangeNullable(null, 4);
        Assert.True(range.HasAValue && !range.HasValues && range.HasNotValues && !range.HasNoValues);
        Assert.Null(range.Length);
        Assert.Equal("Null to 4", range.ToString());
        // With a bound missing there is no width to divide by, so -1 stands for no answer.
        // Clamping and containment still work against the bound that exists.
        Assert.Equal(-1f, range.ToPercent(2f));
        Assert.Equal(4f, range.Clamped(100f));
        Assert.True(range.Contains(-1000f));
        // The cast gives the bare null a type, which settles the choice of constructor overload.
        Assert.Equal("Null", new MathUtils.RangeNullable((float?)null, null).ToString());
        Assert.Equal(100f, new MathUtils.RangeNullable((float?)null, null).Clamped(100f));
    }

    [Theory]
    [InlineData("Compress", false, 3f, 4f)]
    [InlineData("Expand", false, 1f, 6f)]
    [InlineData("Shift", false, 3f, 6f)]
    public void Moves_of_an_optional_range(string move, bool shiftNull, float min, float max)
    {
        var range = new MathUtils.RangeNullable(2f, 5f);
        // A delegate call cannot leave out an optional argument, so shiftNull is passed
        // explicitly. Any name other than the first two selects Shift.
        Action<float, bool> apply = move switch { "Compress" => range.Compress, "Expand" => range.Expand, _ => range.Shift };
        apply(1f, shiftNull);
        Assert.Equal((min, max), (range.Min!.Value, range.Max!.Value));
    }

    [Fact]
    public void Moving_an_absent_bound_sets_it_to_the_amount_only_when_asked()
    {
        var range = new MathUtils.RangeNullable(null, 5f);
        // Without the flag an absent bound stays absent and only the maximum moves.
        range.Shift(1f);
        Assert.Equal(((float?)null, (float?)6f), (range.Min, range.Max));
        range = new MathUtils.RangeNullable(null, 5f);
        range.Shift(1f, true);
        Assert.Equal(((float?)1f, (float?)6f), (range.Min, range.Max));
        range = new MathUtils.RangeNullable(null, 5f);
        range.Expand(2f, true);
        // The absent minimum becomes 2, not -2: the amount is stored as given even though Expand
        // lowers an existing minimum. The length then follows as 7 - 2 = 5.
        Assert.Equal(((float?)2f, (float?)7f, (float?)5f), (range.Min, range.Max, range.Length));
    }

    [Fact]
    public void A_range_pair_tests_and_maps_both_axes()
    {
        // Two numbers are the maxima, giving X 0 to 10 and Y 0 to 20.
        var pair = new MathUtils.RangePair(10f, 20f);
        Assert.False(pair.Contains(new Vector2(5f, 25f)));
        // ContainsNot is not the opposite of Contains: it needs both axes outside. With x = 5
        // inside and y = 25 outside, both answers are false.
        Assert.False(pair.ContainsNot(new Vector2(5f, 25f)));
        Assert.True(pair.ContainsNot(new Vector2(-1f, 25f)));
        Assert.True(pair.DoesBorder(new Vector2(10f, 5f)));
        // The flag asks for both axes to lie on a bound; without it one is enough.
        Assert.False(pair.DoesBorder(new Vector2(10f, 5f), true));
        Assert.True(pair.DoesBorder(new Vector2(0f, 20f), true));
        Assert.Equal(new Vector2(10f, 0f), pair.Clamp(new Vector2(12f, -3f)));

        var box = new MathUtils.RangePair(0f, 10f, 0f, 100f);
        Assert.Equal((0.5f, 0.5f), (box.ToPercentY(50f), box.ToPercentX(5f)));
        Assert.Equal(new Vector2(5f, 50f), box.FromPercent(new Vector2(0.5f, 0.5f)));
        box.SetMaxX(3f);
        box.SetMinY(3f);
        // One call moves both maxima, 3 to 4 and 100 to 101, and leaves the minima alone.
        box.ShiftMax(1f);
        Assert.Equal((0f, 4f, 3f, 101f), (box.MinX, box.MaxX, box.MinY, box.MaxY));
    }

    [Fact]
    public void Range_pair_texts()
    {
        var pair = new MathUtils.RangePair(1f, 2f);
        Assert.Equal("(RangePair: X 0 to 1, Y 0 to 2)", pair.ToString());
        // The first flag adds the parentheses and the second the lengths. With both set, the axes
        // are parted by a semicolon, since commas already set off the lengths.
        Assert.Equal("(RangePair: X 0 to 1, length: 1; Y 0 to 2, length: 2)", pair.ToString(true, true));
        Assert.Equal("RangePair: X 0 to 1, length: 1, Y 0 to 2, length: 2", pair.ToString(false, true));
        Assert.Equal("Range: 0 to 2", pair.ToStringY());
    }

    [Fact]
    public void An_index_wraps_at_both_ends()
    {
        var index = new MathUtils.Index(5);
        Assert.Equal((0, 5, true), (index.Value, index.Length, index.IsValid));
        // GetPrevious moves the index as well as returning it: 0 wraps to 4, which is why the
        // Append below arrives at 0 and not 1.
        Assert.Equal(4, index.GetPrevious());
        Assert.True(index.Append());
        Assert.Equal(0, index.Value);
        // Steps longer than the range wrap too: (0 + 7) % 5 = 2.
        index.Append(7);
        Assert.Equal(2, index.Value);
        Assert.Equal("2", index.ToString());
    }

    [Fact]
    public void An_index_starts_inside_its_range_and_resets_there()
    {
        var index = new MathUtils.Index(5, 9);
        // A start of 9 is held to the last index of a length of 5, and Reset returns to that held
        // value, not to 9 or 0.
        Assert.Equal(4, index.Value);
        index.Descend(3);
        index.Reset();
        Assert.Equal(4, index.Value);

        var shifted = new MathUtils.Index(2, 6, 0);
        Assert.Equal(5, shifted.Value);
        // A false result does not mean the index stayed put: 7 is refused, yet the value moves
        // from 5 to 2.
        Assert.False(shifted.Set(7));
        Assert.Equal(2, shifted.Value);
        Assert.True(shifted.Set(3));
        Assert.Equal(3, shifted.Value);
    }

    [Fact]
    public void A_one_element_index_refuses_to_move()
    {
        // With a single element there is nowhere to go, so moves report failure, GetNext returns
        // -1 and the value stays at 0. An empty array is invalid as well.
        var index = new MathUtils.Index(1);
        Assert.True(index.IsntValid);
        Assert.False(index.Append());
        Assert.Equal(-1, index.GetNext());
        Assert.Equal(0, index.Value);
        Assert.False(new MathUtils.Index(new object[0]).IsValid);
    }

    [Fact]
    public void An_absent_target_leaves_the_index_where_it_is()
    {
        var index = new MathUtils.Index(5, 3);
        // A null target differs from one out of range: both return false, but null leaves the
        // value at 3. The cast selects the nullable overload.
        Assert.False(index.Set((int?)null));
        Assert.Equal(3, index.Value);
        Assert.True(index.Set((int?)1));
        Assert.Equal(1, index.Value);
    }

    /// <summary>
    /// Exists so that a test can initialize a live RangeInt a second time, which takes a derived
    /// type here.
    /// </summary>
    private sealed class WidenedRange : MathUtils.RangeInt
    {
        public WidenedRange() => InitializeIntRange(0, 3, false);

        public void Widen() => InitializeIntRange(0, 6, false);
    }
}
