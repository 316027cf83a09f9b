using Quillmere.Engine.Audio;

namespace Kest;

/// <summary>Plays a grade's own sound on a panel's source, from clips listed by the grade's value: MISS, GOOD, GREAT, PERFECT.</summary>
public static class GradeSounds
{
    public static void Play(AudioSource? source, IReadOnlyList<AudioClip?> clips, CookSliceResult grade)
    {
        int index = (int)grade;
        if (source == null || index < 0 || index >= clips.Count || clips[index] is not { } clip)
            return;
        source.Clip = clip;
        source.Play();
    }
}
