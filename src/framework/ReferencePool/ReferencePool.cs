namespace Quillmere.Framework.ReferencePool;

/// <summary>
/// Reuses objects by exact type, so that code on a hot path (packets, event arguments) does not allocate. Any thread
/// may acquire and release; each type's store has its own lock.
/// </summary>
public static class ReferencePool
{
    /// <summary>Above this many stored objects of one type, released ones are left to the collector.</summary>
    public const int MaxStoredPerType = 1000;

    private static readonly PerRun<Dictionary<Type, Store>> s_Stores = new(() => new());

    public static T Acquire<T>() where T : class, IReference, new() => (T)StoreOf(typeof(T)).Take(static () => new T());

    /// <summary>An object of the given type, which must be a class with a parameterless constructor.</summary>
    public static IReference Acquire(Type type)
    {
        if (!typeof(IReference).IsAssignableFrom(type) || type.IsAbstract || type.GetConstructor(Type.EmptyTypes) == null)
            throw new ArgumentException($"{type} is not a reference type that the pool can make.", nameof(type));
        return StoreOf(type).Take(() => (IReference)Activator.CreateInstance(type)!);
    }

    /// <summary>Clears the object and keeps it for the next acquire; an object released twice is kept once.</summary>
    public static void Release(IReference reference)
    {
        ArgumentNullException.ThrowIfNull(reference);
        StoreOf(reference.GetType()).Give(reference);
    }

    public static void ClearAll()
    {
        Dictionary<Type, Store> stores = s_Stores.Value;
        lock (stores)
        {
            foreach (Store store in stores.Values)
                store.Clear();
        }
    }

    private static Store StoreOf(Type type)
    {
        Dictionary<Type, Store> stores = s_Stores.Value;
        lock (stores)
        {
            if (!stores.TryGetValue(type, out Store? store))
                stores[type] = store = new Store();
            return store;
        }
    }

    private sealed class Store
    {
        private readonly Queue<IReference> m_Unused = new();
        private readonly HashSet<IReference> m_Held = new(ReferenceEqualityComparer.Instance);

        public int Count
        {
            get
            {
                lock (m_Unused)
                    return m_Unused.Count;
            }
        }

        public IReference Take(Func<IReference> make)
        {
            lock (m_Unused)
            {
                if (m_Unused.TryDequeue(out IReference? reused))
                {
                    m_Held.Remove(reused);
                    return reused;
                }
            }
            return make();
        }

        public void Give(IReference reference)
        {
            lock (m_Unused)
            {
                if (m_Held.Contains(reference) || m_Unused.Count >= MaxStoredPerType)
                    return;
            }
            // Cleared outside the lock: a packet's own clearing may hand its parts back to the pool.
            reference.Clear();
            lock (m_Unused)
            {
                if (m_Held.Add(reference))
                    m_Unused.Enqueue(reference);
            }
        }

        public void Clear()
        {
            lock (m_Unused)
            {
                m_Unused.Clear();
                m_Held.Clear();
            }
        }
    }
}
