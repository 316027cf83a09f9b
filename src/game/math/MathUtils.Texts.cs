/*
 * Builds display texts for prices, ranges, durations and nullable numbers, formatting in the
 * current culture where it formats numbers itself. Durations walk the timeUnits table from seconds
 * upwards, dividing until the amount is below the unit's inNext. The other methods are independent
 * of that table.
 */
using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    // The units of a spoken duration, each with how many of it make the next one.
    private static readonly TimeUnit[] timeUnits =
    [
        new(1, "second", 60f, 2),
        new(1, "minute", 60f),
        new(1, "hour", 24f),
        new(1, "day", 7f),
        new(1, "week", 52f),
        new(1, "year", 10f),
        new(1, "decade", 10f),
        new(1, "century", 10f),
        new(1, "millenium", 10f),
        new(1, "eternity", 2147483648f),
    ];

    /// <summary>"FREE", "$1.50", or with <paramref name="cents"/> a price below 1 in cents ("50c").</summary>
    public static string ToPriceString(float price, bool cents = false, bool spaced = false)
    {
        if (price == 0f)
            return "FREE";

        // The sign is taken off first so that the cents test sees the magnitude and the minus
        // lands before the symbol: −1.5 becomes "-$1.50", not "$-1.50".
        bool negative = price < 0f;
        if (negative)
            price = -price;

        string text = cents && price < 1f
            ? FlooredHundredths(price).ToString(CultureInfo.CurrentCulture) + (spaced ? " c" : "c")
            : (spaced ? "$ " : "$") + price.ToString("0.00", CultureInfo.CurrentCulture);
        return negative ? (spaced ? "- " : "-") + text : text;
    }

    public static string ToRangeString(float rangeMin, float rangeMax, float length)
    {
        string text = string.Format(CultureInfo.CurrentCulture, "range: {0} to {1}", rangeMin, rangeMax);
        // −1 marks a length that was not given, so a real length of −1 is left out too.
        return length == -1f ? text : text + string.Format(CultureInfo.CurrentCulture, ", length: {0}", length);
    }

    public static string ToRangeString(float rangeMin, float rangeMax) => ToRangeString(rangeMin, rangeMax, -1f);
    public static string ToRangeString(float rangeMax) => ToRangeString(0f, rangeMax, -1f);

    /// <summary>Seconds in the largest unit that holds them whole: 90 is "1.5 minutes".</summary>
    public static bool CanParseToTime(float seconds, out string? timeString)
    {
        timeString = null;
        float amount = seconds;
        for (int i = 0; i < timeUnits.Length; i++)
        {
            TimeUnit unit = timeUnits[i];
            // 7200 becomes 120 minutes, then 2, which is below 24 and stops at hours. Exactly 60
            // moves on to 1 minute, and a negative amount stops at seconds. The last unit takes
            // whatever is left, so its own inNext is never divided by.
            if (amount < unit.inNext || i == timeUnits.Length - 1)
            {
                timeString = unit.ToString(amount);
                return true;
            }
            amount /= unit.inNext;
        }
        return false;
    }

    /// <summary>
    /// timeString is filled in just as by CanParseToTime; only the answer is turned round.
    /// </summary>
    public static bool CannotParseToTime(float seconds, out string? timeString) => !CanParseToTime(seconds, out timeString);

    public static float FromNullable(float? value, float valueIfNull = 0f) => value ?? valueIfNull;
    public static int FromNullableInt(int? value, int valueIfNull = 0) => value ?? valueIfNull;

    /// <summary>
    /// The fallback text is used as it stands, without stringFormat.
    /// </summary>
    public static string StringFromNullable(float? value, string valueIfNull = "NULL", string stringFormat = "0.00") =>
        value?.ToString(stringFormat, CultureInfo.CurrentCulture) ?? valueIfNull;

    public static string StringFromNullableInt(int? value, string valueIfNull = "NULL") =>
        value?.ToString(CultureInfo.CurrentCulture) ?? valueIfNull;
}
