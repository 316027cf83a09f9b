using TableTool;
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;

namespace Kest;

/// <summary>
/// Runs a level: starts its kitchen, and returns to the menu once the level raises <see cref="BackToMenu"/>. A
/// workshop's world is started by its own form as it opens, so no other form that opens here can start one.
/// </summary>
public sealed class ProcedureMain : ProcedureBase
{
    public bool BackToMenu { get; set; }

    public override bool UseNativeDialog => false;

    public PlayerDataModule? CachePlayerDataModule =>
        DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule);

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        BackToMenu = false;
        if (!IsPlainScene(procedureOwner))
            CookWorldManager.Instance.StartEditWorld();
        GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);
    }

    public override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        base.OnLeave(procedureOwner, isShutdown);
        // However the level was left, its kitchen stops before its scene goes, and the next visit starts afresh.
        if (!isShutdown)
            CookWorldManager.Instance.EndVisit();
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
}
