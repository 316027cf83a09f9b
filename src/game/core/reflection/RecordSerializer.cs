using System.Reflection;

namespace Kest;

/// <summary>
/// A compact binary form of plain records. The bytes never name a type: reading builds the type asked for and the
/// declared types of its members, nothing else. Records are written as their public fields and settable
/// properties, by name; strings, numbers, enums, dates, arrays, lists and dictionaries are written directly.
/// </summary>
internal sealed partial class RecordSerializer(IReadOnlyDictionary<Type, ISerializationSurrogate> surrogates)
{
    /// <summary>Deeper than this, a value is taken for a cycle on writing and for hostile data on reading.</summary>
    private const int MaximumDepth = 64;

    public byte[] Serialize(Type type, object? value)
    {
        using var stream = new MemoryStream();
        using (var writer = new BinaryWriter(stream, System.Text.Encoding.UTF8, leaveOpen: true))
            Write(writer, type, value, 0);
        return stream.ToArray();
    }

    public object? Deserialize(Type type, byte[] bytes)
    {
        using var stream = new MemoryStream(bytes, writable: false);
        using var reader = new BinaryReader(stream, System.Text.Encoding.UTF8);
        object? value = Read(reader, type, 0);
        if (stream.Position != stream.Length)
            throw new InvalidDataException("Bytes are left over after the value.");
        return value;
    }

    private static bool HasPresenceMark(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) != null;

    private static void CheckDepth(int depth)
    {
        if (depth > MaximumDepth)
            throw new InvalidDataException("A value is nested too deeply, or refers to itself.");
    }

    private static int ReadCount(BinaryReader reader)
    {
        int count = reader.Read7BitEncodedInt();
        // Every element takes at least one byte, so a count larger than what is left cannot be honest.
        if (count < 0 || count > reader.BaseStream.Length - reader.BaseStream.Position)
            throw new InvalidDataException("A count does not fit the bytes: " + count);
        return count;
    }

    private static NotSupportedException Unsupported(Type type) => new("Values of this type cannot be written: " + type);

    /// <summary>The members written for a record type, in declaration order.</summary>
    private static List<MemberInfo> RecordMembers(Type type)
    {
        if (type.IsAbstract || type.IsInterface || type == typeof(object) || typeof(Delegate).IsAssignableFrom(type)
            || type.IsPointer || type.IsByRef || type.ContainsGenericParameters)
            throw Unsupported(type);
        const BindingFlags Public = BindingFlags.Public | BindingFlags.Instance;
        IEnumerable<MemberInfo> fields = type.GetFields(Public);
        IEnumerable<MemberInfo> properties = type.GetProperties(Public)
            .Where(p => p.GetIndexParameters().Length == 0 && p.GetMethod?.IsPublic == true && p.SetMethod?.IsPublic == true);
        return [.. fields.Concat(properties).OrderBy(m => m.MetadataToken)];
    }

    private static Type TypeOf(MemberInfo member) => member is FieldInfo f ? f.FieldType : ((PropertyInfo)member).PropertyType;
}
