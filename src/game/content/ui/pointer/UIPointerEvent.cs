namespace Kest;

/// <summary>An interface event whose calls receive the pointer gesture that raised it.</summary>
public sealed class UIPointerEvent : UIEvent<PointerEventData>
{
}
