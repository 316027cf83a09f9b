namespace Kest;

/// <summary>The run's small event hub between animator states and the voice controllers; it outlives scenes.</summary>
public sealed class CharactorAudioEventDispatch
{
    private static readonly PerRun<CharactorAudioEventDispatch?> s_Instance = new();

    private readonly KeyedCallbacks<int> allCallbacks = new();

    public static CharactorAudioEventDispatch Instance => s_Instance.Value ??= new CharactorAudioEventDispatch();

    /// <summary>Whether any callback listens to the event.</summary>
    internal bool Has(int eventId) => allCallbacks.Has(eventId);

    /// <summary>Appends the callback; callbacks run in registration order, and one registered twice runs twice.</summary>
    public void RegisterEvent(int eventId, Action<object?> callback) => allCallbacks.Add(eventId, callback);

    /// <summary>Removes the last registration of an equal callback, and the event when none is left.</summary>
    public void RemoveEvent(int eventId, Action<object?> callback) => allCallbacks.Remove(eventId, callback);

    /// <summary>Calls every callback of the event with the payload; a callback that throws stops the rest.</summary>
    public void NotifyEvent(int eventId, object? param) => allCallbacks.Notify(eventId, param);

    public void ClearEvent() => allCallbacks.Clear();
}
