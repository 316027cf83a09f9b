/*
 * Checks how pauses of the application reach game time, listeners and running tweens. The first
 * test reports window states and follows the events and the time scale; the second raises the
 * events directly and watches a tween.
 */
using Quillmere.Engine.Motion;
using Vostrel.Core;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class ApplicationHookTests : RunTest
{
    [Theory]
    [InlineData(false, 1f)]
    [InlineData(true, 0f)]
    public void Pausing_raises_the_pause_and_stops_game_time_only_when_asked(bool changeTimeScale, float pausedScale)
    {
        ApplicationManager manager = ApplicationManagerLoader.Load();
        manager.isNeedToChangeTimeScale = changeTimeScale;
        var raised = new List<string>();
        Vostrel.Events.ApplicationPaused += () => raised.Add("paused");
        Vostrel.Events.ApplicationResumed += () => raised.Add("resumed");

        // The window reports each change once; a repeated report is not a new pause.
        ApplicationState.ReportPaused(true);
        // Losing focus counts as a second pause after the one reported above, so the list ends up
        // with two pauses and one resume.
        ApplicationState.ReportFocus(false);
        ApplicationState.ReportFocus(false);
        Assert.Equal(pausedScale, Time.TimeScale);
        ApplicationState.ReportFocus(true);

        Assert.Equal(["paused", "paused", "resumed"], raised);
        Assert.Equal(1f, Time.TimeScale);
        Assert.Same(manager, ApplicationManagerLoader.Load());
        Assert.True(manager.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void After_the_tween_set_up_a_pause_holds_a_tween_where_it_is_until_resumed()
    {
        // Set up twice, to show that repeating it leaves pausing and resuming intact.
        TweenManager.Setup();
        TweenManager.Setup();
        var obj = new SceneObject("Moving");
        obj.Transform.MoveXTo(1f, 1f);
        Frames(30);

        Vostrel.Events.ApplicationPaused.Call();
        Frames(60);
        // Thirty frames are half of the one-second tween. The sixty paused frames would have
        // finished it had it kept running.
        Assert.Equal(0.5f, obj.Transform.Position.X, 2);
        Vostrel.Events.ApplicationResumed.Call();
        Frames(30);

        Assert.Equal(1f, obj.Transform.Position.X, 3);
    }
}
