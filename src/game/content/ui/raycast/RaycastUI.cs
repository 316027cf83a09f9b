namespace Kest;

/// <summary>
/// An interface element that draws nothing yet catches the pointer over its rectangle, to take taps and drags
/// there or keep them from what lies behind, without a picture of its own.
/// </summary>
public sealed class RaycastUI : Graphic, IRaycastFilter
{
    /// <summary>Outline the rectangle while the scene is edited.</summary>
    public bool IsDrawGizmos;

    private Material? m_Material;

    /// <summary>Kept and given back as it was; nothing draws with it.</summary>
    public Material? material
    {
        get => m_Material;
        set => m_Material = value;
    }

    public static Material? materialForRendering => null;

    public static Texture? mainTexture => null;

    public static Material? defaultMaterial => null;

    // Nothing to draw, ever: no geometry is built and nothing is marked for redrawing.
    protected override void Populate(UIQuadWriter writer, Rect rect, Color color) { }

    /// <summary>The rectangle's own test has already passed; a point that cannot land on the rectangle's plane is refused.</summary>
    public bool IsRaycastLocationValid(Vector2 screenPoint, Camera? eventCamera) =>
        float.IsFinite(screenPoint.X) && float.IsFinite(screenPoint.Y)
        && (eventCamera == null || eventCamera.ScreenPointToRay(screenPoint) is var ray
            && MathF.Abs(Vector3.Dot(ray.Direction, Transform.Forward)) > 1e-6f);

    /// <summary>A local point scaled by the rectangle's size over itself, which leaves it as it is.</summary>
    public static Vector2 MapCoordinate(Vector2 local, Rect rect) => local;
}
