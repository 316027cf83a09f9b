using KeraLua;
using LuaState = KeraLua.Lua;

namespace Kest;

/// <summary>
/// The native half of the game's module searcher: finds a module's source through the game's loader and compiles
/// it under its asset name. It never raises a Lua error itself; the Lua half does, so that no error unwinds
/// through managed code.
/// </summary>
internal static class LuaModuleSearcher
{
    private static readonly byte[] s_ByteOrderMark = [0xEF, 0xBB, 0xBF];

    /// <summary>Returns the compiled chunk and its name; nil and a message when there is no such module;
    /// false and the compiler's message when its source does not compile.</summary>
    public static int Search(LuaState state)
    {
        string filepath = state.ReadText(1);
        string name = filepath;
        byte[]? source = QuorlManager.CustomLoader(ref filepath);
        if (source == null)
        {
            return state.Failure("\n\tno Lua asset for '" + name + "'");
        }
        if (source.AsSpan().StartsWith(s_ByteOrderMark))
            source = source[s_ByteOrderMark.Length..];
        if (state.LoadBuffer(source, "@" + filepath) != LuaStatus.OK)
        {
            state.PushBoolean(false);
            state.Insert(-2);
            return 2;
        }
        state.PushText(filepath);
        return 2;
    }
}
