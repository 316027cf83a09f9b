using NLua;
using NLua.Exceptions;

namespace Kest;

/// <summary>Passes the engine's per-frame, after-frame and fixed-step calls on to three global functions of Lua.</summary>
public sealed class LuaUpdater : Component
{
    /// <summary>The Lua globals called every frame, after every frame and at every fixed step.</summary>
    public const string UpdateFunctionName = "OnFrame";
    public const string LateUpdateFunctionName = "OnLateFrame";
    public const string FixedUpdateFunctionName = "OnFixedStep";

    private LuaFunction? luaUpdate;
    private LuaFunction? luaLateUpdate;
    private LuaFunction? luaFixedUpdate;

    public void OnInit(NLua.Lua luaEnv) => Restart(luaEnv);

    /// <summary>Reads the three functions afresh from the environment's globals; an absent one is not called.</summary>
    public void Restart(NLua.Lua luaEnv)
    {
        OnDispose();
        luaUpdate = luaEnv[UpdateFunctionName] as LuaFunction;
        luaLateUpdate = luaEnv[LateUpdateFunctionName] as LuaFunction;
        luaFixedUpdate = luaEnv[FixedUpdateFunctionName] as LuaFunction;
    }

    public void OnDispose()
    {
        luaUpdate?.Dispose();
        luaLateUpdate?.Dispose();
        luaFixedUpdate?.Dispose();
        luaUpdate = null;
        luaLateUpdate = null;
        luaFixedUpdate = null;
    }

    protected override void OnFrame() => Call(luaUpdate, "luaUpdate err : ", Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void OnLateFrame() => Call(luaLateUpdate, "luaLateUpdate err : ");

    protected override void OnFixedStep() => Call(luaFixedUpdate, "luaFixedUpdate err : ", Time.FixedDeltaTime);

    protected override void OnDestroyed() => OnDispose();

    private static void Call(LuaFunction? function, string errorPrefix, params object[] args)
    {
        if (function == null)
            return;
        try
        {
            function.Call(args);
        }
        catch (LuaException e)
        {
            Logger.LogError(LuaErrorText.Line(errorPrefix, e));
        }
    }
}
