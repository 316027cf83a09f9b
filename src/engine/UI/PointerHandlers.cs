namespace Quillmere.Engine.UI;

/// <summary>What the interface knows of one pointer gesture as it reaches a component.</summary>
public sealed class PointerEventData
{
    public Vector2 Position { get; internal set; }

    public Vector2 Delta { get; internal set; }

    public Vector2 PressPosition { get; internal set; }

    /// <summary>0 for the main button or finger.</summary>
    public int Button { get; internal set; }

    /// <summary>Wheel notches, for scroll handlers.</summary>
    public Vector2 ScrollDelta { get; internal set; }

    /// <summary>The object under the pointer when the press began.</summary>
    public SceneObject? PressedObject { get; internal set; }

    /// <summary>The object receiving drag events, if a drag began.</summary>
    public SceneObject? DragObject { get; internal set; }

    public SceneObject? HoveredObject { get; internal set; }

    public bool Dragging { get; internal set; }

    /// <summary>Presses in quick succession at one place.</summary>
    public int ClickCount { get; internal set; }

    /// <summary>Set by a handler that has dealt with the event.</summary>
    public bool Used { get; set; }
}

public interface IPointerEnterHandler
{
    void OnPointerEnter(PointerEventData data);
}

public interface IPointerExitHandler
{
    void OnPointerExit(PointerEventData data);
}

public interface IPointerDownHandler
{
    void OnPointerDown(PointerEventData data);
}

public interface IPointerUpHandler
{
    void OnPointerUp(PointerEventData data);
}

public interface IPointerClickHandler
{
    void OnPointerClick(PointerEventData data);
}

public interface IBeginDragHandler
{
    void OnBeginDrag(PointerEventData data);
}

public interface IDragHandler
{
    void OnDrag(PointerEventData data);
}

public interface IEndDragHandler
{
    void OnEndDrag(PointerEventData data);
}

public interface IScrollHandler
{
    void OnScroll(PointerEventData data);
}

/// <summary>Told when the object becomes the selected one (on press).</summary>
public interface ISelectHandler
{
    void OnSelect(PointerEventData data);
}

/// <summary>Told once a frame while the object stays selected.</summary>
public interface IUpdateSelectedHandler
{
    void OnUpdateSelected(PointerEventData data);
}
