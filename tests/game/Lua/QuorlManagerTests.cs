/*
 * Tests how QuorlManager runs Lua: loading modules from assets, logging errors, starting and
 * stopping the game and hot-fix modules, calling frame functions and restarting. Tests add sources
 * with AddModule, act through Quorl and read the effects back as Lua globals, where integers
 * arrive as long. Lua errors are logged and not thrown, so failures are checked through
 * ErrorLines. The base constructor has already run one frame, which matters wherever frames or
 * fixed steps are counted.
 */
using System.Text;
using Kest;

namespace Quillmere.Tests.Game.Lua;

public sealed class QuorlManagerTests : LuaRunTest
{
    [Theory]
    [InlineData("x.y.z", "x/y/z.lua", false)]
    [InlineData("Solo", "Solo.lua", false)]
    [InlineData("UI.Forms.TipsForm", "UI/Forms/TipsForm.lua", true)]
    public void A_module_is_read_from_its_asset_and_named_by_its_path(string module, string chunkName, bool byteOrderMark)
    {
        // Lua's parser does not accept a byte order mark at the start of a buffer, so the marked
        // case can run only if the mark is removed first.
        AddModule(module, (byteOrderMark ? "\uFEFF" : "") + "where = debug.getinfo(1, 'S').source");

        Quorl.LoadScript(module);

        // The leading "@" is Lua's sign that a chunk name is a file name; it makes error messages
        // begin with the plain path.
        Assert.Equal("@" + chunkName, Global("where"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void A_missing_module_is_named_by_the_loader_and_its_require_fails_as_a_logged_error()
    {
        Quorl.LoadScript("Nope.Gone");

        // One missing module gives two lines: the loader names the asset path it tried, then the
        // failed require is logged as an error of the calling chunk.
        Assert.Equal(2, ErrorLines.Count);
        Assert.Equal(
            "Load lua script failed : Assets/AssetsPackage/Lua/Nope/Gone.lua.bytes, You should preload lua assetbundle first!!!",
            ErrorLines[0]);
        Assert.StartsWith("quorl exception : [string \"chunk\"]:1: module 'Nope.Gone' not found:", ErrorLines[1]);
    }

    /// <summary>
    /// The first source fails while being parsed and the second while running. Both must name
    /// Broken.lua, not the chunk that requires it.
    /// </summary>
    [Theory]
    [InlineData("local x = = 1", "quorl exception : Broken.lua:1: unexpected symbol near '='\n ")]
    [InlineData("error('at the top')", "quorl exception : Broken.lua:1: at the top\n stack traceback:")]
    public void A_module_that_fails_logs_its_own_chunk_name_and_line(string source, string start)
    {
        AddModule("Broken", source);

        Quorl.LoadScript("Broken");

        Assert.StartsWith(start, Assert.Single(ErrorLines));
    }

    [Fact]
    public void Modules_are_never_read_from_files_beside_the_program()
    {
        // Lua's default search path includes the current directory, so the stock file searcher
        // would find this file. The global staying nil shows that it is not consulted.
        string stray = Path.Combine(Environment.CurrentDirectory, "StrayModule.lua");
        File.WriteAllText(stray, "stray = true");
        try
        {
            Quorl.LoadScript("StrayModule");
        }
        finally
        {
            File.Delete(stray);
        }

        Assert.Null(Global("stray"));
        Assert.StartsWith("Load lua script failed : Assets/AssetsPackage/Lua/StrayModule.lua.bytes", ErrorLines[0]);
    }

    /// <summary>
    /// Each name would break out of a different piece of Lua if pasted into it: a single-quoted
    /// call, an index in brackets, and a double-quoted call. For example, require('...') around the
    /// first would become require('x'); hacked = true.
    /// </summary>
    [Theory]
    [InlineData("x'); hacked = true; --")]
    [InlineData("x']=nil hacked=true --")]
    [InlineData("x\") hacked = true --")]
    public void A_module_name_is_looked_up_as_data_and_never_runs(string module)
    {
        Quorl.LoadScript(module);
        // Reloading takes the name as well, so it is tried along with loading. Several lines may
        // be logged, hence the search for one that matches.
        Quorl.ReloadScript(module);

        Assert.Null(Global("hacked"));
        Assert.Contains(ErrorLines, line => line.StartsWith("Load lua script failed : Assets/AssetsPackage/Lua/"
            + module.Replace('.', '/') + ".lua.bytes", StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("error('boom')", "quorl exception : [string \"chunk\"]:1: boom\n stack traceback:")]
    [InlineData("local t = nil\nreturn t.field", "quorl exception : [string \"chunk\"]:2: attempt to index a nil value")]
    [InlineData("x = = 1", "quorl exception : [string \"chunk\"]:1: unexpected symbol near '='\n ")]
    public void A_Lua_error_is_an_error_line_and_never_reaches_the_caller(string chunk, string start)
    {
        Quorl.SafeDoString(chunk);
        // A second chunk shows that the environment still works after the error, and Assert.Single
        // below shows that this chunk logged nothing.
        Quorl.SafeDoString("after = 1");

        Assert.StartsWith(start, Assert.Single(ErrorLines));
        Assert.Equal(1L, Global("after"));
    }

    [Fact]
    public void A_failure_of_game_code_called_from_Lua_is_logged_with_its_own_message()
    {
        // The exception crosses from C# through Lua and back; the log line must start with its own
        // message, without a chunk name and line in front.
        Quorl.GetLuaEnv()!["fail"] = new Action(() => throw new InvalidOperationException("no such goods"));

        Quorl.SafeDoString("fail()");

        Assert.StartsWith("quorl exception : no such goods\n", Assert.Single(ErrorLines));
    }

    [Fact]
    public void Restarting_hot_fix_unloads_its_module_so_its_top_level_runs_again()
    {
        // The counters are globals and not members of HotfixMain, so they survive the module being
        // unloaded and loaded again.
        AddModule("Quorl.HotfixMain", """
            loads = (loads or 0) + 1
            HotfixMain = {
                Start = function() starts = (starts or 0) + 1 end,
                Stop = function() stops = (stops or 0) + 1 end,
            }
            """);

        Quorl.StartHotfix(false);
        Quorl.StartHotfix(false);
        // The second call finds the module already loaded: its top level does not run again but
        // Start does, giving one load, two starts and a stop counter that was never set.
        Assert.Equal((1L, 2L, null), (Global("loads"), Global("starts"), Global("stops")));

        Quorl.StartHotfix(true);
        // Passing true stops the running module, unloads it, loads it afresh and starts it: loads
        // go from 1 to 2, starts from 2 to 3, and stops from nothing to 1.
        Assert.Equal((2L, 3L, 1L), (Global("loads"), Global("starts"), Global("stops")));
        Assert.Empty(Errors);
    }

    [Theory]
    [InlineData(false, "")]
    [InlineData(true, "start loaded quit")]
    public void The_scene_and_quit_handlers_are_called_only_once_the_game_has_started(bool start, string calls)
    {
        // Kept in a C# list so that the calls can still be read after Run.Dispose, whatever has
        // become of the Lua environment.
        var heard = new List<string>();
        Quorl.GetLuaEnv()!["hear"] = new Action<string>(heard.Add);
        AddModule("GameMain", """
            GameMain = {
                Start = function() hear('start') end,
                OnSceneLoaded = function() hear('loaded') end,
                OnQuit = function() hear('quit') end,
            }
            """);

        if (start)
            Quorl.StartGame();
        SceneSet.RaiseLoaded(SceneSet.ActiveScene);
        // Ending the run is what brings the quit call, so this has to come after the scene event.
        Run.Dispose();

        Assert.Equal(start, calls.Length > 0);
        Assert.Equal(calls, string.Join(' ', heard));
    }

    [Fact]
    public void Restart_gives_a_fresh_environment_that_runs_the_common_module_and_its_frame_function_again()
    {
        AddModule("Common.Main", "commons = (commons or 0) + 1\nframes = 0\nfunction OnFrame() frames = frames + 1 end");
        AddModule("GameMain", "GameMain = { Start = function() end }");
        Quorl.OnInit();
        Quorl.StartGame();
        // Exists only in the present environment, so finding it after Restart would mean that the
        // old one was kept.
        Quorl.SafeDoString("marker = 1");
        Frames(3);

        Quorl.Restart();
        Frames(2);

        Assert.False(Quorl.HasGameStart);
        Assert.Null(Global("marker"));
        // Fresh globals make commons 1 and not 2, and frames counts only the two frames after the
        // restart, not the three before it.
        Assert.Equal((1L, 2L), (Global("commons"), Global("frames")));
        Assert.Equal(1L, Evaluate("out = 1"));
        // The hot-fix module was never given; stopping it on restart is one logged error and nothing worse.
        Assert.All(ErrorLines, line => Assert.Contains("HotfixMain", line));
    }

    [Fact]
    public void The_frame_functions_get_the_frame_times_and_an_error_in_one_is_logged_every_frame()
    {
        // OnFrame stores its arguments before raising, so the times can be checked although every
        // call fails. The late and fixed functions must keep running all the same.
        AddModule("Common.Main", """
            late, fixed = 0, 0
            function OnFrame(dt, unscaled) scaled, real = dt, unscaled; error('tick') end
            function OnLateFrame() late = late + 1 end
            function OnFixedStep(step) fixed = fixed + 1; stepLength = step end
            """);
        Quorl.OnInit();
        Time.TimeScale = 0.5f;

        Frames(6);

        Assert.Equal(6, ErrorLines.Count(line => line.StartsWith("luaUpdate err : Common/Main.lua:2: tick\nstack traceback:",
            StringComparison.Ordinal)));
        Assert.Equal(6, ErrorLines.Count);
        // The times pass through float on their way to Lua, so the expected values are narrowed to
        // float and widened again to get the same rounding. At half speed the first argument is
        // half the frame time and the second is the whole of it.
        Assert.Equal((double)(float)(FrameSeconds / 2), (double)Global("scaled")!);
        Assert.Equal((double)(float)FrameSeconds, (double)Global("real")!);
        Assert.Equal(6L, Global("late"));
        // 6 half-speed frames and the 1/60 s that the entry's first frame left over make 3 fixed steps of 0.02 s.
        Assert.Equal(3L, Global("fixed"));
        Assert.Equal(0.02, (double)Global("stepLength")!, 5);
    }

    [Fact]
    public void Lua_garbage_is_collected_in_full_on_every_hundredth_frame()
    {
        // With the automatic collector stopped, the unreachable table is finalised only by an
        // explicit collection, and its __gc function counts that.
        Quorl.SafeDoString("""
            collectgarbage('stop')
            collected = 0
            setmetatable({}, { __gc = function() collected = collected + 1 end })
            """);

        // Runs up to an absolute frame number, because frames have already passed in the base
        // constructor; the next frame is the hundredth.
        while (Time.FrameCount < 99)
            Frames(1);
        Assert.Equal(0L, Global("collected"));
        Frames(1);
        Assert.Equal(1L, Global("collected"));
    }

    [Fact]
    public void Without_an_environment_nothing_runs_and_nothing_fails()
    {
        Quorl.Dispose();

        Quorl.SafeDoString("error('never')");
        Quorl.OnInit();
        Quorl.StartHotfix(true);
        Quorl.StartGame();
        // Any hundred frames in a row include a multiple of 100, so the periodic collection is
        // also reached without an environment.
        Frames(100);

        Assert.Null(Quorl.GetLuaEnv());
        Assert.False(Quorl.HasGameStart);
        Assert.Empty(Errors);
    }

    [Fact]
    public void The_Lua_component_is_read_before_the_launchers_bundle()
    {
        AddModule("Common.Main", "source = 'component'");
        AddModule("Shared", "shared = 'component'");
        // The lookup answers every path, so Shared is available from both sources and must come
        // from the component, while Only can come from the bundle alone.
        QuorlManager.UseLuaBundle(path =>
            Encoding.UTF8.GetBytes(path.EndsWith("Shared.lua.bytes", StringComparison.Ordinal)
                ? "shared = 'bundle'"
                : "only = 'bundle'"));

        Quorl.LoadScript("Shared");
        Quorl.LoadScript("Only");

        Assert.Equal(("component", "bundle"), (Global("shared"), Global("only")));
    }

    [Fact]
    public void The_Lua_bundle_is_named_by_its_package_folder() => Assert.Equal("lua.assetbundle", Quorl.AssetbundleName);
}
