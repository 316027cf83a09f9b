namespace Kest;

/// <summary>
/// Tells a long press from a click: a press held longer than <see cref="durationThreshold"/> game seconds reports a
/// long press once and swallows the click that its release would make.
/// </summary>
public sealed class UIPointerLongPress : Component, IPointerDownHandler, IPointerUpHandler, IPointerExitHandler,
    IPointerClickHandler
{
    /// <summary>Seconds of game time, so a paused game never reports a long press.</summary>
    public float durationThreshold = 1f;

    public UIEvent onLongPress = new();

    public UIEvent onClick = new();

    private bool isPointerDown;
    private bool longPressTriggered;
    private float timePressStarted;

    public void OnPointerDown(PointerEventData data)
    {
        timePressStarted = Time.TimeSinceStart;
        isPointerDown = true;
        longPressTriggered = false;
    }

    public void OnPointerUp(PointerEventData data) => isPointerDown = false;

    public void OnPointerExit(PointerEventData data) => isPointerDown = false;

    public void OnPointerClick(PointerEventData data)
    {
        if (!longPressTriggered)
            onClick.Invoke();
    }

    protected override void OnFrame()
    {
        if (isPointerDown && !longPressTriggered && Time.TimeSinceStart - timePressStarted > durationThreshold)
        {
            longPressTriggered = true;
            onLongPress.Invoke();
        }
    }
}
