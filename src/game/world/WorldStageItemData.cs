namespace Kest;

/// <summary>The data a goods item is shown with in the world: its entity, its type, and its goods row.</summary>
public class WorldStageItemData : EntityData
{
    public WorldStageItemData(int entityId, int typeId, int goodsId) : base(entityId, typeId)
    {
        GoodsId = goodsId;
    }

    public int GoodsId { get; }

    /// <summary>The type of the bag's goods item, or <see cref="WorldItemType.NONE"/> when the bag has none.</summary>
    public WorldItemType ItemType =>
        DataModuleManager.Instance.GetDataModule<PlayerDataModule>((int)DataNames.PlayerDataModule)?.GetGoodsItem(GoodsId) is { } goods
            ? (WorldItemType)goods.Type
            : WorldItemType.NONE;
}
