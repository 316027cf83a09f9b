/*
 * Checks the order and timing of component hooks and of routines as the frame loop drives them.
 * Recorder writes down each hook it receives, and tests compare that list after stepping a known
 * number of frames. Creation and enabling happen as soon as a component is added to an active
 * object outside a batch, while starting waits for the next frame. Routines belong to the
 * component that started them and end when it is disabled.
 */
using System.Collections;

namespace Quillmere.Tests.Engine.Runtime;

public sealed class FrameLoopTests : RunTest
{
    private sealed class Recorder : Component
    {
        public readonly List<string> Calls = [];
        public int Value;
        /// <summary>
        /// Starts at -1 so that a creation hook that never ran differs from one that saw the
        /// default 0.
        /// </summary>
        public int ValueAtCreation = -1;

        protected override void OnCreated()
        {
            ValueAtCreation = Value;
            Calls.Add("created");
        }

        protected override void OnEnabled() => Calls.Add("enabled");

        protected override void OnStarted() => Calls.Add("started");

        protected override void OnFrame() => Calls.Add("frame");

        protected override void OnLateFrame() => Calls.Add("late");

        protected override void OnDisabled() => Calls.Add("disabled");

        protected override void OnDestroyed() => Calls.Add("destroyed");
    }

    private sealed class Thrower : Component
    {
        protected override void OnFrame() => throw new InvalidOperationException("boom");
    }

    [Fact]
    public void Hooks_run_once_each_in_their_order_and_destruction_ends_them()
    {
        var r = new SceneObject("A").AddComponent<Recorder>();
        Assert.Equal(["created", "enabled"], r.Calls);
        Frames(2);
        Assert.Equal(["created", "enabled", "started", "frame", "late", "frame", "late"], r.Calls);

        EngineObject.Destroy(r.SceneObject);
        // Destroy takes effect in two stages: the object stops existing for callers at once, but
        // its disabled and destroyed hooks wait for the next frame.
        Assert.False(EngineObject.Exists(r));
        Assert.DoesNotContain("destroyed", r.Calls);
        Frames(1);
        Assert.Equal(["disabled", "destroyed"], r.Calls[^2..]);
        Assert.Equal(1, r.Calls.Count(c => c == "destroyed"));
    }

    [Fact]
    public void A_batch_wakes_its_components_only_after_their_fields_are_set()
    {
        Recorder r;
        using (Run.Loop.DeferCreation())
        {
            r = new SceneObject("A").AddComponent<Recorder>();
            r.Value = 7;
            // Inside the batch no hook has run yet; closing it runs OnCreated, which then sees 7.
            Assert.Empty(r.Calls);
        }
        Assert.Equal(7, r.ValueAtCreation);
    }

    [Fact]
    public void An_inactive_object_wakes_when_switched_on_and_sleeps_when_switched_off()
    {
        var obj = new SceneObject("A");
        obj.SetActive(false);
        var r = obj.AddComponent<Recorder>();
        // Adding to an inactive object holds back even the creation hook until the object is first
        // switched on.
        Assert.Empty(r.Calls);
        obj.SetActive(true);
        Frames(1);
        obj.SetActive(false);
        Frames(1);
        Assert.Equal(["created", "enabled", "started", "frame", "late", "disabled"], r.Calls);
    }

    [Fact]
    public void A_failing_hook_is_logged_and_the_frame_goes_on()
    {
        new SceneObject("Bad").AddComponent<Thrower>();
        var good = new SceneObject("Good").AddComponent<Recorder>();
        Frames(2);
        Assert.Equal(2, good.Calls.Count(c => c == "frame"));
        Assert.Contains(Errors, e => e.Message.Contains("boom"));
    }

    private static IEnumerator Steps(List<string> log)
    {
        log.Add("first");
        yield return null;
        log.Add("second");
        yield return Wait.Seconds(0.44f);
        log.Add("after the wait");
        yield return Nested(log);
        log.Add("after nested");
    }

    private static IEnumerator Nested(List<string> log)
    {
        log.Add("nested");
        yield return null;
    }

    [Fact]
    public void A_routine_takes_its_first_step_at_once_and_waits_as_told()
    {
        var host = new SceneObject("Host").AddComponent<Recorder>();
        var log = new List<string>();
        Routine routine = host.StartRoutine(Steps(log));
        Assert.Equal(["first"], log);
        Frames(1);
        Assert.Equal(["first", "second"], log);
        // The wait of 0.44 s must outlast 26 frames and end on the 27th. That suits a step of 1/60
        // s: 26 steps make about 0.433 s and 27 make 0.45 s.
        Frames(26);
        Assert.Equal(2, log.Count);
        Frames(1);
        // The nested routine takes its first step in the same frame that yields it. Its parent
        // resumes in the frame where the nested one finishes, so a single further frame completes
        // both.
        Assert.Equal(["first", "second", "after the wait", "nested"], log);
        Frames(1);
        Assert.Equal("after nested", log[^1]);
        Assert.True(routine.IsDone);
    }

    [Fact]
    public void Switching_the_owner_off_ends_its_routines()
    {
        var host = new SceneObject("Host").AddComponent<Recorder>();
        var log = new List<string>();
        Routine routine = host.StartRoutine(Steps(log));
        // The first step already ran inside StartRoutine, so "first" is logged; disabling the
        // component stops the steps after it.
        host.Enabled = false;
        Frames(60);
        Assert.Equal(["first"], log);
        Assert.False(routine.IsRunning);
    }
}
