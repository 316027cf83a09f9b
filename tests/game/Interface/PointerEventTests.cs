/*
 * Drives the click, press, double-click and long-press components and the delegate listener with
 * queued gestures, and compares the events they record with the expected order. Timing is
 * controlled by the number of frames run between gestures. Setting the time scale to zero shows
 * which components depend on game time: double clicks still count, while a long press does not
 * progress.
 */
using Kest;

namespace Quillmere.Tests.Game.Interface;

public sealed class PointerEventTests : InterfaceTest
{
    /// <summary>
    /// The images cover 260 to 460 across and 540 to 740 up, so this point is well clear of them.
    /// </summary>
    private static readonly Vector2 Outside = new(40f, 40f);

    [Fact]
    public void A_click_on_the_object_reports_the_gesture_and_one_elsewhere_does_not()
    {
        var click = AddImage("Play").AddComponent<UIPointerClick>();
        var seen = new List<Vector2>();
        click.onClick.AddListener(data => seen.Add(data.Position));

        Tap();
        Tap(Outside);

        Assert.Equal([Middle], seen);
    }

    [Fact]
    public void Press_and_release_are_reported_in_their_frames()
    {
        var downUp = AddImage("Knob").AddComponent<UIPointerDownUp>();
        var seen = new List<string>();
        downUp.onPressDown.AddListener(_ => seen.Add("down " + Time.FrameCount));
        downUp.onPressUp.AddListener(_ => seen.Add("up " + Time.FrameCount));

        Press();
        Frames(3);
        Release();
        Frames(1);

        // The press is handled in the first of the three frames, and the release in the one after
        // them.
        Assert.Equal(["down 1", "up 4"], seen);
    }

    /// <summary>
    /// The interval runs from the first press of a run, not from the previous press. In the last
    /// case frame 36 is only 18 after the second press but 36 after the first, so it starts a new
    /// run, and 45 then fires within that one.
    /// </summary>
    [Theory]
    [InlineData(new[] { 0, 18, 27 }, new[] { false, true, true })]
    [InlineData(new[] { 0, 30 }, new[] { false, false })]
    [InlineData(new[] { 0, 18, 36, 45 }, new[] { false, true, false, true })]
    public void A_double_click_counts_presses_within_the_interval_of_the_first_of_a_run(int[] pressFrames, bool[] fired)
    {
        var doubleClick = AddImage("Card").AddComponent<UIPointerDoubleClick>();
        int count = 0;
        doubleClick.onClick.AddListener(_ => count++);
        var seen = new List<bool>();
        Time.TimeScale = 0f;

        int frame = 0;
        foreach (int at in pressFrames)
        {
            Frames(at - frame);
            int before = count;
            Tap();
            // A tap uses up one frame itself, so the next wait is counted from the frame after it.
            frame = at + 1;
            seen.Add(count > before);
        }

        Assert.Equal(fired, seen);
    }

    /// <summary>
    /// The press takes the first frame. Holding for 16 more gives exactly 1 second, which does not
    /// yet pass the threshold; 17 give 1.0625 and do.
    /// </summary>
    [Theory]
    [InlineData(16, false)]
    [InlineData(17, true)]
    public void A_long_press_fires_only_once_the_hold_passes_the_threshold_and_then_swallows_the_click(
        int heldFrames, bool longPress)
    {
        var (press, events) = LongPress();

        Press();
        Sixteenths(1 + heldFrames);
        Release();
        Sixteenths(1);

        Assert.Equal(longPress ? ["long"] : ["click"], events);
        Assert.Equal(1f, press.durationThreshold);
    }

    [Fact]
    public void Leaving_the_object_stops_the_hold_and_a_new_press_starts_it_again()
    {
        var (_, events) = LongPress();

        Press();
        Sixteenths(8);
        MoveTo(Outside);
        Sixteenths(30);
        Assert.Empty(events);

        MoveTo(Middle);
        Press();
        // The first of these frames handles the new press, leaving 16 of hold, exactly the
        // threshold. If the earlier half second had been kept, the event would have fired already.
        Sixteenths(17);
        Assert.Empty(events);
        Sixteenths(1);
        Assert.Equal(["long"], events);
    }

    [Fact]
    public void A_long_press_never_fires_while_game_time_stands_still()
    {
        var (_, events) = LongPress();
        Time.TimeScale = 0f;

        Press();
        Sixteenths(40);

        Assert.Empty(events);
    }

    [Fact]
    public void The_listener_calls_each_delegate_with_its_object()
    {
        SceneObject card = AddImage("Card");
        EventTriggerListener listener = EventTriggerListener.Get(card);
        Assert.Same(listener, EventTriggerListener.Get(card));
        var seen = new List<string>();
        listener.onEnter = go => seen.Add("enter " + go.Name);
        listener.onSelect = go => seen.Add("select " + go.Name);
        listener.onDown = go => seen.Add("down " + go.Name);
        listener.onUpdateSelect = go => seen.Add("update " + go.Name);
        listener.onUp = go => seen.Add("up " + go.Name);
        listener.onClick = go => seen.Add("click " + go.Name);
        listener.onExit = go => seen.Add("exit " + go.Name);

        Tap();
        MoveTo(Outside);
        Frames(1);

        // The whole tap is handled in one frame, so the update follows the click. Leaving does not
        // deselect the card, which is why another update comes after the exit.
        Assert.Equal(
            ["enter Card", "select Card", "down Card", "up Card", "click Card", "update Card", "exit Card", "update Card"],
            seen);
    }

    [Fact]
    public void A_listener_without_delegates_still_takes_the_gesture_quietly()
    {
        EventTriggerListener.Get(AddImage("Card"));

        Tap();

        Assert.Empty(Errors);
    }

    private (UIPointerLongPress Press, List<string> Events) LongPress()
    {
        var press = AddImage("Chisel").AddComponent<UIPointerLongPress>();
        var events = new List<string>();
        press.onLongPress.AddListener(() => events.Add("long"));
        press.onClick.AddListener(() => events.Add("click"));
        return (press, events);
    }

    /// <summary>Frames of exactly 1/16 s, so that sums of them are exact.</summary>
    private void Sixteenths(int count)
    {
        for (int i = 0; i < count; i++)
            Run.Tick(0.0625);
    }
}
