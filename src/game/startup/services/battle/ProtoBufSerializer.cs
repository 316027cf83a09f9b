using battle;
using Kest;
using ProtoBuf;
using ProtoBuf.Meta;

/// <summary>
/// Encodes and decodes the battle messages. On first use it sets up the field accessors and the message pools, and
/// has decoding take its messages from the pools and its byte buffers from the stream-buffer pool.
/// </summary>
public sealed class ProtoBufSerializer : Singleton<ProtoBufSerializer>
{
    /// <summary>The most bytes one field may claim when the input's length cannot be known beforehand.</summary>
    public const long MaxUnmeasuredInput = 1 << 20;

    public readonly TypeModel model = RuntimeTypeModel.Create();

    public override void Init()
    {
        ProtoSerializerHooks.SetFieldAccessor(typeof(ntf_battle_frame_data), new NtfBattleFrameDataDecorator());
        ProtoSerializerHooks.SetFieldAccessor(typeof(ntf_battle_frame_data.one_slot), new OneSlotDecorator());
        ProtoSerializerHooks.SetFieldAccessor(typeof(ntf_battle_frame_data.cmd_with_frame), new CmdWithFrameDecorator());
        ProtoSerializerHooks.SetFieldAccessor(typeof(one_cmd), new OneCmdDecorator());
        ProtoFactory.AddProtoPool(typeof(ntf_battle_frame_data), new NtfBattleFrameDataPool());
        ProtoFactory.AddProtoPool(typeof(ntf_battle_frame_data.one_slot), new OneSlotPool());
        ProtoFactory.AddProtoPool(typeof(ntf_battle_frame_data.cmd_with_frame), new CmdWithFramePool());
        ProtoFactory.AddProtoPool(typeof(one_cmd), new OneCmdPool());
        ProtoSerializerHooks.MessageProvider = ProtoFactory.Get;
        ProtoSerializerHooks.BufferProvider = StreamBufferPool.GetBuffer;
    }

    public void Serialize(Stream stream, object message)
    {
        ArgumentNullException.ThrowIfNull(message);
        INestedMessageSerializer serializer = NestedSerializers.For(message.GetType());
        ProtoWriter.State state = ProtoWriter.State.Create(stream, model);
        try
        {
            serializer.WriteRoot(ref state, message);
            state.Close();
        }
        catch
        {
            state.Abandon();
            throw;
        }
        finally
        {
            state.Dispose();
        }
    }

    /// <summary>Decodes the rest of the stream into the message, or into one from the pool when none is given.</summary>
    public object Deserialize(Stream stream, object? message, Type type)
    {
        INestedMessageSerializer serializer = NestedSerializers.For(type);
        long limit = stream.CanSeek ? stream.Length - stream.Position : MaxUnmeasuredInput;
        ProtoReader.State state = ProtoReader.State.Create(stream, model, new PooledBytes.InputLimit(limit));
        try
        {
            return serializer.ReadRoot(ref state, message);
        }
        finally
        {
            state.Dispose();
        }
    }

    public override void Dispose()
    {
        ProtoSerializerHooks.ClearFieldAccessors();
        ProtoSerializerHooks.MessageProvider = null;
        ProtoSerializerHooks.BufferProvider = null;
        ProtoFactory.ClearProtoPool();
    }
}
