/*
 * Checks how the marker lane grades, drops, reuses and counts its markers. Spawn sends a marker,
 * PutOldestBeforeLine scrolls the trace until the oldest one stands at a chosen distance, and Tap
 * has it judged. Food comes before Play, because the foods' counts set how many markers the step
 * takes. With one later step configured, the end of the lane reaches Journal as ShowNextStepUI,
 * not ShowFinishUI.
 */
using Kest;
using static Kest.CookSliceResult;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class SliceLaneTests() : SlicingTest(laterSteps: 1)
{
    /// <summary>
    /// The rows sit at the edges of the windows, which include their upper bound: 35 is still
    /// PERFECT and 35.01 is GREAT, 100 is still GOOD and 100.5 a MISS.
    /// </summary>
    [Theory]
    [InlineData(0f, PERFECT, 60)]
    [InlineData(35f, PERFECT, 60)]
    [InlineData(35.01f, GREAT, 45)]
    [InlineData(50f, GREAT, 45)]
    [InlineData(100f, GOOD, 30)]
    [InlineData(100.5f, MISS, 0)]
    public void A_tap_is_graded_by_the_markers_distance_from_the_line(float distance, CookSliceResult grade, int points)
    {
        Food(4);
        Play();
        Spawn();
        PutOldestBeforeLine(distance);

        Tap();

        Assert.Equal(1, Panel.Lane.CountOf(grade));
        Assert.Equal(points, Kitchen.SliceScore);
        // A MISS leaves the marker on the lane for a later tap.
        Assert.Equal(grade == MISS ? 1 : 0, Panel.Lane.CurrentItems.Count);
        Assert.Same(GradeClips[(int)grade], Panel.m_GradeSound!.Clip);
    }

    [Fact]
    public void A_marker_that_passes_the_line_is_dropped_ungraded_and_the_streak_goes_on()
    {
        Food(4);
        Play();
        int usedUp = 0;
        Vostrel.Events.SliceUIItemRecoce += () => usedUp++;
        Spawn();
        PutOldestBeforeLine(10f);
        Tap();
        Spawn();
        PutOldestBeforeLine(10f);

        // Three frames of scrolling carry the marker over its last 10 units and past the line.
        Frames(3);
        Assert.Empty(Panel.Lane.CurrentItems);
        Assert.Equal(2, usedUp);
        Spawn();
        PutOldestBeforeLine(10f);
        Tap();

        Assert.Equal(2, Panel.Lane.CountOf(PERFECT));
        // The second hit earns 75 instead of 60, so the dropped marker in between neither scored
        // nor broke the streak.
        Assert.Equal(60 + 75, Kitchen.SliceScore);
        Assert.Equal(3, Panel.Lane.RecoveCount);
    }

    [Fact]
    public void A_tap_with_no_marker_or_on_a_stopped_lane_judges_nothing()
    {
        Food(4);
        Play();
        Tap();
        Spawn();
        // The marker stands where a tap would be PERFECT, so only the stopped lane can explain
        // that nothing is judged.
        PutOldestBeforeLine(0f);
        Panel.SliceEnd();
        Tap();

        Assert.Equal(0, Panel.Lane.CountOf(PERFECT) + Panel.Lane.CountOf(MISS));
        Assert.Single(Panel.Lane.CurrentItems);
    }

    [Fact]
    public void The_step_ends_once_at_its_last_used_up_marker_whether_hit_or_dropped()
    {
        Food(2);
        Play();
        Spawn();
        PutOldestBeforeLine(0f);
        Tap();
        // The hit and the first drop reach the count of 2. The markers beyond it must not end the
        // step again, which the 300 frames below confirm.
        Spawn();
        Spawn();
        Spawn();
        Frames(1);
        PutOldestBeforeLine(-1f);
        Frames(1);

        Assert.Equal([$"ShowNextStepUI at {Time.FrameCount}", $"HideSliceOperateUI at {Time.FrameCount}"], Journal);
        Assert.False(Panel.Lane.IsCanTracing);
        Frames(300);
        Assert.Equal(2, Journal.Count);
    }

    [Fact]
    public void Markers_are_reused_from_the_pool_and_numbered_by_the_run()
    {
        Food(4);
        Play();
        Spawn();
        CookSliceUIItem first = Panel.Lane.CurrentItems.Single();
        PutOldestBeforeLine(0f);
        Tap();
        Assert.Equal(-1, first.Id);
        Assert.False(first.SceneObject.ActiveSelf);

        Spawn();

        CookSliceUIItem second = Panel.Lane.CurrentItems.Single();
        Assert.Same(first, second);
        // The number goes on to 2 although the object is the same one, whose Id was -1 while it
        // lay in the pool.
        Assert.Equal(2, second.Id);
        Assert.Equal("obj_2", second.SceneObject.Name);
        Assert.True(second.SceneObject.ActiveSelf);
        Assert.Same(Trace, second.Transform.Parent);
    }

    [Fact]
    public void Showing_the_lane_again_starts_a_fresh_streak_and_a_fresh_end()
    {
        Food(1);
        Play();
        Spawn();
        PutOldestBeforeLine(0f);
        Tap();
        Assert.Equal(1, Panel.Lane.CountOf(PERFECT));

        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ShowSliceOperateUI, null);
        Vostrel.Events.SlicUIBegin.Call();
        Spawn();
        PutOldestBeforeLine(0f);
        Tap();

        // The count is 1 and not 2 because showing the lane cleared the earlier hit. Journal is
        // not cleared, so it holds one end for each showing.
        Assert.Equal(1, Panel.Lane.CountOf(PERFECT));
        Assert.Equal(2, Journal.Count(line => line.StartsWith("ShowNextStepUI", StringComparison.Ordinal)));
    }
}
