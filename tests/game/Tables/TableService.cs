/*
 * Starts a game run, puts the services on one scene object and runs a first frame before a derived
 * test begins. Tests then use Tables and Events, move time on with Tick, and end the run through
 * Dispose.
 */
using Kest;
using Quillmere.Framework.DataTable;
using Quillmere.Framework.Events;
using Quillmere.Framework.Resource;

namespace Quillmere.Tests.Game.Tables;

/// <summary>A run of the game with the framework's table, event and resource services on one object.</summary>
public abstract class TableService : IDisposable
{
    private readonly GameRun m_Run = GameRun.Begin(new RunOptions());

    protected TableService()
    {
        var entry = new SceneObject("GameEntry");
        Events = entry.AddComponent<EventComponent>();
        entry.AddComponent<ResourceComponent>();
        entry.AddComponent<CustomDataTableHelper>();
        Tables = entry.AddComponent<DataTableComponent>();
        // Code that reaches the tables through GameEntry must see this same component.
        GameEntry.DataTable = Tables;
        Tick();
    }

    protected DataTableComponent Tables { get; }

    protected EventComponent Events { get; }

    protected void Tick(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
            m_Run.Tick(1.0 / 60.0);
    }

    public void Dispose()
    {
        m_Run.Dispose();
        GC.SuppressFinalize(this);
    }
}
