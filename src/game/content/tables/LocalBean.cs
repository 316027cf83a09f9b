using System.Buffers.Binary;
using System.Text;
using Quillmere.Framework.DataTable;

namespace TableTool;

/// <summary>
/// The base of every data-table row: reads one big-endian record of a table file, column by column, with readers
/// that answer zeros rather than fail when a record runs short.
/// </summary>
public abstract class LocalBean : IDataRow
{
    /// <summary>The tick count of 1970-01-01 00:00:00, where table dates count from.</summary>
    protected static readonly long _time19700101 = new DateTime(1970, 1, 1, 0, 0, 0, DateTimeKind.Unspecified).Ticks;

    /// <summary>Ticks of 100 ns in a millisecond.</summary>
    protected static readonly int _timeFactor = 10000;

    /// <summary>The buffer being parsed; held only while a record is read.</summary>
    protected byte[]? DataRowBytes { get; set; }

    /// <summary>The read cursor into <see cref="DataRowBytes"/>.</summary>
    protected int Position { get; set; }

    public abstract int Id { get; set; }

    /// <summary>Reads the record at <paramref name="position"/>; returns where the next record starts.</summary>
    public int Parse(byte[]? dataRowBytes, int position)
    {
        if (dataRowBytes == null || position < 0 || position >= dataRowBytes.Length)
            return position;
        DataRowBytes = dataRowBytes;
        Position = position;
        short length = ReadShort();
        ParseRow();
        // The declared length decides where the next record starts, whatever the columns took.
        if (Position - position == length)
        {
            DataRowBytes = null;
            Position = 0;
        }
        return position + length;
    }

    public int ParseDataRow(byte[] bytes, int position) => Parse(bytes, position);

    /// <summary>Rows are read from binary tables only.</summary>
    public virtual bool ParseDataRow(string dataRowString, object? userData) => false;

    public bool ParseDataRow(byte[] dataRowBytes, int startIndex, int length, object? userData) => false;

    /// <summary>Reads the row's columns in file order, the id first.</summary>
    protected abstract void ParseRow();

    protected short ReadShort()
    {
        if (!IsValidRead(2))
            return 0;
        short value = BinaryPrimitives.ReadInt16BigEndian(DataRowBytes.AsSpan(Position));
        Position += 2;
        return value;
    }

    protected int ReadInt()
    {
        if (!IsValidRead(4))
            return 0;
        int value = BinaryPrimitives.ReadInt32BigEndian(DataRowBytes.AsSpan(Position));
        Position += 4;
        return value;
    }

    protected long ReadLong()
    {
        if (!IsValidRead(8))
            return 0;
        long value = BinaryPrimitives.ReadInt64BigEndian(DataRowBytes.AsSpan(Position));
        Position += 8;
        return value;
    }

    protected bool ReadBool() => ReadShort() == 1;

    protected float ReadFloat() => BitConverter.Int32BitsToSingle(ReadInt());

    protected double ReadDouble() => BitConverter.Int64BitsToDouble(ReadLong());

    protected DateTime ReadDate() => new(ReadLong() * _timeFactor + _time19700101);

    /// <summary>
    /// Copies <paramref name="length"/> bytes (at most the size of <paramref name="datas"/>; negative for all of it)
    /// into <paramref name="datas"/>, or nothing when fewer remain.
    /// </summary>
    protected byte[] ReadBytes(byte[] datas, int length)
    {
        int n = length < 0 ? datas.Length : Math.Min(length, datas.Length);
        if (!IsValidRead(n))
            return datas;
        Array.Copy(DataRowBytes!, Position, datas, 0, n);
        Position += n;
        return datas;
    }

    /// <summary>
    /// A text column: a length that counts its own two bytes, then UTF-8. A length of two or less is an absent text;
    /// a text that runs past the buffer comes back as NULs of its declared length.
    /// </summary>
    protected string? ReadLocalString()
    {
        try
        {
            short n = (short)(ReadShort() - 2);
            if (n <= 0)
                return null;
            byte[] buffer = ReadBytes(new byte[n], n);
            return ToCommonString(Encoding.UTF8.GetString(buffer));
        }
        catch (Exception e) when (e is ArgumentException or NullReferenceException or OverflowException)
        {
            return "";
        }
    }

    protected string? ReadCommonString() => ReadLocalString();

    private static string ToCommonString(string key) => key;

    private bool IsValidRead(int length) => DataRowBytes != null && Position + length <= DataRowBytes.Length;
}
