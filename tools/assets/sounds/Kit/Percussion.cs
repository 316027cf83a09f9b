namespace Quillmere.Sounds;

/// <summary>Light, soft percussion from shaped noise and quick tones: a shaker, a soft kick and a wooden rim tap.</summary>
public static class Percussion
{
    /// <summary>A grain-filled shake, bright but never sharp.</summary>
    public static float[] Shaker(float velocity, ulong seed)
    {
        float[] samples = new Noise(seed).Fill(Wave.SamplesIn(0.14));
        Biquad band = Biquad.BandPass(6500, 0.9);
        band.Process(samples);
        OnePole top = OnePole.LowPass(9000);
        top.Process(samples);
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= 1.6f * velocity * Envelope.Strike((double)i / Wave.SampleRate, 0.012, 0.09);
        Mix.FadeOut(samples, 0.005);
        return samples;
    }

    /// <summary>A kick felt more than heard: a low sine that falls in pitch, with only a whisper of a click.</summary>
    public static float[] Kick(float velocity)
    {
        float[] samples = new float[Wave.SamplesIn(0.4)];
        double phase = 0;
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            phase += 2 * Math.PI * (52 + 68 * Math.Exp(-t / 0.035)) / Wave.SampleRate;
            samples[i] = velocity * (float)Math.Sin(phase) * Envelope.Strike(t, 0.003, 0.38);
        }
        Mix.FadeOut(samples, 0.01);
        return samples;
    }

    /// <summary>A hollow wooden tap, like a stick on a block, which marks a beat clearly without a crack.</summary>
    public static float[] Rim(float velocity, ulong seed, double pitch = 1)
    {
        float[] samples = new float[Wave.SamplesIn(0.18)];
        (double Frequency, double Level, double Decay)[] modes = [(780 * pitch, 1, 0.11), (1850 * pitch, 0.35, 0.05)];
        foreach ((double frequency, double level, double decay) in modes)
        {
            double step = 2 * Math.PI * frequency / Wave.SampleRate;
            for (int i = 0; i < samples.Length; i++)
                samples[i] += (float)(level * Math.Sin(step * i)) * Envelope.Strike((double)i / Wave.SampleRate, 0.0015, decay);
        }
        float[] tap = new Noise(seed).Fill(Wave.SamplesIn(0.01));
        Biquad band = Biquad.BandPass(2500 * pitch, 1.2);
        band.Process(tap);
        for (int i = 0; i < tap.Length; i++)
            samples[i] += 0.5f * tap[i] * Envelope.Strike((double)i / Wave.SampleRate, 0.0008, 0.01);
        Mix.Scale(samples, 0.7f * velocity);
        Mix.FadeOut(samples, 0.005);
        return samples;
    }
}
