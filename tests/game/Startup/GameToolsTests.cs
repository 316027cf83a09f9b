/*
 * Checks the helpers in GameTools: interface scale, time and size texts, network state, random
 * draws, the slow pause and the start-up of modules. Many tests are plain calls with expected
 * values, but some set static state first, such as Screen, Device or the current culture. The last
 * two run simulated frames, because their results build up over time.
 */
using Kest;

namespace Quillmere.Tests.Game.Startup;

public sealed class GameToolsTests : RunTest
{
    private static GameTools Tools => GameTools.Instance;

    /// <summary>
    /// The scale is the screen's width-to-height ratio over that of 1080x1920, capped at 1. For
    /// 720x1560 that is 0.4615 / 0.5625 = 0.8205; 1440x1920 would give 1.33 and stays at 1.
    /// </summary>
    [Theory]
    [InlineData(1080, 1920, 1f)]
    [InlineData(1440, 1920, 1f)]
    [InlineData(720, 1560, 0.8205128f)]
    public void The_interface_shrinks_only_on_screens_narrower_than_the_reference(int width, int height, float scale)
    {
        Screen.Resize(new Vector2(width, height), 1f);

        Assert.Equal(scale, Tools.UIScale(), 5);
    }

    /// <summary>
    /// 3725 seconds are 1 hour, 2 minutes and 5 seconds. From a full day on, the format is ignored
    /// and the days are written instead.
    /// </summary>
    [Theory]
    [InlineData(3725, "hh:mm:ss", "01:02:05")]
    [InlineData(59, "mm:ss", "00:59")]
    [InlineData(86400, "hh:mm:ss", "1 Days")]
    [InlineData(0, "hh:mm:ss", "00:00:00")]
    public void Seconds_fill_the_hours_minutes_and_seconds_of_a_format(long seconds, string format, string text) =>
        Assert.Equal(text, Tools.TimeFormat_HH_MM_SS(seconds, format));

    /// <summary>
    /// 90061 seconds are 1 day, 1 hour, 1 minute and 1 second, of which only the two largest units
    /// are shown. The colon form pads minutes and seconds (01:15) but not days and hours (1:1). A
    /// negative span gives empty text.
    /// </summary>
    [Theory]
    [InlineData(90061, false, "1d1h", "1d")]
    [InlineData(90061, true, "1:1", "1d")]
    [InlineData(75, false, "1m15s", "1m")]
    [InlineData(75, true, "01:15", "1m")]
    [InlineData(9, true, "00:09", "9s")]
    [InlineData(-5, false, "", "")]
    public void A_span_shows_its_largest_units(long seconds, bool colon, string two, string one)
    {
        Assert.Equal(two, Tools.CommonTimeFormat(seconds, colon));
        Assert.Equal(one, Tools.CommonTimeFormatForOne(seconds));
    }

    /// <summary>
    /// Units step by 1024, so 1536 gives 1.50K. int.MaxValue is one byte short of 2G and rounds up
    /// to 2.00G.
    /// </summary>
    [Theory]
    [InlineData(512, "512.00Byte")]
    [InlineData(1536, "1.50K")]
    [InlineData(3 << 20, "3.00M")]
    [InlineData(int.MaxValue, "2.00G")]
    public void A_byte_count_is_written_in_its_largest_unit(int size, string text)
    {
        var culture = System.Globalization.CultureInfo.CurrentCulture;
        // The expected texts use a decimal point, which some cultures write as a comma. The
        // finally block puts the old culture back so that later code is unaffected.
        System.Globalization.CultureInfo.CurrentCulture = System.Globalization.CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal(text, Tools.CountSize(size));
        }
        finally
        {
            System.Globalization.CultureInfo.CurrentCulture = culture;
        }
    }

    [Theory]
    [InlineData(NetworkReachability.NotReachable, false)]
    [InlineData(NetworkReachability.ViaCarrierDataNetwork, true)]
    [InlineData(NetworkReachability.ViaLocalAreaNetwork, true)]
    public void The_network_counts_as_reachable_when_the_device_reaches_it(NetworkReachability reach, bool reachable)
    {
        Device.NetworkReachable = reach;

        Assert.Equal(reachable, Tools.IsNetWorkReachable());
        Assert.Equal(reachable, Tools.HasInternet());
        Assert.Equal(reachable, HttpUrlConfig.CheckNetWorkEnable());
    }

    [Fact]
    public void Screen_points_and_number_lists_are_cleaned_up()
    {
        Screen.Resize(new Vector2(1080, 1920), 1f);

        // Clamps x from -4 up to 0.001 and y from 5000 down to 1919, one below the height, and
        // leaves z alone.
        Assert.Equal(new Vector3(0.001f, 1919f, 2f), Tools.GetValidScreenPos(new Vector3(-4f, 5000f, 2f)));
        Assert.Equal([3, 7], Tools.StringToIntList("3,x,7", ','));
    }

    /// <summary>
    /// The last case asks for 6 numbers out of 3: the array still has length 6, with three distinct
    /// draws followed by zeros.
    /// </summary>
    [Theory]
    [InlineData(10, 4)]
    [InlineData(5, 5)]
    [InlineData(3, 6)]
    public void Random_draws_are_distinct_and_in_range(int total, int count)
    {
        int[] drawn = Tools.GetRandom(total, count);

        Assert.Equal(count, drawn.Length);
        int real = System.Math.Min(total, count);
        Assert.Equal(real, drawn.Take(real).Distinct().Count());
        Assert.All(drawn, n => Assert.InRange(n, 0, total - 1));
        Assert.All(drawn.Skip(real), n => Assert.Equal(0, n));
    }

    [Fact]
    public void Pausing_by_time_slows_the_game_to_a_stop_and_then_runs_the_action()
    {
        bool done = false;
        Tools.StartRoutine(Tools.PauseGameByTime(0.5f, () => done = true));
        // With frames of a sixtieth of a second, 15 frames are 0.25 s, half of the pause, so the
        // time scale should be near one half. The 20 frames after that pass the end.
        Frames(15);
        Assert.InRange(Time.TimeScale, 0.4f, 0.6f);

        Frames(20);

        Assert.True(done);
        Assert.True(Time.TimeScale < 0.05f);
        // The exception must come from the call itself. Nothing enumerates the routine here, so a
        // check inside an iterator body would not run.
        Assert.Throws<ArgumentOutOfRangeException>(() => Tools.PauseGameByTime(0f, null));
    }

    [Fact]
    public void The_start_up_registers_three_modules_and_ticks_the_timer_heap_in_game_time()
    {
        int ticks = 0;
        // A period of 100 ms over about one second of frames gives some 10 ticks; the range 8 to
        // 12 allows for rounding at frame edges.
        TimerHeap.AddTimer(0, 100, () => ticks++);

        Tools.GameAppInit();
        Frames(60);

        Assert.NotNull(DataModuleManager.Instance.GetDataModule<GameDataModule>((int)DataNames.GameDataModule));
        Assert.NotNull(DataModuleManager.Instance.GetDataModule<ShopDataModule>((int)DataNames.ShopDataModule));
        Assert.Null(DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule));
        Assert.InRange(ticks, 8, 12);
        Assert.Empty(Logged);
    }
}
