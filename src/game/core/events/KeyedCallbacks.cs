namespace Kest;

/// <summary>
/// Callbacks with one untyped payload, kept per key in registration order: a callback registered twice runs twice,
/// removing takes its last registration, and a key goes once nothing is left under it.
/// </summary>
internal sealed class KeyedCallbacks<TKey> where TKey : notnull
{
    private readonly Dictionary<TKey, Action<object?>?> m_Callbacks = [];

    public bool Has(TKey key) => m_Callbacks.ContainsKey(key);

    /// <summary>Registrations under every key; a callback registered twice counts twice.</summary>
    public int Count => m_Callbacks.Values.Sum(static c => c?.GetInvocationList().Length ?? 0);

    public void Add(TKey key, Action<object?> callback)
    {
        m_Callbacks.TryGetValue(key, out Action<object?>? callbacks);
        m_Callbacks[key] = callbacks + callback;
    }

    public void Remove(TKey key, Action<object?> callback)
    {
        if (!m_Callbacks.TryGetValue(key, out Action<object?>? callbacks))
            return;
        callbacks -= callback;
        if (callbacks == null)
            m_Callbacks.Remove(key);
        else
            m_Callbacks[key] = callbacks;
    }

    // A multicast delegate is immutable, so callbacks that register or remove during a notification
    // change the next one, never this one.
    public void Notify(TKey key, object? param)
    {
        if (m_Callbacks.TryGetValue(key, out Action<object?>? callbacks))
            callbacks?.Invoke(param);
    }

    public void Clear() => m_Callbacks.Clear();
}
