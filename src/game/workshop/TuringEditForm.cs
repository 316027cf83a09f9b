namespace Kest;

/// <summary>The workshop form: its result view, its item panel and its end view mirror the world's state.</summary>
public sealed partial class TuringEditForm : UGuiForm
{
    [Serialized] private SceneObject? m_ItemSelectPanel;
    [Serialized] private SceneObject? m_Target;
    [Serialized] private SceneObject? m_EndUI;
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
        m_EndUI?.SetActive(false);
    }

    /// <summary>Releases what the views hold.</summary>
    public void Clear() => m_currentState = WorldState.NONE;

    public void SetWorldState(WorldState state)
    {
        if (state == m_currentState)
            return;
        bool fromNone = m_currentState == WorldState.NONE;
        switch (state)
        {
            case WorldState.Turning:
                m_ItemSelectPanel?.SetActive(false);
                m_Target?.SetActive(fromNone);
                if (fromNone)
                    SceneObject.SetActive(true);
                break;
            case WorldState.Edit:
                m_ItemSelectPanel?.SetActive(!fromNone);
                m_Target?.SetActive(fromNone);
                break;
            case WorldState.Show:
                SceneObject.SetActive(false);
                break;
        }
        m_currentState = state;
    }

    public void ShowWorldItemSelectPanel()
    {
        m_ItemSelectPanel?.SetActive(true);
        m_ItemSelectPanelShowState = 1;
    }

    public void HideWorldItemSelectPanel()
    {
        m_ItemSelectPanel?.SetActive(false);
        m_ItemSelectPanelShowState = 0;
    }

    public void ShowResult() => m_Target?.SetActive(true);

    public void HideResult() => m_Target?.SetActive(false);

    public void ShowEndUI()
    {
        m_ItemSelectPanel?.SetActive(false);
        m_Target?.SetActive(false);
        m_EndUI?.SetActive(true);
    }

    /// <summary>Hides the item panel's entry of the goods image with that name.</summary>
    public void HideSelectItemByName(string name)
    {
        if (m_ItemSelectPanel?.Transform.Find(name) is { } entry)
            entry.SceneObject.SetActive(false);
    }
}
