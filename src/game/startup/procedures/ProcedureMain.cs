using TableTool;
using Quillmere.Framework.Events;
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;
using Quillmere.Framework.UI;

namespace Kest;

/// <summary>Runs a level: starts its play, and returns to the menu once the level raises <see cref="BackToMenu"/>.</summary>
public sealed class ProcedureMain : ProcedureBase
{
    private readonly List<int> m_needOpenUI = [];

    public bool BackToMenu { get; set; }

    public override bool UseNativeDialog => false;

    public PlayerDataModule? CachePlayerDataModule =>
        DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule);

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        BackToMenu = false;
        m_needOpenUI.Clear();
        if (!IsPlainScene(procedureOwner))
            CookWorldManager.Instance.StartEditWorld();
        GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);
        GameEntry.Event?.Subscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUIFormSuccess);
    }

    public override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        GameEntry.Event?.Unsubscribe(OpenUIFormSuccessEventArgs.EventId, OnOpenUIFormSuccess);
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        if (!BackToMenu)
            return;
        procedureOwner.SetData("NextSceneId", GameEntry.Config?.GetInt("Scene.Menu") ?? ProcedureChangeScene.MenuSceneId);
        ChangeState<ProcedureChangeScene>(procedureOwner);
    }

    /// <summary>A scene that is not a level, such as one of the test panel's, has no play to start.</summary>
    private static bool IsPlainScene(IFsm<ProcedureComponent> procedureOwner)
    {
        int sceneId = procedureOwner.HasData("NextSceneId") ? procedureOwner.GetData<int>("NextSceneId") : -1;
        return GameEntry.DataTable?.GetDataTable<Scenes_sceneTable>()?.GetDataRow(sceneId) is { IsGameLevel: 0 };
    }

    private void OnOpenUIFormSuccess(object? sender, GameEventArgs e)
    {
        var args = (OpenUIFormSuccessEventArgs)e;
        if (args.UIForm.Logic is TuringEditForm)
            m_needOpenUI.Remove((int)UIFormId.TurinEditForm);
        else if (args.UIForm.Logic is ResultForm)
            m_needOpenUI.Remove((int)UIFormId.ResultForm);
        else
            return;
        if (m_needOpenUI.Count != 0)
            return;
        GameWorldManager.Instance.StartEditWorld();
        GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);
    }
}
