using Quillmere.Engine.Audio;
using GameTime = Quillmere.Engine.Time;

namespace Quillmere.Engine.Motion;

/// <summary>What a timeline does at the end of its asset.</summary>
public enum TimelineWrap
{
    /// <summary>Stops, raising <see cref="Timeline.Stopped"/>.</summary>
    None,

    /// <summary>Stays on its last moment, still playing, until stopped.</summary>
    Hold,

    Loop,
}

/// <summary>The clock a timeline follows.</summary>
public enum TimelineClock
{
    /// <summary>Game time, scaled by the game's time scale.</summary>
    Game,

    /// <summary>Real time.</summary>
    Unscaled,

    /// <summary>
    /// The sound its audio tracks are playing: while one plays, the timeline stands where the sound is, so markers
    /// stay on the music's beat; between sounds it follows game time. While game time is stopped the timeline holds
    /// its sound, and both go on together when it runs again.
    /// </summary>
    Audio,
}

public enum TimelineState
{
    Stopped,
    Playing,
    Paused,
}

/// <summary>Binds a track of a timeline, by name, to the object it drives.</summary>
public sealed class TimelineBinding
{
    public string Track { get; set; } = "";

    /// <summary>A scene object, or a component whose object is meant.</summary>
    public EngineObject? Target { get; set; }
}

/// <summary>
/// Plays a <see cref="TimelineAsset"/>: switches objects on and off, starts animator states and samples clips,
/// plays sounds and sends signals as its time passes them. A track without a binding drives the timeline's own
/// object (activation tracks need one). Steps in the animation phase, after the animators.
/// </summary>
public sealed class Timeline : Component
{
    // Further back than the slack, so that a marker at 0 is passed as play begins.
    private const double BeforeStart = -1e-4;

    // A marker counts as reached a hair early: its time is a float, and frames of 1/60 s summed fall a little short.
    private const double Slack = 1e-5;

    private static readonly PerRun<ComponentSet<Timeline>> s_All = new(() => new());

    private readonly List<TrackRun> m_Runs = [];
    private double m_Time;
    private int m_Pass;
    private int m_StartedFrame = -1;
    private bool m_HeldByGame;

    public TimelineAsset? Asset { get; set; }

    public List<TimelineBinding> Bindings { get; set; } = [];

    public TimelineWrap Wrap { get; set; }

    public TimelineClock Clock { get; set; }

    /// <summary>Plays as soon as the object is first active.</summary>
    public bool PlayOnCreated { get; set; }

    public TimelineState PlayState { get; private set; }

    public bool IsPlaying => PlayState == TimelineState.Playing;

    public float Duration => Asset?.Duration ?? 0f;

    /// <summary>Seconds from the start. Setting it jumps there without sending the signals between.</summary>
    public float Time
    {
        get => (float)Math.Max(0, m_Time);
        set => Seek(value);
    }

    /// <summary>
    /// Seconds its time has moved forward in play, summed over every pass and every play; seeking does not count. It
    /// never goes back, so whatever follows the timeline reads how far it moved between two moments.
    /// </summary>
    public double PlayedSeconds { get; private set; }

    /// <summary>The signal whose listeners are being told now, or null outside the sending of one.</summary>
    public SignalEvent? Sending { get; private set; }

    /// <summary>Raised when the timeline stops: by <see cref="Stop"/>, or at its end without wrapping.</summary>
    public event Action<Timeline>? Stopped;

    /// <summary>Binds the track named <paramref name="track"/> to an object, replacing any binding it had.</summary>
    public void Bind(string track, EngineObject? target)
    {
        Bindings.RemoveAll(b => b.Track == track);
        Bindings.Add(new TimelineBinding { Track = track, Target = target });
        if (PlayState != TimelineState.Stopped)
            Prepare();
    }

    /// <summary>
    /// Plays from the current time (0 after a stop), or resumes when paused. The start is shown at once; time moves
    /// from the next frame. Playing while already playing does nothing.
    /// </summary>
    public void Play()
    {
        if (PlayState == TimelineState.Paused)
        {
            PlayState = TimelineState.Playing;
            foreach (TrackRun run in m_Runs)
            {
                if (run.PlayingAudio != null && EngineObject.Exists(run.Source) && !m_HeldByGame)
                    run.Source.UnPause();
            }
            return;
        }
        if (PlayState == TimelineState.Playing)
            return;
        if (Asset == null)
        {
            Log.Warning($"{Name} has no timeline to play.");
            return;
        }
        Prepare();
        PlayState = TimelineState.Playing;
        m_Pass = 0;
        m_StartedFrame = GameTime.FrameCount;
        double start = m_Time;
        if (start > 0)
            SendRetroactive(start);
        Process(start + BeforeStart, start, seeking: false, reach: start);
    }

    public void Pause()
    {
        if (PlayState != TimelineState.Playing)
            return;
        PlayState = TimelineState.Paused;
        foreach (TrackRun run in m_Runs)
        {
            if (run.PlayingAudio != null && EngineObject.Exists(run.Source))
                run.Source.Pause();
        }
    }

    public void Resume()
    {
        if (PlayState == TimelineState.Paused)
            Play();
    }

    /// <summary>Stops, goes back to the start, leaves activation tracks as they say and raises <see cref="Stopped"/>.</summary>
    public void Stop()
    {
        if (PlayState == TimelineState.Stopped)
            return;
        PlayState = TimelineState.Stopped;
        m_Time = 0;
        m_HeldByGame = false;
        foreach (TrackRun run in m_Runs)
        {
            StopAudio(run);
            if (run.Track is ActivationTrack activation && EngineObject.Exists(run.Object))
            {
                bool? after = activation.AfterPlay switch
                {
                    AfterPlay.Active => true,
                    AfterPlay.Inactive => false,
                    AfterPlay.Revert => run.WasActive,
                    _ => null,
                };
                if (after is { } active)
                    run.Object.SetActive(active);
            }
        }
        Stopped?.Invoke(this);
    }

    internal void Step()
    {
        if (PlayState != TimelineState.Playing || Asset == null)
            return;
        if ((Clock == TimelineClock.Audio && HoldWithGame()) || m_StartedFrame == GameTime.FrameCount)
            return;
        double next = m_Time + (Clock == TimelineClock.Unscaled ? GameTime.UnscaledDeltaTime : GameTime.DeltaTime);
        if (Clock == TimelineClock.Audio && HeardTime() is { } heard)
            next = Math.Max(m_Time, heard);
        Advance(next);
    }

    internal static void StepAll() => s_All.Value.ForEach(static t => t.Step());

    protected override void OnCreated()
    {
        if (PlayOnCreated)
            Play();
    }

    protected override void OnEnabled() => s_All.Value.Add(this);

    protected override void OnDisabled() => s_All.Value.Remove(this);

    protected override void OnDestroyed()
    {
        foreach (TrackRun run in m_Runs)
            StopAudio(run);
    }

    private void Advance(double next)
    {
        double d = Duration;
        bool loops = Wrap == TimelineWrap.Loop && d > 0;
        // The whole way counts before any signal goes, so that a listener reads the frame's time as reached; a
        // timeline that does not loop goes no further than its end.
        PlayedSeconds += Math.Max(0, (loops ? next : Math.Min(next, d)) - Math.Max(m_Time, 0));
        while (next >= d && PlayState == TimelineState.Playing)
        {
            Process(m_Time, d, seeking: false, reach: loops ? next : d);
            if (loops)
            {
                m_Pass++;
                next -= d;
                m_Time = BeforeStart;
                continue;
            }
            m_Time = d;
            if (Wrap == TimelineWrap.None)
                Stop();
            return;
        }
        if (PlayState != TimelineState.Playing)
            return;
        Process(m_Time, next, seeking: false, reach: next);
        m_Time = next;
    }

    private void Seek(float time)
    {
        m_Time = Math.Clamp(time, 0f, MathF.Max(Duration, 0f));
        if (PlayState != TimelineState.Stopped)
            Process(m_Time, m_Time, seeking: true, reach: m_Time);
    }

    /// <summary>Binds every track, and notes how activation tracks found their objects.</summary>
    private void Prepare()
    {
        m_Runs.Clear();
        if (Asset == null)
            return;
        foreach (TimelineTrack track in Asset.Tracks)
        {
            SceneObject? obj = BoundObject(track);
            var run = new TrackRun(track, obj) { WasActive = obj?.ActiveSelf ?? false };
            if (track is AudioTrack && obj != null)
                run.Source = obj.GetComponent<AudioSource>() ?? obj.AddComponent<AudioSource>();
            if (track is ActivationTrack && obj == null)
                Log.Warning($"{Name} has no object bound to its activation track {track.Name}.");
            m_Runs.Add(run);
        }
    }

    private SceneObject? BoundObject(TimelineTrack track)
    {
        EngineObject? target = Bindings.Find(b => b.Track == track.Name)?.Target;
        return target switch
        {
            SceneObject obj => obj,
            Component c => c.SceneObject,
            _ => track is ActivationTrack ? null : SceneObject,
        };
    }

    /// <summary>
    /// Shows the moment <paramref name="to"/>, doing what lies after <paramref name="from"/> on the way. The frame
    /// brings time on to <paramref name="reach"/>, counted in this pass, by which each signal sent is as late as it is.
    /// </summary>
    private void Process(double from, double to, bool seeking, double reach)
    {
        double d = Duration;
        // Holding at the end shows the last moment of clips that run to the end, not the moment after them.
        double probe = to >= d && Wrap == TimelineWrap.Hold ? d - 1e-4 : to;
        foreach (TrackRun run in m_Runs)
        {
            if (run.Track.Muted || !EngineObject.Exists(run.Object))
                continue;
            switch (run.Track)
            {
                case ActivationTrack activation:
                    bool active = false;
                    foreach (TimelineClip c in activation.Clips)
                        active |= c.Contains(probe);
                    if (run.Applied != active)
                    {
                        run.Object.SetActive(active);
                        run.Applied = active;
                    }
                    break;
                case AnimationTrack animation:
                    Animate(run, animation, from, to, probe, seeking);
                    break;
                case AudioTrack audio:
                    Sound(run, audio, from, to, seeking);
                    break;
                case SignalTrack signals when !seeking:
                    foreach (SignalMarker m in signals.Markers)
                    {
                        if (m.Time > from + Slack && m.Time <= to + Slack && !(m.EmitOnce && m_Pass > 0))
                            Send(run.Object, m, reach);
                    }
                    break;
            }
        }
    }

    private static void Animate(TrackRun run, AnimationTrack track, double from, double to, double probe, bool seeking)
    {
        bool sampled = false;
        foreach (AnimationTrackClip c in track.Clips)
        {
            if (c.Clip is { } clip)
            {
                double at = c.Contains(probe) ? probe : from < c.End && to >= c.End ? c.End : double.NaN;
                if (double.IsNaN(at))
                    continue;
                run.Sampler ??= new ClipSampler(run.Object!);
                run.Sampler.Sample(clip, (float)(at - c.Start));
                sampled = true;
            }
            else if (c.State.Length > 0 && (seeking ? c.Contains(to) : from < c.Start && to >= c.Start))
            {
                if ((run.Animator ??= run.Object!.GetComponent<Animator>()) is not { } animator)
                    continue;
                if (c.CrossFade > 0f && !seeking)
                    animator.CrossFade(c.State, c.CrossFade);
                else
                    animator.Play(c.State, seeking && c.Duration > 0 ? (float)((to - c.Start) / c.Duration) : 0f);
            }
        }
        if (sampled)
            run.Sampler!.Apply();
    }

    private static void Sound(TrackRun run, AudioTrack track, double from, double to, bool seeking)
    {
        if (run.Source is not { } source)
            return;
        foreach (AudioTrackClip c in track.Clips)
        {
            if (c.Clip == null)
                continue;
            bool entering = seeking ? c.Contains(to) && run.PlayingAudio != c : from < c.Start && to >= c.Start && to < c.End;
            if (entering)
            {
                source.Clip = c.Clip;
                source.Volume = c.Volume;
                source.Play();
                double offset = to - c.Start + c.ClipIn;
                if (offset > 0)
                    source.Time = (float)offset;
                run.PlayingAudio = c;
            }
            else if (run.PlayingAudio == c && (seeking ? !c.Contains(to) : from < c.End && to >= c.End))
            {
                StopAudio(run);
            }
        }
    }

    private static void StopAudio(TrackRun run)
    {
        if (run.PlayingAudio == null)
            return;
        if (EngineObject.Exists(run.Source))
            run.Source.Stop();
        run.PlayingAudio = null;
    }

    /// <summary>Where the sound that the audio tracks play now stands on the timeline, or null when none plays.</summary>
    private double? HeardTime()
    {
        foreach (TrackRun run in m_Runs)
        {
            if (run.PlayingAudio is { } c && run.Source is { IsAlive: true, IsPlaying: true } source)
                return c.Start + source.Time - c.ClipIn;
        }
        return null;
    }

    private void SendRetroactive(double start)
    {
        foreach (TrackRun run in m_Runs)
        {
            if (run.Track is not SignalTrack { Muted: false } signals || !EngineObject.Exists(run.Object))
                continue;
            foreach (SignalMarker m in signals.Markers)
            {
                if (m.Retroactive && m.Time <= start + BeforeStart)
                    Send(run.Object, m, start);
            }
        }
    }

    private void Send(SceneObject receiver, SignalMarker marker, double reach)
    {
        var signal = new SignalEvent(marker.Signal, marker.Parameter, marker.Time, this, marker)
        {
            Late = (float)Math.Max(0, reach - marker.Time),
        };
        SignalEvent? outer = Sending;
        Sending = signal;
        try
        {
            foreach (Component c in receiver.Components)
            {
                if (c is ISignalListener listener && c.IsActiveAndEnabled)
                    listener.OnSignal(signal);
            }
        }
        finally
        {
            Sending = outer;
        }
    }

    /// <summary>
    /// While game time is stopped the sound that the clock follows waits with it, so that nothing timed by the
    /// timeline moves on; true while held.
    /// </summary>
    private bool HoldWithGame()
    {
        bool hold = GameTime.TimeScale <= 0f;
        if (hold || m_HeldByGame)
        {
            // Every frame while held: a sound started meanwhile, by a seek or a resume, waits too.
            foreach (TrackRun run in m_Runs)
            {
                if (run.PlayingAudio == null || !EngineObject.Exists(run.Source))
                    continue;
                if (hold)
                    run.Source.Pause();
                else
                    run.Source.UnPause();
            }
        }
        m_HeldByGame = hold;
        return hold;
    }

    /// <summary>What playing a track has bound and done so far.</summary>
    private sealed class TrackRun(TimelineTrack track, SceneObject? obj)
    {
        public readonly TimelineTrack Track = track;
        public readonly SceneObject? Object = obj;
        public AudioSource? Source;
        public Animator? Animator;
        public ClipSampler? Sampler;
        public AudioTrackClip? PlayingAudio;
        public bool? Applied;
        public bool WasActive;
    }
}
