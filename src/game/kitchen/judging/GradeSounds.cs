using Quillmere.Engine.Audio;

namespace Kest;

/// <summary>Plays a grade's own sound, chosen by the grade's value from a panel's list of MISS, GOOD, GREAT, PERFECT.</summary>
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
