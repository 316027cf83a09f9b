namespace Vostrel;

// The four arities share their list and differ only in what a raise passes on.

/// <summary>A game event without payload, delivered from the last subscriber to the first.</summary>
public sealed class Event(string name) : IEvent(name)
{
    private readonly SubscriberList<Action> m_List = new();

    public IReadOnlyList<Action> subscribers => m_List.Snapshot;

    internal override int SubscriberCount => m_List.Count;

    public static Event operator +(Event e, Action callback)
    {
        e.DoubleSubscriptionCheck(callback);
        e.m_List.Add(callback);
        return e;
    }

    public static Event operator -(Event e, Action callback)
    {
        e.m_List.Remove(callback);
        return e;
    }

    public void DoubleSubscriptionCheck(Action callback)
    {
        if (m_List.Contains(callback))
            ThrowSubscribeException();
    }

    public void Call() => m_List.Raise(0, static (callback, _) => callback());
}

/// <summary>A game event with one value, delivered from the last subscriber to the first.</summary>
public sealed class Event<T>(string name) : IEvent(name)
{
    private readonly SubscriberList<Action<T>> m_List = new();

    public IReadOnlyList<Action<T>> subscribers => m_List.Snapshot;

    internal override int SubscriberCount => m_List.Count;

    public static Event<T> operator +(Event<T> e, Action<T> callback)
    {
        e.DoubleSubscriptionCheck(callback);
        e.m_List.Add(callback);
        return e;
    }

    public static Event<T> operator -(Event<T> e, Action<T> callback)
    {
        e.m_List.Remove(callback);
        return e;
    }

    public void DoubleSubscriptionCheck(Action<T> callback)
    {
        if (m_List.Contains(callback))
            ThrowSubscribeException();
    }

    public void Call(T a) => m_List.Raise(a, static (callback, payload) => callback(payload));
}

/// <summary>A game event with two values, delivered from the last subscriber to the first.</summary>
public sealed class Event<T1, T2>(string name) : IEvent(name)
{
    private readonly SubscriberList<Action<T1, T2>> m_List = new();

    public IReadOnlyList<Action<T1, T2>> subscribers => m_List.Snapshot;

    internal override int SubscriberCount => m_List.Count;

    public static Event<T1, T2> operator +(Event<T1, T2> e, Action<T1, T2> callback)
    {
        e.DoubleSubscriptionCheck(callback);
        e.m_List.Add(callback);
        return e;
    }

    public static Event<T1, T2> operator -(Event<T1, T2> e, Action<T1, T2> callback)
    {
        e.m_List.Remove(callback);
        return e;
    }

    public void DoubleSubscriptionCheck(Action<T1, T2> callback)
    {
        if (m_List.Contains(callback))
            ThrowSubscribeException();
    }

    public void Call(T1 a, T2 b) => m_List.Raise((a, b), static (callback, payload) => callback(payload.a, payload.b));
}

/// <summary>A game event with three values, delivered from the last subscriber to the first.</summary>
public sealed class Event<T1, T2, T3>(string name) : IEvent(name)
{
    private readonly SubscriberList<Action<T1, T2, T3>> m_List = new();

    public IReadOnlyList<Action<T1, T2, T3>> subscribers => m_List.Snapshot;

    internal override int SubscriberCount => m_List.Count;

    public static Event<T1, T2, T3> operator +(Event<T1, T2, T3> e, Action<T1, T2, T3> callback)
    {
        e.DoubleSubscriptionCheck(callback);
        e.m_List.Add(callback);
        return e;
    }

    public static Event<T1, T2, T3> operator -(Event<T1, T2, T3> e, Action<T1, T2, T3> callback)
    {
        e.m_List.Remove(callback);
        return e;
    }

    public void DoubleSubscriptionCheck(Action<T1, T2, T3> callback)
    {
        if (m_List.Contains(callback))
            ThrowSubscribeException();
    }

    public void Call(T1 a, T2 b, T3 c) =>
        m_List.Raise((a, b, c), static (callback, payload) => callback(payload.a, payload.b, payload.c));
}
