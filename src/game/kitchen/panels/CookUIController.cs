using Kest;
using Vostrel.Core;

/// <summary>
/// Shows and hides the kitchen's seven panels in answer to the interface events 21 to 34, so that the kitchen and
/// its steps reach their panels only through those events. The panels are scene objects; it only switches them.
/// </summary>
public sealed class CookUIController : Component
{
    // Every judging panel derives from Base and implements IUIBase.
    public Base? m_StartUI;
    public Base? m_SliceOperateUI;
    public Base? m_NextStepUI;
    public Base? m_FinishUI;
    public Base? m_BakeUI;
    public Base? m_CakerUI;
    public Base? m_CakeDecorateUI;

    private (GUIEventID Id, Action<object?> Handler)[]? m_Handlers;

    /// <summary>Registers one handler for each event from 21 to 34, in increasing order.</summary>
    public void Init()
    {
        m_Handlers ??=
        [
            (GUIEventID.ShowStartUI, _ => m_StartUI?.Activate()),
            (GUIEventID.HideStartUI, _ => m_StartUI?.Deactivate()),
            (GUIEventID.ShowSliceOperateUI, _ => Show(m_SliceOperateUI)),
            (GUIEventID.HideSliceOperateUI, _ => Hide(m_SliceOperateUI)),
            (GUIEventID.ShowNextStepUI, _ => Show(m_NextStepUI)),
            (GUIEventID.HideNextStepUI, _ => Hide(m_NextStepUI)),
            (GUIEventID.ShowFinishUI, _ => Show(m_FinishUI)),
            (GUIEventID.HideFinishUI, _ => Hide(m_FinishUI)),
            (GUIEventID.ShowBakeOperateUI, _ => Show(m_BakeUI)),
            (GUIEventID.HideBakeOperateUI, _ => Hide(m_BakeUI)),
            (GUIEventID.ShowCakeOperateUI, _ => Show(m_CakerUI)),
            (GUIEventID.HideCakeOperateUI, _ => Hide(m_CakerUI)),
            (GUIEventID.ShowCakeDecorateUI, _ => Show(m_CakeDecorateUI)),
            (GUIEventID.HideCakeDecorateUI, _ => Hide(m_CakeDecorateUI)),
        ];
        foreach ((GUIEventID id, Action<object?> handler) in m_Handlers)
            GUIEventDispatcher.Instance.RegisterEvent(id, handler);
    }

    /// <summary>Removes the handlers, resets every panel that is set and lets go of all seven.</summary>
    public void Clear()
    {
        if (m_Handlers != null)
        {
            foreach ((GUIEventID id, Action<object?> handler) in m_Handlers)
                GUIEventDispatcher.Instance.RemoveEvent(id, handler);
        }
        Base?[] inResetOrder = [m_StartUI, m_NextStepUI, m_FinishUI, m_SliceOperateUI, m_BakeUI, m_CakerUI, m_CakeDecorateUI];
        foreach (Base? panel in inResetOrder)
            (panel as IUIBase)?.Reset();
        m_StartUI = m_SliceOperateUI = m_NextStepUI = m_FinishUI = m_BakeUI = m_CakerUI = m_CakeDecorateUI = null;
    }

    // The kitchen scene is going: nothing registered with the dispatcher, by any part of the game, outlives it.
    protected override void OnDestroyed() => GUIEventDispatcher.Instance.ClearEvent();

    private static void Show(Base? panel)
    {
        if (panel == null)
            return;
        panel.Activate();
        (panel as IUIBase)?.Init();
    }

    private static void Hide(Base? panel)
    {
        if (panel == null)
            return;
        panel.Deactivate();
        (panel as IUIBase)?.Reset();
    }
}
