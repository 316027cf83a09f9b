/*
 * Checks TimeTools, which converts between DateTime and Unix milliseconds, tests time windows and
 * days, and formats or parses text. Utc builds times on the first day of the epoch, so the
 * expected milliseconds can be read straight from its arguments. Comparisons with the Time clock
 * are exact, so they need a clock that stands still between two reads.
 */
using System.Globalization;
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class TimeToolsTests : FreshRun
{
    private static DateTime Utc(int hour, int second = 0) => new(1970, 1, 1, hour, 0, second, DateTimeKind.Utc);

    [Fact]
    public void Unix_milliseconds_go_both_ways()
    {
        Assert.Equal(1000UL, TimeTools.ChangeUnixTime(Utc(0, 1)));
        Assert.Equal(Utc(0, 1), TimeTools.ChangeDateTime(1000));
        Assert.Equal(DateTimeKind.Utc, TimeTools.ChangeDateTime(1000).Kind);
        // One second before the epoch is -1000 ms, which wraps around in an unsigned 64-bit number
        // to 2^64 - 1000, or ulong.MaxValue - 999.
        Assert.Equal(ulong.MaxValue - 999, TimeTools.ChangeUnixTime(new DateTime(1969, 12, 31, 23, 59, 59, DateTimeKind.Utc)));
    }

    [Fact]
    public void The_utc_plus_eight_variants_shift_by_eight_hours()
    {
        // 08:00 UTC counts as 0 here, and 0 turns back into 08:00, so the two variants undo each
        // other.
        Assert.Equal(0UL, TimeTools.ChangeUnixTimeCHT(Utc(8)));
        Assert.Equal(Utc(8), TimeTools.ChangeDateTimeCHT(0));
    }

    /// <summary>
    /// Both ends are inclusive, and an end of 0 means that the window stays open, as the third row
    /// shows.
    /// </summary>
    [Theory]
    [InlineData(10UL, 0UL, 5UL, false)]
    [InlineData(10UL, 0UL, 10UL, true)]
    [InlineData(10UL, 0UL, ulong.MaxValue, true)]
    [InlineData(10UL, 20UL, 21UL, false)]
    [InlineData(10UL, 20UL, 20UL, true)]
    public void A_time_is_valid_inside_its_window(ulong start, ulong end, ulong check, bool valid)
    {
        Assert.Equal(valid, TimeTools.IsValidTime(start, end, check));
    }

    /// <summary>
    /// Despite the method's name, a start on a later day than the end also gives true. Only dates
    /// count: 23:59 and 00:01 on one day match.
    /// </summary>
    [Theory]
    [InlineData("2024-05-02", "2024-05-01", true)]
    [InlineData("2024-05-01", "2024-05-02", false)]
    [InlineData("2024-05-01T23:59", "2024-05-01T00:01", true)]
    public void The_same_or_a_later_day_counts(string start, string end, bool same)
    {
        Assert.Equal(same, TimeTools.IsSameDay(DateTime.Parse(start, CultureInfo.InvariantCulture),
            DateTime.Parse(end, CultureInfo.InvariantCulture)));
    }

    [Fact]
    public void Text_uses_colons_between_the_date_parts()
    {
        var time = new DateTime(2024, 5, 1, 13, 4, 5, 6);
        CultureInfo before = CultureInfo.CurrentCulture;
        // In a custom format a colon stands for the culture's time separator, so the expected text
        // holds only under a culture that uses colons.
        CultureInfo.CurrentCulture = CultureInfo.InvariantCulture;
        try
        {
            Assert.Equal("2024:05:01 13:04:05.006", TimeTools.DateTimeToString(time));
        }
        finally
        {
            CultureInfo.CurrentCulture = before;
        }
        Assert.Equal(time, TimeTools.StringToDatetime("2024:05:01 13:04:05.006"));
        // Empty text gives the current local time instead of an error.
        Assert.Equal(Time.LocalNow, TimeTools.StringToDatetime(""));
        Assert.Throws<FormatException>(() => TimeTools.StringToDatetime("2024-05-01"));
        // Despite its name, GetLocalTime gives the UTC time.
        Assert.Equal(Time.UtcNow, TimeTools.GetLocalTime());
    }
}
