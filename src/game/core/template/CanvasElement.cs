/*
 * Takes a panel through showing and hiding by switching its scene object on or off around a start
 * hook and a finish hook. Show and Hide delay the finish hook by showTime or hideTime, while the
 * Instant variants run both hooks in the same call. CanvasManager calls Subscribe and Unsubscribe;
 * showing and hiding do not.
 */
using Vostrel.Core;

namespace Vostrel.UI;

/// <summary>An interface panel that shows and hides over set times of real time, with hooks for each moment.</summary>
public class CanvasElement : Base
{
    public float showTime;
    public float hideTime;

    private Routine? m_ShowDelay;
    private Routine? m_HideDelay;

    public virtual void Subscribe() { }

    public virtual void Unsubscribe() { }

    public virtual void OnStartShowing() { }

    public virtual void OnFinishShowing() { }

    public virtual void OnStartHiding() { }

    public virtual void OnFinishHiding() { }

    public void Show()
    {
        // A hide still waiting would otherwise deactivate the panel being reopened.
        StopDelays();
        Activate();
        OnStartShowing();
        m_ShowDelay = DelayAction(showTime, OnFinishShowing, true);
    }

    public void InstantShow()
    {
        StopDelays();
        Activate();
        OnStartShowing();
        OnFinishShowing();
    }

    public void Hide()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        StopDelays();
        OnStartHiding();
        // OnFinishHiding runs while the panel is still active, because Deactivate comes last.
        m_HideDelay = DelayAction(hideTime, () =>
        {
            OnFinishHiding();
            Deactivate();
        }, true);
    }

    public void InstantHide()
    {
        if (!SceneObject.ActiveInHierarchy)
            return;
        StopDelays();
        OnStartHiding();
        OnFinishHiding();
        Deactivate();
    }

    public void StopShowCoroutine()
    {
        StopRoutine(m_ShowDelay);
        m_ShowDelay = null;
    }

    public void StopHideCoroutine()
    {
        StopRoutine(m_HideDelay);
        m_HideDelay = null;
    }

    private void StopDelays()
    {
        StopShowCoroutine();
        StopHideCoroutine();
    }
}
