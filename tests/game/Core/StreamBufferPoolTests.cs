/*
 * Checks StreamBufferPool, which lends byte arrays and StreamBuffer objects and takes them back
 * for reuse. The tests follow one cycle: get, dirty, recycle, get again, then compare references
 * to see whether the same object returned. Reused contents must come back zeroed, and something on
 * loan must not be lent a second time.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class StreamBufferPoolTests : FreshRun
{
    [Fact]
    public void A_returned_array_comes_back_zeroed_for_its_exact_length_only()
    {
        byte[] first = StreamBufferPool.GetBuffer(16);
        first[3] = 9;
        StreamBufferPool.RecycleBuffer(first);
        // An 8-byte array is returned last, so a pool that ignored length would hand it out for
        // the next request of 16.
        StreamBufferPool.RecycleBuffer(StreamBufferPool.GetBuffer(8));

        byte[] again = StreamBufferPool.GetBuffer(16);

        Assert.Same(first, again);
        Assert.All(again, b => Assert.Equal(0, b));
        Assert.Equal(16, StreamBufferPool.GetBuffer(16).Length);
        // The array is on loan again by now, so a further request must get a different one.
        Assert.NotSame(first, StreamBufferPool.GetBuffer(16));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-1)]
    public void A_size_of_zero_or_less_is_refused(int size)
    {
        var buffer = Assert.Throws<ArgumentException>(() => StreamBufferPool.GetBuffer(size));
        var stream = Assert.Throws<ArgumentException>(() => StreamBufferPool.GetStream(size, true, true));

        Assert.Equal("expectedSize must > 0!", buffer.Message);
        Assert.Equal("expectedSize must > 0!", stream.Message);
    }

    [Fact]
    public void At_most_501_arrays_are_stored()
    {
        for (int i = 0; i < 520; i++)
            StreamBufferPool.RecycleBuffer(new byte[4]);

        // Of the 520 arrays offered, the last 19 find the pool full and are not kept.
        Assert.Equal(501, StreamBufferPool.bufferCount);
    }

    [Fact]
    public void An_array_returned_twice_goes_to_one_owner_only()
    {
        byte[] buffer = StreamBufferPool.GetBuffer(32);
        StreamBufferPool.RecycleBuffer(buffer);
        StreamBufferPool.RecycleBuffer(buffer);

        // Neither array is returned between the two calls, so a pool that had stored the duplicate
        // would give the same array to both.
        Assert.NotSame(StreamBufferPool.GetBuffer(32), StreamBufferPool.GetBuffer(32));
    }

    [Fact]
    public void Copies_are_pooled_arrays_except_the_empty_one()
    {
        byte[] pooled = StreamBufferPool.GetBuffer(3);
        // Stocking the pool with a length of 3 lets the reference check below show that the copy
        // came from it.
        StreamBufferPool.RecycleBuffer(pooled);

        byte[] copy = StreamBufferPool.DeepCopy([1, 2, 3])!;
        // An empty input needs its own path, because GetBuffer refuses a size of 0.
        byte[] empty = StreamBufferPool.DeepCopy([])!;

        Assert.Same(pooled, copy);
        Assert.Equal([1, 2, 3], copy);
        Assert.Empty(empty);
        Assert.Null(StreamBufferPool.DeepCopy(null));
    }

    [Fact]
    public void Streams_are_reused_cleared_and_rewound_with_new_flags()
    {
        StreamBuffer stream = StreamBufferPool.GetStream(8, canWrite: true, canRead: false);
        stream.Writer.Write(0x01020304);
        StreamBufferPool.RecycleStream(stream);

        StreamBuffer again = StreamBufferPool.GetStream(8, canWrite: false, canRead: true);

        Assert.Same(stream, again);
        Assert.Equal((false, true), (again.canWrite, again.canRead));
        Assert.Equal(0, again.Stream.Position);
        Assert.All(again.GetBuffer(), b => Assert.Equal(0, b));
        again.Writer.Write(0x0A0B);
        // The int is written with its low byte first, as 0B 0A 00 00, and the range picks the
        // first two bytes.
        Assert.Equal([0x0B, 0x0A], StreamBufferPool.GetBuffer(again, 0, 2));
        Assert.Equal(8, StreamBufferPool.GetBuffer(again).Length);
    }
}
