/*
 * Pins the exact results of the BrakUtils helpers: wrap-around movement on a 0 to 1 circle, clock
 * text, text filters, byte conversions, random draws and the timestamp. The tests call the helpers
 * directly and compare with literal values, so a change of format, rounding or byte order fails
 * here. Most need no set-up, but the ASCII test reads the inherited log and the timestamp test
 * drives the Time clock, where the order of calls matters.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class BrakUtilsTests : FreshRun
{
    /// <summary>
    /// From 0.9 to 0.1 the short way is +0.2 over the seam, so half of it gives 0.9 + 0.1 = 1.0,
    /// which is not folded back to 0. A delta of 2 still ends on the target, 0.4, where an
    /// unclamped step would give 0.6.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.9f, 1f, 0.9f)]
    [InlineData(0.9f, 0.1f, 1f, 0.1f)]
    [InlineData(0.9f, 0.1f, 0.5f, 1.0f)]
    [InlineData(0.2f, 0.4f, 2f, 0.4f)]
    public void Lerping_around_the_circle_takes_the_short_way(float from, float target, float delta, float expected)
    {
        Assert.Equal(expected, BrakUtils.LerpAround01(from, target, delta), 5);
    }

    /// <summary>
    /// Here delta is a distance, not a fraction: 0.1 steps down by 0.1 to 0.0 on its way to 0.9. A
    /// step of 0.5 over a gap of 0.1 stops at the target.
    /// </summary>
    [Theory]
    [InlineData(0.1f, 0.9f, 0.1f, 0.0f)]
    [InlineData(0.9f, 0.1f, 0.05f, 0.95f)]
    [InlineData(0.2f, 0.3f, 0.5f, 0.3f)]
    public void Moving_around_the_circle_never_overshoots(float from, float target, float delta, float expected)
    {
        Assert.Equal(expected, BrakUtils.MoveTowardsAround01(from, target, delta), 5);
    }

    /// <summary>
    /// Hours show when they are not zero or when asked for. 3725.5 is 3600 + 120 + 5.5 and reads
    /// 01:02:05, so the rest of a second is cut, not rounded up. With showMilliseconds the fraction
    /// has two digits, hundredths, with its leading zero kept. NaN and numbers too large for a
    /// clock give a dash instead of throwing.
    /// </summary>
    [Theory]
    [InlineData(59, false, false, "00:59")]
    [InlineData(3600, false, false, "01:00:00")]
    [InlineData(5, true, true, "00:00:05.00")]
    [InlineData(3725.5, false, false, "01:02:05")]
    [InlineData(65.123, true, false, "01:05.12")]
    [InlineData(1.05, true, false, "00:01.05")]
    [InlineData(double.NaN, false, false, "-")]
    [InlineData(1e30, false, false, "-")]
    public void Human_time_reads_as_a_clock(double seconds, bool showMilliseconds, bool showZeroHours, string text)
    {
        Assert.Equal(text, BrakUtils.HumanTime(seconds, showMilliseconds, showZeroHours));
    }

    [Fact]
    public void Dictionaries_go_to_text_and_back()
    {
        Assert.Equal("1_a,2_b", BrakUtils.DicToString(new() { [1] = "a", [2] = "b" }));
        // The key ends at the first underscore, so the value keeps its own: 3 maps to x_y. The
        // entry 4_z, with a single underscore, does not appear in the result.
        Assert.Equal(new Dictionary<int, string> { [3] = "x_y" }, BrakUtils.StringToDic("3_x_y,4_z"));
        // Both entries carry key 3, and a repeated key throws rather than overwriting.
        Assert.Throws<ArgumentException>(() => BrakUtils.StringToDic("3_x_y,3_z_w"));
    }

    /// <summary>
    /// U+FF01 to U+FF5E lie 0xFEE0 above their ASCII twins, and the second row checks both ends of
    /// that range. The wide space U+3000 has a different distance to the plain space, so it needs a
    /// case of its own.
    /// </summary>
    [Theory]
    [InlineData("\uFF21\u3000b", "A b")]
    [InlineData("\uFF5E\uFF01", "~!")]
    [InlineData("plain", "plain")]
    public void Full_width_text_becomes_half_width(string text, string expected)
    {
        Assert.Equal(expected, BrakUtils.ToDBC(text));
    }

    /// <summary>
    /// Text without digits gives 0, even when it holds dots that could belong to a number.
    /// </summary>
    [Theory]
    [InlineData("US$ 4.99", 4.99f)]
    [InlineData("free", 0f)]
    [InlineData("..", 0f)]
    public void A_price_is_the_first_number_in_its_text(string text, float price)
    {
        Assert.Equal(price, BrakUtils.GetPriceFilterStr(text));
    }

    /// <summary>
    /// 11 takes "th" although it ends in 1, so the last digit alone does not decide.
    /// </summary>
    [Theory]
    [InlineData(1, "st")]
    [InlineData(2, "nd")]
    [InlineData(3, "rd")]
    [InlineData(11, "th")]
    [InlineData(0, "th")]
    public void Positions_get_their_suffix(int position, string suffix)
    {
        Assert.Equal(suffix, BrakUtils.PositionSuffix(position));
    }

    [Fact]
    public void Ascii_conversions_report_bad_input()
    {
        Assert.Equal(65, BrakUtils.Asc("A"));
        Assert.Equal(-1, BrakUtils.Asc("AB"));
        Assert.Equal("A", BrakUtils.Chr(65));
        Assert.Equal("", BrakUtils.Chr(256));

        // Bad input is reported by a return value, -1 or an empty string, plus one logged error,
        // not by an exception. The two valid calls log nothing.
        Assert.Equal(["Character is not valid.", "ASCII Code is not valid."], Logged.Select(e => e.Message));
        Assert.All(Logged, e => Assert.Equal(LogLevel.Error, e.Level));
    }

    [Fact]
    public void Bytes_are_written_low_byte_first_and_read_back()
    {
        // The lone surrogate U+D800 is not valid UTF-16, and a text encoder would normally replace
        // it. It must come back unchanged, so each char is written as its raw two bytes.
        string text = "Aé\uD800";
        byte[] textBytes = BrakUtils.StringToBytes(text);
        Assert.Equal([0x41, 0, 0xE9, 0, 0x00, 0xD8], textBytes);
        Assert.Equal(text, BrakUtils.BytesToString(textBytes));
        Assert.Throws<ArgumentException>(() => BrakUtils.BytesToString([1]));

        Assert.Equal([1.5f, -2f], BrakUtils.FromBytes(BrakUtils.ToBytes(new[] { 1.5f, -2f })));
        // 1.5f has the bits 0x3FC00000, hence 00 00 C0 3F with the low byte first.
        Assert.Equal([0, 0, 0xC0, 0x3F], BrakUtils.ToBytes(new List<float> { 1.5f }));
        Assert.Throws<ArgumentException>(() => BrakUtils.FromBytes([1, 2, 3]));

        // Two values in one buffer show that each read moves the offset past what it took: 0 to 4
        // after the int, then 6 after the short.
        byte[] joined = [.. BrakUtils.IntToBytes(-2), 0x34, 0x12];
        int offset = 0;
        Assert.Equal(-2, BrakUtils.BytesToInt(joined, ref offset));
        Assert.Equal(0x1234, BrakUtils.BytesToShort(joined, ref offset));
        Assert.Equal(6, offset);
        BrakUtils.ShortToBytes(0x1234, out byte low, out byte high);
        Assert.Equal((0x34, 0x12), (low, high));
        Assert.Equal(["0", "255"], BrakUtils.GetStringArray([0, 255]));
    }

    [Fact]
    public void Texts_are_filtered_and_tagged()
    {
        Assert.Equal("ab", BrakUtils.FilterEmoji("a\u2705b\uE000"));
        Assert.True(BrakUtils.IsFilterEmoji("\uD83D\uDE00"));
        Assert.False(BrakUtils.IsFilterEmoji("plain"));
        Assert.Equal("a\u00A0b", BrakUtils.ReplaceSpace("a b"));
        // The path starts at the slash after the host, and an address without one gives an empty
        // string, not "/".
        Assert.Equal("/a/b", BrakUtils.GetUrlPath("http://host/a/b"));
        Assert.Equal("", BrakUtils.GetUrlPath("http://host"));
        Assert.Equal("<color=#00FF00FF>[K]</color> Ann", BrakUtils.UsernameWithClanTag("Ann", "K"));
        Assert.Equal("Ann", BrakUtils.UsernameWithClanTag("Ann", ""));
        Assert.Equal("1, null, x", BrakUtils.GetStringList([1, null, "x"]));
        Assert.Equal("", BrakUtils.GetStringList([]));
        Assert.Equal("1;2", BrakUtils.Join([1, 2], ";"));
    }

    [Fact]
    public void Random_strings_are_twenty_characters_of_the_alphabet_without_its_last()
    {
        string drawn = string.Concat(Enumerable.Range(0, 200).Select(_ => BrakUtils.GetRandomString(5)));

        // 200 strings make 4000 characters, so each has twenty although 5 is passed. That many
        // draws would almost surely show an N if it could be drawn.
        Assert.Equal(4000, drawn.Length);
        Assert.DoesNotContain('N', drawn);
        Assert.All(drawn, c => Assert.True(char.IsAsciiLetterOrDigit(c)));
        Assert.Matches("^[0-9a-f]{8}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{4}-[0-9a-f]{12}$", BrakUtils.GetGuid());
    }

    [Fact]
    public void Lottery_numbers_stay_between_five_and_ten()
    {
        int[] drawn = [.. Enumerable.Range(0, 500).Select(_ => BrakUtils.GetLotteryNum())];

        Assert.All(drawn, n => Assert.InRange(n, 5, 10));
        // Only the lower end must turn up in the 500 draws; 10 is allowed but not required.
        Assert.Contains(5, drawn);
    }

    [Fact]
    public void The_timestamp_follows_the_real_time_clock_from_its_first_reading()
    {
        Time.Begin(new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc));
        // This first reading fixes the base, so it must come before the clock is advanced and
        // begun again. The later start in 2030 does not move the timestamp, which grows only by
        // the 50 ms advanced.
        long first = BrakUtils.TimestampMillis();
        Time.Advance(0.05);
        Time.Begin(new DateTime(2030, 1, 1, 0, 0, 0, DateTimeKind.Utc));

        Assert.Equal(1_714_521_600_000, first);
        Assert.Equal(first + 50, BrakUtils.TimestampMillis());
        Assert.Equal((first + 50) / 1000, BrakUtils.Timestamp());
    }

    [Fact]
    public void Lists_and_arrays_are_compared_and_counted()
    {
        Assert.True(BrakUtils.CompareArrays([1, 2], [1, 2]));
        Assert.False(BrakUtils.CompareArrays([1, 2], [1]));
        Assert.True(BrakUtils.ArrayIsNullOrEmpty<int>(null));
        Assert.True(BrakUtils.ListIsNullOrEmpty(new List<int>()));
        Assert.Equal(0, BrakUtils.ListCounts<int>(null));
        // An empty list converts to null, not to an empty list, while null entries in a filled
        // list are dropped.
        Assert.Null(BrakUtils.ConvertIListToList(new List<string?>()));
        Assert.Equal(["a", "b"], BrakUtils.ConvertIListToList(new List<string?> { "a", null, "b" })!);
        var vector = new BrakUtils.Vector3Obj();
        vector.SetVector(new Vector3(1, 2, 3));
        Assert.Equal(new Vector3(1, 2, 3), vector.GetVector());
    }
}
