namespace Kest;

/// <summary>Reports every click on its object.</summary>
public sealed class UIPointerClick : Component, IPointerClickHandler
{
    public UIPointerEvent onClick = new();

    public void OnPointerClick(PointerEventData data) => onClick.Invoke(data);
}
