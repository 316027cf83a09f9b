using System.Text;

namespace Kest;

public static partial class BrakUtils
{
    private static readonly PerRun<TimestampState> s_Timestamp = new(() => new TimestampState());

    public static TimeSpan TimestampSpan() => Time.UtcNow - DateTime.UnixEpoch;

    /// <summary>
    /// Milliseconds since 1970, read from the wall clock once and then carried on by the real-time clock, so that a
    /// change of the wall clock does not move it.
    /// </summary>
    public static long TimestampMillis()
    {
        TimestampState state = s_Timestamp.Value;
        if (state.FirstTimestamp == 0)
        {
            state.FirstTimestampFloat = Time.RealTimeSinceStart;
            state.FirstTimestamp = (long)TimestampSpan().TotalMilliseconds;
        }
        return state.FirstTimestamp + (int)((Time.RealTimeSinceStart - state.FirstTimestampFloat) * 1000);
    }

    public static long Timestamp() => TimestampMillis() / 1000;

    public static int TimestampInt() => (int)Timestamp();

    /// <summary>Seconds as "hh:mm:ss", hours only when there are any (or asked for), hundredths on request.</summary>
    public static string HumanTime(double seconds, bool showMilliseconds, bool showZeroHours = false)
    {
        if (!(seconds > TimeSpan.MinValue.TotalSeconds && seconds < TimeSpan.MaxValue.TotalSeconds))
            return "-";
        TimeSpan span = TimeSpan.FromSeconds(seconds);
        StringBuilder text = s_Timestamp.Value.HumanTimeStr.Clear();
        long hours = (long)span.TotalHours;
        if (hours > 0 || showZeroHours)
            AppendTwoDigits(text, hours).Append(':');
        AppendTwoDigits(text, span.Minutes).Append(':');
        AppendTwoDigits(text, span.Seconds);
        if (showMilliseconds)
        {
            int milliseconds = span.Milliseconds;
            text.Append('.');
            if (milliseconds < 10)
                text.Append("00");
            else if (milliseconds < 100)
                text.Append('0').Append(milliseconds / 10);
            else
                text.Append(milliseconds / 10);
        }
        return text.ToString();
    }

    private static StringBuilder AppendTwoDigits(StringBuilder text, long value) =>
        (value <= 9 ? text.Append('0') : text).Append(value);

    private sealed class TimestampState
    {
        public long FirstTimestamp;
        public float FirstTimestampFloat;
        public readonly StringBuilder HumanTimeStr = new(32);
    }
}
