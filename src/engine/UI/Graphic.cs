namespace Quillmere.Engine.UI;

/// <summary>
/// Something an interface draws inside its rectangle: a picture, a text. It also stands for the pointer: a graphic
/// with <see cref="RaycastTarget"/> set catches presses over its rectangle.
/// </summary>
public abstract class Graphic : Component
{
    private static readonly PerRun<List<Graphic>> s_All = new(() => []);

    public Color Color { get; set; } = Color.White;

    public bool RaycastTarget { get; set; } = true;

    /// <summary>A material that replaces the plain interface shader, for special effects.</summary>
    public Material? Material { get; set; }

    /// <summary>A colour the selectable on this object multiplies in (hover, press, disabled).</summary>
    internal Color TintColor { get; set; } = Color.White;

    internal static List<Graphic> All => s_All.Value;

    /// <summary>The canvas this graphic draws in.</summary>
    public Canvas? Canvas => GetComponentInParent<Canvas>();

    /// <summary>Adds this graphic's quads, in screen pixels, to the list.</summary>
    internal void Draw(UIDrawList list, Rect? clip, float alpha)
    {
        if (RectTransform is not { } rect)
            return;
        Color color = Color * TintColor;
        color.A *= alpha;
        if (color.A <= 0.001f)
            return;
        Populate(new UIQuadWriter(list, rect.LocalToWorld, clip, Material), rect.Rect, color);
    }

    /// <summary>Writes the graphic's quads in the rectangle's local space.</summary>
    protected abstract void Populate(UIQuadWriter writer, Rect rect, Color color);

    /// <summary>Whether a screen point hits this graphic; by default its whole rectangle.</summary>
    public virtual bool HitTest(Vector2 screenPoint) => RectTransform is { } r && r.ContainsWorldPoint(screenPoint);

    protected override void OnEnabled() => s_All.Value.Add(this);

    protected override void OnDisabled() => s_All.Value.Remove(this);
}

/// <summary>Writes quads given in a graphic's local space into a draw list in screen pixels.</summary>
public readonly ref struct UIQuadWriter(UIDrawList list, Matrix4x4 localToScreen, Rect? clip, Material? material)
{
    /// <summary>Screen pixels per local unit, for code that rasterises at the right size.</summary>
    public float PixelsPerUnit => new Vector2(localToScreen.M11, localToScreen.M12).Length();

    public void Quad(Texture texture, Rect local, Rect uv, Color32 color)
    {
        Vector2 min = local.Min, max = local.Max;
        Quad(texture, min, new Vector2(min.X, max.Y), max, new Vector2(max.X, min.Y), uv, color);
    }

    /// <summary>Corners bottom left, top left, top right, bottom right.</summary>
    public void Quad(Texture texture, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Rect uv, Color32 color)
    {
        list.AddQuad(texture, clip, material,
            new UIVertex(ToScreen(bl), uv.Min, color),
            new UIVertex(ToScreen(tl), new Vector2(uv.X, uv.Y + uv.Height), color),
            new UIVertex(ToScreen(tr), uv.Max, color),
            new UIVertex(ToScreen(br), new Vector2(uv.X + uv.Width, uv.Y), color));
    }

    /// <summary>Corners and their texture coordinates, bottom left, top left, top right, bottom right.</summary>
    public void Quad(Texture texture, Vector2 bl, Vector2 tl, Vector2 tr, Vector2 br, Vector2 uvBl, Vector2 uvTl, Vector2 uvTr,
        Vector2 uvBr, Color32 color) =>
        list.AddQuad(texture, clip, material, new UIVertex(ToScreen(bl), uvBl, color), new UIVertex(ToScreen(tl), uvTl, color),
            new UIVertex(ToScreen(tr), uvTr, color), new UIVertex(ToScreen(br), uvBr, color));

    public Vector2 ToScreen(Vector2 local) => Vector2.Transform(local, localToScreen);
}
