namespace Quillmere.Engine.Input;

/// <summary>
/// One finger put down and lifted again quickly without moving far, <see cref="NumberOfTapsRequired"/> times in
/// a row. It reports only its end, at the point where the finger last lifted; a press and release within one frame
/// count. A tap told to wait for another (<see cref="RequireFailureOf"/>) ends only once that one can no longer.
/// </summary>
public sealed class TapGesture : Gesture
{
    private bool m_Tracking;
    private float m_Start;
    private int m_Taps;
    private float m_LastTap;
    private TapGesture? m_MustFail;
    private bool m_Waiting;
    private int m_WaitedFor;

    public float MaximumDurationSeconds { get; set; } = 0.35f;

    public float ThresholdUnits { get; set; } = 0.1f;

    /// <summary>Taps in a row that make the gesture: 2 for a double tap.</summary>
    public int NumberOfTapsRequired { get; set; } = 1;

    /// <summary>The longest pause between one tap's lift and the next one's press.</summary>
    public float MaximumSecondsBetweenTaps { get; set; } = 0.35f;

    /// <summary>How many times the gesture has ended.</summary>
    internal int Recognitions { get; private set; }

    /// <summary>Whether a tap has begun that may still become this gesture.</summary>
    internal bool AwaitingTaps => State != GestureState.Failed && (m_Tracking || m_Taps > 0);

    /// <summary>Holds this tap's end until <paramref name="other"/> fails; when it ends instead, this one fails.</summary>
    public void RequireFailureOf(TapGesture other) => m_MustFail = other;

    private protected override void Recognise(in TouchFrame frame)
    {
        if (m_Waiting)
        {
            AwaitFailure();
            return;
        }
        if (!m_Tracking)
        {
            if (frame.DownCount == 1 && !frame.AnyLifted)
            {
                m_Tracking = true;
                m_Start = Time.RealTimeSinceStart;
                Track(frame.Focus);
            }
            else if (frame.DownCount == 0 && frame.Touches.Count == 1)
            {
                Track(frame.Touches[0].Position);
                Completed();
            }
            else if (m_Taps > 0 && Time.RealTimeSinceStart - m_LastTap > MaximumSecondsBetweenTaps)
                Fail();
            return;
        }
        if (frame.DownCount > 1)
        {
            Fail();
            return;
        }
        bool tooLate = Time.RealTimeSinceStart - m_Start > MaximumDurationSeconds;
        if (frame.DownCount == 1)
        {
            Follow(frame.Focus, frame.Delta);
            if (tooLate || DistanceUnits.Length() > ThresholdUnits)
                Fail();
            return;
        }
        m_Tracking = false;
        Vector2 at = frame.Touches.Count > 0 ? frame.Touches[0].Position : Focus;
        Follow(at, at - Focus);
        if (tooLate || DistanceUnits.Length() > ThresholdUnits)
        {
            Fail();
            return;
        }
        Completed();
    }

    private void Completed()
    {
        m_Tracking = false;
        if (++m_Taps < NumberOfTapsRequired)
        {
            m_LastTap = Time.RealTimeSinceStart;
            return;
        }
        if (GestureDispatcher.ClaimedAgainst(this))
            Fail();
        else if (m_MustFail is { AwaitingTaps: true } other)
        {
            m_Waiting = true;
            m_WaitedFor = other.Recognitions;
        }
        else
            End();
    }

    private void AwaitFailure()
    {
        TapGesture other = m_MustFail!;
        if (other.Recognitions != m_WaitedFor)
        {
            m_Waiting = false;
            Fail();
        }
        else if (!other.AwaitingTaps)
        {
            m_Waiting = false;
            End();
        }
    }

    private void End()
    {
        Recognitions++;
        Report(GestureState.Ended);
    }

    private protected override void OnReset()
    {
        m_Tracking = false;
        m_Taps = 0;
        m_Waiting = false;
    }
}
