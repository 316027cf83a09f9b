/*
 * Covers what surrounds the lathe: the accuracy score, the pattern outline, the lookup tables, the
 * tool button groups and the saved progress. The button tests build a group over child buttons,
 * give it a table and press buttons, then compare the chisel or brush with the highlight colours.
 * The progress tests write real files and read them back through PlayerData or LevelManager, so
 * each prepares its file before loading.
 */
using Kest;
using Quillmere.Tests.Game.World;

namespace Quillmere.Tests.Game.Workshop.Play;

public sealed class ToolAndProgressTests : LathePlayTest
{
    /// <summary>
    /// With lift 0.3 the first target point is 0.3 from the edge and the second 0.2. Tolerance 0.25
    /// accepts the second alone, giving 0.5, and tolerance 0.1 accepts neither. With lift 0.05 both
    /// lie within 0.1, giving 1.
    /// </summary>
    [Theory]
    [InlineData(0f, 0.25f, 1f)]
    [InlineData(0.05f, 0.1f, 1f)]
    [InlineData(0.3f, 0.25f, 0.5f)]
    [InlineData(0.3f, 0.1f, 0f)]
    public void Accuracy_is_the_share_of_target_points_near_the_turned_edge(float lift, float tolerance, float expected)
    {
        Vector2[] edge = [new(-1f, 1f), new(0f, 1f), new(1f, 1f)];
        // Both target points move away from the edge by lift, the second by 0.2 at most.
        Vector2[] target = [new(-0.5f, 1f + lift), new(0.5f, 1f - MathF.Min(lift, 0.2f))];
        Assert.Equal(expected, AccuracyEvaluator.CalculateAccuracy(edge, target, tolerance), 4);
        // With no edge left there is nothing to be near, so the score is 0 even though the target
        // has points.
        Assert.Equal(0f, AccuracyEvaluator.CalculateAccuracy([], target, tolerance));
    }

    [Fact]
    public void The_patterns_outline_is_carried_into_the_workpieces_frame()
    {
        // Points are scaled first and offset afterwards: (1, 2) becomes (2, 6) and then (2.5, 5).
        // The Z parts play no role in the outline.
        var pattern = new PatternShape { points = [new(1f, 2f), new(-1f, 0.5f)], scale = new(2f, 3f, 1f), offset = new(0.5f, -1f, 0f) };
        Assert.Equal([new Vector2(2.5f, 5f), new Vector2(-1.5f, 0.5f)], pattern.TransformedPoints);
    }

    [Fact]
    public void Tables_find_the_first_entry_of_a_name()
    {
        var table = new ColorTable();
        // The second oak differs in colour, and the lookup must still return entry 0.
        table.colorInfoList.AddRange([new() { name = "oak" }, new() { name = "leaf" }, new() { name = "oak", color = new(0f, 0f, 0f, 1f) }]);
        Assert.Same(table.GetColorInfo(0), table.FindColorWithName("oak"));
        Assert.Null(table.FindColorWithName("berry"));
    }

    [Fact]
    public void Only_children_with_a_chisel_become_buttons_and_a_press_highlights_and_puts_the_chisel_on()
    {
        StartWorld(4);
        var table = new ChiselTable();
        table.chiselInfos.AddRange([new() { name = "Flat", prefab = ChiselTemplate("Flat") },
            new() { name = "Round", prefab = ChiselTemplate("Round") }]);
        // The group reads its chisels from the play, so the table has to be in place before Init.
        // It has two entries for four children, which leaves the last two buttons without a
        // chisel.
        PlaySystem.Instance.chiselTable = table;
        var groupObject = new SceneObject("Chisels", rect: true);
        var buttons = new List<Button>();
        for (int i = 0; i < 4; i++)
        {
            var child = new SceneObject("Button " + i, rect: true);
            child.Transform.SetParent(groupObject.Transform);
            child.AddComponent<Image>();
            buttons.Add(child.AddComponent<Button>());
        }
        ChiselButtonGroup group = groupObject.AddComponent<ChiselButtonGroup>();
        World.ChangeState(WorldState.Turning);

        group.Init();
        buttons[1].OnClick.Invoke();
        // This button has no chisel, so the press must leave Round on the lathe and the highlight
        // where it was.
        buttons[3].OnClick.Invoke();

        Assert.Equal(2, group.ButtonDatas.Count);
        Assert.Equal("Round", ((TurningState)Scene.Play.GetState()!).Chisel!.Name);
        Assert.Equal([ChiselButtonGroup.Dimmed, ChiselButtonGroup.Highlighted], group.ButtonDatas.Select(b => b.layoutImage.Color));
    }

    [Fact]
    public void Colour_and_decal_buttons_hand_their_entry_to_the_brush_only_in_their_own_painting_state()
    {
        StartWorld(4);
        Scene.Workpiece.AddComponent<MeshRenderer>();
        Scene.Workpiece.AddComponent<PaintingController>();
        var painterObject = new SceneObject("Painter");
        Painter painter = painterObject.AddComponent<Painter>();
        WorkshopScene.SetField(Scene.Play, "painterGo", painterObject);
        Color tomato = new(0.91f, 0.35f, 0.24f), leaf = new(0.42f, 0.67f, 0.36f);
        var colours = new ColorTable();
        colours.colorInfoList.AddRange([new() { name = "tomato", color = tomato }, new() { name = "leaf", color = leaf }]);
        var star = new Texture(2, 2);
        var decals = new DecalTable();
        decals.decalInfoList.Add(new() { name = "star", texture = star });
        (ColorPaintButtonGroup colourGroup, List<Button> colourButtons) = Group<ColorPaintButtonGroup>(3, g => g.colorTable = colours);
        (DecalPaintButtonGroup decalGroup, List<Button> decalButtons) = Group<DecalPaintButtonGroup>(2, g => g.decalTable = decals);
        // Children beyond the table's length get no entry: three buttons for two colours, and two
        // buttons for one decal.
        Assert.Equal(2, colourGroup.ButtonDatas.Count);
        Assert.Single(decalGroup.ButtonDatas);
        Assert.Equal(tomato, ToolButtonFace(colourButtons[0]).Color);

        Assert.True(Scene.Play.BeginPainting());
        colourButtons[1].OnClick.Invoke();
        // The play is in colour painting, so this press must not reach the brush texture.
        decalButtons[0].OnClick.Invoke();
        Assert.Equal(leaf, painter.color);
        Assert.NotSame(star, painter.brushTexture);

        Scene.Play.CreateOrChangeToNextState();
        decalButtons[0].OnClick.Invoke();
        // Pressed during decal painting: the brush stays white rather than turning tomato, but the
        // highlight still moves to the pressed button, as the last check shows.
        colourButtons[0].OnClick.Invoke();
        Assert.Same(star, painter.brushTexture);
        Assert.Equal(new Color(1f, 1f, 1f, 1f), painter.color);
        Assert.Equal([ChiselButtonGroup.Highlighted, ChiselButtonGroup.Dimmed], colourGroup.ButtonDatas.Select(b => b.layoutImage.Color));
    }

    /// <summary>A tool group with its table set before it is first active, and its children's buttons.</summary>
    private static (T Group, List<Button> Buttons) Group<T>(int children, Action<T> setUp) where T : Component, new()
    {
        var groupObject = new SceneObject(typeof(T).Name, rect: true);
        // Kept inactive while it is built, so the group does not set itself up before setUp has
        // given it a table; activating it at the end starts that with the children in place.
        groupObject.SetActive(false);
        var buttons = new List<Button>();
        for (int i = 0; i < children; i++)
        {
            var child = new SceneObject("Button " + i, rect: true);
            child.Transform.SetParent(groupObject.Transform);
            child.AddComponent<Image>();
            buttons.Add(child.AddComponent<Button>());
            // The face must be the button's first child, because ToolButtonFace looks it up by
            // index 0.
            new SceneObject("Face", rect: true).Transform.SetParent(child.Transform);
            child.Transform.Children[0].SceneObject.AddComponent<Image>();
        }
        T group = groupObject.AddComponent<T>();
        setUp(group);
        groupObject.SetActive(true);
        return (group, buttons);
    }

    private static Image ToolButtonFace(Button button) => button.Transform.Children[0].SceneObject.GetComponent<Image>()!;

    [Fact]
    public void The_progress_file_holds_the_record_as_compact_json_and_a_shorter_save_replaces_it()
    {
        string folder = Directory.CreateTempSubdirectory().FullName;
        PlayerData.FilePath = Path.Combine(folder, PlayerData.FileName);
        new PlayerData { levelIndex = 12345, moneyScore = 67890 }.Save();
        // The second record is shorter than the first, so a save that overwrote without truncating
        // would leave the tail of the old text behind.
        new PlayerData().Save();
        Assert.Equal("{\"levelIndex\":1,\"moneyScore\":0}", File.ReadAllText(PlayerData.FilePath));

        File.WriteAllText(PlayerData.FilePath, "not a record");
        var kept = new PlayerData { levelIndex = 4 };
        // Text that cannot be parsed neither throws nor resets the record; level 4 stays.
        kept.Load();
        Assert.Equal(4, kept.levelIndex);
        Directory.Delete(folder, true);
    }

    /// <summary>
    /// Level 11 lies past the last one and restarts at 1 while the money of 5 is kept. Level 7 is
    /// taken as it is. A null text stands for no file, which gives the defaults 1 and 0 and creates
    /// the file.
    /// </summary>
    [Theory]
    [InlineData("{\"levelIndex\":11,\"moneyScore\":5}", 1, 5)]
    [InlineData("{\"levelIndex\":7,\"moneyScore\":2}", 7, 2)]
    [InlineData(null, 1, 0)]
    public void Loading_the_progress_restarts_past_the_last_level_and_makes_a_missing_file(string? text, int level, int money)
    {
        string file = Path.Combine(AssetBundleUtility.PersistentDataFolder, PlayerData.FileName);
        Directory.CreateDirectory(AssetBundleUtility.PersistentDataFolder);
        if (text != null)
            File.WriteAllText(file, text);
        else
            File.Delete(file);
        LevelManager manager = LevelManager.Instance;

        // The manager is a shared instance that may already hold a record, so loading is forced to
        // make it read the file prepared above.
        manager.Load(forceLoading: true);

        Assert.Equal((level, money), (manager.PlayerData!.levelIndex, manager.PlayerData.moneyScore));
        Assert.True(File.Exists(file));
        PlayerData first = manager.PlayerData;
        // Without forcing, a record already loaded is kept as the same object.
        manager.Load(forceLoading: false);
        Assert.Same(first, manager.PlayerData);
    }
}
