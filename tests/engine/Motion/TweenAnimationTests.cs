/*
 * Checks the component that plays a tween set up through its properties: starting with its object,
 * restarting, pausing while the object is off, being killed, and finding no target. Make
 * configures the component before it comes to life, and the tests then advance frames and read the
 * object's transform.
 */
using Quillmere.Engine.Motion;

namespace Quillmere.Tests.Engine.Motion;

public sealed class TweenAnimationTests : RunTest
{
    private readonly SceneObject m_Hint = new("hint");

    private TweenAnimation Make(Action<TweenAnimation> setup)
    {
        // Creation waits until this block is left, so setup has filled in the properties before
        // the component starts and reads them.
        using (Run.Loop.DeferCreation())
        {
            var animation = m_Hint.AddComponent<TweenAnimation>();
            setup(animation);
            return animation;
        }
    }

    [Fact]
    public void It_plays_as_its_object_starts_and_can_be_played_again_after_completing()
    {
        TweenAnimation animation = Make(a =>
        {
            a.Kind = TweenAnimationKind.Scale;
            a.EndVector = new Vector3(1.35f);
            a.Duration = 0.5f;
            a.Loops = 5;
            a.Ease = Ease.Linear;
        });
        // Five loops of 30 frames end at frame 150; one more leaves it clearly finished.
        Frames(151);
        Assert.Equal(new Vector3(1.35f), m_Hint.Transform.LocalScale);
        Assert.False(animation.IsPlaying);

        animation.Restart();
        Frames(15);
        // The restart goes back to the scale of 1 it first began from, so halfway is 1 + 0.35 / 2
        // = 1.175. Starting from the finished scale would give 1.35.
        Assert.Equal(1.175f, m_Hint.Transform.LocalScale.X, 3);
    }

    [Fact]
    public void Switching_its_object_off_pauses_it_and_killing_stops_it()
    {
        TweenAnimation animation = Make(a =>
        {
            a.Kind = TweenAnimationKind.LocalMove;
            a.EndVector = new Vector3(0f, 2f, 0f);
            a.Relative = true;
            a.Loops = -1;
            a.LoopKind = LoopKind.Yoyo;
        });
        Frames(30);
        m_Hint.SetActive(false);
        float held = m_Hint.Transform.LocalPosition.Y;
        Frames(30);
        Assert.Equal(held, m_Hint.Transform.LocalPosition.Y);

        m_Hint.SetActive(true);
        Frames(10);
        Assert.True(animation.IsPlaying);
        Assert.NotEqual(held, m_Hint.Transform.LocalPosition.Y);

        animation.Kill();
        Assert.Null(animation.Tween);
        // The component drops its reference and the tween also leaves the global list, so nothing
        // goes on moving the object.
        Assert.Empty(Tweens.Active());
    }

    [Fact]
    public void A_kind_with_nothing_to_work_on_says_so()
    {
        // The object has nothing that can fade, so no tween is made and the log names the kind.
        TweenAnimation animation = Make(a => a.Kind = TweenAnimationKind.Fade);
        Frames(1);
        Assert.Null(animation.Tween);
        Assert.Contains(Logged, e => e.Message.Contains("nothing for a Fade tween"));
    }
}
