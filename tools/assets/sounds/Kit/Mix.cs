namespace Quillmere.Sounds;

/// <summary>Adding sounds into buffers, placing them in the stereo field, and changing their level.</summary>
public static class Mix
{
    /// <summary>
    /// Adds <paramref name="source"/> into <paramref name="target"/> from <paramref name="offset"/>; what overhangs is dropped.
    /// </summary>
    public static void Add(float[] target, ReadOnlySpan<float> source, int offset, float gain = 1f)
    {
        int start = Math.Max(0, -offset);
        int end = Math.Min(source.Length, target.Length - offset);
        for (int i = start; i < end; i++)
            target[offset + i] += source[i] * gain;
    }

    /// <summary>Constant-power gains for a pan from -1 (left) to 1 (right); the centre is 3 dB down on each side.</summary>
    public static (float Left, float Right) Pan(float pan)
    {
        double angle = (Math.Clamp(pan, -1f, 1f) + 1) * Math.PI / 4;
        return ((float)Math.Cos(angle), (float)Math.Sin(angle));
    }

    public static void Scale(Span<float> samples, float gain)
    {
        for (int i = 0; i < samples.Length; i++)
            samples[i] *= gain;
    }

    public static float DecibelsToGain(double decibels) => (float)Math.Pow(10, decibels / 20);

    public static double GainToDecibels(double gain) => 20 * Math.Log10(Math.Max(gain, 1e-12));

    /// <summary>A raised-cosine fade in over the first <paramref name="seconds"/>.</summary>
    public static void FadeIn(Span<float> samples, double seconds)
    {
        int length = Math.Min(Wave.SamplesIn(seconds), samples.Length);
        for (int i = 0; i < length; i++)
            samples[i] *= Envelope.Rise(i, length);
    }

    /// <summary>A raised-cosine fade out over the last <paramref name="seconds"/>, reaching silence on the last sample.</summary>
    public static void FadeOut(Span<float> samples, double seconds)
    {
        int length = Math.Min(Wave.SamplesIn(seconds), samples.Length);
        for (int i = 0; i < length; i++)
            samples[samples.Length - 1 - i] *= Envelope.Rise(i, length);
    }
}
