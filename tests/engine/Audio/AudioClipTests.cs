/*
 * Checks what AudioClip.Decode makes of wave files built in memory by the Sound helper and of one
 * MP3 stored beside the tests. The good files are compared with the tone they came from, in
 * layout, length and sample values, including those that must be resampled. The bad ones must
 * raise InvalidDataException, with the path leading the message when one is given.
 */
using Quillmere.Engine.Audio;

namespace Quillmere.Tests.Engine.Audio;

public sealed class AudioClipTests
{
    [Theory]
    [InlineData(8, false, 1)]
    [InlineData(16, false, 1)]
    [InlineData(16, false, 2)]
    [InlineData(24, false, 2)]
    [InlineData(32, false, 1)]
    [InlineData(32, true, 2)]
    [InlineData(64, true, 1)]
    public void A_wave_file_decodes_to_the_samples_it_was_made_from(int bits, bool floats, int channels)
    {
        // The samples are interleaved, so the count grows with the channels and the clip has 600
        // frames in each case.
        float[] samples = Sound.Sine(600 * channels, 1_000, 0.9f);
        // The sine peaks at 0.9, so one sample is set by hand to cover negative full scale.
        samples[1] = -1f;

        AudioClip clip = AudioClip.Decode(Sound.Wave(samples, channels, AudioMixer.SampleRate, bits, floats), "sounds/beep.wav");

        Assert.Equal((channels, AudioMixer.SampleRate, 600, "beep"), (clip.Channels, clip.SampleRate, clip.Frames, clip.Name));
        // The file's own rounding, then the clip's rounding to 16 bits (half a step of them).
        float step = (floats ? 0f : MathF.Pow(2f, 1 - bits)) + Sound.Step16 / 2;
        // At 8 bits the file's share of the tolerance is 2^-7, about 0.008; for floats only the
        // clip's own rounding remains.
        for (int i = 0; i < samples.Length; i++)
            Assert.True(MathF.Abs(clip.Sample(i) - samples[i]) <= step, $"sample {i}: {clip.Sample(i)} for {samples[i]}");
        Assert.Equal(600f / AudioMixer.SampleRate, clip.Length, 6);
    }

    [Theory]
    [InlineData(22_050, 1_000)]
    [InlineData(48_000, 3_000)]
    [InlineData(32_000, 12_000)]
    public void A_sound_at_another_rate_comes_to_the_mixer_rate_at_the_same_pitch(int rate, double hertz)
    {
        // A fifth of a second at any rate, such as 4,410 samples at 22,050 Hz, hence the length of
        // 0.2 expected below.
        float[] samples = Sound.Sine(rate / 5, hertz, 0.5f, rate);

        AudioClip clip = AudioClip.Decode(Sound.Wave(samples, 1, rate, 16, floats: false));

        Assert.Equal(AudioMixer.SampleRate, clip.SampleRate);
        Assert.Equal(0.2f, clip.Length, 3);
        float[] expected = Sound.Sine(clip.Frames, hertz);
        // Away from the ends, where the filter runs out of signal, the tone is what it was.
        for (int i = 64; i < clip.Frames - 64; i++)
            Assert.True(MathF.Abs(clip.Sample(i) - expected[i]) < 0.003f, $"frame {i}: {clip.Sample(i)} for {expected[i]}");
    }

    [Fact]
    public void A_lame_encoded_mp3_decodes_in_step_with_its_source_and_no_longer()
    {
        // Made with: sox -n -r 44100 -c 1 -b 16 tone.wav synth 0.5 sine 440 vol 0.5 && lame -b 96 tone.wav tone-440hz.mp3
        byte[] bytes = File.ReadAllBytes(Path.Combine(AppContext.BaseDirectory, "Audio", "Sounds", "tone-440hz.mp3"));

        AudioClip clip = AudioClip.Decode(bytes, "music/tone-440hz.mp3");

        // Half a second is 22,050 frames at 44,100 Hz; encoder padding left in would lengthen the
        // clip and shift it against the sine.
        Assert.Equal((1, AudioMixer.SampleRate, 22_050), (clip.Channels, clip.SampleRate, clip.Frames));
        float[] source = Sound.Sine(clip.Frames, 440);
        // MP3 is lossy, so the whole clip is judged by its root mean square error rather than
        // sample by sample.
        double error = Math.Sqrt(Enumerable.Range(0, clip.Frames).Average(i => Math.Pow(clip.Sample(i) - source[i], 2)));
        Assert.True(error < 0.03, $"RMS difference {error}");
    }

    /// <summary>
    /// The cases are text without any header, a RIFF header with no chunks after it, and a data
    /// chunk with no format chunk to describe it.
    /// </summary>
    [Theory]
    [InlineData("plain text, no sound at all")]
    [InlineData("RIFF\u0004\0\0\0WAVE")]
    [InlineData("RIFF\u0024\0\0\0WAVEdata\u0004\0\0\0\0\0\0\0")]
    public void Bytes_that_are_no_sound_fail_with_the_path(string content)
    {
        byte[] bytes = System.Text.Encoding.Latin1.GetBytes(content);
        var e = Assert.Throws<InvalidDataException>(() => AudioClip.Decode(bytes, "sounds/bad.wav"));
        Assert.StartsWith("sounds/bad.wav: ", e.Message);
    }

    [Theory]
    [InlineData(3, 16, false)]
    [InlineData(1, 12, false)]
    [InlineData(2, 16, true)]
    public void A_wave_of_an_unusable_layout_fails(int channels, int bits, bool floats)
    {
        // The helper writes a layout it supports, and the header is then patched: byte 34 holds
        // the bits per sample and byte 20 the format tag, where 3 means floating point. The 12-bit
        // and 16-bit float cases arise this way, while three channels are written as they are.
        byte[] wave = Sound.Wave(new float[channels * 4], channels, 44_100, bits == 12 ? 16 : bits, floats && bits != 16);
        wave[34] = (byte)bits;
        if (floats)
            wave[20] = 3;
        Assert.Throws<InvalidDataException>(() => AudioClip.Decode(wave));
    }
}
