/*
 * Checks the scoring rules: points for a grade, stars for a share of the best score, and where the
 * totals are kept. GradeKeeper counts the run of equal grades, takes the points for it and adds
 * them to the slice or bake score of CookSystem. That score is also written to Preferences under
 * the level's id once a level is loaded; otherwise it stays in memory.
 */
using Kest;
using static Kest.CookSliceResult;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class ScoringTests : KitchenFixture
{
    /// <summary>
    /// A repeat adds a flat 15 to the base of 30, 45 or 60, while MISS and NONE stay at 0 even when
    /// repeated.
    /// </summary>
    [Theory]
    [InlineData(PERFECT, 0, 60)]
    [InlineData(PERFECT, 1, 75)]
    [InlineData(GREAT, 0, 45)]
    [InlineData(GREAT, 1, 60)]
    [InlineData(GOOD, 0, 30)]
    [InlineData(GOOD, 1, 45)]
    [InlineData(MISS, 1, 0)]
    [InlineData(NONE, 1, 0)]
    public void A_judgement_scores_by_its_grade_with_a_bonus_when_the_grade_repeats(CookSliceResult grade, int repeat, int points)
    {
        Assert.Equal(points, CookScore.Points(grade, repeat));
        Assert.Equal(points, MakeKitchen(0).GetBakeScoreByResult(grade, repeat));
    }

    /// <summary>
    /// The limits are inclusive at 0.1, 0.4 and 0.7 of the total: for 290 they fall at 29, 116 and
    /// 203. A total of zero or less gives no stars.
    /// </summary>
    [Theory]
    [InlineData(0, 285, 0)]
    [InlineData(28, 285, 0)]
    [InlineData(29, 290, 1)]
    [InlineData(115, 290, 1)]
    [InlineData(116, 290, 2)]
    [InlineData(202, 290, 2)]
    [InlineData(203, 290, 3)]
    [InlineData(285, 285, 3)]
    [InlineData(0, -15, 0)]
    [InlineData(0, 0, 0)]
    public void Stars_follow_the_share_of_the_best_score(int score, int total, int stars)
    {
        Assert.Equal(stars, CookScore.Stars(score, total));
    }

    /// <summary>
    /// The first item gives 60 and each later one 75, so n items give 75n - 15; four give 285.
    /// </summary>
    [Theory]
    [InlineData(0, -15)]
    [InlineData(1, 60)]
    [InlineData(4, 285)]
    [InlineData(20, 1485)]
    public void The_best_score_is_every_item_perfect_in_a_row(int items, int best)
    {
        Assert.Equal(best, CookScore.BestScore(items));
        var keeper = new GradeKeeper(CookScoreKind.Slice);
        MakeKitchen(0);
        for (int i = 0; i < items; i++)
            keeper.Judge(PERFECT);
        // For no items the formula yields -15, but nothing was judged and the score is still 0.
        Assert.Equal(System.Math.Max(0, best), CookSystem.Instance.SliceScore);
    }

    /// <summary>
    /// The bonus does not grow with the run: the third GREAT gives 60 like the second. A different
    /// grade in between starts the count again at 1.
    /// </summary>
    [Theory]
    [InlineData(new[] { GOOD, GOOD, GREAT, GREAT, GREAT }, new[] { 30, 45, 45, 60, 60 }, new[] { 1, 2, 1, 2, 3 })]
    [InlineData(new[] { PERFECT, MISS, PERFECT, PERFECT }, new[] { 60, 0, 60, 75 }, new[] { 1, 1, 1, 2 })]
    [InlineData(new[] { MISS, MISS, GOOD }, new[] { 0, 0, 30 }, new[] { 1, 2, 1 })]
    public void A_keeper_scores_each_grade_with_its_run(CookSliceResult[] grades, int[] points, int[] runs)
    {
        CookSystem system = MakeKitchen(0);
        var keeper = new GradeKeeper(CookScoreKind.Bake);

        // ToArray makes each grade be judged once; a lazy sequence would judge them again at each
        // assertion and add to the score twice.
        GradeJudgement[] judged = grades.Select(keeper.Judge).ToArray();

        Assert.Equal(points, judged.Select(j => j.Points));
        Assert.Equal(runs, judged.Select(j => j.Count));
        Assert.Equal(points.Sum(), system.BakeScore);
        Assert.Equal(0, system.SliceScore);
        keeper.Clear();
        Assert.Equal(0, keeper.CountOf(grades[^1]));
    }

    [Fact]
    public void The_stored_score_is_that_of_the_latest_step_not_the_best()
    {
        RegisterLevel(5);
        CookWorldManager.Instance.CurrentLevelId = 5;
        CookWorldManager.Instance.StartEditWorld();
        CookSystem system = MakeKitchen(0);
        Frames(2);
        var keeper = new GradeKeeper(CookScoreKind.Slice);

        system.SliceScore = 0;
        for (int i = 0; i < 4; i++)
            keeper.Judge(PERFECT);
        // Setting zero starts a new step after a run worth 285. The single GOOD then stores 30
        // over the higher value, and the -5 below is ignored.
        system.SliceScore = 0;
        keeper.Judge(GOOD);
        system.SliceScore = -5;

        Assert.Equal(30, Preferences.GetInt("LevelSliceScoreKey_5"));
        Assert.Equal(30, system.SliceScore);
    }

    [Fact]
    public void Without_a_loaded_level_the_scores_live_in_memory_and_ignore_negatives()
    {
        CookSystem system = MakeKitchen(0);

        system.BakeScore = 120;
        system.BakeScore = -5;
        system.SliceScore = 45;

        Assert.Equal(120, system.BakeScore);
        Assert.Equal(45, system.SliceScore);
        Assert.False(Preferences.HasKey("LevelBakeScoreKey_0"));
    }
}
