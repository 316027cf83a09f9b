namespace Quillmere.Sounds;

/// <summary>Measures of level, and bringing a wave to a chosen one.</summary>
public static class Loudness
{
    /// <summary>Root-mean-square level over every sample of every channel, as a gain (1 = full scale).</summary>
    public static double Rms(Wave wave)
    {
        double sum = 0;
        foreach (float[] channel in wave.Channels)
            foreach (float sample in channel)
                sum += sample * sample;
        return Math.Sqrt(sum / Math.Max(1, wave.Length * wave.ChannelCount));
    }

    /// <summary>
    /// The level of the loudest stretch of <paramref name="window"/> seconds: how loud a short sound seems, whatever
    /// silence follows it.
    /// </summary>
    public static double LoudestRms(Wave wave, double window = 0.05)
    {
        int size = Math.Clamp(Wave.SamplesIn(window), 1, Math.Max(1, wave.Length));
        double[] power = new double[wave.Length];
        foreach (float[] channel in wave.Channels)
            for (int i = 0; i < channel.Length; i++)
                power[i] += channel[i] * channel[i];
        double sum = 0, loudest = 0;
        for (int i = 0; i < power.Length; i++)
        {
            sum += power[i];
            if (i >= size)
                sum -= power[i - size];
            loudest = Math.Max(loudest, sum);
        }
        return Math.Sqrt(loudest / (size * wave.ChannelCount));
    }

    /// <summary>Scales the wave so that its overall level is <paramref name="targetDb"/> dBFS.</summary>
    public static void NormaliseRms(Wave wave, double targetDb) => ScaleTo(wave, Rms(wave), targetDb);

    /// <summary>Scales the wave so that its loudest short stretch is at <paramref name="targetDb"/> dBFS.</summary>
    public static void NormaliseLoudest(Wave wave, double targetDb) => ScaleTo(wave, LoudestRms(wave), targetDb);

    private static void ScaleTo(Wave wave, double level, double targetDb)
    {
        if (level <= 0)
            return;
        float gain = (float)(Mix.DecibelsToGain(targetDb) / level);
        foreach (float[] channel in wave.Channels)
            Mix.Scale(channel, gain);
    }
}
