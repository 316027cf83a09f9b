/*
 * Checks ExlusiveRandom, which deals out the elements of an array in rounds. Draw pulls a number
 * of elements from one bag, so consecutive calls continue where the last one stopped.
 */
using Tarnwick;

namespace Quillmere.Tests.Game.Core;

public sealed class ShuffleBagTests : FreshRun
{
    [Fact]
    public void The_first_round_keeps_the_order_and_every_round_holds_each_element_once()
    {
        string[] items = ["A", "B", "C"];
        var bag = new ExlusiveRandom<string>(items);

        Assert.Equal(["A", "B", "C"], Draw(bag, 3));
        for (int round = 0; round < 20; round++)
            Assert.Equal(["A", "B", "C"], Draw(bag, 3).Order());
    }

    [Fact]
    public void Later_rounds_reorder_the_callers_array()
    {
        int[] items = [.. Enumerable.Range(0, 12)];
        var bag = new ExlusiveRandom<int>(items);
        // Twelve draws use up the first round, and the thirteenth begins the second, which
        // shuffles the array passed in rather than a copy.
        Draw(bag, 13);

        Assert.NotEqual(Enumerable.Range(0, 12), items);
        Assert.Equal(Enumerable.Range(0, 12), items.Order());
    }

    [Fact]
    public void One_element_always_comes_and_none_fails()
    {
        Assert.Equal(["x", "x", "x"], Draw(new ExlusiveRandom<string>(["x"]), 3));
        Assert.Throws<IndexOutOfRangeException>(() => new ExlusiveRandom<string>([]).GetNext());
    }

    private static List<T> Draw<T>(ExlusiveRandom<T> bag, int count) =>
        [.. Enumerable.Range(0, count).Select(_ => bag.GetNext())];
}
