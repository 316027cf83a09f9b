namespace Kest;

/// <summary>
/// A point where code subscribes to the pointer on one interface object: each gesture calls its delegate with the
/// listener's object.
/// </summary>
public sealed class EventTriggerListener : Component, IPointerEnterHandler, IPointerExitHandler, IPointerDownHandler,
    IPointerUpHandler, IPointerClickHandler, ISelectHandler, IUpdateSelectedHandler
{
    public delegate void VoidDelegate(SceneObject go);

    // Code sets these at run time; a copy of the object must not call the original's handlers.
    [NotSerialized] public VoidDelegate? onClick;
    [NotSerialized] public VoidDelegate? onDown;
    [NotSerialized] public VoidDelegate? onEnter;
    [NotSerialized] public VoidDelegate? onExit;
    [NotSerialized] public VoidDelegate? onUp;
    [NotSerialized] public VoidDelegate? onSelect;
    [NotSerialized] public VoidDelegate? onUpdateSelect;

    /// <summary>The listener on the object, added when it has none.</summary>
    public static EventTriggerListener Get(SceneObject go) => go.GetOrAddComponent<EventTriggerListener>();

    public void OnPointerClick(PointerEventData data) => onClick?.Invoke(SceneObject);

    public void OnPointerDown(PointerEventData data) => onDown?.Invoke(SceneObject);

    public void OnPointerEnter(PointerEventData data) => onEnter?.Invoke(SceneObject);

    public void OnPointerExit(PointerEventData data) => onExit?.Invoke(SceneObject);

    public void OnPointerUp(PointerEventData data) => onUp?.Invoke(SceneObject);

    public void OnSelect(PointerEventData data) => onSelect?.Invoke(SceneObject);

    public void OnUpdateSelected(PointerEventData data) => onUpdateSelect?.Invoke(SceneObject);
}
