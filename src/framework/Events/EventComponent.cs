namespace Quillmere.Framework.Events;

/// <summary>
/// The framework's event service: handlers subscribe to an event id, and events are raised either at once or
/// queued for the next update, so that one raised inside a callback cannot re-enter it.
/// </summary>
public sealed class EventComponent : FrameworkComponent
{
    private readonly Dictionary<int, List<EventHandler<GameEventArgs>>> m_Handlers = new();
    private readonly Queue<(object? Sender, GameEventArgs Args)> m_Queued = new();

    public int Count(int id) => m_Handlers.TryGetValue(id, out var list) ? list.Count : 0;

    /// <summary>Handlers subscribed to any event.</summary>
    public int HandlerCount => m_Handlers.Values.Sum(static list => list.Count);

    public bool Check(int id, EventHandler<GameEventArgs> handler) => m_Handlers.TryGetValue(id, out var list) && list.Contains(handler);

    public void Subscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (!m_Handlers.TryGetValue(id, out var list))
            m_Handlers[id] = list = [];
        if (list.Contains(handler))
            throw new InvalidOperationException("The handler is already subscribed to that event.");
        list.Add(handler);
    }

    public void Unsubscribe(int id, EventHandler<GameEventArgs> handler)
    {
        if (m_Handlers.TryGetValue(id, out var list))
            list.Remove(handler);
    }

    /// <summary>Queues the event; it is delivered in the next update.</summary>
    public void Fire(object? sender, GameEventArgs args) => m_Queued.Enqueue((sender, args));

    /// <summary>Delivers the event now.</summary>
    public void FireNow(object? sender, GameEventArgs args)
    {
        if (!m_Handlers.TryGetValue(args.Id, out var list))
            return;
        foreach (EventHandler<GameEventArgs> handler in list.ToArray())
        {
            try
            {
                handler(sender, args);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    protected override void OnFrame()
    {
        int count = m_Queued.Count;
        while (count-- > 0 && m_Queued.TryDequeue(out var item))
            FireNow(item.Sender, item.Args);
    }
}
