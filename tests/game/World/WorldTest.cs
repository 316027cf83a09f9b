using Kest;
using Quillmere.Framework.DataTable;
using Quillmere.Framework.Events;
using Quillmere.Framework.Resource;
using Quillmere.Tests.Game.Tables;
using TableTool;

namespace Quillmere.Tests.Game.World;

/// <summary>
/// A fresh run with the framework's event and table services, a player who owns five levels and three goods, and a
/// pointer that plays queued events at the next frame.
/// Level 1 and 2 have one main target (501), level 4 two (501, 502), level 5 none; goods 502 has no default pose.
/// Levels 6 and 7 group their goods into steps (6: 501 502, then 503; 7: six steps); the player does not own them.
/// </summary>
public abstract class WorldTest : RunTest
{
    private readonly QueuedPointer m_Pointer = new();

    protected WorldTest()
    {
        Pointer.Source = m_Pointer;
        var entry = new SceneObject("GameEntry");
        Events = entry.AddComponent<EventComponent>();
        entry.AddComponent<ResourceComponent>();
        entry.AddComponent<CustomDataTableHelper>();
        DataTableComponent tables = entry.AddComponent<DataTableComponent>();
        entry.AddComponent<GameEntry>();
        Frames(1);
        GameEntry.DataTable = tables;
        tables.CreateDataTable<Levels_config>().ParseData(Rows(
            [1, "one", 10, "501", "", 0, 1],
            [2, "two", 20, "501", "", 0, 2],
            [4, "four", 40, "501_502", "", 0, 4],
            [5, "five", 50, "", "", 0, 5],
            [6, "six", 60, "501_502_503", "501_502|503", 0, 6],
            [7, "seven", 70, "501", "501|||||502", 0, 7]));
        tables.CreateDataTable<Goods_Data>().ParseData(Rows(
            [501, "top", 0, 1, 0, 0, 7, "Top", 0, "100_200_300", "0_90_0", "200_200_200"],
            [502, "pin", 0, 3, 0, 0, 7, "Pin", 0, "", "", ""],
            [503, "buoy", 0, 2, 0, 0, 7, "Buoy", 0, "", "", ""]));
        Player = new PlayerDataModule();
        foreach (int goods in new[] { 501, 502, 503 })
            Player.AddGoods(goods);
        foreach (int level in new[] { 1, 2, 4, 5 })
            Player.AddLevel(level);
        DataModuleManager.Instance.RegisterDataModule(Player);
    }

    protected EventComponent Events { get; }

    protected PlayerDataModule Player { get; }

    protected static GameWorldManager World => GameWorldManager.Instance;

    protected void Send(PointerAction action, Vector2 at, int button = 0, float wheel = 0f, int frames = 1)
    {
        m_Pointer.Events.Add(new PointerEvent(action, at, button, wheel));
        Frames(frames);
    }

    /// <summary>A table file of records whose columns are ints and texts.</summary>
    private static byte[] Rows(params object[][] rows)
    {
        var file = new TableFile().Count(rows.Length);
        foreach (object[] row in rows)
        {
            var record = new TableFile();
            foreach (object column in row)
            {
                if (column is int i)
                    record.Int(i);
                else
                    record.Text((string)column);
            }
            byte[] bytes = record.ToArray();
            file.Short((short)(bytes.Length + 2)).Raw(bytes);
        }
        return file.ToArray();
    }

    private sealed class QueuedPointer : IPointerSource
    {
        public readonly List<PointerEvent> Events = [];

        public void Drain(List<PointerEvent> into)
        {
            into.AddRange(Events);
            Events.Clear();
        }
    }
}
