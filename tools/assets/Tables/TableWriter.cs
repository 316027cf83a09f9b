using System.Buffers.Binary;
using System.Text;

namespace Quillmere.AssetCompiler.Tables;

/// <summary>Writes the binary table format: a big-endian record count, then records that each begin with their length.</summary>
public sealed class TableWriter
{
    private readonly MemoryStream m_File = new();
    private readonly MemoryStream m_Record = new();
    private int m_Count;

    public void Int(int value) => Write(4, b => BinaryPrimitives.WriteInt32BigEndian(b, value));

    public void Short(short value) => Write(2, b => BinaryPrimitives.WriteInt16BigEndian(b, value));

    public void Long(long value) => Write(8, b => BinaryPrimitives.WriteInt64BigEndian(b, value));

    public void Float(float value) => Int(BitConverter.SingleToInt32Bits(value));

    public void Double(double value) => Long(BitConverter.DoubleToInt64Bits(value));

    public void Bool(bool value) => Short(value ? (short)1 : (short)0);

    /// <summary>Milliseconds since 1970-01-01, as the row base reads dates back.</summary>
    public void Date(DateTime value) => Long((value.Ticks - DateTime.UnixEpoch.Ticks) / TimeSpan.TicksPerMillisecond);

    /// <summary>A text after its length, which counts its own two bytes; null or "" is an absent text.</summary>
    public void Text(string? value)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(value ?? "");
        if (utf8.Length > short.MaxValue - 2)
            throw new ArgumentException($"A text of {utf8.Length} bytes is longer than a table cell can hold.");
        Short((short)(utf8.Length + 2));
        m_Record.Write(utf8);
    }

    /// <summary>Closes the record being written; false when it is too long for its length field.</summary>
    public bool EndRecord()
    {
        long length = m_Record.Length + 2;
        if (length > short.MaxValue)
            return false;
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteInt16BigEndian(b, (short)length);
        m_File.Write(b);
        m_Record.Position = 0;
        m_Record.CopyTo(m_File);
        m_Record.SetLength(0);
        m_Count++;
        return true;
    }

    public byte[] ToArray()
    {
        var bytes = new byte[4 + m_File.Length];
        BinaryPrimitives.WriteInt32BigEndian(bytes, m_Count);
        m_File.ToArray().CopyTo(bytes, 4);
        return bytes;
    }

    private void Write(int size, SpanAction write)
    {
        Span<byte> b = stackalloc byte[8];
        write(b[..size]);
        m_Record.Write(b[..size]);
    }

    private delegate void SpanAction(Span<byte> bytes);
}
