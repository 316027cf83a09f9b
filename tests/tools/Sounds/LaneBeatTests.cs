/*
 * Reads lane timelines straight from the scene text with a regular expression and checks their
 * beats against the marker cues of the score named by the lane's music. Scenes are picked by a
 * plain text search, so a new scene with a lane joins the test by itself.
 */
using System.Globalization;
using System.Text.RegularExpressions;
using Quillmere.Sounds;

namespace Quillmere.Tests.Tools.Sounds;

/// <summary>The beats that a kitchen scene's lanes are hit on are the marker cues of the rhythm track they play.</summary>
public sealed partial class LaneBeatTests
{
    private const double Tolerance = 0.010;

    public static TheoryData<string> KitchenScenes => new(
        Directory.EnumerateFiles(Path.Combine(Repository.Root, "assets", "AssetsPackage", "Scenes"), "*.scene.yaml")
            .Where(f => File.ReadAllText(f).Contains("BeatLaneTimeline", StringComparison.Ordinal))
            .Select(Path.GetFileName).Order(StringComparer.Ordinal)!);

    [Theory]
    [MemberData(nameof(KitchenScenes))]
    public void Every_lane_marker_falls_on_a_marker_cue_of_its_own_music(string scene)
    {
        string text = File.ReadAllText(Path.Combine(Repository.Root, "assets", "AssetsPackage", "Scenes", scene));
        MatchCollection lanes = Lane().Matches(text);
        // A scene picked for containing the name, but with no block that the pattern can read,
        // fails here and does not pass unchecked.
        Assert.NotEmpty(lanes);
        foreach (Match lane in lanes)
        {
            string music = lane.Groups["music"].Value;
            double[] beats = lane.Groups["beats"].Value.Split(',', StringSplitOptions.RemoveEmptyEntries | StringSplitOptions.TrimEntries)
                .Select(b => double.Parse(b, CultureInfo.InvariantCulture)).ToArray();
            IReadOnlyList<double> cues = Score.Parse(File.ReadAllText(Path.Combine(Repository.Root, "assets", "music", music + ".score")))
                .CueTimes("marker");

            Assert.NotEmpty(beats);
            // The check runs one way: each beat needs a cue within 10 ms, but a cue may go without
            // a beat.
            Assert.All(beats, beat => Assert.True(cues.Any(cue => Math.Abs(cue - beat) <= Tolerance),
                $"{scene}: the marker at {beat} s is on no marker cue of {music}"));
            // The least gap is 0.29 s with the tolerance, so 2.0 and 2.25 fail. Beats out of order
            // give a negative gap and fail too.
            Assert.All(beats.Zip(beats.Skip(1)), pair => Assert.True(pair.Second - pair.First >= 0.3 - Tolerance,
                $"{scene}: markers at {pair.First} s and {pair.Second} s are closer than a knife stroke allows"));
        }
    }

    /// <summary>
    /// m_Music must come first and m_Beats next, with nothing but comments between them; another
    /// key there would leave the lane unmatched. The beats must be an inline list.
    /// </summary>
    [GeneratedRegex(@"BeatLaneTimeline:\s*\n\s*m_Music: !asset Music/(?<music>\w+)\.mp3(?:\s*#[^\n]*)*\s*m_Beats: \[(?<beats>[^\]]*)\]")]
    private static partial Regex Lane();
}
