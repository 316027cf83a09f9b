namespace Kest;

/// <summary>Gives a renderer a material of its own, so that changing it leaves the others that shared it alone.</summary>
public static class RendererMaterials
{
    /// <summary>Replaces the first material with a copy and returns it; null when the renderer has none.</summary>
    public static Material? OwnMaterial(this MeshRenderer renderer)
    {
        if (renderer.Material is not { } shared)
            return null;
        var own = new Material(shared);
        renderer.Material = own;
        return own;
    }
}
