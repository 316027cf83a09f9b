// The score format, one statement a line. A '#' at the start of a line or after a space starts a comment that runs
// to the end of the line (inside a pitch such as F#4 it is a sharp).
//
//   tempo 90                     beats per minute
//   time 4/4                     beats per bar / what note is a beat (6/8: six eighth-note beats, tempo in eighths)
//   bars 16                      the length in bars; notes may ring on past the end (into the start, if it loops)
//   loop on                      the piece repeats (on or off; off unless said)
//   part lead mallet volume 0.6 pan -0.2 reverb 0.35
//                                a voice: name, instrument, then optional volume (gain), pan (-1 left to 1 right)
//                                and reverb (send, 0 to 1). Instruments: mallet bell pluck bass pad (pitched),
//                                kick shaker rim (unpitched).
//   lead 1: E5:1 D5 C5:2 | G4:0.5 A4 C5:3
//                                notes of a part from the start of a bar. A note is a pitch (C4 is middle C;
//                                sharps '#', flats 'b'), a chord of pitches joined by '+' (C4+E4+G4), 'r' for a rest
//                                or, on an unpitched part, 'x' for a hit. ':' gives its length in beats (2, 0.5,
//                                1.5, 1/3); without one a note is as long as the one before it on the line, and the
//                                first is one beat. '!' after a note or its length accents it (C5!:2, C5:2!) and
//                                '?' plays it softly. '|' marks a bar line and must fall on one; each note starts in
//                                the bar after the last '|' (or the line's first bar), though it may be held across
//                                bar lines. A line ends on a bar line.
//   cue marker 2: x:2 x | x:1 x x x
//                                named beats for game code, written like an unpitched part: each 'x' is a cue beat.
//   copy 1-4 to 5 9              repeats bars 1 to 4 of every part and cue at bar 5 and again at bar 9
//   copy lead bass 1-2 to 7      the same for the parts or cues named only
//
// Statements run in order: tempo, time and bars come before any part, a part is declared before its notes,
// and a copy takes what has been written above it.

using System.Globalization;

namespace Quillmere.Sounds;

/// <summary>Reads the text of a score into a <see cref="Score"/>, checking every line as it goes.</summary>
internal sealed class ScoreParser
{
    private const float NormalVelocity = 0.7f, AccentVelocity = 1f, SoftVelocity = 0.42f;

    private static readonly Dictionary<string, Instrument> s_Instruments =
        Enum.GetValues<Instrument>().ToDictionary(i => i.ToString().ToLowerInvariant(), StringComparer.Ordinal);

    private static readonly string[] s_Statements = ["tempo", "time", "bars", "loop", "part", "cue", "copy"];

    private readonly Dictionary<string, PartBuilder> m_Parts = new(StringComparer.Ordinal);
    private readonly Dictionary<string, List<int>> m_Cues = new(StringComparer.Ordinal);
    private double m_Tempo;
    private int m_BeatsPerBar, m_BeatUnit, m_Bars;
    private bool m_Loops;
    private int m_Line;

    public static Score Parse(string text)
    {
        ScoreParser parser = new();
        string[] lines = text.Split('\n');
        for (int i = 0; i < lines.Length; i++)
        {
            parser.m_Line = i + 1;
            string line = WithoutComment(lines[i]).Trim();
            if (line.Length > 0)
                parser.Statement(line);
        }
        return parser.Build();
    }

    private static string WithoutComment(string line)
    {
        for (int i = 0; i < line.Length; i++)
            if (line[i] == '#' && (i == 0 || char.IsWhiteSpace(line[i - 1])))
                return line[..i];
        return line;
    }

    private void Statement(string line)
    {
        string[] words = line.Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        switch (words[0])
        {
            case "tempo":
                Expect(words.Length == 2, "tempo takes one number of beats per minute");
                m_Tempo = Number(words[1], 20, 400, "tempo");
                break;
            case "time":
                Time(words);
                break;
            case "bars":
                Expect(words.Length == 2, "bars takes one whole number");
                m_Bars = (int)Whole(words[1], 1, 1000, "bars");
                break;
            case "loop":
                Expect(words.Length == 2 && words[1] is "on" or "off", "loop is 'on' or 'off'");
                m_Loops = words[1] == "on";
                break;
            case "part":
                Part(words);
                break;
            case "cue":
                Events(line, cue: true);
                break;
            case "copy":
                Copy(words);
                break;
            default:
                Expect(m_Parts.ContainsKey(words[0]), $"'{words[0]}' is neither a statement nor a declared part");
                Events(line, cue: false);
                break;
        }
    }

    private void Time(string[] words)
    {
        string[] halves = words.Length == 2 ? words[1].Split('/') : [];
        Expect(halves.Length == 2, "time is written as beats/unit, such as 4/4 or 6/8");
        m_BeatsPerBar = (int)Whole(halves[0], 1, 32, "beats per bar");
        m_BeatUnit = (int)Whole(halves[1], 1, 32, "beat unit");
        Expect(m_BeatUnit is 1 or 2 or 4 or 8 or 16 or 32, "the beat unit is 1, 2, 4, 8, 16 or 32");
    }

    private void Part(string[] words)
    {
        RequireHeader();
        Expect(words.Length >= 3 && words.Length % 2 == 1, "part is: part <name> <instrument> [option value]...");
        string name = words[1];
        Expect(!m_Parts.ContainsKey(name) && !m_Cues.ContainsKey(name), $"'{name}' is declared twice");
        Expect(IsName(name), $"'{name}' is not a name (letters, digits and '_', starting with a letter)");
        Expect(!s_Statements.Contains(name), $"'{name}' is a statement and cannot name a part");
        Expect(s_Instruments.TryGetValue(words[2], out Instrument instrument), $"'{words[2]}' is not an instrument");
        PartBuilder part = new(name, instrument);
        for (int i = 3; i < words.Length; i += 2)
        {
            switch (words[i])
            {
                case "volume": part.Volume = (float)Number(words[i + 1], 0, 4, "volume"); break;
                case "pan": part.Pan = (float)Number(words[i + 1], -1, 1, "pan"); break;
                case "reverb": part.Reverb = (float)Number(words[i + 1], 0, 1, "reverb"); break;
                default: throw Problem($"'{words[i]}' is not a part option (volume, pan, reverb)");
            }
        }
        m_Parts.Add(name, part);
    }

    /// <summary>Notes of a part, "part-name bar: token...", or beats of a cue, "cue cue-name bar: token...".</summary>
    private void Events(string line, bool cue)
    {
        RequireHeader();
        int colon = line.IndexOf(':');
        Expect(colon > 0, "the bar number is followed by ':'");
        string[] head = line[..colon].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries);
        Expect(head.Length == (cue ? 3 : 2),
            cue ? "a cue line is: cue <name> <bar>: beats" : "a part line is: <part> <bar>: notes");
        string name = head[^2];
        Expect(!cue || !m_Parts.ContainsKey(name), $"'{name}' is already a part");
        int bar = (int)Whole(head[^1], 1, m_Bars, "bar");
        bool unpitched = cue || m_Parts[name].Instrument.IsPercussion();
        int barLength = m_BeatsPerBar * Score.TicksPerBeat;
        int start = (bar - 1) * barLength;
        int position = start, length = Score.TicksPerBeat, barEnd = start + barLength;
        foreach (string token in line[(colon + 1)..].Split((char[]?)null, StringSplitOptions.RemoveEmptyEntries))
        {
            if (token == "|")
            {
                Expect((position - start) % barLength == 0, $"'|' at {Where(position)} is not on a bar line");
                barEnd = position + barLength;
                continue;
            }
            Expect(position < barEnd, $"a '|' is missing before the note at {Where(position)}");
            (IReadOnlyList<int>? pitches, int? given, float velocity) = Note(token, unpitched);
            length = given ?? length;
            if (pitches is not null)
            {
                if (cue)
                    Cue(name).Add(position);
                else
                    m_Parts[name].Notes.Add(new ScoreNote(position, length, pitches, velocity));
            }
            position += length;
        }
        Expect(position > start, "a line of notes needs at least one note or rest");
        Expect((position - start) % barLength == 0, $"the line ends at {Where(position)}, not on a bar line");
        Expect(position <= m_Bars * barLength, $"the line runs past the last bar, {m_Bars}");
    }

    /// <summary>A token's pitches (empty for a hit, null for a rest), its length in ticks if given, and its velocity.</summary>
    private (IReadOnlyList<int>? Pitches, int? Length, float Velocity) Note(string token, bool unpitched)
    {
        float velocity = NormalVelocity;
        int colon = token.IndexOf(':');
        int mark = colon > 0 && token[colon - 1] is '!' or '?' ? colon - 1 : token[^1] is '!' or '?' ? token.Length - 1 : -1;
        if (mark >= 0)
        {
            velocity = token[mark] == '!' ? AccentVelocity : SoftVelocity;
            token = token.Remove(mark, 1);
            colon = token.IndexOf(':');
        }
        int? length = colon < 0 ? null : Duration(token[(colon + 1)..]);
        string what = colon < 0 ? token : token[..colon];
        if (what == "r")
            return (null, length, velocity);
        if (unpitched)
        {
            Expect(what == "x", $"'{what}' is not 'x' or 'r': this line has no pitches");
            return ([], length, velocity);
        }
        List<int> pitches = [];
        foreach (string name in what.Split('+'))
        {
            Expect(Pitch.TryParse(name, out int pitch), $"'{name}' is not a pitch, a rest or a hit");
            pitches.Add(pitch);
        }
        return (pitches, length, velocity);
    }

    private int Duration(string text)
    {
        double beats;
        int slash = text.IndexOf('/');
        if (slash >= 0)
            beats = Number(text[..slash], 0, 64, "length") / Number(text[(slash + 1)..], 1, 64, "length");
        else
            beats = Number(text, 0, 64, "length");
        double ticks = beats * Score.TicksPerBeat;
        Expect(ticks >= 1 && Math.Abs(ticks - Math.Round(ticks)) < 1e-6,
            $"'{text}' beats is not a whole number of 1/{Score.TicksPerBeat} beats");
        return (int)Math.Round(ticks);
    }

    /// <summary>copy [name...] a[-b] to c [d...]</summary>
    private void Copy(string[] words)
    {
        RequireHeader();
        int to = Array.IndexOf(words, "to");
        Expect(to >= 2 && to < words.Length - 1, "copy is: copy [names] <first>-<last> to <bar> [bar...]");
        string range = words[to - 1];
        string[] names = words[1..(to - 1)];
        foreach (string name in names)
            Expect(m_Parts.ContainsKey(name) || m_Cues.ContainsKey(name), $"'{name}' is not a part or a cue");
        string[] ends = range.Split('-');
        Expect(ends.Length is 1 or 2, $"'{range}' is not a bar or a range of bars");
        int first = (int)Whole(ends[0], 1, m_Bars, "bar");
        int last = ends.Length == 2 ? (int)Whole(ends[1], first, m_Bars, "last bar") : first;
        int barLength = m_BeatsPerBar * Score.TicksPerBeat;
        int from = (first - 1) * barLength, until = last * barLength;
        bool Chosen(string name) => names.Length == 0 || names.Contains(name);
        // Taken before any copy lands, so that a copy over its own source does not copy itself again.
        var notes = m_Parts.Values.Where(p => Chosen(p.Name))
            .Select(p => (p.Notes, Source: p.Notes.Where(n => n.Start >= from && n.Start < until).ToArray())).ToArray();
        var cues = m_Cues.Where(c => Chosen(c.Key))
            .Select(c => (Ticks: c.Value, Source: c.Value.Where(t => t >= from && t < until).ToArray())).ToArray();
        foreach (string target in words[(to + 1)..])
        {
            int bar = (int)Whole(target, 1, m_Bars, "bar");
            Expect(bar + (last - first) <= m_Bars, $"copying to bar {bar} runs past the last bar, {m_Bars}");
            int shift = (bar - first) * barLength;
            foreach ((List<ScoreNote> list, ScoreNote[] source) in notes)
                list.AddRange(source.Select(n => n with { Start = n.Start + shift }));
            foreach ((List<int> ticks, int[] source) in cues)
                ticks.AddRange(source.Select(t => t + shift));
        }
    }

    private Score Build()
    {
        RequireHeader();
        ScorePart[] parts = m_Parts.Values.Select(p => new ScorePart(p.Name, p.Instrument, p.Volume, p.Pan, p.Reverb,
            p.Notes.OrderBy(n => n.Start).ToArray())).ToArray();
        Dictionary<string, IReadOnlyList<int>> cues = m_Cues.ToDictionary(c => c.Key,
            c => (IReadOnlyList<int>)c.Value.Distinct().Order().ToArray(), StringComparer.Ordinal);
        return new Score(m_Tempo, m_BeatsPerBar, m_BeatUnit, m_Bars, m_Loops, parts, cues);
    }

    private List<int> Cue(string name)
    {
        if (!m_Cues.TryGetValue(name, out List<int>? ticks))
        {
            Expect(IsName(name), $"'{name}' is not a name (letters, digits and '_', starting with a letter)");
            m_Cues.Add(name, ticks = []);
        }
        return ticks;
    }

    private void RequireHeader()
    {
        Expect(m_Tempo > 0, "tempo must be given before this");
        Expect(m_BeatsPerBar > 0, "time must be given before this");
        Expect(m_Bars > 0, "bars must be given before this");
    }

    private double Number(string text, double min, double max, string what)
    {
        Expect(double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value)
            && double.IsFinite(value), $"'{text}' is not a number");
        Expect(value >= min && value <= max, $"{what} {text} is outside {min} to {max}");
        return value;
    }

    private double Whole(string text, double min, double max, string what)
    {
        Expect(int.TryParse(text, NumberStyles.None, CultureInfo.InvariantCulture, out int value),
            $"'{text}' is not a whole number");
        Expect(value >= min && value <= max, $"{what} {text} is outside {min} to {max}");
        return value;
    }

    private string Where(int tick)
    {
        int barLength = m_BeatsPerBar * Score.TicksPerBeat;
        double beat = 1 + (double)(tick % barLength) / Score.TicksPerBeat;
        return $"bar {tick / barLength + 1}, beat {beat.ToString("0.###", CultureInfo.InvariantCulture)}";
    }

    private static bool IsName(string name) =>
        char.IsAsciiLetter(name[0]) && name.All(c => char.IsAsciiLetterOrDigit(c) || c == '_');

    private void Expect(bool condition, string problem)
    {
        if (!condition)
            throw Problem(problem);
    }

    private ScoreFormatException Problem(string problem) => new(Math.Max(1, m_Line), problem);

    private sealed class PartBuilder(string name, Instrument instrument)
    {
        public string Name { get; } = name;
        public Instrument Instrument { get; } = instrument;
        public float Volume { get; set; } = 1f;
        public float Pan { get; set; }
        public float Reverb { get; set; } = 0.3f;
        public List<ScoreNote> Notes { get; } = [];
    }
}
