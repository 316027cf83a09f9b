using System.Diagnostics;
using System.Runtime.InteropServices;

namespace Quillmere.Bench;

/// <summary>
/// The processor time the calling thread has used, in milliseconds. Unlike the wall clock it does not count the time
/// the thread waited for a core, so it tells the game's own cost on a machine that is busy with other work too.
/// </summary>
internal static partial class ThreadClock
{
    private const int ThreadCpuTime = 3;

    [StructLayout(LayoutKind.Sequential)]
    private struct TimeSpec
    {
        public long Seconds;
        public long Nanoseconds;
    }

    [LibraryImport("libc", EntryPoint = "clock_gettime")]
    private static partial int ClockGetTime(int clock, out TimeSpec time);

    public static bool Works { get; } = OperatingSystem.IsLinux() && Probe();

    public static double NowMs() => NowNs() / 1e6;

    public static long NowNs()
    {
        if (!Works)
            return (long)(Stopwatch.GetTimestamp() * (1e9 / Stopwatch.Frequency));
        ClockGetTime(ThreadCpuTime, out TimeSpec t);
        return t.Seconds * 1_000_000_000 + t.Nanoseconds;
    }

    private static bool Probe()
    {
        try
        {
            return ClockGetTime(ThreadCpuTime, out _) == 0;
        }
        catch (DllNotFoundException)
        {
            return false;
        }
        catch (EntryPointNotFoundException)
        {
            return false;
        }
    }
}

/// <summary>The thread's processor time as a clock for the micro-benchmarks, in nanoseconds.</summary>
internal sealed class ThreadCpuClock : Perfolizer.Horology.IClock
{
    public static readonly ThreadCpuClock Instance = new();

    public string Title => "Thread processor time";

    public bool IsAvailable => ThreadClock.Works;

    public Perfolizer.Horology.Frequency Frequency => new(1e9);

    public long GetTimestamp() => ThreadClock.NowNs();
}
