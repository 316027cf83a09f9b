namespace Quillmere.Sounds;

/// <summary>A breathing pad for held chords: three slightly detuned soft triangles that swell in and fade away slowly.</summary>
public static class SoftPad
{
    private static readonly double[] s_Detune = [-0.004, 0, 0.0045];

    public static float[] Render(double frequency, double held, float velocity)
    {
        const double attack = 0.35, release = 0.9;
        float[] samples = new float[Wave.SamplesIn(held + release * 2.5)];
        foreach (double detune in s_Detune)
        {
            double f = frequency * (1 + detune);
            // A triangle's odd harmonics fall as 1/n²; six of them keep it round and far from aliasing.
            for (int harmonic = 1; harmonic <= 11; harmonic += 2)
            {
                if (f * harmonic > 8000)
                    break;
                double level = 1.0 / (harmonic * harmonic) * (harmonic % 4 == 1 ? 1 : -1);
                double step = 2 * Math.PI * f * harmonic / Wave.SampleRate;
                double start = detune * 1000;
                for (int i = 0; i < samples.Length; i++)
                    samples[i] += (float)(level * Math.Sin(start + step * i));
            }
        }
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            samples[i] *= velocity / s_Detune.Length * Envelope.Adsr(t, held, attack, 1.5, 0.8f, release);
        }
        Mix.FadeOut(samples, 0.01);
        return samples;
    }
}
