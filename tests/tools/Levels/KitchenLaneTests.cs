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
