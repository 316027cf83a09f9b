using System.Diagnostics;
using System.Globalization;
using System.Text;
using EngineLog = Quillmere.Engine.Log;

namespace Kest;

/// <summary>
/// The game's logging front: time-stamped information lines, plain error lines, assertions and stack traces, with an
/// optional report that posts collected error texts in batches.
/// </summary>
public static partial class Logger
{
    private const string ReportMethod = "POST";
    private const int ReportEveryNthCheck = 5;
    private const int CounterLimit = 1000;

    private static readonly Stopwatch watch = new();
    private static readonly PerRun<ReportState> s_State = new(() => new ReportState());

    public static string appVersion { get => s_State.Value.AppVersion; set => s_State.Value.AppVersion = value; }

    public static string resVersion { get => s_State.Value.ResVersion; set => s_State.Value.ResVersion = value; }

    public static string loginUid { get => s_State.Value.LoginUid; set => s_State.Value.LoginUid = value; }

    public static string localIP { get => s_State.Value.LocalIP; set => s_State.Value.LocalIP = value; }

    public static string platName { get => s_State.Value.PlatName; set => s_State.Value.PlatName = value; }

    public static string sceneName { get => s_State.Value.SceneName; set => s_State.Value.SceneName = value; }

    public static string DEBUG_BUILD_VER { get => s_State.Value.DebugBuildVer; set => s_State.Value.DebugBuildVer = value; }

    public static string platChannel { get => s_State.Value.PlatChannel; set => s_State.Value.PlatChannel = value; }

    /// <summary>Always 0: the stopwatch is never started.</summary>
    public static long useTime => watch.ElapsedMilliseconds;

    /// <summary>The managed heap in use, in whole mebibytes, as "37 mb".</summary>
    public static string useMemory => (GC.GetTotalMemory(false) / 1_048_576).ToString(CultureInfo.InvariantCulture) + " mb";

    public static void Log(string format, params object?[]? args) =>
        EngineLog.Info(Time.LocalNow.ToString(CultureInfo.CurrentCulture) + " -- " + Format(format, args));

    public static void Log(object? message) => EngineLog.Info(message?.ToString() ?? "null");

    public static void LogError(string format, params object?[]? args) => WriteError(Format(format, args));

    public static void Assert(bool condition, string message, params object?[]? args)
    {
        if (!condition)
            LogError("Assert failed! Message:\n" + message, args);
    }

    /// <summary>Writes the message and the calls that led here, innermost first, as one error line.</summary>
    public static void LogStackTrace(string message)
    {
        var text = new StringBuilder(message).Append("\r\n");
        foreach (StackFrame frame in new StackTrace(1, true).GetFrames())
            text.AppendFormat(CultureInfo.InvariantCulture, "{0} {1}\r\n", frame.GetFileName() ?? "", frame.GetMethod());
        WriteError(text.ToString());
    }

    public static void Watch()
    {
    }

    /// <summary>True on a thread while it writes one of this class's error lines to the engine log.</summary>
    internal static bool IsWritingError => t_WritingError;

    [ThreadStatic]
    private static bool t_WritingError;

    private static void WriteError(string text)
    {
        bool outer = t_WritingError;
        t_WritingError = true;
        try
        {
            EngineLog.Error(text);
        }
        finally
        {
            t_WritingError = outer;
        }
    }

    private static string Format(string format, object?[]? args) =>
        args is { Length: > 0 } ? string.Format(CultureInfo.CurrentCulture, format, args) : format;
}
