using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>Plays a named state on its object's animator and tells how long the state lasts.</summary>
public sealed class AnimationControllerProxy : Component
{
    /// <summary>The layer whose current state gives the length; the animator plays states on this one layer.</summary>
    public const string BaseLayer = "Base Layer";

    private Animator? animator;

    protected override void OnCreated() => animator = GetComponent<Animator>();

    /// <summary>Starts the state from its beginning; <paramref name="duration"/> is its length in seconds.</summary>
    public void Play(string stateName, out float duration)
    {
        Animator playing = Animated();
        playing.Play(stateName);
        duration = playing.CurrentState.Length;
    }

    public void SetEnabled(bool enable) => Animated().Enabled = enable;

    // A proxy placed where no animator is is a mistake in the scene, told at its first use.
    private Animator Animated() => animator ?? throw new InvalidOperationException(
        $"{SceneObject.Name} has an {nameof(AnimationControllerProxy)} but no {nameof(Animator)}.");
}
