namespace Quillmere.Engine.Audio;

/// <summary>Changes the rate of a sound with a windowed sinc filter, which keeps the band below both Nyquist limits.</summary>
internal static class Resampler
{
    /// <summary>Source samples each side of an output sample, at the narrower of the two rates.</summary>
    private const int HalfTaps = 16;

    public static short[] Convert(short[] samples, int channels, int fromRate, int toRate)
    {
        if (fromRate == toRate)
            return samples;
        int frames = samples.Length / channels;
        double ratio = (double)toRate / fromRate;
        int outFrames = (int)Math.Round(frames * ratio);
        var result = new short[outFrames * channels];
        // Going down, the filter narrows to the new Nyquist limit and widens in source samples to match.
        double cutoff = Math.Min(1.0, ratio);
        double reach = HalfTaps / cutoff;
        for (int n = 0; n < outFrames; n++)
        {
            double x = n / ratio;
            int first = Math.Max(0, (int)Math.Ceiling(x - reach));
            int last = Math.Min(frames - 1, (int)Math.Floor(x + reach));
            for (int c = 0; c < channels; c++)
            {
                double sum = 0;
                for (int k = first; k <= last; k++)
                    sum += samples[k * channels + c] * Kernel(x - k, cutoff, reach);
                result[n * channels + c] = AudioClip.ToPcm16((float)(sum / AudioClip.FullScale));
            }
        }
        return result;
    }

    private static double Kernel(double distance, double cutoff, double reach)
    {
        double t = distance / reach;
        if (Math.Abs(t) >= 1)
            return 0;
        double window = 0.42 + 0.5 * Math.Cos(Math.PI * t) + 0.08 * Math.Cos(2 * Math.PI * t);
        double arg = Math.PI * cutoff * distance;
        double sinc = Math.Abs(arg) < 1e-9 ? 1 : Math.Sin(arg) / arg;
        return cutoff * sinc * window;
    }
}
