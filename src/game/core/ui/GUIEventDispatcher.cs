namespace Kest;

/// <summary>Delivers numbered interface events, with one untyped payload, to their callbacks in registration order.</summary>
public sealed class GUIEventDispatcher
{
    private static readonly PerRun<GUIEventDispatcher> s_Instance = new(() => new GUIEventDispatcher());

    private readonly KeyedCallbacks<GUIEventID> allCallbacks = new();

    private GUIEventDispatcher()
    {
    }

    public static GUIEventDispatcher Instance => s_Instance.Value;

    public void RegisterEvent(GUIEventID eventId, Action<object?> callback) => allCallbacks.Add(eventId, callback);

    /// <summary>Removes the last registration of the callback; the id goes once none is left.</summary>
    public void RemoveEvent(GUIEventID eventId, Action<object?> callback) => allCallbacks.Remove(eventId, callback);

    public void NotifyEvent(GUIEventID eventId, object? param) => allCallbacks.Notify(eventId, param);

    public void ClearEvent() => allCallbacks.Clear();

    internal bool IsRegistered(GUIEventID eventId) => allCallbacks.Has(eventId);

    /// <summary>Callbacks registered under every event.</summary>
    internal int RegistrationCount => allCallbacks.Count;
}
