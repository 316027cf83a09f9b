using Kest;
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

    /// <summary>A timeline whose signals reach the step's signal receiver as the scene binds it.</summary>
    private static Timeline Director(IEnumerable<float> times)
    {
        var director = new SceneObject("Director");
        var timeline = director.AddComponent<Timeline>();
        var markers = times.Select((t, i) => new SignalMarker { Time = t, Signal = "marker", Parameter = i });
        timeline.Asset = new TimelineAsset { Tracks = [new SignalTrack { Markers = [.. markers] }] };
        var signals = director.AddComponent<CookSliceSingalController>();
        var reaction = new SignalReaction { Signal = "marker" };
        reaction.Response.Calls.Add(new BoundCall { Target = signals, Method = nameof(CookSliceSingalController.SingalProcess) });
        director.AddComponent<SignalReceiver>().Reactions.Add(reaction);
        return timeline;
    }
}
