namespace Kest;

public static partial class GameUtility
{
    /// <summary>Deletes a folder and everything in it. A link inside is removed as a link: what it points to stays.</summary>
    private static void DeleteDirectory(DirectoryInfo folder)
    {
        if (folder.LinkTarget != null)
        {
            folder.Delete();
            return;
        }
        foreach (FileInfo file in folder.GetFiles())
            DeleteEntry(file);
        foreach (DirectoryInfo child in folder.GetDirectories())
            DeleteDirectory(child);
        folder.Delete();
    }

    private static void DeleteEntry(FileInfo file)
    {
        ClearReadOnly(file);
        file.Delete();
    }

    // The source is listed before the target is made, so copying a folder into itself ends; a linked folder is
    // copied as a link, so a link to an ancestor cannot make the copy endless.
    private static void CopyDirectory(string fromDir, string toDir, bool copySubDirs)
    {
        var source = new DirectoryInfo(fromDir);
        if (!source.Exists)
            throw new DirectoryNotFoundException("Source directory does not exist or could not be found: " + fromDir);
        FileInfo[] files = source.GetFiles();
        DirectoryInfo[] folders = copySubDirs ? source.GetDirectories() : [];
        Directory.CreateDirectory(toDir);
        foreach (FileInfo file in files)
            CopyFile(file.FullName, Path.Combine(toDir, file.Name));
        foreach (DirectoryInfo folder in folders)
        {
            string target = Path.Combine(toDir, folder.Name);
            if (folder.LinkTarget != null)
                CopyLink(folder, target);
            else
                CopyDirectory(folder.FullName, target, copySubDirs);
        }
    }

    private static void CopyLink(DirectoryInfo link, string target)
    {
        if (Directory.Exists(target) && new DirectoryInfo(target).LinkTarget != null)
            Directory.Delete(target);
        if (!Directory.Exists(target))
            Directory.CreateSymbolicLink(target, link.LinkTarget!);
    }
}
