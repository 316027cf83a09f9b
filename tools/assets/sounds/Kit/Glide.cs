namespace Quillmere.Sounds;

/// <summary>A sine whose pitch and level follow curves over time, for drops, chirps and pops.</summary>
public static class Glide
{
    /// <summary>Both curves take seconds from the start; the pitch curve gives hertz, the level curve a gain.</summary>
    public static float[] Render(double seconds, Func<double, double> frequency, Func<double, float> level)
    {
        float[] samples = new float[Wave.SamplesIn(seconds)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            samples[i] = (float)Math.Sin(phase) * level(t);
            phase += 2 * Math.PI * frequency(t) / Wave.SampleRate;
        }
        Mix.FadeOut(samples, 0.003);
        return samples;
    }
}
