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
    public static float[] Kick(float velocity) =>
        Glide.Render(0.4, t => 52 + 68 * Math.Exp(-t / 0.035), t => velocity * Envelope.Strike(t, 0.003, 0.38));

    /// <summary>A hollow wooden tap, like a stick on a block, which marks a beat clearly without a crack.</summary>
    public static float[] Rim(float velocity, ulong seed)
    {
        float[] samples = Modes.Strike(0.18, 0.0015, new(780, 1, 0.11), new(1850, 0.35, 0.05));
        float[] tap = new Noise(seed).Fill(Wave.SamplesIn(0.01));
        Biquad band = Biquad.BandPass(2500, 1.2);
        band.Process(tap);
        for (int i = 0; i < tap.Length; i++)
            samples[i] += 0.5f * tap[i] * Envelope.Strike((double)i / Wave.SampleRate, 0.0008, 0.01);
        Mix.Scale(samples, 0.7f * velocity);
        return samples;
    }
}
