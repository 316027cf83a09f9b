namespace Kest;

/// <summary>
/// Reports a press that comes within <see cref="Interval"/> real seconds of the first press of its run, so a quick
/// third press counts as well.
/// </summary>
public sealed class UIPointerDoubleClick : Component, IPointerDownHandler
{
    public UIPointerEvent onClick = new();

    /// <summary>Seconds of real time, whatever the game's time scale.</summary>
    public float Interval = 0.5f;

    // Long ago, so that the first press after start begins a run instead of ending one.
    private float firstClicked = float.NegativeInfinity;
    private float secondClicked;

    public void OnPointerDown(PointerEventData data)
    {
        float now = Time.RealTimeSinceStart;
        secondClicked = now;
        if (now - firstClicked < Interval)
            onClick.Invoke(data);
        else
            firstClicked = now;
    }
}
