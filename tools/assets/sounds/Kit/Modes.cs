namespace Quillmere.Sounds;

/// <summary>A struck body as the sum of its ringing modes: each a sine at its own pitch that dies away at its own rate.</summary>
public static class Modes
{
    /// <summary>One mode: frequency in hertz, level as a gain, and the seconds it takes to fall by 60 dB.</summary>
    public readonly record struct Mode(double Frequency, double Level, double Decay60);

    /// <summary>
    /// <paramref name="seconds"/> of the body struck at time 0, each mode rising over <paramref name="attack"/> seconds
    /// (a softer striker takes longer). Modes above the highest the sample rate can carry are left out.
    /// </summary>
    public static float[] Strike(double seconds, double attack, params ReadOnlySpan<Mode> modes)
    {
        float[] samples = new float[Wave.SamplesIn(seconds)];
        foreach (Mode mode in modes)
        {
            if (mode.Frequency > Wave.SampleRate * 0.45)
                continue;
            double step = 2 * Math.PI * mode.Frequency / Wave.SampleRate;
            for (int i = 0; i < samples.Length; i++)
                samples[i] += (float)(mode.Level * Math.Sin(step * i))
                    * Envelope.Strike((double)i / Wave.SampleRate, attack, mode.Decay60);
        }
        Mix.FadeOut(samples, 0.003);
        return samples;
    }
}
