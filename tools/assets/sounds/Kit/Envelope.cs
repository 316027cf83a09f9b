namespace Quillmere.Sounds;

/// <summary>Amplitude shapes over time, in seconds; every one starts from silence without a step.</summary>
public static class Envelope
{
    /// <summary>A raised-cosine rise from 0 to 1 over <paramref name="attack"/> seconds, then 1.</summary>
    public static float Rise(double t, double attack) =>
        t >= attack ? 1f : t <= 0 ? 0f : (float)(0.5 - 0.5 * Math.Cos(Math.PI * t / attack));

    /// <summary>A soft rise followed by an exponential fall that loses 60 dB in <paramref name="decay60"/> seconds.</summary>
    public static float Strike(double t, double attack, double decay60) =>
        t <= 0 ? 0f : Rise(t, attack) * (float)Math.Exp(-6.907755 * Math.Max(0, t - attack) / decay60);

    /// <summary>
    /// Attack, decay to a sustain level, and release once the note is let go at <paramref name="held"/> seconds.
    /// The release starts from wherever the level stood, so a short note does not jump.
    /// </summary>
    public static float Adsr(double t, double held, double attack, double decay, float sustain, double release)
    {
        if (t <= 0)
            return 0f;
        if (t < held)
            return HeldLevel(t, attack, decay, sustain);
        float from = HeldLevel(held, attack, decay, sustain);
        return from * (float)Math.Exp(-6.907755 * (t - held) / release);
    }

    private static float HeldLevel(double t, double attack, double decay, float sustain) =>
        t < attack ? Rise(t, attack) : sustain + (1f - sustain) * (float)Math.Exp(-4.6 * (t - attack) / decay);
}
