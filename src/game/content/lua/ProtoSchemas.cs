using ProtoBuf;

namespace Kest;

/// <summary>
/// The message types that Lua has registered with the "pb" module, by full name, read from compiled schema
/// files (a descriptor set, as the protocol-buffers compiler writes it).
/// </summary>
internal sealed class ProtoSchemas
{
    private readonly Dictionary<string, ProtoMessageType> m_Types = new(StringComparer.Ordinal);

    /// <summary>Registers every message of the set, nested ones under their outer message's name.</summary>
    public void Load(byte[] descriptorSet)
    {
        var set = Serializer.Deserialize<FileDescriptorSet>(new ReadOnlyMemory<byte>(descriptorSet));
        foreach (FileDescriptorProto file in set.File)
        {
            string scope = string.IsNullOrEmpty(file.Package) ? "" : "." + file.Package;
            bool packedByDefault = file.Syntax == "proto3";
            foreach (DescriptorProto message in file.MessageType)
                Add(scope, message, packedByDefault);
        }
    }

    /// <summary>The type of a full name, written with or without its leading dot.</summary>
    public ProtoMessageType? Find(string name) =>
        m_Types.GetValueOrDefault(name.StartsWith('.') ? name : "." + name);

    private void Add(string scope, DescriptorProto message, bool packedByDefault)
    {
        string fullName = scope + "." + message.Name;
        var fields = message.Field
            .Select(f => new ProtoFieldInfo(f.Name, f.Number, (ProtoFieldType)f.Type, f.Label == RepeatedLabel,
                f.TypeName, f.Options?.Packed ?? packedByDefault))
            .OrderBy(f => f.Number)
            .ToList();
        m_Types[fullName] = new ProtoMessageType(fullName, fields, this);
        foreach (DescriptorProto nested in message.NestedType)
            Add(fullName, nested, packedByDefault);
    }

    private const int RepeatedLabel = 3;

    // The part of the compiler's own description of schemas that encoding and decoding need.
    [ProtoContract]
    internal sealed class FileDescriptorSet
    {
        [ProtoMember(1, Name = "file")] public List<FileDescriptorProto> File { get; } = [];
    }

    [ProtoContract]
    internal sealed class FileDescriptorProto
    {
        [ProtoMember(2, Name = "package")] public string Package { get; set; } = "";
        [ProtoMember(4, Name = "message_type")] public List<DescriptorProto> MessageType { get; } = [];
        [ProtoMember(12, Name = "syntax")] public string Syntax { get; set; } = "";
    }

    [ProtoContract]
    internal sealed class DescriptorProto
    {
        [ProtoMember(1, Name = "name")] public string Name { get; set; } = "";
        [ProtoMember(2, Name = "field")] public List<FieldDescriptorProto> Field { get; } = [];
        [ProtoMember(3, Name = "nested_type")] public List<DescriptorProto> NestedType { get; } = [];
    }

    [ProtoContract]
    internal sealed class FieldDescriptorProto
    {
        [ProtoMember(1, Name = "name")] public string Name { get; set; } = "";
        [ProtoMember(3, Name = "number")] public int Number { get; set; }
        [ProtoMember(4, Name = "label")] public int Label { get; set; }
        [ProtoMember(5, Name = "type")] public int Type { get; set; }
        [ProtoMember(6, Name = "type_name")] public string TypeName { get; set; } = "";
        [ProtoMember(8, Name = "options")] public FieldOptions? Options { get; set; }
    }

    [ProtoContract]
    internal sealed class FieldOptions
    {
        [ProtoMember(2, Name = "packed")] public bool? Packed { get; set; }
    }
}

/// <summary>One registered message type: its fields by number.</summary>
internal sealed record ProtoMessageType(string FullName, IReadOnlyList<ProtoFieldInfo> Fields, ProtoSchemas Schemas)
{
    public ProtoFieldInfo? Field(int number)
    {
        foreach (ProtoFieldInfo field in Fields)
        {
            if (field.Number == number)
                return field;
        }
        return null;
    }

    /// <summary>The type of a message field; a schema that names a type it does not hold is an error.</summary>
    public ProtoMessageType Nested(ProtoFieldInfo field) =>
        Schemas.Find(field.TypeName)
        ?? throw new ProtoSchemaException($"{FullName}.{field.Name} has the unknown type {field.TypeName}");
}

/// <summary>One field of a message type, as its schema declares it.</summary>
internal sealed record ProtoFieldInfo(
    string Name, int Number, ProtoFieldType Type, bool Repeated, string TypeName, bool Packed)
{
    public bool IsMessage => Type == ProtoFieldType.Message;

    /// <summary>Only repeated numbers and booleans can be packed; text, bytes and messages never are.</summary>
    public bool CanPack =>
        Type is not (ProtoFieldType.String or ProtoFieldType.Bytes or ProtoFieldType.Message or ProtoFieldType.Group);

    public WireType WireType => Type switch
    {
        ProtoFieldType.Double or ProtoFieldType.Fixed64 or ProtoFieldType.Sfixed64 => WireType.Fixed64,
        ProtoFieldType.Float or ProtoFieldType.Fixed32 or ProtoFieldType.Sfixed32 => WireType.Fixed32,
        ProtoFieldType.Sint32 or ProtoFieldType.Sint64 => WireType.SignedVarint,
        ProtoFieldType.String or ProtoFieldType.Bytes or ProtoFieldType.Message => WireType.String,
        ProtoFieldType.Group => WireType.StartGroup,
        _ => WireType.Varint,
    };
}

/// <summary>The field types of the protocol-buffers schema language, by their numbers in a compiled schema.</summary>
internal enum ProtoFieldType
{
    Double = 1, Float, Int64, Uint64, Int32, Fixed64, Fixed32, Bool, String, Group, Message, Bytes, Uint32, Enum,
    Sfixed32, Sfixed64, Sint32, Sint64,
}

/// <summary>A message that its schema cannot encode or decode.</summary>
internal sealed class ProtoSchemaException(string message) : Exception(message);
