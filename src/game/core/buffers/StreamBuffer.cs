/*
 * Ties one array to a MemoryStream, a reader and a writer that share a single position, so reading
 * back what was written needs ResetStream first. StreamBufferPool files these objects by Size,
 * which never changes.
 */
namespace Kest;

/// <summary>
/// A byte array of fixed length with a stream, a reader and a writer over it, reused through <see cref="StreamBufferPool"/>.
/// </summary>
public sealed class StreamBuffer
{
    private readonly byte[] m_Buffer;

    public bool canWrite;
    public bool canRead;

    public StreamBuffer(int expectedSize, bool canWrite, bool canRead)
    {
        if (expectedSize <= 0)
            throw new ArgumentException("expectedSize must > 0!");
        m_Buffer = new byte[expectedSize];
        // A stream over a given array cannot grow: writing past expectedSize throws
        // NotSupportedException.
        Stream = new MemoryStream(m_Buffer, 0, expectedSize, writable: true, publiclyVisible: true);
        Reader = new BinaryReader(Stream);
        Writer = new BinaryWriter(Stream);
        SetOperate(canWrite, canRead);
    }

    public int Size => m_Buffer.Length;

    public MemoryStream Stream { get; }

    public BinaryReader Reader { get; }

    public BinaryWriter Writer { get; }

    public byte[] GetBuffer() => m_Buffer;

    public void SetOperate(bool canWrite, bool canRead)
    {
        if (!canWrite && m_Buffer.Length == 0)
            throw new ArgumentException("bufferSize must > 0 when can not write");
        this.canWrite = canWrite;
        this.canRead = canRead;
    }

    /// <summary>
    /// Zeroes the bytes but leaves the stream's position alone; ResetStream does the opposite.
    /// </summary>
    public void ClearBuffer() => Array.Clear(m_Buffer);

    public void ResetStream() => Stream.Seek(0, SeekOrigin.Begin);
}
