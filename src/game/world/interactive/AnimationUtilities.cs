using System.Collections;
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>Whether a clip player or an animator is playing something, and a wait for the end of a state.</summary>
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

    /// <summary>
    /// A routine that calls <paramref name="action"/> once, the first frame the animator's current state is
    /// <paramref name="aniName"/> and has run past <paramref name="targetTime"/> of its length (1 is its end). A state
    /// that stops at its end therefore never calls it with 1. Ends when the animator goes.
    /// </summary>
    public static IEnumerator YieldAniFinish(Animator animator, string aniName, Action action, float targetTime)
    {
        yield return null;
        if (animator is not { IsAlive: true })
            yield break;
        // Each reading is judged a frame after it was taken.
        AnimatorStateInfo state = animator.CurrentState;
        while (state.Name != aniName || state.NormalizedTime <= targetTime)
        {
            if (!animator.IsAlive)
                yield break;
            state = animator.CurrentState;
            yield return null;
        }
        action();
    }
}
