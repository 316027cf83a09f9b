using KeraLua;
using LuaState = KeraLua.Lua;

namespace Kest;

/// <summary>
/// The game's native additions to one Lua environment: the module searcher that reads the game's Lua assets and
/// the built-in modules "pb" and "rapidjson". It keeps their callbacks alive for as long as the environment.
/// </summary>
internal sealed class LuaBuiltins
{
    // The searcher goes after the runtime's own; the name to look up is passed to it as data.
    private const string SearcherChunk = """
        local find = ...
        local searchers = package.searchers
        searchers[#searchers + 1] = function(name)
            local loader, extra = find(name)
            if loader == false then
                error(extra, 0)
            end
            if loader == nil then
                return extra
            end
            return loader, extra
        end
        -- Modules come only from the game's assets, never from files beside the program or native libraries.
        package.path = ''
        package.cpath = ''
        """;

    private readonly List<LuaFunction> m_Callbacks = [];

    public static LuaBuiltins Install(NLua.Lua env)
    {
        var builtins = new LuaBuiltins();
        LuaState state = env.State;
        if (state.LoadString(SearcherChunk, "=searcher") != LuaStatus.OK)
            throw new InvalidOperationException(state.ToString(-1, false));
        state.PushCFunction(builtins.Keep(LuaModuleSearcher.Search));
        if (state.PCall(1, 0, 0) != LuaStatus.OK)
            throw new InvalidOperationException(state.ToString(-1, false));
        builtins.Preload(state, "rapidjson", JsonModule.Open);
        return builtins;
    }

    /// <summary>Keeps a callback from being collected while Lua may still call it.</summary>
    public LuaFunction Keep(LuaFunction callback)
    {
        m_Callbacks.Add(callback);
        return callback;
    }

    private void Preload(LuaState state, string name, LuaFunction open)
    {
        state.GetGlobal("package");
        state.GetField(-1, "preload");
        state.PushCFunction(Keep(open));
        state.SetField(-2, name);
        state.Pop(2);
    }
}
