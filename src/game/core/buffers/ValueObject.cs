namespace Kest;

/// <summary>
/// A pooled holder of one simple value, for passing numbers and dates through object-typed interfaces without a new
/// box each time. Reading it with the static <see cref="Value{T}(object)"/> or <see cref="ToObject(object)"/>
/// releases it.
/// </summary>
public class ValueObject : IDisposable
{
    private static readonly PerRun<Queue<ValueObject>> mValueObjPool = new(() => new Queue<ValueObject>());

    private TypeObj? mTypeObj;
    private ITypeObjPool? mTypeObjHolder;
    private Type? mObjType;

    public Type? ValueType => mObjType;

    public static ValueObject Get<T>(T value)
        where T : struct
    {
        Queue<ValueObject> pool = mValueObjPool.Value;
        ValueObject? holder;
        lock (pool)
            pool.TryDequeue(out holder);
        holder ??= new ValueObject();
        holder.mTypeObj = TypeObjPool<T>.Shared.Get(value);
        holder.mTypeObjHolder = TypeObjPool<T>.Shared;
        holder.mObjType = typeof(T);
        return holder;
    }

    public static ValueObject Get(object valueObj) => valueObj switch
    {
        TimeSpan value => Get(value),
        Guid value => Get(value),
        bool value => Get(value),
        char value => Get(value),
        sbyte value => Get(value),
        byte value => Get(value),
        short value => Get(value),
        ushort value => Get(value),
        int value => Get(value),
        uint value => Get(value),
        long value => Get(value),
        ulong value => Get(value),
        float value => Get(value),
        double value => Get(value),
        decimal value => Get(value),
        DateTime value => Get(value),
        _ => throw new InvalidCastException(string.Format("Unknow type <{0}>", valueObj?.GetType())),
    };

    /// <summary>A holder for a value of a value type; any other object as it is.</summary>
    public static object TryGet(object valueObj) => valueObj.GetType().IsValueType ? Get(valueObj) : valueObj;

    public T Value<T>()
    {
        if (mObjType == typeof(T) && mTypeObj is TypeObj<T> box)
            return box.value;
        throw new InvalidCastException(string.Format("ExceptedType = <{0}>, TryGetType = <{1}>", mObjType, typeof(T)));
    }

    public static T Value<T>(object obj)
    {
        if (obj is T value)
            return value;
        if (obj is ValueObject holder)
        {
            T held = holder.Value<T>();
            holder.Release();
            return held;
        }
        throw new InvalidCastException(
            string.Format("ExceptedType = <{0}>, ObjectType = <{1}>", typeof(ValueObject), obj?.GetType()));
    }

    public object ToObject() =>
        mTypeObj?.ToObject() ?? throw new InvalidCastException("The value holder holds nothing.");

    public static object ToObject(object obj)
    {
        if (obj is not ValueObject holder)
            return obj;
        object value = holder.ToObject();
        holder.Release();
        return value;
    }

    /// <summary>Returns the box and the holder to their pools. A holder already released is left alone.</summary>
    public virtual void Release()
    {
        if (mTypeObj == null)
            return;
        mTypeObjHolder?.Recycle(mTypeObj);
        mTypeObj = null;
        mTypeObjHolder = null;
        Queue<ValueObject> pool = mValueObjPool.Value;
        lock (pool)
            pool.Enqueue(this);
    }

    public void Dispose()
    {
        Release();
        GC.SuppressFinalize(this);
    }

    public static void Cleanup()
    {
        Queue<ValueObject> pool = mValueObjPool.Value;
        lock (pool)
            pool.Clear();
    }

    internal static int PooledCount
    {
        get
        {
            Queue<ValueObject> pool = mValueObjPool.Value;
            lock (pool)
                return pool.Count;
        }
    }
}
