using System.Text;
using KeraLua;
using LuaState = KeraLua.Lua;

namespace Kest;

/// <summary>Text to and from the Lua stack as UTF-8, whatever encoding the state wrapper was given.</summary>
internal static class LuaStack
{
    public static void PushText(this LuaState state, string text) => state.PushBuffer(Encoding.UTF8.GetBytes(text));

    public static string ReadText(this LuaState state, int index) =>
        state.ToBuffer(index, false) is { } bytes ? Encoding.UTF8.GetString(bytes) : "";

    /// <summary>Returns nil and the message, the Lua way of reporting a failure by result.</summary>
    public static int Failure(this LuaState state, string message)
    {
        state.PushNil();
        state.PushText(message);
        return 2;
    }

    public static bool IsTable(this LuaState state, int index) => state.Type(index) == LuaType.Table;
}
