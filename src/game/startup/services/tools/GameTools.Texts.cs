using System.Globalization;

namespace Kest;

public sealed partial class GameTools
{
    private const long SecondsPerDay = 86400;

    /// <summary>
    /// "hh", "mm" and "ss" in the format become two-digit hours, minutes and seconds; a day or more is "N Days".
    /// </summary>
    public string TimeFormat_HH_MM_SS(long second, string format)
    {
        if (second >= SecondsPerDay)
            return string.Format(CultureInfo.CurrentCulture, "{0} Days", second / SecondsPerDay);
        return format.Replace("hh", TwoDigits(second % SecondsPerDay / 3600), StringComparison.Ordinal)
            .Replace("mm", TwoDigits(second % 3600 / 60), StringComparison.Ordinal)
            .Replace("ss", TwoDigits(second % 60), StringComparison.Ordinal);
    }

    /// <summary>The whole seconds left until 23:59:59 of today, local time, as "hh:mm:ss".</summary>
    public string GetLeftTimeToday()
    {
        DateTime now = Time.LocalNow;
        DateTime end = now.Date.AddHours(23).AddMinutes(59).AddSeconds(59);
        return TimeFormat_HH_MM_SS((long)(end - now).TotalSeconds, "hh:mm:ss");
    }

    /// <summary>The two largest units of the span, as "1d1h" or "1:1"; minutes and seconds as "1m15s" or "01:15".</summary>
    public string CommonTimeFormat(long totalSeconds, bool colon)
    {
        TimeSpan span = TimeSpan.FromSeconds(totalSeconds);
        CultureInfo culture = CultureInfo.CurrentCulture;
        if (span.Days > 0)
            return string.Format(culture, colon ? "{0}:{1}" : "{0}d{1}h", span.Days, span.Hours);
        if (span.Hours > 0)
            return string.Format(culture, colon ? "{0}:{1}" : "{0}h{1}m", span.Hours, span.Minutes);
        if (span.Minutes > 0)
            return string.Format(culture, colon ? "{0:D2}:{1:D2}" : "{0}m{1}s", span.Minutes, span.Seconds);
        if (span.Seconds < 0)
            return "";
        return colon ? string.Format(culture, "{0:D2}:{1:D2}", 0, span.Seconds) : string.Format(culture, "{0}s", span.Seconds);
    }

    /// <summary>The largest non-zero unit only: "2d", "5h", "3m" or "9s".</summary>
    public string CommonTimeFormatForOne(long totalSeconds)
    {
        TimeSpan span = TimeSpan.FromSeconds(totalSeconds);
        CultureInfo culture = CultureInfo.CurrentCulture;
        if (span.Days > 0)
            return string.Format(culture, "{0}d", span.Days);
        if (span.Hours > 0)
            return string.Format(culture, "{0}h", span.Hours);
        if (span.Minutes > 0)
            return string.Format(culture, "{0}m", span.Minutes);
        return span.Seconds < 0 ? "" : string.Format(culture, "{0}s", span.Seconds);
    }

    /// <summary>The byte count in the largest fitting unit with two decimals: "512.00Byte", "1.50K", "3.00M", "2.00G".</summary>
    public string CountSize(int size)
    {
        CultureInfo culture = CultureInfo.CurrentCulture;
        return size switch
        {
            < 1024 => ((double)size).ToString("F2", culture) + "Byte",
            < 1048576 => (size / 1024.0).ToString("F2", culture) + "K",
            < 1 << 30 => (size / 1024.0 / 1024.0).ToString("F2", culture) + "M",
            _ => (size / 1024.0 / 1024.0 / 1024.0).ToString("F2", culture) + "G",
        };
    }

    private static string TwoDigits(long value) => value switch
    {
        >= 10 => value.ToString(CultureInfo.InvariantCulture),
        >= 1 => "0" + value.ToString(CultureInfo.InvariantCulture),
        _ => "00",
    };
}
