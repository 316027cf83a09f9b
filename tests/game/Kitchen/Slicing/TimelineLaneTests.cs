using Kest;
using Quillmere.Engine.Audio;
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class TimelineLaneTests : SlicingTest
{
    [Fact]
    public void Markers_sent_for_the_beats_of_the_music_are_perfect_when_tapped_on_the_beat()
    {
        float[] beats = [2f, 3f, 3.3f];
        Food(beats.Length);
        Step.m_Director = Director(beats.Select(beat => LaneTiming.SignalTime(beat, LaneSettings.Slice)));
        Play();

        int frame = 0;
        foreach (float beat in beats)
        {
            int beatFrame = (int)MathF.Round(beat * 60f);
            Frames(beatFrame - frame);
            frame = beatFrame;
            Press();
            Release();
        }
        Frames(1);

        Assert.Equal(3, Panel.Lane.CountOf(CookSliceResult.PERFECT));
        Assert.Equal(60 + 75 + 75, Kitchen.SliceScore);
        Assert.Empty(Panel.Lane.CurrentItems);
    }

    [Fact]
    public void Markers_that_are_never_tapped_pass_the_line_and_end_the_step()
    {
        Food(2);
        Step.m_Director = Director([0.1f, 0.5f]);
        Play();

        Frames(60 * 5);

        Assert.Equal(0, Kitchen.SliceScore);
        Assert.Equal(2, Step.TotalRateCount);
        Assert.False(Step.CanCut);
        Assert.Contains(Journal, line => line.StartsWith("ShowFinishUI", StringComparison.Ordinal));
    }

    // Beats every quarter second from 2 s: a marker is sent 1.64 s before its beat, so by 1.5 s five are on the lane,
    // two of them sent in a stall from 1 s to 1.5 s.
    private static readonly float[] s_Beats = [.. Enumerable.Range(0, 9).Select(i => 2f + 0.25f * i)];

    [Theory]
    [InlineData("steady", 1.5f)]
    [InlineData("main thread stalled while the device plays", 1.5f)]
    [InlineData("whole process stalled", 1.1f)]
    public void After_a_stall_every_marker_stands_where_the_music_has_it(string what, float heard)
    {
        var device = new PullingDevice();
        AudioMixer.Current.Attach(device);
        Food(s_Beats.Length);
        Step.m_Director = BeatDirector(s_Beats, out AudioSource music);
        Play();
        void Frame(double seconds)
        {
            device.Pull(seconds);
            Run.Tick(seconds);
        }
        for (int i = 0; i < 60; i++)
            Frame(FrameSeconds);

        switch (what)
        {
            case "steady":
                for (int i = 0; i < 30; i++)
                    Frame(FrameSeconds);
                break;
            case "main thread stalled while the device plays":
                // Half a second in one frame: the music plays it all, game time is cut to a tenth.
                Frame(0.5);
                break;
            case "whole process stalled":
                // Five seconds stopped, the device with it: the music moves as far as the cut frame.
                Run.Tick(5.0);
                break;
        }

        Assert.Equal(heard, music.Time, 3);
        AssertOnTheBeat(music.Time);
        while (music.Time < s_Beats[0] - FrameSeconds / 2)
            Frame(FrameSeconds);
        AssertOnTheBeat(music.Time);
        Tap();
        Assert.Equal(1, Panel.Lane.CountOf(CookSliceResult.PERFECT));
    }

    [Fact]
    public void A_stopped_game_holds_the_lane_with_its_music_and_both_go_on_in_step()
    {
        Food(s_Beats.Length);
        Step.m_Director = BeatDirector(s_Beats, out AudioSource music);
        Play();
        Frames(75);
        Assert.Equal(4, Panel.Lane.CurrentItems.Count);

        Time.TimeScale = 0f;
        Frames(1);
        float[] held = Places();
        Frames(120);

        Assert.Equal(held, Places());
        Time.TimeScale = 1f;
        Frames(30);
        AssertOnTheBeat(music.Time);
    }

    /// <summary>
    /// Every marker sent by now is on the lane, as far before the line as its beat is ahead of the music plus the lead
    /// of the PERFECT window's middle: where a run that never stalled has it at the same moment of the music.
    /// </summary>
    private void AssertOnTheBeat(float musicTime)
    {
        LaneSettings lane = LaneSettings.Slice;
        float[] want = [.. s_Beats.Where(beat => LaneTiming.SignalTime(beat, lane) <= musicTime)
            .Select(beat => lane.PerfectLead + (beat - musicTime) * CookSystem.SliceTraceSpeed)];
        Assert.Equal(want, Places(), (a, b) => MathF.Abs(a - b) < 0.5f);
    }

    /// <summary>How far before the line each live marker stands, oldest first.</summary>
    private float[] Places() => [.. Panel.Lane.CurrentItems.Select(m => Target.Position.X - m.Transform.Position.X)];

    /// <summary>The beat timeline of a step with its music, as a kitchen scene sets it up for the slicing lane.</summary>
    private Timeline BeatDirector(float[] beats, out AudioSource music)
    {
        var director = new SceneObject("Director");
        using (Run.Loop.DeferCreation())
        {
            director.AddComponent<Timeline>();
            var lane = director.AddComponent<BeatLaneTimeline>();
            lane.m_Music = new AudioClip(new float[AudioMixer.SampleRate * 6], 1, AudioMixer.SampleRate);
            lane.m_Beats = [.. beats];
            lane.m_Lane = Panel;
            Receive(director, lane.m_Signal);
        }
        music = director.GetComponent<AudioSource>()!;
        return director.GetComponent<Timeline>()!;
    }

    /// <summary>A timeline whose signals reach the step's signal receiver as the scene binds it.</summary>
    private static Timeline Director(IEnumerable<float> times)
    {
        var director = new SceneObject("Director");
        var timeline = director.AddComponent<Timeline>();
        var markers = times.Select((t, i) => new SignalMarker { Time = t, Signal = "marker", Parameter = i });
        timeline.Asset = new TimelineAsset { Tracks = [new SignalTrack { Markers = [.. markers] }] };
        Receive(director, "marker");
        return timeline;
    }

    private static void Receive(SceneObject director, string signal)
    {
        var signals = director.AddComponent<CookSliceSingalController>();
        var reaction = new SignalReaction { Signal = signal };
        reaction.Response.Calls.Add(new BoundCall { Target = signals, Method = nameof(CookSliceSingalController.SingalProcess) });
        director.AddComponent<SignalReceiver>().Reactions.Add(reaction);
    }
}
