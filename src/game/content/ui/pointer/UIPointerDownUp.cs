namespace Kest;

/// <summary>Reports the press and the release of the pointer on its object.</summary>
public sealed class UIPointerDownUp : Component, IPointerDownHandler, IPointerUpHandler
{
    public UIPointerEvent onPressDown = new();

    public UIPointerEvent onPressUp = new();

    public void OnPointerDown(PointerEventData data) => onPressDown.Invoke(data);

    public void OnPointerUp(PointerEventData data) => onPressUp.Invoke(data);
}
