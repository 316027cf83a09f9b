/*
 * Checks how a cut is scored, worded and played out. Two tests call the scoring and the wording
 * directly with chosen values. The third wires a level, food, slice point and cutter into a scene,
 * then drives it with the static PointerUp event and counted frames. Its order matters: the level
 * data and the cutter's fields are set before GameManager.Reset, and canCut is sampled between
 * releases because it changes as frames pass.
 */
using Tarnwick;
using Tarnwick.UI;
using Vostrel.Core;

namespace Quillmere.Tests.Game.Kitchen.Template;

public sealed class TemplateKnifeTests : RunTest
{
    /// <summary>A flat strip of two triangles from x = 0 to x = width.</summary>
    private static Mesh Strip(float width)
    {
        var mesh = new Mesh { Vertices = [new(0, 0, 0), new(width, 0, 0), new(width, 0, 1), new(0, 0, 1)] };
        mesh.SetIndices(0, [0, 2, 1, 0, 3, 2]);
        return mesh;
    }

    /// <summary>
    /// Widths 1 and 3 are shares of 25 and 75; the smaller gains 2, giving 27 and 73. The gain
    /// stops at half: 49 and 51 become 50 and 50, not 51 and 49.
    /// </summary>
    [Theory]
    [InlineData(1f, 1f, 50, 50)]
    [InlineData(1f, 3f, 27, 73)]
    [InlineData(3f, 1f, 73, 27)]
    [InlineData(1f, 99f, 3, 97)]
    [InlineData(0.49f, 0.51f, 50, 50)]
    public void A_split_is_scored_by_area_with_the_smaller_share_raised_towards_half(float a, float b, int first, int second)
    {
        Cutter.CalculateSlicePercentage(Strip(a), Strip(b), out int left, out int right, 2);

        Assert.Equal((first, second), (left, right));
        // GetArea gives twice the area, so a strip of width 3 yields 6; the factor cancels when
        // shares are compared.
        Assert.Equal(2f * a, Extensions.GetArea(Strip(a)), 4);
    }

    [Theory]
    [InlineData(0, "awesome")]
    [InlineData(4, "awesome")]
    [InlineData(5, "notBad")]
    [InlineData(14, "notBad")]
    [InlineData(46, "bad")]
    public void The_word_after_a_cut_follows_how_far_apart_the_halves_are(int delta, string list)
    {
        SlicePercantage panel = new SceneObject("impression", rect: true).AddComponent<SlicePercantage>();
        string[] words = list switch { "awesome" => panel.awesome, "notBad" => panel.notBad, _ => panel.bad };

        // Asked ten times, so that a word picked differently from call to call still has to stay
        // in its list.
        for (int i = 0; i < 10; i++)
            Assert.Contains(panel.GetImpression(delta), words);
    }

    [Fact]
    public void A_release_cuts_only_once_the_food_has_grown_in_and_the_halves_are_scored_and_cleared()
    {
        var level = new SceneObject("levels");
        using (Run.Loop.DeferCreation())
        {
            level.AddComponent<LevelsManager>().levels = new LevelsSettings
            {
                levels = [new LevelInfo { meshes = [new MeshInfo(TestSolids.Box(new Vector3(0.5f)), Vector3.Zero)] }],
            };
        }
        new SceneObject("hp").AddComponent<HPManager>();
        var knifeObject = new SceneObject("knife");
        var food = new SceneObject("food");
        food.AddComponent<MeshRenderer>().Material = new Material();
        food.AddComponent<Base>();
        var point = new SceneObject("slice point");
        // A quarter turn about z lays the point's up axis along x. The box is symmetric about the
        // origin, so a cut through its centre leaves equal halves, hence (50, 50).
        point.Transform.Rotation = Rotations.Euler(0f, 0f, 90f);
        Cutter cutter = new SceneObject("cutter").AddComponent<Cutter>();
        (cutter.cutter, cutter.objectToSlice, cutter.slicePoint) = (knifeObject.AddComponent<Base>(), food, point.Transform);
        var cuts = new List<(int, int)>();
        Action<int, int> heard = (l, r) => cuts.Add((l, r));
        Vostrel.Events.SuccessfulSlice += heard;
        try
        {
            new SceneObject("game").AddComponent<GameManager>().Reset();
            // The first two releases, at frames 0 and 10, must cut nothing; the single entry
            // expected in cuts belongs to the third, made after canCut has turned true.
            Vostrel.Events.PointerUp.Call();
            Frames(10);
            bool earlyCut = cutter.canCut;
            Vostrel.Events.PointerUp.Call();
            Frames(30);
            bool ready = cutter.canCut;
            Vostrel.Events.PointerUp.Call();
            Frames(60 * 3);

            Assert.False(earlyCut);
            Assert.True(ready);
            Assert.Equal([(50, 50)], cuts);
            Assert.Equal(HPManager.XpForSlicedObject, HPManager.currentProgress);
            Assert.False(food.ActiveSelf);
            Assert.Null(SceneObject.Find("Lower_Hull"));
            Assert.Null(SceneObject.Find("Upper_Hull"));
        }
        finally
        {
            // The event is static, so a handler left on it would outlive this test.
            Vostrel.Events.SuccessfulSlice -= heard;
        }
    }
}
