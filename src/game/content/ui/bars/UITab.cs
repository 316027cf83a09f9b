namespace Kest;

/// <summary>
/// A strip of tab nodes: a click on a node other than the current one selects it, and the choice goes to a callback
/// that moves or animates the tab background.
/// </summary>
public sealed class UITab : Component
{
    public delegate void OnTabRange(SceneObject[] objs, int index, bool isSooth);

    [NotSerialized] public OnTabRange? m_onTabRange;

    public Image? m_backGround;

    public SceneObject?[] m_tabNodes = [];

    public bool m_isNeedStart = true;

    public int m_startIndex;

    /// <summary>Set in content; nothing reads it.</summary>
    public bool m_isPlayTweener;

    private int m_currentIndex;

    public int CurrentIndex => m_currentIndex;

    /// <summary>The tab on an object, set up with its background and nodes; null when any of them is missing.</summary>
    public static UITab? Builder(SceneObject? obj, Image? background, SceneObject?[]? tabNodes)
    {
        if (obj == null || background == null || tabNodes == null)
            return null;
        UITab tab = obj.GetOrAddComponent<UITab>();
        tab.m_backGround = background;
        tab.m_tabNodes = tabNodes;
        return tab;
    }

    public void OnClickNode(SceneObject obj, int index)
    {
        if (index != m_currentIndex)
            SetTabIndex(index, true);
    }

    public void SetTabIndex(int index, bool isSmooth)
    {
        if (index < 0 || index >= m_tabNodes.Length || !EngineObject.Exists(m_tabNodes[index]))
            return;
        m_onTabRange?.Invoke(m_tabNodes!, index, isSmooth);
        m_currentIndex = index;
    }

    public void TweenPlay(int index, bool isSmooth)
    {
    }

    /// <summary>The background's rectangle in its own space; empty without a background.</summary>
    public Rect GetTabSize() => m_backGround?.RectTransform?.Rect ?? default;

    protected override void OnStarted()
    {
        for (int i = 0; i < m_tabNodes.Length; i++)
        {
            SceneObject? node = m_tabNodes[i];
            if (!EngineObject.Exists(node))
            {
                Log.Error("Tab node = null ---->tab Name :" + SceneObject.Name + ", index :" + i);
                break;
            }
            int index = i;
            EventTriggerListener.Get(node).onClick = go => OnClickNode(go, index);
        }
        if (m_isNeedStart)
            SetTabIndex(m_startIndex, false);
    }
}
