/*
 * Pins how the events held in the static fields of Events keep and call their subscribers.
 * Handlers join with += and leave with -=, Call runs them from newest to oldest, and subscribers
 * lists them from oldest to newest. Handlers may change the list while a raise is walking it: one
 * removed before its turn is skipped, and one added waits for the next raise. Because the fields
 * are static, subscriptions outlive the code that made them until they are removed or
 * PerRun.ForgetAll runs.
 */
using System.Reflection;
using Vostrel;

namespace Quillmere.Tests.Game.Core;

public sealed class GameEventBusTests : FreshRun
{
    [Fact]
    public void Every_event_exists_before_first_use_and_is_named_after_its_field()
    {
        FieldInfo[] fields = typeof(Events).GetFields(BindingFlags.Public | BindingFlags.Static);

        // Adding or removing an event means changing this count. The next check ties each event's
        // name to its field, so renaming one without the other fails.
        Assert.Equal(29, fields.Length);
        Assert.All(fields, field => Assert.Equal(field.Name, ((IEvent)field.GetValue(null)!).name));
        Assert.Equal("SliceCut", Events.SliceCut.name);
    }

    [Fact]
    public void A_raise_calls_the_latest_subscriber_first()
    {
        var calls = new List<string>();
        Action a = () => calls.Add("A"), b = () => calls.Add("B"), c = () => calls.Add("C");
        Events.PreReset += a;
        Events.PreReset += b;
        Events.PreReset += c;

        Events.PreReset.Call();

        Assert.Equal(["C", "B", "A"], calls);
        Events.PreReset -= a;
        Events.PreReset -= b;
        Events.PreReset -= c;
    }

    [Fact]
    public void A_duplicate_subscription_is_logged_and_runs_twice_until_removed_twice()
    {
        int calls = 0;
        Action handler = () => calls++;

        Events.GameStart += handler;
        Events.GameStart += handler;
        Events.GameStart.Call();
        // Each -= takes off one copy, so the three raises run the handler 2, 1 and 0 times, 3 in
        // all. The duplicate is logged at Exception level but still subscribed.
        Events.GameStart -= handler;
        Events.GameStart.Call();
        Events.GameStart -= handler;
        Events.GameStart.Call();

        LogEntry entry = Assert.Single(Logged);
        Assert.Equal(LogLevel.Exception, entry.Level);
        Assert.EndsWith("Event duplicate subscription detected: GameStart", entry.Message);
        Assert.Equal(3, calls);
    }

    [Fact]
    public void Removing_a_callback_never_subscribed_changes_nothing_and_reports_nothing()
    {
        Action kept = () => { };
        Events.HpChanged += kept;

        // This lambda is a different delegate from the one kept, so there is nothing to remove.
        Events.HpChanged -= () => { };

        Assert.Equal([kept], Events.HpChanged.subscribers);
        Assert.Empty(Logged);
    }

    [Fact]
    public void Payloads_reach_every_subscriber()
    {
        var seen = new List<(int, int)>();
        Events.SuccessfulSlice += (a, b) => seen.Add((a, b));
        Events.SuccessfulSlice += (a, b) => seen.Add((a, b));
        float speed = 0;
        Events.RoateSpeedChange += value => speed = value;

        Events.SuccessfulSlice.Call(40, 60);
        Events.RoateSpeedChange.Call(2.5f);

        Assert.Equal([(40, 60), (40, 60)], seen);
        Assert.Equal(2.5f, speed);
    }

    /// <summary>
    /// In each case b does the removing while it is running. Removing itself or a, which already
    /// ran, must not cost c or d their turn; removing everything ends the raise after b.
    /// </summary>
    [Theory]
    [InlineData("self")]
    [InlineData("next")]
    [InlineData("done")]
    [InlineData("all")]
    public void A_raise_survives_subscribers_being_removed_during_it(string removing)
    {
        // Subscribed first to last: d, c, b, a; so the raise visits a, b, c, d.
        var calls = new List<string>();
        Action d = () => calls.Add("d"), c = () => calls.Add("c"), a = () => calls.Add("a");
        // Assigned null first so that the lambda below can refer to b and remove it.
        Action b = null!;
        b = () =>
        {
            calls.Add("b");
            switch (removing)
            {
                case "self": Events.PointerUp -= b; break;
                // The list is d, c, b, a with b at index 2. Taking out c moves b to index 1, where
                // a plain downward loop would go next and call b again; the expected "abd" rules
                // that out.
                case "next": Events.PointerUp -= c; break;
                case "done": Events.PointerUp -= a; break;
                default:
                    Events.PointerUp -= a;
                    Events.PointerUp -= b;
                    Events.PointerUp -= c;
                    Events.PointerUp -= d;
                    break;
            }
        };
        Events.PointerUp += d;
        Events.PointerUp += c;
        Events.PointerUp += b;
        Events.PointerUp += a;

        Events.PointerUp.Call();
        string first = string.Concat(calls);
        calls.Clear();
        Events.PointerUp.Call();
        string second = string.Concat(calls);

        (string expectedFirst, string expectedSecond) = removing switch
        {
            "self" => ("abcd", "acd"),
            "next" => ("abd", "abd"),
            "done" => ("abcd", "bcd"),
            _ => ("ab", ""),
        };
        Assert.Equal(expectedFirst, first);
        Assert.Equal(expectedSecond, second);
    }

    [Fact]
    public void A_callback_subscribed_during_a_raise_first_runs_in_the_next()
    {
        int late = 0;
        Action lateHandler = () => late++;
        Action subscriber = null!;
        subscriber = () =>
        {
            // Leaving first keeps the second raise from adding lateHandler again. The new handler
            // then takes the place just freed, and must still not run in the current raise.
            Events.ProgressChanged -= subscriber;
            Events.ProgressChanged += lateHandler;
        };
        Events.ProgressChanged += subscriber;

        Events.ProgressChanged.Call();
        Assert.Equal(0, late);
        Events.ProgressChanged.Call();
        Assert.Equal(1, late);
    }

    [Fact]
    public void A_failing_callback_stops_the_raise_and_leaves_the_list_sound()
    {
        var calls = new List<string>();
        Action first = () => calls.Add("first");
        Action thrower = () => throw new InvalidOperationException("boom");
        Action removesFirst = () => Events.BakeBad -= first;
        Events.BakeBad += first;
        Events.BakeBad += thrower;
        Events.BakeBad += removesFirst;

        // Newest first, removesFirst takes first off the list and then thrower throws. The
        // exception reaches the caller, and the removal already made stands.
        Assert.Throws<InvalidOperationException>(Events.BakeBad.Call);

        Assert.Empty(calls);
        Assert.Equal([thrower, removesFirst], Events.BakeBad.subscribers);
    }

    [Fact]
    public void A_new_run_starts_with_no_subscribers()
    {
        Events.SceneLoaded += () => { };

        PerRun.ForgetAll();

        Assert.Empty(Events.SceneLoaded.subscribers);
    }
}
