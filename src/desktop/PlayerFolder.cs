namespace Quillmere.Desktop;

/// <summary>
/// The player's folder: preferences, settings, logs and downloaded bundles. One copy of the game holds it at a
/// time, through a lock file that the system releases if the game dies.
/// </summary>
internal sealed class PlayerFolder : IDisposable
{
    private FileStream? m_Lock;

    private PlayerFolder(string path) => Path = path;

    /// <summary>The folder, ending in a separator.</summary>
    public string Path { get; }

    public string Logs => System.IO.Path.Combine(Path, "logs");

    /// <summary>The system's per-user data folder with "Quillmere/", or the folder given.</summary>
    public static string DefaultPath()
    {
        string root = Environment.GetFolderPath(Environment.SpecialFolder.ApplicationData, Environment.SpecialFolderOption.Create);
        if (string.IsNullOrEmpty(root))
            root = System.IO.Path.Combine(Environment.GetFolderPath(Environment.SpecialFolder.UserProfile), ".local", "share");
        return System.IO.Path.Combine(root, "Quillmere");
    }

    /// <summary>Takes the folder for this copy of the game; null with the reason when another copy has it.</summary>
    public static PlayerFolder? Acquire(string? requested, out string? problem)
    {
        problem = null;
        string path = System.IO.Path.GetFullPath(string.IsNullOrEmpty(requested) ? DefaultPath() : requested);
        if (!path.EndsWith(System.IO.Path.DirectorySeparatorChar))
            path += System.IO.Path.DirectorySeparatorChar;
        try
        {
            Directory.CreateDirectory(path);
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            problem = $"The player's folder {path} cannot be made: {e.Message}";
            return null;
        }
        var folder = new PlayerFolder(path);
        try
        {
            folder.m_Lock = new FileStream(System.IO.Path.Combine(path, "instance.lock"), FileMode.OpenOrCreate, FileAccess.ReadWrite,
                FileShare.None, 1, FileOptions.DeleteOnClose);
        }
        catch (IOException)
        {
            problem = $"Quillmere is already running with the player's folder {path}.";
            return null;
        }
        catch (UnauthorizedAccessException e)
        {
            problem = $"The player's folder {path} cannot be used: {e.Message}";
            return null;
        }
        return folder;
    }

    /// <summary>Writes what a crash left, and returns where.</summary>
    public string WriteCrashLog(Exception exception, IEnumerable<string> recentLines)
    {
        Directory.CreateDirectory(Logs);
        string file = System.IO.Path.Combine(Logs, $"crash-{DateTime.UtcNow:yyyyMMdd-HHmmss}.log");
        using var writer = new StreamWriter(file);
        writer.WriteLine($"Quillmere {typeof(PlayerFolder).Assembly.GetName().Version} stopped unexpectedly at {DateTime.UtcNow:u}.");
        writer.WriteLine();
        writer.WriteLine(exception.ToString());
        writer.WriteLine();
        writer.WriteLine("The last lines of the log:");
        foreach (string line in recentLines)
            writer.WriteLine(line);
        return file;
    }

    public void Dispose()
    {
        m_Lock?.Dispose();
        m_Lock = null;
    }
}
