namespace Kest;

/// <summary>Delivers numbered interface events, with one untyped payload, to their callbacks in registration order.</summary>
public sealed class GUIEventDispatcher
{
    private static readonly PerRun<GUIEventDispatcher> s_Instance = new(() => new GUIEventDispatcher());

    private readonly Dictionary<GUIEventID, Action<object?>?> allCallbacks = [];

    private GUIEventDispatcher()
    {
    }

    public static GUIEventDispatcher Instance => s_Instance.Value;

    public void RegisterEvent(GUIEventID eventId, Action<object?> callback)
    {
        allCallbacks.TryGetValue(eventId, out Action<object?>? callbacks);
        allCallbacks[eventId] = callbacks + callback;
    }

    /// <summary>Removes the last registration of the callback; the id goes once none is left.</summary>
    public void RemoveEvent(GUIEventID eventId, Action<object?> callback)
    {
        if (!allCallbacks.TryGetValue(eventId, out Action<object?>? callbacks))
            return;
        callbacks -= callback;
        if (callbacks == null)
            allCallbacks.Remove(eventId);
        else
            allCallbacks[eventId] = callbacks;
    }

    // A multicast delegate is immutable, so callbacks that register or remove during a notification
    // change the next one, never this one.
    public void NotifyEvent(GUIEventID eventId, object? param)
    {
        if (allCallbacks.TryGetValue(eventId, out Action<object?>? callbacks))
            callbacks?.Invoke(param);
    }

    public void ClearEvent() => allCallbacks.Clear();

    internal bool IsRegistered(GUIEventID eventId) => allCallbacks.ContainsKey(eventId);
}
