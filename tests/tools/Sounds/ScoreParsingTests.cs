/*
 * Pins down the score language through short texts given to Score.Parse: notes and rests in ticks,
 * cue times in seconds, the copy statement, and the errors for malformed lines. The expected
 * values rest on 48 ticks to a beat, so a change of that resolution would alter the numbers here.
 * Error cases check the line number together with part of the message.
 */
using Quillmere.Sounds;

namespace Quillmere.Tests.Tools.Sounds;

public sealed class ScoreParsingTests
{
    private const string Header = "tempo 90\ntime 4/4\nbars 4\n";

    [Fact]
    public void A_score_gives_its_metre_parts_and_notes_in_ticks()
    {
        Score score = Score.Parse(Header + """
            loop on
            part lead mallet volume 0.5 pan -0.25   # a comment
            lead 1: C4:1.5 F#4+A4:0.5! r:1 Bb3:1? | D5:4
            """);

        Assert.Equal((90.0, 4, 4, 4, true), (score.Tempo, score.BeatsPerBar, score.BeatUnit, score.Bars, score.Loops));
        ScorePart lead = Assert.Single(score.Parts);
        Assert.Equal((Instrument.Mallet, 0.5f, -0.25f), (lead.Instrument, lead.Volume, lead.Pan));
        // C4 for 1.5 beats takes 72 ticks, the chord for 0.5 takes 24, and the rest moves Bb3 from
        // 96 to 144. D5 opens bar 2 at 4 x 48 = 192. The velocity is 0.7 unmarked, 1 with '!' and
        // 0.42 with '?'.
        Assert.Equal(
            [(0, 72, "60", 0.7f), (72, 24, "66 69", 1f), (144, 48, "58", 0.42f), (192, 192, "74", 0.7f)],
            lead.Notes.Select(n => (n.Start, n.Length, string.Join(' ', n.Pitches), n.Velocity)));
        // Sixteen beats at 90 a minute last about 10.67 seconds.
        Assert.Equal(4 * 4 * 60 / 90.0, score.Length, 12);
    }

    /// <summary>
    /// At tempo 90 a beat lasts 2/3 s, so hits after 2 and 3.5 beats fall at 4/3 and 7/3. In 6/8
    /// the tempo counts eighths: at 180, three of them last one second.
    /// </summary>
    [Theory]
    [InlineData("tempo 90\ntime 4/4", "x:2 x:1.5 x:0.5", new[] { 0.0, 4 / 3.0, 7 / 3.0 })]
    [InlineData("tempo 120\ntime 4/4", "r:0.5 x:1/3 x:1/3 x:1/3 r:2.5", new[] { 0.25, 0.25 + 1 / 6.0, 0.25 + 2 / 6.0 })]
    [InlineData("tempo 180\ntime 6/8", "x:3 x:3", new[] { 0.0, 1.0 })]
    public void Cue_times_fall_exactly_on_the_beat_grid(string metre, string beats, double[] seconds)
    {
        Score score = Score.Parse($"{metre}\nbars 2\ncue marker 2: {beats}");

        // The cue line starts at bar 2, so one whole bar is added to each expected time.
        double bar = score.BeatsPerBar * score.SecondsPerBeat;
        Assert.Equal(seconds.Select(s => s + bar), score.CueTimes("marker"), (a, b) => Math.Abs(a - b) < 1e-12);
        Assert.Empty(score.CueTimes("nothing"));
    }

    [Fact]
    public void Copy_repeats_bars_of_every_part_and_cue_or_only_those_named()
    {
        Score score = Score.Parse("tempo 60\ntime 2/4\nbars 6\n" + """
            part a pluck
            part b kick
            a 1: C4:2 | D4:2
            b 1: x:2 | x:2
            cue beat 1: x:1 x | r:2
            copy 1-2 to 2 5
            copy b 1 to 4
            """);

        // Dividing by 48 turns ticks into beats; with two beats to a bar, bar 2 starts at 2 and
        // bar 5 at 8.
        int[] Starts(string part) => score.Parts.Single(p => p.Name == part).Notes.Select(n => n.Start / 48).ToArray();
        // Copying bars 1-2 onto bar 2 takes bar 2 as it was before the copy, so nothing is doubled twice over.
        Assert.Equal([0, 2, 2, 4, 8, 10], Starts("a"));
        // A copy adds to what the target bar holds, hence the double 2. The later copy of bar 1 to
        // bar 4 names b alone, which gives it the extra 6.
        Assert.Equal([0, 2, 2, 4, 6, 8, 10], Starts("b"));
        Assert.Equal([0, 1, 2, 3, 8, 9], score.CueTicks["beat"].Select(t => t / 48));
    }

    /// <summary>
    /// Blank and comment lines count towards the line number, as the case expecting 7 shows. A
    /// fifth of a beat is 9.6 ticks and is refused, while a third is 16 and is allowed.
    /// </summary>
    [Theory]
    [InlineData("tempo 90\nbars 4\ntime 4/4\npart a mallet\na 1: H4:4", 5, "'H4' is not a pitch")]
    [InlineData(Header + "part a mallet\na 1: C4:3 | D4:1", 5, "'|' at bar 1, beat 4 is not on a bar line")]
    [InlineData(Header + "part a mallet\na 1: C4:4 | C4:2", 5, "the line ends at bar 2, beat 3")]
    [InlineData(Header + "part a mallet\na 1: C4:1 C4 C4 C4 C4 C4 C4 C4 | C4:4", 5, "a '|' is missing before the note at bar 2")]
    [InlineData(Header + "part a mallet\n\n# notes\na 3: C4:8 | C4:4", 7, "runs past the last bar, 4")]
    [InlineData(Header + "part a mallet\na 1: C4:1/5 r:3.8", 5, "'1/5' beats is not a whole number")]
    [InlineData(Header + "part a kick\na 1: C4:4", 5, "'C4' is not 'x' or 'r'")]
    [InlineData(Header + "part a horn", 4, "'horn' is not an instrument")]
    [InlineData(Header + "part bars mallet", 4, "'bars' is a statement")]
    [InlineData(Header + "part a mallet\npart a pluck", 5, "'a' is declared twice")]
    [InlineData(Header + "part a mallet tone 3", 4, "'tone' is not a part option")]
    [InlineData(Header + "b 1: C4:4", 4, "'b' is neither a statement nor a declared part")]
    [InlineData(Header + "copy 2-5 to 1", 4, "last bar 5 is outside")]
    [InlineData(Header + "copy 1-2 to 4", 4, "copying to bar 4 runs past the last bar")]
    [InlineData("time 4/4\nbars 2\npart a mallet", 3, "tempo must be given before this")]
    [InlineData("tempo 90\ntime 4/4", 2, "bars must be given before this")]
    [InlineData("tempo fast", 1, "'fast' is not a number")]
    [InlineData("time 4/3", 1, "the beat unit is")]
    [InlineData("loop maybe", 1, "loop is 'on' or 'off'")]
    public void A_malformed_line_is_rejected_with_its_number(string text, int line, string problem)
    {
        ScoreFormatException error = Assert.Throws<ScoreFormatException>(() => Score.Parse(text));

        Assert.Equal(line, error.Line);
        Assert.StartsWith($"line {line}: ", error.Message);
        Assert.Contains(problem, error.Message);
    }
}
