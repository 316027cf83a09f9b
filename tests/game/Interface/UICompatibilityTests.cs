/*
 * Checks the switch that keeps touches on the interface away from gestures. A tap recogniser
 * collects ended taps while the test taps with the switch off, on and off again, and a pan
 * recogniser is added only for the drag in between.
 */
using Kest;

namespace Quillmere.Tests.Game.Interface;

public sealed class UICompatibilityTests : InterfaceTest
{
    [Fact]
    public void Switched_on_a_finger_that_goes_down_on_the_interface_reaches_no_gesture_until_it_lifts()
    {
        AddImage("Button");
        var taps = new List<Vector2>();
        var tap = new TapGesture();
        tap.StateUpdated += g => { if (g.State == GestureState.Ended) taps.Add(g.Focus); };
        GestureDispatcher.Add(tap);
        UICompatibility compatibility = new SceneObject("Scene").AddComponent<UICompatibility>();
        var beside = new Vector2(Middle.X, Middle.Y + 400f);

        Tap();
        Assert.Single(taps);

        compatibility.SetCompatibility(true);
        Tap();
        // Still one, because the second tap landed on the button and was withheld.
        Assert.Single(taps);
        Tap(beside);
        Assert.Equal(2, taps.Count);
        // A drag that starts on the button stays the button's when it leaves it.
        var pan = new PanGesture();
        bool panned = false;
        pan.StateUpdated += g => panned |= g.State == GestureState.Began;
        GestureDispatcher.Add(pan);
        Press();
        Frames(1);
        MoveTo(Middle + new Vector2(0f, 150f));
        Frames(1);
        MoveTo(beside);
        Frames(1);
        // Lifting the finger ends the hold on it, so the tap after the switch is turned off starts
        // afresh.
        Release(beside);
        Frames(1);
        Assert.False(panned);
        GestureDispatcher.Remove(pan);

        compatibility.SetCompatibility(false);
        Tap();
        Assert.Equal(3, taps.Count);
    }
}
