/*
 * Copies a tab for each step and a cell for each goods item from templates, then opens the first
 * unfinished step. Steps change through ShowGroupSubContent, whether a tab is clicked or
 * ShowItemSuccess moves on, and it keeps m_currentGroup, the selected tab and the visible cells in
 * line. Cells report back through ShowItemSuccess and HideItemSuccess as their items come and go
 * in the world. Goods, cells and tabs are held in dictionaries keyed by step number; Clear empties
 * them and must run between two Init calls, or goods and cells would be added twice.
 */
namespace Kest;

/// <summary>
/// The free editor's item picker: the level's goods grouped by the level's steps, one tab per step and one cell per
/// goods item. It moves on to the next step once the cells of one are used.
/// </summary>
public sealed class WorldItemSelectPanel : Component
{
    /// <summary>
    /// Both the value of m_currentGroup while no step is open and a key that Init skips in the
    /// level's groups, so -1 cannot serve as a real step.
    /// </summary>
    private const int NoStep = -1;

    public WorldItemUIController? m_ItemTemplate;
    public WorldItemGroupUIController? m_GropuTemplate;
    public Transform? m_Content;
    public Transform? m_GroupContent;
    public Image? m_Document;

    private int m_currentGroup = NoStep;
    private readonly SortedDictionary<int, List<WorldItemUIController>> allWorldItem = [];
    private readonly SortedDictionary<int, WorldItemGroupUIController> allWorldItemGroup = [];
    public readonly SortedDictionary<int, List<GoodsItem>> allLevelItemData = [];
    private readonly List<int> m_groupList = [];
    private LevelData? m_CurrentLevel;
    private bool isClear;
    private readonly LoadedSprites m_loadedAsserts = new();

    /// <summary>1 while a step's cells are shown, 0 while the tab list is, -1 before either.</summary>
    public int CurrentPageIndex { get; private set; } = -1;

    public int CurrentGroup => m_currentGroup;

    /// <summary>Whether the picker has been cleared since it was last filled.</summary>
    public bool IsClear => isClear;

    public LevelData? CurrentLevel => m_CurrentLevel;

    public IReadOnlyDictionary<int, WorldItemGroupUIController> Groups => allWorldItemGroup;

    public IReadOnlyDictionary<int, List<WorldItemUIController>> Cells => allWorldItem;

    public void Init()
    {
        isClear = false;
        PlayerDataModule? player = GameWorldManager.Instance.CachePlayerDataModule;
        m_CurrentLevel = player?.GetLevelDataById(GameWorldManager.Instance.CurrentLevelId);
        m_Document?.SceneObject.SetActive(false);
        if (m_CurrentLevel == null || player == null)
            return;
        foreach ((int step, List<int> goods) in m_CurrentLevel.Groups.OrderBy(g => g.Key))
        {
            if (step == NoStep)
                continue;
            if (!allLevelItemData.TryGetValue(step, out List<GoodsItem>? list))
                allLevelItemData[step] = list = [];
            list.AddRange(goods.Select(player.GetGoodsItem).OfType<GoodsItem>());
        }
        // Needs the goods filled in above: IsAllFinished takes a step missing from
        // allLevelItemData as done, so the tabs would otherwise start out finished.
        foreach (int step in m_CurrentLevel.Groups.Keys.Where(s => s != NoStep).Order())
        {
            if (m_GropuTemplate == null)
                break;
            WorldItemGroupUIController tab = Copy(m_GropuTemplate, m_GroupContent, active: true);
            tab.Init(step, this);
            allWorldItemGroup[step] = tab;
            tab.SetFinishState(IsAllFinished(step) ? 1 : 0);
        }
        foreach ((int step, List<GoodsItem> goods) in allLevelItemData)
        {
            if (!allWorldItem.TryGetValue(step, out List<WorldItemUIController>? cells))
                allWorldItem[step] = cells = [];
            if (m_ItemTemplate == null)
                continue;
            foreach (GoodsItem item in goods)
            {
                // Cells start hidden; ShowGroupSubContent reveals those of the step it opens.
                WorldItemUIController cell = Copy(m_ItemTemplate, m_Content, active: false);
                cell.Init(item, step, this);
                cells.Add(cell);
            }
        }
        // With steps 0 and 1 finished and 2 not, this gives 2. When no tab is unfinished, the
        // fallback pair gives step 0.
        int first = allWorldItemGroup.FirstOrDefault(t => t.Value.FinishState != 1, new(0, null!)).Key;
        ShowGroupSubContent(first);
    }

    private static T Copy<T>(T template, Transform? parent, bool active) where T : Component
    {
        SceneObject copy = ObjectCloner.Clone(template.SceneObject, parent);
        copy.Transform.LocalPosition = Vector3.Zero;
        copy.Transform.LocalScale = Vector3.One;
        copy.SetActive(active);
        return copy.GetComponent<T>()!;
    }

    /// <summary>Whether every goods item of the step has been placed; a step without goods counts as done.</summary>
    public bool IsAllFinished(int step)
    {
        if (!allLevelItemData.TryGetValue(step, out List<GoodsItem>? goods))
            return true;
        // For goods 3 and 5, an unfinished list holding 5 leaves the step open, and one holding
        // neither makes it done. Without a level the list is empty, so the step counts as done.
        List<int> unfinished = m_CurrentLevel?.UnFinishItems() ?? [];
        return !goods.Any(g => unfinished.Contains(g.Id));
    }

    public void ShowGroupSubContent(int groupId)
    {
        // ShowGroupContent and Clear set the current group back to NoStep, so the step that was
        // open last can be opened again after them.
        if (groupId == m_currentGroup)
            return;
        if (allWorldItem.TryGetValue(groupId, out List<WorldItemUIController>? cells))
        {
            // Visibility is worked out afresh at each opening: goods absent from FinishItem get
            // their cell back, even if they were taken away while another step was open.
            List<int> placed = m_CurrentLevel?.WorldInfo.FinishItem ?? [];
            foreach (WorldItemUIController cell in cells)
                cell.SceneObject.SetActive(cell.Data == null || !placed.Contains(cell.Data.Id));
        }
        // NoStep is below 0, so the first opening has no earlier step to close.
        if (m_currentGroup >= 0)
        {
            if (allWorldItemGroup.TryGetValue(m_currentGroup, out WorldItemGroupUIController? was))
                was.SetSelectState(0);
            SetCellsActive(m_currentGroup, false);
        }
        CurrentPageIndex = 1;
        m_currentGroup = groupId;
        if (allWorldItemGroup.TryGetValue(groupId, out WorldItemGroupUIController? tab))
            tab.SetSelectState(1);
        if (m_CurrentLevel != null)
            LoadDocument(m_CurrentLevel.Id, groupId);
    }

    /// <summary>
    /// Init hides the document image and only a delivered sprite shows it; on a change of step the
    /// former picture stays until the next one arrives.
    /// </summary>
    private void LoadDocument(int levelId, int step) =>
        m_loadedAsserts.Load(AssetUtility.GetLevelDocumentAsset(levelId, step), sprite =>
        {
            if (m_Document == null)
                return;
            m_Document.Sprite = sprite;
            m_Document.SceneObject.SetActive(true);
        });

    public void ShowGroupContent()
    {
        if (CurrentPageIndex == 0)
            return;
        foreach (WorldItemGroupUIController tab in allWorldItemGroup.Values)
            tab.SceneObject.SetActive(true);
        // Must run before m_currentGroup is reset, because that field still names the step whose
        // cells are to be hidden.
        SetCellsActive(m_currentGroup, false);
        CurrentPageIndex = 0;
        m_currentGroup = NoStep;
    }

    public void HideGroupContent()
    {
        foreach (WorldItemGroupUIController tab in allWorldItemGroup.Values)
            tab.SceneObject.SetActive(false);
    }

    /// <summary>A cell of the step was shown in the world: once none is left, the picker moves on and marks the step done.</summary>
    public void ShowItemSuccess(int type)
    {
        if (type != m_currentGroup || !allWorldItem.TryGetValue(type, out List<WorldItemUIController>? cells))
            return;
        // The reporting cell has hidden itself before calling, so a cell still active here stands
        // for goods yet to be placed.
        if (cells.Any(c => c.SceneObject.ActiveSelf))
            return;
        // Relies on steps numbered from 0 without gaps, as it compares a step number with a count.
        // With steps 0, 1 and 2, finishing 1 opens 2 (2 < 3), while finishing 2 stays there (3 < 3
        // fails).
        if (type + 1 < allLevelItemData.Count)
            ShowGroupSubContent(type + 1);
        if (allWorldItemGroup.TryGetValue(type, out WorldItemGroupUIController? tab))
            tab.SetFinishState(1);
    }

    public void HideItemSuccess(int type)
    {
        // Finish state 1 alone makes a tab refuse clicks, so it has to be taken back before the
        // step can be opened from its tab.
        if (allWorldItemGroup.TryGetValue(type, out WorldItemGroupUIController? tab))
            tab.SetFinishState(0);
    }

    public void Clear()
    {
        foreach (WorldItemUIController cell in allWorldItem.Values.SelectMany(c => c))
        {
            // Comes before Destroy so that the cell drops its event subscriptions; its handlers
            // would otherwise still be called once its object is gone.
            cell.Clear();
            EngineObject.Destroy(cell.SceneObject);
        }
        foreach (WorldItemGroupUIController tab in allWorldItemGroup.Values)
        {
            tab.Clear();
            EngineObject.Destroy(tab.SceneObject);
        }
        allWorldItem.Clear();
        allWorldItemGroup.Clear();
        m_groupList.Clear();
        allLevelItemData.Clear();
        m_currentGroup = NoStep;
        isClear = true;
        m_loadedAsserts.Clear();
    }

    private void SetCellsActive(int step, bool active)
    {
        if (allWorldItem.TryGetValue(step, out List<WorldItemUIController>? cells))
        {
            foreach (WorldItemUIController cell in cells)
                cell.SceneObject.SetActive(active);
        }
    }
}
