namespace Quillmere.Sounds;

/// <summary>
/// Ways to make a sound that repeats without a seam. Each keeps the last sample of the loop and its first sample
/// neighbours in the source, so playing the loop twice in a row is as smooth as the sound itself.
/// </summary>
public static class Loop
{
    /// <summary>
    /// For a loop of notes or events: whatever rings on past <paramref name="loopLength"/> (reverb, a last note's
    /// decay) is laid over the start, as it would sound on the second time round.
    /// </summary>
    public static float[] WrapTail(ReadOnlySpan<float> samples, int loopLength)
    {
        float[] loop = new float[loopLength];
        for (int i = 0; i < samples.Length; i++)
            loop[i % loopLength] += samples[i];
        return loop;
    }

    /// <summary>
    /// For a steady texture such as noise: the stretch after the loop's end fades out over its start while the start
    /// fades in, at equal power, which suits sounds whose two ends are unrelated. The source must run at least
    /// <paramref name="fadeLength"/> samples past the loop.
    /// </summary>
    public static float[] Crossfade(ReadOnlySpan<float> samples, int loopLength, int fadeLength)
    {
        if (samples.Length < loopLength + fadeLength || fadeLength > loopLength)
            throw new ArgumentException("The source must run a whole fade past the loop's end.", nameof(samples));
        float[] loop = samples[..loopLength].ToArray();
        for (int i = 0; i < fadeLength; i++)
        {
            double angle = Math.PI / 2 * i / fadeLength;
            loop[i] = (float)(samples[i] * Math.Sin(angle) + samples[loopLength + i] * Math.Cos(angle));
        }
        return loop;
    }

    /// <summary>
    /// The place within <paramref name="radius"/> samples of <paramref name="near"/> where the sound rises through zero
    /// most gently, or <paramref name="near"/> itself when it never does. A loop cut there meets itself at rest.
    /// </summary>
    public static int RisingZeroCrossing(ReadOnlySpan<float> samples, int near, int radius)
    {
        int best = near;
        float gentlest = float.MaxValue;
        for (int i = Math.Max(1, near - radius); i <= Math.Min(samples.Length - 1, near + radius); i++)
        {
            if (samples[i - 1] >= 0 || samples[i] < 0)
                continue;
            float slope = samples[i] - samples[i - 1];
            if (slope + Math.Abs(i - near) * 1e-6f < gentlest)
            {
                gentlest = slope + Math.Abs(i - near) * 1e-6f;
                best = i;
            }
        }
        return best;
    }
}
