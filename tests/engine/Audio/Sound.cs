using System.Buffers.Binary;
using Quillmere.Engine.Audio;

namespace Quillmere.Tests.Engine.Audio;

/// <summary>Makes the sounds and the playing sources the audio tests listen to.</summary>
internal static class Sound
{
    /// <summary>One step of the 16 bits a clip holds its samples in.</summary>
    public const float Step16 = 1f / 32_768f;

    public static float[] Sine(int frames, double hertz, float amplitude = 0.5f, int rate = AudioMixer.SampleRate) =>
        Enumerable.Range(0, frames).Select(i => amplitude * (float)Math.Sin(2 * Math.PI * hertz * i / rate)).ToArray();

    public static AudioClip Constant(float value, int frames = 44_100) =>
        new(Enumerable.Repeat(value, frames).ToArray(), 1, AudioMixer.SampleRate);

    /// <summary>A RIFF WAVE file of <paramref name="samples"/>, stored as integers of that many bits or as floats.</summary>
    public static byte[] Wave(float[] samples, int channels, int rate, int bits, bool floats)
    {
        int width = bits / 8;
        var data = new byte[samples.Length * width];
        for (int i = 0; i < samples.Length; i++)
        {
            Span<byte> at = data.AsSpan(i * width, width);
            double s = samples[i];
            switch (floats, bits)
            {
                case (true, 32): BinaryPrimitives.WriteSingleLittleEndian(at, (float)s); break;
                case (true, _): BinaryPrimitives.WriteDoubleLittleEndian(at, s); break;
                case (false, 8): at[0] = (byte)Math.Clamp(Math.Round(s * 128 + 128), 0, 255); break;
                case (false, 16): BinaryPrimitives.WriteInt16LittleEndian(at, (short)Quantise(s, 16)); break;
                case (false, 24):
                    int v = (int)Quantise(s, 24);
                    at[0] = (byte)v;
                    at[1] = (byte)(v >> 8);
                    at[2] = (byte)(v >> 16);
                    break;
                default: BinaryPrimitives.WriteInt32LittleEndian(at, (int)Quantise(s, 32)); break;
            }
        }
        using var file = new MemoryStream();
        using var w = new BinaryWriter(file);
        w.Write("RIFF"u8);
        w.Write(36 + 10 + data.Length);
        w.Write("WAVE"u8);
        w.Write("fmt "u8);
        w.Write(16);
        w.Write((short)(floats ? 3 : 1));
        w.Write((short)channels);
        w.Write(rate);
        w.Write(rate * channels * width);
        w.Write((short)(channels * width));
        w.Write((short)bits);
        // An odd-sized chunk the reader must step over, padding and all.
        w.Write("junk"u8);
        w.Write(1);
        w.Write((short)0);
        w.Write("data"u8);
        w.Write(data.Length);
        w.Write(data);
        w.Flush();
        return file.ToArray();
    }

    private static long Quantise(double sample, int bits)
    {
        long full = 1L << (bits - 1);
        return (long)Math.Clamp(Math.Round(sample * full), -full, full - 1);
    }

    /// <summary>A switched-on source on its own object, playing <paramref name="clip"/>.</summary>
    public static AudioSource Playing(AudioClip clip, string group = AudioMixer.DefaultGroup, float volume = 1f,
        bool loop = false)
    {
        AudioSource source = new SceneObject("Speaker").AddComponent<AudioSource>();
        source.Clip = clip;
        source.Group = group;
        source.Volume = volume;
        source.Loop = loop;
        source.Play();
        return source;
    }

    /// <summary>The next <paramref name="frames"/> stereo frames of the run's mixer.</summary>
    public static float[] Render(int frames)
    {
        var mix = new float[frames * 2];
        AudioMixer.Current.Render(mix);
        return mix;
    }

    public static float[] Left(float[] stereo) => stereo.Where((_, i) => i % 2 == 0).ToArray();

    /// <summary>The largest change from one sample to the next.</summary>
    public static float LargestStep(float[] samples) =>
        samples.Zip(samples.Skip(1), (a, b) => MathF.Abs(b - a)).DefaultIfEmpty(0f).Max();
}
