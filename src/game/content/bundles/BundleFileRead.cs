namespace Kest;

/// <summary>A bundle file read and opened in the background; polled from the main thread.</summary>
internal sealed class BundleFileRead
{
    private volatile bool m_Done;

    private BundleFileRead(string file)
    {
        File = file;
    }

    public string File { get; }

    public bool IsDone => m_Done;

    /// <summary>The opened bundle once done; none when the file could not be read or is damaged.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Why no bundle came; none while running and on success.</summary>
    public string? Error { get; private set; }

    public float Progress => m_Done ? 1f : 0f;

    /// <summary>Starts reading; none when there is no file to read.</summary>
    public static BundleFileRead? Begin(string? file)
    {
        if (string.IsNullOrEmpty(file))
            return null;
        var read = new BundleFileRead(file);
        _ = Task.Run(read.Run);
        return read;
    }

    private void Run()
    {
        try
        {
            Bundle = AssetBundle.Open(File);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            Error = e.Message;
        }
        finally
        {
            m_Done = true;
        }
    }
}
