using System.Globalization;
using NLua;
using NLua.Exceptions;

namespace Kest;

/// <summary>
/// Owns the run's one Lua environment: makes it with the game's module loader and built-in modules, runs the
/// entry modules, collects its garbage in full every 100 frames, and turns every Lua error into an error line.
/// </summary>
public sealed class QuorlManager : MonoSingleton<QuorlManager>
{
    public const string luaAssetbundleAssetName = "Lua";
    public const string luaScriptsFolder = "LuaScripts";
    public const string commonMainScriptName = "Common.Main";
    public const string gameMainScriptName = "GameMain";
    public const string hotfixMainScriptName = "Quorl.HotfixMain";

    private const int FullCollectionEveryFrames = 100;
    private const string ChunkName = "chunk";
    private const string ErrorFormat = "quorl exception : {0}\n {1}";

    // Filled by the launcher, which loads the Lua bundle itself and has no Lua component to fill.
    private static readonly PerRun<Func<string, byte[]?>?> s_BundleSource = new();

    private NLua.Lua? luaEnv;
    private LuaUpdater? luaUpdater;
    private LuaBuiltins? m_Builtins;
    private bool m_Hooked;

    /// <summary>True once <see cref="StartGame"/> has run in the current environment.</summary>
    public bool HasGameStart { get; private set; }

    /// <summary>The name of the bundle that holds the Lua sources.</summary>
    public string AssetbundleName { get; private set; } = "";

    public override void Init()
    {
        base.Init();
        AssetbundleName = AssetBundleUtility.AssetBundlePathToAssetBundleName(
            AssetBundleUtility.PackagePathToAssetsPath(luaAssetbundleAssetName)) ?? "";
        InitLuaEnv();
        SceneSet.SceneLoaded += OnSceneLoaded;
        GameRun.Ending += OnRunEnding;
        m_Hooked = true;
    }

    /// <summary>
    /// Lets the loader read modules from a second source, by full asset path, after the Lua component: the launcher
    /// gives the bundle it has just loaded. Null forgets the source.
    /// </summary>
    public static void UseLuaBundle(Func<string, byte[]?>? readAsset) => s_BundleSource.Value = readAsset;

    /// <summary>Reads modules from a loaded bundle of Lua text assets.</summary>
    public static void UseLuaBundle(AssetBundle bundle) =>
        UseLuaBundle(path => bundle.Contains(path) ? bundle.ReadBytes(path) : null);

    internal void InitLuaEnv()
    {
        luaEnv = CreateEnvironment();
        HasGameStart = false;
        if (luaEnv == null)
            Logger.LogError("InitLuaEnv null!!!");
    }

    public NLua.Lua? GetLuaEnv() => luaEnv;

    /// <summary>Runs the common entry module and attaches the per-frame updater to the environment.</summary>
    public void OnInit()
    {
        if (luaEnv == null)
            return;
        LoadScript(commonMainScriptName);
        luaUpdater = GetComponent<LuaUpdater>() ?? SceneObject.AddComponent<LuaUpdater>();
        luaUpdater.OnInit(luaEnv);
    }

    /// <summary>Requires a module; the name reaches Lua as a value, never as part of the chunk's text.</summary>
    internal void LoadScript(string scriptName) => SafeCall("require(...)", scriptName);

    public void ReloadScript(string scriptName)
    {
        SafeCall("package.loaded[...] = nil", scriptName);
        LoadScript(scriptName);
    }

    /// <summary>Runs a chunk in the global environment; a Lua error is logged, never thrown.</summary>
    public void SafeDoString(string scriptContent)
    {
        if (luaEnv == null)
            return;
        try
        {
            luaEnv.DoString(scriptContent, ChunkName);
        }
        catch (LuaException e)
        {
            LogException(e);
        }
    }

    public void StartHotfix(bool restart)
    {
        if (luaEnv == null)
            return;
        if (restart)
        {
            StopHotfix();
            ReloadScript(hotfixMainScriptName);
        }
        else
        {
            LoadScript(hotfixMainScriptName);
        }
        SafeDoString("HotfixMain.Start()");
    }

    public void StopHotfix() => SafeDoString("HotfixMain.Stop()");

    public void StartGame()
    {
        if (luaEnv == null)
            return;
        LoadScript(gameMainScriptName);
        SafeDoString("GameMain.Start()");
        HasGameStart = true;
    }

    /// <summary>Throws the environment away and starts a fresh one with the common entry module.</summary>
    public void Restart()
    {
        StopHotfix();
        Dispose();
        InitLuaEnv();
        OnInit();
    }

    public override void Dispose()
    {
        luaUpdater?.OnDispose();
        if (luaEnv == null)
            return;
        try
        {
            luaEnv.Dispose();
        }
        catch (LuaException e)
        {
            LogException(e);
        }
        luaEnv = null;
        m_Builtins = null;
    }

    /// <summary>
    /// The module loader: turns a module name a.b into the chunk name a/b.lua and reads the asset
    /// Assets/AssetsPackage/Lua/a/b.lua.bytes from the Lua component, or else from the launcher's bundle.
    /// </summary>
    public static byte[]? CustomLoader(ref string filepath)
    {
        filepath = filepath.Replace('.', '/') + ".lua";
        string assetPath = string.Format(CultureInfo.InvariantCulture, "Assets/AssetsPackage/{0}/{1}.bytes",
            luaAssetbundleAssetName, filepath);
        byte[]? source = GameEntry.Lua?.GetLuaAsset(assetPath)?.Bytes ?? s_BundleSource.Value?.Invoke(assetPath);
        if (source == null)
            Logger.LogError("Load lua script failed : " + assetPath + ", You should preload lua assetbundle first!!!");
        return source;
    }

    /// <summary>A global of the environment, looked up by its exact name; null when absent.</summary>
    internal object? GetGlobal(string name)
    {
        if (luaEnv == null)
            return null;
        using LuaTable globals = luaEnv.GetTable("_G");
        return globals[(object)name];
    }

    /// <summary>Calls a Lua function with arguments, logging a Lua error as a chunk's error is logged.</summary>
    internal object[]? SafeCall(LuaFunction function, params object?[] args)
    {
        try
        {
            return function.Call(args);
        }
        catch (LuaException e)
        {
            LogException(e);
            return null;
        }
    }

    protected override void OnFrame()
    {
        // The runtime frees what Lua released of the game's objects on its own; the frame's work is the collection.
        if (luaEnv != null && Time.FrameCount % FullCollectionEveryFrames == 0)
            luaEnv.State.GarbageCollector(KeraLua.LuaGC.Collect, 0);
    }

    protected override void OnDestroyed()
    {
        if (m_Hooked)
        {
            SceneSet.SceneLoaded -= OnSceneLoaded;
            GameRun.Ending -= OnRunEnding;
            m_Hooked = false;
        }
        Dispose();
    }

    private void OnSceneLoaded(Scene scene)
    {
        if (luaEnv != null && HasGameStart)
            SafeDoString("GameMain.OnSceneLoaded()");
    }

    private void OnRunEnding(GameRun run)
    {
        if (luaEnv != null && HasGameStart)
            SafeDoString("GameMain.OnQuit()");
    }

    /// <summary>Runs a fixed chunk with arguments, which the chunk reads as <c>...</c>.</summary>
    private void SafeCall(string chunk, params object?[] args)
    {
        if (luaEnv == null)
            return;
        try
        {
            using LuaFunction function = luaEnv.LoadString(chunk, ChunkName);
            function.Call(args);
        }
        catch (LuaException e)
        {
            LogException(e);
        }
    }

    private NLua.Lua? CreateEnvironment()
    {
        NLua.Lua? env = null;
        try
        {
            env = new NLua.Lua { UseTraceback = true };
            // The runtime's own default turns every letter beyond ASCII into '?', in chunks and in strings both ways.
            env.State.Encoding = System.Text.Encoding.UTF8;
            env.LoadCLRPackage();
            m_Builtins = LuaBuiltins.Install(env);
            return env;
        }
        catch (Exception e) when (e is DllNotFoundException or EntryPointNotFoundException or InvalidOperationException
            or LuaException)
        {
            Logger.LogError(ErrorFormat, e.Message, e.StackTrace);
            env?.Dispose();
            m_Builtins = null;
            return null;
        }
    }

    private static void LogException(LuaException e)
    {
        (string message, string trace) = LuaErrorText.Of(e);
        Logger.LogError(ErrorFormat, message, trace);
    }
}
