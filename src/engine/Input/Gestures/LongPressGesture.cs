namespace Quillmere.Engine.Input;

/// <summary>
/// An exact number of fingers held still for <see cref="MinimumDurationSeconds"/>. It then reports every movement
/// and ends when the number of fingers changes; moving too far before it begins makes it give up.
/// </summary>
public sealed class LongPressGesture : Gesture
{
    private bool m_Tracking;
    private float m_Start;

    public int TouchCount { get; set; } = 1;

    public float MinimumDurationSeconds { get; set; } = 0.6f;

    public float ThresholdUnits { get; set; } = 0.35f;

    private protected override void Recognise(in TouchFrame frame)
    {
        if (Settled(frame, TouchCount, ref m_Tracking))
            return;
        if (!m_Tracking)
        {
            m_Tracking = true;
            m_Start = Time.RealTimeSinceStart;
            Track(frame.Focus);
            return;
        }
        Follow(frame.Focus, frame.Delta);
        if (DistanceUnits.Length() > ThresholdUnits)
            Fail();
        else if (Time.RealTimeSinceStart - m_Start >= MinimumDurationSeconds)
            TryBegin();
    }

    private protected override void OnReset() => m_Tracking = false;
}
