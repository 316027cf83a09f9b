/*
 * Feeds scripted pointer events to the input controller and checks its steering value, its
 * position filter, its averaging ring and its drag tracking. The constructor swaps the pointer
 * source for a scripted one before the controller is created. Step then queues events, runs a
 * frame that drains them, and calls the controller's two updates in that order, so what a test
 * reads next reflects those events.
 */
using Kest;
using Quillmere.Engine.Input;

namespace Quillmere.Tests.Game.World.Living;

public sealed class InputFilterTests : RunTest
{
    private readonly ScriptPointer m_Pointer = new();
    private readonly InputController m_Input;

    public InputFilterTests()
    {
        Pointer.Source = m_Pointer;
        m_Input = new SceneObject("input").AddComponent<InputController>();
        Frames(1);
    }

    /// <summary>Applies the pointer's events in one frame and lets the filter take its step, as a caller would.</summary>
    private void Step(params PointerEvent[] events)
    {
        m_Pointer.Queue.AddRange(events);
        Frames(1);
        m_Input.InputUpdate();
        m_Input.UpdateEasyDrag();
    }

    private static PointerEvent At(PointerAction action, float x, float y = 100f) => new(action, new Vector2(x, y));

    [Theory]
    [InlineData(0.5f)]
    [InlineData(1f)]
    [InlineData(0f)]
    public void A_first_press_steers_from_where_it_lands_so_it_starts_at_zero(float across)
    {
        float x = across * Screen.Width;

        Step(At(PointerAction.Move, x), At(PointerAction.Press, x));

        Assert.Equal(0f, InputController.InputPercent, 3);
        // Dragging a quarter screen right from there steers by about the same amount wherever the press began (the
        // offset is pulled back a little as the pointer moves).
        Step(At(PointerAction.Move, x + Screen.Width / 4f));
        Assert.InRange(InputController.InputPercent, 2.6f, 2.8f);
    }

    [Fact]
    public void A_pointer_far_off_the_screen_with_no_touch_reads_as_the_origin()
    {
        // Three screen widths to the left with nothing pressed must not pass through as a real
        // position.
        Step(At(PointerAction.Move, -3f * Screen.Width, 50f));

        Assert.Equal(Vector3.Zero, m_Input.InputPosition);
    }

    [Fact]
    public void A_ring_averages_its_slots_and_says_when_nothing_was_written()
    {
        var ring = new InputController.FloatBuffer(3);
        bool emptyAtFirst = ring.IsEmpty;
        // Reset fills all three slots, so the average is 5 at once. Adding 8 replaces one slot: (5
        // + 5 + 8) / 3 = 6, while Value gives the latest entry, 8.
        ring.Reset(5f);
        float afterReset = ring.Average;
        ring.Add(8f);

        Assert.True(emptyAtFirst);
        Assert.Equal((5f, 6f, 8f), (afterReset, ring.Average, ring.Value));
        ring.Clear();
        Assert.True(ring.IsEmpty);

        // A ring without slots logs an error, yet Add must not throw and the average is 0 instead
        // of a division by zero.
        var none = new InputController.FloatBuffer(0);
        none.Add(1f);
        Assert.Equal(0f, none.Average);
        Assert.Contains(Errors, e => e.Message == "num should bigger than 0!");
    }

    [Fact]
    public void A_drag_is_seen_from_press_to_release_only_while_tracked()
    {
        // This whole drag happens before BeginCheckDrag, so it must leave no result behind.
        Step(At(PointerAction.Move, 100f), At(PointerAction.Press, 100f));
        Step(At(PointerAction.Release, 140f));
        bool untracked = m_Input.IfEasyDragFinished(out _);

        m_Input.BeginCheckDrag();
        Step(At(PointerAction.Move, 100f, 200f), At(PointerAction.Press, 100f, 200f));
        bool beforeRelease = m_Input.IfEasyDragFinished(out _);
        Step(At(PointerAction.Move, 160f, 230f), At(PointerAction.Release, 160f, 230f));
        bool finished = m_Input.IfEasyDragFinished(out Vector2 moved);
        m_Input.ResetEasyDragPerframe();

        Assert.False(untracked);
        Assert.False(beforeRelease);
        Assert.True(finished);
        // The distance runs from press to release: 160 - 100 = 60 across and 230 - 200 = 30 up.
        Assert.Equal(new Vector2(60f, 30f), moved);
        // The reset consumes the finished drag, so it is not reported a second time.
        Assert.False(m_Input.IfEasyDragFinished(out _));
    }

    private sealed class ScriptPointer : IPointerSource
    {
        public List<PointerEvent> Queue { get; } = [];

        public void Drain(List<PointerEvent> into)
        {
            // The queue is cleared after copying so that each event is delivered in one frame
            // only.
            into.AddRange(Queue);
            Queue.Clear();
        }
    }
}
