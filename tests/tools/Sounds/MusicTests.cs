/*
 * Checks the music scores and their committed MP3 files, and the renderer that turns a score into
 * a wave. The score tests work on parsed text: length, looping and where the marker cues fall. The
 * simmer track is tied to the constants of CookSystem, so a change of the bake timing calls for a
 * new score. The render tests measure level, peak and loop seam on the wave itself, borrowing the
 * seam measures of SoundEffectTests.
 */
using Quillmere.Sounds;

namespace Quillmere.Tests.Tools.Sounds;

public sealed class MusicTests
{
    private static readonly string s_Folder = Path.Combine(Repository.Root, "assets", "music");

    public static TheoryData<string> Tunes => new("menu", "workshop", "about");

    public static TheoryData<string> RhythmTracks => new("rhythm_salad", "rhythm_stew", "rhythm_cake", "rhythm_feast");

    [Theory]
    [MemberData(nameof(Tunes))]
    public void A_tune_loops_for_half_a_minute_or_more_and_its_mp3_is_committed(string name)
    {
        Score score = Load(name);

        Assert.True(score.Loops);
        Assert.InRange(score.Length, 30, 90);
        // The size is in bytes. Reading the length of a missing file throws, so this also proves
        // that the file is there.
        Assert.True(new FileInfo(Path.Combine(s_Folder, name + ".mp3")).Length > 100_000);
    }

    [Theory]
    [MemberData(nameof(RhythmTracks))]
    public void A_rhythm_track_counts_in_then_puts_markers_apart_and_on_accented_hits(string name)
    {
        Score score = Load(name);
        IReadOnlyList<double> markers = score.CueTimes("marker");
        // Collects the start ticks of percussion hits at full velocity, which a score writes with
        // '!'; an unmarked note has 0.7 and is left out.
        HashSet<int> accents = score.Parts.Where(p => p.Instrument.IsPercussion())
            .SelectMany(p => p.Notes).Where(n => n.Velocity >= 1).Select(n => n.Start).ToHashSet();

        Assert.False(score.Loops);
        Assert.InRange(score.Length, 60, 90);
        Assert.True(markers[0] >= 2, "markers travel to the line for two seconds before the first");
        Assert.All(markers.Zip(markers.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.3));
        // Ticks are whole numbers, so a marker must share its tick exactly with an accented hit
        // and no tolerance is needed.
        Assert.All(score.CueTicks["marker"], tick => Assert.Contains(tick, accents));
        // The closing chord lands on the last marker and the piece ends a short cadence later.
        Assert.InRange(score.Length - markers[^1], 1.5, 4);
        Assert.True(new FileInfo(Path.Combine(s_Folder, name + ".mp3")).Length > 100_000);
    }

    [Fact]
    public void The_simmer_beats_on_every_judgement_of_the_bake_gauge_and_closes_on_the_last()
    {
        Score score = Load("simmer");
        // The cast drops any remainder, so an unfinished last step would not count as a judgement.
        int judgements = (int)(CookSystem.CookBakeTotalTime / CookSystem.CookBakeStep);

        // The gauge's run and the tune start together; the gauge judges once a step and ends with the tenth second.
        Assert.Equal(Enumerable.Range(1, judgements).Select(i => (double)(i * CookSystem.CookBakeStep)),
            score.CueTimes("marker"), (a, b) => Math.Abs(a - b) < 1e-9);
        Assert.Equal(CookSystem.CookBakeStep, score.SecondsPerBeat, 1e-9);
        Assert.InRange(score.Length - CookSystem.CookBakeTotalTime, 1, 3);
        Assert.True(new FileInfo(Path.Combine(s_Folder, "simmer.mp3")).Length > 50_000);
    }

    [Fact]
    public void Rendered_music_sits_at_the_common_level_under_the_ceiling_and_loops_without_a_seam()
    {
        Score score = Load("menu");

        Wave wave = MusicRenderer.Render(score);

        Assert.Equal(2, wave.ChannelCount);
        // The wave must have exactly the score's own length, as sound ringing on past the end
        // would otherwise lengthen the loop and put it out of time.
        Assert.Equal(Wave.SamplesIn(score.Length), wave.Length);
        Assert.Equal(MusicRenderer.LevelDb, Mix.GainToDecibels(Loudness.Rms(wave)), 0.5);
        Assert.True(Mix.GainToDecibels(wave.Peak) <= MusicRenderer.CeilingDb + 0.01);
        // Each channel is held to its own material: the jump at the seam may be no larger than a
        // step that 99% of its neighbouring samples stay within.
        Assert.All(wave.Channels, channel =>
            Assert.True(SoundEffectTests.SeamStep(channel) <= SoundEffectTests.TypicalLargeStep(channel)));
    }

    [Fact]
    public void Rendering_a_score_twice_gives_the_same_bytes()
    {
        // Each line fills its bar of four beats; in part a the length 0.5 carries on to the next
        // three notes, giving 4 x 0.5 + 2.
        Score score = Score.Parse("""
            tempo 120
            time 4/4
            bars 1
            part a pluck pan 0.5
            part b shaker
            part c pad
            a 1: C4:0.5 E4 G4 C5 E5:2
            b 1: x x x x
            c 1: C4+E4+G4:4
            """);

        // Both renders use the same Score object, so a render that altered it, or drew on unseeded
        // randomness, would show as a difference.
        Assert.Equal(WavWriter.ToBytes(MusicRenderer.Render(score)), WavWriter.ToBytes(MusicRenderer.Render(score)));
    }

    private static Score Load(string name) => Score.Parse(File.ReadAllText(Path.Combine(s_Folder, name + ".score")));
}
