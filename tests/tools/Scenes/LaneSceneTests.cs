/*
 * Compares the beat lists stored in lane scenes with the scores of the tunes they play. The scene
 * is loaded as a plain YAML tree, and Components searches it for components by type name, so no
 * engine objects are created. One test matches beat times with the score's marker cues, and the
 * other matches the number of beats with the number of cake pieces.
 */
using Quillmere.Sounds;
using YamlDotNet.RepresentationModel;

namespace Quillmere.Tests.Tools.Scenes;

public sealed class LaneSceneTests
{
    /// <summary>
    /// Found once, when the class is initialised; if the search throws, the tests that need this
    /// class fail with a type initialisation error.
    /// </summary>
    private static readonly string s_Assets = FindAssets();

    [Theory]
    [InlineData("Level_1", "rhythm_salad")]
    [InlineData("Level_6", "rhythm_cake")]
    public void A_lane_levels_markers_fall_on_the_marker_beats_of_its_tune(string scene, string tune)
    {
        Score score = Score.Parse(File.ReadAllText(Path.Combine(s_Assets, "music", tune + ".score")));
        // Exactly one timeline must play the tune; none or two make Single throw. Timelines
        // without an m_Music entry are passed over.
        YamlMappingNode timeline = Components(LoadScene(scene), "Kest.BeatLaneTimeline")
            .Single(c => c.Children.TryGetValue("m_Music", out YamlNode? music) && music.ToString().Contains(tune, StringComparison.Ordinal));

        float[] beats = ((YamlSequenceNode)timeline["m_Beats"]).Select(b => float.Parse(b.ToString(), System.Globalization.CultureInfo.InvariantCulture)).ToArray();

        IReadOnlyList<double> cues = score.CueTimes("marker");
        // The counts are compared first because Zip stops at the shorter list and would hide
        // missing or extra beats. The pairs are then matched in order, within a millisecond.
        Assert.Equal(cues.Count, beats.Length);
        Assert.All(cues.Zip(beats), pair => Assert.Equal(pair.First, pair.Second, 0.001));
    }

    [Fact]
    public void The_berry_cake_has_a_piece_for_every_marker_of_its_lane()
    {
        YamlMappingNode root = LoadScene("Level_6");
        YamlMappingNode timeline = Components(root, "Kest.BeatLaneTimeline").Single(c => c.Children.ContainsKey("m_Beats"));
        YamlMappingNode step = Components(root, "MakeCakerState").Single();

        Assert.Equal(((YamlSequenceNode)timeline["m_Beats"]).Children.Count, ((YamlSequenceNode)step["m_StepItems_1"]).Children.Count);
    }

    private static YamlMappingNode LoadScene(string name)
    {
        var stream = new YamlStream();
        using var reader = new StreamReader(Path.Combine(s_Assets, "AssetsPackage", "Scenes", name + ".scene.yaml"));
        stream.Load(reader);
        return (YamlMappingNode)stream.Documents[0].RootNode;
    }

    /// <summary>Every component of the given type on the scene's objects and their children.</summary>
    private static IEnumerable<YamlMappingNode> Components(YamlNode node, string type)
    {
        // A list is searched item by item, and a scalar holds no components.
        if (node is YamlSequenceNode list)
            return list.SelectMany(child => Components(child, type));
        if (node is not YamlMappingNode map)
            return [];
        // The key must equal the type as it is written in the scene, prefix included:
        // "Kest.BeatLaneTimeline" does not find "BeatLaneTimeline". An entry whose value is not a
        // mapping is skipped.
        IEnumerable<YamlMappingNode> own = map.Children.Where(p => p.Key.ToString() == type && p.Value is YamlMappingNode)
            .Select(p => (YamlMappingNode)p.Value);
        // The search goes down through these three keys and no others, so a key of the same name
        // inside a component's own values is not taken for a component.
        return own.Concat(map.Children.Where(p => p.Key.ToString() is "objects" or "children" or "components")
            .SelectMany(p => Components(p.Value, type)));
    }

    private static string FindAssets()
    {
        for (DirectoryInfo? folder = new(AppContext.BaseDirectory); folder is not null; folder = folder.Parent)
            if (File.Exists(Path.Combine(folder.FullName, "Quillmere.slnx")))
                return Path.Combine(folder.FullName, "assets");
        throw new DirectoryNotFoundException("The repository's assets folder was not found.");
    }
}
