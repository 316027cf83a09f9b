using Quillmere.Framework.Entity;

namespace Kest;

public sealed partial class GameWorldManager
{
    /// <summary>Leaves a completed world: the level is finished, the next one unlocked, and the game returns to the menu.</summary>
    public void BackToBluePrint()
    {
        WorldState = WorldState.NONE;
        IsShowFinishEffect = false;
        m_CurrentLevelData?.CompleteLevel();
        UnLockNextLevel();
        ClearWorld();
        GameEntry.Entity?.HideAllLoadedEntities();
        RaiseBackToMenu();
    }

    /// <summary>Quits the world without completing the level or unlocking anything.</summary>
    public void QutiToBack()
    {
        WorldState = WorldState.NONE;
        ClearWorld();
        GameEntry.Entity?.HideAllLoadedEntities();
        RaiseBackToMenu();
    }

    /// <summary>Unlocks the level after a finished one; level 1 unlocks nothing.</summary>
    public void UnLockNextLevel()
    {
        if (m_CurrentLevelData is not { IsFinished: true, Id: >= 2 })
            return;
        CachePlayerDataModule?.GetLevelDataById(CurrentLevelId + 1)?.UnLockLevel();
    }

    /// <summary>Forgets the visit: its state, its shown items, its form and container, and its level.</summary>
    public void ClearWorld()
    {
        WorldState = WorldState.NONE;
        // A start still waiting for its form would otherwise go on into the next visit's world.
        StopRoutine(m_Starting);
        m_Starting = null;
        m_IsStarted = false;
        m_CombineIsGing = false;
        m_WillShowEnity.Clear();
        m_HadShowEnity.Clear();
        m_HadShowEnityItem.Clear();
        m_CurrentOperateState = null;
        TurningForm?.Clear();
        m_TurningForm = null;
        Combine?.Reset();
        m_Combine = null;
        m_CurrentLevelData = null;
        CurrentLevelId = -1;
        GameEntry.UI.CloseUIForm(UIFormId.TurinEditForm);
        // Unsubscribed before the leave operations hide the entities, so those hides leave the layout as it is.
        GameEntry.Event?.Unsubscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameEntry.Event?.Unsubscribe(HideEntityCompleteEventArgs.EventId, OnHideEntityComplete);
    }

    /// <summary>Marks the level finished; the layout of placed goods stays in memory.</summary>
    public void SaveWorld() => m_CurrentLevelData?.CompleteLevel();

    /// <summary>Asked for by the result form's replay confirmation; the world has nothing to replay.</summary>
    public void ReplayWorld() { }

    private static void RaiseBackToMenu()
    {
        if (GameEntry.Procedure?.CurrentProcedure is ProcedureMain main)
            main.BackToMenu = true;
    }
}
