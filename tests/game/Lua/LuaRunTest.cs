using Kest;

namespace Quillmere.Tests.Game.Lua;

/// <summary>
/// A fresh run with the start scene's entry object and its Lua component, to which a test adds module sources as
/// the preload would.
/// </summary>
public abstract class LuaRunTest : RunTest
{
    protected LuaRunTest(bool withLuaComponent = true)
    {
        if (!withLuaComponent)
            return;
        var entry = new SceneObject("GameEntry");
        LuaAssets = entry.AddComponent<LuaComponent>();
        entry.AddComponent<GameEntry>();
        Frames(1);
    }

    protected LuaComponent? LuaAssets { get; }

    protected static QuorlManager Quorl => QuorlManager.Instance;

    protected static string AssetPath(string moduleName) => $"Assets/AssetsPackage/Lua/{moduleName.Replace('.', '/')}.lua.bytes";

    protected void AddModule(string moduleName, string source) =>
        LuaAssets!.AddLuaAssets(AssetPath(moduleName), TextAsset.FromText(source, AssetPath(moduleName)));

    protected static object? Global(string name) => Quorl.GetGlobal(name);

    /// <summary>Runs a chunk and gives the global it leaves in <c>out</c>.</summary>
    protected static object? Evaluate(string chunk)
    {
        Quorl.SafeDoString("out = nil\n" + chunk);
        return Global("out");
    }

    /// <summary>Calls a function that reports failure by result, as "true:" and its message when it gave nil.</summary>
    protected static string? FailureOf(string prelude, string call) =>
        (string?)Evaluate($"{prelude}\nlocal value, why = {call}\nout = tostring(value == nil) .. ':' .. tostring(why)");

    protected List<string> ErrorLines => Errors.Select(e => e.Message).ToList();
}
