using System.Collections;

namespace Kest;

/// <summary>Saves the drawn screen as a JPEG file, and tells the phone's gallery about a saved picture.</summary>
public static class ScreenshotTool
{
    private static readonly string[] s_PictureExtensions = [".jpg", ".jpeg"];

    /// <summary>
    /// Starts a capture of the next drawn frame and returns at once; the callback gets the same path once the file is
    /// written, or no path when nothing could be written (which is logged). The path, absolute or relative to the
    /// player's data folder, must name a JPEG file inside that folder; any other is refused with a warning, and then
    /// nothing is captured.
    /// </summary>
    public static bool CaptureImage(string filePath, Action<string?>? callback = null)
    {
        if (CapturePath(filePath) is not { } file)
        {
            Log.Warning($"A screen capture is written only as a .jpg file inside the player's folder; refused \"{filePath}\".");
            return false;
        }
        CoroutineTool.Instance.StartRoutine(Capture(file, filePath, callback));
        return true;
    }

    /// <summary>Asks the gallery to index the file; nothing on a machine without one. Its failure reaches the caller.</summary>
    public static void RefreshPhoto(string path) => Device.MediaScanner?.ScanFile(path);

    private static IEnumerator Capture(string file, string filePath, Action<string?>? callback)
    {
        var texture = new Texture(Screen.Width, Screen.Height);
        // Only after drawing is the frame complete.
        yield return Wait.EndOfFrame;
        Texture? screen = ScreenCapture.Read();
        if (screen != null)
            CopyInto(screen, texture);
        texture.Apply();
        yield return null;
        bool written = false;
        if (screen == null)
            Log.Warning("This machine has no screen to capture.");
        else if (!(written = GameUtility.SafeWriteAllBytes(file, texture.EncodeJpeg())))
            Log.Error($"The screen capture could not be written to {filePath}.");
        yield return Wait.EndOfFrame;
        callback?.Invoke(written ? filePath : null);
    }

    /// <summary>The overlap of the two, from the bottom left.</summary>
    private static void CopyInto(Texture source, Texture target)
    {
        int width = Math.Min(source.Width, target.Width);
        int height = Math.Min(source.Height, target.Height);
        for (int y = 0; y < height; y++)
            source.Pixels.AsSpan(y * source.Width, width).CopyTo(target.Pixels.AsSpan(y * target.Width, width));
    }

    private static string? CapturePath(string filePath)
    {
        string folder = AssetBundleUtility.PersistentDataFolder;
        if (string.IsNullOrWhiteSpace(filePath) || string.IsNullOrEmpty(folder)
            || !s_PictureExtensions.Contains(Path.GetExtension(filePath).ToLowerInvariant()))
            return null;
        try
        {
            string root = Path.TrimEndingDirectorySeparator(Path.GetFullPath(folder)) + Path.DirectorySeparatorChar;
            string full = Path.GetFullPath(Path.Combine(root, filePath));
            return full.StartsWith(root, StringComparison.Ordinal) ? full : null;
        }
        catch (Exception e) when (e is ArgumentException or NotSupportedException or PathTooLongException)
        {
            return null;
        }
    }
}
