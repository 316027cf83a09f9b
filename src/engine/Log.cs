/*
 * Turns each message into a LogEntry and hands it straight to the listeners subscribed through
 * Written; nothing is stored, so an entry written while nobody listens is dropped.
 */
namespace Quillmere.Engine;

public enum LogLevel
{
    Info,
    Warning,
    Error,
    Exception,
}

public readonly record struct LogEntry(LogLevel Level, string Message, string StackTrace = "")
{
    /// <summary>
    /// Depends on the declaration order of LogLevel: Error and Exception count as errors, Info and
    /// Warning do not.
    /// </summary>
    public bool IsError => Level >= LogLevel.Error;
}

/// <summary>The game's log. Any thread may write to it; listeners are called on the writing thread.</summary>
public static class Log
{
    private static readonly PerRun<Action<LogEntry>?> s_Listeners = new();

    public static event Action<LogEntry> Written
    {
        add => s_Listeners.Value += value;
        remove => s_Listeners.Value -= value;
    }

    public static void Info(string message) => Write(new(LogLevel.Info, message));

    public static void Warning(string message) => Write(new(LogLevel.Warning, message));

    public static void Error(string message) => Write(new(LogLevel.Error, message));

    /// <summary>
    /// StackTrace receives the whole ToString text, so it repeats the type and message and includes
    /// inner exceptions.
    /// </summary>
    public static void Exception(Exception exception) =>
        Write(new(LogLevel.Exception, $"{exception.GetType().Name}: {exception.Message}", exception.ToString()));

    private static void Write(LogEntry entry) => s_Listeners.Value?.Invoke(entry);
}
