/*
 * Holds the byte forms of the simple values, as a matched pair: what WriteSimple writes for a
 * type, TryReadSimple must read back with the same width. Both return false for other types
 * without touching the stream, which lets Write and Read go on to surrogates, collections and
 * records.
 */
namespace Kest;

internal sealed partial class RecordSerializer
{
    private static bool WriteSimple(BinaryWriter writer, Type type, object value)
    {
        // A boxed enum does not match the integer cases below, so it is converted first. An enum
        // based on byte takes one byte, not four.
        if (type.IsEnum)
            return WriteSimple(writer, Enum.GetUnderlyingType(type), Convert.ChangeType(value, Enum.GetUnderlyingType(type)));
        switch (value)
        {
            case bool v: writer.Write(v); break;
            case byte v: writer.Write(v); break;
            case sbyte v: writer.Write(v); break;
            // Written as a fixed two bytes, so 'A' becomes 65 as a ushort; the writer's own char
            // form depends on its encoding and rejects a lone surrogate half.
            case char v: writer.Write((ushort)v); break;
            case short v: writer.Write(v); break;
            case ushort v: writer.Write(v); break;
            case int v: writer.Write(v); break;
            case uint v: writer.Write(v); break;
            case long v: writer.Write(v); break;
            case ulong v: writer.Write(v); break;
            case float v: writer.Write(v); break;
            case double v: writer.Write(v); break;
            case decimal v: writer.Write(v); break;
            case string v: writer.Write(v); break;
            // ToBinary keeps the Kind along with the ticks.
            case DateTime v: writer.Write(v.ToBinary()); break;
            case TimeSpan v: writer.Write(v.Ticks); break;
            case Guid v: writer.Write(v.ToByteArray()); break;
            default: return false;
        }
        return true;
    }

    private static bool TryReadSimple(BinaryReader reader, Type type, out object? value)
    {
        // Handled before the type codes, because an enum reports its underlying type's code and
        // would come back as a bare number.
        if (type.IsEnum)
        {
            bool read = TryReadSimple(reader, Enum.GetUnderlyingType(type), out object? raw);
            value = read ? Enum.ToObject(type, raw!) : null;
            return read;
        }
        value = Type.GetTypeCode(type) switch
        {
            TypeCode.Boolean => reader.ReadBoolean(),
            TypeCode.Byte => reader.ReadByte(),
            TypeCode.SByte => reader.ReadSByte(),
            TypeCode.Char => (char)reader.ReadUInt16(),
            TypeCode.Int16 => reader.ReadInt16(),
            TypeCode.UInt16 => reader.ReadUInt16(),
            TypeCode.Int32 => reader.ReadInt32(),
            TypeCode.UInt32 => reader.ReadUInt32(),
            TypeCode.Int64 => reader.ReadInt64(),
            TypeCode.UInt64 => reader.ReadUInt64(),
            TypeCode.Single => reader.ReadSingle(),
            TypeCode.Double => reader.ReadDouble(),
            TypeCode.Decimal => reader.ReadDecimal(),
            TypeCode.String => reader.ReadString(),
            TypeCode.DateTime => DateTime.FromBinary(reader.ReadInt64()),
            _ when type == typeof(TimeSpan) => new TimeSpan(reader.ReadInt64()),
            _ when type == typeof(Guid) => new Guid(reader.ReadBytes(16)),
            _ => null,
        };
        // Null can stand for "not simple" because each simple read yields a non-null value.
        return value != null;
    }
}
