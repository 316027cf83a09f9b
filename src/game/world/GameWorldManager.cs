using System.Collections;
using Quillmere.Framework.Entity;

namespace Kest;

/// <summary>
/// Coordinates the world of a workshop level: starts it once the level scene's lathe, form and container have
/// registered, switches its states, shows crafted goods as world items, and leaves the world again.
/// </summary>
public sealed partial class GameWorldManager : MonoSingleton<GameWorldManager>
{
    /// <summary>Most world item entities recorded as shown.</summary>
    public const int MaxLimitCount = 3000;

    /// <summary>The last world entity id handed out; 1000 before any world starts.</summary>
    private static readonly PerRun<int> m_WorldSerialBeginId = new(() => 1000);

    private readonly Dictionary<int, List<int>> m_WillShowEnity = [];
    private readonly Dictionary<int, List<int>> m_HadShowEnity = [];
    private readonly Dictionary<int, WorldStageItem> m_HadShowEnityItem = [];
    private PlaySystem? m_PlaySetem;
    private TuringEditForm? m_TurningForm;
    private TurningWorldContainer? m_Combine;
    private Camera? m_CombineCamera;
    private bool m_IsStarted;
    private Routine? m_Starting;
    private bool m_CombineIsGing;
    private LevelData? m_CurrentLevelData;
    private WorldOpeateState? m_CurrentOperateState;

    public WorldEditType EditType { get; set; } = WorldEditType.PAN_XZ;

    public WorldState WorldState { get; set; } = WorldState.NONE;

    public int CurrentLevelId { get; set; } = -1;

    /// <summary>Whether entering Show plays the finish effect; set once the last slot has been filled.</summary>
    public bool IsShowFinishEffect { get; set; }

    public PlaySystem? PlaySetem
    {
        get => EngineObject.Exists(m_PlaySetem) ? m_PlaySetem : null;
        set => m_PlaySetem = value;
    }

    public TuringEditForm? TurningForm
    {
        get => EngineObject.Exists(m_TurningForm) ? m_TurningForm : null;
        set => m_TurningForm = value;
    }

    public TurningWorldContainer? Combine
    {
        get => EngineObject.Exists(m_Combine) ? m_Combine : null;
        set => m_Combine = value;
    }

    /// <summary>The camera of the container's camera rig, taken when the world starts.</summary>
    public Camera? CombineCamera
    {
        get => m_CombineCamera;
        set => m_CombineCamera = value;
    }

    /// <summary>An item of the form's item panel is being dragged: the camera rig leaves its gestures alone meanwhile.</summary>
    public bool CombineIsGoing
    {
        get => m_CombineIsGing;
        set => m_CombineIsGing = value;
    }

    public LevelData? CurrentLevelData => m_CurrentLevelData;

    public WorldOpeateState? CurrentOperateState => m_CurrentOperateState;

    public int HadShowEntityCount => m_HadShowEnity.Values.Sum(list => list.Count);

    public PlayerDataModule? CachePlayerDataModule =>
        DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule);

    /// <summary>Starts the world of <see cref="CurrentLevelId"/> once; a second call in the same visit does nothing.</summary>
    public void StartEditWorld()
    {
        if (m_IsStarted)
            return;
        m_IsStarted = true;
        m_WorldSerialBeginId.Value = GenerateEntityIdByLevelId(CurrentLevelId);
        m_Starting = StartRoutine(StartWorld());
    }

    public void ChangeState(WorldState state)
    {
        if (state == WorldState)
            return;
        m_CurrentOperateState?.Reset();
        m_CurrentOperateState?.Exit();
        m_CurrentOperateState = state switch
        {
            WorldState.Show => new WorldShowState(),
            WorldState.Edit => new WorldEditState(),
            WorldState.Turning => new WorldTurningState(),
            _ => null,
        };
        // Enter runs while WorldState still names the state being left.
        m_CurrentOperateState?.Enter();
        WorldState = state;
    }

    private IEnumerator StartWorld()
    {
        while (TurningForm == null || PlaySetem == null || Combine == null)
            yield return null;
        GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.Hide_OpreateUI, null);
        HideCombineContent();
        TurningWorldContainer combine = Combine;
        combine.Init();
        m_CombineCamera = combine.CameraController?.Camera;
        m_CurrentLevelData = CachePlayerDataModule?.GetLevelDataById(CurrentLevelId);
        if (m_CurrentLevelData == null)
        {
            Logger.LogError("There is no level {0} to show the world of.", CurrentLevelId);
            yield break;
        }
        GameEntry.Event?.Subscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameEntry.Event?.Subscribe(HideEntityCompleteEventArgs.EventId, OnHideEntityComplete);
        if (m_CurrentLevelData.IsFinished)
        {
            // The form mirrors Show first, which puts it away, so that entering Show can bring it back with its end
            // view: the other way round a finished level would open on a diorama with no way to leave it.
            HideTurnForm();
            TurningForm?.SetWorldState(WorldState.Show);
            ChangeState(WorldState.Show);
            yield break;
        }
        bool allCrafted = m_CurrentLevelData.TargetsIsAllFinished();
        TurningForm?.SetWorldState(allCrafted ? WorldState.Edit : WorldState.Turning);
    }
}
