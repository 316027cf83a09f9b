namespace Quillmere.Engine.Motion;

/// <summary>Plays one clip at a time on its object, by name, without states or blending.</summary>
public sealed class ClipPlayer : Component
{
    private static readonly PerRun<ComponentSet<ClipPlayer>> s_All = new(() => new());

    private ClipSampler? m_Sampler;
    private MotionClip? m_Clip;
    private float m_Time;
    private float m_EventsFrom;

    public List<MotionClip> Clips { get; set; } = [];

    /// <summary>Plays the first clip as soon as the object is first active.</summary>
    public bool PlayOnCreated { get; set; } = true;

    public float Speed { get; set; } = 1f;

    public bool RealTime { get; set; }

    public bool IsPlaying { get; private set; }

    /// <summary>The clip playing or last played.</summary>
    public MotionClip? Clip => m_Clip;

    /// <summary>Seconds into the clip, over all its loops.</summary>
    public float Time
    {
        get => m_Time;
        set
        {
            m_Time = MathF.Max(0f, value);
            m_EventsFrom = m_Time;
        }
    }

    public bool IsPlayingClip(string name) => IsPlaying && m_Clip?.Name == name;

    public MotionClip? GetClip(string name) => Clips.Find(c => c.Name == name);

    /// <summary>Plays the first clip from its start.</summary>
    public bool Play() => Clips.Count > 0 && Start(Clips[0]);

    /// <summary>Plays the named clip from its start; false when there is no such clip.</summary>
    public bool Play(string name)
    {
        if (GetClip(name) is { } clip)
            return Start(clip);
        Log.Warning($"{Name} has no clip {name}.");
        return false;
    }

    /// <summary>Stops where it stands; the pose stays.</summary>
    public void Stop() => IsPlaying = false;

    internal void Step(float seconds)
    {
        if (!IsPlaying || m_Clip is not { } clip)
            return;
        m_Time += seconds * Speed;
        float d = clip.Duration;
        bool ended = !clip.Loop && m_Time >= d - MotionClip.EndTolerance;
        if (ended)
            m_Time = d;
        clip.FireEvents(SceneObject, m_EventsFrom, m_Time);
        m_EventsFrom = m_Time;
        m_Sampler ??= new ClipSampler(SceneObject);
        m_Sampler.Sample(clip, m_Time);
        m_Sampler.Apply();
        if (ended)
            IsPlaying = false;
    }

    internal static void StepAll() => s_All.Value.ForEach(static p => p.Step(MotionClock.Seconds(p.RealTime)));

    protected override void OnCreated()
    {
        if (PlayOnCreated)
            Play();
    }

    protected override void OnEnabled() => s_All.Value.Add(this);

    protected override void OnDisabled() => s_All.Value.Remove(this);

    private bool Start(MotionClip clip)
    {
        m_Clip = clip;
        m_Time = 0f;
        m_EventsFrom = MotionClip.BeforeStart;
        IsPlaying = true;
        return true;
    }
}
