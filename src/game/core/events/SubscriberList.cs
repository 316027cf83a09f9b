namespace Vostrel;

/// <summary>
/// The callbacks of one game event, walked from the last subscribed to the first. A raise may remove any of them:
/// a removed slot is emptied rather than closed up, so the positions still to be visited do not shift, and the list
/// is compacted once the outermost raise is over.
/// </summary>
internal sealed class SubscriberList<TCallback>
    where TCallback : Delegate
{
    private readonly Quillmere.Engine.PerRun<State> m_State = new(() => new State());

    public IReadOnlyList<TCallback> Snapshot
    {
        get
        {
            var live = new List<TCallback>();
            foreach (TCallback? callback in m_State.Value.Slots)
            {
                if (callback != null)
                    live.Add(callback);
            }
            return live;
        }
    }

    public bool Contains(TCallback callback) => m_State.Value.Slots.Contains(callback);

    public int Count => m_State.Value.Slots.Count(static s => s != null);

    public void Add(TCallback callback) => m_State.Value.Slots.Add(callback);

    public void Remove(TCallback callback)
    {
        State state = m_State.Value;
        int index = state.Slots.IndexOf(callback);
        if (index < 0)
            return;
        if (state.Raising > 0)
        {
            state.Slots[index] = null;
            state.Holes++;
        }
        else
        {
            state.Slots.RemoveAt(index);
        }
    }

    /// <summary>Calls <paramref name="invoke"/> with each callback present when the raise began and still present.</summary>
    public void Raise<TPayload>(in TPayload payload, Action<TCallback, TPayload> invoke)
    {
        State state = m_State.Value;
        int count = state.Slots.Count;
        state.Raising++;
        try
        {
            for (int i = count - 1; i >= 0; i--)
            {
                TCallback? callback = state.Slots[i];
                if (callback != null)
                    invoke(callback, payload);
            }
        }
        finally
        {
            if (--state.Raising == 0 && state.Holes > 0)
            {
                state.Slots.RemoveAll(slot => slot == null);
                state.Holes = 0;
            }
        }
    }

    private sealed class State
    {
        public readonly List<TCallback?> Slots = [];
        public int Raising;
        public int Holes;
    }
}
