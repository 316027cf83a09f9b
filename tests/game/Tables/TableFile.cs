/*
 * Gathers bytes in one list that the writers append to and hand on by returning the same instance,
 * so a file is laid out in the order of the chained calls. Nothing compares a count or length with
 * what follows it, so a test can also write a file that contradicts itself.
 */
using System.Buffers.Binary;
using System.Text;

namespace Quillmere.Tests.Game.Tables;

/// <summary>Writes table files byte by byte, big-endian, so a test can say exactly what a file holds.</summary>
internal sealed class TableFile
{
    private readonly List<byte> m_Bytes = [];

    public TableFile Count(int n) => Int(n);

    public TableFile Short(short value)
    {
        Span<byte> b = stackalloc byte[2];
        BinaryPrimitives.WriteInt16BigEndian(b, value);
        m_Bytes.AddRange(b.ToArray());
        return this;
    }

    public TableFile Int(int value)
    {
        Span<byte> b = stackalloc byte[4];
        BinaryPrimitives.WriteInt32BigEndian(b, value);
        m_Bytes.AddRange(b.ToArray());
        return this;
    }

    public TableFile Long(long value)
    {
        Span<byte> b = stackalloc byte[8];
        BinaryPrimitives.WriteInt64BigEndian(b, value);
        m_Bytes.AddRange(b.ToArray());
        return this;
    }

    public TableFile Raw(params byte[] bytes)
    {
        m_Bytes.AddRange(bytes);
        return this;
    }

    public TableFile Text(string text)
    {
        byte[] utf8 = Encoding.UTF8.GetBytes(text);
        // The prefix counts its own two bytes: "a" is written as 3 and one byte, so TextRow(1,
        // "a") comes to 2 + 4 + 3 = 9.
        Short((short)(utf8.Length + 2));
        return Raw(utf8);
    }

    /// <summary>A one-text-column record: length, id, text.</summary>
    public TableFile TextRow(int id, string text) => Short((short)(2 + 4 + 2 + Encoding.UTF8.GetByteCount(text))).Int(id).Text(text);

    public byte[] ToArray() => [.. m_Bytes];
}
