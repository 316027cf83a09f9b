using NLua;

namespace Kest;

/// <summary>
/// A form's Lua table seen as <see cref="ILuaForm"/>: each member calls the table's function of the same name as a
/// method (the table is its first argument); a function the table lacks is skipped, and a Lua error is logged.
/// </summary>
internal sealed class LuaFormTable(LuaTable table) : ILuaForm
{
    public LuaUGUIForm? Form
    {
        get => table[(object)nameof(Form)] as LuaUGUIForm;
        set => table[(object)nameof(Form)] = value;
    }

    public int Form2
    {
        get => table[(object)nameof(Form2)] is long value ? (int)value : 0;
        set => table[(object)nameof(Form2)] = (long)value;
    }

    public void OnInit(object? userData) => Call(nameof(OnInit), userData);

    public void OnRecycle() => Call(nameof(OnRecycle));

    public void OnOpen(object? userData) => Call(nameof(OnOpen), userData);

    public void OnClose(bool isShutdown, object? userData) => Call(nameof(OnClose), isShutdown, userData);

    public void OnPause() => Call(nameof(OnPause));

    public void OnResume() => Call(nameof(OnResume));

    public void OnCover() => Call(nameof(OnCover));

    public void OnReveal() => Call(nameof(OnReveal));

    public void OnRefocus(object? userData) => Call(nameof(OnRefocus), userData);

    public void OnUpdate(float elapseSeconds, float realElapseSeconds) =>
        Call(nameof(OnUpdate), elapseSeconds, realElapseSeconds);

    public void OnDepthChanged(int uiGroupDepth, int depthInUIGroup) =>
        Call(nameof(OnDepthChanged), uiGroupDepth, depthInUIGroup);

    public void Attach(LuaUGUIForm form) => Call(nameof(Attach), form);

    private void Call(string name, params object?[] args)
    {
        if (table[(object)name] is not LuaFunction function)
            return;
        using (function)
            QuorlManager.Instance.SafeCall(function, [table, .. args]);
    }
}
