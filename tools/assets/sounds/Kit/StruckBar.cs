namespace Quillmere.Sounds;

/// <summary>
/// A bar struck with a soft mallet, as a few decaying modes above the fundamental. The wooden body rings briefly with
/// a low overtone near four times the pitch; the metal one rings long with a slow shimmer.
/// </summary>
public static class StruckBar
{
    private readonly record struct Mode(double Ratio, double Level, double DecayShare);

    private static readonly Mode[] s_Wood = [new(1, 1, 1), new(3.93, 0.16, 0.28), new(9.6, 0.04, 0.1)];
    private static readonly Mode[] s_Metal = [new(1, 1, 1), new(4.0, 0.1, 0.35), new(10.1, 0.025, 0.12)];

    /// <summary>A wooden bar: warm, short and round.</summary>
    public static float[] Wood(double frequency, double held, float velocity) =>
        Strike(s_Wood, frequency, held, velocity, Math.Clamp(1.4 * Math.Sqrt(262 / frequency), 0.35, 2.4), 0);

    /// <summary>A metal bar: bright, long and shimmering, for sparkle on top.</summary>
    public static float[] Metal(double frequency, double held, float velocity) =>
        Strike(s_Metal, frequency, held, velocity, Math.Clamp(3.2 * Math.Sqrt(523 / frequency), 1.2, 4.5), 4.5);

    private static float[] Strike(Mode[] modes, double frequency, double held, float velocity, double decay60,
        double shimmerRate)
    {
        // Harder strokes bring the overtones out; a soft one is almost a pure tone.
        double brightness = 0.45 + 0.55 * velocity;
        // Let go, the bar is damped: it dies within a quarter of a second of the note's end.
        double damped = held + 0.25;
        double length = Math.Min(decay60, damped + 0.1);
        double attack = 0.003 + 0.004 * (1 - velocity);
        Modes.Mode[] ringing = modes.Select(mode => new Modes.Mode(frequency * mode.Ratio,
            mode.Level * (mode.Ratio == 1 ? 1 : brightness), decay60 * mode.DecayShare)).ToArray();
        float[] samples = Modes.Strike(length, attack, ringing);
        for (int i = 0; i < samples.Length; i++)
        {
            double t = (double)i / Wave.SampleRate;
            double shimmer = shimmerRate > 0 ? 1 - 0.18 * (0.5 - 0.5 * Math.Cos(2 * Math.PI * shimmerRate * t)) : 1;
            double release = t <= held ? 1 : Math.Exp(-6.9 * (t - held) / (damped - held));
            samples[i] *= (float)(velocity * shimmer * release);
        }
        return samples;
    }
}
