/// <summary>A pool of one protocol-buffers message type.</summary>
public interface IProtoPool
{
    object Get();

    void Recycle(object data);

    void ClearData(object data);

    object DeepCopy(object data);

    void Dispose();
}
