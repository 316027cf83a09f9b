namespace Quillmere.Sounds;

/// <summary>
/// A resonant filter whose cutoff may change on every sample without clicking or going unstable: for sweeps and for
/// the moving formants of a voice. It uses the trapezoidal state-variable form.
/// </summary>
public struct StateVariableFilter
{
    private float m_Low, m_Band;

    /// <summary>A band pass with a gain of 1 at <paramref name="centre"/> Hz, narrowing as <paramref name="q"/> grows.</summary>
    public float BandPass(float input, double centre, double q)
    {
        double k = 1 / q;
        return (float)(k * Step(input, centre, k).Band);
    }

    public float LowPass(float input, double cutoff, double q = 0.7071) => (float)Step(input, cutoff, 1 / q).Low;

    private (double Low, double Band) Step(float input, double cutoff, double k)
    {
        double g = Math.Tan(Math.PI * Math.Clamp(cutoff, 10, Wave.SampleRate * 0.45) / Wave.SampleRate);
        double a1 = 1 / (1 + g * (g + k));
        double a2 = g * a1;
        double a3 = g * a2;
        double v3 = input - m_Low;
        double band = a1 * m_Band + a2 * v3;
        double low = m_Low + a2 * m_Band + a3 * v3;
        m_Band = (float)(2 * band - m_Band);
        m_Low = (float)(2 * low - m_Low);
        return (low, band);
    }
}
