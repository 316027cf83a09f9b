namespace SliceFramework;

/// <summary>Slicing a scene object by a plane given in world space or in the object's own space.</summary>
public static class SlicerExtensions
{
    public static SlicedHull? Slice(this SceneObject obj, Vector3 position, Vector3 direction,
        Material? crossSectionMaterial) => obj.Slice(position, direction, TextureRegion.Full, crossSectionMaterial);

    /// <summary>Slices by the world plane through the position that faces the direction.</summary>
    public static SlicedHull? Slice(this SceneObject obj, Vector3 position, Vector3 direction, TextureRegion textureRegion,
        Material? crossSectionMaterial) => Slicer.Slice(obj, LocalPlane(obj.Transform, position, direction), textureRegion,
        crossSectionMaterial);

    /// <summary>Slices by a plane in the object's own space.</summary>
    public static SlicedHull? Slice(this SceneObject obj, Plane pl, Material? crossSectionMaterial) =>
        Slicer.Slice(obj, pl, TextureRegion.Full, crossSectionMaterial);

    public static SlicedHull? Slice(this SceneObject obj, Plane pl, TextureRegion textureRegion,
        Material? crossSectionMaterial) => Slicer.Slice(obj, pl, textureRegion, crossSectionMaterial);

    public static SceneObject[]? SliceInstantiate(this SceneObject obj, Plane pl) =>
        obj.SliceInstantiate(pl, TextureRegion.Full);

    /// <summary>
    /// Slices the object and makes the two halves, each in the object's place with its materials; the upper half comes
    /// first. None when the slice failed. The object itself is left as it was.
    /// </summary>
    public static SceneObject[]? SliceInstantiate(this SceneObject obj, Plane pl, TextureRegion cuttingRegion,
        Material? crossSectionMaterial = null) =>
        Instantiate(obj, obj.Slice(pl, cuttingRegion, crossSectionMaterial), crossSectionMaterial);

    public static SceneObject[]? SliceInstantiate(this SceneObject obj, Vector3 position, Vector3 direction) =>
        obj.SliceInstantiate(position, direction, TextureRegion.Full);

    public static SceneObject[]? SliceInstantiate(this SceneObject obj, Vector3 position, Vector3 direction,
        Material? crossSectionMat) => obj.SliceInstantiate(position, direction, TextureRegion.Full, crossSectionMat);

    public static SceneObject[]? SliceInstantiate(this SceneObject obj, Vector3 position, Vector3 direction,
        TextureRegion cuttingRegion, Material? crossSectionMaterial = null) =>
        Instantiate(obj, obj.Slice(position, direction, cuttingRegion, crossSectionMaterial), crossSectionMaterial);

    /// <summary>
    /// The world plane in the object's space. A plane's normal turns with the transpose of the object's matrix, not
    /// with its inverse, so a cut across a stretched object still follows the world plane; it keeps its length.
    /// </summary>
    private static Plane LocalPlane(Transform transform, Vector3 position, Vector3 direction)
    {
        Vector3 normal = Vector3.TransformNormal(direction, Matrix4x4.Transpose(transform.LocalToWorld));
        var pl = new Plane();
        pl.Compute(transform.InverseTransformPoint(position), normal.Normalized * direction.Length());
        return pl;
    }

    private static SceneObject[]? Instantiate(SceneObject obj, SlicedHull? hull, Material? crossSectionMaterial)
    {
        if (hull == null)
            return null;
        SceneObject? upper = hull.CreateUpperHull(obj, crossSectionMaterial, isSetParent: false);
        SceneObject? lower = hull.CreateLowerHull(obj, crossSectionMaterial, isSetParent: false);
        SceneObject[] made = [.. new[] { upper, lower }.OfType<SceneObject>()];
        return made.Length > 0 ? made : null;
    }
}
