using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;

namespace Kest;

/// <summary>
/// Fills the timeline beside it from a lane step's music and the beats its markers are to be hit on: one sound track,
/// one signal per beat sent early enough that the marker reaches the middle of its lane's PERFECT window on the beat,
/// and any further signals the step wants at set times.
/// </summary>
public sealed class BeatLaneTimeline : Component
{
    public const string MusicGroup = "Music";

    /// <summary>The rhythm track the markers follow; it starts with the timeline.</summary>
    public AudioClip? m_Music;

    /// <summary>Seconds from the music's start at which a marker is to be hit, in order.</summary>
    public List<float> m_Beats = [];

    /// <summary>The signal sent for each marker.</summary>
    public string m_Signal = "Slice";

    /// <summary>
    /// The lane the markers run on, which then runs on this timeline's clock. Unset, the markers are timed for the
    /// slicing lane, and no lane follows the music.
    /// </summary>
    public TimingLanePanel? m_Lane;

    /// <summary>Signals sent at their own times, such as the turntable's.</summary>
    public List<TimedSignal> m_Signals = [];

    protected override void OnCreated()
    {
        Timeline timeline = GetComponent<Timeline>() ?? SceneObject.AddComponent<Timeline>();
        // The timeline plays its sound track on this object's source: the tune is music, under the music's volume.
        (GetComponent<AudioSource>() ?? SceneObject.AddComponent<AudioSource>()).Group = MusicGroup;
        timeline.Asset = Build(m_Music, m_Beats, m_Signal, m_Lane?.LaneSettings ?? LaneSettings.Slice, m_Signals);
        // The markers stand where the music is, so a late frame never moves them off the beat: the timeline sends
        // them by the music's clock, and the lane carries them on by it.
        timeline.Clock = TimelineClock.Audio;
        if (m_Lane != null)
            m_Lane.Lane.Clock = timeline;
    }

    /// <summary>The timeline of a lane over the music and its beats, with the extra signals.</summary>
    public static TimelineAsset Build(AudioClip? music, IEnumerable<float> beats, string signal, LaneSettings lane,
        IEnumerable<TimedSignal>? extra = null)
    {
        var markers = new SignalTrack { Name = "Markers" };
        foreach (float beat in beats)
            markers.Markers.Add(new SignalMarker { Time = LaneTiming.SignalTime(beat, lane), Signal = signal });
        var asset = new TimelineAsset { Name = "Lane" };
        if (music != null)
            asset.Tracks.Add(new AudioTrack { Name = "Music", Clips = [new AudioTrackClip { Clip = music }] });
        asset.Tracks.Add(markers);
        if (extra != null)
        {
            var cues = new SignalTrack { Name = "Cues" };
            foreach (TimedSignal cue in extra)
                cues.Markers.Add(new SignalMarker { Time = cue.Time, Signal = cue.Signal });
            asset.Tracks.Add(cues);
        }
        return asset;
    }
}

/// <summary>A signal that a step's timeline sends at a time of its own, in seconds from its start.</summary>
public sealed class TimedSignal
{
    public float Time;
    public string Signal = "";
}
