using Quillmere.Framework.Events;
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;
using Quillmere.Framework.UI;

namespace Kest;

/// <summary>Shows the menu of levels and, when one is picked, asks for its scene.</summary>
public sealed class ProcedureMenu : ProcedureBase
{
    private bool m_StartGame;
    private MenuForm? m_MenuForm;
    private int m_LevelId = -1;
    private int m_SceneId = -1;

    public override bool UseNativeDialog => false;

    /// <summary>Starts a level from the menu; the last call before the next update wins.</summary>
    public void StartGame(int levelId)
    {
        m_StartGame = true;
        m_LevelId = levelId;
        m_SceneId = -1;
        CookWorldManager.Instance.CurrentLevelId = levelId;
    }

    /// <summary>Leaves the menu for a scene that is not a level, such as one that the test panel opens.</summary>
    public void OpenScene(int sceneId)
    {
        m_StartGame = true;
        m_LevelId = -1;
        m_SceneId = sceneId;
        CookWorldManager.Instance.CurrentLevelId = -1;
    }

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        m_StartGame = false;
        GameEntry.UI.OpenUIForm(UIFormId.MenuForm);
        GameEntry.Event?.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUIFormSuccess);
    }

    public override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        m_StartGame = false;
        GameEntry.Event?.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUIFormSuccess);
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (!m_StartGame)
            return;
        LevelData? level = DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule)?.GetLevelDataById(m_LevelId);
        procedureOwner.SetData("NextSceneId", m_SceneId > 0 ? m_SceneId : level?.Config?.SceneId ?? -1);
        ChangeState<ProcedureChangeScene>(procedureOwner);
    }

    private void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        var args = (OpenUIFormSuccessEventArgs)e;
        m_MenuForm = args.UIForm.Logic as MenuForm;
        if (m_MenuForm == null)
            return;
        GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);
        Logger.Log("The menu is open.");
    }
}
