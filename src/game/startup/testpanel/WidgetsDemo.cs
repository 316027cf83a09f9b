namespace Kest;

/// <summary>
/// The widgets scene of the test panel: moves the tab strip's highlight under the chosen tab, says which tab is
/// chosen and which card the snapping list has stopped on, and steps the pointer filter, whose smoothed steering
/// moves a dot along a track.
/// </summary>
public sealed class WidgetsDemo : Component
{
    public UITab? m_Tabs;
    public UGUICenterOnChild? m_List;
    public Text? m_Status;
    public InputController? m_Input;
    public RectTransform? m_Dot;
    public Text? m_Steering;

    // The filter's steering runs about this far either side of the middle of the screen.
    private const float SteeringReach = 2.5f;

    private SceneObject? m_Centred;
    private int m_Tab = -1;

    protected override void OnCreated()
    {
        if (m_Tabs != null)
            m_Tabs.m_onTabRange = OnTab;
    }

    protected override void OnFrame()
    {
        // Nothing else steps the filter: this scene shows what it makes of the pointer.
        if (m_Input != null && m_Dot?.Parent is RectTransform track)
        {
            m_Input.InputUpdate();
            float steering = Math.Clamp(InputController.InputPercent / SteeringReach, -1f, 1f);
            m_Dot.AnchoredPosition = new Vector2(steering * track.Rect.Width / 2f, 0f);
            if (m_Steering != null)
                m_Steering.Value = $"Steering {InputController.InputPercent:0.0}";
        }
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
