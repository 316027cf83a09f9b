using GameTime = Quillmere.Engine.Time;

namespace Quillmere.Engine.Motion;

/// <summary>
/// Plays the <see cref="CutsceneClip"/>s on its object and its children, each at its own start time: a clip is
/// entered when the cutscene's time reaches its start, updated while the time lies within it, and exited once the
/// time passes its end. Time set back before a clip's start reverses it. Looping starts every clip afresh.
/// </summary>
public sealed class Cutscene : Component
{
    public bool PlayOnStart = true;

    public bool Loop;

    private readonly List<CutsceneClip> m_Clips = [];
    private readonly Dictionary<CutsceneClip, ClipStage> m_Stages = [];

    public bool IsPlaying { get; private set; }

    /// <summary>Seconds since the start.</summary>
    public float CurrentTime { get; private set; }

    /// <summary>The end of the last clip, in seconds.</summary>
    public float Length
    {
        get
        {
            float end = 0f;
            foreach (CutsceneClip clip in m_Clips)
                end = MathF.Max(end, clip.StartTime + clip.Length);
            return end;
        }
    }

    protected override void OnStarted()
    {
        m_Clips.Clear();
        m_Clips.AddRange(GetComponentsInChildren<CutsceneClip>(includeInactive: true));
        m_Clips.Sort((a, b) => a.StartTime.CompareTo(b.StartTime));
        foreach (CutsceneClip clip in m_Clips)
            clip.Cutscene = this;
        if (PlayOnStart)
            Play();
    }

    /// <summary>Plays on from the current time, from the next frame on.</summary>
    public void Play() => IsPlaying = true;

    public void Stop() => IsPlaying = false;

    protected override void OnFrame()
    {
        if (!IsPlaying)
            return;
        float time = CurrentTime + GameTime.DeltaTime, length = Length;
        if (time <= length || length <= 0f)
        {
            Sample(time);
            return;
        }
        Sample(length);
        if (!Loop)
        {
            IsPlaying = false;
            return;
        }
        m_Stages.Clear();
        CurrentTime = 0f;
        Sample(time - length);
    }

    /// <summary>Moves the cutscene to <paramref name="time"/>, forward or back, telling each clip what it passed.</summary>
    public void Sample(float time)
    {
        CurrentTime = MathF.Max(time, 0f);
        foreach (CutsceneClip clip in m_Clips)
        {
            if (!clip.IsAlive)
                continue;
            float local = CurrentTime - clip.StartTime;
            ClipStage stage = m_Stages.GetValueOrDefault(clip);
            if (local < 0f)
            {
                if (stage != ClipStage.Before)
                    clip.OnReverse();
                m_Stages[clip] = ClipStage.Before;
                continue;
            }
            if (!clip.IsValid)
                continue;
            if (stage == ClipStage.Before)
                clip.OnEnter();
            float length = clip.Length;
            if (stage != ClipStage.Done || local <= length)
                clip.OnUpdate(MathF.Min(local, length));
            if (local > length && stage != ClipStage.Done)
                clip.OnExit();
            m_Stages[clip] = local > length ? ClipStage.Done : ClipStage.Inside;
        }
    }

    private enum ClipStage
    {
        Before,
        Inside,
        Done,
    }
}
