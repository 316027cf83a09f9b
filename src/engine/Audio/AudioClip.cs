namespace Quillmere.Engine.Audio;

/// <summary>
/// A sound held wholly in memory: interleaved float samples in −1..1, one or two channels. Decoded clips are at the
/// mixer's rate; a clip made at another rate still plays at its true pitch.
/// </summary>
public sealed class AudioClip : Asset
{
    private readonly float[] m_Samples;

    /// <param name="samples">Interleaved samples, left first; their count must be a whole number of frames.</param>
    /// <param name="channels">1 (mono) or 2 (stereo).</param>
    /// <param name="sampleRate">Frames per second.</param>
    public AudioClip(float[] samples, int channels, int sampleRate)
    {
        ArgumentNullException.ThrowIfNull(samples);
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

    /// <summary>Interleaved samples, left first.</summary>
    public ReadOnlySpan<float> Samples => m_Samples;

    internal float[] Data => m_Samples;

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
        float[] samples = Resampler.Convert(sound.Samples, sound.Channels, sound.SampleRate, AudioMixer.SampleRate);
        return new DecodedSound(samples, sound.Channels, AudioMixer.SampleRate);
    }

    internal static AudioClip From(DecodedSound sound, string path) => new(sound.Samples, sound.Channels, sound.SampleRate)
    {
        Path = path,
        Name = System.IO.Path.GetFileNameWithoutExtension(path),
    };
}

/// <summary>Interleaved samples as a decoder found them, before any change of rate.</summary>
internal readonly record struct DecodedSound(float[] Samples, int Channels, int SampleRate);
