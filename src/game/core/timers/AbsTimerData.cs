namespace Kest;

/// <summary>A timer of the <see cref="TimerHeap"/>: when it is due, how often it repeats and what it runs.</summary>
public abstract class AbsTimerData
{
    public uint Id;

    /// <summary>Milliseconds between runs; 0 runs once.</summary>
    public uint Interval;

    /// <summary>The due time on the heap's clock, in milliseconds.</summary>
    public uint NextTick;

    public abstract Delegate? Action { get; set; }

    public abstract void DoAction();
}

/// <summary>A timer that runs a callback without arguments.</summary>
public sealed class TimerData : AbsTimerData
{
    private System.Action? action;

    public override Delegate? Action
    {
        get => action;
        set => action = (System.Action?)value;
    }

    public override void DoAction() => action?.Invoke();
}

/// <summary>A timer that runs a callback with the one argument stored beside it.</summary>
public sealed class TimerData<T> : AbsTimerData
{
    private Action<T>? action;
    public T args = default!;

    public override Delegate? Action
    {
        get => action;
        set => action = (Action<T>?)value;
    }

    public override void DoAction() => action?.Invoke(args);
}

/// <summary>A timer that runs a callback with the two arguments stored beside it.</summary>
public sealed class TimerData<T1, T2> : AbsTimerData
{
    private Action<T1, T2>? action;
    public T1 args1 = default!;
    public T2 args2 = default!;

    public override Delegate? Action
    {
        get => action;
        set => action = (Action<T1, T2>?)value;
    }

    public override void DoAction() => action?.Invoke(args1, args2);
}
