namespace Kest;

/// <summary>The run's small event hub between animator states and the voice controllers; it outlives scenes.</summary>
public sealed class CharactorAudioEventDispatch
{
    private static readonly PerRun<CharactorAudioEventDispatch?> s_Instance = new();

    private readonly Dictionary<int, Action<object?>?> allCallbacks = [];

    public static CharactorAudioEventDispatch Instance => s_Instance.Value ??= new CharactorAudioEventDispatch();

    /// <summary>Whether any callback listens to the event.</summary>
    internal bool Has(int eventId) => allCallbacks.ContainsKey(eventId);

    /// <summary>Appends the callback; callbacks run in registration order, and one registered twice runs twice.</summary>
    public void RegisterEvent(int eventId, Action<object?> callback)
    {
        allCallbacks.TryAdd(eventId, null);
        allCallbacks[eventId] += callback;
    }

    /// <summary>Removes the last registration of an equal callback, and the event when none is left.</summary>
    public void RemoveEvent(int eventId, Action<object?> callback)
    {
        if (!allCallbacks.TryGetValue(eventId, out Action<object?>? callbacks))
            return;
        callbacks -= callback;
        if (callbacks == null)
            allCallbacks.Remove(eventId);
        else
            allCallbacks[eventId] = callbacks;
    }

    /// <summary>Calls every callback of the event with the payload; a callback that throws stops the rest.</summary>
    public void NotifyEvent(int eventId, object? param)
    {
        if (allCallbacks.TryGetValue(eventId, out Action<object?>? callbacks))
            callbacks?.Invoke(param);
    }

    public void ClearEvent() => allCallbacks.Clear();
}
