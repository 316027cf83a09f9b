/*
 * Carries out a scene change as one state of the procedure state machine. OnEnter clears the old
 * sounds, entities and scenes, reads the target id from "NextSceneId" and starts the load, so that
 * value must be set before this state is entered. The load events report back to the handlers, and
 * OnUpdate moves on to ProcedureMenu or ProcedureMain once the success handler has set the
 * completion flag. A failure leaves that flag unset, so the procedure stays here until the player
 * answers.
 */
using Quillmere.Framework.Events;
using Quillmere.Framework.Fsm;
using Quillmere.Framework.Procedure;
using Quillmere.Framework.Scene;
using TableTool;

namespace Kest;

/// <summary>
/// Leaves the current scene wholly and loads the next one, with its music, behind the loading form. A level that
/// cannot be loaded is named to the player and leads back to the menu.
/// </summary>
public sealed class ProcedureChangeScene : ProcedureBase
{
    /// <summary>
    /// A target with this id leads to ProcedureMenu, any other to ProcedureMain. It is also the way
    /// back after a failed level when there is no configuration to ask.
    /// </summary>
    public const int MenuSceneId = 1;

    private bool m_ChangeToMenu;
    private bool m_IsChangeSceneComplete;
    /// <summary>
    /// Taken from the scene's table row; zero or less means that no music is started.
    /// </summary>
    private int m_BackgroundMusicId;
    /// <summary>
    /// Set by the first failure after an entry, so that a further one does not open a second
    /// message; OnEnter clears it.
    /// </summary>
    private bool m_Failed;

    public override bool UseNativeDialog => false;

    public override void OnEnter(IFsm<ProcedureComponent> procedureOwner)
    {
        base.OnEnter(procedureOwner);
        GameEntry.UI.OpenUIForm(UIFormId.LoadingForm);
        m_IsChangeSceneComplete = false;
        m_Failed = false;
        // Subscribed before the load starts, so that no result is missed. Each subscription has
        // its counterpart in OnLeave.
        GameEntry.Event?.Subscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        GameEntry.Event?.Subscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        GameEntry.Event?.Subscribe(LoadSceneUpdateEventArgs.EventId, OnLoadSceneUpdate);
        GameEntry.Event?.Subscribe(LoadSceneDependencyAssetEventArgs.EventId, OnLoadSceneDependencyAsset);

        // Those still loading are dropped along with the loaded ones, or they could turn up in the
        // next scene.
        GameEntry.Sound?.StopAllLoadingSounds();
        GameEntry.Sound?.StopAllLoadedSounds();
        GameEntry.Entity?.HideAllLoadingEntities();
        GameEntry.Entity?.HideAllLoadedEntities();

        if (GameEntry.Scene is { } scenes)
        {
            foreach (string loaded in scenes.GetLoadedSceneAssetNames())
                scenes.UnloadScene(loaded);
        }
        // What the old scenes alone held is garbage now: it is collected here, behind the loading form, rather than
        // lying on beside the next scene's content until the collector next comes round to it.
        ResourcesManager.Unload();
        // A game speed changed in the old scene must not carry over into the next.
        GameEntry.Base?.ResetNormalGameSpeed();

        int sceneId = procedureOwner.GetData<int>("NextSceneId");
        // Set before the row is looked up, because Fail reads it to choose between the restart
        // notice and the way back to the menu.
        m_ChangeToMenu = sceneId == MenuSceneId;
        // A missing table gives null just as a missing row does, and both end in Fail.
        Scenes_sceneTable? row = GameEntry.DataTable?.GetDataTable<Scenes_sceneTable>()?.GetDataRow(sceneId);
        if (row == null)
        {
            Fail($"scene {sceneId}", "the scene table has no such row");
            return;
        }
        // Passing this as user data lets the handlers tell their own load from others.
        GameEntry.Scene?.LoadScene(AssetUtility.GetSceneAsset(row.AssetName ?? ""), Constant.AssetPriority.SceneAsset, this);
        m_BackgroundMusicId = row.MusicId;
    }

    /// <summary>
    /// Also called directly by the alert's callback in Fail, so it has to undo all that OnEnter
    /// subscribed.
    /// </summary>
    public override void OnLeave(IFsm<ProcedureComponent> procedureOwner, bool isShutdown)
    {
        GameEntry.Event?.Unsubscribe(LoadSceneSuccessEventArgs.EventId, OnLoadSceneSuccess);
        GameEntry.Event?.Unsubscribe(LoadSceneFailureEventArgs.EventId, OnLoadSceneFailure);
        GameEntry.Event?.Unsubscribe(LoadSceneUpdateEventArgs.EventId, OnLoadSceneUpdate);
        GameEntry.Event?.Unsubscribe(LoadSceneDependencyAssetEventArgs.EventId, OnLoadSceneDependencyAsset);
        base.OnLeave(procedureOwner, isShutdown);
    }

    public override void OnUpdate(IFsm<ProcedureComponent> procedureOwner, float elapseSeconds, float realElapseSeconds)
    {
        base.OnUpdate(procedureOwner, elapseSeconds, realElapseSeconds);
        // The event handler only sets the flag; the change of state waits for an update, where the
        // state machine is at hand.
        if (!m_IsChangeSceneComplete)
            return;
        if (m_ChangeToMenu)
            ChangeState<ProcedureMenu>(procedureOwner);
        else
            ChangeState<ProcedureMain>(procedureOwner);
    }

    private void OnLoadSceneSuccess(object? sender, GameEventArgs e)
    {
        var args = (LoadSceneSuccessEventArgs)e;
        // A scene loaded by someone else raises the same event and must not complete this change.
        if (args.UserData != this)
            return;
        if (m_BackgroundMusicId > 0)
            GameEntry.Sound.PlayMusic(m_BackgroundMusicId);
        m_IsChangeSceneComplete = true;
    }

    private void OnLoadSceneFailure(object? sender, GameEventArgs e)
    {
        var args = (LoadSceneFailureEventArgs)e;
        if (args.UserData == this)
            Fail(args.SceneAssetName, args.ErrorMessage);
    }

    private void OnLoadSceneUpdate(object? sender, GameEventArgs e) { }

    private void OnLoadSceneDependencyAsset(object? sender, GameEventArgs e) { }

    /// <summary>Names the scene that did not load; a level leads back to the menu, the menu itself offers a restart.</summary>
    private void Fail(string what, string message)
    {
        if (m_Failed)
            return;
        m_Failed = true;
        Logger.LogError("The scene {0} could not be loaded: {1}", what, message);
        // Going back to the menu would only repeat the load that just failed, so here the retry
        // restarts the game.
        if (m_ChangeToMenu)
        {
            StartupNotice.Show(LaunchText.SceneFailed(what), retry: () => GameEntry.Base?.Shutdown(Quillmere.Framework.ShutdownType.Restart));
            return;
        }
        var alert = new CommonAlertData
        {
            alertContent = LaunchText.LevelFailed(),
            callBackFunc = () =>
            {
                GameEntry.UI.CloseUIForm(UIFormId.CommonAlertForm);
                // If another procedure has taken over by the time the player answers, the alert
                // just closes.
                if (GameEntry.Procedure?.CurrentProcedure == this && GameEntry.Procedure.ProcedureFsm is { } fsm)
                {
                    fsm.SetData("NextSceneId", GameEntry.Config?.GetInt("Scene.Menu") ?? MenuSceneId);
                    // Re-enters this same state by hand. OnLeave comes first so that the handlers
                    // are not subscribed twice; OnEnter then clears the failure flag and reads the
                    // new id. After a failed level 5 with a menu id of 1, m_ChangeToMenu becomes
                    // true and a successful load ends in ProcedureMenu.
                    OnLeave(fsm, false);
                    OnEnter(fsm);
                }
            },
        };
        // The loading form gives way to the alert; OnEnter opens it again for the menu's load.
        GameEntry.UI.CloseUIForm(UIFormId.LoadingForm);
        GameEntry.UI.OpenUIForm(UIFormId.CommonAlertForm, alert);
    }
}
