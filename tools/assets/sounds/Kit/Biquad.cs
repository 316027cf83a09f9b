/*
 * Turns a frequency, a Q and sometimes a gain into five filter coefficients, then runs samples
 * through them in order. The factories share Terms and end in the private constructor, which
 * divides by a0 so that Process need not. Process carries the last two inputs and outputs between
 * calls, so each stream needs its own filter. As this is a mutable struct, a copy takes that
 * history along and then diverges.
 */
namespace Quillmere.Sounds;

/// <summary>A second-order filter (low pass, high pass, band pass or peak) with the usual bilinear-transform designs.</summary>
public struct Biquad
{
    private readonly float m_B0, m_B1, m_B2, m_A1, m_A2;
    private float m_X1, m_X2, m_Y1, m_Y2;

    private Biquad(double b0, double b1, double b2, double a0, double a1, double a2)
    {
        m_B0 = (float)(b0 / a0);
        m_B1 = (float)(b1 / a0);
        m_B2 = (float)(b2 / a0);
        m_A1 = (float)(a1 / a0);
        m_A2 = (float)(a2 / a0);
        m_X1 = m_X2 = m_Y1 = m_Y2 = 0f;
    }

    public static Biquad LowPass(double cutoff, double q = 0.7071)
    {
        (double cos, double alpha) = Terms(cutoff, q);
        return new Biquad((1 - cos) / 2, 1 - cos, (1 - cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    public static Biquad HighPass(double cutoff, double q = 0.7071)
    {
        (double cos, double alpha) = Terms(cutoff, q);
        return new Biquad((1 + cos) / 2, -(1 + cos), (1 + cos) / 2, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>A band pass whose peak gain is 1 at <paramref name="centre"/>.</summary>
    public static Biquad BandPass(double centre, double q)
    {
        (double cos, double alpha) = Terms(centre, q);
        return new Biquad(alpha, 0, -alpha, 1 + alpha, -2 * cos, 1 - alpha);
    }

    /// <summary>A bell that lifts or cuts by <paramref name="gainDb"/> around <paramref name="centre"/>.</summary>
    public static Biquad Peak(double centre, double q, double gainDb)
    {
        (double cos, double alpha) = Terms(centre, q);
        // The gain is split between numerator and denominator: 6 dB gives about 1.41, and its
        // square, about 2, is the lift at the centre.
        double a = Math.Pow(10, gainDb / 40);
        return new Biquad(1 + alpha * a, -2 * cos, 1 - alpha * a, 1 + alpha / a, -2 * cos, 1 - alpha / a);
    }

    public float Process(float input)
    {
        float output = m_B0 * input + m_B1 * m_X1 + m_B2 * m_X2 - m_A1 * m_Y1 - m_A2 * m_Y2;
        m_X2 = m_X1;
        m_X1 = input;
        m_Y2 = m_Y1;
        m_Y1 = output;
        return output;
    }

    /// <summary>
    /// Works in place and continues from the stored history, so consecutive blocks join without a
    /// break.
    /// </summary>
    public void Process(Span<float> samples)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] = Process(samples[i]);
    }

    private static (double Cos, double Alpha) Terms(double frequency, double q)
    {
        // The clamp keeps the angle between zero and pi, so alpha stays positive for a positive q.
        double omega = 2 * Math.PI * Math.Clamp(frequency, 1, Wave.SampleRate * 0.49) / Wave.SampleRate;
        return (Math.Cos(omega), Math.Sin(omega) / (2 * q));
    }
}
