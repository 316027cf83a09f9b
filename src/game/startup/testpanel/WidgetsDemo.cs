namespace Kest;

/// <summary>
/// The widgets scene of the test panel: moves the tab strip's highlight under the chosen tab, and says which tab is
/// chosen and which card the snapping list has stopped on.
/// </summary>
public sealed class WidgetsDemo : Component
{
    public UITab? m_Tabs;
    public UGUICenterOnChild? m_List;
    public Text? m_Status;

    private SceneObject? m_Centred;
    private int m_Tab = -1;

    protected override void OnCreated()
    {
        if (m_Tabs != null)
            m_Tabs.m_onTabRange = OnTab;
    }

    protected override void OnFrame()
    {
        if (m_List?.centeredObject is { } card && card != m_Centred && !m_List.IsCentering)
        {
            m_Centred = card;
            Show();
        }
    }

    private void OnTab(SceneObject[] tabs, int index, bool smooth)
    {
        if (m_Tabs?.m_backGround?.RectTransform is { } highlight && index >= 0 && index < tabs.Length && tabs[index].RectTransform is { } tab)
            highlight.AnchoredPosition = tab.AnchoredPosition;
        m_Tab = index;
        Show();
    }

    private void Show()
    {
        if (m_Status != null)
            m_Status.Value = $"Tab {m_Tab + 1} · {m_Centred?.Name ?? "no card yet"}";
    }
}
