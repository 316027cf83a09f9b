/*
 * Ties a goods item's cell to the entities that show the item in the world. A click only requests
 * the entity; the cell hides later, when the show event comes back with its goods id, and then
 * reports to the panel. The entity's id is remembered so that the hide event can be matched to
 * this cell. Init subscribes to both events and Clear must undo it.
 */
using Quillmere.Framework.Entity;
using Quillmere.Framework.Events;

namespace Kest;

/// <summary>
/// One goods item's cell in the item picker: a click shows the item in the world, and the cell hides while its item
/// is shown and comes back when the item is taken away.
/// </summary>
public sealed class WorldItemUIController : Component
{
    private const int WorldIsFull = -2;
    private const int WorldIsFullTextId = 1020;

    public SceneObject? m_Selected;
    public SceneObject? m_Normal;
    public Text? m_ItemName;
    public Image? m_Icon;

    private GoodsItem? m_item;
    public readonly List<int> entityList = [];
    private bool isClear;
    private int m_tapId = -1;
    private readonly LoadedSprites m_loadedAsserts = new();
    private WorldItemSelectPanel? m_Main;

    public GoodsItem? Data => m_item;

    public void Init(GoodsItem item, int tapId, WorldItemSelectPanel main)
    {
        (m_Main, m_item, m_tapId) = (main, item, tapId);
        if (m_ItemName != null)
            m_ItemName.Value = item.Name;
        string asset = AssetUtility.GetGoodsIconAsset((WorldItemType)item.Type, item.MetaData?.AssetName ?? "");
        m_loadedAsserts.Load(asset, sprite =>
        {
            if (m_Icon == null)
                return;
            m_Icon.Sprite = sprite;
            // Full alpha is set only together with the sprite, so an icon laid out as transparent
            // stays unseen until its picture is there.
            m_Icon.Color = m_Icon.Color.WithAlpha(1f);
        });
        GameEntry.Event?.Subscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameEntry.Event?.Subscribe(HideEntityCompleteEventArgs.EventId, OnHideEntityComplete);
    }

    public void OnClickHandler()
    {
        // Only the result -2 opens the alert; any other result ends the click without a message.
        if (m_item == null || GameWorldManager.Instance.ShowEntity(m_item) != WorldIsFull)
            return;
        GameEntry.UI.OpenUIForm(UIFormId.CommonAlertForm, new CommonAlertData
        {
            alertContent = LanguageManager.Instance.GetInfoByID(WorldIsFullTextId),
            callBackFunc = () => GameEntry.UI.CloseUIForm(UIFormId.CommonAlertForm),
        });
    }

    public void Clear()
    {
        isClear = true;
        m_loadedAsserts.Clear();
        GameEntry.Event?.Unsubscribe(ShowEntitySuccessEventArgs.EventId, OnShowEntitySuccess);
        GameEntry.Event?.Unsubscribe(HideEntityCompleteEventArgs.EventId, OnHideEntityComplete);
    }

    /// <summary>1 hides the cell, 0 shows it.</summary>
    public void SetSelectState(int state)
    {
        if (state is 0 or 1)
            SceneObject.SetActive(state == 0);
    }

    private void OnShowEntitySuccess(object? sender, GameEventArgs e)
    {
        // The event reaches the cells of all goods, so each one picks out its own by goods id.
        if (isClear || e is not ShowEntitySuccessEventArgs args || args.Entity.Logic is not WorldStageItem item
            || item.StageItemData?.GoodsId != m_item?.Id)
            return;
        entityList.Add(args.Entity.Id);
        // Hides the cell before reporting, since ShowItemSuccess looks for cells that are still
        // active.
        SetSelectState(1);
        m_Main?.ShowItemSuccess(m_tapId);
    }

    private void OnHideEntityComplete(object? sender, GameEventArgs e)
    {
        if (isClear || e is not HideEntityCompleteEventArgs args || !entityList.Contains(args.EntityId))
            return;
        // With step 1 open, taking away an item of step 0 leaves its cell hidden, or it would
        // appear among the cells of step 1. The tab of step 0 is still marked unfinished below.
        if (m_Main != null && m_Main.CurrentGroup == m_tapId)
            SetSelectState(0);
        m_Main?.HideItemSuccess(m_tapId);
    }
}
