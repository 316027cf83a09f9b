namespace Tarnwick.Showcase;

/// <summary>Holds a material and a food for a showcase scene; it does nothing itself.</summary>
public sealed class TarnwickShowcase : Component
{
    public Material? material;

    public SceneObject? objectToSlice;
}
