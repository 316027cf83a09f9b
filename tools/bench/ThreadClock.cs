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

    public static double NowMs()
    {
        if (!Works)
            return Stopwatch.GetTimestamp() * 1000.0 / Stopwatch.Frequency;
        ClockGetTime(ThreadCpuTime, out TimeSpec t);
        return t.Seconds * 1000.0 + t.Nanoseconds / 1e6;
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
