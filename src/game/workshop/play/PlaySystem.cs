using System.Globalization;

namespace Kest;

/// <summary>
/// The lathe play of a workshop level scene: the world hands it the goods to craft, it runs turning and then the
/// evaluation, and hands the view back to the world.
/// </summary>
public sealed partial class PlaySystem : Component
{
    public const string ChiselTablePath = "Chisels/ChiselTable_";

    private static readonly PerRun<PlaySystem?> s_Instance = new(() => null);

    [Serialized] private LevelStartValueCache? startValueCache;
    [Serialized] private SceneObject? patternProjGo_1;
    [Serialized] private SceneObject? patternProjGo_2;
    [Serialized] private SceneObject? targetProjGo;
    [Serialized] private SceneObject? targetGo;
    [Serialized] private Camera? m_TuringCamera;
    [Serialized] private Light? m_TurningLight;

    /// <summary>This level's chisels, a copy of the level's table made when the lathe play first runs.</summary>
    [NotSerialized] public ChiselTable? chiselTable;

    private PlayState? currentState;
    private int m_currentItemId = -1;

    /// <summary>The registered lathe play, found among the scene's objects or made when there is none.</summary>
    public static PlaySystem Instance => SceneInstance.Get(s_Instance, "PlaySystem");

    /// <summary>The goods being crafted; -1 until the lathe is first entered.</summary>
    public int CurrentItemId => m_currentItemId;

    public SceneObject? Workpiece => targetGo;

    public Camera? TurningCamera => m_TuringCamera;

    /// <summary>Starts crafting the goods item from the beginning.</summary>
    public void Enter(int itemId)
    {
        targetGo?.SetActive(true);
        m_currentItemId = itemId;
        SetState(null);
        CreateOrChangeToNextState();
    }

    /// <summary>Takes the workpiece off the lathe.</summary>
    public void End()
    {
        targetGo?.SetActive(false);
        SetState(null);
    }

    public void SetState(PlayState? state)
    {
        currentState?.Exit();
        currentState = state;
        currentState?.Enter();
    }

    public PlayState? GetState() => currentState;

    public void ResetState() => currentState?.Reset();

    public void BackToMenu()
    {
        SetState(null);
        GameWorldManager.Instance.QutiToBack();
    }

    public void FinishCurrentTarget() => GameWorldManager.Instance.CurrentLevelData?.FinishTarget(m_currentItemId);

    /// <summary>Unlocks the main target listed after the one being crafted; nothing after the last or for an unlisted id.</summary>
    public void UnLockNextTarget()
    {
        if (GameWorldManager.Instance.CurrentLevelData is not { } level)
            return;
        List<int> targets = level.MainTargets;
        int at = targets.IndexOf(m_currentItemId);
        if (at >= 0 && at < targets.Count - 1)
            level.UnLockTarget(targets[at + 1]);
    }

    public void EnableCamera() => SetCamera(true);

    public void DisableCamera() => SetCamera(false);

    public void EnableLight() => m_TurningLight?.SceneObject.SetActive(true);

    public void DisableLight() => m_TurningLight?.SceneObject.SetActive(false);

    protected override void OnCreated()
    {
        if (!SceneInstance.Register(s_Instance, this))
            return;
        GameWorldManager.Instance.PlaySetem = this;
        LatheHost.CameraSource = () => EngineObject.Exists(this) ? m_TuringCamera : null;
    }

    protected override void OnStarted()
    {
        targetGo?.SetActive(false);
        string path = ChiselTablePath + GameWorldManager.Instance.CurrentLevelId.ToString(CultureInfo.InvariantCulture);
        chiselTable = DataAssets.LoadCopy<ChiselTable>(path, table => table.Copy());
        if (chiselTable == null)
            Logger.LogError("There is no chisel table at {0}: the lathe has no chisels.", path);
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Init_Chisel, null);
    }

    protected override void OnFrame() => currentState?.Update();

    protected override void OnDestroyed() => SceneInstance.Forget(s_Instance, this);

    private void SetCamera(bool on)
    {
        if (m_TuringCamera != null)
            m_TuringCamera.Enabled = on;
    }
}
