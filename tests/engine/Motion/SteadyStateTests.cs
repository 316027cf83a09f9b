/*
 * Guards against garbage in the per-frame code of tweens, sequences, animators and particles. It
 * builds a busy scene, runs it until its buffers and particle count have settled, then steps the
 * systems directly and demands that this thread allocated no bytes at all.
 */
using Quillmere.Engine.Motion;
using Quillmere.Engine.Particles;

namespace Quillmere.Tests.Engine.Motion;

public sealed class SteadyStateTests : RunTest
{
    [Fact]
    public void Running_tweens_sequences_animators_and_particles_allocate_nothing_per_frame()
    {
        var obj = new SceneObject("busy");
        var eye = new SceneObject("eye");
        eye.AddComponent<Camera>();
        for (int i = 0; i < 20; i++)
            obj.Transform.MoveTo(new Vector3(i), 100f).SetLoops(-1, LoopKind.Yoyo).OnUpdate(() => { });
        Tweens.Sequence().Append(obj.Transform.ScaleTo(2f, 1f)).AppendCallback(() => { }).Append(obj.Transform.ScaleTo(1f, 1f))
            .SetLoops(-1);
        var animator = obj.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            States =
            [
                new AnimatorState
                {
                    Name = "spin",
                    Clip = new MotionClip
                    {
                        Loop = true,
                        Curves = [new ClipCurve { Property = ClipProperty.RotationY, Curve = Curve.Line(0f, 0f, 1f, 360f) }],
                        Events = [new ClipEvent { Time = 0.5f, Function = "tick" }],
                    },
                },
            ],
        };
        var particles = obj.AddComponent<ParticleSystem>();
        particles.MaxParticles = 100;
        particles.RateOverTime = 50f;
        // 50 particles a second, each living one second, settle at about 50, below the limit of
        // 100.
        particles.StartLifetime = 1f;
        // Three seconds of warm-up take in the first allocations and a full two-second loop of the
        // sequence, so one-time costs stay out of the measurement.
        Frames(180);

        long before = GC.GetAllocatedBytesForCurrentThread();
        // The systems are called one by one rather than through Frames, which keeps the rest of
        // the frame loop and the test helpers out of the count.
        for (int i = 0; i < 30; i++)
        {
            TweenRunner.Update();
            Animator.StepAll();
            ParticleSystem.StepAll();
            ParticleSystem.DrawAll();
        }
        // The counter covers the current thread only, so work done on other threads would not show
        // here.
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
    }
}
