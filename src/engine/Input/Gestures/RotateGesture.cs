namespace Quillmere.Engine.Input;

/// <summary>
/// Two fingers turning about each other. It begins once their line has turned by <see cref="ThresholdDegrees"/>,
/// reports each turn as <see cref="DeltaRotation"/>, and ends when a finger lifts or a third lands.
/// </summary>
public sealed class RotateGesture : Gesture
{
    private bool m_Tracking;
    private float m_Turned;

    public float ThresholdDegrees { get; set; } = 5f;

    /// <summary>Degrees turned since the last report, anticlockwise on the screen as seen.</summary>
    public float DeltaRotation { get; private set; }

    private protected override void Recognise(in TouchFrame frame)
    {
        float turn = frame.Turn();
        if (IsRunning)
        {
            if (frame.DownCount != 2)
            {
                DeltaRotation = 0f;
                Follow(Focus, Vector2.Zero);
                Report(GestureState.Ended);
            }
            else if (turn != 0f || frame.Delta != Vector2.Zero)
            {
                DeltaRotation = turn;
                Follow(frame.Focus, frame.Delta);
                Report(GestureState.Executing);
            }
            return;
        }
        if (!FollowTwo(frame, ref m_Tracking, out bool started))
            return;
        m_Turned = (started ? 0f : m_Turned) + turn;
        if (MathF.Abs(m_Turned) < ThresholdDegrees)
            return;
        DeltaRotation = 0f;
        if (!TryBegin())
            return;
        // The turn that crossed the threshold is the first step.
        DeltaRotation = m_Turned;
        Report(GestureState.Executing);
    }

    private protected override void OnReset()
    {
        m_Tracking = false;
        m_Turned = 0f;
        DeltaRotation = 0f;
    }
}
