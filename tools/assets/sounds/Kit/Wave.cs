namespace Quillmere.Sounds;

/// <summary>A rendered sound: one array of samples per channel (one for effects, two for music), nominally within ±1.</summary>
public sealed class Wave
{
    /// <summary>Samples per second of everything the kit renders.</summary>
    public const int SampleRate = 44100;

    private readonly float[][] m_Channels;

    public Wave(params float[][] channels)
    {
        if (channels.Length is < 1 or > 2)
            throw new ArgumentException("A wave has one or two channels.", nameof(channels));
        if (channels.Any(channel => channel.Length != channels[0].Length))
            throw new ArgumentException("Every channel of a wave has the same length.", nameof(channels));
        m_Channels = channels;
    }

    public IReadOnlyList<float[]> Channels => m_Channels;

    public int ChannelCount => m_Channels.Length;

    /// <summary>Samples per channel.</summary>
    public int Length => m_Channels[0].Length;

    public double Seconds => (double)Length / SampleRate;

    /// <summary>The largest absolute sample of any channel.</summary>
    public float Peak => m_Channels.Max(channel => channel.Length == 0 ? 0f : channel.Max(MathF.Abs));

    /// <summary>Whole samples in a span of time, rounded to the nearest.</summary>
    public static int SamplesIn(double seconds) => (int)Math.Round(seconds * SampleRate);
}
