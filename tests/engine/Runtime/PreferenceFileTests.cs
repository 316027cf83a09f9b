/*
 * Checks how PreferenceFile keeps Preferences on disk and recovers from damage. Each test opens a
 * file in a temporary folder of its own, attaches it to the static Preferences, and reads or
 * writes values through that. Disposing the file writes pending changes, so tests close it before
 * looking at the disk or reopening it. Opening clears stale temporary files and falls back to the
 * backup when the main file cannot be parsed.
 */
using System.Text.Json;

namespace Quillmere.Tests.Engine.Runtime;

public sealed class PreferenceFileTests : RunTest
{
    private readonly string m_Folder = Directory.CreateTempSubdirectory("prefs").FullName;

    public override void Dispose()
    {
        base.Dispose();
        // The delete must be recursive, since tests leave files behind and one creates a
        // subfolder.
        Directory.Delete(m_Folder, recursive: true);
    }

    private string PrefsPath => Path.Combine(m_Folder, PreferenceFile.FileName);

    [Fact]
    public void Preferences_round_trip_through_a_flat_json_file()
    {
        using (var file = new PreferenceFile(m_Folder))
        {
            Preferences.Attach(file);
            Preferences.SetInt("LevelFinishInfo_1", 1);
            Preferences.SetFloat("volume", 0.25f);
            Preferences.SetString("LevelWorldInfo_2", "{\"m_Infos\":[]}");
        }
        using JsonDocument doc = JsonDocument.Parse(File.ReadAllText(PrefsPath));
        Assert.Equal(1, doc.RootElement.GetProperty("LevelFinishInfo_1").GetInt32());

        // A second instance has to load from disk, so the values below cannot come from the first
        // one's memory.
        using var again = new PreferenceFile(m_Folder);
        Preferences.Attach(again);
        Assert.Equal(1, Preferences.GetInt("LevelFinishInfo_1"));
        Assert.Equal(0.25f, Preferences.GetFloat("volume"));
        Assert.Equal("{\"m_Infos\":[]}", Preferences.GetString("LevelWorldInfo_2"));
    }

    [Fact]
    public void Half_written_copies_left_by_a_killed_game_are_deleted_and_the_saves_kept()
    {
        File.WriteAllText(PrefsPath, "{\"a\": 1}");
        string[] leftovers = [PrefsPath + ".tmp-999999", PrefsPath + ".bak.tmp-999998"];
        foreach (string leftover in leftovers)
            File.WriteAllText(leftover, "{\"a\":");
        // A neighbouring file without the temporary suffix must survive the clean-up.
        string other = Path.Combine(m_Folder, "settings.json");
        File.WriteAllText(other, "{}");

        using var file = new PreferenceFile(m_Folder);
        Preferences.Attach(file);

        Assert.Equal(1, Preferences.GetInt("a"));
        Assert.All(leftovers, l => Assert.False(File.Exists(l), l));
        Assert.True(File.Exists(other));
    }

    [Fact]
    public void A_damaged_file_is_set_aside_and_the_last_good_copy_is_read()
    {
        using (var file = new PreferenceFile(m_Folder))
        {
            Preferences.Attach(file);
            Preferences.SetInt("a", 1);
            // Flushing puts 1 on disk as a version of its own. Disposal then writes 2 over it and
            // keeps the version with 1 as the backup, which is why the reopened file gives 1 and
            // neither 2 nor the broken 3.
            file.Flush();
            Preferences.SetInt("a", 2);
        }
        File.WriteAllText(PrefsPath, "{\"a\": 3, \"b\":");

        using var reopened = new PreferenceFile(m_Folder);
        Preferences.Attach(reopened);
        Assert.Equal(1, Preferences.GetInt("a"));
        string aside = Assert.Single(Directory.GetFiles(m_Folder, "prefs.json.damaged-*"));
        Assert.Equal("{\"a\": 3, \"b\":", File.ReadAllText(aside));
    }

    [Fact]
    public void A_change_reaches_the_disk_shortly_without_an_explicit_save()
    {
        using var file = new PreferenceFile(m_Folder);
        Preferences.Attach(file);
        Preferences.SetInt("soon", 5);
        // The deadline only bounds a failing run; the loop ends as soon as the key is on disk.
        // Existence is tested first because reading a missing file throws.
        var deadline = DateTime.UtcNow.AddSeconds(10);
        while (DateTime.UtcNow < deadline && !(File.Exists(PrefsPath) && File.ReadAllText(PrefsPath).Contains("soon")))
            Thread.Yield();
        Assert.Contains("soon", File.ReadAllText(PrefsPath));
    }

    [Fact]
    public void A_disk_that_refuses_writes_is_logged_and_play_goes_on()
    {
        // A folder where the temporary file must go makes every write fail, for any user.
        Directory.CreateDirectory(PrefsPath + ".tmp-" + Environment.ProcessId);
        using var file = new PreferenceFile(m_Folder);
        Preferences.Attach(file);
        Preferences.SetInt("x", 1);
        // The failed write must not throw here: the value stays readable in memory, and the
        // failure shows in the counter and the log.
        file.Flush();
        Assert.Equal(1, Preferences.GetInt("x"));
        Assert.True(file.FailedWrites > 0);
        Assert.Contains(Errors, e => e.Message.Contains("could not be saved"));
    }
}
