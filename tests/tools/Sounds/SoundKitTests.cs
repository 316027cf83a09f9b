/*
 * Tests the building blocks of the sound tools one at a time: limiter, plucked string, loop
 * helpers and WAV writer. The limiter is tried on random input, while the others get signals whose
 * right answer can be worked out by hand. MeasuredPitch finds a string's pitch from the rendered
 * samples alone, so the pitch test does not lean on the synthesis code for its answer.
 */
using System.Buffers.Binary;
using CsCheck;
using Quillmere.Sounds;

namespace Quillmere.Tests.Tools.Sounds;

public sealed class SoundKitTests
{
    [Fact]
    public void The_limiter_holds_every_sample_under_its_ceiling_and_never_makes_one_louder()
    {
        // CsCheck makes arrays of 1 to 3000 samples, up to four times full scale, each with a
        // random choice of circular.
        Gen.Float[-4f, 4f].Array[1, 3000].Select(Gen.Bool).Sample((samples, circular) =>
        {
            // The limiter changes the wave in place, so it is given a clone and samples keeps the
            // values to compare with.
            Wave wave = new((float[])samples.Clone());
            Limiter.Apply(wave, ceilingDb: -3, circular: circular);

            float ceiling = Mix.DecibelsToGain(-3);
            Assert.All(wave.Channels[0].Zip(samples), pair =>
            {
                // The ceiling of -3 dB is a gain of about 0.708; the factor leaves room for float
                // rounding.
                Assert.True(MathF.Abs(pair.First) <= ceiling * 1.00001f);
                Assert.True(MathF.Abs(pair.First) <= MathF.Abs(pair.Second) * 1.00001f);
            });
        });
    }

    [Fact]
    public void The_limiter_leaves_a_wave_under_its_ceiling_untouched()
    {
        // A peak of 0.5 is about -6 dB, well under the -1.5 dB ceiling, so the samples must come
        // back exactly equal.
        float[] samples = Enumerable.Range(0, 1000).Select(i => 0.5f * MathF.Sin(i * 0.1f)).ToArray();
        Wave wave = new((float[])samples.Clone());

        Limiter.Apply(wave, ceilingDb: -1.5);

        Assert.Equal(samples, wave.Channels[0]);
    }

    [Theory]
    [InlineData(82.41)]
    [InlineData(440)]
    [InlineData(1318.5)]
    public void A_plucked_string_sounds_at_the_pitch_asked_for(double frequency)
    {
        float[] samples = PluckedString.Render(frequency, held: 1, velocity: 0.8f, seed: 5);

        // The window skips the first 2000 samples, where the pluck begins. The tolerance is 0.2%,
        // or 0.88 Hz at 440.
        Assert.Equal(frequency, MeasuredPitch(samples.AsSpan(2000, 16384), frequency), frequency * 0.002);
    }

    [Fact]
    public void Seamless_loops_join_their_end_to_their_start_with_no_jump()
    {
        float[] tone = Enumerable.Range(0, 30000).Select(i => MathF.Sin(i * 0.05f) * MathF.Exp(-i / 6000f)).ToArray();
        float[] noise = new Noise(9).Fill(30000);

        float[] wrapped = Loop.WrapTail(tone, 10000);
        float[] crossfaded = Loop.Crossfade(noise, 20000, 5000);

        // A wrapped tail keeps everything that rang past the end.
        Assert.Equal(tone.Sum(), wrapped.Sum(), 2);
        // The loop is 10,000 samples long and the source 30,000, so the tail folds over twice and
        // three source samples add up in the first.
        Assert.Equal(tone[10000] + tone[20000] + tone[0], wrapped[0], 5);
        // Across the seam, the loop goes on exactly as its source did.
        Assert.Equal(noise[20000], crossfaded[0], 6);
        // The loop ends on source sample 19999 and starts on 20000, which are neighbours in the
        // noise, so the seam is an ordinary step.
        Assert.Equal(noise[19999], crossfaded[^1]);
    }

    [Fact]
    public void A_rising_zero_crossing_is_found_near_the_place_asked()
    {
        // With this phase the wave rises through zero just after sample 495, so 496 is the one
        // match between 440 and 520.
        float[] wave = Enumerable.Range(0, 1000).Select(i => MathF.Sin(2 * MathF.PI * i / 100f + 0.3f)).ToArray();

        int found = Loop.RisingZeroCrossing(wave, 480, 40);

        Assert.InRange(found, 480 - 40, 480 + 40);
        Assert.True(wave[found - 1] < 0 && wave[found] >= 0);
        // A silent wave has no crossing, and the place asked for comes back unchanged.
        Assert.Equal(480, Loop.RisingZeroCrossing(new float[1000], 480, 40));
    }

    /// <summary>
    /// With full scale at 32767, 0.5 gives 16383.5 and rounds to 16384. Louder input is held at
    /// full scale, evenly on both sides, so the lowest value is -32767.
    /// </summary>
    [Theory]
    [InlineData(0.5f, 16384)]
    [InlineData(-0.5f, -16384)]
    [InlineData(1.7f, 32767)]
    [InlineData(-1.7f, -32767)]
    [InlineData(0.00001f, 0)]
    public void A_wav_file_holds_16_bit_samples_rounded_to_the_nearest_step(float sample, short expected)
    {
        byte[] bytes = WavWriter.ToBytes(new Wave([0f, sample], [sample, 0f]));

        Assert.Equal("RIFF", System.Text.Encoding.ASCII.GetString(bytes, 0, 4));
        Assert.Equal(bytes.Length - 8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(4)));
        // In header order: PCM format, two channels, sample rate, bytes per second, bytes per
        // frame and bits per sample.
        Assert.Equal((1, 2, 44100, 44100 * 4, 4, 16),
            (BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(20)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(22)),
             BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(24)), BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(28)),
             BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(32)), BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(34))));
        // Two frames of two 16-bit samples make 8 bytes of data, which start at byte 44.
        Assert.Equal(8, BinaryPrimitives.ReadInt32LittleEndian(bytes.AsSpan(40)));
        // Interleaved: left then right, frame by frame.
        Assert.Equal([0, expected, expected, 0], Enumerable.Range(0, 4)
            .Select(i => BinaryPrimitives.ReadInt16LittleEndian(bytes.AsSpan(44 + 2 * i))));
    }

    /// <summary>The frequency whose period best matches the wave with itself, refined between whole-sample lags.</summary>
    private static double MeasuredPitch(ReadOnlySpan<float> samples, double near)
    {
        double expectedLag = Wave.SampleRate / near;
        // The lags stay within about 10% of the expected one, since a wave also matches itself at
        // twice its period. For 440 Hz the lag is about 100.2 and the range 90 to 112.
        int low = (int)(expectedLag * 0.9), high = (int)(expectedLag * 1.1) + 2;
        double[] score = new double[high + 2];
        int bestLag = low;
        // One lag beyond each end is scored too, so the best lag has a neighbour on both sides for
        // the refinement below.
        for (int lag = low - 1; lag <= high + 1; lag++)
        {
            double sum = 0;
            for (int i = 0; i + lag < samples.Length; i++)
                sum += samples[i] * samples[i + lag];
            score[lag] = sum;
        }
        for (int lag = low; lag <= high; lag++)
            if (score[lag] > score[bestLag])
                bestLag = lag;
        double a = score[bestLag - 1], b = score[bestLag], c = score[bestLag + 1];
        // This is the peak of a parabola through the three scores: 8, 10 and 9 give 0.5 x -1 / -3,
        // about 0.17 of a sample towards the higher neighbour.
        double offset = 0.5 * (a - c) / (a - 2 * b + c);
        return Wave.SampleRate / (bestLag + offset);
    }
}
