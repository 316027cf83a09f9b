/*
 * Turns table ids into calls on the sound component and keeps group settings. Both play methods
 * look up a row, build the parameters and pass an asset path with a group name. Music also
 * remembers its serial number, so that the next PlayMusic or StopMusic can fade out the track
 * before it. The mute and volume setters change the live group first, then save the value under a
 * key built from the group's name.
 */
using System.Globalization;
using Quillmere.Framework.Sound;
using TableTool;

namespace Kest;

/// <summary>How the game plays its level music and interface sounds by table row, and keeps group volumes.</summary>
public static class SoundExtension
{
    public const float FadeVolumeDuration = 1f;

    /// <summary>
    /// Serial number of the music last started through PlayMusic; null when none was started or
    /// StopMusic has run.
    /// </summary>
    private static readonly PerRun<int?> s_MusicSerialId = new();

    public static int? PlayMusic(this SoundComponent? soundComponent, int musicId, object? userData = null)
    {
        // Stops the old track before the lookup, so an id without a row still ends the current
        // music and returns null.
        soundComponent.StopMusic();
        if (soundComponent == null || GameEntry.DataTable?.GetDataTable<Music_levelMusicTable>()?.GetDataRow(musicId) is not { } row)
            return null;
        var playSoundParams = new PlaySoundParams
        {
            Priority = 64,
            Loop = true,
            VolumeInSoundGroup = 1f,
            FadeInSeconds = FadeVolumeDuration,
            SpatialBlend = 0f,
        };
        // The serial must be kept here, since StopMusic has no other way to name the track.
        s_MusicSerialId.Value = soundComponent.PlaySound(AssetUtility.GetMusicAsset(row.ResourceName ?? ""), "Music",
            Constant.AssetPriority.MusicAsset, playSoundParams, userData);
        return s_MusicSerialId.Value;
    }

    public static void StopMusic(this SoundComponent? soundComponent)
    {
        if (s_MusicSerialId.Value is not { } serial)
            return;
        // Fades over one second, as long as the new track's fade-in, so a change of music
        // cross-fades.
        soundComponent?.StopSound(serial, FadeVolumeDuration);
        // Forgotten even when the component is null, so a second call does nothing.
        s_MusicSerialId.Value = null;
    }

    /// <summary>Plays nothing: the game's in-world sounds are played by their own components.</summary>
    public static int? PlaySound(this SoundComponent? soundComponent, int soundId, object? bindingEntity = null, object? userData = null) => -1;

    /// <summary>
    /// Returns null when the component, the table or the row is missing; the serial is not
    /// remembered, so StopMusic leaves interface sounds alone.
    /// </summary>
    public static int? PlayUISound(this SoundComponent? soundComponent, int uiSoundId, object? userData = null)
    {
        if (soundComponent == null || GameEntry.DataTable?.GetDataTable<UISound_uiSoundTable>()?.GetDataRow(uiSoundId) is not { } row)
            return null;
        var playSoundParams = new PlaySoundParams
        {
            Priority = row.Priority,
            Loop = false,
            VolumeInSoundGroup = row.Volume,
            SpatialBlend = 0f,
        };
        return soundComponent.PlaySound(AssetUtility.GetUISoundAsset(row.ResourceName ?? ""), "UISound",
            Constant.AssetPriority.UISoundAsset, playSoundParams, userData);
    }

    /// <summary>
    /// An empty name, a null component or an unknown group counts as muted.
    /// </summary>
    public static bool IsMuted(this SoundComponent? soundComponent, string soundGroupName) =>
        string.IsNullOrEmpty(soundGroupName) || soundComponent?.GetSoundGroup(soundGroupName) is not { } group || group.Mute;

    public static void Mute(this SoundComponent? soundComponent, string soundGroupName, bool mute)
    {
        // An unknown group returns before anything is saved, so no key is written for it.
        if (string.IsNullOrEmpty(soundGroupName) || soundComponent?.GetSoundGroup(soundGroupName) is not { } group)
            return;
        group.Mute = mute;
        GameEntry.Setting?.SetBool(string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupMuted, soundGroupName), mute);
        GameEntry.Setting?.Save();
    }

    /// <summary>
    /// Gives 0 for a group that cannot be found, the same answer as for one turned fully down.
    /// </summary>
    public static float GetVolume(this SoundComponent? soundComponent, string soundGroupName) =>
        string.IsNullOrEmpty(soundGroupName) || soundComponent?.GetSoundGroup(soundGroupName) is not { } group ? 0f : group.Volume;

    public static void SetVolume(this SoundComponent? soundComponent, string soundGroupName, float volume)
    {
        if (string.IsNullOrEmpty(soundGroupName) || soundComponent?.GetSoundGroup(soundGroupName) is not { } group)
            return;
        group.Volume = volume;
        // Saves the argument itself, not the value read back from the group.
        GameEntry.Setting?.SetFloat(string.Format(CultureInfo.InvariantCulture, Constant.Setting.SoundGroupVolume, soundGroupName), volume);
        GameEntry.Setting?.Save();
    }
}
