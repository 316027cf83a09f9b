using NLua.Exceptions;

namespace Kest;

/// <summary>Splits what the Lua runtime reports about an error into its message and its stack trace.</summary>
internal static class LuaErrorText
{
    // The runtime appends the Lua traceback to the message after this line.
    private const string TraceMark = "\nstack traceback:";

    public static (string Message, string StackTrace) Of(LuaException error)
    {
        // A failure of game code called from Lua is wrapped; its own message and trace say what went wrong.
        if (error.InnerException is { } inner)
            return (inner.Message, inner.StackTrace ?? "");
        string text = error.Message;
        int at = text.IndexOf(TraceMark, StringComparison.Ordinal);
        return at < 0 ? (text, "") : (text[..at], text[(at + 1)..]);
    }

    /// <summary>The prefix, the message, a line break and the stack trace, as the per-frame calls log them.</summary>
    public static string Line(string prefix, LuaException error)
    {
        (string message, string trace) = Of(error);
        return prefix + message + "\n" + trace;
    }
}
