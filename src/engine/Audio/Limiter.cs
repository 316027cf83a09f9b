namespace Quillmere.Engine.Audio;

/// <summary>
/// Keeps the stereo sum inside ±<see cref="Ceiling"/>: a peak above it lowers the gain at once, and the gain recovers
/// over about a tenth of a second, so loud moments are turned down rather than clipped.
/// </summary>
internal struct Limiter
{
    public const float Ceiling = 0.98f;

    /// <summary>The share of the remaining recovery made each frame: about 100 ms to recover at 44,100 Hz.</summary>
    private const float Release = 1f / 4410f;

    private float m_Gain;

    public Limiter() => m_Gain = 1f;

    public void Process(Span<float> interleaved)
    {
        float gain = m_Gain;
        for (int i = 0; i + 1 < interleaved.Length; i += 2)
        {
            float left = interleaved[i], right = interleaved[i + 1];
            float peak = MathF.Max(MathF.Abs(left), MathF.Abs(right));
            if (peak * gain > Ceiling)
                gain = Ceiling / peak;
            interleaved[i] = left * gain;
            interleaved[i + 1] = right * gain;
            gain += (1f - gain) * Release;
        }
        m_Gain = gain;
    }
}
