/*
 * Feeds made-up pointer events to gestures and compares the states they report. Send queues an
 * event in m_Pointer and runs one frame, in which the input code drains the queue and the
 * dispatcher passes touches to the added gestures. Record must be called before the events are
 * sent, since it both listens to a gesture and adds it to the dispatcher. Durations are counted in
 * frames of about a sixtieth of a second.
 */
namespace Quillmere.Tests.Engine.Input;

public sealed class GestureTests : RunTest
{
    private static readonly Vector2 Start = new(300f, 600f);

    private readonly QueuedPointer m_Pointer = new();

    public GestureTests() => Pointer.Source = m_Pointer;

    /// <summary>
    /// Returns a live list that grows as the gesture reports. Only Executing carries its horizontal
    /// delta, as in "Executing 10"; other states appear by name alone.
    /// </summary>
    private static List<string> Record(Gesture gesture)
    {
        var reports = new List<string>();
        gesture.StateUpdated += g => reports.Add(g.State + (g.State == GestureState.Executing ? $" {g.Delta.X}" : ""));
        GestureDispatcher.Add(gesture);
        return reports;
    }

    /// <summary>
    /// One event per frame keeps each move a report of its own. Tests that need two events in one
    /// frame fill the queue directly.
    /// </summary>
    private void Send(PointerAction action, Vector2 at, int button = 0, float wheel = 0f)
    {
        m_Pointer.Events.Add(new PointerEvent(action, at, button, wheel));
        Frames(1);
    }

    /// <summary>Presses, moves by the steps one frame each, and releases.</summary>
    private void Drag(int button, params float[] stepsX)
    {
        Vector2 at = Start;
        Send(PointerAction.Press, at, button);
        foreach (float dx in stepsX)
        {
            at.X += dx;
            Send(PointerAction.Move, at, button);
        }
        Send(PointerAction.Release, at, button);
    }

    [Fact]
    public void A_pan_begins_past_its_threshold_reports_each_move_and_ends_when_the_finger_lifts()
    {
        var pan = new PanGesture { ThresholdUnits = 0.05f };
        List<string> reports = Record(pan);

        // 0.05 units are 8 pixels: the first step of 5 stays below.
        Drag(0, 5f, 5f, 10f, -4f);

        Assert.Equal(["Began", "Executing 10", "Executing -4", "Ended"], reports);
        // The distance counts from the press, 5 + 5 + 10 - 4 = 16, so it includes the steps made
        // before the pan began.
        Assert.Equal(16f, pan.Distance.X);
    }

    /// <summary>
    /// Button 0 stands for one finger and button 1 for two. A pan for one finger must ignore two,
    /// and the other way round.
    /// </summary>
    [Theory]
    [InlineData(0, 1, true)]
    [InlineData(0, 2, false)]
    [InlineData(1, 2, true)]
    [InlineData(1, 1, false)]
    public void A_pan_needs_exactly_its_number_of_fingers(int button, int fingers, bool begins)
    {
        var pan = new PanGesture { TouchCount = fingers };
        List<string> reports = Record(pan);

        Drag(button, 20f, 20f);

        Assert.Equal(begins, reports.Contains("Began"));
    }

    /// <summary>
    /// One notch changes a spread of 120 by 40 at zoom speed 5, giving 160 / 120 or 80 / 120. Speed
    /// 10 doubles the change: 1 + 2 / 3.
    /// </summary>
    [Theory]
    [InlineData(1f, 5f, 160f / 120f)]
    [InlineData(-1f, 5f, 80f / 120f)]
    [InlineData(1f, 10f, 1f + 2f * (40f / 120f))]
    public void The_wheel_pinches_for_one_frame_by_the_ratio_of_the_spreads(float notches, float zoomSpeed, float multiplier)
    {
        var pinch = new PinchGesture { ZoomSpeed = zoomSpeed };
        var scales = new List<float>();
        List<string> reports = Record(pinch);
        pinch.StateUpdated += g => scales.Add(((PinchGesture)g).ScaleMultiplier);

        Send(PointerAction.Wheel, Start, wheel: notches);
        Frames(1);

        Assert.Equal(["Began", "Executing 0", "Ended"], reports);
        // Index 1 is the Executing report, the one that carries the multiplier; Began comes before
        // it and Ended after.
        Assert.Equal(multiplier, scales[1], 4);
    }

    [Fact]
    public void A_right_drag_pans_two_fingers_and_does_not_pinch()
    {
        var pinch = new PinchGesture();
        var tilt = new PanGesture { TouchCount = 2 };
        List<string> pinches = Record(pinch);
        List<string> tilts = Record(tilt);

        Drag(1, 30f, 30f);

        Assert.Empty(pinches);
        // The first step of 30 is used up by beginning the pan, so only the second is reported as
        // a move.
        Assert.Equal(["Began", "Executing 30", "Ended"], tilts);
    }

    /// <summary>
    /// A pan that runs through this drag makes three reports: Began, one Executing and Ended. The
    /// gesture added first takes the fingers, and the second hears either all of that or nothing.
    /// </summary>
    [Theory]
    [InlineData(false, 0)]
    [InlineData(true, 3)]
    public void A_running_gesture_claims_the_fingers_unless_the_other_may_run_beside_it(bool simultaneous, int otherReports)
    {
        var first = new PanGesture();
        var second = new PanGesture();
        Record(first);
        List<string> reports = Record(second);
        if (simultaneous)
            first.AllowSimultaneous(second);

        Drag(0, 20f, 20f);

        Assert.Equal(otherReports, reports.Count);
    }

    [Fact]
    public void A_reset_gesture_stays_silent_until_the_fingers_lift_and_then_works_again()
    {
        var pan = new PanGesture();
        List<string> reports = Record(pan);
        // Handlers run in the order they were added, so Record notes "Executing 20" before this
        // one resets the pan. The third step and the release then bring no report, not even Ended.
        pan.StateUpdated += g =>
        {
            if (g.State == GestureState.Executing)
                g.Reset();
        };

        Drag(0, 20f, 20f, 20f);
        Assert.Equal(["Began", "Executing 20"], reports);

        reports.Clear();
        // A new press clears the silence. The handler is still attached, so this drag is cut short
        // in the same way.
        Drag(0, 20f, 20f);
        Assert.Equal(["Began", "Executing 20"], reports);
    }

    [Fact]
    public void Removing_a_running_gesture_resets_it_and_it_hears_no_more()
    {
        var pan = new PanGesture();
        List<string> reports = Record(pan);
        Send(PointerAction.Press, Start);
        Send(PointerAction.Move, Start + new Vector2(20f, 0f));

        GestureDispatcher.Remove(pan);
        Send(PointerAction.Release, Start);

        Assert.Equal(["Began"], reports);
        // The state turns to Failed on removal, but the listener is not told: the list still holds
        // only Began.
        Assert.Equal(GestureState.Failed, pan.State);
    }

    /// <summary>
    /// Held for 20 frames, about 0.33 seconds, a press outlasts the limit of 0.2. A shift of 8
    /// pixels is forgiven and one of 30 is not.
    /// </summary>
    [Theory]
    [InlineData(0, 0f, true)]
    [InlineData(5, 8f, true)]
    [InlineData(20, 0f, false)]
    [InlineData(2, 30f, false)]
    public void A_tap_is_a_short_press_that_hardly_moves(int heldFrames, float moved, bool taps)
    {
        var tap = new TapGesture { MaximumDurationSeconds = 0.2f };
        List<string> reports = Record(tap);

        // Queued without running a frame, so with heldFrames 0 the press and the release arrive
        // together in one frame and must still count as a tap.
        m_Pointer.Events.Add(new PointerEvent(PointerAction.Press, Start));
        if (heldFrames > 0)
            Frames(heldFrames);
        m_Pointer.Events.Add(new PointerEvent(PointerAction.Release, Start + new Vector2(moved, 0f)));
        Frames(2);

        Assert.Equal(taps ? ["Ended"] : [], reports);
    }

    [Theory]
    [InlineData(1, "double")]
    [InlineData(30, "single")] // the second tap comes too late to be one double tap
    public void A_tap_that_waits_for_a_double_tap_ends_only_once_the_double_tap_has_failed(int framesBetween, string heard)
    {
        var single = new TapGesture();
        var twice = new TapGesture { NumberOfTapsRequired = 2 };
        single.RequireFailureOf(twice);
        var reports = new List<string>();
        single.StateUpdated += g => reports.Add("single " + g.State);
        twice.StateUpdated += g => reports.Add("double " + g.State);
        GestureDispatcher.Add(single);
        GestureDispatcher.Add(twice);

        Send(PointerAction.Press, Start);
        Send(PointerAction.Release, Start);
        Frames(framesBetween);
        Send(PointerAction.Press, Start);
        Send(PointerAction.Release, Start);
        // Gives the last single tap time to see the double tap fail; without these frames its
        // Ended would still be held back.
        Frames(30);

        Assert.Equal(heard == "double" ? ["double Ended"] : ["single Ended", "single Ended"], reports);
    }

    [Fact]
    public void Two_fingers_turning_begin_a_rotation_past_its_threshold_and_report_each_turn()
    {
        var rotate = new RotateGesture { ThresholdDegrees = 5f };
        var turns = new List<string>();
        rotate.StateUpdated += g => turns.Add($"{g.State} {MathF.Round(((RotateGesture)g).DeltaRotation)}");
        GestureDispatcher.Add(rotate);
        Vector2 centre = Start;
        // The fingers sit opposite each other on a circle of radius 100, so turning them moves
        // neither the centre nor the spread.
        Vector2 At(float degrees, float sign) =>
            centre + sign * 100f * new Vector2(MathF.Cos(degrees * MathF.PI / 180f), MathF.Sin(degrees * MathF.PI / 180f));
        void Fingers(float was, float now, TouchPhase phase)
        {
            // Calls the gesture directly because the test needs two independently placed touches.
            // Each touch carries its move since the previous call.
            rotate.Process(
            [
                new Touch(0, At(now, 1f), At(now, 1f) - At(was, 1f), phase),
                new Touch(1, At(now, -1f), At(now, -1f) - At(was, -1f), phase),
            ]);
        }

        Fingers(0f, 0f, TouchPhase.Began);
        Fingers(0f, 3f, TouchPhase.Moved);
        Fingers(3f, 8f, TouchPhase.Moved);
        Fingers(8f, -2f, TouchPhase.Moved);
        Fingers(-2f, -2f, TouchPhase.Ended);

        // The turn to 3 degrees stays below the threshold of 5. At 8 degrees the rotation begins
        // and reports the whole 8, including those first 3; going on to -2 is a turn of -10.
        Assert.Equal(["Began 0", "Executing 8", "Executing -10", "Ended 0"], turns);
    }

    [Fact]
    public void A_long_press_begins_after_its_time_and_then_follows_the_fingers()
    {
        var press = new LongPressGesture { MinimumDurationSeconds = 0.3f };
        List<string> reports = Record(press);

        Send(PointerAction.Press, Start);
        // 0.3 seconds are about 18 frames, so 17 more frames are too few and the next two bring
        // the beginning.
        Frames(17);
        Assert.Empty(reports);
        Frames(2);
        Assert.Equal(["Began"], reports);
        Send(PointerAction.Move, Start + new Vector2(100f, 0f));
        Send(PointerAction.Release, Start + new Vector2(100f, 0f));

        Assert.Equal(["Began", "Executing 100", "Ended"], reports);
        Assert.Equal(100f, press.Distance.X);
    }

    [Fact]
    public void A_long_press_gives_up_when_the_fingers_move_before_its_time()
    {
        var press = new LongPressGesture { MinimumDurationSeconds = 0.3f };
        List<string> reports = Record(press);

        Send(PointerAction.Press, Start);
        Send(PointerAction.Move, Start + new Vector2(80f, 0f));
        // The finger stays down well past 0.3 seconds, so silence here shows that the early move
        // ended the press for good.
        Frames(30);

        Assert.Empty(reports);
    }

    private sealed class QueuedPointer : IPointerSource
    {
        public readonly List<PointerEvent> Events = [];

        /// <summary>
        /// Clearing after the copy hands each event over exactly once; otherwise a press would
        /// repeat on every frame.
        /// </summary>
        public void Drain(List<PointerEvent> into)
        {
            into.AddRange(Events);
            Events.Clear();
        }
    }
}
