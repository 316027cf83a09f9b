/*
 * Checks MonoTimer, which waits in real time and raises Elapsed once or repeatedly. Counted makes
 * a timer whose elapses are added up in m_Elapsed, and the tests start or stop it and let frames
 * pass. Frame counts are chosen a little before and after the due moment, at sixty to the second.
 * Running timers are served by MonoTimerManager, whose object lives in a persistent scene.
 */
using Kest;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class MonoTimerTests : RunTest
{
    /// <summary>
    /// Starts at zero in each test, as xUnit makes a new instance of the class per test case.
    /// </summary>
    private int m_Elapsed;

    private MonoTimer Counted(float interval, bool repeat = false)
    {
        var timer = new MonoTimer(interval, repeat);
        timer.Elapsed += () => m_Elapsed++;
        return timer;
    }

    [Fact]
    public void A_one_shot_timer_elapses_once_on_real_time_while_game_time_stands_still()
    {
        Time.TimeScale = 0f;
        MonoTimer timer = Counted(2f);
        timer.Start();

        // 114 frames are 1.9 s and nine more make 2.05 s, either side of the two-second interval.
        Frames(114);
        Assert.Equal(0, m_Elapsed);
        Frames(9);
        Assert.Equal(1, m_Elapsed);
        Assert.False(timer.Enabled);
        Frames(200);
        Assert.Equal(1, m_Elapsed);
    }

    [Theory]
    [InlineData(true, 1)]
    [InlineData(false, 0)]
    public void Stopping_a_running_timer_elapses_at_once_only_when_asked_to(bool fireOnStop, int expected)
    {
        MonoTimer timer = Counted(1f);
        timer.FireElapsedOnStop = fireOnStop;
        timer.Start();

        timer.Stop();
        // The second stop finds the timer idle and must not elapse again, even with
        // FireElapsedOnStop set.
        timer.Stop();
        Frames(120);

        Assert.Equal(expected, m_Elapsed);
        Assert.False(timer.Enabled);
    }

    [Fact]
    public void An_idle_timer_stops_silently_and_a_second_start_runs_one_routine()
    {
        MonoTimer timer = Counted(0.5f);
        timer.Stop();
        Assert.Equal(0, m_Elapsed);

        timer.Start();
        timer.Start();
        // 40 frames pass the half second once; two routines would have counted two.
        Frames(40);

        Assert.Equal(1, m_Elapsed);
        Assert.Equal(MonoTimerManager.NAME, MonoTimerManager.Instance.SceneObject.Name);
        Assert.True(MonoTimerManager.Instance.SceneObject.Scene.IsPersistent);
    }

    [Fact]
    public void A_repeating_timer_takes_a_new_interval_from_its_next_wait()
    {
        MonoTimer timer = Counted(1f, repeat: true);
        timer.Start();
        Frames(30);
        // Set during the first wait, which still ends at 60 frames. The next wait takes 15, so the
        // counts at 63 and 79 are one and two.
        timer.Interval = 0.25f;

        Frames(33);
        Assert.Equal(1, m_Elapsed);
        Frames(16);
        Assert.Equal(2, m_Elapsed);
        Assert.True(timer.Enabled);
    }

    [Fact]
    public void A_handler_that_stops_its_own_timer_ends_it_with_no_further_elapse()
    {
        // With firing on stop left on, the Stop inside the handler could raise Elapsed again from
        // within itself.
        var timer = new MonoTimer(0.5f, repeat: true) { FireElapsedOnStop = false };
        timer.Elapsed += () =>
        {
            m_Elapsed++;
            timer.Stop();
        };
        timer.Start();

        Frames(120);

        Assert.Equal(1, m_Elapsed);
        Assert.False(timer.Enabled);
    }

    [Fact]
    public void A_timer_that_comes_due_after_its_scene_has_gone_does_nothing()
    {
        Scene level = SceneSet.Create("Level");
        MonoTimer timer = Counted(1f);
        timer.Start();

        // The scene goes before the timer is due, so the wait runs out with nothing to report to.
        SceneSet.Unload(level);
        Frames(90);

        Assert.Equal(0, m_Elapsed);
        Assert.False(timer.Enabled);
        // The timer is not spent: a new start counts normally.
        timer.Start();
        Frames(90);
        Assert.Equal(1, m_Elapsed);
    }

    [Fact]
    public void A_zero_interval_is_refused()
    {
        var error = Assert.Throws<ArgumentException>(() => new MonoTimer(0f, false));
        Assert.Equal("interval", error.ParamName);
    }
}
