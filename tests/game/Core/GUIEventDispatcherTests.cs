/*
 * Pins how GUIEventDispatcher passes a payload to the callbacks registered under a GUIEventID. The
 * tests register callbacks that write to locals, notify through the shared instance and check what
 * ran. Several leave their callbacks registered, but no two tests here use the same id.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class GUIEventDispatcherTests : FreshRun
{
    private static GUIEventDispatcher Dispatcher => GUIEventDispatcher.Instance;

    [Fact]
    public void Callbacks_run_in_registration_order_with_the_payload()
    {
        var calls = new List<string>();
        Dispatcher.RegisterEvent(GUIEventID.ShowStartUI, p => calls.Add("A" + p));
        Dispatcher.RegisterEvent(GUIEventID.ShowStartUI, p => calls.Add("B" + p));

        Dispatcher.NotifyEvent(GUIEventID.ShowStartUI, 7);
        // An id without callbacks can be notified without error, and its payload reaches nobody.
        Dispatcher.NotifyEvent(GUIEventID.HideStartUI, 8);

        Assert.Equal(["A7", "B7"], calls);
    }

    [Fact]
    public void A_callback_registered_twice_and_removed_once_runs_once()
    {
        int calls = 0;
        Action<object?> a = _ => calls++;
        Dispatcher.RegisterEvent(GUIEventID.EnterTurning, a);
        Dispatcher.RegisterEvent(GUIEventID.EnterTurning, a);

        // Removal takes away one registration, not every equal one, so one of the two remains.
        Dispatcher.RemoveEvent(GUIEventID.EnterTurning, a);
        Dispatcher.NotifyEvent(GUIEventID.EnterTurning, null);

        Assert.Equal(1, calls);
    }

    [Fact]
    public void Removing_the_last_callback_drops_the_id()
    {
        Action<object?> a = _ => { };
        Dispatcher.RegisterEvent(GUIEventID.Init_Chisel, a);

        Dispatcher.RemoveEvent(GUIEventID.Init_Chisel, a);
        Assert.False(Dispatcher.IsRegistered(GUIEventID.Init_Chisel));
        // Removing again, when the id is already gone, must do nothing rather than throw.
        Dispatcher.RemoveEvent(GUIEventID.Init_Chisel, a);
        Assert.False(Dispatcher.IsRegistered(GUIEventID.Init_Chisel));
    }

    [Fact]
    public void A_callback_registered_during_a_notification_first_runs_in_the_next()
    {
        int late = 0;
        bool registered = false;
        Dispatcher.RegisterEvent(GUIEventID.StartLevel, _ =>
        {
            // Without this guard the second notification would register yet another late callback.
            if (!registered)
                Dispatcher.RegisterEvent(GUIEventID.StartLevel, _ => late++);
            registered = true;
        });

        Dispatcher.NotifyEvent(GUIEventID.StartLevel, null);
        Assert.Equal(0, late);
        Dispatcher.NotifyEvent(GUIEventID.StartLevel, null);
        Assert.Equal(1, late);
    }

    [Fact]
    public void Clearing_drops_the_callbacks_of_every_receiver()
    {
        int calls = 0;
        Dispatcher.RegisterEvent(GUIEventID.ShowFinishUI, _ => calls++);
        Dispatcher.RegisterEvent(GUIEventID.PlayCakeDecorateEnd, _ => calls++);

        Dispatcher.ClearEvent();
        Dispatcher.NotifyEvent(GUIEventID.ShowFinishUI, null);
        Dispatcher.NotifyEvent(GUIEventID.PlayCakeDecorateEnd, null);

        Assert.Equal(0, calls);
    }

    [Fact]
    public void A_failing_callback_stops_the_notification()
    {
        int later = 0;
        // The payload is a boxed float, so the cast to string throws. The exception leaves
        // NotifyEvent unwrapped, as Assert.Throws accepts only the exact type, and the second
        // callback is not reached.
        Dispatcher.RegisterEvent(GUIEventID.StartEvaluating, p => _ = (string)p!);
        Dispatcher.RegisterEvent(GUIEventID.StartEvaluating, _ => later++);

        Assert.Throws<InvalidCastException>(() => Dispatcher.NotifyEvent(GUIEventID.StartEvaluating, 0.5f));
        Assert.Equal(0, later);
    }
}
