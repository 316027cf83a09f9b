/*
 * Checks timelines: when signals fire, how activation, animation and audio tracks follow the time,
 * and what wrapping, pausing, seeking and the audio clock do to it. Make puts a timeline and a
 * signal receiver on the director, and each signal is noted as name, value and frame, such as
 * "beat:1@30". Tests then play, advance frames and compare those notes with the timeline's own
 * time. On the game clock 60 frames are one second; on the audio clock the position of the music
 * decides instead.
 */
using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Engine.Motion;

public sealed class TimelineTests : RunTest
{
    private readonly SceneObject m_Director = new("director");
    private readonly SceneObject m_Lamp = new("lamp");
    private readonly List<string> m_Heard = [];

    /// <summary>
    /// The receiver is in place before any test calls Play, which matters because a marker at time
    /// 0 is sent from inside Play. Only the signals beat and once have reactions here.
    /// </summary>
    private Timeline Make(TimelineWrap wrap, params TimelineTrack[] tracks)
    {
        var timeline = m_Director.AddComponent<Timeline>();
        timeline.Asset = new TimelineAsset { Tracks = [.. tracks] };
        timeline.Wrap = wrap;
        var receiver = m_Director.AddComponent<SignalReceiver>();
        foreach (string name in new[] { "beat", "once" })
            receiver.AddReaction(name, value => m_Heard.Add($"{name}:{value}@{Time.FrameCount}"));
        return timeline;
    }

    /// <summary>
    /// Each marker carries its index as its value, so "beat:1" is the second time in the list.
    /// </summary>
    private static SignalTrack Beats(params float[] times) =>
        new() { Markers = [.. times.Select((t, i) => new SignalMarker { Time = t, Signal = "beat", Parameter = i })] };

    [Fact]
    public void Signals_fire_once_on_the_frame_that_reaches_them_and_activation_follows_its_clips()
    {
        var lights = new ActivationTrack { Name = "lamp", Clips = [new TimelineClip { Start = 0.25f, Duration = 0.25f }] };
        Timeline timeline = Make(TimelineWrap.None, Beats(0f, 0.5f, 1f), lights);
        timeline.Bind("lamp", m_Lamp);
        int stopped = 0;
        timeline.Stopped += _ => stopped++;

        timeline.Play();
        // Still frame 0: Play itself sends the first signal and switches the lamp off, since its
        // clip has not begun.
        Assert.Equal(["beat:0@0"], m_Heard);
        Assert.False(m_Lamp.ActiveSelf);
        Frames(15);
        Assert.True(m_Lamp.ActiveSelf);
        // Frame 30 is 0.5 seconds, exactly the clip's end, and the lamp is already off: a clip
        // includes its start but not its end.
        Frames(15);
        Assert.False(m_Lamp.ActiveSelf);
        Frames(60);

        Assert.Equal(["beat:0@0", "beat:1@30", "beat:2@60"], m_Heard);
        Assert.Equal(TimelineState.Stopped, timeline.PlayState);
        Assert.Equal(1, stopped);
    }

    [Fact]
    public void A_looping_timeline_sends_its_signals_every_pass_except_those_sent_once()
    {
        var once = new SignalTrack { Markers = [new SignalMarker { Time = 0.1f, Signal = "once", EmitOnce = true }] };
        Timeline timeline = Make(TimelineWrap.Loop, Beats(0.5f), once);
        // The last marker is at 0.5, so the length is set by hand to make each pass 60 frames.
        timeline.Asset!.Length = 1f;
        timeline.Play();

        Frames(150);
        Assert.Equal(["once:@6", "beat:0@30", "beat:0@90", "beat:0@150"], m_Heard);
        Assert.True(timeline.IsPlaying);
        Assert.Equal(0.5f, timeline.Time, 3);
        // Time starts over with each pass, while PlayedSeconds adds them up: two full passes and a
        // half.
        Assert.Equal(2.5, timeline.PlayedSeconds, 3);
    }

    [Fact]
    public void A_held_timeline_keeps_its_last_moment_and_seeking_skips_the_signals_between()
    {
        var lights = new ActivationTrack { Name = "lamp", Clips = [new TimelineClip { Start = 0.5f, Duration = 0.5f }] };
        Timeline timeline = Make(TimelineWrap.Hold, Beats(0.2f, 0.8f), lights);
        timeline.Bind("lamp", m_Lamp);
        timeline.Play();
        // Setting the time applies the tracks at once, without a frame, but jumps over the signal
        // at 0.2. The one at 0.8 is then 0.2 seconds, or 12 frames, away.
        timeline.Time = 0.6f;
        Assert.True(m_Lamp.ActiveSelf);

        Frames(120);
        Assert.Equal(["beat:1@12"], m_Heard);
        Assert.True(timeline.IsPlaying);
        Assert.Equal(1f, timeline.Time);
        // The lamp's clip ends at 1, yet holding keeps it on, unlike a clip end passed during
        // play.
        Assert.True(m_Lamp.ActiveSelf);
    }

    [Fact]
    public void Pausing_holds_time_and_play_goes_on()
    {
        Timeline timeline = Make(TimelineWrap.None, Beats(0.5f));
        timeline.Play();
        Frames(10);
        timeline.Pause();
        Frames(60);
        Assert.Empty(m_Heard);
        timeline.Play();
        Frames(20);
        // 10 frames before the pause and 20 after it make the 30 that the marker needs; the 60
        // paused frames count only in the frame number.
        Assert.Equal(["beat:0@90"], m_Heard);
    }

    [Fact]
    public void On_the_audio_clock_the_timeline_stands_where_its_music_is()
    {
        // Four seconds of silence, longer than the test runs, so the music does not end by itself.
        var music = new AudioClip(new float[AudioMixer.SampleRate * 4], 1, AudioMixer.SampleRate);
        var audio = new AudioTrack { Clips = [new AudioTrackClip { Start = 0f, Clip = music }] };
        Timeline timeline = Make(TimelineWrap.None, audio, Beats(1f));
        timeline.Clock = TimelineClock.Audio;
        var source = m_Director.AddComponent<AudioSource>();

        timeline.Play();
        Assert.True(source.IsPlaying);
        Frames(30);
        // Slowing the game leaves the music at full speed. On the game clock frame 59 would stand
        // near 0.74 seconds, so the beat arriving on frame 60 shows that the timeline follows the
        // source.
        Time.TimeScale = 0.5f;
        Frames(29);

        Assert.Equal(source.Time, timeline.Time, 4);
        Assert.Empty(m_Heard);
        Frames(1);
        Assert.Equal(["beat:0@60"], m_Heard);

        timeline.Stop();
        Frames(1);
        Assert.False(source.IsPlaying);
    }

    [Fact]
    public void A_long_frame_on_the_audio_clock_tells_each_signal_it_passes_how_late_it_is()
    {
        var device = new PullingDevice();
        AudioMixer.Current.Attach(device);
        var music = new AudioClip(new float[AudioMixer.SampleRate * 4], 1, AudioMixer.SampleRate);
        var audio = new AudioTrack { Clips = [new AudioTrackClip { Start = 0f, Clip = music }] };
        Timeline timeline = Make(TimelineWrap.None, audio, Beats(0.25f, 0.6f, 0.8f, 1f));
        timeline.Clock = TimelineClock.Audio;
        m_Director.AddComponent<AudioSource>();
        var listener = m_Director.AddComponent<LateListener>();
        timeline.Play();
        for (int i = 0; i < 30; i++)
        {
            // The device takes its sound before the tick, so the timeline finds the music already
            // moved on by this frame.
            device.Pull(FrameSeconds);
            Run.Tick(FrameSeconds);
        }

        // The main thread stalls half a second while the device plays on; game time is cut to a tenth.
        device.Pull(0.5);
        Run.Tick(0.5);

        Assert.Equal(1.0, timeline.Time, 3);
        Assert.Equal(1.0, timeline.PlayedSeconds, 3);
        Assert.Equal(4, listener.Late.Count);
        // The first beat came during the steady frames, so it can be late by one frame at most.
        Assert.InRange(listener.Late[0], 0f, (float)FrameSeconds);
        // The stall carries the music from 0.5 to 1.0 in a single step. The beats at 0.6, 0.8 and
        // 1.0 are all sent then, late by what is left to 1.0.
        Assert.Equal([0.4f, 0.2f, 0f], listener.Late.Skip(1).Select(late => MathF.Round(late, 3)));
        Assert.Equal(4, listener.SentBySource);
        // Sending names a signal only while it is being delivered.
        Assert.Null(timeline.Sending);
    }

    [Fact]
    public void On_the_audio_clock_a_stopped_game_holds_the_music_and_the_timeline_until_it_runs_again()
    {
        var music = new AudioClip(new float[AudioMixer.SampleRate * 4], 1, AudioMixer.SampleRate);
        var audio = new AudioTrack { Clips = [new AudioTrackClip { Start = 0f, Clip = music }] };
        Timeline timeline = Make(TimelineWrap.None, audio, Beats(0.75f));
        timeline.Clock = TimelineClock.Audio;
        var source = m_Director.AddComponent<AudioSource>();
        timeline.Play();
        Frames(30);

        // The sound plays into the stop's first frame, before the timeline steps, and on while its gate closes.
        Time.TimeScale = 0f;
        Frames(3);
        // Taken once both have come to rest, as the values that must not change while the game
        // stands.
        float heard = source.Time, at = timeline.Time;
        Frames(30);
        // Resumed by hand while the game stands, the timeline still waits for it.
        timeline.Pause();
        timeline.Play();
        Frames(30);

        Assert.False(source.IsPlaying);
        Assert.Equal(heard, source.Time);
        Assert.Equal(at, timeline.Time);
        Assert.Equal(at, timeline.PlayedSeconds, 4);
        Assert.Empty(m_Heard);

        Time.TimeScale = 1f;
        // A quarter second more takes the music from at least 0.5 past the beat at 0.75.
        Frames(15);
        Assert.True(source.IsPlaying);
        Assert.Equal(source.Time, timeline.Time, 4);
        Assert.Single(m_Heard);
    }

    [Fact]
    public void Animation_tracks_start_animator_states_and_sample_clips_on_time()
    {
        var animator = m_Lamp.AddComponent<Animator>();
        animator.Controller = new AnimatorController
        {
            States = [new AnimatorState { Name = "idle" }, new AnimatorState { Name = "swing" }],
        };
        var swing = new AnimationTrackClip { Start = 0.5f, Duration = 1f, State = "swing" };
        var states = new AnimationTrack { Name = "lamp", Clips = [swing] };
        var slide = new MotionClip
        {
            Curves = [new ClipCurve { Property = ClipProperty.PositionY, Curve = Curve.Line(0f, 0f, 1f, 4f) }],
        };
        // This track has no name and no binding, so its clip moves the director itself, while the
        // named one drives the animator bound to "lamp".
        var moves = new AnimationTrack { Clips = [new AnimationTrackClip { Start = 0f, Duration = 1f, Clip = slide }] };
        Timeline timeline = Make(TimelineWrap.None, states, moves);
        timeline.Bind("lamp", animator);
        timeline.Play();

        Frames(15);
        Assert.Equal("idle", animator.CurrentState.Name);
        // A quarter of the way along a line from 0 to 4.
        Assert.Equal(1f, m_Director.Transform.Position.Y, 3);
        Frames(15);
        Assert.Equal("swing", animator.CurrentState.Name);
        Frames(60);
        // The slide ended at 1 second and its last value is still held at 1.5.
        Assert.Equal(4f, m_Director.Transform.Position.Y);
    }

    [Fact]
    public void Playing_from_a_later_time_sends_only_the_retroactive_signals_already_passed()
    {
        SignalTrack beats = Beats(0.2f, 0.4f, 0.6f);
        beats.Markers[1].Retroactive = true;
        Timeline timeline = Make(TimelineWrap.None, beats);
        timeline.Time = 0.5f;
        timeline.Play();
        Frames(10);

        // Starting at 0.5, the beats at 0.2 and 0.4 are already past, and only the retroactive one
        // is sent, from within Play. The beat at 0.6 follows after 0.1 seconds, on frame 6.
        Assert.Equal(["beat:1@0", "beat:2@6"], m_Heard);
    }

    /// <summary>Notes how late each signal is, and whether its timeline names it as the one being sent.</summary>
    private sealed class LateListener : Component, ISignalListener
    {
        public List<float> Late { get; } = [];

        public int SentBySource { get; private set; }

        public void OnSignal(SignalEvent signal)
        {
            Late.Add(signal.Late);
            if (signal.Source.Sending == signal)
                SentBySource++;
        }
    }
}
