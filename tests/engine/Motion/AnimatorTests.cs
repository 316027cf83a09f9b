/*
 * Checks the animator state machine and the clip player by driving a real scene object and reading
 * back its state and pose. Each test builds a controller or clips, gives a command, advances the
 * run with Frames and compares. Sixty frames make one second of clip time, so the frame counts are
 * really times: 30 frames take a one-second clip to its middle. The tests depend on exact frame
 * counts, because several of them look at the frame just before and just after a change.
 */
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Engine.Motion;

public sealed class AnimatorTests : RunTest
{
    /// <summary>
    /// The curve's last key, at seconds, gives the clip its length, which the Play test reads back
    /// as a state length of 1. X doubles as a progress meter: Slide("run", 0f, 10f) puts the object
    /// at 5 after half a second.
    /// </summary>
    private static MotionClip Slide(string name, float from, float to, float seconds = 1f, bool loop = false) => new()
    {
        Name = name,
        Loop = loop,
        Curves = [new ClipCurve { Property = ClipProperty.PositionX, Curve = Curve.Line(0f, from, seconds, to) }],
    };

    /// <summary>
    /// Builds a new controller on each call, so a test can change its states, as the Play test
    /// does, without touching another's. The states keep X apart, 0 in idle, 0 to 10 in run and 100
    /// in open, so the position alone tells which state is applied.
    /// </summary>
    private static AnimatorController Controller() => new()
    {
        Parameters =
        [
            new AnimatorParameter { Name = "go", Kind = ParameterKind.Trigger },
            new AnimatorParameter { Name = "open", Kind = ParameterKind.Bool },
        ],
        DefaultState = "idle",
        States =
        [
            new AnimatorState
            {
                Name = "idle",
                Clip = Slide("idle", 0f, 0f, loop: true),
                Transitions =
                [
                    new AnimatorTransition
                    {
                        To = "run",
                        Conditions = [new AnimatorCondition { Parameter = "go", Mode = ConditionMode.If }],
                    },
                    new AnimatorTransition { To = "open", Conditions = [new AnimatorCondition { Parameter = "open" }] },
                ],
            },
            new AnimatorState
            {
                Name = "run",
                Clip = Slide("run", 0f, 10f),
                Transitions = [new AnimatorTransition { To = "idle", HasExitTime = true, ExitTime = 1f }],
            },
            new AnimatorState
            {
                Name = "open",
                Clip = Slide("open", 100f, 100f),
                Transitions =
                [
                    new AnimatorTransition
                    {
                        // Only this way back sets a duration: half a second, or 30 frames, in
                        // which X passes from 100 to 0 and both states can be observed.
                        To = "idle",
                        Duration = 0.5f,
                        Conditions = [new AnimatorCondition { Parameter = "open", Mode = ConditionMode.IfNot }],
                    },
                ],
            },
        ],
    };

    private readonly SceneObject m_Object = new("door");

    private Animator Make()
    {
        var animator = m_Object.AddComponent<Animator>();
        animator.Controller = Controller();
        return animator;
    }

    [Fact]
    public void A_trigger_moves_to_its_state_once_and_the_exit_time_brings_it_back()
    {
        Animator animator = Make();
        Assert.Equal("idle", animator.CurrentState.Name);

        animator.SetTrigger("go");
        // This frame takes the transition and uses up the trigger, but run still stands at time 0,
        // which is why 30 further frames give exactly 0.5.
        Frames(1);
        Assert.Equal("run", animator.CurrentState.Name);
        Assert.False(animator.GetBool("go"));
        Frames(30);
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime, 3);
        Assert.Equal(5f, m_Object.Transform.Position.X, 2);
        // 30 + 29 frames is 59/60 of the clip, just short of the exit time of 1; the single frame
        // after it reaches 60/60 and leaves.
        Frames(29);
        Assert.Equal("run", animator.CurrentState.Name);
        Frames(1);
        Assert.Equal("idle", animator.CurrentState.Name);
    }

    [Fact]
    public void A_bool_holds_its_state_and_its_clearing_blends_back()
    {
        Animator animator = Make();
        animator.SetBool("open", true);
        Frames(5);
        Assert.Equal("open", animator.CurrentState.Name);
        Assert.Equal(100f, m_Object.Transform.Position.X);

        animator.SetBool("open", false);
        // The first frame starts the blend and the other 15 carry it through half of its 30
        // frames, so X is 100 * 0.5 + 0 * 0.5 = 50. Another 15 finish it.
        Frames(16);
        Assert.True(animator.IsInTransition);
        Assert.Equal("idle", animator.NextState?.Name);
        Assert.Equal(50f, m_Object.Transform.Position.X, 0);
        Frames(15);
        Assert.False(animator.IsInTransition);
        Assert.Equal(0f, m_Object.Transform.Position.X);
    }

    [Fact]
    public void Play_switches_at_once_and_tells_the_state_behaviours()
    {
        Animator animator = Make();
        var watch = new Watch();
        // Index 1 is run in the list that Controller builds, so reordering the states there would
        // break this test.
        animator.Controller!.States[1].Behaviours.Add(watch);

        animator.Play("run", 0.5f);
        Assert.Equal("run", animator.CurrentState.Name);
        Assert.Equal(1f, animator.CurrentState.Length);
        Assert.Equal(0.5f, animator.CurrentState.NormalizedTime);
        // Starting halfway leaves 30 frames to the exit time, so 40 are enough to fall back to
        // idle.
        Frames(40);

        // Distinct drops repeats, so this checks which calls came and their order, not how often
        // each one came.
        Assert.Equal(["enter run", "exit run"], watch.Heard.Distinct());
        Assert.Equal(AnimatorState.HashOf("run"), watch.Hash);

        // An unknown name is logged and leaves the current state alone, which is idle by now.
        animator.Play("missing");
        Assert.Equal("idle", animator.CurrentState.Name);
        Assert.Contains(Logged, e => e.Message.Contains("no animator state missing"));
    }

    [Fact]
    public void Clip_events_reach_the_objects_receivers_with_their_text()
    {
        var ears = m_Object.AddComponent<Ears>();
        var player = m_Object.AddComponent<ClipPlayer>();
        MotionClip clip = Slide("wave", 0f, 1f, 0.5f, loop: true);
        clip.Events =
        [
            new ClipEvent { Time = 0f, Function = "Say", Argument = "hello" },
            new ClipEvent { Time = 0.25f, Function = "Say", Argument = "mid" },
        ];
        player.Clips = [clip];
        player.Play("wave");

        // One pass lasts 30 frames, so the events fall on frames 0, 15, 30 and 45. Stopping at 46
        // covers two passes and stays clear of the third, which begins at 60.
        Frames(46);
        Assert.Equal(["hello", "mid", "hello", "mid"], ears.Heard);
        Assert.True(player.IsPlayingClip("wave"));
    }

    [Fact]
    public void A_clip_player_holds_the_last_pose_of_a_clip_that_does_not_loop()
    {
        var child = new SceneObject("lid");
        child.Transform.SetParent(m_Object.Transform);
        var player = m_Object.AddComponent<ClipPlayer>();
        player.PlayOnCreated = false;
        player.Clips =
        [
            new MotionClip
            {
                Name = "lift",
                Curves =
                [
                    new ClipCurve { Path = "lid", Property = ClipProperty.RotationY, Curve = Curve.Line(0f, 0f, 0.5f, 90f) },
                    new ClipCurve
                    {
                        Path = "lid",
                        Property = ClipProperty.Active,
                        Curve = new Curve(new CurveKey(0f, 1f), new CurveKey(0.5f, 0f)),
                    },
                ],
            },
        ];
        Assert.False(player.IsPlaying);
        Assert.False(player.Play("none"));
        Assert.True(player.Play("lift"));

        // Twice the clip's half second, so the values seen are the last keys being held: 90
        // degrees, and 0 on the Active curve, which switches the lid off.
        Frames(60);
        Assert.False(player.IsPlaying);
        Assert.Equal(90f, child.Transform.LocalEulerAngles.Y, 2);
        Assert.False(child.ActiveSelf);
    }

    private sealed class Watch : StateBehaviour
    {
        public List<string> Heard { get; } = [];

        public int Hash { get; private set; }

        public override void OnStateEnter(Animator animator, AnimatorStateInfo state)
        {
            Heard.Add("enter " + state.Name);
            Hash = state.NameHash;
        }

        public override void OnStateExit(Animator animator, AnimatorStateInfo state) => Heard.Add("exit " + state.Name);
    }

    /// <summary>
    /// Receives events through the interface and keeps only the argument. Function is not looked
    /// at, so no method called Say is needed.
    /// </summary>
    private sealed class Ears : Component, IClipEventReceiver
    {
        public List<string> Heard { get; } = [];

        public void OnClipEvent(ClipEvent clipEvent) => Heard.Add(clipEvent.Argument);
    }
}
