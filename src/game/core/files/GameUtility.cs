namespace Kest;

/// <summary>
/// File and folder operations for the launcher, the hot update and the bundle cache. The <c>Safe</c> ones never let
/// an error of the file system escape: they answer by their result, and a file they write is replaced whole or not
/// at all.
/// </summary>
public static partial class GameUtility
{
    public static bool SafeWriteAllBytes(string outFile, byte[] outBytes) =>
        Attempt("SafeWriteAllBytes failed! path = {0} with err = {1}", outFile, () =>
        {
            ReplaceFile(outFile, stream => stream.Write(outBytes));
            return true;
        }, emptyPath: false);

    public static bool SafeWriteAllText(string outFile, string text) =>
        Attempt("SafeWriteAllText failed! path = {0} with err = {1}", outFile, () =>
        {
            ReplaceFile(outFile, stream => WriteText(stream, writer => writer.Write(text)));
            return true;
        }, emptyPath: false);

    public static bool SafeWriteAllLines(string outFile, string[] outLines) =>
        Attempt("SafeWriteAllLines failed! path = {0} with err = {1}", outFile, () =>
        {
            ReplaceFile(outFile, stream => WriteText(stream, writer =>
            {
                foreach (string line in outLines)
                    writer.WriteLine(line);
            }));
            return true;
        }, emptyPath: false);

    public static string? SafeReadAllText(string inFile) =>
        Read("SafeReadAllText failed! path = {0} with err = {1}", inFile, File.ReadAllText);

    public static byte[]? SafeReadAllBytes(string inFile) =>
        Read("SafeReadAllBytes failed! path = {0} with err = {1}", inFile, File.ReadAllBytes);

    public static string[]? SafeReadAllLines(string inFile) =>
        Read("SafeReadAllLines failed! path = {0} with err = {1}", inFile, File.ReadAllLines);

    public static bool SafeDeleteFile(string filePath) =>
        Attempt("SafeDeleteFile failed! path = {0} with err: {1}", filePath, () =>
        {
            var file = new FileInfo(filePath);
            if (file.Exists || file.LinkTarget != null)
                DeleteEntry(file);
            return true;
        }, emptyPath: true);

    public static bool SafeDeleteDir(string folderPath) =>
        Attempt("SafeDeleteDir failed! path = {0} with err: {1}", folderPath, () =>
        {
            if (Directory.Exists(folderPath))
                DeleteDirectory(new DirectoryInfo(folderPath));
            return true;
        }, emptyPath: true);

    public static bool SafeClearDir(string folderPath) =>
        Attempt("SafeClearDir failed! path = {0} with err = {1}", folderPath, () =>
        {
            if (Directory.Exists(folderPath))
                DeleteDirectory(new DirectoryInfo(folderPath));
            Directory.CreateDirectory(folderPath);
            return true;
        }, emptyPath: true);

    public static bool SafeCopyFile(string fromFile, string toFile)
    {
        if (string.IsNullOrEmpty(fromFile) || !File.Exists(fromFile))
            return false;
        try
        {
            CopyFile(fromFile, toFile);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            BrakUtils.DebugError(string.Format(
                "SafeCopyFile failed! formFile = {0}, toFile = {1}, with err = {2}", fromFile, toFile, error.Message));
            return false;
        }
    }

    public static bool SafeRenameFile(string sourceFileName, string destFileName)
    {
        if (string.IsNullOrEmpty(sourceFileName) || !File.Exists(sourceFileName))
            return false;
        return Attempt("SafeRenameFile failed! path = {0} with err: {1}", sourceFileName, () =>
        {
            if (IsSamePath(sourceFileName, destFileName))
                return true;
            ClearReadOnly(new FileInfo(destFileName));
            ClearReadOnly(new FileInfo(sourceFileName));
            // A rename over the target replaces it in one step, so the target is never lost on the way.
            File.Move(sourceFileName, destFileName, overwrite: true);
            return true;
        }, emptyPath: false);
    }

    public static bool SafeCopyDir(string fromDir, string toDir, bool copySubDirs = true)
    {
        if (string.IsNullOrEmpty(fromDir) || !Directory.Exists(fromDir))
            return false;
        try
        {
            CopyDirectory(fromDir, toDir, copySubDirs);
            return true;
        }
        catch (Exception error) when (IsFileError(error))
        {
            BrakUtils.DebugError(string.Format(
                "SafeCopyDir failed! formDir = {0}, toDir = {1}, with err = {2}", fromDir, toDir, error.Message));
            return false;
        }
    }

    private static bool Attempt(string message, string path, Func<bool> operation, bool emptyPath)
    {
        if (string.IsNullOrEmpty(path))
            return emptyPath;
        try
        {
            return operation();
        }
        catch (Exception error) when (IsFileError(error))
        {
            BrakUtils.DebugError(string.Format(message, path, error.Message));
            return false;
        }
    }

    // Reading needs no change to the file: a file the player may read but not change must still be readable.
    private static T? Read<T>(string message, string inFile, Func<string, T> read)
        where T : class
    {
        if (string.IsNullOrEmpty(inFile) || !File.Exists(inFile))
            return null;
        try
        {
            return read(inFile);
        }
        catch (Exception error) when (IsFileError(error))
        {
            BrakUtils.DebugError(string.Format(message, inFile, error.Message));
            return null;
        }
    }

    private static bool IsFileError(Exception error) =>
        error is IOException or UnauthorizedAccessException or ArgumentException or NotSupportedException
            or System.Security.SecurityException;
}
