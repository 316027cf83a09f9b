namespace Kest;

/// <summary>
/// The stopwatch of the <see cref="TimerHeap"/>, read from the engine's real-time clock so that a headless run at a
/// fixed step times its timers exactly as a window does.
/// </summary>
internal sealed class TimerClock
{
    private bool m_Running;
    private double m_StartedAt;

    /// <summary>The whole milliseconds since the last reading; the fraction left over counts towards the next.</summary>
    public uint TakeElapsedMilliseconds()
    {
        double now = Time.RealTimeSinceStartPrecise;
        if (!m_Running)
        {
            m_Running = true;
            m_StartedAt = now;
            return 0;
        }
        double elapsed = Math.Floor((now - m_StartedAt) * 1000.0);
        m_StartedAt += elapsed / 1000.0;
        return unchecked((uint)(long)elapsed);
    }
}
