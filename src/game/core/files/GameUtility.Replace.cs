using System.Text;

namespace Kest;

public static partial class GameUtility
{
    private static readonly Encoding s_Utf8 = new UTF8Encoding(encoderShouldEmitUTF8Identifier: false);

    /// <summary>
    /// Writes a temporary file beside the target, flushes it to the disk and renames it over the target, so that a
    /// crash or a full disk leaves either the old file or the new one.
    /// </summary>
    private static void ReplaceFile(string path, Action<FileStream> write)
    {
        string target = Path.GetFullPath(path);
        string folder = Path.GetDirectoryName(target) ?? throw new IOException("No folder for " + path);
        Directory.CreateDirectory(folder);
        string temporary = Path.Combine(folder, "." + Path.GetFileName(target) + "." + Guid.NewGuid().ToString("N") + ".tmp");
        try
        {
            using (var stream = new FileStream(temporary, FileMode.CreateNew, FileAccess.Write, FileShare.None))
            {
                write(stream);
                stream.Flush(flushToDisk: true);
            }
            KeepAccess(target, temporary);
            ClearReadOnly(new FileInfo(target));
            File.Move(temporary, target, overwrite: true);
        }
        finally
        {
            if (File.Exists(temporary))
                File.Delete(temporary);
        }
    }

    // The new file keeps who may read the old one: a replaced private file must not become readable by all.
    private static void KeepAccess(string target, string replacement)
    {
        if (!OperatingSystem.IsWindows() && File.Exists(target))
            File.SetUnixFileMode(replacement, File.GetUnixFileMode(target) | UnixFileMode.UserWrite);
    }

    private static void WriteText(Stream stream, Action<StreamWriter> write)
    {
        using var writer = new StreamWriter(stream, s_Utf8, leaveOpen: true);
        write(writer);
    }

    /// <summary>
    /// Copies through a temporary file, so that a copy onto the source itself, or one that fails, loses nothing.
    /// </summary>
    private static void CopyFile(string fromFile, string toFile)
    {
        if (IsSamePath(fromFile, toFile))
            return;
        ReplaceFile(toFile, target =>
        {
            using var source = new FileStream(fromFile, FileMode.Open, FileAccess.Read, FileShare.Read);
            source.CopyTo(target);
        });
    }

    private static bool IsSamePath(string a, string b) =>
        string.Equals(Resolve(a), Resolve(b),
            OperatingSystem.IsLinux() ? StringComparison.Ordinal : StringComparison.OrdinalIgnoreCase);

    private static string Resolve(string path)
    {
        var file = new FileInfo(path);
        if (file.LinkTarget == null)
            return file.FullName;
        return file.ResolveLinkTarget(returnFinalTarget: true)?.FullName ?? file.FullName;
    }

    /// <summary>Clears the read-only flag of an existing file; a link's own target is left alone.</summary>
    private static void ClearReadOnly(FileInfo file)
    {
        if (file.Exists && file.LinkTarget == null && file.IsReadOnly)
            file.Attributes = FileAttributes.Normal;
    }
}
