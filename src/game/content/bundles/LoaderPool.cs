namespace Kest;

/// <summary>
/// The idle objects of one loader or requester class, with the count of objects ever made. An object given back
/// twice is kept once, so a second dispose is harmless.
/// </summary>
internal sealed class LoaderPool<T>(Func<T> create) where T : BaseLoader
{
    private readonly PerRun<State> m_State = new(() => new State());

    /// <summary>An idle object, or a new one numbered one past the last made.</summary>
    public T Get()
    {
        State state = m_State.Value;
        if (state.Idle.TryDequeue(out T? idle))
        {
            idle.InPool = false;
            return idle;
        }
        T made = create();
        made.Sequence = ++state.Sequence;
        return made;
    }

    public void Recycle(T item)
    {
        if (item.InPool)
            return;
        item.InPool = true;
        m_State.Value.Idle.Enqueue(item);
    }

    private sealed class State
    {
        public readonly Queue<T> Idle = new();
        public int Sequence;
    }
}
