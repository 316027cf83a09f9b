namespace Quillmere.Engine.Motion;

/// <summary>
/// What a <see cref="Timeline"/> plays: tracks of clips and markers laid over time. It is data, described in code or
/// content, and names the objects it drives only by track; the timeline binds each track to an object.
/// </summary>
public sealed class TimelineAsset
{
    public string Name { get; set; } = "";

    /// <summary>Seconds; 0 takes the end of the last clip or marker.</summary>
    public float Length { get; set; }

    public List<TimelineTrack> Tracks { get; set; } = [];

    public float Duration
    {
        get
        {
            if (Length > 0f)
                return Length;
            float end = 0f;
            foreach (TimelineTrack t in Tracks)
                end = MathF.Max(end, t.End);
            return end;
        }
    }
}

/// <summary>One line of a timeline, bound by its name to the object it drives.</summary>
public abstract class TimelineTrack
{
    public string Name { get; set; } = "";

    /// <summary>A muted track does nothing.</summary>
    public bool Muted { get; set; }

    /// <summary>When its last clip or marker ends, in seconds.</summary>
    public abstract float End { get; }

    private protected static float EndOf<T>(List<T> clips) where T : TimelineClip
    {
        float end = 0f;
        foreach (T c in clips)
            end = MathF.Max(end, c.End);
        return end;
    }
}

/// <summary>A span of a track.</summary>
public class TimelineClip
{
    /// <summary>Seconds from the timeline's start.</summary>
    public float Start { get; set; }

    public float Duration { get; set; }

    public virtual float End => Start + Duration;

    /// <summary>Whether a time falls within the clip: from its start, up to but not including its end.</summary>
    public bool Contains(double time) => time >= Start && time < End;
}
