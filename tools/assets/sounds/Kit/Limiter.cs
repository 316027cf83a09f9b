namespace Quillmere.Sounds;

/// <summary>
/// A look-ahead peak limiter that keeps every sample at or below a ceiling. It lowers the gain smoothly just before a
/// peak and lets it recover slowly after, so it is heard as nothing at all when it acts now and then.
/// </summary>
public static class Limiter
{
    /// <summary>
    /// Limits the wave in place. With <paramref name="circular"/> the wave is taken as a loop: the gain that leaves
    /// its end is the gain that enters its start, so the seam stays smooth.
    /// </summary>
    public static void Apply(Wave wave, double ceilingDb = -1.5, double lookahead = 0.004, double release = 0.12,
        bool circular = false)
    {
        int length = wave.Length;
        if (length == 0)
            return;
        float ceiling = Mix.DecibelsToGain(ceilingDb);
        int reach = Math.Max(1, Wave.SamplesIn(lookahead));
        float[] wanted = new float[length];
        for (int i = 0; i < length; i++)
        {
            float peak = 0f;
            foreach (float[] channel in wave.Channels)
                peak = Math.Max(peak, MathF.Abs(channel[i]));
            wanted[i] = peak > ceiling ? ceiling / peak : 1f;
        }
        if (wanted.All(gain => gain == 1f))
            return;

        // Each stage keeps every gain at or below the wanted gain of every sample within reach, so their product does too.
        float[] held = SlidingMinimum(wanted, reach, circular);
        float recovery = (float)(1 - Math.Exp(-1.0 / (release * Wave.SampleRate)));
        float[] released = new float[length];
        float level = 1f;
        for (int lap = 0; lap < (circular ? 2 : 1); lap++)
            for (int i = 0; i < length; i++)
            {
                level = Math.Min(held[i], level + recovery * (1f - level));
                released[i] = level;
            }
        float[] smooth = SlidingMean(released, reach, circular);
        foreach (float[] channel in wave.Channels)
            for (int i = 0; i < length; i++)
                channel[i] *= Math.Min(smooth[i], wanted[i]);
    }

    /// <summary>The least value within <paramref name="reach"/> samples either side of each sample.</summary>
    private static float[] SlidingMinimum(float[] values, int reach, bool circular)
    {
        int length = values.Length;
        float[] result = new float[length];
        // A queue of candidate indices whose values rise from front to back; each index enters and leaves it once.
        int[] window = new int[length + 2 * reach + 1];
        int front = 0, back = 0;
        // Indices run from -reach to length + reach; off the ends a circular wave wraps and a plain one is at full gain.
        for (int index = -reach; index < length + reach; index++)
        {
            float value = ValueAt(values, index, circular);
            while (back > front && ValueAt(values, window[back - 1], circular) >= value)
                back--;
            window[back++] = index;
            int centre = index - reach;
            if (centre < 0)
                continue;
            while (window[front] < centre - reach)
                front++;
            result[centre] = ValueAt(values, window[front], circular);
        }
        return result;
    }

    /// <summary>The mean within <paramref name="reach"/> samples either side of each sample.</summary>
    private static float[] SlidingMean(float[] values, int reach, bool circular)
    {
        int length = values.Length;
        float[] result = new float[length];
        double sum = 0;
        for (int index = -reach; index <= reach; index++)
            sum += ValueAt(values, index, circular);
        for (int i = 0; i < length; i++)
        {
            result[i] = (float)(sum / (2 * reach + 1));
            sum += ValueAt(values, i + reach + 1, circular) - ValueAt(values, i - reach, circular);
        }
        return result;
    }

    private static float ValueAt(float[] values, int index, bool circular)
    {
        if (index >= 0 && index < values.Length)
            return values[index];
        return circular ? values[((index % values.Length) + values.Length) % values.Length] : 1f;
    }
}
