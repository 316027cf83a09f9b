/*
 * Shows goods as world entities and tracks their ids by goods type as the entity framework reports
 * back. A request records its new id in m_WillShowEnity; the show-success handler adds it to
 * m_HadShowEnity as well and passes the item to the current level. The id stays in both until the
 * hide-complete handler removes it.
 */
using Quillmere.Framework.Entity;
using Quillmere.Framework.Events;

namespace Kest;

public sealed partial class GameWorldManager
{
    /// <summary>Asks for a goods item of the bag to be shown in the world; the entity id, -2 at the limit, -1 for no such goods.</summary>
    public int ShowEntity(GoodsItem item) => ShowTurnEntity(item.Id);

    /// <summary>As <see cref="ShowEntity"/>, by goods id.</summary>
    public int ShowTurnEntity(int goodsId)
    {
        // The limit is tested before the goods lookup, so at the limit even an unknown goods id
        // gives -2.
        if (HadShowEntityCount >= MaxLimitCount)
            return -2;
        if (CachePlayerDataModule?.GetGoodsItem(goodsId) is not { } goods)
            return -1;
        if (!m_WillShowEnity.TryGetValue(goods.Type, out List<int>? list))
        {
            list = [];
            m_WillShowEnity[goods.Type] = list;
        }
        int entityId = GenerateEntityId();
        // Missing numbers become 0 for position and rotation but 1 for scale, so an empty scale
        // list gives (1, 1, 1) and not an item of no size.
        var data = new WorldStageItemData(entityId, goods.EntityTypeId, goods.Id)
        {
            Position = Vector(goods.DefaultPos, 0f),
            Rotation = Rotations.Euler(Vector(goods.DefaultRotate, 0f)),
            LocalSclae = Vector(goods.DefaultScale, 1f),
        };
        GameEntry.Entity.ShowWorldStageItem(data);
        list.Add(entityId);
        return entityId;
    }

    public void HideEntity(int entityId) => GameEntry.Entity?.HideEntity(entityId);

    /// <summary>The first three numbers of a goods row's list; a short list is filled up with the fallback.</summary>
    private static Vector3 Vector(List<float> numbers, float fallback) => new(
        numbers.Count > 0 ? numbers[0] : fallback,
        numbers.Count > 1 ? numbers[1] : fallback,
        numbers.Count > 2 ? numbers[2] : fallback);

    private void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        var args = (ShowEntitySuccessEventArgs)e;
        if (args.Entity.Logic is not WorldStageItem item)
            return;
        int entityId = args.Entity.Id;
        if (item.StageItemData is { } data && CachePlayerDataModule?.GetGoodsItem(data.GoodsId) is { } goods)
        {
            if (!m_HadShowEnity.TryGetValue(goods.Type, out List<int>? list))
            {
                list = [];
                m_HadShowEnity[goods.Type] = list;
            }
            list.Add(entityId);
            m_HadShowEnityItem.TryAdd(entityId, item);
        }
        if (WorldState == WorldState.Show)
            item.PlayAnimation();
        if (m_CurrentLevelData == null || item.StageItemData == null)
            return;
        // The item is added before the finish test, so the item that completes the level is
        // counted when deciding to hide the panel.
        m_CurrentLevelData.AddWorldInfo(item.StageItemData, item.Transform);
        if (m_CurrentLevelData.LevelIsBuildFinish())
            HideItemSelectPanel();
    }

    private void OnHideEntityComplete(object? sender, GameEventArgs e)
    {
        int entityId = ((HideEntityCompleteEventArgs)e).EntityId;
        RemoveFirst(m_HadShowEnity, entityId);
        RemoveFirst(m_WillShowEnity, entityId);
        // The level needs the item itself, so it is looked up here before the entry is removed
        // below; without a level only the bookkeeping is cleared.
        if (m_CurrentLevelData != null && m_HadShowEnityItem.TryGetValue(entityId, out WorldStageItem? item))
            m_CurrentLevelData.RemoveWorldInfo(item);
        m_HadShowEnityItem.Remove(entityId);
    }

    private static void RemoveFirst(Dictionary<int, List<int>> byType, int entityId)
    {
        foreach (List<int> list in byType.Values)
        {
            // Returning at the first match is enough for an id listed once; only the inner list
            // changes, so the dictionary's enumeration stays valid.
            if (list.Remove(entityId))
                return;
        }
    }
}
