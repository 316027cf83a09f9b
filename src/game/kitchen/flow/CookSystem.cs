using Kest;

/// <summary>
/// The kitchen of one level scene: plays its ordered steps from the start panel to the last one, and keeps the
/// scores and totals that the steps and their panels share.
/// </summary>
public sealed partial class CookSystem : Component
{
    /// <summary>How fast the timing lanes scroll, in lane units per second.</summary>
    public const int SliceTraceSpeed = 385;

    /// <summary>Seconds between two judgements of the baking gauge.</summary>
    public const float CookBakeStep = 0.5f;

    /// <summary>Seconds that a baking run lasts.</summary>
    public const float CookBakeTotalTime = 10f;

    private static readonly PerRun<CookSystem?> s_Instance = new();

    public List<CookBaseState> m_States = [];
    public CookUIController? m_UIController;

    private CookBaseState? m_CurrentState;
    private int m_stateIndex = -1;

    /// <summary>The registered system, else the first in the loaded scenes, else a new one.</summary>
    public static CookSystem Instance
    {
        get
        {
            if (EngineObject.Exists(s_Instance.Value))
                return s_Instance.Value;
            return SceneObject.FindComponent<CookSystem>() ?? new SceneObject("CookSystem").AddComponent<CookSystem>();
        }
    }

    public CookBaseState? CurrentState => m_CurrentState;

    public int StateIndex => m_stateIndex;

    protected override void OnCreated()
    {
        if (EngineObject.Exists(s_Instance.Value) && s_Instance.Value != this)
        {
            EngineObject.Destroy(SceneObject);
            return;
        }
        s_Instance.Value = this;
        CookWorldManager.Instance.CookController = this;
    }

    protected override void OnDestroyed()
    {
        if (s_Instance.Value == this)
            s_Instance.Value = null;
    }

    protected override void OnFrame() => m_CurrentState?.Tick();

    /// <summary>Readies the panels and shows the start panel.</summary>
    public void Begin()
    {
        m_UIController?.Init();
        ShowStartUI();
    }

    public void ShowStartUI() => GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ShowStartUI, null);

    /// <summary>Starts the first step.</summary>
    public void Enter()
    {
        Vostrel.Events.GameStart.Call();
        if (m_States.Count == 0)
            return;
        m_stateIndex = 0;
        m_CurrentState = m_States[0];
        m_CurrentState.Enter();
    }

    /// <summary>Ends the current step and enters the next; the last step stays current.</summary>
    public void SwitchNextState()
    {
        if (m_stateIndex + 1 >= m_States.Count)
            return;
        m_stateIndex++;
        CookBaseState? old = m_CurrentState;
        old?.Reset();
        old?.Exit();
        m_CurrentState = m_States[m_stateIndex];
        m_CurrentState.Enter();
    }

    /// <summary>Whether the current step is the last one.</summary>
    public bool IsEnd() => m_stateIndex >= m_States.Count - 1;

    /// <summary>Stops the kitchen; the stored scores stay as they are.</summary>
    public void Reset()
    {
        if (m_CurrentState != null)
        {
            m_CurrentState.Exit();
            m_CurrentState.Reset();
        }
        m_CurrentState = null;
        m_stateIndex = -1;
        m_UIController?.Clear();
        m_UIController = null;
        m_SliceScore = 0;
    }
}
