namespace Kest;

/// <summary>
/// A bundle file read and opened. The read happens when it begins, on the main thread, so that a run repeats frame
/// for frame; opening reads only the index, and assets are read when they are asked for.
/// </summary>
internal sealed class BundleFileRead
{
    private BundleFileRead(string file)
    {
        File = file;
    }

    public string File { get; }

    public bool IsDone { get; private set; }

    /// <summary>The opened bundle once done; none when the file could not be read or is damaged.</summary>
    public AssetBundle? Bundle { get; private set; }

    /// <summary>Why no bundle came; none on success.</summary>
    public string? Error { get; private set; }

    public float Progress => IsDone ? 1f : 0f;

    /// <summary>Reads the bundle; none when there is no file to read.</summary>
    public static BundleFileRead? Begin(string? file)
    {
        if (string.IsNullOrEmpty(file))
            return null;
        var read = new BundleFileRead(file);
        read.Run();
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
            IsDone = true;
        }
    }
}
