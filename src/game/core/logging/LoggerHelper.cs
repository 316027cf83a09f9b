namespace Kest;

/// <summary>
/// Hooks the engine's log so that its errors also go out as game error lines, and replays on the main thread, once a
/// frame, the lines that other threads queued.
/// </summary>
public sealed class LoggerHelper : MonoSingleton<LoggerHelper>
{
    private const int InitialCapacity = 100;

    private readonly Lock m_Lock = new();
    private List<log_info> backList = new(InitialCapacity);
    private List<log_info> frontList = new(InitialCapacity);
    private bool m_Hooked;

    public enum LOG_TYPE
    {
        LOG = 0,
        LOG_ERR = 1,
    }

    public readonly record struct log_info(LOG_TYPE type, string msg);

    public override void Init()
    {
        Log.Written += OnEngineLog;
        m_Hooked = true;
    }

    /// <summary>
    /// Writes an engine error, assertion or exception again as a game error line with its stack. Lines that the game's
    /// logger writes itself, this handler's own among them, reach the engine log too and are not echoed.
    /// </summary>
    public void LogHandler(string condition, string stackTrace, LogLevel type)
    {
        if (type >= LogLevel.Error && !Logger.IsWritingError)
            Logger.LogError(condition + " \n" + stackTrace);
    }

    /// <summary>Queues a line for the next frame; any thread may call it.</summary>
    public void LogToMainThread(LOG_TYPE type, string msg)
    {
        lock (m_Lock)
            backList.Add(new log_info(type, msg));
    }

    public void CheckReport() => Logger.CheckReportError();

    public override void Dispose()
    {
        lock (m_Lock)
        {
            backList.Clear();
            frontList.Clear();
        }
        base.Dispose();
    }

    protected override void OnFrame()
    {
        lock (m_Lock)
        {
            if (backList.Count > 0)
                (backList, frontList) = (frontList, backList);
        }
        if (frontList.Count == 0)
            return;
        foreach (log_info info in frontList)
        {
            if (info.type == LOG_TYPE.LOG_ERR)
                Logger.LogError(info.msg);
            else
                Logger.Log(info.msg);
        }
        frontList.Clear();
    }

    protected override void OnDestroyed()
    {
        if (m_Hooked)
            Log.Written -= OnEngineLog;
        m_Hooked = false;
    }

    private void OnEngineLog(LogEntry entry) => LogHandler(entry.Message, entry.StackTrace, entry.Level);
}
