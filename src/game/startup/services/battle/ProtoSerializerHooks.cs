/// <summary>
/// What the pooled serializer takes from its set-up: the field accessors by message type, where message objects
/// come from and where byte buffers come from. Without a provider, objects and buffers are made new.
/// </summary>
public static class ProtoSerializerHooks
{
    private static readonly PerRun<State> s_State = new(() => new State());

    public static Func<Type, object?>? MessageProvider
    {
        get => s_State.Value.MessageProvider;
        set => s_State.Value.MessageProvider = value;
    }

    public static Func<int, byte[]>? BufferProvider
    {
        get => s_State.Value.BufferProvider;
        set => s_State.Value.BufferProvider = value;
    }

    public static void SetFieldAccessor(Type messageType, IProtoFieldAccessor accessor) =>
        s_State.Value.Accessors[messageType] = accessor;

    public static IProtoFieldAccessor? GetFieldAccessor(Type messageType) =>
        s_State.Value.Accessors.GetValueOrDefault(messageType);

    public static void ClearFieldAccessors() => s_State.Value.Accessors.Clear();

    private sealed class State
    {
        public readonly Dictionary<Type, IProtoFieldAccessor> Accessors = new();
        public Func<Type, object?>? MessageProvider;
        public Func<int, byte[]>? BufferProvider;
    }
}
