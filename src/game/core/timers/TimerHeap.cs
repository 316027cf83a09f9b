namespace Kest;

/// <summary>
/// Runs callbacks on a millisecond clock that advances only when <see cref="Tick"/> is called. Timers may be added
/// and deleted from any thread; they run on the thread that ticks.
/// </summary>
public static class TimerHeap
{
    private static readonly PerRun<State> s_State = new(() => new State());

    public static uint AddTimer(uint start, uint interval, Action handler) =>
        Add(new TimerData { Action = handler }, start, interval);

    public static uint AddTimer<T>(uint start, uint interval, Action<T> handler, T arg1) =>
        Add(new TimerData<T> { Action = handler, args = arg1 }, start, interval);

    public static uint AddTimer<T1, T2>(uint start, uint interval, Action<T1, T2> handler, T1 arg1, T2 arg2) =>
        Add(new TimerData<T1, T2> { Action = handler, args1 = arg1, args2 = arg2 }, start, interval);

    public static void DelTimer(uint timerId)
    {
        State state = s_State.Value;
        lock (state.TimerLock)
            state.Queue.Remove(timerId);
    }

    public static AbsTimerData? GetTimer(uint timerId)
    {
        State state = s_State.Value;
        lock (state.TimerLock)
            return state.Queue.Get(timerId);
    }

    /// <summary>Milliseconds until the timer is due, or 0 when it is not queued.</summary>
    public static uint GetLeftTimeById(uint timerId) => GetLeftTime(GetTimer(timerId));

    public static uint GetLeftTime(AbsTimerData? timer) => timer == null ? 0 : unchecked(timer.NextTick - s_State.Value.Tick);

    /// <summary>
    /// Advances the clock and runs every timer that has come due, in due order. A repeating timer that is several
    /// intervals behind runs once per missed interval.
    /// </summary>
    public static void Tick()
    {
        State state = s_State.Value;
        uint now = unchecked(state.Tick + state.Stopwatch.TakeElapsedMilliseconds());
        Volatile.Write(ref state.Tick, now);
        while (TakeDue(state, now) is { } timer)
            timer.DoAction();
    }

    private static uint Add(AbsTimerData timer, uint start, uint interval)
    {
        State state = s_State.Value;
        timer.Id = Interlocked.Increment(ref state.NextTimerId);
        timer.Interval = interval;
        timer.NextTick = unchecked(Volatile.Read(ref state.Tick) + start + 1);
        lock (state.TimerLock)
            state.Queue.Enqueue(timer.Id, timer, timer.NextTick);
        return timer.Id;
    }

    // The due test, the removal and a repeating timer's return to the queue are one locked step: a timer deleted
    // by another thread meanwhile is gone for good, and one added meanwhile is simply queued.
    private static AbsTimerData? TakeDue(State state, uint now)
    {
        lock (state.TimerLock)
        {
            AbsTimerData? head = state.Queue.Peek();
            if (head == null || now < head.NextTick)
                return null;
            state.Queue.Dequeue();
            if (head.Interval != 0)
            {
                head.NextTick = unchecked(head.NextTick + head.Interval);
                state.Queue.Enqueue(head.Id, head, head.NextTick);
            }
            return head;
        }
    }

    private sealed class State
    {
        public uint NextTimerId;
        public uint Tick;
        public readonly KeyedPriorityQueue<uint, AbsTimerData, ulong> Queue = new();
        public readonly TimerClock Stopwatch = new();
        public readonly Lock TimerLock = new();
    }
}
