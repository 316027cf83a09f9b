/*
 * Checks how sequences place, loop, nest and kill the tweens they hold. The tweens write to two
 * plain floats through A and B, and callbacks note the frame they fired on through Hear, so each
 * test compares numbers and frame stamps after a run of frames. At 60 frames a second, a place of
 * 0.25 seconds is frame 15.
 */
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Engine.Motion;

public sealed class SequenceTests : RunTest
{
    private readonly List<string> m_Heard = [];
    private float m_A;
    private float m_B;

    private Tweener<float> A(float end, float duration) => Tweens.To(() => m_A, v => m_A = v, end, duration);

    private Tweener<float> B(float end, float duration) => Tweens.To(() => m_B, v => m_B = v, end, duration);

    /// <summary>
    /// The frame number is read when the callback fires, not when the sequence is built, so
    /// "half@45" records the moment it ran.
    /// </summary>
    private Action Hear(string what) => () => m_Heard.Add($"{what}@{Time.FrameCount}");

    [Fact]
    public void Appended_joined_and_inserted_tweens_play_at_their_places()
    {
        // Join starts B together with the first A, and Insert counts from the sequence's start. A
        // fills 0 to 0.5 and 0.5 to 1, B fills 0 to 0.25 and 0.25 to 0.5, so the whole lasts 1
        // second.
        Sequence s = Tweens.Sequence()
            .Append(A(1f, 0.5f))
            .Join(B(1f, 0.25f))
            .Append(A(0f, 0.5f))
            .Insert(0.25f, B(2f, 0.25f));
        Assert.Equal(1f, s.Duration);

        Frames(15);
        Assert.Equal(0.5f, m_A, 3);
        Assert.Equal(1f, m_B, 3);
        Frames(15);
        Assert.Equal(1f, m_A, 3);
        Assert.Equal(2f, m_B, 3);
        Frames(30);
        Assert.Equal(0f, m_A);
        Assert.False(s.IsActive);
    }

    [Fact]
    public void Callbacks_and_intervals_fire_on_their_frames()
    {
        Tweens.Sequence()
            .AppendCallback(Hear("begin"))
            .AppendInterval(0.5f)
            .AppendCallback(Hear("half"))
            .Append(A(1f, 0.5f).OnComplete(Hear("moved")))
            .InsertCallback(0.75f, Hear("inside"))
            .Prepend(B(1f, 0.25f))
            .OnComplete(Hear("done"));

        Frames(120);
        // Prepend moves everything already placed, the inserted callback too, by 0.25 seconds:
        // begin goes from frame 0 to 15 and inside from 45 to 60. The tween's own completion is
        // heard before the sequence's on their shared frame.
        Assert.Equal(["begin@15", "half@45", "inside@60", "moved@75", "done@75"], m_Heard);
    }

    [Fact]
    public void A_looping_sequence_restarts_its_tweens_and_callbacks_each_loop()
    {
        m_A = 0f;
        Sequence s = Tweens.Sequence()
            .Append(A(0.14f, 0.5f).SetEase(Ease.InOutQuad))
            .Append(A(0f, 0.5f).SetEase(Ease.InOutQuad))
            .AppendCallback(Hear("down"))
            .SetLoops(-1);

        // One and a half loops: the first tween of the second pass has just reached its end.
        Frames(90);
        Assert.Equal(0.14f, m_A, 4);
        Frames(30);
        Assert.Equal(0f, m_A, 4);
        Frames(60);
        Assert.Equal(["down@60", "down@120", "down@180"], m_Heard);
        Assert.True(s.IsPlaying);
    }

    [Fact]
    public void A_yoyo_sequence_plays_back_to_its_start()
    {
        Tweens.Sequence().Append(A(1f, 0.5f)).Append(B(1f, 0.5f)).SetLoops(2, LoopKind.Yoyo);
        Frames(60);
        Assert.Equal((1f, 1f), (m_A, m_B));
        // A quarter second into the way back, B is half undone, while A waits its turn and stays
        // at 1.
        Frames(15);
        Assert.Equal(0.5f, m_B, 3);
        Assert.Equal(1f, m_A);
        Frames(45);
        Assert.Equal((0f, 0f), (m_A, m_B));
    }

    [Fact]
    public void Nested_sequences_and_empty_ones_play_as_steps()
    {
        Sequence inner = Tweens.Sequence().Append(A(1f, 0.25f)).AppendCallback(Hear("inner"));
        Tweens.Sequence()
            .Append(Tweens.Wait(0.5f))
            .Append(inner)
            .Append(Tweens.Call(Hear("finish")));

        Frames(60);
        Assert.Equal(1f, m_A);
        // The wait takes 30 frames and the inner sequence 15. The call takes no time, so it shares
        // frame 45 but keeps its place after the inner callback.
        Assert.Equal(["inner@45", "finish@45"], m_Heard);
    }

    [Fact]
    public void Killing_a_sequence_kills_what_it_holds_and_nothing_is_added_once_it_runs()
    {
        int killed = 0;
        Sequence s = Tweens.Sequence().Append(A(1f, 1f).OnKill(() => killed++)).OnKill(() => killed++);
        // One frame is enough for the sequence to count as running, after which Append is refused
        // and logged, and the tween keeps no parent.
        Frames(1);
        Tweener<float> late = B(1f, 0.1f);
        s.Append(late);
        Assert.Equal(1f, s.Duration);
        Assert.Null(late.Parent);

        s.Kill();
        Frames(10);
        Assert.Equal(2, killed);
        // One frame has moved A to about 0.017, which rounds to 0. Had it played on for the ten
        // further frames, it would be near 0.18 and round to 0.2.
        Assert.Equal(0f, m_A, 1);
        Assert.Contains(Logged, e => e.Message.Contains("no more tweens"));
    }

    [Fact]
    public void A_real_time_sequence_plays_while_game_time_stands_still()
    {
        Time.TimeScale = 0f;
        Tweens.Sequence().Append(A(1f, 0.25f)).SetRealTime();
        Frames(15);
        Assert.Equal(1f, m_A);
    }
}
