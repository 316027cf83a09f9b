namespace Kest;

/// <summary>
/// An interface form whose behaviour is a Lua table: at init it loads the module UI.Forms.{name of the form}, takes
/// the global of the form's name as its table, and after each lifecycle call of the base form calls the table's.
/// </summary>
public class LuaUGUIForm : UGuiForm
{
    private const string FormModulePrefix = "UI.Forms.";

    private ILuaForm? m_luaForm;

    public override void OnInit(object? userData)
    {
        base.OnInit(userData);
        string formName = FormName(SceneObject.Name);
        // The module is required by name as data rather than through a chunk with the name written into it.
        QuorlManager.Instance.LoadScript(FormModulePrefix + formName);
        m_luaForm = QuorlManager.Instance.GetGlobal(formName) is NLua.LuaTable table ? new LuaFormTable(table) : null;
        if (m_luaForm == null)
            return;
        m_luaForm.Attach(this);
        m_luaForm.OnInit(userData);
    }

    public override void OnRecycle()
    {
        base.OnRecycle();
        m_luaForm?.OnRecycle();
    }

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        m_luaForm?.OnOpen(userData);
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        m_luaForm?.OnClose(isShutdown, userData);
    }

    public override void OnPause()
    {
        base.OnPause();
        m_luaForm?.OnPause();
    }

    public override void OnResume()
    {
        base.OnResume();
        m_luaForm?.OnResume();
    }

    public override void OnCover()
    {
        base.OnCover();
        m_luaForm?.OnCover();
    }

    public override void OnReveal()
    {
        base.OnReveal();
        m_luaForm?.OnReveal();
    }

    public override void OnRefocus(object? userData)
    {
        base.OnRefocus(userData);
        m_luaForm?.OnRefocus(userData);
    }

    public override void OnUpdate(float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(elapseSeconds, realElapseSeconds);
        m_luaForm?.OnUpdate(elapseSeconds, realElapseSeconds);
    }

    public override void OnDepthChanged(int uiGroupDepth, int depthInUIGroup)
    {
        base.OnDepthChanged(uiGroupDepth, depthInUIGroup);
        m_luaForm?.OnDepthChanged(uiGroupDepth, depthInUIGroup);
    }

    /// <summary>A copy named like its template with a suffix in parentheses uses the template's module.</summary>
    internal static string FormName(string objectName)
    {
        int bracket = objectName.IndexOf('(', StringComparison.Ordinal);
        return bracket < 0 ? objectName : objectName[..bracket];
    }
}
