/*
 * Checks that a finish panel lights stars from the scores held by the kitchen's CookSystem. The
 * test sets totals and scores first, builds two rows of three stars under a hidden panel, then
 * shows the panel and counts the lit ones. Each row is tied to one score by its kind.
 */
using Kest;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class FinishStarsTests : KitchenFixture
{
    [Theory]
    // Scores out of 1000: each row counts its own score's stars only.
    [InlineData(1000, 0, 3, 0)]
    [InlineData(699, 400, 2, 2)]
    [InlineData(99, 1000, 0, 3)]
    public void The_finish_panel_shows_the_stars_of_the_slicing_and_of_the_simmering(int slice, int bake, int sliceStars,
        int bakeStars)
    {
        CookSystem system = MakeKitchen(0);
        system.SliceTotalScore = system.BakeTotalScore = 1000;
        system.SliceScore = slice;
        system.BakeScore = bake;
        var panel = new SceneObject("Finish");
        // Hidden while the rows are built, so that m_Kind and m_starList are set before
        // FinishStars first wakes.
        panel.SetActive(false);
        List<SceneObject> slicing = Row(panel, CookScoreKind.Slice), simmering = Row(panel, CookScoreKind.Bake);

        panel.SetActive(true);

        Assert.Equal(sliceStars, slicing.Count(s => s.ActiveSelf));
        Assert.Equal(bakeStars, simmering.Count(s => s.ActiveSelf));
        // With the counts above, this proves that the row fills from its first star, without gaps.
        Assert.All(slicing.Take(sliceStars).Concat(simmering.Take(bakeStars)), star => Assert.True(star.ActiveSelf));
    }

    private static List<SceneObject> Row(SceneObject panel, CookScoreKind kind)
    {
        var row = new SceneObject(kind + " stars");
        row.Transform.SetParent(panel.Transform, keepWorldPose: false);
        List<SceneObject> fills = [new("Fill1"), new("Fill2"), new("Fill3")];
        FinishStars stars = row.AddComponent<FinishStars>();
        stars.m_Kind = kind;
        stars.m_starList = fills;
        return fills;
    }
}
