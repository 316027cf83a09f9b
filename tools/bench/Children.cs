using System.Diagnostics;
using System.Text.Json;
using Kest;
using Quillmere.Desktop;
using Quillmere.Playtest;
using Raylib_cs;
using Color = Raylib_cs.Color;

namespace Quillmere.Bench;

/// <summary>
/// The measures that run in a process of their own, so that start-up and memory are the process's alone: the bench
/// starts itself again with `--child NAME`, and the child prints what it measured on its last line.
/// </summary>
internal static class Children
{
    public const string Drawn = "drawn";

    public const string Breakdown = "start:";

    private static double SinceProcessStart() => (DateTime.Now - Process.GetCurrentProcess().StartTime).TotalMilliseconds;

    public static bool HasDisplay => !string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"));

    /// <summary>The bench published self-contained and precompiled, as a player's build is; null runs the children from this build.</summary>
    public static string? Published { get; set; }

    /// <summary>Peak resident memory of the play in a window, once it has run.</summary>
    public static long PeakResidentPlay { get; set; }

    public static int Run(string name, string[] args)
    {
        bool smoke = args.Contains("--smoke");
        switch (name)
        {
            case "play":
                PlayFigures figures = Levels.Play(args.Contains("--window"), smoke);
                Console.Out.Flush();
                Console.WriteLine(JsonSerializer.Serialize(figures, PlayFigures.Json));
                return figures.Finished ? 0 : 1;
            case "menu":
                return Menu(headless: false);
            case "menu-headless":
                return Menu(headless: true);
            case "bare":
                return BareWindow(smoke ? 10 : 120);
            default:
                Console.Error.WriteLine("bench: no such child " + name);
                return 2;
        }
    }

    /// <summary>Starts this program again as the named child and hands over its process, its output read by lines.</summary>
    public static Process Start(string name, params string[] args)
    {
        string program = Published ?? Environment.ProcessPath!;
        var info = new ProcessStartInfo(program)
        {
            RedirectStandardOutput = true,
            RedirectStandardError = true,
            UseShellExecute = false,
        };
        if (Published == null && Path.GetFileNameWithoutExtension(program) == "dotnet")
            info.ArgumentList.Add(typeof(Children).Assembly.Location);
        info.ArgumentList.Add("--child");
        info.ArgumentList.Add(name);
        foreach (string arg in args)
            info.ArgumentList.Add(arg);
        Process process = Process.Start(info)!;
        // The window library and sound device talk on the error stream; it is read so that it never fills.
        process.ErrorDataReceived += (_, _) => { };
        process.BeginErrorReadLine();
        return process;
    }

    /// <summary>
    /// Publishes this program for the running system into the checkout's artifacts and returns the path of its
    /// program; null, with a note, when publishing failed.
    /// </summary>
    public static string? Publish(List<string> notes)
    {
        string repo = Quillmere.Release.Publisher.RepositoryRoot();
        string rid = System.Runtime.InteropServices.RuntimeInformation.RuntimeIdentifier;
        string stage = Path.Combine(repo, "artifacts", "bench", "published");
        if (Directory.Exists(stage))
            Directory.Delete(stage, recursive: true);
        string project = Path.Combine(repo, "tools", "bench", "Quillmere.Bench.csproj");
        if (!Quillmere.Release.Publisher.Publish(repo, project, rid, stage, Path.Combine(repo, "artifacts", "bench", "build")))
        {
            notes.Add("the bench could not be published: its children ran from the everyday build");
            return null;
        }
        string program = Path.Combine(stage, OperatingSystem.IsWindows() ? "Quillmere.Bench.exe" : "Quillmere.Bench");
        return File.Exists(program) ? program : null;
    }

    public static PlayFigures? Play(bool window, bool smoke, List<string> notes)
    {
        using Process child = Start("play", [.. window ? new[] { "--window" } : [], .. smoke ? new[] { "--smoke" } : []]);
        string? last = null;
        while (child.StandardOutput.ReadLine() is { } line)
            last = line;
        child.WaitForExit();
        PlayFigures? figures = last == null ? null : JsonSerializer.Deserialize<PlayFigures>(last, PlayFigures.Json);
        if (figures is not { Finished: true })
            notes.Add($"the play {(window ? "in a window" : "headless")} did not finish: {figures?.Failure ?? "it printed nothing"}");
        return figures;
    }

    /// <summary>
    /// The game as a player starts it, until the menu has been drawn once; then it says so and stops. Headless, it
    /// shows what the start costs without drawing.
    /// </summary>
    private static int Menu(bool headless)
    {
        double main = SinceProcessStart();
        string dataDir = Path.Combine(Path.GetTempPath(), "quillmere-bench-" + Guid.NewGuid().ToString("N"));
        GameHost? host = GameHost.Open(new HostOptions { DataDir = dataDir, WindowSize = new Vector2(540, 960), Headless = headless },
            null, out string? problem);
        double opened = SinceProcessStart();
        if (host == null || !host.StartRun())
        {
            Console.Error.WriteLine("bench: " + (problem ?? "the game did not start"));
            return 1;
        }
        double booted = SinceProcessStart();
        double first = 0;
        var frames = new List<double>();
        for (int frame = 0; frame < 2000; frame++)
        {
            bool menu = Player.Find<MenuForm>() != null && Player.Find<LevelSelectItem>(i => i.Level != null) != null;
            double before = SinceProcessStart();
            host.Frame();
            frames.Add(SinceProcessStart() - before);
            if (frame == 0)
                first = SinceProcessStart();
            if (menu)
            {
                Console.WriteLine(Drawn);
                Console.Out.Flush();
                Console.WriteLine(Stats.PeakResident());
                Console.WriteLine($"{Breakdown} program running {main:F0} ms, window open {opened:F0} ms, run booted {booted:F0} ms, "
                    + $"first frame {first:F0} ms, menu drawn {SinceProcessStart():F0} ms after {frame + 1} frames "
                    + $"({string.Join(", ", frames.Select(f => f.ToString("F0", System.Globalization.CultureInfo.InvariantCulture)))} ms); "
                    + $"{System.Runtime.JitInfo.GetCompiledMethodCount()} methods compiled in {System.Runtime.JitInfo.GetCompilationTime().TotalMilliseconds:F0} ms");
                Console.Out.Flush();
                break;
            }
        }
        Directory.Delete(dataDir, recursive: true);
        // What is left is closing, which the player does not wait for.
        Environment.Exit(0);
        return 0;
    }

    /// <summary>A bare program: an empty window, cleared and shown; it says so after the first frame.</summary>
    private static int BareWindow(int frames)
    {
        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        Raylib.SetConfigFlags(ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint);
        Raylib.InitWindow(540, 960, "bare");
        for (int i = 0; i < frames; i++)
        {
            Raylib.BeginDrawing();
            Raylib.ClearBackground(new Color(245, 230, 204, 255));
            Raylib.EndDrawing();
            if (i == 0)
            {
                Console.WriteLine(Drawn);
                Console.Out.Flush();
            }
        }
        Console.WriteLine(Stats.PeakResident());
        Console.Out.Flush();
        Raylib.CloseWindow();
        return 0;
    }
}
