namespace Quillmere.Engine.Motion;

/// <summary>
/// The switched-on components of one kind that a system steps each frame. A component may be added or removed
/// while the set is being walked; the walk sees the set as it was when it began, and skips what was switched off.
/// </summary>
internal sealed class ComponentSet<T> where T : Component
{
    private readonly List<T> m_Items = [];
    private T[] m_Walk = [];

    public int Count => m_Items.Count;

    public void Add(T item)
    {
        if (!m_Items.Contains(item))
            m_Items.Add(item);
    }

    public void Remove(T item) => m_Items.Remove(item);

    /// <summary>Calls <paramref name="step"/> on each live member; an exception is logged and the walk goes on.</summary>
    public void ForEach(Action<T> step) => ForEach(step, static (item, call) => call(item));

    /// <summary>As <see cref="ForEach(Action{T})"/>, handing each call a state, so that the call need not capture it.</summary>
    public void ForEach<TState>(TState state, Action<T, TState> step)
    {
        int count = m_Items.Count;
        if (m_Walk.Length < count)
            m_Walk = new T[Math.Max(count, m_Walk.Length * 2)];
        m_Items.CopyTo(m_Walk);
        for (int i = 0; i < count; i++)
        {
            T item = m_Walk[i];
            m_Walk[i] = null!;
            if (!item.IsActiveAndEnabled)
                continue;
            try
            {
                step(item, state);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }
}
