/*
 * Keeps a step's selected and finished states, which WorldItemSelectPanel sets as steps open and
 * complete, and paints them on its scene objects. A click goes the other way: it asks the panel to
 * open the step, and the panel calls back to select the tab. Init must come first, since a click
 * needs the panel and step it stores.
 */
namespace Kest;

/// <summary>One step's tab in the item picker: selected or not, finished or not.</summary>
public sealed class WorldItemGroupUIController : Component
{
    private static readonly string[] s_StepNames = ["Step1", "Step2", "Step3", "Step4"];

    public SceneObject? m_Selected;
    public SceneObject? m_Normal;
    public Text? m_GoupName;
    public SceneObject? m_FinishFlag;

    private int m_item;
    private int m_currentState = -1;
    private WorldItemSelectPanel? m_Parent;
    private bool m_IsClear;
    private int m_FinishState = -1;

    public int FinishState => m_FinishState;

    public int Step => m_item;

    public bool IsClear => m_IsClear;

    public void Init(int item, WorldItemSelectPanel parent)
    {
        (m_Parent, m_IsClear, m_item) = (parent, false, item);
        if (m_GoupName != null && item >= 0 && item < s_StepNames.Length)
            m_GoupName.Value = s_StepNames[item];
        SetSelectState(0);
    }

    public void SetSelectState(int state)
    {
        if (state == m_currentState)
            return;
        // Stored even when it is neither 0 nor 1, so that a later 0 or 1 counts as a change and is
        // painted.
        m_currentState = state;
        if (state is not (0 or 1))
            return;
        m_Normal?.SetActive(state == 0);
        m_Selected?.SetActive(state == 1);
        if (m_GoupName != null)
            m_GoupName.Color = state == 1 ? Color.Black : Color.White;
    }

    public void SetFinishState(int state)
    {
        m_FinishState = state;
        if (state is 0 or 1)
            m_FinishFlag?.SetActive(state == 1);
    }

    public void OnClickHandler()
    {
        // IsAllFinished counts a step without goods as done, so its tab does not open.
        if (m_FinishState != 1 && m_Parent != null && !m_Parent.IsAllFinished(m_item))
            m_Parent.ShowGroupSubContent(m_item);
    }

    public void Clear() => m_IsClear = true;
}
