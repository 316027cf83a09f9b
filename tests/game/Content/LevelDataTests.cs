/*
 * Checks the level, player and language data that the game builds from its tables and its
 * preference store. The constructor encodes two level rows in the binary table format and parses
 * them, so a LevelData can be created by id 3 or 7. Progress and world layouts go through
 * Preferences under keys that carry the level id, which is why a second LevelData with the same id
 * sees what the first one stored. The remaining tests cover the player module's lists, its
 * registration by number, and the choice of language from the system's code.
 */
using System.Buffers.Binary;
using System.Text;
using Kest;
using Quillmere.Tests.Game.Tables;
using TableTool;

namespace Quillmere.Tests.Game.Content;

public sealed class LevelDataTests : TableService
{
    public LevelDataTests()
    {
        // Level 3 carries a target that is no number and an empty group in the middle. Level 7 has
        // empty texts, and so no targets or groups to read.
        Tables.CreateDataTable<Levels_config>().ParseData(Records(
            [3, "three", 30, "1001_x_1002_1003", "1_2||3_4", 1001, 4],
            [7, "seven", 70, "", "", 0, 8]));
    }

    /// <summary>A table file of records whose columns are ints and texts, as the row classes read them.</summary>
    private static byte[] Records(params object[][] rows)
    {
        // The layout is a four-byte row count followed by the records, each led by a two-byte
        // length. The lengths here count their own two bytes, and all numbers are big-endian.
        var file = new List<byte>();
        file.AddRange(BigEndian(rows.Length));
        foreach (object[] row in rows)
        {
            var record = new List<byte>();
            foreach (object column in row)
            {
                if (column is int i)
                {
                    record.AddRange(BigEndian(i));
                    continue;
                }
                // The text "three" is written as the length 7 and five bytes, and an empty text as
                // the length 2 alone. A column that is neither int nor string fails at the cast.
                byte[] text = Encoding.UTF8.GetBytes((string)column);
                record.AddRange(BigEndian16((short)(text.Length + 2)));
                record.AddRange(text);
            }
            // The length can only be put in front once the columns are encoded. The first row
            // takes 51 bytes, so its prefix is 53; a row must stay within 32,765 bytes for the sum
            // to fit a short.
            file.AddRange(BigEndian16((short)(record.Count + 2)));
            file.AddRange(record);
        }
        return file.ToArray();
    }

    private static byte[] BigEndian(int v)
    {
        var b = new byte[4];
        BinaryPrimitives.WriteInt32BigEndian(b, v);
        return b;
    }

    private static byte[] BigEndian16(short v)
    {
        var b = new byte[2];
        BinaryPrimitives.WriteInt16BigEndian(b, v);
        return b;
    }

    /// <summary>
    /// The "x" among the targets is skipped, while the empty part between the two bars stays as an
    /// empty group, so later groups keep their index. Creating the level is enough to unlock target
    /// 1001 and to store that.
    /// </summary>
    [Fact]
    public void A_level_reads_its_targets_and_groups_and_unlocks_its_first_target()
    {
        var level = new LevelData(3);

        Assert.Equal([1001, 1002, 1003], level.MainTargets);
        Assert.Equal([1, 2], level.Groups[0]);
        Assert.Empty(level.Groups[1]);
        Assert.Equal([3, 4], level.Groups[2]);
        Assert.Equal(30, level.NameId);
        Assert.Equal(1001, level.DefalutGoodsId);
        Assert.True(level.TargetIsUnLocked(1001));
        Assert.False(level.TargetIsUnLocked(1002));
        // The prefix ends in an underscore and the format adds another: the key keeps both.
        Assert.Equal(1, Preferences.GetInt("LevelTargetUnlockInfo__3_1001"));
    }

    [Fact]
    public void Progress_lives_in_the_preference_store_and_only_a_one_counts()
    {
        var level = new LevelData(3);
        Assert.False(level.IsFinished);
        level.CompleteLevel();
        Assert.Equal(1, Preferences.GetInt("LevelFinishInfo_3"));
        // A new object for the same level sees the completion, so the state comes from the store
        // and not from the instance.
        Assert.True(new LevelData(3).IsFinished);

        level.LevelSliceScore = 240;
        // The negative score is ignored and 240 stays.
        level.LevelSliceScore = -5;
        Assert.Equal(240, level.LevelSliceScore);

        // Target 9999 does not belong to level 3, so finishing it leaves no mark.
        level.FinishTarget(9999);
        Assert.False(level.TargetIsFinished(9999));
        Preferences.SetInt("LevelTargetFinishInfo__3_1002", 2);
        Assert.False(level.TargetIsFinished(1002));
        // Level 7 has no targets, and an empty list counts as all finished.
        Assert.True(new LevelData(7).TargetsIsAllFinished());
    }

    [Fact]
    public void Finishing_a_level_or_a_target_is_on_the_disk_when_the_call_returns()
    {
        string folder = Directory.CreateTempSubdirectory("progress").FullName;
        try
        {
            // Being declared inside the try, the file is closed before the finally block deletes
            // its folder. The text is read while it is still open, so a write made only on closing
            // would not satisfy the test.
            using var file = new PreferenceFile(folder);
            Preferences.Attach(file);
            var level = new LevelData(3);
            level.CompleteLevel();
            level.FinishTarget(1002);
            // No wait for the writer: a game killed now keeps what the player saw finished.
            string saved = File.ReadAllText(Path.Combine(folder, PreferenceFile.FileName));
            Assert.Contains("\"LevelFinishInfo_3\": 1", saved);
            Assert.Contains("\"LevelTargetFinishInfo__3_1002\": 1", saved);
        }
        finally
        {
            Directory.Delete(folder, recursive: true);
        }
    }

    [Fact]
    public void The_world_layout_saves_as_compact_json_numbered_from_the_levels_first_entity()
    {
        var level = new LevelData(7);
        var a = new SceneObject("a");
        a.Transform.Position = new Vector3(1.5f, 0f, 2f);
        // The item and the camera are each added twice but kept once, which leaves two entries and
        // one finish item.
        level.AddWorldInfo(new WorldStageItemData(99, 1, 1002), a.Transform);
        level.AddWorldInfo(new WorldStageItemData(99, 1, 1002), a.Transform);
        level.AddWorldCameraInfo(a.Transform);
        level.AddWorldCameraInfo(a.Transform);
        Assert.Equal([1002], level.WorldInfo.FinishItem);
        Assert.Equal(2, level.WorldInfo.m_Infos.Count);

        // Entity ids are given out from the level id times 1000: level 7 starts at 7000 for the
        // item, and the camera, saved with GID -2, gets 7001.
        level.SaveToLocal();
        string json = Preferences.GetString("LevelWorldInfo_7");
        Assert.StartsWith("{\"m_Infos\":[{\"m_P\":{\"x\":1.5,\"y\":0,\"z\":2},", json);
        Assert.Contains("\"GID\":1002,\"EID\":7000}", json);
        Assert.Contains("\"GID\":-2,\"EID\":7001}", json);
        Assert.EndsWith("\"FinishItem\":[1002]}", json);

        var restored = new LevelData(7);
        restored.InitFromLocal();
        Assert.Equal(1.5f, restored.WorldInfo.m_Infos[0].m_P.x);
        // Unreadable JSON must neither throw nor wipe the layout already loaded, so the two
        // entries remain.
        Preferences.SetString("LevelWorldInfo_7", "{not json");
        restored.InitFromLocal();
        Assert.Equal(2, restored.WorldInfo.m_Infos.Count);
    }

    [Fact]
    public void The_player_module_keeps_goods_and_levels_once_each_and_every_level_starts_unlocked()
    {
        var player = new PlayerDataModule();
        Assert.Equal(AddOperateState.SUCCESS, player.AddLevel(7));
        Assert.Equal(AddOperateState.HAD_EXIST, player.AddLevel(7));
        Assert.Equal(AddOperateState.SUCCESS, player.AddLevel(3));
        // Levels come back in the order they were added, not sorted by id, and the refused second
        // 7 leaves no trace.
        Assert.Equal([7, 3], player.GetAllLevels().Select(l => l.Id));
        Assert.True(player.GetLevelDataById(3)!.IsUnLocked);
        // The constructor above fills only the levels table; a goods item with id 5 then reports
        // the type -1 instead of throwing.
        Assert.Equal(-1, new GoodsItem(5).Type);

        // A lookup before registration gives null. Registration takes no number, so the module
        // itself supplies the one it is found under, and asking for it as the wrong type throws
        // instead of returning null.
        Assert.Null(DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule));
        DataModuleManager.Instance.RegisterDataModule(player);
        Assert.Same(player, DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule));
        Assert.Throws<InvalidCastException>(() => DataModuleManager.Instance.GetDataModule<GameDataModule>((int)DataNames.PlayerDataModule));
    }

    /// <summary>
    /// Italian, Dutch and the unknown "xx" all fall back to English. The table names do not follow
    /// the enum names in spelling or case, so the expected text is written out for each row.
    /// </summary>
    [Theory]
    [InlineData("it", "LanguageSplit_english", LanguageType.English)]
    [InlineData("nl-NL", "LanguageSplit_english", LanguageType.English)]
    [InlineData("zh-Hant", "LanguageSplit_Traditional", LanguageType.ChineseTraditional)]
    [InlineData("ar", "LanguageSplit_Arabic", LanguageType.Arabic)]
    [InlineData("xx", "LanguageSplit_english", LanguageType.English)]
    public void The_system_language_picks_the_language_and_its_table(string system, string table, LanguageType type)
    {
        // The override must be in place before InitLanguage, which reads the system language to
        // make its choice.
        Quillmere.Framework.Localization.LocalizationComponent.SystemLanguageOverride = system;
        LanguageManager.Instance.InitLanguage();
        Assert.Equal(type, LanguageManager.Instance.currentLanguageType);
        Assert.Equal(table, LanguageManager.LanguageTableName(type));
        // An id without an entry gives an empty text and not null.
        Assert.Equal("", LanguageManager.Instance.GetInfoByID(-1));
    }
}
