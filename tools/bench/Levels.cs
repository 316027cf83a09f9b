/*
 * Plays scripted kitchen levels and turns the timings of their frames into the bench's results.
 * Fill starts a headless play and, where there is a display, a windowed one, each through
 * Children.Play, and writes the returned figures into the JSON result and the notes. Play does the
 * work within a process: it opens the host, runs PlayLevel for each level, and in a window has
 * BusiestView hand the heaviest frame to Floor, which is timed at the end. PlayLevel gathers
 * times, processor times and allocations frame by frame, and Figures reduces them to medians,
 * percentiles and peaks.
 */
using System.Collections;
using System.Diagnostics;
using System.Text.Json;
using System.Text.Json.Nodes;
using Kest;
using Tarnwick.UI;
using Quillmere.Desktop;
using Quillmere.Playtest;

namespace Quillmere.Bench;

/// <summary>
/// A level the bench plays: the script that plays it from the menu, when its play runs, and how to hear of each cut
/// (it is given what to call and hands back how to stop).
/// </summary>
internal sealed record LevelPlay(string Name, Func<Player, IEnumerator> Tour, Func<bool> Playing, Func<bool> Finished,
    Func<Action, Action> WatchCuts);

/// <summary>What one level's play measured.</summary>
internal sealed record LevelFigures
{
    public string Name { get; init; } = "";
    public int Frames { get; init; }
    public double FrameP50Ms { get; init; }
    public double FrameP99Ms { get; init; }
    public double FrameMaxMs { get; init; }
    /// <summary>
    /// A zero-based position among the frames of the play alone, as are the other positions here;
    /// menu frames are not numbered.
    /// </summary>
    public int FrameMaxAt { get; init; }
    public double CpuP50Ms { get; init; }
    public double CpuP99Ms { get; init; }
    public double CpuMaxMs { get; init; }
    public int CpuMaxAt { get; init; }
    /// <summary>
    /// It is -1 when no cut was recorded, and the time and processor time of the first cut are then
    /// 0.
    /// </summary>
    public int FirstCutAt { get; init; }
    public double FirstCutMs { get; init; }
    public double FirstCutCpuMs { get; init; }
    /// <summary>
    /// The compile time on the frame's own thread during the frame of the first cut, so code
    /// compiled on other threads is not in it.
    /// </summary>
    public double FirstCutJitMs { get; init; }
    public double AllocP50 { get; init; }
    public double AllocMax { get; init; }
    public int FullBlocking { get; init; }
    public int BusiestTriangles { get; init; }
    /// <summary>
    /// A median over the frames around the busiest one, not the time of that single frame, so one
    /// hiccup does not decide it.
    /// </summary>
    public double BusiestFrameMs { get; init; }
}

/// <summary>A whole play of every level, headless or in a window, as the child process reports it.</summary>
internal sealed record PlayFigures
{
    /// <summary>
    /// Names are written in camel case. Reading them back takes the same options, since matching is
    /// case-sensitive by default.
    /// </summary>
    public static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public bool Finished { get; init; }
    public string? Failure { get; init; }
    public List<LevelFigures> Levels { get; init; } = [];
    /// <summary>
    /// In bytes: Fill divides by 1048576 to print MiB.
    /// </summary>
    public long PeakResident { get; init; }
    /// <summary>
    /// It is 0 when the floor was not measured, as in a headless or a smoke run, and Fill then
    /// leaves the comparison out.
    /// </summary>
    public double FloorMs { get; init; }
    public int FloorTriangles { get; init; }
    public int BusiestTriangles { get; init; }
}

/// <summary>
/// In play, takes down the view for the floor whenever it is the busiest so far. It runs in the draw phase after the
/// host's own drawing, so right after the frame is drawn and before anything in the frame can change it; it does not
/// draw again. The time and memory the taking costs are told, so that they can be left out of the frame.
/// </summary>
internal sealed class BusiestView(DesktopWindow window, Floor floor)
{
    private bool m_Armed;

    /// <summary>
    /// The renderer's count for the busiest frame so far. It starts at -1 so that the first armed
    /// frame is taken even with no triangles, and it is not reset between levels, so a later level
    /// must beat the earlier ones to be captured.
    /// </summary>
    public int Triangles { get; private set; } = -1;

    public double CaptureMs { get; private set; }

    public long CaptureBytes { get; private set; }

    public double CaptureCpuMs { get; private set; }

    /// <summary>
    /// Called before each frame. It zeroes the costs, so that they describe the coming frame alone,
    /// and keeps the triangle record.
    /// </summary>
    public void Arm(bool armed)
    {
        m_Armed = armed;
        CaptureMs = 0;
        CaptureBytes = 0;
        CaptureCpuMs = 0;
    }

    public void AfterDraw()
    {
        // An equal count is not taken again, so the first frame to reach the maximum stands.
        if (!m_Armed || window.Renderer.TrianglesDrawn <= Triangles)
            return;
        long bytes = GC.GetAllocatedBytesForCurrentThread();
        long start = Stopwatch.GetTimestamp();
        double startCpu = ThreadClock.NowMs();
        Triangles = window.Renderer.TrianglesDrawn;
        floor.Capture(window);
        CaptureCpuMs = ThreadClock.NowMs() - startCpu;
        // Kept above zero even if the clock shows no time passing, because PlayLevel reads a
        // positive CaptureMs as the sign that this frame was captured.
        CaptureMs = Math.Max(Stopwatch.GetElapsedTime(start).TotalMilliseconds, 1e-6);
        CaptureBytes = GC.GetAllocatedBytesForCurrentThread() - bytes;
    }
}

/// <summary>
/// Plays every playable level through from the menu with the scripted player and times each frame of their play
/// alone: the script's own looking and pressing happens between frames and is not counted.
/// </summary>
internal static class Levels
{
    /// <summary>
    /// The order matters: a smoke run plays just the first entry.
    /// </summary>
    public static readonly LevelPlay[] All =
    [
        Kitchen(1), Kitchen(4), Kitchen(6), Kitchen(8),
    ];

    /// <summary>
    /// Frames taken on each side of the busiest one for its median, so up to 2 * 15 + 1 = 31 in
    /// all.
    /// </summary>
    private const int Around = 15;

    /// <summary>A kitchen level played perfectly, measured from its first step's panel to its finish panel.</summary>
    private static LevelPlay Kitchen(int level) => new($"kitchen {level}", p => LevelRunner.Run(p, level, PlayStyle.Perfect),
        () => Player.Find<SliceOperate>() != null || Player.Find<CakeOperateUI>() != null, () => Player.Find<FinishUI>() != null,
        cut =>
        {
            // The returned action removes the same delegate that was added here. Unless it is
            // called, the static event keeps calling into a level that is over.
            Vostrel.Events.SliceCut += cut;
            return () => Vostrel.Events.SliceCut -= cut;
        });

    /// <summary>Plays in this process; the last line printed is the figures.</summary>
    public static PlayFigures Play(bool window, bool smoke)
    {
        // A new folder for each run, so no saved state from an earlier play can change this one.
        // It is deleted at the end.
        string dataDir = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        var pointer = new ScriptedPointer();
        GameHost? host = GameHost.Open(new HostOptions
        {
            DataDir = dataDir,
            Headless = !window,
            FixedStep = true,
            // The smoke run draws small: it shows that the measures run, and drawing in software is slow.
            WindowSize = smoke ? new Vector2(270, 480) : new Vector2(540, 960),
            Seed = 1,
            PointerSource = pointer,
        }, null, out string? problem);
        if (host == null)
            return new PlayFigures { Failure = problem };
        // Made after the host has opened its window, because the constructor creates graphics
        // objects and needs the context.
        Floor? floor = window ? new Floor() : null;
        try
        {
            var player = new Player(pointer, _ => { });
            if (!host.StartRun())
                return new PlayFigures { Failure = "the game did not start" };
            BusiestView? busiest = null;
            if (host.Window is { } shown && floor != null)
            {
                busiest = new BusiestView(shown, floor);
                host.Run!.Loop.AddSystem(FramePhase.Draw, busiest.AfterDraw);
            }
            var figures = new List<LevelFigures>();
            foreach (LevelPlay level in smoke ? All.Take(1) : All)
            {
                LevelFigures? f = PlayLevel(host, player, level, busiest, smoke);
                // Levels finished before the failure are still handed back with it.
                if (f == null)
                    return new PlayFigures { Failure = player.Failure ?? level.Name + " did not finish", Levels = figures };
                figures.Add(f);
            }
            // Times the floor on the last capture. Captures happen only on a new maximum, so that
            // is the busiest view of all the levels played.
            double floorMs = floor != null && !smoke ? floor.Measure(90) : 0;
            return new PlayFigures
            {
                Finished = true,
                Levels = figures,
                PeakResident = Stats.PeakResident(),
                FloorMs = floorMs,
                FloorTriangles = floor?.Triangles ?? 0,
                BusiestTriangles = busiest?.Triangles ?? 0,
            };
        }
        catch (PlaytestStuck stuck)
        {
            return new PlayFigures { Failure = stuck.Message };
        }
        finally
        {
            // Before the host, whose window holds the graphics context the floor's buffers live
            // in.
            floor?.Dispose();
            host.Dispose();
            try
            {
                // A folder that cannot be deleted because of an I/O error is left behind; it does
                // not spoil the figures already gathered.
                Directory.Delete(dataDir, recursive: true);
            }
            catch (IOException)
            {
            }
        }
    }

    /// <summary>
    /// Runs one level's script to its end, one step and then one host frame at a time, and records
    /// the frames of the play. Returns null if the play did not finish, the player reported a
    /// failure or the script was cut short.
    /// </summary>
    private static LevelFigures? PlayLevel(GameHost host, Player player, LevelPlay level, BusiestView? view, bool smoke)
    {
        var stack = new Stack<IEnumerator>();
        stack.Push(level.Tour(player));
        // Room made beforehand, so that the lists do not grow and leave garbage during a play of
        // up to 8192 frames.
        var times = new List<double>(8192);
        var allocs = new List<double>(8192);
        var cpu = new List<double>(8192);
        int state = 0; // 0 before the play, 1 playing, 2 finished
        int fullBlocking = 0, busiest = -1, busiestTriangles = -1;
        int gen2 = GC.CollectionCount(2);
        int firstCut = -1;
        double firstCutJitMs = -1;
        Action? stopWatching = null;
        long lastBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
        for (int frame = 0; frame < Playtest.Playtest.FrameLimit && !host.QuitRequested; frame++)
        {
            // The script moves before any clock is read, so its own searching and pressing stays
            // out of the frame's figures.
            if (!Playtest.Playtest.Step(stack))
                break;
            // Five frames are enough to show that the measuring works. No first cut is passed on
            // here, so its position is reported as -1.
            if (smoke && state == 1 && times.Count >= 5)
            {
                stopWatching?.Invoke();
                return Figures(level, times, cpu, allocs, fullBlocking, busiest, busiestTriangles);
            }
            view?.Arm(state == 1);
            long startBytes = GC.GetAllocatedBytesForCurrentThread();
            long start = Stopwatch.GetTimestamp();
            double startCpu = ThreadClock.NowMs();
            TimeSpan startJit = System.Runtime.JitInfo.GetCompilationTime(currentThread: true);
            host.Frame();
            // The watcher stores the count of recorded times, which is the position this frame is
            // about to get. With 120 frames recorded, a cut now stores 120, the two are equal
            // here, and the frame is added as times[120] below.
            if (firstCut == times.Count && firstCutJitMs < 0)
                firstCutJitMs = (System.Runtime.JitInfo.GetCompilationTime(currentThread: true) - startJit).TotalMilliseconds;
            // What BusiestView spent on its capture happened inside host.Frame, so it is taken off
            // the processor time, the elapsed time and the bytes alike.
            double cpuMs = ThreadClock.NowMs() - startCpu - (view?.CaptureCpuMs ?? 0);
            double ms = Stopwatch.GetElapsedTime(start).TotalMilliseconds - (view?.CaptureMs ?? 0);
            long bytes = GC.GetAllocatedBytesForCurrentThread() - startBytes - (view?.CaptureBytes ?? 0);
            if (state == 1)
            {
                times.Add(ms);
                cpu.Add(cpuMs);
                allocs.Add(bytes);
                // The generation 2 count also rises for background collections. The index of the
                // last full blocking one tells them apart: it moves only if such a collection has
                // taken place. At most one is counted per frame.
                if (GC.CollectionCount(2) != gen2)
                {
                    gen2 = GC.CollectionCount(2);
                    long index = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
                    if (index != lastBlocking)
                        fullBlocking++;
                    lastBlocking = index;
                }
                // A capture happened in this frame, and its time has just been added, so its
                // position is the last in the list.
                if (view is { CaptureMs: > 0 })
                {
                    busiestTriangles = view.Triangles;
                    busiest = times.Count - 1;
                }
                // Checked after recording, so the frame that brings up the finish panel still
                // counts. The script then runs on unrecorded until it ends.
                if (level.Finished())
                    state = 2;
            }
            else if (state == 0 && level.Playing())
            {
                // The frame that brought up the first step is not recorded; the next one becomes
                // play frame 0.
                state = 1;
                stopWatching = level.WatchCuts(() =>
                {
                    if (firstCut < 0)
                        firstCut = times.Count;
                });
                // Taken afresh so that collections during the menu and loading are not charged to
                // the play.
                gen2 = GC.CollectionCount(2);
                lastBlocking = GC.GetGCMemoryInfo(GCKind.FullBlocking).Index;
            }
        }
        // Null if the play never began, in which case nothing was subscribed.
        stopWatching?.Invoke();
        if (state != 2 || player.Failure != null || stack.Count > 0)
            return null;
        return Figures(level, times, cpu, allocs, fullBlocking, busiest, busiestTriangles, firstCut) with { FirstCutJitMs = firstCutJitMs };
    }

    private static LevelFigures Figures(LevelPlay level, List<double> times, List<double> cpu, List<double> allocs, int fullBlocking, int busiest,
        int busiestTriangles, int firstCut = -1)
    {
        // Needs at least one recorded frame, since Max throws on an empty list; both callers have
        // some by then. Of equally long frames, the first is reported.
        int maxAt = times.IndexOf(times.Max());
        // The window for the busiest frame is cut off at the ends of the play: around frame 100 it
        // covers 85 to 115, around frame 4 it starts at 0 and still takes 31 frames if there are
        // that many.
        return new LevelFigures
        {
            Name = level.Name,
            Frames = times.Count,
            FrameP50Ms = Stats.Median(times),
            FrameP99Ms = Stats.Percentile(times, 0.99),
            FrameMaxMs = times[maxAt],
            FrameMaxAt = maxAt,
            CpuP50Ms = Stats.Median(cpu),
            CpuP99Ms = Stats.Percentile(cpu, 0.99),
            CpuMaxMs = cpu.Max(),
            CpuMaxAt = cpu.IndexOf(cpu.Max()),
            FirstCutAt = firstCut,
            FirstCutMs = firstCut >= 0 && firstCut < times.Count ? times[firstCut] : 0,
            FirstCutCpuMs = firstCut >= 0 && firstCut < cpu.Count ? cpu[firstCut] : 0,
            AllocP50 = Stats.Median(allocs),
            AllocMax = allocs.Max(),
            FullBlocking = fullBlocking,
            BusiestTriangles = busiestTriangles,
            BusiestFrameMs = busiest < 0 ? 0
                : Stats.Median(times.Skip(Math.Max(0, busiest - Around)).Take(2 * Around + 1)),
        };
    }

    /// <summary>Plays headless for the logic and in a window for the rest, each in a process of its own.</summary>
    public static void Fill(JsonObject result, bool smoke, List<string> notes)
    {
        PlayFigures? headless = Children.Play(window: false, smoke, notes);
        if (headless is { Finished: true })
        {
            // The processor time of the frame's thread: on a machine busy with other work the wall clock also counts
            // the waits for a core, which are not the game's.
            LevelFigures worst = headless.Levels.MaxBy(l => l.CpuP99Ms)!;
            // The share of a 60 Hz frame, about 16.67 ms, that the slowest level's 99th percentile
            // takes: 5 ms gives about 0.3.
            result["logicShareP99"] = Program.Round(worst.CpuP99Ms / (1000.0 / 60.0));
            foreach (LevelFigures l in headless.Levels)
            {
                notes.Add($"{l.Name} headless: {l.Frames} frames, logic p50 {l.CpuP50Ms:F2} ms, p99 {l.CpuP99Ms:F2} ms of processor time "
                    + $"(wall clock p50 {l.FrameP50Ms:F2} ms, p99 {l.FrameP99Ms:F2} ms, longest {l.FrameMaxMs:F2} ms at play frame {l.FrameMaxAt}); "
                    + $"{l.FullBlocking} full blocking collections; the first cut at play frame {l.FirstCutAt}: {l.FirstCutCpuMs:F2} ms, "
                    + $"{l.FirstCutJitMs:F2} ms of it compiling code");
            }
        }
        if (!Children.HasDisplay)
        {
            notes.Add("no display (DISPLAY is not set): the figures that need a window are left out");
            return;
        }
        PlayFigures? shown = Children.Play(window: true, smoke, notes);
        // The headless figures already written stay in the result even if the windowed play fails.
        if (shown is not { Finished: true })
            return;
        LevelFigures heaviest = shown.Levels.MaxBy(l => l.AllocP50)!;
        result["allocBytesP50"] = heaviest.AllocP50;
        result["fullCollectionsInPlay"] = shown.Levels.Sum(l => l.FullBlocking);
        // Each level's longest frame is set against its own median, so a slow level is not
        // penalised for being slow throughout: 40 ms over a median of 8 ms gives 5. The worst
        // level counts.
        result["worstFirstUseFrames"] = Program.Round(shown.Levels.Max(l => l.FrameMaxMs / l.FrameP50Ms));
        // A level that never beat an earlier one's view kept -1 triangles, so this picks the level
        // whose view the floor last captured.
        LevelFigures busiest = shown.Levels.MaxBy(l => l.BusiestTriangles)!;
        // The renderer's time over the floor's for the same view: 9 ms against 3 ms gives 3. The
        // test also avoids dividing by zero when the floor was not timed.
        if (shown.FloorMs > 0)
            result["frameVsFloor"] = Program.Round(busiest.BusiestFrameMs / shown.FloorMs);
        Children.PeakResidentPlay = shown.PeakResident;
        foreach (LevelFigures l in shown.Levels)
        {
            notes.Add($"{l.Name} in a window: {l.Frames} frames, p50 {l.FrameP50Ms:F2} ms, p99 {l.FrameP99Ms:F2} ms, "
                + $"longest {l.FrameMaxMs:F2} ms at play frame {l.FrameMaxAt}; on the frame's thread p50 {l.CpuP50Ms:F2} ms, "
                + $"longest {l.CpuMaxMs:F2} ms at play frame {l.CpuMaxAt}; the first cut at play frame {l.FirstCutAt}: "
                + $"{l.FirstCutMs:F2} ms ({l.FirstCutCpuMs:F2} ms on the frame's thread); allocated p50 {l.AllocP50} B, most {l.AllocMax} B; "
                + $"{l.FullBlocking} full blocking collections; busiest view {l.BusiestTriangles} triangles at {l.BusiestFrameMs:F2} ms");
        }
        // The two triangle counts come from different places, the renderer's own tally and the one
        // Floor keeps while capturing, so a wide gap between them shows that they did not draw the
        // same view.
        notes.Add($"floor of the busiest view ({shown.BusiestTriangles} triangles drawn by the renderer): {shown.FloorMs:F2} ms for {shown.FloorTriangles} triangles; "
            + $"peak resident {shown.PeakResident / 1048576.0:F1} MiB");
    }
}
