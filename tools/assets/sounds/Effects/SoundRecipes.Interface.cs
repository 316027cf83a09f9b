namespace Quillmere.Sounds;

public static partial class SoundRecipes
{
    /// <summary>A small wooden tock, like tapping a painted block.</summary>
    private static Wave ButtonClick()
    {
        float[] samples = Modes.Strike(0.09, 0.0008, new(1420, 1, 0.05), new(2950, 0.35, 0.025), new(520, 0.4, 0.06));
        return Level(samples, QuietDb);
    }

    /// <summary>A tick so light it is more felt than heard, for the pointer passing over a button.</summary>
    private static Wave ButtonHover()
    {
        float[] samples = Modes.Strike(0.05, 0.002, new(2350, 1, 0.03), new(4700, 0.2, 0.015));
        return Level(samples, FaintDb);
    }

    /// <summary>A round bubble of a pop: a tone that leaps up an octave and a half as it fades.</summary>
    private static Wave Popup()
    {
        float[] samples = Glide.Render(0.12, t => 320 + 700 * (1 - Math.Exp(-t / 0.025)),
            t => Envelope.Strike(t, 0.003, 0.1));
        OnePole soften = OnePole.LowPass(3000);
        soften.Process(samples);
        return Level(samples, EventDb);
    }

    /// <summary>Air moving past as a panel slides in: noise through a band that sweeps up and back.</summary>
    private static Wave PanelWhoosh()
    {
        const double seconds = 0.38;
        float[] noise = new Noise(11).Fill(Wave.SamplesIn(seconds));
        StateVariableFilter band = default;
        for (int i = 0; i < noise.Length; i++)
        {
            double x = (double)i / noise.Length;
            double centre = 450 + 2200 * Math.Sin(Math.PI * Math.Pow(x, 0.8));
            float level = (float)Math.Pow(Math.Sin(Math.PI * Math.Pow(x, 0.6)), 2);
            noise[i] = band.BandPass(noise[i], centre, 1.6) * level;
        }
        // Air, not hiss: what the band lets through far above it is taken off.
        Biquad soft = Biquad.LowPass(3600);
        soft.Process(noise);
        return Level(noise, QuietDb);
    }

    private static Wave StarAppear() => Level(Melodic("""
        tempo 150
        time 4/4
        bars 1
        part twinkle bell volume 1 reverb 0.45
        part under mallet volume 0.5 reverb 0.3
        twinkle 1: G6:0.5? C7:0.5 E7:3!
        under 1: r:0.5 C6:3.5?
        """), EventDb);
}
