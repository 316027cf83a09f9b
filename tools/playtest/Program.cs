using System.Collections;
using System.CommandLine;
using System.Text.Json;
using System.Text.Json.Serialization;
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
    private static readonly Option<int?> s_Level = new("--level") { Description = "Play this level through from the menu: a kitchen or a workshop", HelpName = "N" };
    private static readonly Option<PlayStyle> s_Player = new("--player")
    {
        Description = "How the level's steps are played: perfect, idle or random",
        DefaultValueFactory = _ => PlayStyle.Perfect,
    };
    private static readonly Option<bool> s_TestPanel = new("--test-panel") { Description = "Press every button of the Lua test panel" };
    private static readonly Option<string?> s_Scene = new("--scene") { Description = "Open a scene by name from the menu, watch it and tap what answers", HelpName = "NAME" };
    private static readonly Option<int> s_Looks = new("--looks") { Description = "Pictures of the opened scene, 4 s apart", DefaultValueFactory = _ => 3 };
    private static readonly Option<bool> s_All = new("--all") { Description = "Play the eight levels one after another in one run of the game" };
    private static readonly Option<int?> s_KillTest = new("--kill-test") { Description = "Kill the playing game this many times at random moments and check its saves after each", HelpName = "RUNS" };
    private static readonly Option<int?> s_PlayOn = new("--play-on") { Hidden = true };
    private static readonly Option<bool> s_RealTime = new("--real-time") { Description = "In a window, let frames last as long as they really take, as the game does for a player" };
    private static readonly Option<int?> s_Soak = new("--soak") { Description = "Play the eight levels this many times over and count what the game holds after each", HelpName = "ROUNDS" };
    private static readonly Option<string?> s_Size = new("--size") { Description = "Screen size, such as 720x1280", HelpName = "WxH" };
    private static readonly Option<bool> s_Launcher = new("--launcher") { Description = "Start through the launcher and end in the menu" };
    private static readonly Option<string?> s_Resources = new("--resources") { Description = "loose, package or updatable", HelpName = "MODE" };
    private static readonly Option<string?> s_Server = new("--server") { Description = "The resource server's file root", HelpName = "URL" };
    private static readonly Option<int?> s_Monkey = new("--monkey")
    {
        Description = "Press, drag, scroll and resize at random through the menu and the levels for this many frames",
        HelpName = "FRAMES",
    };
    private static readonly Option<bool> s_Pictures = new("--pictures")
    {
        Description = "Play every level and photograph the level cards and goods icons into assets/ (needs a display)",
    };
    private static readonly Option<bool> s_ReadmePictures = new("--readme-pictures")
    {
        Description = "Play a few levels and write the README's pictures and animation into docs/ (needs a display)",
    };

    public static int Main(string[] args)
    {
        var root = new RootCommand("Plays Quillmere through the pointer and reports what happened.")
        {
            s_Window, s_Shots, s_DataDir, s_Language, s_Seed, s_Menu, s_Level, s_Player, s_All, s_TestPanel, s_Scene, s_Looks, s_Size,
        };
        root.Options.Add(s_Launcher);
        root.Options.Add(s_Resources);
        root.Options.Add(s_Server);
        root.Options.Add(s_Soak);
        root.Options.Add(s_KillTest);
        root.Options.Add(s_RealTime);
        root.Options.Add(s_PlayOn);
        root.Options.Add(s_Monkey);
        root.Options.Add(s_Pictures);
        root.Options.Add(s_ReadmePictures);
        ParseResult parsed = root.Parse(args);
        if (parsed.Errors.Count > 0)
        {
            Console.Error.WriteLine($"playtest: {parsed.Errors[0].Message} (see --help)");
            return 2;
        }
        root.SetAction(r => r.GetValue(s_KillTest) is { } runs ? KillTest.Run(runs, r.GetValue(s_Seed), r.GetValue(s_DataDir), Console.Out) : Play(new PlaytestOptions
        {
            Window = r.GetValue(s_Window),
            Shots = r.GetValue(s_Shots),
            DataDir = r.GetValue(s_DataDir),
            Language = r.GetValue(s_Language),
            Seed = r.GetValue(s_Seed),
            Menu = r.GetValue(s_Menu),
            Level = r.GetValue(s_Level),
            Style = r.GetValue(s_Player),
            TestPanel = r.GetValue(s_TestPanel),
            Scene = r.GetValue(s_Scene),
            Looks = r.GetValue(s_Looks),
            All = r.GetValue(s_All),
            Size = r.GetValue(s_Size) is { } s ? LaunchOptions.ParseSize(s) : null,
        } with
        {
            Launcher = r.GetValue(s_Launcher),
            Resources = LaunchOptions.ParseResources(r.GetValue(s_Resources) ?? "package") ?? Quillmere.Framework.Resource.ResourceMode.Package,
            Server = r.GetValue(s_Server),
            Soak = r.GetValue(s_Soak),
            PlayOn = r.GetValue(s_PlayOn),
            RealTime = r.GetValue(s_RealTime),
            Monkey = r.GetValue(s_Monkey),
            Pictures = r.GetValue(s_Pictures),
            ReadmePictures = r.GetValue(s_ReadmePictures),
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

    /// <summary>The kitchen level to play, if any.</summary>
    public int? Level { get; init; }

    public PlayStyle Style { get; init; } = PlayStyle.Perfect;
    public bool TestPanel { get; init; }

    /// <summary>A scene to open from the menu and watch, by its name.</summary>
    public string? Scene { get; init; }

    public int Looks { get; init; } = 3;

    /// <summary>Play every level, in order, in one run of the game.</summary>
    public bool All { get; init; }
    public Vector2? Size { get; init; }

    // Where the play starts and what content it reads.
    public bool Launcher { get; init; }
    public Quillmere.Framework.Resource.ResourceMode Resources { get; init; } = Quillmere.Framework.Resource.ResourceMode.Package;
    public string? Server { get; init; }

    /// <summary>Rounds of every level to play in one run, counting what the game holds after each.</summary>
    public int? Soak { get; init; }

    /// <summary>Play every level once from this one on, saying on the output each time one is finished.</summary>
    public int? PlayOn { get; init; }

    /// <summary>Frames last as long as they really take, rather than a fixed sixtieth of a second.</summary>
    public bool RealTime { get; init; }

    /// <summary>Frames of play at random, if the play is a monkey's.</summary>
    public int? Monkey { get; init; }

    /// <summary>Photograph the level cards and goods icons into the repository's content sources.</summary>
    public bool Pictures { get; init; }

    /// <summary>Make the README's pictures in the repository's docs folder.</summary>
    public bool ReadmePictures { get; init; }

    /// <summary>Whether the play is there to make pictures for the repository.</summary>
    public bool MakesPictures => Pictures || ReadmePictures;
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

    /// <summary>The level played, if one was.</summary>
    public int? Level { get; init; }

    /// <summary>Whether the level's finish brought the player back to the menu with the level marked finished.</summary>
    public bool BackAtMenu { get; init; }

    public List<StepResult> Steps { get; init; } = [];

    /// <summary>Of a workshop: the pieces turned on the lathe and placed in the diorama, and the level's targets.</summary>
    public int? Crafted { get; init; }
    public int? Placed { get; init; }
    public int? Targets { get; init; }

    /// <summary>The levels played through from their card back to the menu.</summary>
    public List<int> Levels { get; init; } = [];

    /// <summary>Of the errors, those that were exceptions thrown in the game.</summary>
    public int Exceptions { get; init; }

    /// <summary>Of a monkey's play: each screen reached, by name, with how often it was entered.</summary>
    public SortedDictionary<string, int>? Reached { get; init; }

    /// <summary>Of a monkey's play: the ways back to the menu it proved, and the longest in frames.</summary>
    public int? WaysHome { get; init; }
    public int? LongestWayHome { get; init; }
    /// <summary>The pictures written, when pictures were asked for.</summary>
    public List<string> Pictures { get; init; } = [];

    /// <summary>Of a soak: what the game held after each round.</summary>
    [JsonIgnore(Condition = JsonIgnoreCondition.WhenWritingNull)]
    public List<SoakRow>? Soak { get; init; }
}

/// <summary>What one kitchen step came to, as the kitchen kept it when the step ended.</summary>
internal sealed record StepResult
{
    public string Name { get; init; } = "";
    public int Score { get; init; }
    public int Best { get; init; }
    public int Stars { get; init; }

    /// <summary>The step is judged by a gauge over time rather than tap by tap.</summary>
    [JsonIgnore]
    public bool Baking { get; init; }
}

/// <summary>Runs one play: a host with a scripted pointer, the chosen script, and a count of what went wrong.</summary>
internal static class Playtest
{
    // Five minutes of play: the longest level with its panels.
    public const int FrameLimit = 60 * 60 * 5;

    public const int LevelCount = 8;

    public static PlaytestResult Run(PlaytestOptions options)
    {
        string dataDir = options.DataDir ?? Path.Combine(Path.GetTempPath(), "quillmere-playtest-" + Guid.NewGuid().ToString("N"));
        var pointer = new ScriptedPointer();
        var firstFrames = new Dictionary<string, int>(StringComparer.Ordinal);
        var hostOptions = new HostOptions
        {
            DataDir = dataDir,
            Headless = !options.Window && options.Shots == null && !options.MakesPictures,
            HiddenWindow = !options.Window && (options.Shots != null || options.MakesPictures),
            FixedStep = !options.RealTime,
            WindowSize = options.Size ?? new Vector2(540, 960),
            Language = options.Language,
            Seed = options.Seed,
            PointerSource = pointer,
        } with
        {
            Launcher = options.Launcher || options.TestPanel,
            TestPanel = options.TestPanel,
            ResourceMode = options.Resources,
            Server = options.Server,
        };
        string? repository = options.MakesPictures ? RepositoryRoot() : null;
        if (options.MakesPictures && repository == null)
            return new PlaytestResult { Failure = "pictures are written into the repository: run this inside it", Errors = 1 };
        GameHost? host = GameHost.Open(hostOptions, null, out string? problem);
        if (host == null)
            return new PlaytestResult { Failure = problem, Errors = 1 };
        int frames = 0, errors = 0, exceptions = 0, runs = 0;
        Player? player = null;
        Monkey? monkey = null;
        void Note(string line)
        {
            errors++;
            firstFrames.TryAdd(line, frames);
        }
        void Listen()
        {
            // A restart, as a change of language asks for, begins a run with a log of its own.
            if (runs == host.Runs)
                return;
            runs = host.Runs;
            Log.Written += e =>
            {
                if (!e.IsError)
                    return;
                if (e.Level != LogLevel.Exception)
                {
                    Note(e.Message);
                    return;
                }
                exceptions++;
                // Where it was thrown: the first few calls of its stack, enough to find it again.
                string[] calls = e.StackTrace.Split('\n').Select(l => l.Trim()).Where(l => l.StartsWith("at ", StringComparison.Ordinal)).Take(3).ToArray();
                Note($"{e.Message} {string.Join(" ", calls)}");
            };
        }
        IPictureMaker? pictures = repository == null ? null
            : options.Pictures ? new PictureTour(new Photographer(host.Window!.Renderer), repository)
            : new ReadmeTour(host, repository);
        // A play that makes pictures draws only the frames it keeps, so it runs at a headless play's speed. Every
        // other play draws each frame: some of what it checks is read back from what was drawn.
        host.Drawing = !options.MakesPictures;
        try
        {
            void Saw(string screen)
            {
                Shoot(host, options.Shots, screen);
                pictures?.Saw(screen);
            }
            player = new Player(pointer, Saw) { Seed = options.Seed };
            if (!host.StartRun())
                return new PlaytestResult { Failure = "the game did not start", Errors = 1 };
            Listen();
            WorkshopPlayer.Counts.Clear();
            List<SoakRow>? soak = options.Soak != null ? [] : null;
            if (options.Monkey != null)
            {
                monkey = new Monkey(player, options.Seed, size =>
                {
                    if (host.Window is { } window)
                        window.Resize(size);
                    else
                        Screen.Resize(size, 1f);
                });
            }
            IEnumerator script = monkey != null ? monkey.Run(options.Monkey!.Value, options.TestPanel)
                : pictures != null ? pictures.Run(player)
                : options.TestPanel ? TestPanelTour.Run(player)
                : options.PlayOn is { } first ? KillTest.PlayOn(player, first, options.Style, Console.Out)
                : options.Soak is { } rounds ? Soak.Run(player, rounds, soak!, () => AllLevels(player, options.Style), host.Window == null ? null : () => host.Window.Renderer.GpuCopies)
                : options.All ? AllLevels(player, options.Style)
                : options.Level is { } level ? PlayLevel(player, level, options.Style)
                : options.Scene is { } scene ? SceneTour.Run(player, scene, options.Looks)
                : (options.Launcher || options.Server != null) && !options.Menu ? LaunchTour.Run(player, options.Launcher)
                : options.Menu ? MenuTour.Run(player) : StartOnly(player);
            var stack = new Stack<IEnumerator>();
            stack.Push(script);
            bool finished = false;
            int budget = options.Monkey is { } monkeyFrames ? monkeyFrames + Monkey.WayHomeBound + FrameLimit
                : options.Soak is { } r ? FrameLimit * LevelCount * r
                : options.All || options.MakesPictures || options.PlayOn != null ? FrameLimit * LevelCount : FrameLimit;
            while (frames < budget && !host.QuitRequested)
            {
                if (!Step(stack))
                {
                    finished = player.Failure == null;
                    break;
                }
                // While the window is minimised the game stands still, and so does the script.
                while (!host.Frame() && host.Run != null && !host.QuitRequested)
                {
                }
                Listen();
                frames++;
                player.AfterFrame();
            }
            return new PlaytestResult
            {
                Finished = finished,
                Errors = errors,
                Exceptions = exceptions,
                ErrorLines = ErrorLines(firstFrames),
                Frames = frames,
                Screens = player.Screens,
                Failure = player.Failure ?? (finished ? null : "the play did not finish"),
                Level = options.Level,
                BackAtMenu = player.BackAtMenu,
                Steps = player.Steps,
                Crafted = WorkshopCount("crafted"),
                Placed = WorkshopCount("placed"),
                Targets = WorkshopCount("targets"),
                Levels = player.Levels,
                Soak = soak,
                Reached = monkey?.Reached,
                WaysHome = monkey?.WaysHome,
                LongestWayHome = monkey?.LongestWayHome,
                Pictures = pictures?.Written ?? [],
            };
        }
        catch (PlaytestStuck stuck)
        {
            return new PlaytestResult
            {
                Errors = errors,
                Exceptions = exceptions,
                ErrorLines = ErrorLines(firstFrames),
                Frames = frames,
                Screens = player?.Screens ?? [],
                Failure = stuck.Message,
                Level = options.Level,
                Steps = player?.Steps ?? [],
                Reached = monkey?.Reached,
                WaysHome = monkey?.WaysHome,
                LongestWayHome = monkey?.LongestWayHome,
            };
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

    /// <summary>Each error once, with the frame it first came in, when more than one frame was played.</summary>
    private static List<string> ErrorLines(Dictionary<string, int> firstFrames) =>
        firstFrames.Take(20).Select(e => e.Value > 0 ? $"{e.Key} (first in frame {e.Value})" : e.Key).ToList();

    /// <summary>Advances the script until it waits for the next frame; false once it has ended.</summary>
    internal static bool Step(Stack<IEnumerator> stack)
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
    /// <summary>A count of the workshop play, when a workshop was played.</summary>
    private static int? WorkshopCount(string name) => WorkshopPlayer.Counts.Count > 0 ? WorkshopPlayer.Counts.GetValueOrDefault(name) : null;

    /// <summary>A level from its menu card back to the menu, by the player for its kind: a kitchen or a workshop.</summary>
    internal static IEnumerator PlayLevel(Player p, int level, PlayStyle style)
    {
        yield return p.Until(() => Player.Find<Kest.MenuForm>() != null, "the menu");
        if (IsKitchen(level))
        {
            yield return LevelRunner.Run(p, level, style);
        }
        else
        {
            yield return WorkshopPlayer.Play(p, style, level);
            p.BackAtMenu = Player.Find<Kest.MenuForm>() != null
                && Kest.GameWorldManager.Instance.CachePlayerDataModule?.GetLevelDataById(level) is { IsFinished: true };
        }
        p.Levels.Add(level);
    }

    /// <summary>Every level in turn, in one run of the game.</summary>
    private static IEnumerator AllLevels(Player p, PlayStyle style)
    {
        for (int level = 1; level <= LevelCount; level++)
            yield return PlayLevel(p, level, style);
    }

    /// <summary>A kitchen level's main target is a cooked dish, of goods sub-type 0; the others are turned on the lathe.</summary>
    private static bool IsKitchen(int level)
    {
        string? target = Kest.GameEntry.DataTable?.GetDataTable<TableTool.Levels_config>()?.GetDataRow(level)?.MainTarget;
        int goods = int.TryParse(target?.Split('_')[0], out int id) ? id : 0;
        return Kest.GameEntry.DataTable?.GetDataTable<TableTool.Goods_Data>()?.GetDataRow(goods)?.SubType == 0;
    }

    /// <summary>The folder that holds the solution, found upwards from the current one; none outside it.</summary>
    private static string? RepositoryRoot()
    {
        for (DirectoryInfo? d = new(Directory.GetCurrentDirectory()); d != null; d = d.Parent)
        {
            if (File.Exists(Path.Combine(d.FullName, "Quillmere.slnx")))
                return d.FullName;
        }
        return null;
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
        File.WriteAllBytes(Path.Combine(folder, screen + ".png"), Frame(host).EncodePng());
    }

    /// <summary>The screen as the last frame left it, drawn now when frames are not being drawn.</summary>
    internal static Texture Frame(GameHost host)
    {
        DesktopWindow window = host.Window ?? throw new InvalidOperationException("There is no window to read.");
        if (host.Drawing)
            return window.ReadFrame();
        // The window's surface takes its size only when a frame is shown: show one first, then draw the one to read.
        window.Draw();
        window.Present();
        window.Draw();
        Texture frame = window.ReadFrame();
        window.Present();
        return frame;
    }
}
