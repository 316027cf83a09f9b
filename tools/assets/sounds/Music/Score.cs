namespace Quillmere.Sounds;

/// <summary>
/// A piece of music as read from a score: its tempo and metre, its parts with their notes, and its cues, the named
/// beats that game code follows. Times are kept in ticks of a beat, so cues sit exactly on the beat grid.
/// </summary>
public sealed class Score
{
    /// <summary>Ticks in one beat: enough for halves, thirds, quarters, sixths, eighths, twelfths and sixteenths.</summary>
    public const int TicksPerBeat = 48;

    internal Score(double tempo, int beatsPerBar, int beatUnit, int bars, bool loops, IReadOnlyList<ScorePart> parts,
        IReadOnlyDictionary<string, IReadOnlyList<int>> cues)
    {
        Tempo = tempo;
        BeatsPerBar = beatsPerBar;
        BeatUnit = beatUnit;
        Bars = bars;
        Loops = loops;
        Parts = parts;
        CueTicks = cues;
    }

    /// <summary>Beats per minute; a beat is one note of the metre's lower number.</summary>
    public double Tempo { get; }

    public int BeatsPerBar { get; }

    /// <summary>The lower number of the metre: 4 when a beat is a quarter note, 8 when it is an eighth.</summary>
    public int BeatUnit { get; }

    public int Bars { get; }

    /// <summary>Whether the piece repeats: then its last bar leads back into its first.</summary>
    public bool Loops { get; }

    public IReadOnlyList<ScorePart> Parts { get; }

    /// <summary>Every cue by name, as tick positions from the start in increasing order.</summary>
    public IReadOnlyDictionary<string, IReadOnlyList<int>> CueTicks { get; }

    public double SecondsPerBeat => 60.0 / Tempo;

    public int LengthInTicks => Bars * BeatsPerBar * TicksPerBeat;

    /// <summary>Seconds from the start to the end of the last bar.</summary>
    public double Length => SecondsAt(LengthInTicks);

    public double SecondsAt(int tick) => tick * SecondsPerBeat / TicksPerBeat;

    /// <summary>The times of a cue's beats in seconds from the start; empty when the score has no such cue.</summary>
    public IReadOnlyList<double> CueTimes(string name) =>
        CueTicks.TryGetValue(name, out IReadOnlyList<int>? ticks) ? ticks.Select(SecondsAt).ToArray() : [];

    /// <summary>Reads a score; a mistake throws <see cref="ScoreFormatException"/> naming its line.</summary>
    public static Score Parse(string text) => ScoreParser.Parse(text);
}

/// <summary>One voice of a score and what it plays; volume is a gain, pan runs from -1 (left) to 1 (right).</summary>
public sealed record ScorePart(string Name, Instrument Instrument, float Volume, float Pan, float Reverb,
    IReadOnlyList<ScoreNote> Notes);

/// <summary>A note, a chord or an unpitched hit, placed and held in ticks; velocity runs from 0 to 1.</summary>
public sealed record ScoreNote(int Start, int Length, IReadOnlyList<int> Pitches, float Velocity);
