namespace Tarnwick;

/// <summary>
/// A shuffle bag: hands out the caller's elements one at a time, none again before all have come once. The first
/// round keeps the given order; the array itself is shuffled for each later round.
/// </summary>
public sealed class ExlusiveRandom<T>(T[] items)
{
    private readonly Random random = Quillmere.Engine.Chance.Fork();
    private readonly T[] elements = items;
    private int nextIndex;

    /// <summary>A bag with nothing in it has nothing to hand out.</summary>
    public bool IsEmpty => elements.Length == 0;

    public T GetNext()
    {
        if (nextIndex == elements.Length)
        {
            Shuffle();
            nextIndex = 0;
        }
        return elements[nextIndex++];
    }

    public void Shuffle()
    {
        for (int m = elements.Length; m >= 2; m--)
        {
            int a = random.Next(m);
            (elements[m - 1], elements[a]) = (elements[a], elements[m - 1]);
        }
    }
}
