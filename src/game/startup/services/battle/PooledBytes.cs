using ProtoBuf;
using ProtoBuf.Serializers;

/// <summary>
/// Byte fields read into buffers from the set-up's buffer provider. A field may not claim more bytes than the whole
/// input holds, so that no buffer is made on a peer's word alone.
/// </summary>
internal sealed class PooledBytes : IMemoryConverter<byte[], byte>
{
    public static readonly PooledBytes Instance = new();

    public int GetLength(in byte[] value) => value?.Length ?? 0;

    public Memory<byte> GetMemory(in byte[] value) => value;

    public byte[] NonNull(in byte[] value) => value ?? [];

    public Memory<byte> Expand(ISerializationContext context, ref byte[] value, int additionalCapacity)
    {
        long limit = context.UserState is InputLimit input ? input.Bytes : long.MaxValue;
        int old = value?.Length ?? 0;
        if (additionalCapacity < 0 || old + (long)additionalCapacity > limit)
            throw new ProtoException($"A byte field claims {additionalCapacity} bytes; the input holds {limit}.");
        int length = old + additionalCapacity;
        byte[] grown = length == 0 ? [] : ProtoSerializerHooks.BufferProvider?.Invoke(length) ?? new byte[length];
        if (old > 0)
        {
            value.AsSpan().CopyTo(grown);
            Kest.StreamBufferPool.RecycleBuffer(value);
        }
        value = grown;
        return grown.AsMemory(old, additionalCapacity);
    }

    /// <summary>How many bytes the input being read holds in all.</summary>
    internal sealed record InputLimit(long Bytes);
}
