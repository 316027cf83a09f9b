using System.Globalization;

namespace Kest;

/// <summary>
/// Conversions between date-times and Unix time in milliseconds, with variants for a fixed UTC+8 wall clock (the
/// CHT operations), a validity window and a day comparison.
/// </summary>
public static class TimeTools
{
    /// <summary>The hour offset of the UTC+8 variants.</summary>
    public const double cntTime = 8.0;

    public const string DefaultFormat = "yyyy:MM:dd HH:mm:ss.fff";

    private static readonly DateTime unixEpoch = new(1970, 1, 1, 0, 0, 0, DateTimeKind.Utc);

    /// <summary>
    /// Milliseconds since 1970 UTC; a local or unspecified time is taken in the device's zone. Earlier dates wrap.
    /// </summary>
    public static ulong ChangeUnixTime(DateTime time) =>
        unchecked((ulong)(long)(time.ToUniversalTime() - unixEpoch).TotalMilliseconds);

    public static ulong ChangeUnixTimeCHT(DateTime time) => ChangeUnixTime(time.AddHours(-cntTime));

    public static DateTime ChangeDateTime(ulong milliseconds) => unixEpoch.AddMilliseconds(milliseconds);

    /// <summary>The UTC+8 wall-clock time, still marked as UTC.</summary>
    public static DateTime ChangeDateTimeCHT(ulong milliseconds) => ChangeDateTime(milliseconds).AddHours(cntTime);

    /// <summary>The current time in UTC, despite the name.</summary>
    public static DateTime GetLocalTime() => Time.UtcNow;

    /// <summary>Whether start ≤ check ≤ end; an end of 0 means no end.</summary>
    public static bool IsValidTime(ulong start, ulong end, ulong check) =>
        start <= check && check <= (end == 0 ? ulong.MaxValue : end);

    /// <summary>Whether start falls on the same day as end or a later one.</summary>
    public static bool IsSameDay(DateTime start, DateTime end) => (long)start.ToOADate() >= (long)end.ToOADate();

    public static string DateTimeToString(DateTime time, string format = DefaultFormat) =>
        time.ToString(format, CultureInfo.CurrentCulture);

    /// <summary>The text read exactly in the format; the current local time for an empty text.</summary>
    public static DateTime StringToDatetime(string? text, string format = DefaultFormat) =>
        string.IsNullOrEmpty(text) ? Time.LocalNow : DateTime.ParseExact(text, format, CultureInfo.InvariantCulture);
}
