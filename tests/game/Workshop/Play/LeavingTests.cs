/*
 * Covers going back while a level is incomplete or an evaluation is still pending. The tests start
 * a world with StartWorld, move it on with ChangeState and CreateOrChangeToNextState, then call a
 * back handler on the form or on a CanvasController. What survives is read from the level data,
 * the world state and the recorded errors and events.
 */
using Kest;
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Game.Workshop.Play;

/// <summary>What is left to go back from when a level's content is missing, and what a late evaluation may touch.</summary>
public sealed class LeavingTests : LathePlayTest
{
    [Fact]
    public void An_unknown_level_or_a_missing_chisel_table_is_reported_and_the_player_can_still_quit()
    {
        // Level 9 is no level of the player, and no level has a chisel table in this content.
        StartWorld(9);
        Frames(2);

        Assert.Contains(Errors, e => e.Message.Contains("no level 9"));
        Assert.Contains(Errors, e => e.Message.Contains("chisel table"));
        Scene.Form!.BackToBluePrintHandler();
        Assert.Equal(-1, World.CurrentLevelId);
        Assert.Null(World.TurningForm);
    }

    [Fact]
    public void An_evaluation_whose_hand_over_ends_after_the_world_was_left_touches_nothing()
    {
        StartWorld(4);
        var clip = new MotionClip { Name = "hand over", Length = 1f };
        Animator handOver = Scene.Workpiece.AddComponent<Animator>();
        handOver.Controller = new AnimatorController { States = [new AnimatorState { Name = EvaluatingState.HandOverState, Clip = clip }] };
        Scene.Workpiece.AddComponent<AnimationControllerProxy>();
        World.ChangeState(WorldState.Turning);
        Scene.Play.CreateOrChangeToNextState();
        // The evaluation has been entered by now; clearing here limits the absence checks below to
        // events raised after going back.
        Raised.Clear();

        Scene.Form!.BackToBluePrintHandler();
        // Ninety frames are 1.5 seconds at 60 a second, well past the end of the one-second
        // hand-over clip.
        Frames(90);

        Assert.False(Player.GetLevelDataById(4)!.TargetIsFinished(501));
        Assert.DoesNotContain(GUIEventID.StartEvaluating, Raised);
        Assert.DoesNotContain(GUIEventID.CanRestartOrGoNext, Raised);
    }

    [Fact]
    public void Going_back_from_the_lathe_keeps_what_was_turned_and_leaves_the_level_unfinished()
    {
        StartWorld(4);
        World.ChangeState(WorldState.Turning);
        Scene.Play.CreateOrChangeToNextState();
        Frames(2);
        Assert.True(Player.GetLevelDataById(4)!.TargetIsFinished(501));

        new SceneObject("Display").AddComponent<CanvasController>().BackHandler();

        Assert.True(Player.GetLevelDataById(4)!.TargetIsFinished(501));
        // Level 4 also has target 502, so finishing 501 alone does not finish the level.
        Assert.False(Player.GetLevelDataById(4)!.IsFinished);
        Assert.Equal(WorldState.NONE, World.WorldState);
    }
}
