/*
 * Writes an object graph in the form that Read expects. Write handles one value: a presence mark
 * where the type has one, then the first form that fits, from simple value to record. The helpers
 * for surrogates, collections and records write a count first and call Write for each part one
 * level deeper. Types are taken from declarations, not from the values, because the stream does
 * not name them.
 */
using System.Collections;
using System.Reflection;

namespace Kest;

internal sealed partial class RecordSerializer
{
    private void Write(BinaryWriter writer, Type type, object? value, int depth)
    {
        CheckDepth(depth);
        if (HasPresenceMark(type))
        {
            // A null is this single zero byte, with nothing after it.
            writer.Write(value == null ? (byte)0 : (byte)1);
            if (value == null)
                return;
            type = Nullable.GetUnderlyingType(type) ?? type;
        }
        // Without a presence mark the stream has no way to express null, so it is refused here.
        ArgumentNullException.ThrowIfNull(value);
        // Only what is declared is written, so that reading builds nothing but what is declared.
        if (!type.IsValueType && value.GetType() != type)
            throw new NotSupportedException("A " + value.GetType() + " stands where a " + type + " is declared.");
        if (WriteSimple(writer, type, value))
            return;
        if (surrogates.TryGetValue(type, out ISerializationSurrogate? surrogate))
            WriteSurrogate(writer, surrogate, value, depth);
        else if (type.IsArray)
            WriteItems(writer, ElementType(type), (IList)value, depth);
        else if (IsGeneric(type, typeof(List<>)))
            WriteItems(writer, type.GetGenericArguments()[0], (IList)value, depth);
        else if (IsGeneric(type, typeof(Dictionary<,>)))
            WriteEntries(writer, type.GetGenericArguments(), (IDictionary)value, depth);
        else
            WriteRecord(writer, type, value, depth);
    }

    /// <summary>
    /// Names and values are paired by position, so GetObjectData must return its values in the
    /// order of MemberNames.
    /// </summary>
    private void WriteSurrogate(BinaryWriter writer, ISerializationSurrogate surrogate, object value, int depth)
    {
        object?[] members = surrogate.GetObjectData(value);
        writer.Write7BitEncodedInt(members.Length);
        for (int i = 0; i < members.Length; i++)
        {
            writer.Write(surrogate.MemberNames[i]);
            Write(writer, surrogate.MemberType, members[i], depth + 1);
        }
    }

    private void WriteItems(BinaryWriter writer, Type itemType, IList items, int depth)
    {
        // The count takes seven bits per byte: 2 fits in one byte, 300 takes two (AC 02).
        writer.Write7BitEncodedInt(items.Count);
        foreach (object? item in items)
            Write(writer, itemType, item, depth + 1);
    }

    private void WriteEntries(BinaryWriter writer, Type[] types, IDictionary entries, int depth)
    {
        writer.Write7BitEncodedInt(entries.Count);
        foreach (DictionaryEntry entry in entries)
        {
            // Key before value, the order in which Read takes them.
            Write(writer, types[0], entry.Key, depth + 1);
            Write(writer, types[1], entry.Value, depth + 1);
        }
    }

    private void WriteRecord(BinaryWriter writer, Type type, object value, int depth)
    {
        List<MemberInfo> members = RecordMembers(type);
        writer.Write7BitEncodedInt(members.Count);
        foreach (MemberInfo member in members)
        {
            // The name lets the reader find the member without relying on member order; renaming a
            // member makes older data unreadable.
            writer.Write(member.Name);
            object? memberValue = member is FieldInfo field ? field.GetValue(value) : ((PropertyInfo)member).GetValue(value);
            Write(writer, TypeOf(member), memberValue, depth + 1);
        }
    }

    /// <summary>
    /// Accepts one-dimensional arrays: int[][] gives int[], while int[,] is refused, as a single
    /// count could not restore its shape.
    /// </summary>
    private static Type ElementType(Type arrayType) =>
        arrayType.GetArrayRank() == 1 && arrayType.GetElementType() is { } element ? element : throw Unsupported(arrayType);

    /// <summary>
    /// Matches the exact generic class, so a class derived from List&lt;&gt; is not treated as a
    /// list.
    /// </summary>
    private static bool IsGeneric(Type type, Type definition) =>
        type.IsGenericType && type.GetGenericTypeDefinition() == definition;
}
