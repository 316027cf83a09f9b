namespace Kest;

/// <summary>A reusable box of one value, held by a <see cref="ValueObject"/>.</summary>
public abstract class TypeObj
{
    public abstract object ToObject();
}

/// <summary>A reusable box of one value of type <typeparamref name="T"/>.</summary>
public sealed class TypeObj<T> : TypeObj
{
    public T value = default!;

    public override object ToObject() => value!;
}

/// <summary>Where a <see cref="TypeObj"/> goes back to when its holder is released.</summary>
public interface ITypeObjPool
{
    void Recycle(TypeObj box);

    void Clear();
}

/// <summary>The free boxes of one value type.</summary>
internal sealed class TypeObjPool<T> : ITypeObjPool
    where T : struct
{
    public static readonly TypeObjPool<T> Shared = new();

    private readonly PerRun<Stack<TypeObj<T>>> m_Free;

    private TypeObjPool()
    {
        m_Free = new(() =>
        {
            TypeObjPools.Register(this);
            return new Stack<TypeObj<T>>();
        });
    }

    public TypeObj<T> Get(T value)
    {
        Stack<TypeObj<T>> free = m_Free.Value;
        TypeObj<T> box;
        lock (free)
            box = free.TryPop(out TypeObj<T>? reused) ? reused : new TypeObj<T>();
        box.value = value;
        return box;
    }

    public void Recycle(TypeObj box)
    {
        Stack<TypeObj<T>> free = m_Free.Value;
        lock (free)
            free.Push((TypeObj<T>)box);
    }

    public void Clear()
    {
        Stack<TypeObj<T>> free = m_Free.Value;
        lock (free)
            free.Clear();
    }
}

/// <summary>Every box pool used in this run, so that all can be emptied at once.</summary>
internal static class TypeObjPools
{
    private static readonly PerRun<List<ITypeObjPool>> s_All = new(() => []);

    public static void Register(ITypeObjPool pool)
    {
        List<ITypeObjPool> all = s_All.Value;
        lock (all)
            all.Add(pool);
    }

    public static void ClearAll()
    {
        List<ITypeObjPool> all = s_All.Value;
        ITypeObjPool[] pools;
        lock (all)
            pools = [.. all];
        foreach (ITypeObjPool pool in pools)
            pool.Clear();
    }
}
