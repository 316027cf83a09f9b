/*
 * Converts text, floats and integers to and from byte arrays in a fixed little-endian layout.
 * Whole-array readers reject lengths that leave a partial element, while the integer readers take
 * a position by reference and advance it, so successive calls walk through one buffer.
 */
using System.Buffers.Binary;

namespace Kest;

// All multi-byte values are written low byte first, whatever the machine.
public static partial class BrakUtils
{
    public static byte[] StringToBytes(string text)
    {
        // Each UTF-16 unit is copied as it stands, with no length prefix or byte order mark, so a
        // character outside the basic plane takes four bytes.
        var bytes = new byte[text.Length * 2];
        for (int i = 0; i < text.Length; i++)
            BinaryPrimitives.WriteUInt16LittleEndian(bytes.AsSpan(i * 2), text[i]);
        return bytes;
    }

    public static string BytesToString(byte[] bytes)
    {
        // An empty array passes and gives an empty text.
        if (bytes.Length % 2 != 0)
            throw new ArgumentException("A text takes two bytes per character.", nameof(bytes));
        return string.Create(bytes.Length / 2, bytes, static (chars, source) =>
        {
            for (int i = 0; i < chars.Length; i++)
                chars[i] = (char)BinaryPrimitives.ReadUInt16LittleEndian(source.AsSpan(i * 2));
        });
    }

    public static byte[] ToBytes(List<float> values) => ToBytes(values.ToArray());

    public static byte[] ToBytes(float[] values)
    {
        var bytes = new byte[values.Length * 4];
        for (int i = 0; i < values.Length; i++)
            BinaryPrimitives.WriteSingleLittleEndian(bytes.AsSpan(i * 4), values[i]);
        return bytes;
    }

    public static float[] FromBytes(byte[] bytes)
    {
        if (bytes.Length % 4 != 0)
            throw new ArgumentException("Floats take four bytes each.", nameof(bytes));
        var values = new float[bytes.Length / 4];
        for (int i = 0; i < values.Length; i++)
            values[i] = BinaryPrimitives.ReadSingleLittleEndian(bytes.AsSpan(i * 4));
        return values;
    }

    public static void ShortToBytes(short value, out byte low, out byte high)
    {
        // For 0x1234, low is 0x34 and high is 0x12.
        low = (byte)value;
        high = (byte)(value >> 8);
    }

    public static byte[] IntToBytes(int value)
    {
        var bytes = new byte[4];
        BinaryPrimitives.WriteInt32LittleEndian(bytes, value);
        return bytes;
    }

    public static int BytesToInt(byte[] bytes, ref int offset)
    {
        // Reads exactly four bytes; if fewer remain, the slice throws and offset keeps its value.
        // The bytes 1, 2, 0, 0 give 513.
        int value = BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(offset, 4));
        offset += 4;
        return value;
    }

    public static short BytesToShort(byte[] bytes, ref int offset)
    {
        short value = BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(offset, 2));
        offset += 2;
        return value;
    }

    /// <summary>
    /// One decimal string per byte without padding, so 7 and 255 give "7" and "255".
    /// </summary>
    public static string[] GetStringArray(byte[] bytes) =>
        [.. bytes.Select(b => b.ToString(System.Globalization.CultureInfo.InvariantCulture))];
}
