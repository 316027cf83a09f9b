using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>
/// Fills the timeline beside it from a lane step's music and the beats its markers are to be hit on: one sound track,
/// and one signal per beat sent early enough that the marker reaches the middle of the PERFECT window on the beat.
/// </summary>
public sealed class BeatLaneTimeline : Component
{
    /// <summary>The rhythm track the markers follow; it starts with the timeline.</summary>
    public AudioClip? m_Music;

    /// <summary>Seconds from the music's start at which a marker is to be hit, in order.</summary>
    public List<float> m_Beats = [];

    /// <summary>The signal sent for each marker.</summary>
    public string m_Signal = "Slice";

    protected override void OnCreated()
    {
        Timeline timeline = GetComponent<Timeline>() ?? SceneObject.AddComponent<Timeline>();
        timeline.Asset = Build(m_Music, m_Beats, m_Signal);
        // The markers stand where the music is, so a late frame never moves them off the beat.
        timeline.Clock = TimelineClock.Audio;
    }

    /// <summary>The timeline of a slicing lane over the music and its beats.</summary>
    public static TimelineAsset Build(AudioClip? music, IEnumerable<float> beats, string signal)
    {
        var markers = new SignalTrack { Name = "Markers" };
        foreach (float beat in beats)
            markers.Markers.Add(new SignalMarker { Time = LaneTiming.SignalTime(beat, GradeBands.Slice), Signal = signal });
        var asset = new TimelineAsset { Name = "Lane" };
        if (music != null)
            asset.Tracks.Add(new AudioTrack { Name = "Music", Clips = [new AudioTrackClip { Clip = music }] });
        asset.Tracks.Add(markers);
        return asset;
    }
}
