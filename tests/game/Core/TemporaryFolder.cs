/*
 * Gives a test a uniquely named directory under the system's temporary path, builds paths and
 * files inside it, and deletes the whole tree on Dispose.
 */
namespace Quillmere.Tests.Game.Core;

/// <summary>A folder of its own for a test, removed afterwards.</summary>
public sealed class TemporaryFolder : IDisposable
{
    public TemporaryFolder()
    {
        Path = Directory.CreateTempSubdirectory("quillmere-").FullName;
    }

    public string Path { get; }

    /// <summary>
    /// The type name is written in full because the Path property hides it here.
    /// </summary>
    public string this[string relative] => System.IO.Path.Combine(Path, relative);

    public string Write(string relative, string text)
    {
        string file = this[relative];
        Directory.CreateDirectory(System.IO.Path.GetDirectoryName(file)!);
        File.WriteAllText(file, text);
        return file;
    }

    public void Dispose()
    {
        // Read-only files would make the recursive delete fail on Windows, so their attributes are
        // reset first.
        foreach (string file in Directory.GetFiles(Path, "*", SearchOption.AllDirectories))
            File.SetAttributes(file, FileAttributes.Normal);
        Directory.Delete(Path, recursive: true);
    }
}
