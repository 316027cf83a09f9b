namespace Quillmere.Engine.UI;

/// <summary>
/// Turns the interface into triangles once a frame, just before drawing: every canvas that sorts on its own gets
/// a draw list of its graphics in hierarchy order, faded by canvas groups and clipped by masks.
/// </summary>
public static class InterfaceSystem
{
    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>The lists to draw this frame, lowest sorting order first.</summary>
    public static IReadOnlyList<UIDrawList> DrawLists => s_State.Value.Active;

    internal static void Install()
    {
        FrameLoop.Current?.AddSystem(FramePhase.Draw, Build);
        EventSystem.Install();
    }

    /// <summary>Where a graphic stood in this frame's drawing: later ones are on top.</summary>
    internal static int DrawIndexOf(Graphic g) => s_State.Value.DrawIndex.GetValueOrDefault(g, -1);

    /// <summary>Rebuilds the lists now; the frame loop does this before every draw.</summary>
    public static void Build()
    {
        State state = s_State.Value;
        state.Active.Clear();
        state.DrawIndex.Clear();
        state.Counter = 0;
        int used = 0;
        foreach (Canvas canvas in Canvas.All)
        {
            if (!canvas.IsActiveAndEnabled || !canvas.SortsOnItsOwn)
                continue;
            if (canvas.IsRoot && canvas.GetComponent<CanvasScaler>() == null && canvas.RectTransform is { } rect
                && rect.RootSize != Screen.Size / MathF.Max(canvas.ScaleFactor, 1e-4f))
                canvas.FitToScreen(rect);
            if (used == state.Pool.Count)
                state.Pool.Add(new UIDrawList());
            UIDrawList list = state.Pool[used++];
            list.Clear();
            list.Canvas = canvas;
            list.SortingOrder = canvas.EffectiveSortingOrder;
            float alpha = canvas.IsRoot ? 1f : CanvasGroup.AlphaAt(canvas.Transform.Parent!);
            Walk(state, list, canvas.Transform, null, alpha, isCanvasRoot: true);
            list.Finish();
            state.Active.Add(list);
        }
        // An insertion sort is stable, so canvases of equal order keep the order in which they were switched on,
        // and it allocates nothing for the handful of canvases a screen has.
        List<UIDrawList> lists = state.Active;
        for (int i = 1; i < lists.Count; i++)
        {
            UIDrawList item = lists[i];
            int j = i - 1;
            while (j >= 0 && lists[j].SortingOrder > item.SortingOrder)
            {
                lists[j + 1] = lists[j];
                j--;
            }
            lists[j + 1] = item;
        }
    }

    private static void Walk(State state, UIDrawList list, Transform t, Rect? clip, float alpha, bool isCanvasRoot)
    {
        SceneObject obj = t.SceneObject;
        if (!obj.ActiveInHierarchy || !obj.IsAlive)
            return;
        if (!isCanvasRoot && obj.GetComponent<Canvas>() is { IsActiveAndEnabled: true, SortsOnItsOwn: true })
            return;

        // Indexed, not enumerated: this walk runs over the whole interface every frame and must not allocate.
        IReadOnlyList<Component> components = obj.Components;
        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is CanvasGroup { IsActiveAndEnabled: true } group)
                alpha = group.IgnoreParentGroups ? group.Alpha : alpha * group.Alpha;
        }
        if (alpha <= 0.001f)
            return;

        for (int i = 0; i < components.Count; i++)
        {
            if (components[i] is Graphic { IsActiveAndEnabled: true } g)
            {
                state.DrawIndex[g] = state.Counter++;
                g.Draw(list, clip, alpha);
            }
        }

        if (obj.GetComponent<RectMask>() is { IsActiveAndEnabled: true } && t is RectTransform rect)
            clip = Intersect(clip, ScreenRect(rect));

        for (int i = 0; i < t.ChildCount; i++)
            Walk(state, list, t.GetChild(i), clip, alpha, isCanvasRoot: false);
    }

    /// <summary>The screen-aligned box around a rectangle.</summary>
    public static Rect ScreenRect(RectTransform rect)
    {
        Span<Vector3> corners = stackalloc Vector3[4];
        rect.GetWorldCorners(corners);
        Vector2 min = corners[0].XY, max = corners[0].XY;
        for (int i = 1; i < 4; i++)
        {
            min = Vector2.Min(min, corners[i].XY);
            max = Vector2.Max(max, corners[i].XY);
        }
        return Rect.FromCorners(min, max);
    }

    private static Rect Intersect(Rect? a, Rect b)
    {
        if (a is not { } r)
            return b;
        Vector2 min = Vector2.Max(r.Min, b.Min), max = Vector2.Min(r.Max, b.Max);
        return Rect.FromCorners(min, Vector2.Max(min, max));
    }

    private sealed class State
    {
        public readonly List<UIDrawList> Pool = new();
        public readonly List<UIDrawList> Active = new();
        public readonly Dictionary<Graphic, int> DrawIndex = new();
        public int Counter;
    }
}
