/*
 * Drives tap interaction through simulated frames: a scripted pointer clicks trigger boxes in
 * front of a camera, and the tests read the handler's State, the recorded changes, the animators
 * and the log. The constructor wires up pointer, camera and handler; Clickable, built on Box and
 * Animated, makes the things to tap, and Tap projects one onto the screen and runs a frame.
 * Registers take their ids when frames run, so a frame has to pass between building a clickable
 * and tapping it. The later tests leave tapping aside and cover objects that are hidden while an
 * animation plays.
 */
using Quillmere.Engine.Input;
using Kest;
using Quillmere.Engine.Motion;
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Game.World.Living;

public sealed class InteractiveTests : RunTest
{
    private readonly TapPointer m_Pointer = new();
    private readonly Camera m_Camera;
    private readonly InteractiveHandler m_Handler;
    /// <summary>
    /// Filled by the StateActionMapping callback in the order changes are applied, so it also shows
    /// a brief pass through state 0 that reading State afterwards would miss.
    /// </summary>
    private readonly List<(int From, int To)> m_Changes = [];

    public InteractiveTests()
    {
        // Input is read through this static source, so it has to be in place before a frame runs
        // or the queued taps go unseen.
        Pointer.Source = m_Pointer;
        m_Camera = new SceneObject("eye") { Tag = "MainCamera" }.AddComponent<Camera>();
        m_Handler = new SceneObject("interaction").AddComponent<InteractiveHandler>();
        m_Handler.StateActionMapping = (from, to) => m_Changes.Add((from, to));
    }

    /// <summary>
    /// The single curve climbs from 0 at time 0 to 1 at `seconds`, so the position of its last key
    /// sets how long the clip runs.
    /// </summary>
    private static MotionClip Wave(float seconds, bool loop) => new()
    {
        Name = "wave",
        Loop = loop,
        Curves = [new ClipCurve { Property = ClipProperty.PositionY, Curve = Curve.Line(0f, 0f, seconds, 1f) }],
    };

    /// <summary>
    /// "rest" has no clip, so an animator that starts there has nothing to play. Passing "wave" as
    /// `first` makes the clip run from the start, without a tap.
    /// </summary>
    private static Animator Animated(SceneObject obj, float seconds = 1f, bool loop = false, string first = "rest")
    {
        Animator animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            DefaultState = first,
            States = [new AnimatorState { Name = "rest" }, new AnimatorState { Name = "wave", Clip = Wave(seconds, loop) }],
        };
        return animator;
    }

    /// <summary>
    /// The default depth of 10 puts the box in front of the camera, which is never moved from where
    /// it was created; different x values keep two boxes from covering each other on screen.
    /// </summary>
    private static BoxCollider Box(string name, float x, float z = 10f)
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = new Vector3(x, 0f, z);
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.IsTrigger = true;
        return box;
    }

    /// <summary>A clickable thing: a trigger in front of the camera and an animator that waves when its state is entered.</summary>
    private (InteractiveStateRegister Register, Animator Animator) Clickable(string name, float x)
    {
        // Trigger, animator and register share one object, so the wave that a tap starts also
        // moves the box that is to be tapped next.
        BoxCollider trigger = Box(name, x);
        Animator animator = Animated(trigger.SceneObject);
        InteractiveStateRegister register = trigger.SceneObject.AddComponent<InteractiveStateRegister>();
        register.TargetTrigger = trigger;
        register.Animations = [new InteractiveAnimations { TargetAnimation = animator, StateName = "wave" }];
        return (register, animator);
    }

    private void Tap(Component on)
    {
        // The position is read at the moment of the tap, so a box that its wave has already lifted
        // is still hit.
        m_Pointer.Tap(m_Camera.WorldToScreenPoint(on.Transform.Position).XY);
        Frames(1);
    }

    [Fact]
    public void The_first_register_takes_id_2_and_a_tap_from_idle_enters_it_in_the_same_frame()
    {
        (InteractiveStateRegister register, Animator animator) = Clickable("drum", 0f);
        Frames(1);
        // Has to be read before the tap, because entering the state switches the animator on.
        bool enabledAtRest = animator.Enabled;

        Tap(register);

        Assert.False(enabledAtRest);
        Assert.Equal(2, register.StateID);
        Assert.Equal(2, m_Handler.State);
        Assert.Equal([(0, 2)], m_Changes);
        Assert.True(animator.Enabled);
        Assert.Equal("wave", animator.CurrentState.Name);
        Assert.Contains(Logged, e => e.Message.EndsWith(" -- Animator Play State(wave)"));
    }

    /// <summary>
    /// With "AB", the tap on A gives 0&gt;2. The tap on B gives 2&gt;0 in its own frame and 0&gt;3
    /// in the frame after, so State reads 0 in between. "AA" takes the same route back to 2.
    /// </summary>
    [Theory]
    [InlineData("AB", "0>2 2>0 0>3", 3)]
    [InlineData("AA", "0>2 2>0 0>2", 2)]
    public void A_second_tap_passes_through_idle_one_change_a_frame(string taps, string changes, int last)
    {
        var clickables = new Dictionary<char, (InteractiveStateRegister Register, Animator Animator)>
        {
            // Creation order decides the ids: A takes 2 and B takes 3, and the expected change
            // strings depend on that.
            ['A'] = Clickable("A", -2f),
            ['B'] = Clickable("B", 2f),
        };
        Frames(1);

        Tap(clickables[taps[0]].Register);
        // Ten frames carry the first wave to about 0.17 of its one-second clip, so a restart shows
        // up as a drop in NormalizedTime.
        Frames(10);
        float waveBefore = clickables[taps[1]].Animator.CurrentState.NormalizedTime;
        Tap(clickables[taps[1]].Register);
        int stateInTapFrame = m_Handler.State;
        Frames(1);

        Assert.Equal(0, stateInTapFrame);
        Assert.Equal(last, m_Handler.State);
        Assert.Equal(changes, string.Join(" ", m_Changes.Select(c => $"{c.From}>{c.To}")));
        Assert.True(clickables['A'].Animator.Enabled);
        Assert.Equal("wave", clickables[taps[1]].Animator.CurrentState.Name);
        // Only "AA" replays a wave that was already running, so only there must the time have
        // fallen; for "AB" the right-hand side makes the check pass.
        Assert.True(clickables[taps[1]].Animator.CurrentState.NormalizedTime < waveBefore || taps[0] != taps[1]);
    }

    [Fact]
    public void A_ray_that_meets_an_unregistered_collider_first_still_selects_the_registered_one()
    {
        (InteractiveStateRegister register, _) = Clickable("drum", 0f);
        // At depth 5 on the same axis as the drum at depth 10, so the ray meets this box first.
        Box("glass", 0f, 5f);
        Frames(1);

        Tap(register);

        Assert.Equal(2, m_Handler.State);
    }

    [Fact]
    public void A_state_whose_register_went_after_the_tap_is_passed_over_and_later_taps_still_work()
    {
        (InteractiveStateRegister a, _) = Clickable("A", -2f);
        (InteractiveStateRegister b, Animator bAnimator) = Clickable("B", 2f);
        Frames(1);
        Tap(a);
        // This frame only takes the handler from 2 to 0. The step to 3 is still waiting when the
        // register is destroyed on the next line.
        Tap(b);
        // Only the register component goes. Its object, trigger and animator live on, which is why
        // the animator can still be checked at the end.
        EngineObject.Destroy(b);
        Frames(2);
        int stateAfterGone = m_Handler.State;

        Tap(a);
        Frames(1);

        // The pending change still arrives at 3 although nothing is registered there any more; it
        // just starts no wave. The next tap on A can then leave 3 by way of 0 as usual.
        Assert.Equal(3, stateAfterGone);
        Assert.Equal(2, m_Handler.State);
        Assert.Equal(0, Run.Loop.HookFailures);
        Assert.Empty(Errors);
        Assert.Equal("rest", bAnimator.CurrentState.Name);
    }

    [Fact]
    public void The_trigger_of_a_register_left_by_an_earlier_scene_selects_nothing()
    {
        // The trigger sits on an object of its own, so it outlives the register that points to it
        // and can still be hit by a tap.
        BoxCollider oldTrigger = Box("old trigger", 0f);
        var earlier = new SceneObject("earlier scene");
        earlier.AddComponent<InteractiveStateRegister>().TargetTrigger = oldTrigger;
        // Lets the earlier register take id 2, which is why the fresh one ends up with 3.
        Frames(1);
        EngineObject.Destroy(earlier);
        (InteractiveStateRegister fresh, _) = Clickable("fresh", 3f);
        Frames(1);

        Tap(fresh);
        Tap(oldTrigger);
        // A wrongly accepted tap would need this second frame to finish its change, so the check
        // on m_Changes covers both halves.
        Frames(1);

        Assert.Equal(3, fresh.StateID);
        Assert.Equal(3, m_Handler.State);
        Assert.Equal([(0, 3)], m_Changes);
        Assert.Empty(Errors);
    }

    [Fact]
    public void Only_a_register_that_took_an_id_reports_the_id_missing_when_it_goes()
    {
        // A piece of a diorama hidden as the diorama loads, and left before it was ever shown, never started.
        var hidden = new SceneObject("hidden piece");
        hidden.AddComponent<InteractiveStateRegister>();
        // Deactivated before any frame has run, so this register never starts and takes no id; the
        // started one therefore gets 2.
        hidden.SetActive(false);
        (InteractiveStateRegister started, _) = Clickable("started", 1f);
        Frames(1);
        // Taking the entry out by hand makes the register's own removal fail when it is destroyed,
        // which is what logs the error.
        InteractiveManager.GetInstance().StateInteractiveDataMapping.Remove(started.StateID);

        EngineObject.Destroy(hidden);
        EngineObject.Destroy(started.SceneObject);
        Frames(1);

        Assert.Equal(["Remove InteractiveState(2) failed."], Errors.Select(e => e.Message));
    }

    [Fact]
    public void A_change_asked_for_while_one_is_applied_is_dropped_with_a_warning()
    {
        (InteractiveStateRegister a, _) = Clickable("A", -2f);
        (InteractiveStateRegister b, _) = Clickable("B", 2f);
        // Replaces the recording callback with one that asks for another state from inside the
        // change. The id of B is read when the callback runs, by which time B has started.
        m_Handler.StateActionMapping = (_, to) => m_Handler.ChangeState(b.StateID);
        Frames(1);

        Tap(a);
        Frames(3);

        Assert.Equal(2, m_Handler.State);
        Assert.Contains(Logged, e => e.Level == LogLevel.Warning && e.Message == "m_IsChanging:True");
    }

    [Fact]
    public void A_tap_without_any_camera_is_ignored_with_a_warning()
    {
        (InteractiveStateRegister register, _) = Clickable("drum", 0f);
        Frames(1);
        // The screen point has to be worked out while the camera still exists, so the Tap helper
        // cannot be used here.
        Vector2 at = m_Camera.WorldToScreenPoint(register.Transform.Position).XY;
        EngineObject.Destroy(m_Camera.SceneObject);
        Frames(1);

        m_Pointer.Tap(at);
        Frames(1);

        Assert.Equal(0, m_Handler.State);
        Assert.Contains(Logged, e => e.Message == "Can't find active mainCamera or any active camera.");
    }

    [Fact]
    public void An_object_hidden_by_two_animations_shows_again_only_when_neither_plays()
    {
        var lamp = new SceneObject("lamp");
        var playing = new SceneObject("playing");
        Animated(playing, seconds: 0.5f, first: "wave");
        playing.AddComponent<AnimationInteractive>().HidenList = [lamp];
        // This owner has no animator and so never plays. It must not bring the lamp back while the
        // other owner still hides it.
        new SceneObject("still").AddComponent<AnimationInteractive>().HidenList = [lamp];

        Frames(3);
        bool whilePlaying = lamp.ActiveSelf;
        // Together with the three frames above this makes about 0.72 seconds, past the end of the
        // 0.5 second clip.
        Frames(40);

        Assert.False(whilePlaying);
        Assert.True(lamp.ActiveSelf);
        Assert.Contains(Logged, e => e.Message.EndsWith(" -- Animation Playing State Changed: False"));
    }

    private sealed class ScriptedKeys : IKeySource
    {
        public readonly List<Key> Pending = [];

        public void DrainKeys(List<Key> into)
        {
            // Handing over and clearing together means that each key press is seen by one drain
            // only.
            into.AddRange(Pending);
            Pending.Clear();
        }
    }

    [Fact]
    public void The_test_key_plays_the_test_state_and_hides_while_it_plays()
    {
        var keys = new ScriptedKeys();
        Keyboard.Source = keys;
        var lamp = new SceneObject("lamp");
        var stage = new SceneObject("stage");
        Animator animator = stage.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            DefaultState = "rest",
            States = [new AnimatorState { Name = "rest" }, new AnimatorState { Name = AnimationInteractive.TestClip, Clip = Wave(0.5f, false) }],
        };
        stage.AddComponent<AnimationInteractive>().HidenList = [lamp];
        Frames(2);
        Assert.True(lamp.ActiveSelf);

        // A control: a key other than P must not start the state.
        keys.Pending.Add(Key.O);
        Frames(2);
        Assert.True(lamp.ActiveSelf);

        keys.Pending.Add(Key.P);
        Frames(2);
        Assert.False(lamp.ActiveSelf);
        Frames(40);
        Assert.True(lamp.ActiveSelf);
    }

    [Fact]
    public void Without_a_handler_hide_requests_are_collected_but_never_applied()
    {
        EngineObject.Destroy(m_Handler.SceneObject);
        var lamp = new SceneObject("lamp");
        var playing = new SceneObject("playing");
        Animated(playing, seconds: 0.5f, first: "wave");
        playing.AddComponent<AnimationInteractive>().HidenList = [lamp];

        Frames(3);

        Assert.True(lamp.ActiveSelf);
        // False is the wanted active state for the lamp. The request is stored, but without the
        // handler nothing carries it out.
        Assert.False(InteractiveManager.GetInstance().AnimationPlayingHidenList[lamp]);
    }

    /// <summary>
    /// At 60 frames a second, 10 frames is about 0.17 of the one-second clip and still its first
    /// run, while 90 frames is 1.5 runs, which counts as playing only when looping. With 0 frames
    /// nothing has begun.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false)]
    [InlineData(false, 10, true)]
    [InlineData(false, 90, false)]
    [InlineData(true, 90, true)]
    public void An_animator_plays_inside_its_first_run_and_for_ever_when_looping(bool loop, int frames, bool expected)
    {
        Animator animator = Animated(new SceneObject("spinner"), seconds: 1f, loop: loop, first: "wave");
        Frames(frames);

        Assert.Equal(expected, AnimationUtilities.IsPlaying(animator));
        // The cast picks the Animator overload; a missing animator counts as not playing.
        Assert.False(AnimationUtilities.IsPlaying((Animator?)null));
    }

    private sealed class TapPointer : IPointerSource
    {
        private readonly List<PointerEvent> m_Queue = [];

        public void Tap(Vector2 at)
        {
            // The three events wait together, so one drain delivers the whole tap within a single
            // frame.
            m_Queue.Add(new PointerEvent(PointerAction.Move, at));
            m_Queue.Add(new PointerEvent(PointerAction.Press, at));
            m_Queue.Add(new PointerEvent(PointerAction.Release, at));
        }

        public void Drain(List<PointerEvent> into)
        {
            into.AddRange(m_Queue);
            m_Queue.Clear();
        }
    }
}
