using System.Buffers;

namespace Quillmere.Engine.UI;

/// <summary>
/// Carries the pointer to the interface: finds the top graphic under it, and sends enter, exit, press, release,
/// click, drag, scroll and select to the components of that object or the nearest object above it that handles
/// each. Runs as part of applying each pointer event, so a tap is answered in the frame it arrives.
/// </summary>
public static class EventSystem
{
    /// <summary>How far a press must move, in pixels, before it becomes a drag.</summary>
    public const float DragThreshold = 10f;

    /// <summary>Presses this close in time (seconds) and place count as one multi-click.</summary>
    public const float MultiClickTime = 0.3f;

    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>The object the last press selected.</summary>
    public static SceneObject? Selected => s_State.Value.Selected is { IsAlive: true } s ? s : null;

    /// <summary>The object the pointer is over, if the interface has one there.</summary>
    public static SceneObject? Hovered => s_State.Value.Data.HoveredObject;

    /// <summary>True when the pointer is over an interface graphic that catches it.</summary>
    public static bool IsPointerOverInterface => Hovered != null;

    /// <summary>Set false to let pointer events pass the interface by.</summary>
    public static bool Enabled
    {
        get => s_State.Value.Enabled;
        set => s_State.Value.Enabled = value;
    }

    /// <summary>Hooks the interface to the pointer for the current run.</summary>
    internal static void Install()
    {
        Pointer.EventApplied += Apply;
        FrameLoop.Current?.AddSystem(FramePhase.Input, UpdateSelected);
    }

    /// <summary>The top graphic that catches the pointer at a screen point, or null.</summary>
    public static Graphic? Raycast(Vector2 screen)
    {
        Graphic? best = null;
        int bestOrder = int.MinValue;
        int bestDepth = int.MinValue;
        foreach (Graphic g in Graphic.All)
        {
            if (!g.RaycastTarget || !g.IsActiveAndEnabled || g.Canvas is not { } canvas)
                continue;
            Canvas root = canvas.RootCanvas;
            if (root.GetComponent<GraphicRaycaster>() == null)
                continue;
            if (!g.HitTest(screen) || !InsideMasks(g, screen) || !CanvasGroup.BlocksRaycastsAt(g.Transform))
                continue;
            if (g is IRaycastFilter filter && !filter.IsRaycastLocationValid(screen, canvas.WorldCamera))
                continue;
            int order = canvas.EffectiveSortingOrder;
            int depth = InterfaceSystem.DrawIndexOf(g);
            if (order > bestOrder || (order == bestOrder && depth > bestDepth))
            {
                best = g;
                bestOrder = order;
                bestDepth = depth;
            }
        }
        return best;
    }

    private static bool InsideMasks(Graphic g, Vector2 screen)
    {
        for (Transform? t = g.Transform.Parent; t != null; t = t.Parent)
        {
            if (t.SceneObject.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && t is RectTransform rect
                && !rect.ContainsWorldPoint(screen))
                return false;
        }
        return true;
    }

    private static void Apply(PointerEvent e)
    {
        State state = s_State.Value;
        if (!state.Enabled)
            return;
        PointerEventData data = state.Data;
        data.Delta = e.Position - data.Position;
        data.Position = e.Position;
        data.Used = false;

        SceneObject? over = e.Action == PointerAction.Leave ? null : Raycast(e.Position)?.SceneObject;
        UpdateHover(data, over);

        switch (e.Action)
        {
            case PointerAction.Press when e.Button == 0:
                Press(state, data, over);
                break;
            case PointerAction.Release when e.Button == 0:
                Release(state, data, over);
                break;
            case PointerAction.Move when data.PressedObject != null || data.DragObject != null:
                Drag(data);
                break;
            case PointerAction.Wheel when over != null:
                data.ScrollDelta = new Vector2(0f, e.Wheel);
                Send<IScrollHandler>(Nearest<IScrollHandler>(over), data, static (h, d) => h.OnScroll(d));
                data.ScrollDelta = Vector2.Zero;
                break;
        }
    }

    private static void UpdateHover(PointerEventData data, SceneObject? over)
    {
        SceneObject? old = data.HoveredObject is { IsAlive: true } h ? h : null;
        if (old == over)
            return;
        // Exit the objects that the pointer left, from the inside out, then enter the new ones from the outside in.
        var oldChain = Chain(old);
        var newChain = Chain(over);
        foreach (SceneObject o in oldChain)
        {
            if (!newChain.Contains(o))
                Send<IPointerExitHandler>(o, data, static (x, d) => x.OnPointerExit(d));
        }
        for (int i = newChain.Count - 1; i >= 0; i--)
        {
            if (!oldChain.Contains(newChain[i]))
                Send<IPointerEnterHandler>(newChain[i], data, static (x, d) => x.OnPointerEnter(d));
        }
        data.HoveredObject = over;
    }

    private static List<SceneObject> Chain(SceneObject? start)
    {
        var chain = new List<SceneObject>();
        for (Transform? t = start?.Transform; t != null; t = t.Parent)
            chain.Add(t.SceneObject);
        return chain;
    }

    private static void Press(State state, PointerEventData data, SceneObject? over)
    {
        data.PressPosition = data.Position;
        data.Dragging = false;
        data.Button = 0;
        bool again = Time.RealTimeSinceStart - state.LastPressTime < MultiClickTime
            && Vector2.Distance(state.LastPressPosition, data.Position) < DragThreshold;
        data.ClickCount = again ? data.ClickCount + 1 : 1;
        state.LastPressTime = Time.RealTimeSinceStart;
        state.LastPressPosition = data.Position;

        SceneObject? target = Nearest<IPointerDownHandler>(over) ?? Nearest<IPointerClickHandler>(over);
        data.PressedObject = target;
        data.DragObject = Nearest<IDragHandler>(over);
        if (over != null)
            Select(state, data, target ?? over);
        Send<IPointerDownHandler>(target, data, static (h, d) => h.OnPointerDown(d));
    }

    private static void Release(State state, PointerEventData data, SceneObject? over)
    {
        SceneObject? pressed = data.PressedObject is { IsAlive: true } p ? p : null;
        Send<IPointerUpHandler>(pressed, data, static (h, d) => h.OnPointerUp(d));
        SceneObject? clickTarget = Nearest<IPointerClickHandler>(over);
        if (pressed != null && clickTarget == pressed && !data.Dragging)
            Send<IPointerClickHandler>(pressed, data, static (h, d) => h.OnPointerClick(d));
        if (data.Dragging && data.DragObject is { IsAlive: true } dragged)
            Send<IEndDragHandler>(dragged, data, static (h, d) => h.OnEndDrag(d));
        data.PressedObject = null;
        data.DragObject = null;
        data.Dragging = false;
        _ = state;
    }

    private static void Drag(PointerEventData data)
    {
        if (data.DragObject is not { IsAlive: true } target)
            return;
        if (!data.Dragging)
        {
            if (Vector2.Distance(data.Position, data.PressPosition) < DragThreshold)
                return;
            data.Dragging = true;
            Send<IBeginDragHandler>(target, data, static (h, d) => h.OnBeginDrag(d));
        }
        Send<IDragHandler>(target, data, static (h, d) => h.OnDrag(d));
    }

    private static void Select(State state, PointerEventData data, SceneObject obj)
    {
        if (state.Selected == obj)
            return;
        state.Selected = obj;
        Send<ISelectHandler>(obj, data, static (h, d) => h.OnSelect(d));
    }

    private static void UpdateSelected()
    {
        State state = s_State.Value;
        if (state.Selected is not { IsAlive: true, ActiveInHierarchy: true } selected)
            return;
        // Every frame while something is selected: walked by index, with no copy and no closure, so it allocates nothing.
        IReadOnlyList<Component> components = selected.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is not IUpdateSelectedHandler handler || !components[i].IsActiveAndEnabled)
                continue;
            try
            {
                handler.OnUpdateSelected(state.Data);
            }
            catch (Exception ex)
            {
                Log.Exception(ex);
            }
        }
    }

    /// <summary>The object itself or the nearest one above it with an enabled component of the handler type.</summary>
    private static SceneObject? Nearest<T>(SceneObject? start) where T : class
    {
        for (Transform? t = start?.Transform; t != null; t = t.Parent)
        {
            IReadOnlyList<Component> components = t.SceneObject.Components;
            for (int i = 0; i < components.Count; i++)
            {
                if (components[i] is T && components[i].IsActiveAndEnabled && IsInteractable(components[i]))
                    return t.SceneObject;
            }
        }
        return null;
    }

    private static bool IsInteractable(Component c) => c is not Selectable s || s.IsInteractable;

    /// <summary>
    /// Calls every handler on the object. The components are walked in a copy, since a handler may add or remove
    /// some; the copy is rented and the call takes the event's data, so a drag told in every frame allocates nothing.
    /// </summary>
    private static void Send<T>(SceneObject? target, PointerEventData data, Action<T, PointerEventData> call) where T : class
    {
        if (target is not { IsAlive: true })
            return;
        IReadOnlyList<Component> components = target.Components;
        int count = components.Count;
        Component[] copy = ArrayPool<Component>.Shared.Rent(count);
        for (int i = 0; i < count; i++)
            copy[i] = components[i];
        try
        {
            for (int i = 0; i < count; i++)
            {
                if (copy[i] is not T handler || !copy[i].IsActiveAndEnabled)
                    continue;
                try
                {
                    call(handler, data);
                }
                catch (Exception ex)
                {
                    Log.Exception(ex);
                }
            }
        }
        finally
        {
            ArrayPool<Component>.Shared.Return(copy, clearArray: true);
        }
    }

    private sealed class State
    {
        public readonly PointerEventData Data = new();
        public SceneObject? Selected;
        public bool Enabled = true;
        public float LastPressTime = -10f;
        public Vector2 LastPressPosition;
    }
}
