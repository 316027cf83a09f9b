/*
 * Checks the template game's levels, progress, stored experience, start of play and background.
 * Much of the state is reached through static members, so a test builds the components it needs,
 * puts stored values or progress in place, and only then raises the event or calls the method that
 * uses them. Preferences must hold the level before SceneLoaded or OnPreReset, which pick the
 * foods from it.
 */
using Tarnwick;
using Tarnwick.UI;
using Vostrel.Core;
using Vostrel.UI;

namespace Quillmere.Tests.Game.Kitchen.Template;

public sealed class TemplateGameTests : RunTest
{
    private static Mesh Named(string name) => new() { Name = name };

    /// <summary>
    /// Level l gets l + 1 meshes, named by level and place, so a test can tell from a name where a
    /// food came from. The random pool uses names of its own.
    /// </summary>
    private LevelsManager Levels(int configured, int randomMeshes = 3)
    {
        var settings = new LevelsSettings
        {
            levels = [.. Enumerable.Range(0, configured).Select(l => new LevelInfo
            {
                meshes = [.. Enumerable.Range(0, l + 1).Select(m => new MeshInfo(Named($"level {l} mesh {m}"), new Vector3(0, 10 * m, 0)))],
            })],
        };
        settings.OnValidate();
        var obj = new SceneObject("levels");
        LevelsManager manager;
        // Creation is held back until the block ends, so the component starts with its levels and
        // meshes already assigned.
        using (Run.Loop.DeferCreation())
        {
            manager = obj.AddComponent<LevelsManager>();
            manager.levels = settings;
            manager.randomMeshes = [.. Enumerable.Range(0, randomMeshes).Select(i => Named($"random {i}"))];
        }
        return manager;
    }

    private static GameManager Game() => new SceneObject("game").AddComponent<GameManager>();

    [Fact]
    public void Past_the_configured_levels_a_level_is_random_and_finishing_it_stores_the_next()
    {
        Levels(3);
        Game();
        new SceneObject("hp").AddComponent<HPManager>();
        // The three configured levels are 0 to 2, so 4 lies past them.
        Preferences.SetInt(LevelsManager.LevelKey, 4);

        Vostrel.Events.SceneLoaded.Call();
        var meshes = new List<MeshInfo>();
        // Each call to GetNextMeshInfo moves on by one food, so this loop uses up the level's
        // list.
        while (LevelsManager.HasNextMesh())
            meshes.Add(LevelsManager.GetNextMeshInfo());
        Vostrel.Events.RequestFinish.Call();

        Assert.True(LevelsManager.IsRandomLevel());
        Assert.Equal(5, LevelsManager.GetLevel());
        Assert.InRange(meshes.Count, 4, 5);
        Assert.All(meshes, m => Assert.StartsWith("random", m.mesh!.Name));
        Assert.All(meshes, m => Assert.InRange(m.rotation.Y, 0f, 359f));
        Assert.Equal(meshes.Count * HPManager.XpForSlicedObject, HPManager.maxProgress);
        // These are the foods of configured level 1, which is 4 % 3 for the level that was loaded;
        // the newly stored 5 would give 2.
        Assert.Equal("level 1 mesh 1", LevelsManager.GetCurrentLevelMeshes()[1].mesh!.Name);
        Assert.Equal(5, Preferences.GetInt(LevelsManager.LevelKey));
    }

    [Fact]
    public void A_configured_level_hands_out_its_own_foods_in_order_and_is_named_by_place()
    {
        LevelsManager manager = Levels(3);
        Preferences.SetInt(LevelsManager.LevelKey, 2);
        manager.OnPreReset();

        var names = new List<string>();
        while (LevelsManager.HasNextMesh())
            names.Add(LevelsManager.GetNextMeshInfo().mesh!.Name);

        // The stored level counts from 0, so 2 is the third level, the one named "Level 3".
        Assert.Equal(["level 2 mesh 0", "level 2 mesh 1", "level 2 mesh 2"], names);
        Assert.Equal(["Level 1", "Level 2", "Level 3"], manager.levels!.levels.Select(l => l.name));
    }

    [Fact]
    public void With_no_levels_and_nothing_to_draw_from_a_game_has_no_foods_and_an_empty_bar()
    {
        Levels(0, randomMeshes: 0).OnPreReset();
        new SceneObject("hp").AddComponent<HPManager>().OnPostReset();
        var image = new SceneObject("bar", rect: true).AddComponent<Image>();
        var text = new SceneObject("count", rect: true);
        text.AddComponent<Text>();
        var hud = new SceneObject("hud", rect: true).AddComponent<Tarnwick.UI.Game>();
        hud.progressImage = image;
        hud.progressText = text.AddComponent<BaseText>();

        hud.UpdateProgress();

        Assert.Empty(LevelsManager.GetCurrentLevelMeshes());
        Assert.False(LevelsManager.HasNextMesh());
        // With a maximum of 0 there is no ratio to take, and the bar must still read as empty.
        Assert.Equal(0f, image.FillAmount);
        Assert.Equal("0/0", text.GetComponent<Text>()!.Value);
    }

    /// <summary>
    /// Full evenness is worth 50 points and fractions are cut off, not rounded: 0.99 * 50 = 49.5
    /// gives 49.
    /// </summary>
    [Theory]
    [InlineData(0.99f, 49)]
    [InlineData(1f, 50)]
    [InlineData(0.54f, 27)]
    public void A_cut_adds_the_whole_points_of_its_evenness(float evenness, int points)
    {
        // Starting from 10 shows that the points are added to the progress and do not replace it.
        HPManager.SetProgress(10);

        HPManager.IncreaseProgress(evenness);

        Assert.Equal(10 + points, HPManager.currentProgress);
    }

    [Fact]
    public void Only_the_first_release_of_a_game_starts_it_until_the_next_reset()
    {
        GameManager game = Game();
        int starts = 0;
        // Kept in a variable so that the same delegate can be taken off again; the finally block
        // does so even if a call throws.
        Action counted = () => starts++;
        Vostrel.Events.GameStart += counted;
        try
        {
            Vostrel.Events.PointerUp.Call();
            Vostrel.Events.PointerUp.Call();
            // The second release is ignored because the game has already started. The reset lets
            // the third one start it again, which makes two starts.
            game.Reset();
            Vostrel.Events.PointerUp.Call();
        }
        finally
        {
            Vostrel.Events.GameStart -= counted;
        }

        Assert.Equal(2, starts);
    }

    [Fact]
    public void Asking_for_a_fill_drains_the_progress_into_the_stored_experience()
    {
        HPManager hp = new SceneObject("hp").AddComponent<HPManager>();
        HPManager.SetHP(100);
        HPManager.SetProgress(120);
        bool filled = false;
        Action done = () => filled = true;
        Vostrel.Events.HpFilled += done;

        Vostrel.Events.RequestHpFill.Call();
        Frames(30);
        (int progress, int xp) halfway = (HPManager.currentProgress, HPManager.GetHP());
        // Waits for HpFilled, but gives up after 200 frames so that a fill that never ends cannot
        // hang the test.
        FramesUntil(() => filled, 200);
        Vostrel.Events.HpFilled -= done;

        // Points move from progress to experience without loss, so the sum stays 120 + 100 = 220
        // even partway through.
        Assert.Equal(220, halfway.progress + halfway.xp);
        Assert.Equal((0, 220), (HPManager.currentProgress, HPManager.GetHP()));
    }

    [Fact]
    public void The_background_cycles_through_its_gradients_and_gives_the_material_back()
    {
        var material = new Material("backdrop");
        // This grey is in none of the gradients, so finding it at the end can only mean that it
        // was put back.
        material.SetColor(GradientColorChange.TopColorName, new Color(0.5f, 0.5f, 0.5f));
        Color[] tops = [new(1, 0, 0), new(0, 1, 0), new(0, 0, 1)];
        var obj = new SceneObject("background");
        GradientColorChange change;
        using (Run.Loop.DeferCreation())
        {
            change = obj.AddComponent<GradientColorChange>();
            (change.material, change.changeColorSpeed) = (material, 1f);
            change.colors = [.. tops.Select(t => new GradientColorChange.Gradient { topColor = t, botomColor = t })];
        }

        var seen = new List<Color>();
        for (int change_ = 0; change_ < 4; change_++)
        {
            // At speed 1 a change takes a second, or 60 frames. The background begins at the first
            // gradient, so the four samples are the second, third, first and second.
            Frames(60);
            seen.Add(material.GetColor(GradientColorChange.TopColorName));
        }
        // Half a change more leaves the material between two colours when the component is
        // destroyed.
        Frames(30);
        EngineObject.Destroy(obj);
        Frames(1);

        // Rounding to one decimal hides the small rest of a blend that is not quite complete at
        // the sampled frame.
        Assert.Equal([tops[1], tops[2], tops[0], tops[1]], seen.Select(c => new Color(MathF.Round(c.R, 1), MathF.Round(c.G, 1), MathF.Round(c.B, 1))));
        Assert.Equal(new Color(0.5f, 0.5f, 0.5f), material.GetColor(GradientColorChange.TopColorName));
    }
}
