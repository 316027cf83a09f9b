/*
 * Joins the edit interface to GameWorldManager: the button handlers forward to the manager's
 * single instance, while the show, hide and progress methods drive the child panels. The form
 * itself tracks just the world state and whether the picker is shown; the item being edited is
 * held by the operate controller. A child reference may be unset, and a call that needs it then
 * does nothing or answers false. Closing the form resets the edit bar and clears the picker.
 */
namespace Kest;

/// <summary>
/// The free-placement editor (form 8): an item picker from which crafted goods are shown in the diorama, a panel
/// over the item being edited, the level's targets, a bar of edit types and an end button.
/// </summary>
public sealed class WorldEditForm : UGuiForm
{
    public SceneObject? m_EditorContainer;
    public ButtonBar? m_operateBar;
    public Text? m_InfoTxt;
    public Toggle? m_UIEditHelpSwitch;
    public WorldEditOperateController? m_UIEditHelpController;
    public Canvas? m_canvas;
    public WorldItemSelectPanel? m_ItemSelectPanel;
    public SceneObject? m_EndBtn;
    public WorldEditTargetController? m_Target;

    private WorldState m_currentState = WorldState.NONE;
    /// <summary>
    /// Written only by the picker's show and hide methods, which set it even when no panel is
    /// assigned. From -1, successive clicks give 0, 1, 0.
    /// </summary>
    private int m_ItemSelectPanelShowState = -1;

    public WorldEditOperateController? HelpCoinController => m_UIEditHelpController;

    public WorldState CurrentState => m_currentState;

    /// <summary>1 with the picker shown, 0 hidden, -1 before it was first toggled.</summary>
    public int ItemSelectPanelShowState => m_ItemSelectPanelShowState;

    public override void OnClose(bool isShutdown, object? userData)
    {
        base.OnClose(isShutdown, userData);
        Clear();
    }

    public void Init() { }

    public void SetWorldState(WorldState state)
    {
        // The field starts as NONE, so a first call with NONE ends here and leaves the container
        // as the scene had it.
        if (state == m_currentState)
            return;
        m_currentState = state;
        // A state other than NONE, Show or Edit is recorded but leaves the container's visibility
        // alone.
        if (state is WorldState.NONE or WorldState.Show)
            m_EditorContainer?.SetActive(false);
        else if (state == WorldState.Edit)
            m_EditorContainer?.SetActive(true);
    }

    public void Clear()
    {
        m_operateBar?.Reset();
        m_ItemSelectPanel?.Clear();
    }

    /// <summary>Chooses the plane a two-finger pan moves the camera in.</summary>
    public void OperateCallBack(int index) => GameWorldManager.Instance.EditType = GetEditorTypeByIndex(index);

    /// <summary>
    /// An unchecked cast: the bar's item order must match the numeric values of WorldEditType, and
    /// an index outside them passes through as an undefined value.
    /// </summary>
    public static WorldEditType GetEditorTypeByIndex(int index) => (WorldEditType)index;

    public void BeginEditWroldHandler() => GameWorldManager.Instance.StartEditWorld();

    public void SaveWorldHandler() => GameWorldManager.Instance.SaveWorld();

    public void BackToBluePrintHandler() => GameWorldManager.Instance.ChangeState(WorldState.Show);

    public void ShowUIEditOperateHandler(bool value) { }

    public void ShowHelpEditUI(WorldStageItem item)
    {
        // The controller needs the canvas to place the panel and keep it inside the edges, so
        // without one the panel is not shown.
        if (m_canvas != null)
            m_UIEditHelpController?.Show(item, m_canvas);
    }

    public void HideHelpEditUI() => m_UIEditHelpController?.Hide();

    /// <summary>
    /// Showing the panel places it once; after that it follows the item only through repeated calls
    /// here. Before the first showing the controller has no target and returns.
    /// </summary>
    public void UpdateHelpEditerUIPos() => m_UIEditHelpController?.UpdatePostion();

    public bool HelpEditUIIsShow() => m_UIEditHelpController is { SceneObject.ActiveSelf: true };

    public bool IsPointOnScaleSliderRect(Vector2 screenPos) => m_UIEditHelpController?.IsPointOnScaleSliderRect(screenPos) ?? false;

    public bool IsPointOnRotationSlider(Vector2 screenPos) => m_UIEditHelpController?.IsPointOnRotationSlider(screenPos) ?? false;

    public void ShowWorldItemSelectPanel()
    {
        m_ItemSelectPanel?.SceneObject.SetActive(true);
        m_ItemSelectPanelShowState = 1;
    }

    public void HideWorldItemSelectPanel()
    {
        m_ItemSelectPanel?.SceneObject.SetActive(false);
        m_ItemSelectPanelShowState = 0;
    }

    /// <summary>Hides the picker unless it is hidden; the first click, before any, hides it.</summary>
    public void OpenWorldItemSelectPanlClickHandler()
    {
        if (m_ItemSelectPanelShowState != 0)
            HideWorldItemSelectPanel();
        else
            ShowWorldItemSelectPanel();
    }

    public void ShowInfo(string text)
    {
        if (m_InfoTxt != null)
            m_InfoTxt.Value = text;
    }

    public void ShowEndOperateObj() => m_EndBtn?.SetActive(true);

    public void HideEndOperateObj() => m_EndBtn?.SetActive(false);

    public void ShowProgress(float progress) => m_Target?.ShowProgress(progress);

    public void ShowStar(int count) => m_Target?.ShowStar(count);

    public void ShowResult() => m_Target?.SceneObject.SetActive(true);

    public void HideResult() => m_Target?.SceneObject.SetActive(false);

    public void Replay()
    {
        // The picker goes back to group 0, but its visibility and the world state stay as they
        // are.
        HideResult();
        HideEndOperateObj();
        m_ItemSelectPanel?.ShowGroupSubContent(0);
    }
}
