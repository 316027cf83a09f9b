namespace Quillmere.Engine.Motion;

/// <summary>
/// A tween made of others placed on one timeline: appended one after another, joined to start together, inserted
/// at a time, with intervals and callbacks between. The tweens it holds play only through it. It is built before
/// it starts; what is added after its first frame is ignored.
/// </summary>
public sealed class Sequence : Tween
{
    private readonly List<Entry> m_Entries = [];
    private double m_LastStart;
    private double m_Previous = -1;

    internal Sequence() { }

    /// <summary>Places a tween after everything so far.</summary>
    public Sequence Append(Tween tween) => Place(m_Duration, tween);

    /// <summary>Places a tween to start with the one added last.</summary>
    public Sequence Join(Tween tween) => Place(m_LastStart, tween);

    /// <summary>Places a tween at a time from the sequence's start.</summary>
    public Sequence Insert(float time, Tween tween) => Place(Math.Max(0f, time), tween);

    /// <summary>Places a tween at the start, moving everything else later by its length.</summary>
    public Sequence Prepend(Tween tween)
    {
        if (!CanAdd(tween))
            return this;
        Shift(tween.SlotLength);
        return Place(0, tween);
    }

    public Sequence AppendInterval(float seconds)
    {
        if (CanAdd(null))
            m_Duration += MathF.Max(0f, seconds);
        return this;
    }

    public Sequence AppendCallback(Action callback) => PlaceCallback(m_Duration, callback);

    public Sequence InsertCallback(float time, Action callback) => PlaceCallback(Math.Max(0f, time), callback);

    private Sequence Place(double start, Tween tween)
    {
        if (!CanAdd(tween))
            return this;
        if (tween.m_Loops < 0)
        {
            Log.Warning("A tween that loops for ever plays once inside a sequence.");
            tween.m_Loops = 1;
        }
        tween.m_Parent = this;
        tween.m_Playing = true;
        m_Entries.Add(new Entry { Start = start, Tween = tween });
        m_LastStart = start;
        m_Duration = (float)Math.Max(m_Duration, start + tween.SlotLength);
        return this;
    }

    private Sequence PlaceCallback(double time, Action callback)
    {
        if (!CanAdd(null))
            return this;
        m_Entries.Add(new Entry { Start = time, Callback = callback });
        m_LastStart = time;
        m_Duration = (float)Math.Max(m_Duration, time);
        return this;
    }

    private void Shift(double by)
    {
        foreach (Entry e in m_Entries)
            e.Start += by;
        m_LastStart += by;
        m_Duration += (float)by;
    }

    private bool CanAdd(Tween? tween)
    {
        if (HasStarted || !m_Active)
        {
            Log.Warning("A sequence takes no more tweens once it has started.");
            return false;
        }
        if (tween == null)
            return true;
        if (tween == this || !tween.m_Active || tween.m_Parent != null || tween.HasStarted)
        {
            Log.Warning("A tween that has started, was killed or belongs to a sequence cannot join another.");
            return false;
        }
        return true;
    }

    private protected override void Prepare() { }

    private protected override void ApplyAt(double time, bool forward)
    {
        double at = m_Ease == Ease.Linear || m_Duration <= 0 ? time : Eased(time) * m_Duration;
        double previous = m_Previous;
        m_Previous = at;
        if (at >= previous)
        {
            for (int i = 0; i < m_Entries.Count && m_Active; i++)
            {
                Entry e = m_Entries[i];
                if (e.Tween is { } tween)
                {
                    if (at >= e.Start)
                        tween.SeekFromParent(at - e.Start - tween.m_Delay);
                }
                else if (!e.Passed && at >= e.Start)
                {
                    e.Passed = true;
                    e.Callback!();
                }
            }
            return;
        }
        for (int i = m_Entries.Count - 1; i >= 0 && m_Active; i--)
        {
            Entry e = m_Entries[i];
            if (e.Tween is { } tween)
                tween.SeekFromParent(at - e.Start - tween.m_Delay);
            else if (at < e.Start)
                e.Passed = false;
        }
    }

    private protected override void WrapAround() => ResetToStart();

    /// <summary>Puts every tween back at its start, the last placed first, and lets every callback fire again.</summary>
    private protected override void ResetToStart()
    {
        for (int i = m_Entries.Count - 1; i >= 0; i--)
        {
            Entry e = m_Entries[i];
            e.Passed = false;
            e.Tween?.SeekFromParent(-1);
        }
        m_Previous = -1;
    }

    private protected override void OnKilled()
    {
        foreach (Entry e in m_Entries)
            e.Tween?.Kill();
    }

    internal void ForEachChild(Action<Tween> action)
    {
        foreach (Entry e in m_Entries)
        {
            if (e.Tween is { } t)
                action(t);
        }
    }

    internal override void Reset()
    {
        base.Reset();
        m_Entries.Clear();
        m_LastStart = 0;
        m_Previous = -1;
        m_Ease = Ease.Linear;
    }

    private sealed class Entry
    {
        public double Start;
        public Tween? Tween;
        public Action? Callback;
        public bool Passed;
    }
}
