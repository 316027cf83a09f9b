namespace Kest;

/// <summary>
/// Raises <see cref="Elapsed"/> after an interval of real time, once or repeatedly, unaffected by the game's time
/// scale. The waiting runs on the shared <see cref="MonoTimerManager"/>.
/// </summary>
public sealed class MonoTimer
{
    public MonoTimer(float interval, bool repeat)
    {
        if (interval <= 0f)
            throw new ArgumentException("The interval of a timer must be greater than zero.", nameof(interval));
        Repeat = repeat;
        Interval = interval;
        FireElapsedOnStop = true;
    }

    /// <summary>Seconds between two elapses, read anew at the start of every wait.</summary>
    public float Interval { get; set; }

    public bool Repeat { get; set; }

    /// <summary>Makes <see cref="Stop"/> raise <see cref="Elapsed"/> once more.</summary>
    public bool FireElapsedOnStop { get; set; }

    public bool Enabled { get; private set; }

    /// <summary>The scene active when the timer started: an elapse that comes due after it has gone is dropped.</summary>
    internal Scene? StartedIn { get; private set; }

    public event Action? Elapsed;

    public void Start()
    {
        if (Enabled)
            return;
        Enabled = true;
        StartedIn = SceneSet.ActiveScene;
        MonoTimerManager.Instance.StartTimer(this);
    }

    public void Stop()
    {
        if (!Enabled)
            return;
        MonoTimerManager.Instance.StopTimer(this);
        StopInternal();
    }

    /// <summary>Ends the timer without touching its routine.</summary>
    public void StopInternal()
    {
        if (FireElapsedOnStop)
            RaiseElapsed();
        Enabled = false;
    }

    internal void RaiseElapsed() => Elapsed?.Invoke();

    internal void Disable() => Enabled = false;
}
