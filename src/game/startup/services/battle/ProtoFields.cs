using System.Reflection;
using ProtoBuf;

/// <summary>How a message field travels on the wire.</summary>
internal enum ProtoFieldKind
{
    Int32,
    UInt32,
    Bytes,
    Message,
    RepeatedMessage,
}

/// <summary>One field of a message: its number, its kind and, for a message field, the message type.</summary>
internal sealed record ProtoField(int Number, ProtoFieldKind Kind, Type? MessageType);

/// <summary>The fields of a message type, read once from its member numbers.</summary>
internal static class ProtoFields<T>
{
    public static readonly ProtoField[] All = Read();

    private static ProtoField[] Read()
    {
        var fields = new List<ProtoField>();
        foreach (PropertyInfo property in typeof(T).GetProperties())
        {
            if (property.GetCustomAttribute<ProtoMemberAttribute>() is not { } member)
                continue;
            Type type = property.PropertyType;
            fields.Add(type switch
            {
                _ when type == typeof(int) => new ProtoField(member.Tag, ProtoFieldKind.Int32, null),
                _ when type == typeof(uint) => new ProtoField(member.Tag, ProtoFieldKind.UInt32, null),
                _ when type == typeof(byte[]) => new ProtoField(member.Tag, ProtoFieldKind.Bytes, null),
                { IsGenericType: true } when type.GetGenericTypeDefinition() == typeof(List<>) =>
                    new ProtoField(member.Tag, ProtoFieldKind.RepeatedMessage, type.GetGenericArguments()[0]),
                { IsClass: true } => new ProtoField(member.Tag, ProtoFieldKind.Message, type),
                _ => throw new NotSupportedException(
                    $"{typeof(T).Name}.{property.Name} has a type the battle messages do not use."),
            });
        }
        return [.. fields.OrderBy(static f => f.Number)];
    }
}
