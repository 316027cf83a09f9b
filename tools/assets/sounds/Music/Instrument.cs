namespace Quillmere.Sounds;

/// <summary>The voices a score can give its parts; the last three are unpitched.</summary>
public enum Instrument
{
    Mallet,
    Bell,
    Pluck,
    Bass,
    Pad,
    Kick,
    Shaker,
    Rim,
}

/// <summary>What the renderer needs to know of each voice.</summary>
public static class Instruments
{
    public static bool IsPercussion(this Instrument instrument) => instrument >= Instrument.Kick;

    /// <summary>One note of the voice, mono, starting at its first sample; <paramref name="held"/> is in seconds.</summary>
    public static float[] Play(this Instrument instrument, int pitch, double held, float velocity, ulong seed) =>
        instrument switch
        {
            Instrument.Mallet => StruckBar.Wood(Pitch.Frequency(pitch), held, velocity),
            Instrument.Bell => StruckBar.Metal(Pitch.Frequency(pitch), held, velocity),
            Instrument.Pluck => PluckedString.Render(Pitch.Frequency(pitch), held, velocity, seed),
            Instrument.Bass => SoftBass.Render(Pitch.Frequency(pitch), held, velocity),
            Instrument.Pad => SoftPad.Render(Pitch.Frequency(pitch), held, velocity),
            Instrument.Kick => Percussion.Kick(velocity),
            Instrument.Shaker => Percussion.Shaker(velocity, seed),
            Instrument.Rim => Percussion.Rim(velocity, seed),
            _ => throw new ArgumentOutOfRangeException(nameof(instrument)),
        };
}
