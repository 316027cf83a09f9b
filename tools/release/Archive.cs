/*
 * Packs a stage folder into one archive and returns the archive's path. The files are listed once
 * in ordinal order, then go to either the zip or the tar branch, chosen by the system's name. Both
 * branches stamp entries with one fixed time and name them through the same helper, so the
 * contents unpack under a single top folder.
 */
using System.Formats.Tar;
using System.IO.Compression;

namespace Quillmere.Release;

/// <summary>Packs a staged folder: a zip file for Windows, a gzipped tar file (which keeps the program's execute bit) elsewhere.</summary>
internal static class Archive
{
    // Every entry gets the same time, so that an archive depends only on what it holds.
    private static readonly DateTimeOffset s_Stamp = new(2026, 1, 1, 0, 0, 0, TimeSpan.Zero);

    public static string Write(string stage, string pathWithoutExtension, string rid)
    {
        string root = Path.GetFileName(stage);
        // File systems list files in differing orders; the ordinal sort makes the entry order
        // independent of machine and culture.
        List<string> files = Directory.EnumerateFiles(stage, "*", SearchOption.AllDirectories).Order(StringComparer.Ordinal).ToList();
        if (rid.StartsWith("win", StringComparison.Ordinal))
        {
            string zipPath = pathWithoutExtension + ".zip";
            // Create mode refuses an existing file, so an earlier archive must go first; deleting
            // a missing file does nothing.
            File.Delete(zipPath);
            using ZipArchive zip = ZipFile.Open(zipPath, ZipArchiveMode.Create);
            foreach (string file in files)
            {
                ZipArchiveEntry entry = zip.CreateEntry(EntryName(root, stage, file), CompressionLevel.Optimal);
                // Must be set before the entry is opened, as it can't change afterwards in Create
                // mode.
                entry.LastWriteTime = s_Stamp;
                using Stream to = entry.Open();
                using FileStream from = File.OpenRead(file);
                from.CopyTo(to);
            }
            return zipPath;
        }

        string tarPath = pathWithoutExtension + ".tar.gz";
        using FileStream output = File.Create(tarPath);
        using var gzip = new GZipStream(output, CompressionLevel.Optimal);
        // Disposal runs in reverse: tar writes its end, gzip flushes, then the file closes.
        using var tar = new TarWriter(gzip, TarEntryFormat.Pax);
        foreach (string file in files)
        {
            var entry = new PaxTarEntry(TarEntryType.RegularFile, EntryName(root, stage, file))
            {
                Mode = OperatingSystem.IsWindows() ? UnixFileMode.UserRead | UnixFileMode.UserWrite : File.GetUnixFileMode(file),
                ModificationTime = s_Stamp,
            };
            using FileStream data = File.OpenRead(file);
            entry.DataStream = data;
            tar.WriteEntry(entry);
        }
        return tarPath;
    }

    /// <summary>
    /// With root "Quillmere", the file licences/README.txt in the stage becomes
    /// "Quillmere/licences/README.txt", with forward slashes on Windows too.
    /// </summary>
    private static string EntryName(string root, string stage, string file) =>
        root + "/" + Path.GetRelativePath(stage, file).Replace(Path.DirectorySeparatorChar, '/');
}
