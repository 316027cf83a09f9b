namespace Quillmere.Engine.Motion;

/// <summary>A tween of one value, read and written through a getter and a setter.</summary>
public sealed class Tweener<T> : Tween where T : struct
{
    private ValueMath<T> m_Math = null!;
    private Func<T> m_Getter = null!;
    private Action<T> m_Setter = null!;
    private T m_Given;
    private T m_Start;
    private T m_End;
    private T m_FirstStart;
    private T m_FirstEnd;
    private bool m_FromSet;
    internal bool m_Relative;
    internal bool m_SpeedBased;

    /// <summary>Runs just before the start value is read, for tweens whose value is made from other state.</summary>
    internal Action? m_BeforeStart;

    internal Tweener() { }

    internal void Setup(ValueMath<T> math, Func<T> getter, Action<T> setter, T end, float duration)
    {
        m_Math = math;
        m_Getter = getter;
        m_Setter = setter;
        m_Given = end;
        m_Duration = MathF.Max(0f, duration);
    }

    /// <summary>
    /// Plays from <paramref name="start"/> (or, relative, from the current value changed by it) to the value
    /// that is current now, and shows the start value at once.
    /// </summary>
    internal void StartFrom(T start, bool relative)
    {
        T current = m_Getter();
        m_Start = relative ? m_Math.Add(current, start) : start;
        m_End = current;
        m_FromSet = true;
        Write(m_Start);
    }

    /// <summary>Swaps the ends: plays from the value given as the end to the value that is current now.</summary>
    internal void StartFromGiven() => StartFrom(m_Given, m_Relative);

    private protected override void Prepare()
    {
        m_BeforeStart?.Invoke();
        if (!m_FromSet)
        {
            m_Start = m_Getter();
            m_End = m_Relative ? m_Math.Add(m_Start, m_Given) : m_Given;
        }
        if (m_SpeedBased)
        {
            float speed = m_Duration;
            m_Duration = speed > 0f ? m_Math.Distance(m_Start, m_End) / speed : 0f;
        }
        m_FirstStart = m_Start;
        m_FirstEnd = m_End;
    }

    private protected override void ApplyAt(double time, bool forward) => Write(m_Math.Lerp(m_Start, m_End, Eased(time)));

    private protected override void WrapAround()
    {
        if (m_LoopKind != LoopKind.Incremental)
            return;
        T change = m_Math.Change(m_Start, m_End);
        m_Start = m_End;
        m_End = m_Math.Add(m_End, change);
    }

    private protected override void UndoIncrements()
    {
        if (!HasStarted)
            return;
        m_Start = m_FirstStart;
        m_End = m_FirstEnd;
    }

    private void Write(T value)
    {
        // A tween whose object is gone stays silent until the runner kills it.
        if (LinkGone)
            return;
        m_Setter(value);
    }

    internal override void Reset()
    {
        base.Reset();
        m_Getter = null!;
        m_Setter = null!;
        m_FromSet = false;
        m_Relative = false;
        m_SpeedBased = false;
        m_BeforeStart = null;
        m_Given = m_Start = m_End = m_FirstStart = m_FirstEnd = default;
    }
}
