using System.Runtime.InteropServices;

namespace Kest;

/// <summary>
/// Turns objects into bytes and back: by the object's own codec, by the general record serializer, or by a raw copy
/// of a fixed-layout record.
/// </summary>
public static class StructTranslatorUtility
{
    private static readonly Dictionary<Type, ISerializationSurrogate> surrogateSelector = new()
    {
        [typeof(Vector3)] = new Vector3SerializationSurrogate(),
        [typeof(Color)] = new ColorSerializationSurrogate(),
    };

    private static readonly RecordSerializer s_Serializer = new(surrogateSelector);

    public static byte[] ToByteArray<T>(T obj)
        where T : IReadWriteBytes => obj.WriteBytes();

    public static T ToClass<T>(byte[] bytes)
        where T : IReadWriteBytes, new()
    {
        var value = new T();
        value.ReadBytes(bytes);
        return value;
    }

    /// <summary>Always the default value: nothing is decoded.</summary>
    public static T ToStructure<T>(byte[] bytes) => default!;

    public static byte[] ToByteArrayCommon<T>(T obj) => s_Serializer.Serialize(typeof(T), obj);

    public static T? ToStructureCommon<T>(byte[] bytes) =>
        s_Serializer.Deserialize(typeof(T), bytes) is { } value ? (T)value : default;

    /// <summary>
    /// The record's fixed layout as bytes. Only records without references qualify, so bytes never become pointers.
    /// </summary>
    public static byte[] ToByteArrayWithMarshall<T>(T obj)
        where T : unmanaged
    {
        using var marshaller = new Marshaller<T>();
        return marshaller.ToBytes(obj);
    }

    public static T ToStructureWithMarshall<T>(byte[] bytes)
        where T : unmanaged
    {
        using var marshaller = new Marshaller<T>();
        return marshaller.FromBytes(bytes);
    }

    /// <summary>
    /// An unmanaged buffer the size of <typeparamref name="T"/>'s fixed layout, through which records are copied.
    /// </summary>
    public sealed class Marshaller<T> : IDisposable
        where T : unmanaged
    {
        private readonly int m_BufferSize = Marshal.SizeOf<T>();
        private readonly IntPtr m_Handle;
        private bool m_Disposed;

        public Marshaller()
        {
            m_Handle = Marshal.AllocHGlobal(m_BufferSize);
        }

        ~Marshaller() => Release();

        public byte[] ToBytes(T value)
        {
            ObjectDisposedException.ThrowIf(m_Disposed, this);
            Marshal.StructureToPtr(value, m_Handle, fDeleteOld: false);
            var bytes = new byte[m_BufferSize];
            Marshal.Copy(m_Handle, bytes, 0, m_BufferSize);
            return bytes;
        }

        public T FromBytes(byte[] bytes)
        {
            ObjectDisposedException.ThrowIf(m_Disposed, this);
            if (bytes.Length < m_BufferSize)
                throw new ArgumentException($"{typeof(T)} takes {m_BufferSize} bytes; {bytes.Length} were given.", nameof(bytes));
            Marshal.Copy(bytes, 0, m_Handle, m_BufferSize);
            return Marshal.PtrToStructure<T>(m_Handle);
        }

        public void Dispose()
        {
            Release();
            GC.SuppressFinalize(this);
        }

        private void Release()
        {
            if (m_Disposed)
                return;
            m_Disposed = true;
            Marshal.FreeHGlobal(m_Handle);
        }
    }
}
