/*
 * Pins the MathUtils helpers that turn numbers into text, read elapsed time, blend values, place a
 * running number in a grid and class a distance. Each test calls the helpers directly with literal
 * inputs and compares exact text or numbers, with a tolerance only where a tangent is involved.
 * The tests stand apart from one another except for the frame time test, which writes a static
 * field of MathUtils and has to put it back.
 */
using Kest;

namespace Quillmere.Tests.Game.Math;

public class MiscellaneousTests : InvariantNumbers
{
    /// <summary>
    /// The cents form applies only below one dollar, so 2 still reads "$2.00". Cents are cut, not
    /// rounded: 0.999 gives 99c. The value 0.53f is stored as about 0.52999997, so a bare multiply
    /// and truncate would give 52c; the 53 and 59 rows guard against that.
    /// </summary>
    [Theory]
    [InlineData(0f, false, false, "FREE")]
    [InlineData(1.5f, false, false, "$1.50")]
    [InlineData(-1.5f, false, true, "- $ 1.50")]
    [InlineData(0.5f, true, false, "50c")]
    [InlineData(0.5f, true, true, "50 c")]
    [InlineData(0.999f, true, false, "99c")]
    [InlineData(2f, true, false, "$2.00")]
    [InlineData(0.53f, true, false, "53c")]
    [InlineData(0.59f, true, false, "59c")]
    [InlineData(-0.29f, true, false, "-29c")]
    public void Prices_read_as_dollars_or_whole_cents(float price, bool cents, bool spaced, string text) =>
        Assert.Equal(text, MathUtils.ToPriceString(price, cents, spaced));

    [Fact]
    public void Range_texts()
    {
        Assert.Equal("range: 0 to 5", MathUtils.ToRangeString(5f));
        Assert.Equal("range: 1 to 3, length: 2", MathUtils.ToRangeString(1f, 3f, 2f));
    }

    /// <summary>
    /// A unit is kept until the next one is reached: 59.5 stays in seconds with two decimals, while
    /// 90 / 60 gives 1.5 minutes with one. The century row is 100 x 365 x 86,400 seconds. A
    /// negative value stays in seconds.
    /// </summary>
    [Theory]
    [InlineData(45f, "45.00 seconds")]
    [InlineData(59.5f, "59.50 seconds")]
    [InlineData(90f, "1.5 minutes")]
    [InlineData(7200f,
        "2.0 hours")]
    [InlineData(-5f, "-5.00 seconds")]
    [InlineData(3_153_600_000f, "1.0 centuries")]
    [InlineData(1e13f, "31.8 eternities")]
    public void Seconds_read_in_the_largest_unit_below_its_next(float seconds, string text)
    {
        Assert.True(MathUtils.CanParseToTime(seconds, out string? timeString));
        Assert.Equal(text, timeString);
        Assert.False(MathUtils.CannotParseToTime(seconds, out _));
    }

    [Fact]
    public void Time_since_reads_the_minutes_or_seconds_part_of_the_span()
    {
        // The helpers return one component of the span, not its total: 5 rather than 125 minutes,
        // and 7 rather than 7,507 seconds.
        DateTime earlier = Time.UtcNow - new TimeSpan(2, 5, 7);
        Assert.Equal(5, MathUtils.MinutesSince(earlier));
        Assert.Equal(7, MathUtils.SecondsSince(earlier));
        // The "s" format drops fractions of a second, so the parsed time may lie up to a second
        // earlier; the minutes part still reads 5.
        Assert.True(MathUtils.TryGetMinutesSince(earlier.ToString("s", System.Globalization.CultureInfo.InvariantCulture),
            out int fromText));
        Assert.Equal(5, fromText);
        // A missing time and a text that is no date both yield -1, which callers must tell apart
        // from a real component.
        Assert.False(MathUtils.TryGetTimeSince((DateTime?)null, true, out int absent));
        Assert.Equal(-1, absent);
        Assert.Equal(-1, MathUtils.SecondsSince("yesterday"));
    }

    [Fact]
    public void Optional_numbers_and_their_texts()
    {
        Assert.Equal(3f, MathUtils.FromNullable(null, 3f));
        Assert.Equal(0, MathUtils.FromNullableInt(null));
        Assert.Equal("NULL", MathUtils.StringFromNullable(null));
        Assert.Equal("2.50", MathUtils.StringFromNullable(2.5f));
        Assert.Equal("7", MathUtils.StringFromNullableInt(7));
    }

    [Fact]
    public void The_smoothed_frame_time_is_capped_by_the_frame_rate_floor()
    {
        // The cap is 1 / frameRateMin, so this expectation holds while the field is 30: 1 / 30 =
        // 0.0333. A shorter frame passes unchanged.
        Assert.Equal(0.033333335f, MathUtils.CappedDeltaTime(0.05f));
        Assert.Equal(0.01f, MathUtils.CappedDeltaTime(0.01f));
        // The field is static and shared, so its value is saved here and restored below. Left at
        // 20, the cap would be 0.05 and the first expectation would no longer hold.
        float before = MathUtils.frameRateMin;
        MathUtils.frameRateMin = 20f;
        Assert.Equal(0.05f, MathUtils.CappedDeltaTime(0.05f));
        MathUtils.frameRateMin = before;
    }

    [Fact]
    public void Lerp_holds_its_weight_to_the_unit_range()
    {
        Assert.Equal(10f, MathUtils.Lerp(0f, 10f, 1.5f));
        // The int overload drops the fraction: halfway from 0 to 3 is 1.5, which gives 1.
        Assert.Equal(1, MathUtils.Lerp(0, 3, 0.5f));
        Assert.Equal(15f, MathUtils.Lerp(new[] { 10f, 20f }, 0, 1, 0.5f));
    }

    /// <summary>
    /// The number counts from one even when the results start at zero. For 7 in width 3, (7 - 1) %
    /// 3 = 0 and (7 - 1) / 3 = 2, giving (0, 2), or (1, 3) when one is added to both. A number
    /// below one is passed through as the first result, as -4 shows. The billion row needs integer
    /// arithmetic, since a float cannot hold 1,000,000,001.
    /// </summary>
    [Theory]
    [InlineData(7, 3, false, 1, 3)]
    [InlineData(6, 3, false, 3, 2)]
    [InlineData(7, 3, true, 0, 2)]
    [InlineData(2, 3, false, 2, 1)]
    [InlineData(-4, 3, false, -4, 1)]
    [InlineData(1_000_000_001, 1, false, 1, 1_000_000_001)]
    public void A_running_number_finds_its_place_in_rows(int number, int width, bool startAtZero, int row, int column)
    {
        MathUtils.ToGrid(number, width, startAtZero, out int rowPos, out int colPos);
        Assert.Equal((row, column), (rowPos, colPos));
        Assert.Equal(new MathUtils.IntPair(row, column), MathUtils.ToGridPair(number, width, startAtZero));
        Assert.Equal(new Vector2(row, column), MathUtils.ToGridVector(number, width, startAtZero));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-2)]
    public void A_grid_row_narrower_than_one_is_refused(int width) =>
        Assert.Throws<ArgumentOutOfRangeException>(() => MathUtils.ToGridPair(5, width));

    [Fact]
    public void Zolly_distances_keep_a_unit_frame_filling_the_view()
    {
        // The distance is 0.5 / tan(angle / 2): tan 45° = 1 gives 0.5, and tan 30° = 0.577 gives
        // 0.866.
        Assert.Equal(0.5f, MathUtils.ToZollyDistance(90f), 1e-6f);
        Assert.Equal(0.86602545f, MathUtils.ToZollyDistance(60f), 1e-6f);
        Assert.Equal(2f, MathUtils.ToZollyDistance(30f, 60f, 2f, 3f), 1e-5f);
        // The raw deviation is 5 - 6 = -1; the default form scales it by 10 - 6 = 4, giving -0.25.
        Assert.Equal(-0.25f, MathUtils.ToDeviation(5f, 10f, 6f));
        Assert.Equal(-1f, MathUtils.ToDeviation(5f, 10f, 6f, false));
    }

    /// <summary>
    /// A negative distance is matched by its magnitude against the second range and marked special.
    /// The percent runs from 1 at the near bound to 0 at the far one: (5 - 3) / (5 - 1) = 0.5.
    /// Nearer than the minimum it stays at 1, and beyond the maximum at 0.
    /// </summary>
    [Theory]
    [InlineData(3f, "True", 0.5f)]
    [InlineData(-3f, "Special True", 0.5f)]
    [InlineData(0.5f, "Special False",
        1f)]
    [InlineData(6f, "False", 0f)]
    public void A_signed_distance_is_classed_against_a_positive_and_a_negative_range(float distance, string state, float percent)
    {
        MathUtils.Quad result = MathUtils.WithinRanges(distance, new MathUtils.Range(1f, 5f), new MathUtils.Range(1f, 5f),
            out float p);
        Assert.Equal((state, percent), (result.ToString(), p));
    }
}
