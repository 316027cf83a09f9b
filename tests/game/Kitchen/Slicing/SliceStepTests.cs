/*
 * Checks the cutting side of the step: a tap starts a stroke of the knife, the cut takes effect as
 * the knife lands, and the number of used-up markers decides which food is on the board. Many
 * tests tap with no marker on the lane, which keeps cutting apart from grading, and raise
 * SliceUIItemRecoce by hand to use markers up. After a cut, objectToSlice is the piece still to be
 * sliced, while the food's m_sliceObjList holds the pieces cut off.
 */
using Kest;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class SliceStepTests() : SlicingTest(laterSteps: 1)
{
    /// <summary>
    /// Enough frames for a stroke to land its cut and bring the knife back up. The tests that wait
    /// only 3 frames act before the knife lands.
    /// </summary>
    private const int StrokeFrames = 12;

    /// <summary>
    /// With two foods of four markers, counts 1 to 4 belong to food 0 and 5 to 8 to food 1. Zero
    /// already means the first food, and 9 is past the last one, which gives -1.
    /// </summary>
    [Theory]
    [InlineData(0, 0)]
    [InlineData(1, 0)]
    [InlineData(4, 0)]
    [InlineData(5, 1)]
    [InlineData(8, 1)]
    [InlineData(9, -1)]
    public void Used_up_markers_belong_to_the_foods_in_list_order(int markers, int food)
    {
        Food(4);
        Food(4);

        Assert.Equal(food, Step.ComputerCurrentSliceObjIndex(markers));
    }

    [Fact]
    public void Entering_shows_the_first_food_and_sets_the_steps_totals()
    {
        SliceObjController first = Food(3);
        first.InitPos = new Vector3(0f, 0.5f, 0f);
        Food(2);
        // A score left from before must be cleared on entering.
        Kitchen.SliceScore = 90;

        Play();

        Assert.True(first.SceneObject.ActiveSelf);
        Assert.Same(first.SceneObject, Step.objectToSlice);
        Assert.Equal(first.InitPos, first.Transform.LocalPosition);
        Assert.Equal(5, Kitchen.TotalSliceRateItemCount);
        // The best total is a streak of PERFECT hits, 60 for the first and 75 for each later one:
        // 60 + 4 * 75 = 360.
        Assert.Equal(5 * 75 - 15, Kitchen.SliceTotalScore);
        Assert.Equal(0, Kitchen.SliceScore);
        Assert.True(Panel.SceneObject.ActiveSelf);
        Assert.True(Panel.Lane.IsCanTracing);
    }

    [Fact]
    public void A_tap_cuts_the_food_as_the_knife_lands_and_the_upper_piece_moves_aside()
    {
        SliceObjController food = Food(4);
        Play();

        Tap();
        Assert.False(Step.CanCut);
        Frames(StrokeFrames);

        SceneObject lower = Step.objectToSlice!;
        // A cut replaces the food with new objects; the food itself is only switched off.
        Assert.NotSame(food.SceneObject, lower);
        Assert.False(food.SceneObject.ActiveSelf);
        SceneObject upper = food.m_sliceObjList.Single();
        Assert.Same(food.Transform.Parent, upper.Transform.Parent);
        Assert.Contains(food.m_SliceMaterial!, lower.GetComponent<MeshRenderer>()!.Materials);
        Assert.True(Step.CanCut);
        Assert.Equal(KnifeHeight, Knife.GetLocalPositionY(), 3);
        Frames(20);
        Assert.NotEqual(lower.Transform.Position, upper.Transform.Position);
    }

    [Fact]
    public void A_tap_during_the_knifes_stroke_does_not_cut()
    {
        SliceObjController food = Food(4);
        Play();

        Tap();
        Frames(3);
        // The cut is moved to where it would find food again, so a single piece proves that the
        // second tap was ignored and did not merely miss.
        MoveCutTo(0f);
        Tap();
        Frames(StrokeFrames);

        Assert.Single(food.m_sliceObjList);
    }

    [Fact]
    public void The_next_food_shows_when_its_first_marker_is_used_up_and_the_pieces_before_are_destroyed()
    {
        SliceObjController first = Food(1);
        SliceObjController second = Food(1);
        Play();
        Tap();
        Frames(StrokeFrames);
        // The pieces are copied first, because the change of food empties the list.
        List<SceneObject> pieces = [.. first.m_sliceObjList, Step.objectToSlice!];

        // The first call uses up the only marker of food 0, which stays current at a count of 1.
        // The second makes the count 2, which belongs to food 1.
        Vostrel.Events.SliceUIItemRecoce.Call();
        Vostrel.Events.SliceUIItemRecoce.Call();
        Frames(1);

        Assert.All(pieces, piece => Assert.False(piece.IsAlive));
        Assert.Empty(first.m_sliceObjList);
        Assert.Same(second.SceneObject, Step.objectToSlice);
        Assert.Equal(1, Step.CurrentSliceObjIndex);
    }

    [Fact]
    public void A_cut_worked_out_for_one_food_is_dropped_when_the_food_changes_before_the_knife_lands()
    {
        SliceObjController first = Food(1);
        SliceObjController second = Food(4);
        Play();

        Tap();
        Frames(3);
        // Two markers used up bring in the second food while the stroke is still on its way down.
        // The pending cut must then touch neither food.
        Vostrel.Events.SliceUIItemRecoce.Call();
        Vostrel.Events.SliceUIItemRecoce.Call();
        Frames(StrokeFrames);

        Assert.Same(second.SceneObject, Step.objectToSlice);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Empty(second.m_sliceObjList);
        Assert.Empty(first.m_sliceObjList);
    }

    [Fact]
    public void After_the_lane_ends_taps_no_longer_cut_even_when_a_stroke_was_under_way()
    {
        SliceObjController food = Food(4);
        Play();

        Tap();
        Frames(3);
        // The stroke under way still lands and leaves its one piece, but its end must not set
        // CanCut again, or the next tap would cut a second.
        Vostrel.Events.SlicUIEnd.Call();
        Frames(StrokeFrames);
        MoveCutTo(0f);
        Tap();
        Frames(StrokeFrames);

        Assert.False(Step.CanCut);
        Assert.Single(food.m_sliceObjList);
    }

    [Fact]
    public void The_tap_that_uses_up_the_last_marker_is_judged_but_does_not_cut()
    {
        // One marker is the whole step, so judging it ends the lane before the same tap can start
        // a stroke. The 60 points show that the tap was judged.
        SliceObjController food = Food(1);
        Play();
        Spawn();
        PutOldestBeforeLine(0f);

        Tap();
        Frames(StrokeFrames);

        Assert.Equal(60, Kitchen.SliceScore);
        Assert.Empty(food.m_sliceObjList);
        Assert.Same(food.SceneObject, Step.objectToSlice);
    }

    [Fact]
    public void A_miss_and_an_empty_lane_still_cut()
    {
        SliceObjController food = Food(4);
        Play();
        Tap();
        Frames(StrokeFrames);
        Spawn();
        // At 300 units the marker is far outside the widest window of 100, so the tap is a MISS.
        PutOldestBeforeLine(300f);
        MoveCutTo(0f);

        Tap();
        Frames(StrokeFrames);

        Assert.Equal(2, food.m_sliceObjList.Count);
        Assert.Equal(1, Panel.Lane.CountOf(CookSliceResult.MISS));
    }

    [Fact]
    public void Resetting_puts_the_knife_to_rest_and_stops_cutting()
    {
        Food(4);
        Play();
        Tap();
        Frames(3);

        Step.Reset();
        // Runs on past the time the stroke would have taken, so anything left of it would show in
        // the checks below.
        Frames(StrokeFrames);

        Assert.False(Step.CanCut);
        Assert.Equal(new Vector3(0f, 1f, 0f), Knife.Transform.Position);
        Assert.False(Step.SceneObject.ActiveSelf);
        Assert.Equal(-1, Step.CurrentSliceObjIndex);
    }
}
