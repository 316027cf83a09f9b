namespace Quillmere.Sounds;

public static partial class SoundRecipes
{
    /// <summary>A knife through something crisp and onto the board: a short crunch, then the board's dull knock.</summary>
    private static Wave Chop()
    {
        float[] samples = Modes.Strike(0.22, 0.001, new(190, 0.8, 0.12), new(430, 0.5, 0.08), new(1050, 0.15, 0.04));
        float[] crunch = new Noise(3).Fill(Wave.SamplesIn(0.05));
        Biquad band = Biquad.BandPass(3800, 0.8);
        band.Process(crunch);
        Biquad dull = Biquad.LowPass(7000);
        dull.Process(crunch);
        for (int i = 0; i < crunch.Length; i++)
            crunch[i] *= 1.8f * Envelope.Strike((double)i / Wave.SampleRate, 0.002, 0.035);
        // The blade meets the food a moment before it meets the board.
        float[] result = new float[samples.Length + Wave.SamplesIn(0.012)];
        Mix.Add(result, crunch, 0);
        Mix.Add(result, samples, Wave.SamplesIn(0.012));
        // The board's knock starts all on one side of zero; a gentle high pass brings it back to the centre.
        Biquad centre = Biquad.HighPass(35);
        centre.Process(result);
        return Level(result, EventDb);
    }

    /// <summary>A pot on a low flame: bubbles of many sizes rising and popping over a faint hiss of steam.</summary>
    private static Wave SimmerLoop()
    {
        const double seconds = 4;
        int length = Wave.SamplesIn(seconds);
        float[] bubbles = new float[length + Wave.SamplesIn(0.2)];
        Noise chance = new(7);
        for (double at = 0.01; at < seconds; at += 0.02 + 0.09 * chance.NextUnit())
        {
            // A bubble rings at a pitch set by its size and rises in pitch as it breaks the surface.
            double pitch = 280 + 900 * chance.NextUnit() * chance.NextUnit();
            double life = 0.02 + 0.05 * chance.NextUnit();
            float size = 0.3f + 0.7f * chance.NextUnit();
            float[] bubble = Glide.Render(life * 2, t => pitch * (1 + 2.2 * t / life),
                t => size * Envelope.Strike(t, 0.002, life));
            Mix.Add(bubbles, bubble, Wave.SamplesIn(at));
        }
        float[] loop = Loop.WrapTail(bubbles, length);

        int fade = Wave.SamplesIn(0.5);
        float[] steam = new Noise(8).Fill(length + fade);
        Biquad lowSteam = Biquad.LowPass(1200);
        lowSteam.Process(steam);
        Mix.Add(loop, Loop.Crossfade(steam, length, fade), 0, 0.12f);
        return LevelLoop(loop, BedDb);
    }

    /// <summary>
    /// Food catching on the bottom of the pan: a hiss that swells and settles, flecked with soft crackles, kept in the
    /// middle of the range so that it warns without stinging.
    /// </summary>
    private static Wave Burn()
    {
        const double seconds = 1.6;
        float[] hiss = new Noise(21).Fill(Wave.SamplesIn(seconds));
        Biquad high = Biquad.HighPass(1100);
        Biquad top = Biquad.LowPass(3800);
        OnePole softer = OnePole.LowPass(5000);
        Noise chance = new(22);
        for (int i = 0; i < hiss.Length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            // Fat spits are rare sparks of louder noise; the rest is a steady fizz that breathes a little.
            float spit = chance.NextUnit() < 0.0009f ? 6f : 1f;
            float swell = Envelope.Rise(t, 0.25) * (float)Math.Exp(-1.2 * Math.Max(0, t - 0.25));
            hiss[i] = softer.Process(top.Process(high.Process(hiss[i] * spit))) * swell * (float)(0.8 + 0.2 * Math.Sin(2 * Math.PI * 7 * t));
        }
        Mix.FadeOut(hiss, 0.3);
        return Level(hiss, QuietDb);
    }
}
