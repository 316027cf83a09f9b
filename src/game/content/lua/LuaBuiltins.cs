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

    /// <summary>The message types that this environment's "pb" module has loaded.</summary>
    public ProtoSchemas Schemas { get; } = new();

    public static LuaBuiltins Install(NLua.Lua env)
    {
        var builtins = new LuaBuiltins();
        LuaState state = env.State;
        if (state.LoadString(SearcherChunk, "=searcher") != LuaStatus.OK)
            throw new InvalidOperationException(state.ToString(-1, false));
        state.PushCFunction(builtins.Keep(LuaModuleSearcher.Search));
        if (state.PCall(1, 0, 0) != LuaStatus.OK)
            throw new InvalidOperationException(state.ToString(-1, false));
        builtins.Preload(state, "rapidjson", s => JsonModule.Open(s, builtins));
        builtins.Preload(state, "pb", s => ProtoModule.Open(s, builtins));
        return builtins;
    }

    /// <summary>
    /// Keeps a callback from being collected while Lua may still call it, and guards it: an exception that left a
    /// native callback would end the program, so it becomes the Lua result nil and its message.
    /// </summary>
    public LuaFunction Keep(Func<LuaState, int> callback)
    {
        LuaFunction guarded = pointer =>
        {
            LuaState state = LuaState.FromIntPtr(pointer);
            try
            {
                return callback(state);
            }
            catch (Exception e)
            {
                return state.Failure(e.Message);
            }
        };
        m_Callbacks.Add(guarded);
        return guarded;
    }

    private void Preload(LuaState state, string name, Func<LuaState, int> open)
    {
        state.GetGlobal("package");
        state.GetField(-1, "preload");
        state.PushCFunction(Keep(open));
        state.SetField(-2, name);
        state.Pop(2);
    }
}
