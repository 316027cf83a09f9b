namespace Kest;

/// <summary>
/// The start scene's panel for a start that cannot go on: it names what failed and offers to try again or to
/// quit, so a broken download or a damaged file is never a silent, endless wait.
/// </summary>
public sealed class StartupNotice : Component
{
    private static readonly PerRun<StartupNotice?> s_Current = new();
    private static readonly PerRun<string?> s_Shown = new();

    [Serialized] private SceneObject? m_Panel;
    [Serialized] private Text? m_Message;
    [Serialized] private SceneObject? m_RetryButton;

    private Action? m_Retry;

    /// <summary>The message last shown, for tools that watch the start.</summary>
    public static string? Shown => s_Shown.Value;

    protected override void OnCreated()
    {
        s_Current.Value = this;
        m_Panel?.SetActive(false);
    }

    /// <summary>Shows the panel with a message, and a retry button when there is something to retry.</summary>
    public static void Show(string message, Action? retry)
    {
        s_Shown.Value = message;
        if (s_Current.Value is not { IsAlive: true } notice)
        {
            Logger.LogError(message);
            return;
        }
        notice.m_Retry = retry;
        if (notice.m_Message != null)
            notice.m_Message.Value = message;
        notice.m_RetryButton?.SetActive(retry != null);
        notice.m_Panel?.SetActive(true);
        notice.m_Panel?.Transform.SetAsLastSibling();
    }

    public void OnRetryClicked()
    {
        m_Panel?.SetActive(false);
        Action? retry = m_Retry;
        m_Retry = null;
        retry?.Invoke();
    }

    public void OnQuitClicked() => GameEntry.Base?.Shutdown(Quillmere.Framework.ShutdownType.Quit);
}

/// <summary>
/// The texts of a failed start. They come from the built-in dictionary, which is there before any bundle is, in
/// the player's language where it has one.
/// </summary>
public static class LaunchText
{
    private static string Text(string key, string english, params object[] args)
    {
        string? text = GameEntry.Localization?.HasRawString(key) == true ? GameEntry.Localization.GetString(key) : null;
        return string.Format(System.Globalization.CultureInfo.CurrentCulture, text ?? english, args);
    }

    public static string ContentMissing(string detail) =>
        Text("Startup.ContentMissing", "The game's files could not be read. Reinstalling the game should mend this.\n({0})", detail);

    public static string PreloadFailed(string assetName) =>
        Text("Startup.PreloadFailed", "Part of the game could not be loaded:\n{0}", ShortName(assetName));

    public static string SceneFailed(string sceneName) =>
        Text("Startup.SceneFailed", "The scene could not be loaded:\n{0}", ShortName(sceneName));

    public static string UpdateFailed(string detail) =>
        Text("Startup.UpdateFailed", "The game's new content could not be fetched. The content you have is kept.\n({0})", detail);

    public static string LevelFailed() => Text("Startup.LevelFailed", "This level could not be loaded. Back to the menu.");

    private static string ShortName(string path) => Path.GetFileName(path) is { Length: > 0 } name ? name : path;
}
