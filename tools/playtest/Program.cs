using System.Collections;
using System.CommandLine;
using System.Text.Json;
using Quillmere.Desktop;

namespace Quillmere.Playtest;

/// <summary>
/// Plays the real game through the pointer alone, headless by default, and prints one JSON line of what happened.
/// It exits non-zero when the play did not finish or an error was logged.
/// </summary>
internal static class Program
{
    private static readonly Option<bool> s_Window = new("--window") { Description = "Play in a real window instead of headless" };
    private static readonly Option<string?> s_Shots = new("--shots") { Description = "Save a PNG of each screen passed", HelpName = "DIR" };
    private static readonly Option<string?> s_DataDir = new("--data-dir") { Description = "The player's folder (a fresh one by default)", HelpName = "DIR" };
    private static readonly Option<string?> s_Language = new("--language") { Description = "Stand in for the system language", HelpName = "NAME" };
    private static readonly Option<int> s_Seed = new("--seed") { Description = "Seed of the game's chance", DefaultValueFactory = _ => 1 };
    private static readonly Option<bool> s_Menu = new("--menu") { Description = "Open and close each form of the menu" };
    private static readonly Option<bool> s_Kitchen = new("--kitchen") { Description = "Play the first kitchen level through" };
    private static readonly Option<int?> s_Workshop = new("--workshop") { Description = "Play the workshop level of this id through", HelpName = "LEVEL" };
    private static readonly Option<string?> s_Scene = new("--scene") { Description = "Open a scene by name from the menu, watch it and tap what answers", HelpName = "NAME" };
    private static readonly Option<int> s_Looks = new("--looks") { Description = "Pictures of the opened scene, 4 s apart", DefaultValueFactory = _ => 3 };
    private static readonly Option<string?> s_Size = new("--size") { Description = "Screen size, such as 720x1280", HelpName = "WxH" };

    public static int Main(string[] args)
    {
        var root = new RootCommand("Plays Quillmere through the pointer and reports what happened.")
        {
            s_Window, s_Shots, s_DataDir, s_Language, s_Seed, s_Menu, s_Kitchen, s_Workshop, s_Scene, s_Looks, s_Size,
        };
        ParseResult parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"playtest: {parsed.Errors[0].Message} (see --help)");
            return 2;
        }
        root.SetAction(r => Play(new PlaytestOptions
        {
            Window = r.GetValue(s_Window),
            Shots = r.GetValue(s_Shots),
            DataDir = r.GetValue(s_DataDir),
            Language = r.GetValue(s_Language),
            Seed = r.GetValue(s_Seed),
            Menu = r.GetValue(s_Menu),
            Kitchen = r.GetValue(s_Kitchen),
            Workshop = r.GetValue(s_Workshop),
            Scene = r.GetValue(s_Scene),
            Looks = r.GetValue(s_Looks),
            Size = r.GetValue(s_Size) is { } s ? LaunchOptions.ParseSize(s) : null,
        }, Console.Out));
        return parsed.Invoke();
    }

    public static int Play(PlaytestOptions options, TextWriter output)
    {
        PlaytestResult result = Playtest.Run(options);
        output.WriteLine(JsonSerializer.Serialize(result, PlaytestResult.Json));
        return result.Finished && result.Errors == 0 ? 0 : 1;
    }
}

/// <summary>What a play is asked to do.</summary>
internal sealed record PlaytestOptions
{
    public bool Window { get; init; }
    public string? Shots { get; init; }
    public string? DataDir { get; init; }
    public string? Language { get; init; }
    public int Seed { get; init; } = 1;
    public bool Menu { get; init; }
    public bool Kitchen { get; init; }
    public int? Workshop { get; init; }

    /// <summary>A scene to open from the menu and watch, by its name.</summary>
    public string? Scene { get; init; }

    public int Looks { get; init; } = 3;
    public Vector2? Size { get; init; }
}

/// <summary>The one line a play prints.</summary>
internal sealed record PlaytestResult
{
    public static readonly JsonSerializerOptions Json = new() { PropertyNamingPolicy = JsonNamingPolicy.CamelCase };

    public bool Finished { get; init; }
    public int Errors { get; init; }
    public int Frames { get; init; }
    public List<string> Screens { get; init; } = [];
    public string? Failure { get; init; }
    public List<string> ErrorLines { get; init; } = [];
    public Dictionary<string, int>? Counts { get; init; }
}

/// <summary>Runs one play: a host with a scripted pointer, the chosen script, and a count of what went wrong.</summary>
internal static class Playtest
{
    public const int FrameLimit = 20000;

    public static PlaytestResult Run(PlaytestOptions options)
    {
        string dataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "quillmere-playtest-" + Guid.NewGuid().ToString("N"));
        var pointer = new ScriptedPointer();
        var errors = new List<string>();
        var hostOptions = new HostOptions
        {
            DataDir = dataDir,
            Headless = !options.Window && options.Shots == null,
            HiddenWindow = !options.Window && options.Shots != null,
            FixedStep = true,
            WindowSize = options.Size ?? new Vector2(540, 960),
            Language = options.Language,
            Seed = options.Seed,
            PointerSource = pointer,
        };
        GameHost? host = GameHost.Open(hostOptions, null, out string? problem);
        if (host == null)
            return new PlaytestResult { Failure = problem, Errors = 1 };
        int frames = 0;
        Player? player = null;
        try
        {
            player = new Player(pointer, screen => Shoot(host, options.Shots, screen));
            if (!host.StartRun())
                return new PlaytestResult { Failure = "the game did not start", Errors = 1 };
            Log.Written += e =>
            {
                if (e.IsError)
                    errors.Add(e.Message);
            };
            IEnumerator script = options.Scene is { } scene ? SceneTour.Run(player, scene, options.Looks)
                : options.Workshop is { } level && options.Kitchen ? KitchenAndWorkshop(player, level)
                : options.Workshop is { } workshop ? WorkshopPlayer.Play(player, PlayStyle.Perfect, workshop)
                : options.Kitchen ? KitchenTour.Run(player) : options.Menu ? MenuTour.Run(player) : StartOnly(player);
            var stack = new Stack<IEnumerator>();
            stack.Push(script);
            bool finished = false;
            while (frames < FrameLimit && !host.QuitRequested)
            {
                if (!Step(stack))
                {
                    finished = player.Failure == null;
                    break;
                }
                host.Frame();
                frames++;
            }
            return new PlaytestResult
            {
                Finished = finished,
                Errors = errors.Count,
                ErrorLines = errors.Take(20).ToList(),
                Frames = frames,
                Screens = player.Screens,
                Failure = player.Failure ?? (finished ? null : "the play did not finish"),
                Counts = options.Workshop != null ? new Dictionary<string, int>(WorkshopPlayer.Counts) : null,
            };
        }
        catch (PlaytestStuck stuck)
        {
            return new PlaytestResult { Errors = errors.Count, ErrorLines = errors, Frames = frames, Screens = player?.Screens ?? [], Failure = stuck.Message };
        }
        finally
        {
            host.Dispose();
            if (options.DataDir == null)
            {
                try
                {
                    Directory.Delete(dataDir, recursive: true);
                }
                catch (IOException)
                {
                }
            }
        }
    }

    /// <summary>Advances the script until it waits for the next frame; false once it has ended.</summary>
    private static bool Step(Stack<IEnumerator> stack)
    {
        while (stack.Count > 0)
        {
            IEnumerator top = stack.Peek();
            if (!top.MoveNext())
            {
                stack.Pop();
                continue;
            }
            if (top.Current is IEnumerator nested)
            {
                stack.Push(nested);
                continue;
            }
            return true;
        }
        return false;
    }

    /// <summary>A kitchen, then a workshop, then the kitchen again: each level leaves the next one a clean start.</summary>
    private static IEnumerator KitchenAndWorkshop(Player p, int workshop)
    {
        yield return KitchenTour.Run(p);
        yield return WorkshopPlayer.Play(p, PlayStyle.Perfect, workshop);
        yield return KitchenTour.Run(p);
    }

    private static IEnumerator StartOnly(Player p)
    {
        yield return p.Until(() => Player.Find<Kest.MenuForm>() != null, "the menu");
        yield return p.See("menu");
    }

    private static void Shoot(GameHost host, string? folder, string screen)
    {
        if (folder == null || host.Window == null)
            return;
        Directory.CreateDirectory(folder);
        File.WriteAllBytes(Path.Combine(folder, screen + ".png"), host.Window.ReadFrame().EncodePng());
    }
}
