/*
 * Builds the result view from the current level's data and turns the count of finished targets
 * into one operate state that drives the button's label, the hint and the click. The form calls
 * Init when it opens, Refresh each time the view is shown again, and Clear when it closes. Init
 * clones one cell per main target, then loads the picture and works out the state;
 * OperateBtnHandler later reads that stored state to pick the world state to switch to.
 */
namespace Kest;

/// <summary>
/// The workshop form's result view: the level's picture, one cell per main target and the one button that goes on
/// ("Create" while a target is left to turn, "Build" once all of several are turned, "Show" for a single one).
/// </summary>
public sealed class TurningResultController : Component
{
    public const int CreateTextId = 2200;
    public const int BuildTextId = 2201;
    public const int ShowTextId = 2202;

    [Serialized] private Transform? m_TurningContainer;
    [Serialized] private Image? m_Target;
    [Serialized] private TurningItemShowController? m_Template;
    [Serialized] private Text? m_OperateLabel;
    [Serialized] private Text? m_Hint;
    private int m_CurrentLvelId = -1;
    private LevelData? m_LevelData;
    private readonly List<TurningItemShowController> m_allItem = [];
    private int m_CurrentOperateState = -1;
    private readonly LoadedSprites m_loadedAsserts = new();

    /// <summary>-1 none, 0 Create, 1 Build, 2 Show.</summary>
    public int OperateState => m_CurrentOperateState;

    public IReadOnlyList<TurningItemShowController> Cells => m_allItem;

    /// <summary>
    /// Without level data for the id it stops before making cells or loading the picture, and the
    /// operate state stays as it was.
    /// </summary>
    public void Init(int levelId)
    {
        m_CurrentLvelId = levelId;
        m_LevelData = GameWorldManager.Instance.CachePlayerDataModule?.GetLevelDataById(levelId);
        if (m_LevelData == null)
            return;
        m_allItem.Clear();
        foreach (int id in m_LevelData.MainTargets)
        {
            if (m_Template == null)
                continue;
            SceneObject made = ObjectCloner.Clone(m_Template.SceneObject, m_TurningContainer);
            if (made.GetComponent<TurningItemShowController>() is not { } cell)
                continue;
            made.Transform.LocalPosition = Vector3.Zero;
            made.Transform.LocalScale = Vector3.One;
            made.SetActive(true);
            cell.Init(id);
            m_allItem.Add(cell);
        }
        LoadIamge();
        RefreshOprateState();
    }

    /// <summary>
    /// Updates only the cells' lock and finish flags and the button; names, icons and the level
    /// picture stay as Init loaded them.
    /// </summary>
    public void Refresh()
    {
        foreach (TurningItemShowController cell in m_allItem)
            cell.SetSelectState();
        RefreshOprateState();
    }

    public void RefreshOprateState()
    {
        if (m_LevelData == null)
            return;
        int n = m_LevelData.MainTargets.Count;
        int finished = m_LevelData.TargetsFinishCount();
        // With three targets, two finished give 0 and three give 1; a single finished target gives
        // 2.
        m_CurrentOperateState = finished != n ? 0 : n >= 2 ? 1 : 2;
        SetText(m_OperateLabel, m_CurrentOperateState switch { 0 => CreateTextId, 1 => BuildTextId, _ => ShowTextId });
        // Each hint's text id lies ten above its label's, so Create's 2200 pairs with 2210; keep
        // that spacing when changing ids.
        SetText(m_Hint, m_CurrentOperateState switch { 0 => CreateTextId + 10, 1 => BuildTextId + 10, _ => ShowTextId + 10 });
    }

    public void LoadIamge() => m_loadedAsserts.Load(AssetUtility.GetLevelSelectAsset(m_CurrentLvelId), sprite =>
    {
        if (m_Target == null)
            return;
        m_Target.Sprite = sprite;
        // White leaves the sprite untinted, whereas the cells' icons keep their own colour.
        m_Target.Color = Color.White;
    });

    public void Clear()
    {
        foreach (TurningItemShowController cell in m_allItem)
        {
            // The cell lets go of its icon before its object is destroyed.
            cell.Clear();
            EngineObject.Destroy(cell.SceneObject);
        }
        m_allItem.Clear();
        m_loadedAsserts.Clear();
        // At -1 no case in OperateBtnHandler matches, so a click does nothing until the state is
        // worked out again.
        m_CurrentOperateState = -1;
    }

    public void OperateBtnHandler()
    {
        GameWorldManager world = GameWorldManager.Instance;
        switch (m_CurrentOperateState)
        {
            case 0:
                world.ChangeState(WorldState.Turning);
                world.HideTurnForm();
                break;
            case 1:
                world.ChangeState(WorldState.Edit);
                break;
            case 2:
                world.ChangeState(WorldState.Show);
                break;
        }
    }

    public void BackBtnHandler() => GameWorldManager.Instance.BackToBluePrint();

    private static void SetText(Text? text, int languageId)
    {
        if (text != null)
            text.Value = LanguageManager.Instance.GetInfoByID(languageId);
    }
}
