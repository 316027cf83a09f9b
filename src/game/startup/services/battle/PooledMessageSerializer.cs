/*
 * Encodes and decodes battle messages by walking the field table in ProtoFields and moving each
 * value through the type's IProtoFieldAccessor. A root call enters Read or Write through
 * protobuf-net, and message fields recurse through NestedSerializers, which finds the serializer
 * for the child type. The serializers hold no message state, so one instance per type serves all
 * calls. Accessors must be registered in ProtoSerializerHooks before the first message is read or
 * written, otherwise the call throws.
 */
using System.Collections;
using ProtoBuf;
using ProtoBuf.Serializers;

/// <summary>Reads and writes a message whole or nested in another, whatever its type.</summary>
internal interface INestedMessageSerializer
{
    object ReadNested(ref ProtoReader.State state, object? existing);

    void WriteNested(ref ProtoWriter.State state, int fieldNumber, object value);

    object ReadRoot(ref ProtoReader.State state, object? existing);

    void WriteRoot(ref ProtoWriter.State state, object value);
}

/// <summary>
/// The protocol-buffers encoding of one battle message type through its field accessor: objects and byte buffers
/// come from the set-up's providers, and fields this side does not know are kept and written back.
/// </summary>
internal sealed class PooledMessageSerializer<T> : ISerializer<T>, INestedMessageSerializer
    where T : class, IExtensible, new()
{
    /// <summary>
    /// NestedSerializers fetches this field by reflection, so it must stay a public static field.
    /// </summary>
    public static readonly PooledMessageSerializer<T> Instance = new();

    public SerializerFeatures Features => SerializerFeatures.CategoryMessage | SerializerFeatures.WireTypeString;

    /// <summary>
    /// Looked up on each Read and Write, so a replaced or cleared accessor takes effect at the next
    /// message.
    /// </summary>
    private static IProtoFieldAccessor Accessor => ProtoSerializerHooks.GetFieldAccessor(typeof(T))
        ?? throw new InvalidOperationException($"No field accessor is set for {typeof(T).Name}.");

    public T Read(ref ProtoReader.State state, T value)
    {
        // A given message is filled in place; otherwise the provider supplies one, and a null or
        // wrongly typed result falls back to a new object.
        value ??= ProtoSerializerHooks.MessageProvider?.Invoke(typeof(T)) as T ?? new T();
        IProtoFieldAccessor accessor = Accessor;
        int number;
        // ReadFieldHeader returns 0 at the end of the input or of the nested message.
        while ((number = state.ReadFieldHeader()) > 0)
        {
            ProtoField? field = Find(number);
            if (field == null)
            {
                // This also consumes the field's bytes, which moves the reader on to the next
                // header.
                state.AppendExtensionData(value);
                continue;
            }
            switch (field.Kind)
            {
                case ProtoFieldKind.Int32:
                    accessor.SetValue(value, Kest.ValueObject.Get(state.ReadInt32()), number);
                    break;
                case ProtoFieldKind.UInt32:
                    accessor.SetValue(value, Kest.ValueObject.Get(state.ReadUInt32()), number);
                    break;
                case ProtoFieldKind.Bytes:
                    // A repeated scalar field keeps its last value, so an earlier buffer goes back to the pool.
                    Kest.StreamBufferPool.RecycleBuffer(accessor.GetValue(value, number) as byte[]);
                    // Passing null makes the read start from length 0: a 5-byte value followed by
                    // a 3-byte one leaves 3 bytes, not 8.
                    accessor.SetValue(value, state.AppendBytes<byte[]>(null!, PooledBytes.Instance), number);
                    break;
                case ProtoFieldKind.Message:
                    // The message already held is passed on, so a second occurrence of the field
                    // merges into it instead of replacing it.
                    accessor.SetValue(value, Nested(field).ReadNested(ref state, accessor.GetValue(value, number)), number);
                    break;
                case ProtoFieldKind.RepeatedMessage:
                    // Null forces a separate object for each element, which SetValue then appends
                    // to the list.
                    accessor.SetValue(value, Nested(field).ReadNested(ref state, null), number);
                    break;
            }
        }
        return value;
    }

    public void Write(ref ProtoWriter.State state, T value)
    {
        IProtoFieldAccessor accessor = Accessor;
        // The table is sorted by number, so known fields go out in ascending order.
        foreach (ProtoField field in ProtoFields<T>.All)
        {
            object? held = accessor.GetValue(value, field.Number);
            switch (field.Kind)
            {
                case ProtoFieldKind.Int32:
                    // Zero is left out; a reader starting from a cleared message ends up with 0
                    // anyway.
                    if (Kest.ValueObject.Value<int>(held!) is var i and not 0)
                    {
                        state.WriteFieldHeader(field.Number, WireType.Varint);
                        state.WriteInt32(i);
                    }
                    break;
                case ProtoFieldKind.UInt32:
                    if (Kest.ValueObject.Value<uint>(held!) is var u and not 0)
                    {
                        state.WriteFieldHeader(field.Number, WireType.Varint);
                        state.WriteUInt32(u);
                    }
                    break;
                case ProtoFieldKind.Bytes:
                    // Null is left out, but an empty array is still written as a field of length
                    // 0.
                    if (held is byte[] bytes)
                    {
                        state.WriteFieldHeader(field.Number, WireType.String);
                        state.WriteBytes(bytes);
                    }
                    break;
                case ProtoFieldKind.Message:
                    if (held != null)
                        Nested(field).WriteNested(ref state, field.Number, held);
                    break;
                case ProtoFieldKind.RepeatedMessage:
                    foreach (object item in (IEnumerable?)held ?? Array.Empty<object>())
                        Nested(field).WriteNested(ref state, field.Number, item);
                    break;
            }
        }
        // Unknown fields follow all known ones, whatever their numbers.
        state.AppendExtensionData(value);
    }

    /// <summary>
    /// ReadMessage confines the reader to the nested message's length and calls Read; an existing
    /// object of another type counts as null.
    /// </summary>
    public object ReadNested(ref ProtoReader.State state, object? existing) =>
        state.ReadMessage<T>(SerializerFeatures.CategoryMessage, (existing as T)!, this);

    public void WriteNested(ref ProtoWriter.State state, int fieldNumber, object value) =>
        state.WriteMessage(fieldNumber, SerializerFeatures.CategoryMessage, (T)value, this);

    /// <summary>
    /// A root message has no header or length of its own, so it runs to the end of the input.
    /// </summary>
    public object ReadRoot(ref ProtoReader.State state, object? existing) => state.DeserializeRoot<T>((existing as T)!, this);

    public void WriteRoot(ref ProtoWriter.State state, object value) => state.SerializeRoot((T)value, this);

    private static ProtoField? Find(int number)
    {
        foreach (ProtoField field in ProtoFields<T>.All)
        {
            if (field.Number == number)
                return field;
        }
        return null;
    }

    /// <summary>
    /// MessageType is set only for the Message and RepeatedMessage kinds, so call this for no other
    /// kind.
    /// </summary>
    private static INestedMessageSerializer Nested(ProtoField field) => NestedSerializers.For(field.MessageType!);
}

/// <summary>The pooled serializer of each message type that can be nested.</summary>
internal static class NestedSerializers
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, INestedMessageSerializer> s_ByType = new();

    /// <summary>
    /// Reflection runs when a type is first asked for, then the cached instance is returned.
    /// one_cmd only supplies the field's name to nameof; the type t must meet the constraints of
    /// PooledMessageSerializer or MakeGenericType throws.
    /// </summary>
    public static INestedMessageSerializer For(Type type) => s_ByType.GetOrAdd(type, static t =>
        (INestedMessageSerializer)typeof(PooledMessageSerializer<>).MakeGenericType(t)
            .GetField(nameof(PooledMessageSerializer<battle.one_cmd>.Instance))!.GetValue(null)!);
}
