/*
 * Checks what a game start reads from the player's folder, and that one folder serves one running
 * copy. StartToMenu writes an optional settings file, opens a headless host and runs frames until
 * the menu exists, so the assertions see settings already applied. Each test has its own temporary
 * folder, deleted afterwards.
 */
using Kest;
using Quillmere.Desktop;

namespace Quillmere.Tests.Game.Startup;

public sealed class LaunchSettingsTests : IDisposable
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("player").FullName + "/";

    public void Dispose() => Directory.Delete(m_Folder, recursive: true);

    private GameHost StartToMenu(string? settingsJson, string language = "fr")
    {
        // The file must be in place before the host opens, as the tests expect its values at this
        // start. Null leaves the folder without one, like a first launch.
        if (settingsJson != null)
            File.WriteAllText(Path.Combine(m_Folder, "settings.json"), settingsJson);
        GameHost host = GameHost.Open(new HostOptions { DataDir = m_Folder, Headless = true, Language = language, Seed = 1 }, null, out _)!;
        Assert.True(host.StartRun());
        for (int i = 0; i < 600 && GameEntry.UI.GetUIForm(UIFormId.MenuForm) == null; i++)
            host.Frame();
        Assert.NotNull(GameEntry.UI.GetUIForm(UIFormId.MenuForm));
        return host;
    }

    [Fact]
    public void What_the_settings_form_saved_is_applied_at_the_next_start()
    {
        using GameHost host = StartToMenu("""
            { "Setting.MusicMuted": "true", "Setting.SoundVolume": "0.4", "Setting.Language": "Korean" }
            """);

        Assert.True(GameEntry.Sound!.GetSoundGroup("Music")!.Mute);
        Assert.Equal(0.4f, GameEntry.Sound.GetSoundGroup("Sound")!.Volume, 3);
        // The language is held in two places, and the saved Korean must win over the host's "fr"
        // in both.
        Assert.Equal(LanguageType.Korean, LanguageManager.Instance.currentLanguageType);
        Assert.Equal(Quillmere.Framework.Localization.Language.Korean, GameEntry.Localization!.Language);
    }

    [Fact]
    public void With_nothing_saved_the_system_language_holds_and_nothing_is_saved()
    {
        using GameHost host = StartToMenu(null, language: "fr");

        Assert.Equal(LanguageType.French, LanguageManager.Instance.currentLanguageType);
        Assert.Equal(0.5f, GameEntry.Sound!.GetSoundGroup("Music")!.Volume, 3);
        // Following the system language must not store it, or a later change of system language
        // would be overridden by the saved value.
        Assert.False(GameEntry.Setting!.HasSetting("Setting.Language"));
    }

    [Fact]
    public void A_second_copy_of_the_game_on_the_same_folder_is_refused()
    {
        using PlayerFolder? first = PlayerFolder.Acquire(m_Folder, out _);
        // The first holder stays open until the method ends, so the second request meets a folder
        // in use and gets null with a message.
        Assert.NotNull(first);
        using PlayerFolder? second = PlayerFolder.Acquire(m_Folder, out string? problem);
        Assert.Null(second);
        Assert.Contains("already running", problem);
    }
}
