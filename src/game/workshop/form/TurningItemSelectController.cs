namespace Kest;

/// <summary>One entry of the workshop form's item panel: a crafted goods item to hold and drag into the diorama.</summary>
public sealed class TurningItemSelectController : Component
{
    [Serialized] private SceneObject? m_Selected;
    [Serialized] private SceneObject? m_Normal;
    [Serialized] private Text? m_ItemName;
    [Serialized] private Image? m_Icon;
    private GoodsItem? m_item;
    private readonly LoadedSprites m_loadedAsserts = new();

    public GoodsItem? Data => m_item;

    /// <summary>The looks of a chosen and of a resting entry, as the scene gives them.</summary>
    public (SceneObject? Selected, SceneObject? Normal) Looks => (m_Selected, m_Normal);

    public Image? Icon => m_Icon;

    public void Init(GoodsItem item)
    {
        m_item = item;
        if (m_ItemName != null)
            m_ItemName.Value = item.Name;
        if (item.MetaData is { } row)
            m_loadedAsserts.Load(AssetUtility.GetGoodsIconAsset((WorldItemType)item.Type, row.AssetName ?? ""),
                sprite => TurningItemShowController.ShowIcon(m_Icon, sprite));
    }

    /// <summary>1 hides the entry, 0 shows it; other values change nothing.</summary>
    public void SetSelectState(int state)
    {
        if (state is 0 or 1)
            SceneObject.SetActive(state == 0);
    }

    public void OnClickHandler() { }

    public void Clear() => m_loadedAsserts.Clear();
}
