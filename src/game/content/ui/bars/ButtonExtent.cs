namespace Kest;

/// <summary>
/// Tells, a moment after a press on a button, whether the pointer went mostly upward or stayed put, so that a vertical
/// drag that starts on a button can be handed to the list around it.
/// </summary>
public sealed class ButtonExtent : Component, IPointerDownHandler
{
    /// <summary>Game seconds between the press and the look at where the pointer went.</summary>
    private const float CheckDelay = 0.2f;

    // Distances in screen pixels; y grows upward.
    private const float StillDistance = 2f;
    private const float UpwardDistance = 70f;

    public UIEvent m_VerticalDrag = new();

    private Vector2 mouseInitValue;
    private bool isPointDown;
    private Routine? m_Check;

    public void OnPointerDown(PointerEventData data)
    {
        isPointDown = true;
        mouseInitValue = Pointer.Position;
        StopRoutine(m_Check);
        m_Check = StartRoutine(CheckLater());
    }

    public void CheckMouseOffValue()
    {
        StopRoutine(m_Check);
        m_Check = null;
        if (!isPointDown)
            return;
        isPointDown = false;
        Vector2 now = Pointer.Position;
        float dx = MathF.Abs(now.X - mouseInitValue.X);
        float dy = now.Y - mouseInitValue.Y;
        if ((dx < StillDistance && dy < StillDistance) || dy > UpwardDistance || dy > dx)
            m_VerticalDrag.Invoke();
    }

    protected override void OnFrame()
    {
        if (isPointDown && Pointer.WasReleased(0))
            isPointDown = false;
    }

    protected override void OnDestroyed()
    {
        StopRoutine(m_Check);
        m_VerticalDrag.RemoveAllListeners();
    }

    private System.Collections.IEnumerator CheckLater()
    {
        yield return Wait.Seconds(CheckDelay);
        m_Check = null;
        CheckMouseOffValue();
    }
}
