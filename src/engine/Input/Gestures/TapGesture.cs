namespace Quillmere.Engine.Input;

/// <summary>
/// One finger put down and lifted again quickly without moving far. It reports only its end, at the point where
/// the finger lifted; a press and release within one frame count.
/// </summary>
public sealed class TapGesture : Gesture
{
    private bool m_Tracking;
    private float m_Start;

    public float MaximumDurationSeconds { get; set; } = 0.35f;

    public float ThresholdUnits { get; set; } = 0.1f;

    private protected override void Recognise(in TouchFrame frame)
    {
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
                End();
            }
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
        End();
    }

    private void End()
    {
        if (GestureDispatcher.ClaimedAgainst(this))
            Fail();
        else
            Report(GestureState.Ended);
    }

    private protected override void OnReset() => m_Tracking = false;
}
