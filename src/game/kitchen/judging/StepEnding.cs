namespace Kest;

/// <summary>
/// Ends a judging step once, however many markers or judgements follow: the next-step fade at once, or, after the
/// last step, the finish panel after two seconds of real time. Either way the step's own panel is then hidden.
/// </summary>
public sealed class StepEnding(GUIEventID hideEvent)
{
    /// <summary>Real seconds between the end of the last step and the finish panel.</summary>
    public const float FinishDelay = 2f;

    public bool HasEnded { get; private set; }

    /// <summary>Makes the step endable again, as a panel does when it is shown.</summary>
    public void Rearm() => HasEnded = false;

    /// <summary>Ends the step, running <paramref name="first"/> before; does nothing once the step has ended.</summary>
    public void End(Action? first = null)
    {
        if (HasEnded)
            return;
        HasEnded = true;
        first?.Invoke();
        GUIEventDispatcher dispatcher = GUIEventDispatcher.Instance;
        if (!CookSystem.Instance.IsEnd())
        {
            dispatcher.NotifyEvent(GUIEventID.ShowNextStepUI, null);
            dispatcher.NotifyEvent(hideEvent, null);
            return;
        }
        var timer = new MonoTimer(FinishDelay, false) { FireElapsedOnStop = false };
        timer.Elapsed += () =>
        {
            GUIEventDispatcher.Instance.NotifyEvent(GUIEventID.ShowFinishUI, null);
            GUIEventDispatcher.Instance.NotifyEvent(hideEvent, null);
            timer.Stop();
        };
        timer.Start();
    }
}
