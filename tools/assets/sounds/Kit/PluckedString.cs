namespace Quillmere.Sounds;

/// <summary>
/// A plucked string by the delay-line method: a soft burst of noise circulates through a loop one period long, and the
/// loop's averaging filter takes the brightness away a little on every pass, as a real string does.
/// </summary>
public static class PluckedString
{
    public static float[] Render(double frequency, double held, float velocity, ulong seed)
    {
        double ring60 = Math.Clamp(3.0 * Math.Pow(196 / frequency, 0.6), 0.6, 5);
        double release60 = 0.18;
        double length = Math.Min(ring60, held + release60);
        float[] output = new float[Wave.SamplesIn(length) + 1];

        // The averaging filter delays by half a sample, the tuning all-pass by the fraction that is left.
        double period = Wave.SampleRate / frequency;
        int size = (int)Math.Floor(period - 0.6);
        double fraction = period - 0.5 - size;
        float tuning = (float)((1 - fraction) / (1 + fraction));

        float[] line = Excitation(size, velocity, seed);
        float ringLoss = PassGain(period, ring60);
        float releaseLoss = PassGain(period, release60);
        int heldSamples = Wave.SamplesIn(held);
        float previous = 0f, tuneIn = 0f, tuneOut = 0f;
        int index = 0;
        for (int i = 0; i < output.Length; i++)
        {
            float sample = line[index];
            output[i] = sample;
            float averaged = 0.5f * (sample + previous);
            previous = sample;
            float tuned = tuning * averaged + tuneIn - tuning * tuneOut;
            tuneIn = averaged;
            tuneOut = tuned;
            line[index] = tuned * (i < heldSamples ? ringLoss : releaseLoss);
            index = index + 1 == size ? 0 : index + 1;
        }
        OnePole dcBlock = OnePole.HighPass(20);
        dcBlock.Process(output);
        Mix.FadeIn(output, 0.0015);
        Mix.FadeOut(output, 0.004);
        return output;
    }

    /// <summary>The gain per trip round the loop that loses 60 dB in <paramref name="seconds"/>.</summary>
    private static float PassGain(double period, double seconds) =>
        (float)Math.Pow(10, -3 * period / (seconds * Wave.SampleRate));

    private static float[] Excitation(int size, float velocity, ulong seed)
    {
        Noise noise = new(seed);
        float[] burst = noise.Fill(size);
        // A fingertip rather than a plectrum: the burst is low-passed, softer still for quiet notes.
        OnePole soften = OnePole.LowPass(600 + 2500 * (0.4 + 0.6 * velocity));
        soften.Process(burst);
        soften.Process(burst);
        // Plucking a fifth of the way along cancels the harmonics that have a node there, which rounds the tone.
        int pluckPoint = Math.Max(1, size / 5);
        float[] shaped = new float[size];
        for (int i = 0; i < size; i++)
            shaped[i] = burst[i] - burst[(i + size - pluckPoint) % size];
        float mean = shaped.Average();
        float peak = shaped.Max(x => MathF.Abs(x - mean));
        for (int i = 0; i < size; i++)
            shaped[i] = (shaped[i] - mean) / peak * velocity;
        return shaped;
    }
}
