/// <summary>
/// Keeps recycled messages of one type for the decoder to fill again. Any thread may get and recycle; the queue
/// has its own lock.
/// </summary>
public abstract class ProtoPoolBase<T> : IProtoPool
    where T : class, new()
{
    public const int POOL_SIZE_LIMIT = 1000;

    protected readonly object mutex = new();
    protected readonly Queue<T> pool = new(32);

    // What the queue holds, so that a message recycled twice is not handed to two owners.
    private readonly HashSet<T> m_Queued = new(ReferenceEqualityComparer.Instance);

    public int Count
    {
        get
        {
            lock (mutex)
                return pool.Count;
        }
    }

    public virtual object Get()
    {
        lock (mutex)
        {
            if (pool.TryDequeue(out T? reused))
            {
                m_Queued.Remove(reused);
                return reused;
            }
        }
        return new T();
    }

    public virtual void Recycle(object data)
    {
        if (data is not T message)
            return;
        lock (mutex)
        {
            if (m_Queued.Contains(message))
                return;
        }
        // Children first: clearing empties the lists that lead to them.
        RecycleChildren(message);
        ClearData(message);
        lock (mutex)
        {
            if (pool.Count < POOL_SIZE_LIMIT && m_Queued.Add(message))
                pool.Enqueue(message);
        }
    }

    public virtual void ClearData(object data)
    {
        if (data is T message)
            ClearNetData(message);
    }

    public virtual T DeepCopy(T data) => throw new NotImplementedException($"{GetType().Name} cannot copy a message.");

    public virtual object DeepCopy(object data) => throw new NotImplementedException($"{GetType().Name} cannot copy a message.");

    public virtual void Dispose()
    {
        lock (mutex)
        {
            pool.Clear();
            m_Queued.Clear();
        }
    }

    protected abstract void RecycleChildren(T data);

    protected abstract void ClearNetData(T data);
}
