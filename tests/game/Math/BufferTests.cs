/*
 * Checks the fixed-length number buffers and the insertion ranking nested in MathUtils. Each test
 * builds its own instances, fills them through Append or Add, and then reads extremes, the last
 * value, a text or the ranked places. The base class sets the invariant culture, on which expected
 * texts such as 1.50 depend. One test calls a non-public average through reflection.
 */
using System.Reflection;
using Kest;

namespace Quillmere.Tests.Game.Math;

public class BufferTests : InvariantNumbers
{
    [Fact]
    public void A_new_buffer_is_empty_and_holds_at_least_one()
    {
        var buffer = new MathUtils.Buffer(0);
        Assert.Equal(1, buffer.LengthMax);
        Assert.Equal(1, new MathUtils.Buffer(1).LengthMax);
        Assert.True(buffer.IsEmpty);
        // -1 is what an empty float buffer answers, and a stored -1 would read the same, so
        // IsEmpty is what tells them apart.
        Assert.Equal(-1f, buffer.GetLast());
        Assert.False(buffer.Contains(0));
        Assert.Equal("Buffer: [empty]", buffer.ToString());
        Assert.False(buffer.Append(1f));
    }

    [Fact]
    public void A_buffer_fills_once_and_lists_its_whole_array()
    {
        var buffer = new MathUtils.Buffer(3);
        Assert.True(buffer.Append(1.5f) && buffer.Append(2f) && buffer.Append(3f));
        Assert.False(buffer.Append(4f));
        Assert.Equal(3, buffer.TotalStored);
        Assert.Equal(3f, buffer.GetLast());
        Assert.True(buffer.Contains(2));
        Assert.Equal("Buffer: [1.50, 2, 3]", buffer.ToString());
    }

    [Theory]
    [InlineData(new[] { 5, -3, 1 }, 1, -3, 5, 5)]
    [InlineData(new[] { 5, -7, 6 }, 5, -7, 6, -7)]
    [InlineData(new[] { 4, -4 }, 4, -4, 4, 4)]
    [InlineData(new[] { -2 }, -2, -2, -2, -2)]
    public void An_int_buffer_answers_its_extremes_with_ties_to_the_earliest(int[] values, int smallest, int minimum,
        int maximum, int largest)
    {
        // Room for four with at most three values leaves zeros behind the stored ones. They must
        // not join in: for { -2 } the maximum is -2, not 0.
        var buffer = new MathUtils.BufferInt(4);
        foreach (int value in values)
            buffer.Append(value);
        // GetSmallest and GetLargest compare magnitudes, the other two signed values: 5, -7, 6
        // gives smallest 5 and largest -7, but minimum -7 and maximum 6.
        Assert.Equal((smallest, minimum, maximum, largest), (buffer.GetSmallest(), buffer.GetMinimum(), buffer.GetMaximum(),
            buffer.GetLargest()));
        Assert.Equal(values[^1], buffer.GetLast());
    }

    [Fact]
    public void A_new_array_keeps_the_counts_it_can_hold()
    {
        var buffer = new MathUtils.BufferInt(4);
        buffer.Append(7);
        buffer.Append(8);
        // The new array starts zeroed while the count of 2 is kept, so GetLast reads a zero
        // instead of 8.
        buffer.SetNewLength(8, false);
        Assert.Equal(2, buffer.TotalStored);
        Assert.Equal(0, buffer.GetLast());
        Assert.Equal("IntBuffer: [0, 0, 0, 0, 0, 0, 0, 0]", buffer.ToString());

        // A length below the count lowers the count with it, here from 2 to 1.
        buffer.SetNewLength(1, false);
        Assert.Equal(1, buffer.TotalStored);
        Assert.Equal(0, buffer.GetLast());
        Assert.Equal(0, buffer.GetMaximum());

        var floats = new MathUtils.Buffer(5);
        floats.Append(1f);
        floats.Append(2f);
        floats.SetNew(0, false);
        Assert.True(floats.IsEmpty);
        Assert.Equal(-1f, floats.GetLast());
    }

    [Fact]
    public void The_average_of_large_ints_does_not_overflow()
    {
        var buffer = new MathUtils.BufferInt(3);
        // The sum is 6442450941. Held in an int it would wrap to 2147483645 and give an average
        // near 715827882.
        buffer.Append(int.MaxValue);
        buffer.Append(int.MaxValue);
        buffer.Append(int.MaxValue);
        MethodInfo average = typeof(MathUtils.BufferInt).GetMethod("GetAverage", BindingFlags.NonPublic | BindingFlags.Instance)!;
        Assert.Equal((float)int.MaxValue, (float)average.Invoke(buffer, null)!);
    }

    [Fact]
    public void A_ranking_tells_which_insertion_holds_each_place()
    {
        var ranking = new MathUtils.IntFloatSort(3);
        ranking.Add(5f);
        ranking.Add(2f);
        ranking.Add(8f);
        // The index is a place in ascending order and the result an insertion number: 2 came
        // second, so place 0 gives 1. A place past the end gives -1.
        Assert.Equal((1, 0, 2, -1), (ranking[0], ranking[1], ranking[2], ranking[3]));
        Assert.Equal(new[] { 1, 0, 2 }, ranking.GetAsArray());
        Assert.Equal("1, 2, 0, 5, 2, 8", ranking.ToString());
        Assert.False(ranking.IsEmpty);
        ranking.Clear();
        Assert.True(ranking.IsEmpty);
        Assert.Equal("Null", ranking.ToString());
    }

    [Fact]
    public void A_full_ranking_keeps_its_entries()
    {
        var ranking = new MathUtils.IntFloatSort([5f, 5f]);
        // Were this 1 accepted, it would take place 0; a full ranking ignores it. The equal fives
        // stay in insertion order.
        ranking.Add(1f);
        Assert.Equal(1, ranking.LastIndex);
        Assert.Equal(new[] { 0, 1 }, ranking.GetAsArray());
        Assert.True(new MathUtils.IntFloatSort([]).IsEmpty);
        Assert.Equal(-1, new MathUtils.IntFloatSort(0).LastIndex);
    }
}
