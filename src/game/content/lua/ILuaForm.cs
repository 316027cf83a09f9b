namespace Kest;

/// <summary>What a form's Lua table answers: the form it belongs to, a second value slot and the form's lifecycle.</summary>
public interface ILuaForm
{
    LuaUGUIForm? Form { get; set; }

    int Form2 { get; set; }

    void OnInit(object? userData);

    void OnRecycle();

    void OnOpen(object? userData);

    void OnClose(bool isShutdown, object? userData);

    void OnPause();

    void OnResume();

    void OnCover();

    void OnReveal();

    void OnRefocus(object? userData);

    void OnUpdate(float elapseSeconds, float realElapseSeconds);

    void OnDepthChanged(int uiGroupDepth, int depthInUIGroup);

    /// <summary>Called once, before <see cref="OnInit"/>, with the form.</summary>
    void Attach(LuaUGUIForm form);
}
