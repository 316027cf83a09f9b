namespace Quillmere.Engine.Input;

/// <summary>
/// Two fingers spreading or closing. It begins once their spread has changed by <see cref="ThresholdUnits"/>, reports
/// each change as <see cref="ScaleMultiplier"/>, and ends when a finger lifts or a third lands.
/// </summary>
public sealed class PinchGesture : Gesture
{
    /// <summary>The zoom speed at which the multiplier is the plain ratio of the spreads.</summary>
    public const float DefaultZoomSpeed = 5f;

    private bool m_Tracking;
    private float m_StartSpread;

    /// <summary>How strongly a change of spread scales; the multiplier's change from 1 grows in proportion.</summary>
    public float ZoomSpeed { get; set; } = DefaultZoomSpeed;

    public float ThresholdUnits { get; set; } = 0.05f;

    /// <summary>The change of scale since the last report: above 1 when the fingers spread apart.</summary>
    public float ScaleMultiplier { get; private set; } = 1f;

    private protected override void Recognise(in TouchFrame frame)
    {
        (float now, float before) = frame.Spread();
        if (IsRunning)
        {
            if (frame.DownCount != 2)
            {
                ScaleMultiplier = 1f;
                Follow(Focus, Vector2.Zero);
                Report(GestureState.Ended);
            }
            else if (now != before && before > 0f)
            {
                ScaleMultiplier = Scale(now / before);
                Follow(frame.Focus, frame.Delta);
                Report(GestureState.Executing);
            }
            return;
        }
        if (!FollowTwo(frame, ref m_Tracking, out bool started))
            return;
        if (started)
            m_StartSpread = before;
        if (m_StartSpread <= 0f || MathF.Abs(now - m_StartSpread) / PixelsPerUnit < ThresholdUnits)
            return;
        ScaleMultiplier = 1f;
        if (!TryBegin())
            return;
        // The change that crossed the threshold is the first step of the pinch.
        ScaleMultiplier = Scale(now / m_StartSpread);
        Report(GestureState.Executing);
    }

    private float Scale(float ratio) => 1f + (ratio - 1f) * ZoomSpeed / DefaultZoomSpeed;

    private protected override void OnReset()
    {
        m_Tracking = false;
        ScaleMultiplier = 1f;
    }
}
