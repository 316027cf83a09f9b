/*
 * Checks how tweens behave over time by stepping a run frame by frame and reading the animated
 * value between steps. The earlier tests animate one float, m_Value, through the Tween helper;
 * several later ones animate the transform of a scene object. Values mostly move as Frames
 * advances the run, sixty frames to the second, so a one-second tween ends on frame 60, while
 * calls such as From, Rewind and Goto write at once. Frame counts are picked to fall just before,
 * on or after a boundary.
 */
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Engine.Motion;

public sealed class TweenTests : RunTest
{
    /// <summary>
    /// xUnit builds a new instance for each test case, so this starts at 0 unless the test sets it.
    /// </summary>
    private float m_Value;

    private Tweener<float> Tween(float end, float duration) => Tweens.To(() => m_Value, v => m_Value = v, end, duration);

    [Fact]
    public void A_tween_reaches_its_end_on_its_last_frame_and_completes_once()
    {
        int completed = 0;
        Tween(10f, 1f).OnComplete(() => completed++);

        Frames(59);
        Assert.True(m_Value < 10f);
        Assert.Equal(0, completed);
        Frames(1);
        Assert.Equal(10f, m_Value);
        Assert.Equal(1, completed);
        Frames(30);
        Assert.Equal(1, completed);
        Assert.Empty(Tweens.Active());
    }

    [Fact]
    public void A_delay_holds_the_start_value_until_it_passes()
    {
        m_Value = 2f;
        bool started = false;
        Tween(4f, 0.5f).SetDelay(0.5f).OnStart(() => started = true);
        // Written after the tween is made. It must still read 3 on frame 29, so a waiting tween
        // writes nothing.
        m_Value = 3f;

        Frames(29);
        Assert.False(started);
        Assert.Equal(3f, m_Value);
        Frames(31);
        Assert.True(started);
        Assert.Equal(4f, m_Value);
    }

    [Theory]
    [InlineData(LoopKind.Restart, 3, 1f, 0.5f)]
    [InlineData(LoopKind.Yoyo, 2, 0f, 0.5f)]
    [InlineData(LoopKind.Yoyo, 3, 1f, 0.5f)]
    [InlineData(LoopKind.Incremental, 3, 3f, 1.5f)]
    public void Loops_end_where_their_kind_says(LoopKind kind, int loops, float end, float midSecondLoop)
    {
        int steps = 0, completed = 0;
        Tween(1f, 0.5f).SetLoops(loops, kind).OnStepComplete(() => steps++).OnComplete(() => completed++);

        // A loop lasts 30 frames, so frame 45 is halfway through the second: Restart is at 0.5
        // going up, Yoyo at 0.5 coming back, Incremental at 1 + 0.5 = 1.5.
        Frames(45);
        Assert.Equal(midSecondLoop, m_Value, 3);
        // Runs 45 frames past the last loop, so a surplus step or completion call would be
        // counted.
        Frames(30 * loops);
        Assert.Equal(end, m_Value, 4);
        Assert.Equal(loops, steps);
        Assert.Equal(1, completed);
    }

    [Fact]
    public void A_tween_that_loops_for_ever_keeps_going()
    {
        Tweener<float> tween = Tween(1f, 0.25f).SetLoops(-1, LoopKind.Yoyo);
        // Ten seconds of quarter-second loops: 10 / 0.25 = 40.
        Frames(600);
        Assert.True(tween.IsPlaying);
        Assert.Equal(40, tween.CompletedLoops);
    }

    [Fact]
    public void Relative_from_and_speed_based_tweens_work_out_their_ends()
    {
        m_Value = 5f;
        Tweener<float> relative = Tween(2f, 1f).SetRelative();
        Frames(60);
        Assert.Equal(7f, m_Value);
        Assert.False(relative.IsActive);

        // From swaps the ends: the value jumps to 1 at once, then travels to the 7 that the last
        // tween left.
        Tween(1f, 1f).From();
        Assert.Equal(1f, m_Value);
        Frames(60);
        Assert.Equal(7f, m_Value);

        // Here the second number is a speed: from 7 to 17 at 5 a second takes 2 seconds.
        Tweener<float> speed = Tween(17f, 5f).SetSpeedBased();
        Frames(1);
        Assert.Equal(2f, speed.Duration, 4);
    }

    [Fact]
    public void Real_time_tweens_run_while_the_game_is_paused()
    {
        float scaled = 0f, real = 0f;
        Tweens.To(() => scaled, v => scaled = v, 1f, 0.5f);
        Tweens.To(() => real, v => real = v, 1f, 0.5f).SetRealTime();
        Time.TimeScale = 0f;

        Frames(30);
        Assert.Equal(0f, scaled);
        Assert.Equal(1f, real);
    }

    [Fact]
    public void Pausing_all_tweens_freezes_them_and_playing_all_goes_on_from_there()
    {
        Tweener<float> tween = Tween(1f, 1f);
        Frames(30);
        Tweens.PauseAll();
        float held = m_Value;
        Frames(30);
        Assert.Equal(held, m_Value);
        Tweens.PlayAll();
        Frames(30);
        Assert.Equal(1f, m_Value);
        Assert.False(tween.IsActive);
    }

    [Fact]
    public void Controls_move_the_tween_where_they_say()
    {
        int killed = 0, completed = 0;
        // Without auto-kill the tween outlives its completion, and the Restart and Goto below
        // depend on that.
        Tweener<float> tween = Tween(1f, 1f).SetAutoKill(false).OnKill(() => killed++).OnComplete(() => completed++);
        Frames(30);

        tween.Rewind();
        Assert.Equal(0f, m_Value);
        // Rewind also leaves the tween paused, since ten frames do not move it off 0.
        Frames(10);
        Assert.Equal(0f, m_Value);

        tween.Complete();
        Assert.Equal(1f, m_Value);
        Assert.Equal(1, completed);
        Assert.True(tween.IsActive);

        tween.Restart();
        Frames(15);
        Assert.Equal(0.25f, m_Value, 3);

        tween.Goto(0.75f);
        Assert.Equal(0.75f, m_Value, 4);

        tween.Kill();
        tween.Kill();
        Frames(60);
        Assert.Equal(0.75f, m_Value, 4);
        Assert.Equal(1, killed);
    }

    [Fact]
    public void Destroying_a_target_kills_its_tweens_without_errors()
    {
        var obj = new SceneObject("box");
        int killed = 0;
        obj.Transform.MoveTo(new Vector3(5f, 0f, 0f), 1f).OnKill(() => killed++);
        // This tween sits in a sequence tied to the object by SetLink. Only the move tween has the
        // callback, so killed is 1 though both must go.
        Tweens.Sequence().Append(obj.Transform.ScaleTo(2f, 1f)).SetLink(obj);
        Frames(10);

        EngineObject.Destroy(obj);
        Frames(60);

        Assert.Equal(1, killed);
        Assert.Empty(Tweens.Active());
        Assert.Empty(Errors);
    }

    [Fact]
    public void Tweens_are_killed_and_paused_by_target()
    {
        var a = new SceneObject("a");
        var b = new SceneObject("b");
        a.Transform.MoveTo(Vector3.One, 1f);
        a.Transform.ScaleTo(3f, 1f);
        b.Transform.MoveTo(Vector3.One, 1f);

        // Kill returns how many tweens it ended. No frame has run yet, so the scale stays at One.
        Assert.Equal(2, Tweens.Kill(a.Transform));
        Assert.False(Tweens.IsTweening(a.Transform));
        Assert.Equal(1, Tweens.Pause(b.Transform));
        Frames(60);
        Assert.Equal(Vector3.Zero, b.Transform.Position);
        Assert.Equal(Vector3.One, a.Transform.LocalScale);
    }

    [Fact]
    public void Punches_and_shakes_come_back_to_rest()
    {
        var obj = new SceneObject("box");
        obj.Transform.LocalPosition = new Vector3(1f, 2f, 3f);
        obj.Transform.PunchPosition(Vector3.UnitY, 0.5f);
        obj.Transform.ShakeRotation(0.5f, new Vector3(20f));
        Frames(10);
        Assert.NotEqual(new Vector3(1f, 2f, 3f), obj.Transform.LocalPosition);

        Frames(30);
        Assert.Equal(new Vector3(1f, 2f, 3f), obj.Transform.LocalPosition);
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, obj.Transform.LocalRotation), 2);
    }

    [Fact]
    public void A_jump_rises_between_hops_and_lands_on_the_end()
    {
        var obj = new SceneObject("ball");
        obj.Transform.JumpTo(new Vector3(4f, 0f, 0f), 2f, 2, 1f);
        // Two hops in 60 frames take 30 each. Frame 15 is the top of the first, a quarter of the
        // way along: x = 1 and y = 2.
        Frames(15);
        Assert.Equal(1f, obj.Transform.Position.X, 3);
        Assert.Equal(2f, obj.Transform.Position.Y, 3);
        Frames(15);
        Assert.Equal(0f, obj.Transform.Position.Y, 3);
        Frames(30);
        Assert.Equal(new Vector3(4f, 0f, 0f), obj.Transform.Position);
    }

    [Fact]
    public void Turning_by_angles_makes_whole_turns()
    {
        var obj = new SceneObject("top");
        int turnsSeen = 0;
        float last = 0f;
        obj.Transform.LocalRotateTo(new Vector3(0f, 720f, 0f), 1f, RotateMode.ByAngles);
        for (int i = 0; i < 60; i++)
        {
            Frames(1);
            float y = obj.Transform.LocalEulerAngles.Y;
            // The turn is 720 / 60 = 12 degrees a frame, so a drop of over 180 can only be the
            // angle wrapping after a whole turn.
            if (y < last - 180f)
                turnsSeen++;
            last = y;
        }
        Assert.True(turnsSeen >= 1);
        Assert.Equal(0f, Rotations.Angle(Quaternion.Identity, obj.Transform.LocalRotation), 2);
    }

    [Fact]
    public void A_recycled_tween_comes_back_with_none_of_its_old_settings()
    {
        Tweens.Recycling = true;
        int oldCalls = 0;
        Tweener<float> first = Tween(1f, 0.1f).SetLoops(3).SetDelay(1f).OnComplete(() => oldCalls++);
        first.Kill();
        Frames(1);

        int newCalls = 0;
        Tweener<float> second = Tween(5f, 0.5f).OnComplete(() => newCalls++);
        Assert.Same(first, second);
        // A leftover one-second delay would hold the value at 0 here, and leftover loops would put
        // off the completion call.
        Frames(30);
        Assert.Equal(5f, m_Value);
        Assert.Equal((0, 1), (oldCalls, newCalls));
    }
}
