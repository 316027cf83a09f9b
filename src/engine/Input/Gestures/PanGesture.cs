namespace Quillmere.Engine.Input;

/// <summary>
/// A drag of an exact number of fingers. It begins once the fingers have moved <see cref="ThresholdUnits"/> together,
/// reports every further movement, and ends when the number of fingers changes.
/// </summary>
public sealed class PanGesture : Gesture
{
    private bool m_Tracking;

    public int TouchCount { get; set; } = 1;

    public float ThresholdUnits { get; set; } = 0.05f;

    private protected override void Recognise(in TouchFrame frame)
    {
        if (Settled(frame, TouchCount, ref m_Tracking))
            return;
        if (!m_Tracking)
        {
            Track(frame.Focus - frame.Delta);
            m_Tracking = true;
        }
        Follow(frame.Focus, frame.Delta);
        if (DistanceUnits.Length() >= ThresholdUnits)
        {
            // The way to the threshold is in Distance; the first report moves nothing.
            Follow(frame.Focus, Vector2.Zero);
            TryBegin();
        }
    }

    private protected override void OnReset() => m_Tracking = false;
}
