namespace Kest;

/// <summary>The workshop form: its result view, its item panel and its end view mirror the world's state.</summary>
public sealed partial class TuringEditForm : UGuiForm
{
    [Serialized] private TurningItemSelectPanel? m_ItemSelectPanel;
    [Serialized] private TurningResultController? m_Target;
    [Serialized] private SceneObject? m_EndUI;
    private Canvas? m_canvas;
    private WorldState m_currentState = WorldState.NONE;
    private int m_ItemSelectPanelShowState = -1;

    /// <summary>The last world state mirrored on the form.</summary>
    public WorldState CurrentState => m_currentState;

    /// <summary>-1 before the form opened, 0 with the item panel hidden, 1 with it shown.</summary>
    public int ItemSelectPanelShowState => m_ItemSelectPanelShowState;

    public override void OnOpen(object? userData)
    {
        base.OnOpen(userData);
        Init();
        // The opening itself starts the visit's world: a form taken again from the pool opens at once, before
        // anything that waits for its opening can be listening.
        GameWorldManager.Instance.StartEditWorld();
    }

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Clear();
    }

    public void Init()
    {
        GameWorldManager.Instance.TurningForm = this;
        SetWorldState(GameWorldManager.Instance.WorldState);
        m_ItemSelectPanelShowState = 0;
        m_canvas = Transform.Parent?.SceneObject.GetComponent<Canvas>();
        m_ItemSelectPanel?.Init(m_canvas);
        m_Target?.Init(GameWorldManager.Instance.CurrentLevelId);
        m_EndUI?.SetActive(false);
    }

    /// <summary>Releases what the views hold.</summary>
    public void Clear()
    {
        m_ItemSelectPanel?.Clear();
        m_Target?.Clear();
        // A form opened again for the next visit mirrors that visit's state afresh.
        m_currentState = WorldState.NONE;
    }

    public TurningResultController? ResultView => m_Target;

    public TurningItemSelectPanel? ItemPanel => m_ItemSelectPanel;

    public void SetWorldState(WorldState state)
    {
        if (state == m_currentState)
            return;
        bool fromNone = m_currentState == WorldState.NONE;
        switch (state)
        {
            case WorldState.Turning:
                m_ItemSelectPanel?.SceneObject.SetActive(false);
                m_Target?.SceneObject.SetActive(fromNone);
                if (fromNone)
                    SceneObject.SetActive(true);
                break;
            case WorldState.Edit:
                m_ItemSelectPanel?.SceneObject.SetActive(!fromNone);
                m_Target?.SceneObject.SetActive(fromNone);
                break;
            case WorldState.Show:
                SceneObject.SetActive(false);
                break;
        }
        m_currentState = state;
    }

    public void ShowWorldItemSelectPanel()
    {
        m_ItemSelectPanel?.SceneObject.SetActive(true);
        m_ItemSelectPanelShowState = 1;
    }

    public void HideWorldItemSelectPanel()
    {
        m_ItemSelectPanel?.SceneObject.SetActive(false);
        m_ItemSelectPanelShowState = 0;
    }

    public void ShowResult()
    {
        if (m_Target == null)
            return;
        m_Target.SceneObject.SetActive(true);
        m_Target.Refresh();
    }

    public void HideResult() => m_Target?.SceneObject.SetActive(false);

    public void ShowEndUI()
    {
        m_ItemSelectPanel?.SceneObject.SetActive(false);
        m_Target?.SceneObject.SetActive(false);
        m_EndUI?.SetActive(true);
    }

    /// <summary>Hides the item panel's entry of the goods image with that name.</summary>
    public void HideSelectItemByName(string name) => m_ItemSelectPanel?.HideItemByName(name);

    public void OpenWorldItemSelectPanlClickHandler()
    {
        if (m_ItemSelectPanelShowState != 0)
            HideWorldItemSelectPanel();
        else
            ShowWorldItemSelectPanel();
    }

    public void Replay() => HideResult();

    public void BeginEditWroldHandler() => GameWorldManager.Instance.StartEditWorld();

    public void SaveWorldHandler() => GameWorldManager.Instance.SaveWorld();

    /// <summary>The back button: leaves the level unfinished; what was crafted stays crafted.</summary>
    public void BackToBluePrintHandler() => GameWorldManager.Instance.QutiToBack();

    public void FinishHandler() => GameWorldManager.Instance.BackToBluePrint();

    public void OperateCallBack(int index) => GameWorldManager.Instance.EditType = (WorldEditType)index;

    public static int GetEditorTypeByIndex(int index) => index;
}
