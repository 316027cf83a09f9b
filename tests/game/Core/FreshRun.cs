namespace Quillmere.Tests.Game.Core;

/// <summary>Gives each test a fresh run of the game and keeps what it wrote to the log.</summary>
public abstract class FreshRun : IDisposable
{
    private readonly List<LogEntry> m_Entries = [];

    protected FreshRun()
    {
        PerRun.ForgetAll();
        Log.Written += Keep;
    }

    protected IReadOnlyList<LogEntry> Logged
    {
        get
        {
            lock (m_Entries)
                return [.. m_Entries];
        }
    }

    public virtual void Dispose()
    {
        PerRun.ForgetAll();
        GC.SuppressFinalize(this);
    }

    private void Keep(LogEntry entry)
    {
        lock (m_Entries)
            m_Entries.Add(entry);
    }
}
