using System.Globalization;
using Kest;
using Quillmere.Engine.Audio;
using Quillmere.Sounds;
using YamlDotNet.RepresentationModel;

namespace Quillmere.Tests.Tools.Levels;

/// <summary>Checks each kitchen scene's timing lanes against the tunes they follow.</summary>
public sealed class KitchenLaneTests
{
    private static readonly string s_Assets = Path.Combine(Repository.Root, "assets");

    public static TheoryData<string> LaneScenes => new(Directory.GetFiles(Path.Combine(s_Assets, "AssetsPackage", "Scenes"),
        "Level_*.scene.yaml").Where(f => File.ReadAllText(f).Contains("BeatLaneTimeline", StringComparison.Ordinal))
        .Select(Path.GetFileName).Order()!);

    [Theory]
    [MemberData(nameof(LaneScenes))]
    public void A_lane_drops_a_marker_on_each_marker_beat_of_its_tune_and_one_item_belongs_to_each(string scene)
    {
        var components = Components(Path.Combine(s_Assets, "AssetsPackage", "Scenes", scene)).ToList();
        // A timeline with music feeds a lane; one without only sends its step's signals.
        var lanes = components.Where(c => c.Name.EndsWith("BeatLaneTimeline", StringComparison.Ordinal)
            && c.Fields.Children.ContainsKey("m_Music")).Select(c => c.Fields).ToList();
        Assert.NotEmpty(lanes);
        foreach (YamlMappingNode lane in lanes)
        {
            // The lane is handed the timeline, whose music it then runs by.
            Assert.True(lane.Children.ContainsKey("m_Lane"), $"a timeline with music in {scene} names no lane");
            string tune = Path.GetFileNameWithoutExtension(Scalar(lane, "m_Music"));
            Score score = Score.Parse(File.ReadAllText(Path.Combine(s_Assets, "music", tune + ".score")));
            double[] beats = ((YamlSequenceNode)lane["m_Beats"]).Select(n => double.Parse(((YamlScalarNode)n).Value!,
                System.Globalization.CultureInfo.InvariantCulture)).ToArray();

            IReadOnlyList<double> cues = score.CueTimes("marker");
            Assert.Equal(cues.Count, beats.Length);
            Assert.All(cues.Zip(beats), pair => Assert.Equal(pair.First, pair.Second, 1e-3));
            // The lane ends after as many markers as its step has items: the foods' slices, or the cake's pieces.
            bool cake = lane.Children.ContainsKey("m_Lane") && Scalar(lane, "m_Lane").EndsWith("#CakeOperateUI", StringComparison.Ordinal);
            int items = cake
                ? ((YamlSequenceNode)components.Single(c => c.Name == "MakeCakerState").Fields["m_StepItems_1"]).Children.Count
                : components.Where(c => c.Name == "SliceObjController").Sum(c => int.Parse(Scalar(c.Fields, "m_SliceCount"),
                    System.Globalization.CultureInfo.InvariantCulture));
            Assert.Equal(beats.Length, items);
        }
    }

    [Theory]
    [MemberData(nameof(LaneScenes))]
    public void Each_marker_stands_in_the_middle_of_its_perfect_window_within_10_ms_of_its_beat_in_the_decoded_tune(string scene)
    {
        var components = Components(Path.Combine(s_Assets, "AssetsPackage", "Scenes", scene)).ToList();
        foreach (YamlMappingNode lane in components.Where(c => c.Name.EndsWith("BeatLaneTimeline", StringComparison.Ordinal)
            && c.Fields.Children.ContainsKey("m_Music")).Select(c => c.Fields))
        {
            string tune = Path.GetFileName(Scalar(lane, "m_Music"));
            AudioClip clip = AudioClip.Decode(File.ReadAllBytes(Path.Combine(s_Assets, "music", tune)), tune);
            float[] strikes = Strikes(clip);
            LaneSettings settings = lane.Children.ContainsKey("m_Lane") && Scalar(lane, "m_Lane").EndsWith("#CakeOperateUI", StringComparison.Ordinal)
                ? LaneSettings.Cake : LaneSettings.Slice;
            var late = new List<string>();
            foreach (float beat in ((YamlSequenceNode)lane["m_Beats"]).Select(n => float.Parse(((YamlScalarNode)n).Value!, CultureInfo.InvariantCulture)))
            {
                // When the marker sent for this beat has run to the middle of its PERFECT window.
                double middle = LaneTiming.SignalTime(beat, settings)
                    + (LaneTiming.SpawnDistance - settings.PerfectLead) / CookSystem.SliceTraceSpeed;
                double onset = Onset(strikes, middle);
                if (System.Math.Abs(onset - middle) > 0.010)
                    late.Add($"{beat}: {1000 * (onset - middle):0} ms");
            }
            Assert.True(late.Count == 0, $"{tune} strikes off its markers at {string.Join(", ", late)}");
        }
    }

    /// <summary>
    /// Seconds in each step of the measure of strikes (a millisecond), and how far either side of a marker a strike is
    /// looked for.
    /// </summary>
    private const double StrikeStep = 0.001, SearchSeconds = 0.06;

    /// <summary>
    /// How sharply the tune rises in each millisecond: the energy of its sample-to-sample change, which a struck note
    /// or a drum lifts at once and a held chord hardly at all.
    /// </summary>
    private static float[] Strikes(AudioClip clip)
    {
        var energy = new float[(int)(clip.Length / StrikeStep)];
        float last = 0f;
        for (int frame = 0; frame < clip.Frames; frame++)
        {
            int bin = (int)(frame / (StrikeStep * clip.SampleRate));
            if (bin >= energy.Length)
                break;
            float mono = 0f;
            for (int c = 0; c < clip.Channels; c++)
                mono += clip.Sample(frame * clip.Channels + c);
            float change = mono - last;
            last = mono;
            energy[bin] += change * change;
        }
        return energy;
    }

    /// <summary>
    /// The start of the strongest strike near <paramref name="around"/>: the first millisecond that rises a fifth of
    /// the way from the quiet before it to its height.
    /// </summary>
    private static double Onset(float[] strikes, double around)
    {
        int from = System.Math.Max(5, (int)((around - SearchSeconds) / StrikeStep));
        int to = System.Math.Min(strikes.Length - 1, (int)((around + SearchSeconds) / StrikeStep));
        int peak = from;
        for (int i = from; i <= to; i++)
        {
            if (strikes[i] > strikes[peak])
                peak = i;
        }
        // The quiet before it is the least of the 40 ms leading up to it; the strike starts where it first clears
        // a fifth of its height above that quiet.
        int lead = System.Math.Max(1, peak - 40);
        float floor = strikes[lead..peak].Min();
        float rise = floor + 0.2f * (strikes[peak] - floor);
        int start = lead;
        while (strikes[start] < rise)
            start++;
        return start * StrikeStep;
    }

    private static IEnumerable<(string Name, YamlMappingNode Fields)> Components(string file)
    {
        var yaml = new YamlStream();
        using (var reader = new StreamReader(file))
            yaml.Load(reader);
        var pending = new Stack<YamlNode>([yaml.Documents[0].RootNode]);
        while (pending.Count > 0)
        {
            YamlNode node = pending.Pop();
            if (node is YamlSequenceNode list)
            {
                foreach (YamlNode item in list)
                    pending.Push(item);
                continue;
            }
            if (node is not YamlMappingNode map)
                continue;
            foreach ((YamlNode key, YamlNode value) in map.Children)
            {
                if (((YamlScalarNode)key).Value == "components" && value is YamlSequenceNode components)
                {
                    foreach (YamlMappingNode component in components.OfType<YamlMappingNode>())
                    {
                        (YamlNode name, YamlNode fields) = component.Children.Single();
                        if (fields is YamlMappingNode mapping)
                            yield return (((YamlScalarNode)name).Value!, mapping);
                    }
                }
                else
                {
                    pending.Push(value);
                }
            }
        }
    }

    private static string Scalar(YamlMappingNode map, string key) => ((YamlScalarNode)map[key]).Value!;
}
