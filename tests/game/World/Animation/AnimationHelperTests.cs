/*
 * Checks the helpers around animators and timelines: the proxy that plays a state, the listener
 * for clip events, the wait for a state and the receiver of float signals. Animated supplies an
 * animator with an empty rest state and a lift state, and the tests then run frames and compare
 * what was heard or called. Timing matters throughout, so each run lasts longer than its clip or
 * its last marker.
 */
using Kest;
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Game.World.Animation;

public sealed class AnimationHelperTests : RunTest
{
    /// <summary>
    /// The lift raises Y from 0 to 1 over the given seconds and fires its event halfway. Rest has
    /// no clip, so nothing moves until lift is played.
    /// </summary>
    private static Animator Animated(SceneObject obj, float seconds, bool loop = false)
    {
        Animator animator = obj.AddComponent<Animator>();
        var clip = new MotionClip
        {
            Name = "lift",
            Loop = loop,
            Curves = [new ClipCurve { Property = ClipProperty.PositionY, Curve = Curve.Line(0f, 0f, seconds, 1f) }],
            Events = [new ClipEvent { Time = seconds / 2f, Function = AnimationEventListen.EventName, Argument = "half" }],
        };
        animator.Controller = new AnimatorController
        {
            DefaultState = "rest",
            States = [new AnimatorState { Name = "rest" }, new AnimatorState { Name = "lift", Clip = clip }],
        };
        return animator;
    }

    [Fact]
    public void The_proxy_plays_a_state_and_tells_its_length_and_clip_events_reach_the_listener()
    {
        var piece = new SceneObject("piece");
        Animated(piece, seconds: 0.5f);
        AnimationControllerProxy proxy = piece.AddComponent<AnimationControllerProxy>();
        var heard = new List<(SceneObject, string)>();
        // No listener was added to the piece, so Get has to attach one; later calls must return
        // that same component or the delegate would be lost.
        AnimationEventListen.Get(piece).m_onStringDelegate = (sender, info) => heard.Add((sender, info));

        proxy.SetEnabled(true);
        proxy.Play("lift", out float duration);
        // Forty frames are about 0.67 seconds, enough for a 0.5 second clip to end and hold Y at
        // 1.
        Frames(40);

        Assert.Equal(0.5f, duration, 3);
        Assert.Equal([(piece, "half")], heard);
        Assert.Same(AnimationEventListen.Get(piece), piece.GetComponent<AnimationEventListen>());
        Assert.Equal(1f, piece.Transform.Position.Y, 3);
    }

    [Fact]
    public void A_proxy_without_an_animator_fails_at_its_first_use()
    {
        AnimationControllerProxy proxy = new SceneObject("bare").AddComponent<AnimationControllerProxy>();

        Assert.Throws<InvalidOperationException>(() => proxy.Play("lift", out _));
    }

    /// <summary>
    /// The target is a share of the state's length: 0.5 is passed after 0.25 seconds, and the
    /// remaining frames must not call again.
    /// </summary>
    [Theory]
    [InlineData(0.5f, true)]
    [InlineData(1f, false)] // a state that stops at its end never runs past 1
    public void The_wait_for_a_state_calls_once_past_the_given_time(float targetTime, bool called)
    {
        var obj = new SceneObject("door");
        Animator animator = Animated(obj, seconds: 0.5f);
        animator.Play("lift");
        int calls = 0;
        obj.AddComponent<Host>().StartRoutine(AnimationUtilities.YieldAniFinish(animator, "lift", () => calls++, targetTime));

        Frames(90);

        Assert.Equal(called ? 1 : 0, calls);
    }

    [Fact]
    public void The_float_receiver_answers_every_pair_of_the_signal_in_order_and_ignores_other_kinds()
    {
        var obj = new SceneObject("stage");
        SignalReceiverWithFloat receiver = obj.AddComponent<SignalReceiverWithFloat>();
        var heard = new List<string>();
        SignalReceiverWithFloat.SignalAssetEventPair Pair(string signal, string who)
        {
            var pair = new SignalReceiverWithFloat.SignalAssetEventPair { signalAsset = signal };
            // The invariant culture keeps the decimal point, so the expected text holds on
            // machines with other settings.
            pair.events.AddListener(v => heard.Add($"{who} {v.ToString(System.Globalization.CultureInfo.InvariantCulture)}"));
            return pair;
        }
        receiver.signalAssetEventPairs = [Pair("glow", "first"), Pair("fade", "other"), Pair("glow", "second")];
        Timeline timeline = obj.AddComponent<Timeline>();
        timeline.Asset = new TimelineAsset
        {
            Tracks =
            [
                new SignalTrack
                {
                    // All markers carry the signal glow, so only their kind tells them apart. The
                    // last one has a float parameter too but is not a SignalEmitterWithFloat, and
                    // it must go unheard.
                    Markers =
                    [
                        new SignalEmitterWithFloat { Time = 0.1f, Signal = "glow", parameter = 0.75f },
                        new SignalEmitterWithBool { Time = 0.2f, Signal = "glow", parameter = true },
                        new SignalEmitterWithInt { Time = 0.3f, Signal = "glow", parameter = 4 },
                        new SignalMarker { Time = 0.4f, Signal = "glow", Parameter = 2f },
                    ],
                },
            ],
        };
        timeline.Play();
        Frames(40);

        Assert.Equal(["first 0.75", "second 0.75"], heard);
    }

    /// <summary>
    /// Exists only to give the waiting routine a component to run on.
    /// </summary>
    private sealed class Host : Component;
}
