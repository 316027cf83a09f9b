namespace Kest;

/// <summary>The data a goods item is shown with in the world: its entity, its type, and its goods row.</summary>
public class WorldStageItemData : EntityData
{
    public WorldStageItemData(int entityId, int typeId, int goodsId) : base(entityId, typeId)
    {
        GoodsId = goodsId;
    }

    public int GoodsId { get; }
}
