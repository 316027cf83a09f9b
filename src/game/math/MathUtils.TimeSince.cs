using System.Globalization;

namespace Kest;

public static partial class MathUtils
{
    // Elapsed time is the game clock's UTC now minus the given moment, whatever that moment's kind.

    /// <summary>The minutes part (−59..59) of the time since <paramref name="dateTime"/>, not the total minutes.</summary>
    public static int MinutesSince(DateTime dateTime) => (Time.UtcNow - dateTime).Minutes;

    /// <summary>The seconds part (−59..59) of the time since <paramref name="dateTime"/>.</summary>
    public static int SecondsSince(DateTime dateTime) => (Time.UtcNow - dateTime).Seconds;

    public static bool TryGetTimeSince(DateTime? givenDateTime, bool getInMinutes, out int totalSince)
    {
        if (givenDateTime is not { } moment)
        {
            totalSince = -1;
            return false;
        }
        totalSince = getInMinutes ? MinutesSince(moment) : SecondsSince(moment);
        return true;
    }

    /// <summary>Reads the sortable form, for example 2024-03-01T18:05:09.</summary>
    public static bool TryGetTimeSince(string? givenDateTimeString, bool getInMinutes, out int totalSince) =>
        TryGetTimeSince(ParseSortable(givenDateTimeString), getInMinutes, out totalSince);

    public static int MinutesSince(DateTime? givenDateTime) => Since(givenDateTime, true);
    public static int MinutesSince(string? givenDateTimeString) => MinutesSince(ParseSortable(givenDateTimeString));
    public static int SecondsSince(DateTime? givenDateTime) => Since(givenDateTime, false);
    public static int SecondsSince(string? givenDateTimeString) => SecondsSince(ParseSortable(givenDateTimeString));
    public static bool TryGetMinutesSince(DateTime? givenDateTime, out int totalSince) =>
        TryGetTimeSince(givenDateTime, true, out totalSince);

    public static bool TryGetMinutesSince(string? givenDateTimeString, out int totalSince) =>
        TryGetTimeSince(givenDateTimeString, true, out totalSince);

    public static bool TryGetSecondsSince(DateTime? givenDateTime, out int totalSince) =>
        TryGetTimeSince(givenDateTime, false, out totalSince);

    public static bool TryGetSecondsSince(string? givenDateTimeString, out int totalSince) =>
        TryGetTimeSince(givenDateTimeString, false, out totalSince);

    // −1 when there is no moment to measure from.
    private static int Since(DateTime? givenDateTime, bool getInMinutes)
    {
        TryGetTimeSince(givenDateTime, getInMinutes, out int since);
        return since;
    }

    private static DateTime? ParseSortable(string? text) =>
        DateTime.TryParseExact(text, "s", CultureInfo.InvariantCulture, DateTimeStyles.None, out DateTime moment) ? moment : null;
}
