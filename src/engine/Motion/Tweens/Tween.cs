namespace Quillmere.Engine.Motion;

/// <summary>
/// Something that changes over time on the tween clock: a <see cref="Tweener{T}"/> of one value or a
/// <see cref="Sequence"/> of others. It plays as soon as it is made, runs in the frame's animation phase, and by
/// default is killed when it completes. Settings are made with the chained calls of <see cref="TweenSettings"/>.
/// </summary>
public abstract class Tween
{
    // Frames of 1/60 s summed in single precision miss a round second by a few millionths.
    private protected const double Epsilon = 1e-5;

    internal float m_Delay;
    internal float m_Duration;
    internal int m_Loops = 1;
    internal LoopKind m_LoopKind;
    internal Ease m_Ease;
    internal float m_Amplitude = float.NaN;
    internal float m_Period = float.NaN;
    internal Curve? m_Curve;
    internal bool m_RealTime;
    internal bool m_AutoKill = true;
    internal object? m_Target;
    internal EngineObject? m_Link;
    internal Action? m_OnStart;
    internal Action? m_OnUpdate;
    internal Action? m_OnStepComplete;
    internal Action? m_OnComplete;
    internal Action? m_OnKill;
    internal Sequence? m_Parent;
    internal bool m_Active;
    internal bool m_Playing;

    private double m_DelayElapsed;
    private double m_Position;
    private int m_CompletedLoops;
    private bool m_Started;
    private bool m_Complete;

    private protected Tween() => Reset();

    /// <summary>Seconds of one loop, without the delay.</summary>
    public float Duration => m_Duration;

    public float Delay => m_Delay;

    /// <summary>How many times it plays; -1 for ever.</summary>
    public int Loops => m_Loops;

    /// <summary>Seconds played since the delay ended, over all loops.</summary>
    public float Elapsed => (float)m_Position;

    /// <summary>Seconds of all loops, or infinity for a tween that loops for ever.</summary>
    public float FullDuration => m_Loops < 0 ? float.PositiveInfinity : m_Duration * Math.Max(1, m_Loops);

    public int CompletedLoops => m_CompletedLoops;

    /// <summary>Not yet killed.</summary>
    public bool IsActive => m_Active;

    public bool IsPlaying => m_Active && m_Playing && !m_Complete;

    /// <summary>True once the delay has passed and the tween has taken its start values.</summary>
    public bool HasStarted => m_Started;

    /// <summary>What the tween works on, for killing or pausing by target.</summary>
    public object? Target => m_Target;

    /// <summary>A name that groups tweens for their owner.</summary>
    public string? Id { get; set; }

    /// <summary>How fast this tween runs against the tween clock.</summary>
    public float TimeScale { get; set; } = 1f;

    /// <summary>The sequence that plays this tween, or null for a tween on its own.</summary>
    public Sequence? Parent => m_Parent;

    public void Play()
    {
        if (m_Active)
            m_Playing = true;
    }

    public void Pause() => m_Playing = false;

    /// <summary>Goes back to the start values and waits, paused.</summary>
    public void Rewind(bool includeDelay = true)
    {
        if (!m_Active)
            return;
        m_Playing = false;
        if (includeDelay)
            m_DelayElapsed = 0;
        RewindInPlace();
    }

    private void RewindInPlace()
    {
        m_Position = 0;
        m_CompletedLoops = 0;
        m_Complete = false;
        UndoIncrements();
        if (m_Started)
            ResetToStart();
    }

    /// <summary>Plays again from the start.</summary>
    public void Restart(bool includeDelay = true)
    {
        Rewind(includeDelay);
        Play();
    }

    /// <summary>Jumps to the end, calling what completion calls. A tween that loops for ever ends its current loop.</summary>
    public void Complete()
    {
        if (!m_Active || m_Complete)
            return;
        if (!m_Started)
            Begin();
        if (m_Loops >= 0)
        {
            SeekTo(FullDuration);
            return;
        }
        ApplyAt(EndOfLoop(m_CompletedLoops), forward: true);
        Finished();
    }

    /// <summary>Stops the tween for good. A killed tween cannot be played again.</summary>
    public void Kill(bool complete = false)
    {
        if (!m_Active)
            return;
        if (complete)
        {
            Complete();
            if (!m_Active)
                return;
        }
        m_Active = false;
        m_Playing = false;
        OnKilled();
        m_OnKill?.Invoke();
    }

    /// <summary>Moves to a time after the delay, over all loops, calling the callbacks it passes.</summary>
    public void Goto(float position, bool andPlay = false)
    {
        if (!m_Active)
            return;
        if (!m_Started)
            Begin();
        m_DelayElapsed = m_Delay;
        SeekTo(Math.Max(0, position));
        m_Playing = andPlay && m_Active;
    }

    internal bool LinkGone => m_Link is { IsAlive: false };

    /// <summary>One step of the tween clock, for a tween on its own.</summary>
    internal void Advance(double seconds)
    {
        if (!m_Playing || !m_Active || m_Complete)
            return;
        seconds *= TimeScale;
        if (m_DelayElapsed < m_Delay)
        {
            m_DelayElapsed += seconds;
            if (m_DelayElapsed + Epsilon < m_Delay)
                return;
            seconds = Math.Max(0, m_DelayElapsed - m_Delay);
            m_DelayElapsed = m_Delay;
        }
        if (!m_Started)
            Begin();
        if (m_Active)
            SeekTo(m_Position + seconds);
    }

    /// <summary>Places a tween that a sequence plays at its own time, less its delay; negative before it begins.</summary>
    internal void SeekFromParent(double time)
    {
        if (!m_Active)
            return;
        if (time < 0)
        {
            if (m_Started && (m_Position > 0 || m_Complete))
                RewindInPlace();
            return;
        }
        if (!m_Started)
            Begin();
        double full = FullDuration;
        if (m_Complete && time >= full)
            return;
        SeekTo(Math.Min(time, full));
    }

    /// <summary>The length a sequence keeps for this tween: its delay and every loop.</summary>
    internal double SlotLength => m_Delay + (double)m_Duration * Math.Max(1, m_Loops);

    private void Begin()
    {
        m_Started = true;
        Prepare();
        m_OnStart?.Invoke();
    }

    private void SeekTo(double position)
    {
        double previous = m_Position;
        m_Position = position;
        double d = m_Duration;
        long loops = m_Loops < 0 ? long.MaxValue : Math.Max(1, m_Loops);
        if (d <= 0 && loops == long.MaxValue)
            loops = 1;
        double total = loops == long.MaxValue ? double.PositiveInfinity : d * loops;

        if (position >= total - Epsilon)
        {
            if (m_Complete)
                return;
            if (!CrossLoops(loops - 1))
                return;
            m_Position = total;
            ApplyAt(EndOfLoop(loops - 1), forward: true);
            m_CompletedLoops = (int)Math.Min(loops, int.MaxValue);
            m_OnUpdate?.Invoke();
            m_OnStepComplete?.Invoke();
            Finished();
            return;
        }

        long loop = (long)Math.Floor((position + Epsilon) / d);
        double local = Math.Max(0, position - loop * d);
        if (loop < m_CompletedLoops || position < previous && m_Complete)
        {
            m_CompletedLoops = (int)loop;
            m_Complete = false;
        }
        if (!CrossLoops(loop))
            return;
        bool backwards = m_LoopKind == LoopKind.Yoyo && (loop & 1) == 1;
        double at = backwards ? d - local : local;
        bool forward = position >= previous ? !backwards : backwards;
        ApplyAt(at, forward);
        m_OnUpdate?.Invoke();
    }

    /// <summary>Ends each loop before <paramref name="loop"/> not ended yet; false when a callback killed the tween.</summary>
    private bool CrossLoops(long loop)
    {
        while (m_CompletedLoops < loop)
        {
            ApplyAt(EndOfLoop(m_CompletedLoops), forward: true);
            m_CompletedLoops++;
            if (m_LoopKind == LoopKind.Yoyo)
                TurnAround();
            else
                WrapAround();
            m_OnStepComplete?.Invoke();
            if (!m_Active)
                return false;
        }
        return true;
    }

    private double EndOfLoop(long loop) => m_LoopKind == LoopKind.Yoyo && (loop & 1) == 1 ? 0 : m_Duration;

    private void Finished()
    {
        m_Complete = true;
        m_OnComplete?.Invoke();
        if (m_AutoKill && m_Parent == null)
            Kill();
    }

    /// <summary>Takes the start values, once, when the delay has passed.</summary>
    private protected abstract void Prepare();

    /// <summary>Shows the state at a time within one loop; <paramref name="forward"/> tells which way time moved.</summary>
    private protected abstract void ApplyAt(double time, bool forward);

    /// <summary>A loop ended and the next begins from the start.</summary>
    private protected virtual void WrapAround() { }

    /// <summary>A yoyo loop ended and the next runs the other way.</summary>
    private protected virtual void TurnAround() { }

    private protected virtual void UndoIncrements() { }

    /// <summary>Shows the start state again, as a rewind does.</summary>
    private protected virtual void ResetToStart() => ApplyAt(0, forward: false);

    private protected virtual void OnKilled() { }

    /// <summary>The progress within a loop, eased.</summary>
    private protected float Eased(double time)
    {
        float t = m_Duration > 0 ? (float)(time / m_Duration) : 1f;
        return m_Ease == Ease.Custom && m_Curve != null ? m_Curve.Evaluate(t) : Easing.Evaluate(m_Ease, t, m_Amplitude, m_Period);
    }

    /// <summary>Makes the tween as good as new, for its first use or its next from the pool.</summary>
    internal virtual void Reset()
    {
        m_Delay = 0f;
        m_Duration = 0f;
        m_Loops = 1;
        m_LoopKind = LoopKind.Restart;
        m_Ease = TweenRunner.DefaultEase;
        m_Amplitude = float.NaN;
        m_Period = float.NaN;
        m_Curve = null;
        m_RealTime = false;
        m_AutoKill = true;
        m_Target = null;
        m_Link = null;
        m_OnStart = m_OnUpdate = m_OnStepComplete = m_OnComplete = m_OnKill = null;
        m_Parent = null;
        m_Active = true;
        m_Playing = true;
        m_DelayElapsed = 0;
        m_Position = 0;
        m_CompletedLoops = 0;
        m_Started = false;
        m_Complete = false;
        Id = null;
        TimeScale = 1f;
    }
}
