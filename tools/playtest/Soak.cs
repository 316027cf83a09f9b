using System.Collections;
using Kest;

namespace Quillmere.Playtest;

/// <summary>
/// Plays every level again and again in one run of the game and, back at the menu after each round, counts what the
/// game holds. What the last round leaves must not exceed what the second left: the first round fills caches once,
/// and every round after it should give back all it took.
/// </summary>
internal static class Soak
{
    /// <summary>Frames at the menu before counting, so that the menu's own fades and loads have settled.</summary>
    private const int SettleFrames = 120;

    /// <summary>
    /// Managed memory may wander by this share between rounds (the collector's own books, decoded tunes landing at
    /// other moments); a leak worth finding shows in the counts too.
    /// </summary>
    private const double MemorySlack = 0.05;

    public static IEnumerator Run(Player p, int rounds, List<SoakRow> rows, Func<IEnumerator> playAll, Func<int>? gpuCopies)
    {
        for (int round = 1; round <= rounds; round++)
        {
            if (round > 1)
                ForgetProgress();
            p.Screens.Clear();
            p.Steps.Clear();
            p.Levels.Clear();
            yield return playAll();
            if (p.Failure != null)
                yield break;
            p.StopWatching();
            yield return p.Until(() => Player.Find<MenuForm>() != null, "the menu after a round");
            yield return p.Frames(SettleFrames);
            rows.Add(Count(round) with { GpuCopies = gpuCopies?.Invoke() ?? 0 });
        }
        if (Grown(rows) is { } grown)
            p.Fail(grown);
    }

    /// <summary>What grew from the second round to the last, or null when nothing did.</summary>
    public static string? Grown(IReadOnlyList<SoakRow> rows)
    {
        if (rows.Count < 3)
            return null;
        SoakRow before = rows[1], after = rows[^1];
        var grown = new List<string>();
        foreach ((string name, long then, long now) in before.Counts().Zip(after.Counts(), (a, b) => (a.Name, a.Value, b.Value)))
        {
            long slack = name == nameof(SoakRow.ManagedBytes) ? (long)(then * MemorySlack) : 0;
            if (now > then + slack)
                grown.Add($"{name} {then} -> {now}");
        }
        return grown.Count == 0 ? null : $"after round {after.Round} the game holds more than after round {before.Round}: " + string.Join(", ", grown);
    }

    /// <summary>
    /// Makes every level unplayed again, as on a fresh save, so that each round turns every workshop piece on the
    /// lathe anew rather than only looking at the finished diorama.
    /// </summary>
    private static void ForgetProgress()
    {
        foreach ((string key, _) in Preferences.Snapshot())
        {
            if (key.StartsWith(Constant.Common.LevelFinishInfoKey, StringComparison.Ordinal)
                || key.StartsWith(Constant.Common.LevelTargetFinishKey, StringComparison.Ordinal))
                Preferences.DeleteKey(key);
        }
        if (GameWorldManager.Instance.CachePlayerDataModule is { } module)
        {
            foreach (LevelData level in module.GetAllLevels())
            {
                level.WorldInfo.m_Infos.Clear();
                level.WorldInfo.FinishItem.Clear();
            }
        }
    }

    private static SoakRow Count(int round)
    {
        // Twice, so that what waited on a finaliser is gone too.
        GC.Collect();
        GC.WaitForPendingFinalizers();
        GC.Collect();
        long bytes = GC.GetTotalMemory(forceFullCollection: true);
        return new SoakRow
        {
            Round = round,
            SceneObjects = Census.SceneObjects,
            HeldSceneObjects = Census.HeldSceneObjects,
            Components = Census.Components,
            Entities = GameEntry.Entity?.EntityCount ?? 0,
            GuiEvents = GUIEventDispatcher.Instance.RegistrationCount,
            GameEvents = Vostrel.Events.SubscriptionCount,
            FrameworkEvents = GameEntry.Event?.HandlerCount ?? 0,
            Tweens = Census.Tweens,
            Routines = Census.Routines,
            Timers = SceneObject.FindComponent<MonoTimerManager>()?.RunningCount ?? 0,
            Textures = Census.Textures,
            Meshes = Census.Meshes,
            Pooled = Quillmere.Framework.ReferencePool.ReferencePool.UnusedCount() + PoolManager.Instance.StoredCount
                + (SceneObject.FindComponent<AssetBundleManager>()?.HeldReferences ?? 0),
            ManagedBytes = bytes,
        };
    }
}

/// <summary>What the game held after one round of every level.</summary>
internal sealed record SoakRow
{
    public int Round { get; init; }
    public int SceneObjects { get; init; }

    /// <summary>Scene objects something still holds, in a scene or not: more than in the scenes means some are kept after their end.</summary>
    public int HeldSceneObjects { get; init; }
    public int Components { get; init; }
    public int Entities { get; init; }
    public int GuiEvents { get; init; }
    public int GameEvents { get; init; }
    public int FrameworkEvents { get; init; }
    public int Tweens { get; init; }
    public int Routines { get; init; }
    public int Timers { get; init; }
    public int Textures { get; init; }
    public int Meshes { get; init; }
    public int Pooled { get; init; }
    public long ManagedBytes { get; init; }

    /// <summary>Copies on the graphics card, when the play has a window.</summary>
    public int GpuCopies { get; init; }

    /// <summary>Every count but the round, by name, in a fixed order.</summary>
    public IEnumerable<(string Name, long Value)> Counts() =>
    [
        (nameof(SceneObjects), SceneObjects), (nameof(HeldSceneObjects), HeldSceneObjects), (nameof(Components), Components),
        (nameof(Entities), Entities), (nameof(GuiEvents), GuiEvents), (nameof(GameEvents), GameEvents),
        (nameof(FrameworkEvents), FrameworkEvents), (nameof(Tweens), Tweens), (nameof(Routines), Routines), (nameof(Timers), Timers),
        (nameof(Textures), Textures), (nameof(Meshes), Meshes), (nameof(Pooled), Pooled), (nameof(ManagedBytes), ManagedBytes),
        (nameof(GpuCopies), GpuCopies),
    ];
}
