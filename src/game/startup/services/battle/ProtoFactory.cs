/// <summary>
/// The message pools by message type. Fill it before messages travel between threads: the map itself has no lock,
/// only each pool does.
/// </summary>
public static class ProtoFactory
{
    private static readonly PerRun<Dictionary<Type, IProtoPool>> s_PoolMap = new(() => new());

    private static Dictionary<Type, IProtoPool> poolMap => s_PoolMap.Value;

    /// <summary>
    /// The first pool registered for a type stays; a later one is ignored until the first is
    /// removed.
    /// </summary>
    public static void AddProtoPool(Type type, IProtoPool pool) => poolMap.TryAdd(type, pool);

    public static void RemoveProtoPool(Type type) => poolMap.Remove(type);

    public static IProtoPool? GetProtoPool(Type type) => poolMap.GetValueOrDefault(type);

    /// <summary>
    /// Null means no pool is registered, and callers then create the object themselves.
    /// </summary>
    public static object? Get(Type type) => poolMap.TryGetValue(type, out IProtoPool? pool) ? pool.Get() : null;

    public static T? Get<T>() where T : class => Get(typeof(T)) as T;

    public static void Recycle(object? data)
    {
        // The runtime type selects the pool; an object without one is simply left to the garbage
        // collector.
        if (data != null && poolMap.TryGetValue(data.GetType(), out IProtoPool? pool))
            pool.Recycle(data);
    }

    public static object? DeepCopy(object? data) =>
        data != null && poolMap.TryGetValue(data.GetType(), out IProtoPool? pool) ? pool.DeepCopy(data) : null;

    /// <summary>
    /// Empties the pools but keeps them registered, so they can fill again.
    /// </summary>
    public static void Dispose()
    {
        foreach (IProtoPool pool in poolMap.Values)
            pool.Dispose();
    }

    public static void ClearProtoPool()
    {
        // Must come before Clear, which removes the references needed to reach the pools.
        Dispose();
        poolMap.Clear();
    }
}
