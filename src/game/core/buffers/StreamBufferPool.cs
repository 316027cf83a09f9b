/*
 * Lends out arrays and StreamBuffers through two instances of the nested Pool, one for each kind.
 * A Get call takes a stored item of exactly the asked length or creates one, and the matching
 * Recycle call cleans the item and stores it. Whoever recycles an item must stop using it, because
 * the next request for that length may receive it.
 */
namespace Kest;

/// <summary>
/// Byte arrays and stream buffers kept by exact length for reuse by the network and message code. Any thread may
/// use it; each pool locks its own table.
/// </summary>
public static class StreamBufferPool
{
    /// <summary>Above this many stored arrays, returned ones are dropped.</summary>
    public const int BUFFER_POOL_SIZE = 500;

    private static readonly PerRun<Pool<byte[]>> s_Buffers = new(() => new Pool<byte[]>());
    private static readonly PerRun<Pool<StreamBuffer>> s_Streams = new(() => new Pool<StreamBuffer>());

    public static byte[] GetBuffer(int expectedSize)
    {
        if (expectedSize <= 0)
            throw new ArgumentException("expectedSize must > 0!");
        return s_Buffers.Value.Take(expectedSize) ?? new byte[expectedSize];
    }

    public static void RecycleBuffer(byte[]? buffer)
    {
        if (buffer == null || buffer.Length == 0)
            return;
        // Zeroing happens on return, so a reused array starts out as blank as a new one.
        s_Buffers.Value.Give(buffer, buffer.Length, BUFFER_POOL_SIZE, Array.Clear);
    }

    public static byte[]? DeepCopy(byte[]? bytes)
    {
        if (bytes == null)
            return null;
        // GetBuffer refuses a length of zero, so an empty source gets an empty array without
        // touching the pool.
        if (bytes.Length == 0)
            return [];
        byte[] copy = GetBuffer(bytes.Length);
        bytes.CopyTo(copy, 0);
        return copy;
    }

    public static byte[] GetBuffer(StreamBuffer streamBuffer) => DeepCopy(streamBuffer.GetBuffer())!;

    /// <summary>
    /// The length must be above zero, and start plus length must stay within the stream buffer, or
    /// Array.Copy throws.
    /// </summary>
    public static byte[] GetBuffer(StreamBuffer streamBuffer, int start, int length)
    {
        byte[] copy = GetBuffer(length);
        Array.Copy(streamBuffer.GetBuffer(), start, copy, 0, length);
        return copy;
    }

    public static StreamBuffer GetStream(int expectedSize, bool canWrite, bool canRead)
    {
        if (expectedSize <= 0)
            throw new ArgumentException("expectedSize must > 0!");
        StreamBuffer? stream = s_Streams.Value.Take(expectedSize);
        if (stream == null)
            return new StreamBuffer(expectedSize, canWrite, canRead);
        // A reused stream still carries its last user's flags, so they are set anew.
        stream.SetOperate(canWrite, canRead);
        return stream;
    }

    public static void RecycleStream(StreamBuffer? stream)
    {
        if (stream == null || stream.Size == 0)
            return;
        // The limit of int.MaxValue means streams are in practice never dropped for number, unlike
        // arrays.
        s_Streams.Value.Give(stream, stream.Size, int.MaxValue, static s =>
        {
            s.ClearBuffer();
            s.ResetStream();
        });
    }

    internal static int bufferCount => s_Buffers.Value.Count;

    internal static int streamCount => s_Streams.Value.Count;

    /// <summary>
    /// Items in first-in first-out buckets by length. An item handed back twice is stored once, so that it can never
    /// go to two owners at the same time.
    /// </summary>
    private sealed class Pool<T>
        where T : class
    {
        private readonly Dictionary<int, Queue<T>> m_Buckets = [];
        /// <summary>
        /// Mirrors the contents of all buckets, which gives the total count and a quick test for an
        /// item already stored.
        /// </summary>
        private readonly HashSet<T> m_Stored = new(ReferenceEqualityComparer.Instance);

        public int Count
        {
            get
            {
                lock (m_Buckets)
                    return m_Stored.Count;
            }
        }

        public T? Take(int length)
        {
            lock (m_Buckets)
            {
                if (!m_Buckets.TryGetValue(length, out Queue<T>? bucket) || !bucket.TryDequeue(out T? item))
                    return null;
                // Leaving the set on loan is what lets the item be accepted again when it comes
                // back.
                m_Stored.Remove(item);
                return item;
            }
        }

        public void Give(T item, int length, int limit, Action<T> clean)
        {
            lock (m_Buckets)
            {
                // The limit counts items of all lengths together and is tested before adding: with
                // a limit of 500, a return at 500 stored is still kept, making 501, and the next
                // is dropped.
                if (m_Stored.Count > limit || m_Stored.Contains(item))
                    return;
                // Cleaning comes before the item is queued and inside the lock, so no taker can
                // see it half cleaned.
                clean(item);
                m_Stored.Add(item);
                if (!m_Buckets.TryGetValue(length, out Queue<T>? bucket))
                    m_Buckets[length] = bucket = new Queue<T>();
                bucket.Enqueue(item);
            }
        }
    }
}
