namespace Kest;

/// <summary>
/// The diorama of a workshop level: its placement slots, its finished show content and its camera rig, switched for
/// the world's states. Goods are placed one slot at a time, in slot order.
/// </summary>
public sealed partial class TurningWorldContainer : Component
{
    [Serialized] private GameWorldCameraContainer? m_CameraController;
    [Serialized] private Transform? m_EditContent;
    [Serialized] private Transform? m_ShowContent;
    private readonly List<CombineItemController> m_EditList = [];
    private readonly Dictionary<string, int> m_ItemState = [];
    private WorldState m_CombineState = WorldState.NONE;
    private int m_FlickIndex = -1;

    public GameWorldCameraContainer? CameraController => m_CameraController;

    /// <summary>The state the container shows.</summary>
    public WorldState CombineState => m_CombineState;

    public IReadOnlyList<CombineItemController> Slots => m_EditList;

    /// <summary>The slot that was last made to flicker; -1 for none.</summary>
    public int FlickIndex => m_FlickIndex;

    protected override void OnCreated() => GameWorldManager.Instance.Combine = this;

    public void Init()
    {
        m_CameraController?.Init();
        m_EditList.Clear();
        m_ItemState.Clear();
        if (m_EditContent == null)
            return;
        foreach (Transform child in m_EditContent.Children)
        {
            if (child.SceneObject.GetComponent<CombineItemController>() is not { } slot)
                continue;
            slot.Init();
            m_EditList.Add(slot);
            m_ItemState[child.SceneObject.Name] = 0;
        }
    }

    /// <summary>Shows a world state: the camera rig drops the old state's gestures and takes up the new one's.</summary>
    public void SwitchCobineState(WorldState state)
    {
        if (state == m_CombineState)
            return;
        m_CameraController?.RemoveGensuture(m_CombineState);
        switch (state)
        {
            case WorldState.Show:
                SetContents(show: true, edit: false);
                m_CameraController?.AddGensuture(state);
                GameWorldManager.Instance.ShowTurnForm();
                GameWorldManager.Instance.TurningForm?.ShowEndUI();
                break;
            case WorldState.Edit:
                SetContents(show: false, edit: true);
                m_CameraController?.AddGensuture(state);
                PrepareNext(0);
                break;
            case WorldState.Turning:
                SetContents(show: false, edit: false);
                m_CameraController?.AddGensuture(state);
                break;
        }
        m_CombineState = state;
    }

    /// <summary>Makes the slot flicker as the next to fill; nothing past the last slot.</summary>
    public void PrepareNext(int nextId)
    {
        if (nextId >= m_EditList.Count || nextId < 0)
            return;
        m_FlickIndex = nextId;
        m_EditList[nextId].StartFlickEffect();
    }

    /// <summary>Places the goods of that name: 1 placed, 0 no slot of that name, -1 that slot was already done.</summary>
    public int ShowItemByName(string name)
    {
        if (m_ItemState.TryGetValue(name, out int done) && done > 0)
            return -1;
        int result = 0;
        for (int i = 0; i < m_EditList.Count; i++)
        {
            CombineItemController slot = m_EditList[i];
            if (!EngineObject.Exists(slot) || slot.Name != name)
                continue;
            slot.Finish();
            result = 1;
            if (m_ItemState.ContainsKey(name))
                m_ItemState[name] = 1;
            PrepareNext(i + 1);
            break;
        }
        if (m_ItemState.Values.Count(v => v > 0) == m_EditList.Count)
            GameWorldManager.Instance.ChangeState(WorldState.Show);
        return result;
    }

    public void HideOperate()
    {
        m_CameraController?.StopAllRoutines();
        SwitchCobineState(WorldState.NONE);
    }

    public void Reset()
    {
        m_CombineState = WorldState.NONE;
        m_EditList.Clear();
        m_ItemState.Clear();
        m_CameraController?.Reset();
        m_FlickIndex = -1;
    }

    private void SetContents(bool show, bool edit)
    {
        m_ShowContent?.SceneObject.SetActive(show);
        m_EditContent?.SceneObject.SetActive(edit);
    }
}
