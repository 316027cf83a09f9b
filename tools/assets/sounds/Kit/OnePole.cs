namespace Quillmere.Sounds;

/// <summary>The gentlest filter: a single pole, as a low pass, or as a high pass by taking what the low pass leaves.</summary>
public struct OnePole
{
    private readonly float m_Coefficient;
    private readonly bool m_HighPass;
    private float m_Low;

    private OnePole(double cutoff, bool highPass)
    {
        m_Coefficient = (float)(1.0 - Math.Exp(-2.0 * Math.PI * cutoff / Wave.SampleRate));
        m_HighPass = highPass;
        m_Low = 0f;
    }

    public static OnePole LowPass(double cutoff) => new(cutoff, false);

    public static OnePole HighPass(double cutoff) => new(cutoff, true);

    public float Process(float input)
    {
        m_Low += m_Coefficient * (input - m_Low);
        return m_HighPass ? input - m_Low : m_Low;
    }

    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }
}
