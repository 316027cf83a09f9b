namespace Quillmere.Sounds;

/// <summary>A round, warm bass: a sine with a little of its second and third harmonics, which fade faster than it does.</summary>
public static class SoftBass
{
    public static float[] Render(double frequency, double held, float velocity)
    {
        const double release = 0.12;
        float[] samples = new float[Wave.SamplesIn(held + release * 3)];
        double step = 2 * Math.PI * frequency / Wave.SampleRate;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            float body = Envelope.Adsr(t, held, 0.012, 0.5, 0.55f, release);
            float bloom = Envelope.Adsr(t, held, 0.012, 0.15, 0.15f, release);
            double phase = step * i;
            samples[i] = velocity * (float)(body * Math.Sin(phase)
                + bloom * (0.3 * Math.Sin(2 * phase) + 0.1 * Math.Sin(3 * phase)));
        }
        Mix.FadeOut(samples, 0.004);
        return samples;
    }
}
