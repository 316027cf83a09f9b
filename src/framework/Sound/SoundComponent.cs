/*
 * Plays clips through a limited set of reusable audio sources per named group. PlaySound hands out
 * a serial id, records it in m_Loading and asks ResourceComponent for the clip; when the clip
 * arrives, Play picks a SoundAgent in the group and starts its source. Stopping depends on the
 * stage: a sound still loading is marked in m_Cancelled and dropped by its callback, while a
 * started one is found by the serial id on its agent. An agent holds its clip's load until it is
 * taken for another sound, when Release gives it back.
 */
using Quillmere.Engine.Audio;
using Quillmere.Framework.Resource;

namespace Quillmere.Framework.Sound;

/// <summary>How one sound plays.</summary>
public sealed class PlaySoundParams
{
    public const float DefaultFadeInSeconds = 0f;

    public float Time { get; set; }

    public bool MuteInSoundGroup { get; set; }

    public bool Loop { get; set; }

    /// <summary>
    /// Used for the load request, for the source, and in a full group to decide which sound yields:
    /// the higher number wins.
    /// </summary>
    public int Priority { get; set; }

    public float VolumeInSoundGroup { get; set; } = 1f;

    public float FadeInSeconds { get; set; } = DefaultFadeInSeconds;

    public float Pitch { get; set; } = 1f;

    public float SpatialBlend { get; set; }
}

/// <summary>A named group of sounds with one volume and one mute switch, such as the music.</summary>
public sealed class SoundGroup
{
    private readonly AudioGroup m_Mixer;

    internal SoundGroup(string name, int agentCount, SceneObject root)
    {
        Name = name;
        m_Mixer = AudioMixer.Current.Group(name);
        Root = root;
        // A group has room for at least one sound: a count of 0 or -3 becomes 1.
        AgentCount = Math.Max(1, agentCount);
    }

    public string Name { get; }

    internal SceneObject Root { get; }

    public int AgentCount { get; }

    public bool Mute
    {
        get => m_Mixer.Mute;
        set => m_Mixer.Mute = value;
    }

    public float Volume
    {
        get => m_Mixer.Volume;
        // Kept within 0 to 1, so 1.5 is stored as 1 and -0.2 as 0.
        set => m_Mixer.Volume = Scalar.Clamp01(value);
    }

    internal readonly List<SoundAgent> Agents = [];
}

/// <summary>One sound being played: the source playing it and what it was asked to play.</summary>
internal sealed class SoundAgent(AudioSource source)
{
    public AudioSource Source { get; } = source;
    /// <summary>
    /// Zero means that the agent was never used or its sound was stopped; real serial ids start at
    /// 1.
    /// </summary>
    public int SerialId;
    public int Priority;
    public string? AssetName;
    public object? Asset;
    /// <summary>
    /// A one-shot sound that has run out is free again although its serial id is still set. A
    /// looping source that is not playing but stands past its start, say at 0.4, still counts as
    /// busy.
    /// </summary>
    public bool Busy => SerialId != 0 && (Source.IsPlaying || Source.Time > 0f && Source.Loop);
}

/// <summary>One sound group as the start scene sets it up.</summary>
public sealed record SoundGroupSetting
{
    public string Name { get; init; } = "";
    public int AgentCount { get; init; } = 4;
    public bool Mute { get; init; }
    public float Volume { get; init; } = 1f;
}

/// <summary>
/// The framework's sound service: plays sound assets in named groups, each sound with a serial id, and lets
/// sounds be stopped one by one or all together, with a fade.
/// </summary>
public sealed class SoundComponent : FrameworkComponent
{
    private readonly Dictionary<string, SoundGroup> m_Groups = new(StringComparer.Ordinal);
    /// <summary>
    /// Asset names by serial id, from the request until the load's callback, cancelled loads
    /// included.
    /// </summary>
    private readonly Dictionary<int, string> m_Loading = new();
    /// <summary>
    /// Serial ids in m_Loading whose sound must not start; the load's callback takes them out
    /// again.
    /// </summary>
    private readonly HashSet<int> m_Cancelled = new();
    private int m_Serial;

    public List<SoundGroupSetting> SoundGroups { get; set; } = [];

    protected override void OnCreated()
    {
        base.OnCreated();
        // The settings are read here only; a group wanted later has to come through AddSoundGroup.
        foreach (SoundGroupSetting s in SoundGroups)
            AddSoundGroup(s.Name, s.AgentCount, s.Mute, s.Volume);
    }

    public bool AddSoundGroup(string name, int agentCount = 4, bool mute = false, float volume = 1f)
    {
        if (m_Groups.ContainsKey(name))
            return false;
        var root = new SceneObject("Sound Group - " + name, rect: false, SceneObject.Scene);
        root.Transform.SetParent(Transform, keepWorldPose: false);
        // The initializer goes through the properties, so the starting volume is clamped as well.
        var group = new SoundGroup(name, agentCount, root) { Mute = mute, Volume = volume };
        m_Groups[name] = group;
        return true;
    }

    public SoundGroup? GetSoundGroup(string name) => m_Groups.GetValueOrDefault(name);

    /// <summary>Plays a sound asset in a group; returns its serial id at once, while the asset may still load.</summary>
    public int PlaySound(string assetName, string groupName, int priority = 0, PlaySoundParams? parameters = null, object? userData = null)
    {
        int serial = ++m_Serial;
        parameters ??= new PlaySoundParams();
        if (!m_Groups.TryGetValue(groupName, out SoundGroup? group))
        {
            Log.Warning($"There is no sound group {groupName} for {assetName}.");
            // The caller gets a serial id even when nothing will play, so an id is no proof of a
            // sound.
            return serial;
        }
        if (Framework.Get<ResourceComponent>() is not { } resources)
            return serial;
        // Recorded before the load is asked for, because LoadAsset calls the failure callback
        // before returning when no content is mounted; recorded later, the entry would stay for
        // good.
        m_Loading[serial] = assetName;
        resources.LoadAsset(assetName, typeof(AudioClip), priority, new LoadAssetCallbacks(
            (name, asset, _, _) =>
            {
                m_Loading.Remove(serial);
                if (m_Cancelled.Remove(serial))
                {
                    // The load succeeded and was counted, so a cancelled sound has to give it back
                    // here.
                    resources.UnloadAsset(asset);
                    return;
                }
                Play(group, serial, name, asset, (AudioClip)asset, parameters);
            },
            (name, _, message, _) =>
            {
                m_Loading.Remove(serial);
                m_Cancelled.Remove(serial);
                Log.Warning($"The sound {name} could not be played: {message}");
            }), userData);
        return serial;
    }

    private void Play(SoundGroup group, int serial, string assetName, object asset, AudioClip clip, PlaySoundParams p)
    {
        // Agents are chosen in three steps: a free one, then a new one while the group is below
        // AgentCount, then one taken from a sound of equal or lower priority. With a full group at
        // priorities 5, 0, 0 and 3, a new sound of priority 0 takes the second agent, since the
        // sort keeps list order among equals; one of priority -1 finds none.
        SoundAgent? agent = group.Agents.Find(a => !a.Busy);
        if (agent == null && group.Agents.Count < group.AgentCount)
        {
            var obj = new SceneObject("Sound Agent", rect: false, group.Root.Scene);
            obj.Transform.SetParent(group.Root.Transform, keepWorldPose: false);
            agent = new SoundAgent(obj.AddComponent<AudioSource>());
            group.Agents.Add(agent);
        }
        // A full group gives up its least important sound, if this one matters as much.
        agent ??= group.Agents.Where(a => a.Priority <= p.Priority).OrderBy(a => a.Priority).FirstOrDefault();
        // The new sound matters less than all those playing: it is dropped, and its clip's load is
        // given back.
        if (agent == null)
        {
            Framework.Get<ResourceComponent>()?.UnloadAsset(asset);
            return;
        }
        // Must come before Asset is overwritten, or the old clip's load could no longer be
        // returned. Replaying the same clip is fine: the new load has raised its count to 2, and
        // this brings it back to 1.
        Release(agent);
        agent.SerialId = serial;
        agent.Priority = p.Priority;
        agent.AssetName = assetName;
        agent.Asset = asset;
        AudioSource source = agent.Source;
        source.Group = group.Name;
        source.Clip = clip;
        source.Loop = p.Loop;
        source.Mute = p.MuteInSoundGroup;
        source.Volume = p.VolumeInSoundGroup;
        source.Pitch = p.Pitch;
        source.SpatialBlend = p.SpatialBlend;
        source.Priority = p.Priority;
        source.Time = p.Time;
        if (p.FadeInSeconds > 0f)
            source.FadeIn(p.FadeInSeconds);
        else
            source.Play();
    }

    /// <summary>Stops a sound, fading it out over the given seconds; a sound still loading never starts.</summary>
    public bool StopSound(int serialId, float fadeOutSeconds = 0f)
    {
        if (m_Loading.ContainsKey(serialId))
        {
            // The load itself runs on; its callback sees the mark and skips Play.
            m_Cancelled.Add(serialId);
            return true;
        }
        foreach (SoundGroup group in m_Groups.Values)
        {
            foreach (SoundAgent agent in group.Agents)
            {
                if (agent.SerialId != serialId)
                    continue;
                if (fadeOutSeconds > 0f)
                    agent.Source.FadeOut(fadeOutSeconds);
                else
                    agent.Source.Stop();
                // Cleared even while a fade is still running, so the agent is free for the next
                // sound at once and the old serial id no longer finds it.
                agent.SerialId = 0;
                return true;
            }
        }
        return false;
    }

    public void StopAllLoadingSounds()
    {
        // Only marks are set; m_Loading keeps its entries, so it can be walked here, and sounds
        // requested later are not affected.
        foreach (int serial in m_Loading.Keys)
            m_Cancelled.Add(serial);
    }

    public void StopAllLoadedSounds(float fadeOutSeconds = 0f)
    {
        foreach (SoundGroup group in m_Groups.Values)
        {
            foreach (SoundAgent agent in group.Agents)
            {
                // Skips agents already stopped, so a fade under way is not started again or cut
                // short.
                if (agent.SerialId == 0)
                    continue;
                if (fadeOutSeconds > 0f)
                    agent.Source.FadeOut(fadeOutSeconds);
                else
                    agent.Source.Stop();
                agent.SerialId = 0;
            }
        }
    }

    public bool IsPlaying(int serialId) => m_Groups.Values.Any(g => g.Agents.Any(a => a.SerialId == serialId && a.Source.IsPlaying));

    private static void Release(SoundAgent agent)
    {
        if (agent.Asset != null)
            Framework.Get<ResourceComponent>()?.UnloadAsset(agent.Asset);
        agent.Asset = null;
        agent.AssetName = null;
    }
}
