/*
 * Accepts log, warning and error calls and discards them, with nothing printed or stored.
 * Arguments are still evaluated at the call, so any side effects in them happen. DebugLog takes up
 * to ten separate values, the warning and error sinks up to five, and the format variants any
 * number.
 */
namespace Kest;

// Every sink returns at once; the caller has already built the message.
public static partial class BrakUtils
{
    public static void DebugLog(string message)
    {
    }

    /// <summary>
    /// A lone string binds to the non-generic overload, which C# prefers when both fit equally.
    /// </summary>
    public static void DebugLog<T>(T arg1)
    {
    }

    /// <summary>
    /// Both arguments share one T: an int and a long are taken as two longs, but an int and a
    /// string need the type written out, as in DebugLog&lt;object&gt;.
    /// </summary>
    public static void DebugLog<T>(T arg1, T arg2)
    {
    }

    public static void DebugLog<T>(T arg1, T arg2, T arg3)
    {
    }

    public static void DebugLog<T>(T arg1, T arg2, T arg3, T arg4)
    {
    }

    public static void DebugLog<T>(T arg1, T arg2, T arg3, T arg4, T arg5)
    {
    }

    public static void DebugLog<T>(T arg1, T arg2, T arg3, T arg4, T arg5, T arg6)
    {
    }

    public static void DebugLog<T>(T arg1, T arg2, T arg3, T arg4, T arg5, T arg6, T arg7)
    {
    }

    public static void DebugLog<T>(T arg1, T arg2, T arg3, T arg4, T arg5, T arg6, T arg7, T arg8)
    {
    }

    public static void DebugLog<T>(T arg1, T arg2, T arg3, T arg4, T arg5, T arg6, T arg7, T arg8, T arg9)
    {
    }

    public static void DebugLog<T>(T arg1, T arg2, T arg3, T arg4, T arg5, T arg6, T arg7, T arg8, T arg9, T arg10)
    {
    }

    /// <summary>
    /// The format is not parsed, so mismatched placeholders raise no error. Separate arguments are
    /// still gathered into an array, which boxes value types.
    /// </summary>
    public static void DebugLogFormat(string format, params object?[] args)
    {
    }

    public static void DebugWarning(string message)
    {
    }

    public static void DebugWarning<T>(T arg1)
    {
    }

    public static void DebugWarning<T>(T arg1, T arg2)
    {
    }

    public static void DebugWarning<T>(T arg1, T arg2, T arg3)
    {
    }

    public static void DebugWarning<T>(T arg1, T arg2, T arg3, T arg4)
    {
    }

    public static void DebugWarning<T>(T arg1, T arg2, T arg3, T arg4, T arg5)
    {
    }

    public static void DebugError(string message)
    {
    }

    public static void DebugError<T>(T arg1)
    {
    }

    public static void DebugError<T>(T arg1, T arg2)
    {
    }

    public static void DebugError<T>(T arg1, T arg2, T arg3)
    {
    }

    public static void DebugError<T>(T arg1, T arg2, T arg3, T arg4)
    {
    }

    public static void DebugError<T>(T arg1, T arg2, T arg3, T arg4, T arg5)
    {
    }

    public static void DebugErrorFormat(string format, params object?[] args)
    {
    }
}
