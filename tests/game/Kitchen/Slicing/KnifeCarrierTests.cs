/*
 * Checks when the knife's carrier starts and where it ends for the foods of a slicing step. Food
 * queues a food, Play starts the step, and the start falls due after 650 / 385 s, a little over
 * 101 frames, so the frame counts lie on either side of that.
 */
using Kest;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class KnifeCarrierTests : SlicingTest
{
    private static readonly Vector3 Start = new(-1f, 0f, 0f);

    /// <summary>
    /// Both set delays expect the same frames, so the first food's start does not depend on its
    /// delay.
    /// </summary>
    [Theory]
    [InlineData(0f)]
    [InlineData(5f)]
    public void The_first_foods_knife_sets_off_when_the_first_marker_could_reach_the_line(float setDelay)
    {
        Food(4, delay: setDelay);
        Play();
        // 650 / 385 s is 101.3 frames.
        Frames(100);
        Assert.False(Carrier.m_IsBeginMove);

        Frames(3);

        Assert.True(Carrier.m_IsBeginMove);
        Assert.Equal(2f / 1.5f, Carrier.m_Speed, 4);
        Assert.NotEqual(Start, Carrier.Transform.LocalPosition);
    }

    [Fact]
    public void A_food_of_one_slice_sends_the_knife_straight_to_its_end_even_in_a_paused_frame()
    {
        Food(1, stepTime: 0.5f, endX: 0.6f);
        Play();
        // Stopping the game clock shows that the wait does not use scaled time and that the knife
        // jumps to its end without travelling.
        Time.TimeScale = 0f;

        Frames(105);

        Assert.Equal(new Vector3(0.6f, 0f, 0f), Carrier.Transform.LocalPosition);
    }

    [Fact]
    public void A_start_still_pending_for_the_food_before_does_not_move_the_knife_of_the_next()
    {
        Food(1);
        Food(2, delay: 0f, endX: 0.25f);
        Play();

        Vostrel.Events.SliceUIItemRecoce.Call();
        Vostrel.Events.SliceUIItemRecoce.Call();
        // Long enough for the first food's pending start to fall due while the second food is
        // being cut.
        Frames(150);

        Assert.Equal(new Vector3(0.25f, 0f, 0f), Carrier.Transform.LocalPosition);
    }

    [Fact]
    public void A_start_that_comes_due_after_its_scene_has_gone_does_nothing()
    {
        Scene level = SceneSet.Create("Kitchen level");
        // Made after the scene is created, so it belongs to that scene and is destroyed with it
        // while its start is still pending.
        var carrier = new SceneObject("Carrier").AddComponent<CutterTraceController>();
        Step.m_CutterTrace = carrier;
        Food(4);
        Play();

        SceneSet.Unload(level);
        Frames(150);

        Assert.Empty(Errors);
        Assert.False(carrier.IsAlive);
    }
}
