using System.Collections;
using Quillmere.Framework.Entity;
using Quillmere.Framework.Events;

namespace Kest;

/// <summary>
/// Opens a workshop level with everything turned and puts the free-placement editor over its diorama: the picker
/// filled from the level's steps, and the floating panel over each item the player shows.
/// </summary>
public static class WorldEditDemo
{
    /// <summary>Starts the level from the menu with all its goods crafted; false when it cannot.</summary>
    public static bool Open(int levelId)
    {
        PlayerDataModule? player = DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule);
        if (player?.GetLevelDataById(levelId) is not { } level || GameEntry.Procedure?.CurrentProcedure is not ProcedureMenu menu)
        {
            Logger.Log("The editor opens from the menu, over a workshop level.");
            return false;
        }
        level.UnlockAllTargets();
        level.FinishAllTargets();
        menu.StartGame(levelId);
        GameEntry.UI.CloseUIForm(UIFormId.MenuForm);
        GameWorldManager.Instance.StartRoutine(Run(levelId));
        return true;
    }

    private static IEnumerator Run(int levelId)
    {
        GameWorldManager world = GameWorldManager.Instance;
        while (world.CurrentLevelData?.Id != levelId || world.TurningForm == null)
            yield return null;
        world.ChangeState(WorldState.Edit);
        world.HideTurnForm();
        GameEntry.UI.OpenUIForm(UIFormId.WorldEditForm);
        WorldEditForm? form = null;
        while ((form = GameEntry.UI.GetUIForm(UIFormId.WorldEditForm) as WorldEditForm) is not { Available: true })
            yield return null;
        form.m_ItemSelectPanel?.Init();
        form.m_Target?.Init();
        form.SetWorldState(WorldState.Edit);
        form.ShowWorldItemSelectPanel();
        form.ShowResult();
        form.HideHelpEditUI();
        void Shown(object? sender, GameEventArgs e)
        {
            if (e is ShowEntitySuccessEventArgs { Entity.Logic: WorldStageItem item })
                form.ShowHelpEditUI(item);
        }
        GameEntry.Event?.Subscribe(ShowEntitySuccessEventArgs.EventId, Shown);
        while (EngineObject.Exists(form) && form.Available && world.CurrentLevelData != null)
        {
            if (form.HelpEditUIIsShow())
                form.UpdateHelpEditerUIPos();
            yield return null;
        }
        GameEntry.Event?.Unsubscribe(ShowEntitySuccessEventArgs.EventId, Shown);
        // Leaving the world takes the editor with it.
        GameEntry.UI.CloseUIForm(UIFormId.WorldEditForm);
    }
}
