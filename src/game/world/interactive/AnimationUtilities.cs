using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>Whether a clip player or an animator is playing something.</summary>
public static class AnimationUtilities
{
    public static bool IsPlaying(ClipPlayer? animation) => animation is { IsAlive: true } && animation.IsPlaying;

    /// <summary>True inside the current state's first run; a looping state counts as playing for ever after.</summary>
    public static bool IsPlaying(Animator? animator)
    {
        if (animator is not { IsAlive: true })
            return false;
        AnimatorStateInfo state = animator.CurrentState;
        float t = state.NormalizedTime;
        return t is > 0f and < 1f || (state.Loop && t >= 1f);
    }
}
