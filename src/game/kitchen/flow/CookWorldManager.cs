using System.Collections;

namespace Kest;

/// <summary>
/// Runs the kitchen of a level across scene changes: waits for the level's <see cref="CookSystem"/>, shows
/// its start panel, and at the end marks the level finished and asks for the menu.
/// </summary>
public sealed class CookWorldManager : MonoSingleton<CookWorldManager>
{
    /// <summary>Game seconds between finding the kitchen and showing its start panel.</summary>
    private const float StartDelay = 1f;

    public int CurrentLevelId;

    private LevelData? m_CurrentLevelData;
    private CookSystem? m_CookController;
    private bool m_IsStarted;
    private Routine? m_Starting;

    /// <summary>The level being cooked, looked up when play starts; owned by the player data.</summary>
    public LevelData? CurrentLevelData => m_CurrentLevelData;

    public CookSystem? CookController
    {
        get => m_CookController;
        set => m_CookController = value;
    }

    public bool IsStarted => m_IsStarted;

    public PlayerDataModule? CachePlayerDataModule =>
        DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule);

    /// <summary>Starts the kitchen of the current level once; it waits as long as the scene has no kitchen.</summary>
    public void StartEditWorld()
    {
        if (m_IsStarted)
            return;
        m_IsStarted = true;
        m_Starting = StartRoutine(Starting());
    }

    /// <summary>
    /// Ends a level's visit however it ended: a kitchen left part-way stops and lets go of the pointer, and a wait
    /// for a kitchen that never came (a workshop has none) ends, so that the next visit starts its own.
    /// </summary>
    public void EndVisit()
    {
        StopRoutine(m_Starting);
        m_Starting = null;
        if (EngineObject.Exists(m_CookController))
            m_CookController.Reset();
        m_CookController = null;
        m_IsStarted = false;
    }

    private IEnumerator Starting()
    {
        while (!EngineObject.Exists(m_CookController))
            yield return null;
        m_CurrentLevelData = CachePlayerDataModule?.GetLevelDataById(CurrentLevelId);
        yield return Wait.Seconds(StartDelay);
        if (EngineObject.Exists(m_CookController))
            m_CookController.Begin();
    }

    /// <summary>Ends the level's play: marks the level finished, resets the kitchen and asks for the menu.</summary>
    public void BackToBluePrint()
    {
        m_CurrentLevelData?.CompleteLevel();
        if (EngineObject.Exists(m_CookController))
            m_CookController.Reset();
        m_CookController = null;
        if (GameEntry.Procedure?.CurrentProcedure is ProcedureMain main)
            main.BackToMenu = true;
        m_IsStarted = false;
    }

    /// <summary>Marks the current level finished.</summary>
    public void SaveWorld() => m_CurrentLevelData?.CompleteLevel();
}
