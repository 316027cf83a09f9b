namespace Quillmere.Engine.Data;

/// <summary>Replaces files whole: the new bytes go to a temporary file beside the old one, then take its place.</summary>
public static class AtomicFile
{
    private const string TemporaryMark = ".tmp-";

    public static void Write(string path, ReadOnlySpan<byte> bytes)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder != null)
            Directory.CreateDirectory(folder);
        string temporary = path + TemporaryMark + Environment.ProcessId;
        using (var stream = new FileStream(temporary, FileMode.Create, FileAccess.Write, FileShare.None))
        {
            stream.Write(bytes);
            stream.Flush(flushToDisk: true);
        }
        File.Move(temporary, path, overwrite: true);
    }

    /// <summary>
    /// Deletes the temporary files that writes of <paramref name="path"/> by other processes left when they were
    /// killed halfway; the file itself was never touched by them.
    /// </summary>
    public static void DeleteLeftovers(string path)
    {
        string? folder = Path.GetDirectoryName(Path.GetFullPath(path));
        if (folder == null || !Directory.Exists(folder))
            return;
        string own = Path.GetFileName(path) + TemporaryMark + Environment.ProcessId;
        try
        {
            foreach (string file in Directory.EnumerateFiles(folder, Path.GetFileName(path) + TemporaryMark + "*"))
            {
                if (Path.GetFileName(file) != own)
                    File.Delete(file);
            }
        }
        catch (Exception e) when (e is IOException or UnauthorizedAccessException)
        {
            Log.Warning($"A half-written copy of {Path.GetFileName(path)} could not be deleted: {e.Message}");
        }
    }
}
