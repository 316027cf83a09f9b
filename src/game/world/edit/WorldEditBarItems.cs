namespace Kest;

/// <summary>A bar item for a kind of world item: its name from the language tables, a common and a selected look.</summary>
public sealed class WorldEditGroupBarItem : ButtonBarBaseItem
{
    public SceneObject? m_Common;
    public SceneObject? m_Selected;
    public Text? m_GoupName;

    private WorldItemType m_item = WorldItemType.NONE;

    public WorldItemType Item => m_item;

    public override void Init(int index, ButtonBar bar)
    {
        base.Init(index, bar);
        m_item = (WorldItemType)index;
        int textId = m_item switch
        {
            WorldItemType.Floor => 1023,
            WorldItemType.MainBuilding => 1024,
            WorldItemType.UpDecoration => 1025,
            WorldItemType.SideDecoration => 1035,
            _ => 0,
        };
        if (textId != 0 && m_GoupName != null)
            m_GoupName.Value = LanguageManager.Instance.GetInfoByID(textId);
    }

    public override void SetSelectState(ButtonBarState state) => m_State = EditBarLooks.Select(m_State, state, m_Common, m_Selected);

    public override void SetFinishState(int state) { }
}

/// <summary>A bar item for an edit type, with a common and a selected look.</summary>
public sealed class WorldEditTypeBarItem : ButtonBarBaseItem
{
    public SceneObject? m_Common;
    public SceneObject? m_Selected;

    public override void SetSelectState(ButtonBarState state) => m_State = EditBarLooks.Select(m_State, state, m_Common, m_Selected);

    public override void SetFinishState(int state) { }
}

/// <summary>The looks the editor's bar items switch between.</summary>
internal static class EditBarLooks
{
    /// <summary>The state after asking for <paramref name="wanted"/>: none and common show the common look, selected the selected one.</summary>
    public static ButtonBarState Select(ButtonBarState current, ButtonBarState wanted, SceneObject? common, SceneObject? selected)
    {
        if (wanted == current)
            return current;
        if (wanted is ButtonBarState.NONE or ButtonBarState.Common or ButtonBarState.Selected)
        {
            common?.SetActive(wanted != ButtonBarState.Selected);
            selected?.SetActive(wanted == ButtonBarState.Selected);
        }
        return wanted;
    }
}
