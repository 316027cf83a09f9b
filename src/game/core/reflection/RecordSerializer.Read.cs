/*
 * Rebuilds an object graph from the stream, led by the declared type, since the stream carries
 * member names but no type names. Read handles one value and calls itself for items, entries and
 * members, passing a depth one higher each time. Surrogates and records go through ReadSurrogate
 * and ReadRecord, which match values to members by name. The order of the checks mirrors Write,
 * and both must change together or the stream falls out of step.
 */
using System.Collections;
using System.Reflection;

namespace Kest;

internal sealed partial class RecordSerializer
{
    private object? Read(BinaryReader reader, Type type, int depth)
    {
        CheckDepth(depth);
        if (HasPresenceMark(type))
        {
            byte mark = reader.ReadByte();
            if (mark == 0)
                return null;
            if (mark != 1)
                throw new InvalidDataException("A presence mark is neither 0 nor 1: " + mark);
            // A present int? goes on as int, since the mark has already settled the null case.
            type = Nullable.GetUnderlyingType(type) ?? type;
        }
        // Simple types are tried first, so a surrogate registered for one of them is not
        // consulted.
        if (TryReadSimple(reader, type, out object? simple))
            return simple;
        if (surrogates.TryGetValue(type, out ISerializationSurrogate? surrogate))
            return ReadSurrogate(reader, surrogate, depth);
        if (type.IsArray)
        {
            Type itemType = ElementType(type);
            var array = Array.CreateInstance(itemType, ReadCount(reader));
            for (int i = 0; i < array.Length; i++)
                array.SetValue(Read(reader, itemType, depth + 1), i);
            return array;
        }
        if (IsGeneric(type, typeof(List<>)))
        {
            var list = (IList)Activator.CreateInstance(type)!;
            Type itemType = type.GetGenericArguments()[0];
            for (int count = ReadCount(reader); count > 0; count--)
                list.Add(Read(reader, itemType, depth + 1));
            return list;
        }
        if (IsGeneric(type, typeof(Dictionary<,>)))
        {
            var dictionary = (IDictionary)Activator.CreateInstance(type)!;
            Type[] types = type.GetGenericArguments();
            for (int count = ReadCount(reader); count > 0; count--)
            {
                object key = Read(reader, types[0], depth + 1) ?? throw new InvalidDataException("A dictionary key is missing.");
                // The indexer lets a repeated key overwrite the earlier value, where Add would
                // throw.
                dictionary[key] = Read(reader, types[1], depth + 1);
            }
            return dictionary;
        }
        return ReadRecord(reader, type, depth);
    }

    private object ReadSurrogate(BinaryReader reader, ISerializationSurrogate surrogate, int depth)
    {
        // Starts from defaults, so a member absent from the stream still reaches SetObjectData in
        // its place. Names may come in any order.
        object?[] members = [.. surrogate.MemberNames.Select(_ => DefaultOf(surrogate.MemberType))];
        for (int count = ReadCount(reader); count > 0; count--)
        {
            string name = reader.ReadString();
            int index = IndexOf(surrogate.MemberNames, name);
            members[index] = Read(reader, surrogate.MemberType, depth + 1);
        }
        return surrogate.SetObjectData(members);
    }

    private object ReadRecord(BinaryReader reader, Type type, int depth)
    {
        List<MemberInfo> members = RecordMembers(type);
        var values = new Dictionary<MemberInfo, object?>();
        for (int count = ReadCount(reader); count > 0; count--)
        {
            string name = reader.ReadString();
            // An unknown name has to stop the read: values carry no overall length, so there is no
            // way to skip one of unknown type.
            MemberInfo member = members.Find(m => m.Name == name)
                ?? throw new InvalidDataException(type + " has no member " + name);
            values[member] = Read(reader, TypeOf(member), depth + 1);
        }
        // Built after all values are read, because a constructor may need them as arguments. A
        // struct stays boxed in this variable, so the setters below change the instance that is
        // returned.
        object record = Construct(type, members, values);
        foreach ((MemberInfo member, object? value) in values)
        {
            if (member is FieldInfo field)
                field.SetValue(record, value);
            else
                ((PropertyInfo)member).SetValue(record, value);
        }
        return record;
    }

    /// <summary>
    /// A new record: through its parameterless constructor, or through the one whose parameters are all members
    /// (as positional records have).
    /// </summary>
    private static object Construct(Type type, List<MemberInfo> members, Dictionary<MemberInfo, object?> values)
    {
        if (type.IsValueType || type.GetConstructor(Type.EmptyTypes) != null)
            return Activator.CreateInstance(type)!;
        foreach (ConstructorInfo constructor in type.GetConstructors())
        {
            ParameterInfo[] parameters = constructor.GetParameters();
            // Pairs each parameter with a member of the same name, ignoring case, and exactly the
            // same type. A constructor (int x, string name) fits members X and Name; one unmatched
            // parameter rules it out, and the first full match is used.
            MemberInfo?[] matched = [.. parameters.Select(p => members.Find(
                m => string.Equals(m.Name, p.Name, StringComparison.OrdinalIgnoreCase) && TypeOf(m) == p.ParameterType))];
            if (parameters.Length == 0 || matched.Any(m => m == null))
                continue;
            // A parameter whose member was not in the stream gets its type's default, such as 0
            // for int or null for a class.
            return constructor.Invoke([.. matched.Select((m, i) =>
                values.TryGetValue(m!, out object? v) ? v : DefaultOf(parameters[i].ParameterType))]);
        }
        throw Unsupported(type);
    }

    private static object? DefaultOf(Type type) => type.IsValueType ? Activator.CreateInstance(type) : null;

    /// <summary>
    /// Case-sensitive search that throws instead of returning -1, so the caller can index with the
    /// result directly.
    /// </summary>
    private static int IndexOf(IReadOnlyList<string> names, string name)
    {
        for (int i = 0; i < names.Count; i++)
        {
            if (names[i] == name)
                return i;
        }
        throw new InvalidDataException("No member named " + name);
    }
}
