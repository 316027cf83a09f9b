using Quillmere.Engine.Audio;

namespace Quillmere.Engine.Motion;

/// <summary>What an activation track leaves its object as when the timeline stops.</summary>
public enum AfterPlay
{
    LeaveAsIs,
    Active,
    Inactive,

    /// <summary>As it was when the timeline began to play.</summary>
    Revert,
}

/// <summary>Switches its object on during its clips and off between them.</summary>
public sealed class ActivationTrack : TimelineTrack
{
    public List<TimelineClip> Clips { get; set; } = [];

    public AfterPlay AfterPlay { get; set; }

    public override float End => EndOf(Clips);
}

/// <summary>Either starts an animator state as the clip begins, or plays a motion clip on the bound object.</summary>
public sealed class AnimationTrackClip : TimelineClip
{
    /// <summary>The animator state to play as the clip begins; used when <see cref="Clip"/> is null.</summary>
    public string State { get; set; } = "";

    /// <summary>Seconds of blending into <see cref="State"/>; 0 switches at once.</summary>
    public float CrossFade { get; set; }

    /// <summary>A clip sampled on the bound object for the clip's span; its last pose holds after it.</summary>
    public MotionClip? Clip { get; set; }
}

public sealed class AnimationTrack : TimelineTrack
{
    public List<AnimationTrackClip> Clips { get; set; } = [];

    public override float End => EndOf(Clips);
}

/// <summary>Plays a sound on the bound audio source for the clip's span.</summary>
public sealed class AudioTrackClip : TimelineClip
{
    public AudioClip? Clip { get; set; }

    public float Volume { get; set; } = 1f;

    /// <summary>Seconds into the sound at which the clip begins.</summary>
    public float ClipIn { get; set; }

    /// <summary>A duration of 0 plays the sound to its end.</summary>
    public override float End => Start + (Duration > 0f ? Duration : MathF.Max(0f, (Clip?.Length ?? 0f) - ClipIn));
}

public sealed class AudioTrack : TimelineTrack
{
    public List<AudioTrackClip> Clips { get; set; } = [];

    public override float End => EndOf(Clips);
}

/// <summary>A named signal at a time, with an optional value for the receivers; a game may add kinds of its own.</summary>
public class SignalMarker
{
    public float Time { get; set; }

    public string Signal { get; set; } = "";

    /// <summary>A bool, int, float or text handed to the receivers, or null.</summary>
    public virtual object? Parameter { get; set; }

    /// <summary>Fires when play starts past its time, as if it had been passed.</summary>
    public bool Retroactive { get; set; }

    /// <summary>Fires only in the first pass of a looping timeline.</summary>
    public bool EmitOnce { get; set; }
}

/// <summary>Sends its markers' signals to the bound object's listeners as play passes them.</summary>
public sealed class SignalTrack : TimelineTrack
{
    public List<SignalMarker> Markers { get; set; } = [];

    public override float End
    {
        get
        {
            float end = 0f;
            foreach (SignalMarker m in Markers)
                end = MathF.Max(end, m.Time);
            return end;
        }
    }
}
