namespace Kest;

public static partial class Logger
{
    /// <summary>
    /// Queues an information line, stamped when it is written on the main thread at the next frame. The first call
    /// makes the <see cref="LoggerHelper"/>, so it belongs on the main thread.
    /// </summary>
    public static void LogToMainThread(string format, params object?[]? args) =>
        LoggerHelper.Instance.LogToMainThread(LoggerHelper.LOG_TYPE.LOG, Format(format, args));

    public static void LogErrorToMainThread(string format, params object?[]? args) =>
        LoggerHelper.Instance.LogToMainThread(LoggerHelper.LOG_TYPE.LOG_ERR, Format(format, args));
}
