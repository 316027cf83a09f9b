/*
 * Checks TimerHeap, a static queue of timers that run their callbacks from Tick. Time.Advance
 * moves the clock without running anything; the next Tick then runs whatever has become due. A
 * timer is due one millisecond after its delay, so a delay of 100 set at 0 is first due at 101. An
 * interval of 0 makes a timer run once, and ids count up from 1.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class TimerHeapTests : FreshRun
{
    /// <summary>Lets real time pass in frames of at most 0.1 s, the longest the engine counts.</summary>
    private static void Pass(double seconds)
    {
        // Rounding up keeps each frame within the limit: 0.25 s becomes three frames of about
        // 0.083 s. A single longer frame would be cut short and lose time.
        int frames = (int)System.Math.Ceiling(seconds / Time.MaximumDeltaTime);
        for (int i = 0; i < frames; i++)
            Time.Advance(seconds / frames);
    }

    [Fact]
    public void A_one_shot_timer_runs_once_when_a_millisecond_has_passed()
    {
        int runs = 0;
        TimerHeap.AddTimer(0, 0, () => runs++);

        TimerHeap.Tick();
        Pass(0.0005);
        TimerHeap.Tick();
        Assert.Equal(0, runs);
        // Together with the earlier 0.5 ms this makes 1.1 ms, past the due time of 1 ms.
        Pass(0.0006);
        TimerHeap.Tick();
        Pass(0.5);
        TimerHeap.Tick();

        Assert.Equal(1, runs);
        Assert.Null(TimerHeap.GetTimer(1));
        // An id that is no longer queued has 0 ms left.
        Assert.Equal(0u, TimerHeap.GetLeftTimeById(1));
    }

    [Fact]
    public void A_repeating_timer_catches_up_once_per_missed_interval()
    {
        var dueTimes = new List<uint>();
        TimerHeap.Tick();
        // The callback uses the literal 1, the first id handed out, because id has no value yet
        // while AddTimer is being called. At 300 ms the runs due at 101, 151, 201 and 251 happen
        // in one Tick.
        uint id = TimerHeap.AddTimer(100, 50, () => dueTimes.Add(TimerHeap.GetTimer(1)!.NextTick));

        Pass(0.3);
        TimerHeap.Tick();

        // Each run sees its timer already queued for the run after it.
        Assert.Equal([151u, 201u, 251u, 301u], dueTimes);
        Assert.Equal(301u, TimerHeap.GetTimer(id)!.NextTick);
        Assert.Equal(1u, TimerHeap.GetLeftTimeById(id));
    }

    [Fact]
    public void The_clock_keeps_the_fractions_of_milliseconds_between_ticks()
    {
        int runs = 0;
        TimerHeap.Tick();
        // Due at 100 ms, which six frames of 16.67 ms just reach. Cutting each tick down to 16 ms
        // would give only 96 and miss it.
        TimerHeap.AddTimer(99, 0, () => runs++);

        for (int frame = 0; frame < 6; frame++)
        {
            Time.Advance(1.0 / 60);
            TimerHeap.Tick();
        }

        Assert.Equal(1, runs);
    }

    [Fact]
    public void Timers_due_together_all_run_and_ids_count_up_across_overloads()
    {
        var seen = new List<string>();
        uint a = TimerHeap.AddTimer(10, 0, () => seen.Add("a"));
        uint b = TimerHeap.AddTimer(10, 0, text => seen.Add(text), "b");
        uint c = TimerHeap.AddTimer(10, 0, (text, n) => seen.Add(text + n), "c", 3);

        TimerHeap.Tick();
        Pass(0.02);
        TimerHeap.Tick();

        Assert.Equal([1u, 2u, 3u], [a, b, c]);
        // Sorted before comparing, so the test does not fix an order among timers with the same
        // due time.
        Assert.Equal(["a", "b", "c3"], seen.Order());
    }

    [Fact]
    public void A_repeating_timer_that_deletes_itself_stops()
    {
        int runs = 0;
        // Declared before the timer is added so that the callback can capture it; by the time it
        // runs, the variable holds the real id.
        uint id = 0;
        id = TimerHeap.AddTimer(0, 1, () =>
        {
            runs++;
            // The next run is already queued at this point, so the deletion must remove that
            // entry, or the 50 ms that pass would bring many more runs.
            TimerHeap.DelTimer(id);
        });

        TimerHeap.Tick();
        Pass(0.05);
        TimerHeap.Tick();
        Pass(0.05);
        TimerHeap.Tick();

        Assert.Equal(1, runs);
        // Deleting an unknown id does nothing.
        TimerHeap.DelTimer(999);
    }

    [Fact]
    public void A_failing_timer_leaves_the_rest_for_the_next_tick()
    {
        int runs = 0;
        TimerHeap.AddTimer(0, 0, () => throw new InvalidOperationException("late"));
        TimerHeap.AddTimer(5, 0, () => runs++);
        TimerHeap.Tick();
        Pass(0.01);

        // The failing timer is due at 1 ms and the other at 6 ms, so the exception leaves Tick
        // before the second is reached. The next Tick succeeds, which shows that the failed timer
        // is not queued again.
        Assert.Throws<InvalidOperationException>(TimerHeap.Tick);
        Assert.Equal(0, runs);
        TimerHeap.Tick();
        Assert.Equal(1, runs);
    }

    [Fact]
    public void Timers_added_and_deleted_on_other_threads_are_neither_lost_nor_run_twice()
    {
        const int Threads = 4, PerThread = 400;
        var kept = new List<Record>();
        var deleted = new List<Record>();
        TimerHeap.Tick();
        using var done = new CountdownEvent(Threads);
        for (int t = 0; t < Threads; t++)
        {
            new Thread(() =>
            {
                for (int i = 0; i < PerThread; i++)
                {
                    var once = new Record();
                    once.Id = TimerHeap.AddTimer(0, 0, r => Interlocked.Increment(ref r.Runs), once);
                    var repeating = new Record();
                    // Delays of 0, 1 and 2 ms with an interval of 1 let some timers come due
                    // around the time they are deleted, while the main thread keeps ticking.
                    repeating.Id = TimerHeap.AddTimer((uint)(i % 3), 1, r => Interlocked.Increment(ref r.Runs), repeating);
                    TimerHeap.DelTimer(repeating.Id);
                    // This one lock guards both lists. They are read without it only after every
                    // thread has signalled.
                    lock (kept)
                    {
                        kept.Add(once);
                        deleted.Add(repeating);
                    }
                }
                done.Signal();
            }).Start();
        }
        while (!done.IsSet)
        {
            Time.Advance(0.001);
            TimerHeap.Tick();
        }
        // Gives the timers added last enough time to come due before the counts are taken.
        Pass(0.01);
        TimerHeap.Tick();
        int[] runsOfDeleted = [.. deleted.Select(r => r.Runs)];
        Pass(0.05);
        TimerHeap.Tick();

        // 4 threads * 400 rounds * 2 timers = 3200 ids, all different.
        Assert.Equal(Threads * PerThread * 2, kept.Concat(deleted).Select(r => r.Id).Distinct().Count());
        Assert.All(kept, r => Assert.Equal(1, r.Runs));
        // A deleted timer may have run before its deletion, never after it.
        Assert.Equal(runsOfDeleted, deleted.Select(r => r.Runs));
    }

    private sealed class Record
    {
        public uint Id;
        /// <summary>
        /// Must stay a field, because Interlocked.Increment takes it by reference.
        /// </summary>
        public int Runs;
    }
}
