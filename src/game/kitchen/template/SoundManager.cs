using Quillmere.Engine.Audio;

namespace Tarnwick;

/// <summary>Plays the cut sound after every successful slice.</summary>
public sealed class SoundManager : Component
{
    public AudioSource? source;
    public AudioClip? sliceClip;

    protected override void OnCreated() => Vostrel.Events.SuccessfulSlice += OnSuccessfulSlice;

    protected override void OnDestroyed() => Vostrel.Events.SuccessfulSlice -= OnSuccessfulSlice;

    public void OnSuccessfulSlice(int left, int right) => PlaySound(sliceClip);

    /// <summary>Plays the clip from its start, cutting off whatever the source was playing.</summary>
    public void PlaySound(AudioClip? clip)
    {
        if (source == null || clip == null)
            return;
        source.Clip = clip;
        source.Play();
    }
}
