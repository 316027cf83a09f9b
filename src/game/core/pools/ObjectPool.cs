namespace Kest;

/// <summary>Keeps handed-back objects of one class for reuse, the most recently returned first.</summary>
public sealed class ObjectPool<T> where T : class, IPoolObj, new()
{
    private static readonly PerRun<ObjectPool<T>> instance = new(() => new ObjectPool<T>());

    private readonly Stack<T> m_Stack = new();

    private ObjectPool()
    {
    }

    public static ObjectPool<T> Instance => instance.Value;

    /// <summary>How many objects this pool has made.</summary>
    public int AllCount { get; private set; }

    public int InActiveCount => m_Stack.Count;

    public int ActiveCount => AllCount - InActiveCount;

    public T Get()
    {
        if (!m_Stack.TryPop(out T? item))
        {
            item = new T();
            AllCount++;
        }
        item.Init();
        return item;
    }

    /// <summary>Takes an object back. One already stored is refused, so that two users never get the same object.</summary>
    public void Release(T? t)
    {
        if (t == null)
            return;
        if (m_Stack.Contains(t))
        {
            Logger.LogError(PoolMessages.ReleasedTwice);
            return;
        }
        t.Release();
        m_Stack.Push(t);
    }

    /// <summary>Forgets the stored objects; those made so far still count in <see cref="AllCount"/>.</summary>
    public void Clear() => m_Stack.Clear();
}

internal static class PoolMessages
{
    public const string ReleasedTwice = "Try to release Obj that had been released!";
}
