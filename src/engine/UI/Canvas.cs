namespace Quillmere.Engine.UI;

public enum CanvasRenderMode
{
    /// <summary>Drawn over everything, in screen space.</summary>
    Overlay,
    /// <summary>Drawn in screen space through a camera, after its scene.</summary>
    Camera,
}

/// <summary>
/// The root of an interface hierarchy, or a nested piece of one that sorts on its own. Canvases draw after the
/// scene, lowest sorting order first; graphics inside one draw in hierarchy order.
/// </summary>
public sealed class Canvas : Component
{
    private static readonly PerRun<List<Canvas>> s_All = new(() => []);
    private int m_SortingOrder;

    public CanvasRenderMode RenderMode { get; set; } = CanvasRenderMode.Overlay;

    public Camera? WorldCamera { get; set; }

    public float PlaneDistance { get; set; } = 100f;

    public string SortingLayerName { get; set; } = "Default";

    /// <summary>A nested canvas with this set sorts by its own order instead of drawing inside its parent's.</summary>
    public bool OverrideSorting { get; set; }

    public int SortingOrder
    {
        get => m_SortingOrder;
        set => m_SortingOrder = value;
    }

    /// <summary>Screen pixels per reference unit; set by a <see cref="CanvasScaler"/>.</summary>
    public float ScaleFactor { get; set; } = 1f;

    /// <summary>A canvas with no canvas above it.</summary>
    public bool IsRoot => ParentCanvas == null;

    /// <summary>The canvas this one draws inside, or null for a root.</summary>
    public Canvas? ParentCanvas
    {
        get
        {
            for (Transform? t = Transform.Parent; t != null; t = t.Parent)
            {
                if (t.SceneObject.GetComponent<Canvas>() is { } c && c.IsActiveAndEnabled)
                    return c;
            }
            return null;
        }
    }

    /// <summary>The root canvas above (or this one).</summary>
    public Canvas RootCanvas => ParentCanvas?.RootCanvas ?? this;

    /// <summary>Whether this canvas draws as its own layer: roots always do, nested ones when they override sorting.</summary>
    public bool SortsOnItsOwn => IsRoot || OverrideSorting;

    /// <summary>The order it draws in among the canvases that sort on their own.</summary>
    public int EffectiveSortingOrder => IsRoot || OverrideSorting ? m_SortingOrder : ParentCanvas!.EffectiveSortingOrder;

    internal static List<Canvas> All => s_All.Value;

    protected override void OnCreated()
    {
        if (RectTransform is { } rect && IsRoot)
            FitToScreen(rect);
    }

    protected override void OnEnabled() => s_All.Value.Add(this);

    protected override void OnDisabled() => s_All.Value.Remove(this);

    /// <summary>Sizes a root canvas to the screen at its scale factor, and centres it there.</summary>
    internal void FitToScreen(RectTransform rect)
    {
        Vector2 size = Screen.Size / MathF.Max(ScaleFactor, 1e-4f);
        rect.IsCanvasRoot = true;
        rect.RootSize = size;
        rect.AnchorMin = Vector2.Zero;
        rect.AnchorMax = Vector2.One;
        rect.SizeDelta = Vector2.Zero;
        rect.Pivot = new Vector2(0.5f, 0.5f);
        // The root canvas's space: one unit is one reference unit, the origin is the screen's centre.
        rect.LocalScale = new Vector3(ScaleFactor, ScaleFactor, 1f);
        rect.LocalPosition = new Vector3(Screen.Size / 2f, 0f);
    }
}
