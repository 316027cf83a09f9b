namespace Kest;

/// <summary>One cell of the workshop form's result view: a goods item's icon and name, locked or crafted.</summary>
public sealed class TurningItemShowController : Component
{
    [Serialized] private Text? m_ItemName;
    [Serialized] private Image? m_Icon;
    [Serialized] private SceneObject? m_LockFlag;
    [Serialized] private SceneObject? m_FinishFlag;
    private GoodsItem? m_item;
    private LevelData? m_CurrentLevelData;
    private readonly LoadedSprites m_loadedAsserts = new();

    public GoodsItem? Data => m_item;

    public void Init(int itemID)
    {
        m_item = GameWorldManager.Instance.CachePlayerDataModule?.GetGoodsItem(itemID);
        if (m_item != null && m_ItemName != null)
            m_ItemName.Value = m_item.Name;
        m_CurrentLevelData = GameWorldManager.Instance.CachePlayerDataModule?.GetLevelDataById(GameWorldManager.Instance.CurrentLevelId);
        if (m_CurrentLevelData != null)
            SetSelectState();
        if (m_item?.MetaData is { } row)
            m_loadedAsserts.Load(AssetUtility.GetGoodsIconAsset((WorldItemType)m_item.Type, row.AssetName ?? ""), sprite => ShowIcon(m_Icon, sprite));
    }

    public void SetSelectState()
    {
        m_LockFlag?.SetActive(IsLocked());
        m_FinishFlag?.SetActive(IsFinished());
    }

    public void Refresh() => SetSelectState();

    /// <summary>Whether the goods item is still locked: it shows the lock.</summary>
    public bool IsLocked() => m_item != null && m_CurrentLevelData != null && !m_CurrentLevelData.TargetIsUnLocked(m_item.Id);

    public bool IsFinished() => m_item != null && m_CurrentLevelData != null && m_CurrentLevelData.TargetIsFinished(m_item.Id);

    public void Clear() => m_loadedAsserts.Clear();

    /// <summary>Puts the sprite on the image, fully opaque, keeping the image's colour.</summary>
    internal static void ShowIcon(Image? icon, Sprite sprite)
    {
        if (icon == null)
            return;
        icon.Sprite = sprite;
        Color c = icon.Color;
        icon.Color = new Color(c.R, c.G, c.B, 1f);
    }
}
