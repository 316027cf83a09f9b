namespace Quillmere.Tests.Support;

/// <summary>
/// Gives each test a fresh run of the game, the same way a restart gets one, and keeps what the run logged.
/// Frames advance at the headless step of 1/60 s.
/// </summary>
public abstract class RunTest : IDisposable
{
    public const double FrameSeconds = 1.0 / 60.0;

    private readonly List<LogEntry> m_Entries = [];

    protected RunTest()
    {
        Run = GameRun.Begin(new RunOptions { Seed = 1 });
        Log.Written += Keep;
    }

    protected GameRun Run { get; }

    protected IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (m_Entries)
                return [.. m_Entries];
        }
    }

    protected IEnumerable<LogEntry> Errors => Logged.Where(e => e.IsError);

    /// <summary>Runs whole frames.</summary>
    protected void Frames(int count = 1)
    {
        for (int i = 0; i < count; i++)
            Run.Tick(FrameSeconds);
    }

    /// <summary>Runs frames until the condition holds, failing after the limit.</summary>
    protected void FramesUntil(Func<bool> condition, int limit = 600)
    {
        for (int i = 0; i < limit && !condition(); i++)
            Run.Tick(FrameSeconds);
        if (!condition())
            throw new TimeoutException($"The condition did not hold within {limit} frames.");
    }

    public virtual void Dispose()
    {
        Run.Dispose();
        GC.SuppressFinalize(this);
    }

    private void Keep(LogEntry entry)
    {
        lock (m_Entries)
            m_Entries.Add(entry);
    }
}
