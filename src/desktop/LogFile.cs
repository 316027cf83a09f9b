using System.Collections.Concurrent;

namespace Quillmere.Desktop;

/// <summary>
/// Writes the game's log to "logs/quillmere.log" in the player's folder (the previous run's kept beside it), sends
/// warnings and errors to the terminal, and keeps the last lines for a crash report.
/// </summary>
internal sealed class LogFile : IDisposable
{
    private const int Remembered = 200;

    private readonly StreamWriter? m_Writer;
    private readonly ConcurrentQueue<string> m_Recent = new();
    private readonly Lock m_Lock = new();

    public LogFile(string folder)
    {
        try
        {
            Directory.CreateDirectory(folder);
            string path = Path.Combine(folder, "quillmere.log");
            if (File.Exists(path))
                File.Move(path, Path.Combine(folder, "quillmere.previous.log"), overwrite: true);
            m_Writer = new StreamWriter(path) { AutoFlush = true };
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Console.Error.WriteLine($"The log cannot be written in {folder}: {e.Message}");
        }
    }

    public IEnumerable<string> RecentLines => m_Recent.ToArray();

    /// <summary>Takes one entry of the engine's log.</summary>
    public void Write(LogEntry entry)
    {
        string line = entry.Level switch
        {
            LogLevel.Info => entry.Message,
            LogLevel.Warning => "warning: " + entry.Message,
            _ => "error: " + entry.Message + (entry.StackTrace.Length > 0 ? Environment.NewLine + entry.StackTrace : ""),
        };
        m_Recent.Enqueue(line);
        while (m_Recent.Count > Remembered)
            m_Recent.TryDequeue(out _);
        lock (m_Lock)
        {
            try
            {
                m_Writer?.WriteLine(line);
            }
            catch (IOException)
            {
            }
        }
        if (entry.Level >= LogLevel.Warning)
            Console.Error.WriteLine(line);
    }

    public void Dispose()
    {
        lock (m_Lock)
            m_Writer?.Dispose();
    }
}
