namespace Quillmere.Engine.Audio;

/// <summary>
/// A sound held wholly in memory: interleaved 16-bit samples, one or two channels. Sixteen bits keep the noise of the
/// rounding some 96 dB below full scale, beneath what the compressed tunes carry themselves, at half the memory of
/// floats (a tune of a minute is 10 MB). Decoded clips are at the mixer's rate; a clip made at another rate still
/// plays at its true pitch.
/// </summary>
public sealed class AudioClip : Asset
{
    /// <summary>
    /// Full scale of a stored sample: 1 is 32,768, as 16-bit files count, so halves and quarters are held exactly;
    /// the loudest positive sample is a step below 1.
    /// </summary>
    internal const float FullScale = 32_768f;

    private readonly short[] m_Samples;

    /// <param name="samples">Interleaved samples in −1..1, left first; their count must be a whole number of frames.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    /// <param name="sampleRate">Frames per second.</param>
    public AudioClip(float[] samples, int channels, int sampleRate)
        : this(ToPcm16(samples ?? throw new ArgumentNullException(nameof(samples))), channels, sampleRate)
    {
    }

    internal AudioClip(short[] samples, int channels, int sampleRate)
    {
        if (channels is not (1 or 2))
            throw new ArgumentOutOfRangeException(nameof(channels), channels, "A clip has one or two channels.");
        if (sampleRate <= 0)
            throw new ArgumentOutOfRangeException(nameof(sampleRate), sampleRate, "The sample rate must be positive.");
        if (samples.Length % channels != 0)
            throw new ArgumentException("The samples are not a whole number of frames.", nameof(samples));
        m_Samples = samples;
        Channels = channels;
        SampleRate = sampleRate;
    }

    public int Channels { get; }

    /// <summary>Frames per second.</summary>
    public int SampleRate { get; }

    /// <summary>Samples per channel.</summary>
    public int Frames => m_Samples.Length / Channels;

    /// <summary>Seconds.</summary>
    public float Length => (float)Frames / SampleRate;

    /// <summary>Interleaved samples, left first, as stored: full scale is ±<see cref="FullScale"/>.</summary>
    public ReadOnlySpan<short> Samples => m_Samples;

    /// <summary>One interleaved sample in −1..1.</summary>
    public float Sample(int index) => m_Samples[index] / FullScale;

    internal short[] Data => m_Samples;

    /// <summary>A sample in −1..1 (beyond it clipped, not a number silent) as stored.</summary>
    internal static short ToPcm16(float value) =>
        float.IsFinite(value) ? (short)Math.Clamp(MathF.Round(value * FullScale), short.MinValue, short.MaxValue) : (short)0;

    private static short[] ToPcm16(float[] samples)
    {
        var stored = new short[samples.Length];
        for (int i = 0; i < samples.Length; i++)
            stored[i] = ToPcm16(samples[i]);
        return stored;
    }

    /// <summary>
    /// Decodes a WAV file (8-, 16-, 24- or 32-bit integer, or 32- or 64-bit float) or an MP3 file, whichever the bytes
    /// are, and brings it to the mixer's rate.
    /// </summary>
    /// <exception cref="InvalidDataException">The bytes are neither, or are damaged.</exception>
    public static AudioClip Decode(ReadOnlySpan<byte> encoded, string path = "") => From(DecodeAtMixerRate(encoded, path), path);

    /// <summary>
    /// The decoding of <see cref="Decode"/> without making the clip, so that it may run off the main thread; the
    /// clip is made from it there by <see cref="From"/>.
    /// </summary>
    internal static DecodedSound DecodeAtMixerRate(ReadOnlySpan<byte> encoded, string path)
    {
        DecodedSound sound;
        try
        {
            sound = WaveDecoder.IsWave(encoded) ? WaveDecoder.Decode(encoded) : Mp3Decoder.Decode(encoded);
        }
        catch (InvalidDataException e)
        {
            throw new InvalidDataException($"{(path.Length > 0 ? path : "The sound")}: {e.Message}", e);
        }
        short[] samples = Resampler.Convert(sound.Samples, sound.Channels, sound.SampleRate, AudioMixer.SampleRate);
        return new DecodedSound(samples, sound.Channels, AudioMixer.SampleRate);
    }

    internal static AudioClip From(DecodedSound sound, string path) => new(sound.Samples, sound.Channels, sound.SampleRate)
    {
        Path = path,
        Name = System.IO.Path.GetFileNameWithoutExtension(path),
    };
}

/// <summary>Interleaved samples as a decoder found them, stored as a clip stores them, before any change of rate.</summary>
internal readonly record struct DecodedSound(short[] Samples, int Channels, int SampleRate);
