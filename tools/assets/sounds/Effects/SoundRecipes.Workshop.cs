namespace Quillmere.Sounds;

public static partial class SoundRecipes
{
    // The lathe's loops last whole turns of the motor and the wood, so every periodic part of them meets itself exactly.
    private const double LatheLoopSeconds = 2;
    private const double MotorHertz = 110, TurnsPerSecond = 12;

    /// <summary>The lathe running: a warm motor hum and the soft rush of wood spinning past the ear.</summary>
    private static Wave LatheHumLoop()
    {
        int length = Wave.SamplesIn(LatheLoopSeconds);
        float[] loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            // One slow waver per loop keeps the hum alive without breaking the seam.
            double waver = 1 + 0.08 * Math.Sin(2 * Math.PI * t / LatheLoopSeconds);
            double phase = 2 * Math.PI * MotorHertz * t;
            loop[i] = (float)(waver * (Math.Sin(phase) + 0.35 * Math.Sin(2 * phase) + 0.12 * Math.Sin(3 * phase)));
        }
        float[] rush = Texture(length, 12, 700, 1.2, 0.5);
        for (int i = 0; i < length; i++)
            loop[i] = 0.5f * loop[i] + rush[i] * Turning(i, 0.6);
        return LevelLoop(loop, BedDb);
    }

    /// <summary>A chisel on turning wood: a dry, grainy scrape with the body's knock at every turn.</summary>
    private static Wave ChiselScrapeLoop()
    {
        int length = Wave.SamplesIn(LatheLoopSeconds);
        float[] grain = Texture(length, 13, 1500, 0.9, 0.6);
        float[] body = Texture(length, 14, 520, 3, 1);
        float[] loop = new float[length];
        for (int i = 0; i < length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            // Chatter from a few rates that each fit the loop a whole number of times.
            double loops = 2 * Math.PI * t / LatheLoopSeconds;
            double chatter = 0.75 + 0.12 * Math.Sin(7 * loops) + 0.08 * Math.Sin(19 * loops + 1) + 0.05 * Math.Sin(31 * loops);
            loop[i] = (float)chatter * (grain[i] + 0.8f * body[i]) * Turning(i, 0.35);
        }
        return LevelLoop(loop, BedDb + 2);
    }

    /// <summary>A wooden piece put down on the table: a round clunk and one small settling knock.</summary>
    private static Wave PieceSetDown()
    {
        Modes.Mode[] table = [new(155, 1, 0.16), new(340, 0.55, 0.1), new(760, 0.2, 0.05), new(1500, 0.06, 0.02)];
        float[] clunk = Modes.Strike(0.3, 0.0025, table);
        float[] settle = Modes.Strike(0.2, 0.002, table.Select(m => m with { Frequency = m.Frequency * 1.08 }).ToArray());
        float[] result = new float[clunk.Length + Wave.SamplesIn(0.07)];
        Mix.Add(result, clunk, 0);
        Mix.Add(result, settle, Wave.SamplesIn(0.07), 0.25f);
        OnePole felt = OnePole.LowPass(2500);
        felt.Process(result);
        return Level(result, EventDb);
    }

    /// <summary>The finished piece: a short, bright fanfare up the major chord that lands on a ringing chord.</summary>
    private static Wave Finish() => Level(Melodic("""
        tempo 150
        time 4/4
        bars 2
        part lead mallet volume 1 pan -0.1 reverb 0.35
        part sparkle bell volume 0.45 pan 0.2 reverb 0.45
        part strum pluck volume 0.6 pan 0.1 reverb 0.3
        part bass bass volume 0.7 reverb 0.1
        lead 1:    C5:0.5 E5 G5 C6:1.5! A5:0.5 C6:0.5 | D6:0.5 E6:3.5!
        sparkle 1: r:4 | r:0.5 C7:3.5
        strum 1:   r:3 F4+A4+C5:1 | G4+C5+E5:4!
        bass 1:    r:3 F2:1 | C2:4
        """), EventDb);

    /// <summary>
    /// Noise shaped into the sound of something turning: a resonant band, crossfaded into a seamless loop.
    /// </summary>
    private static float[] Texture(int length, ulong seed, double centre, double q, double fadeSeconds)
    {
        int fade = Wave.SamplesIn(fadeSeconds);
        float[] noise = new Noise(seed).Fill(length + fade);
        Biquad band = Biquad.BandPass(centre, q);
        band.Process(noise);
        // A band pass leaves a long skirt of highs, which on a scrape turns to hiss.
        Biquad soft = Biquad.LowPass(4000);
        soft.Process(noise);
        return Loop.Crossfade(noise, length, fade);
    }

    /// <summary>A swell at each turn of the wood; <paramref name="depth"/> of 0 is steady and 1 comes and goes fully.</summary>
    private static float Turning(int sample, double depth)
    {
        double turn = TurnsPerSecond * sample / Wave.SampleRate;
        return (float)(1 - depth * (0.5 + 0.5 * Math.Cos(2 * Math.PI * turn)));
    }
}
