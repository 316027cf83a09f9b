namespace Quillmere.Engine.Motion;

/// <summary>
/// Hooks the moving parts into the frame's animation phase, in this order: tweens, then animators and clip players,
/// then timelines, then particles, so that each sees what the one before it set in the same frame.
/// </summary>
public static class MotionSystem
{
    internal static void Install()
    {
        FrameLoop? loop = FrameLoop.Current;
        Tweens.Install();
        loop?.AddSystem(FramePhase.Animation, Animator.StepAll);
        loop?.AddSystem(FramePhase.Animation, ClipPlayer.StepAll);
        loop?.AddSystem(FramePhase.Animation, Timeline.StepAll);
        loop?.AddSystem(FramePhase.Animation, Quillmere.Engine.Particles.ParticleSystem.StepAll);
        // After the late calls, which are where cameras settle for the frame.
        loop?.AddSystem(FramePhase.Draw, Quillmere.Engine.Particles.ParticleSystem.DrawAll);
    }
}
