namespace SliceFramework;

/// <summary>The two meshes a slice gives: the part above the plane and the part below it; either may be missing.</summary>
public sealed class SlicedHull(Mesh? upperHull, Mesh? lowerHull)
{
    private readonly Mesh? upper_hull = upperHull;
    private readonly Mesh? lower_hull = lowerHull;

    public Mesh? upperHull => upper_hull;

    public Mesh? lowerHull => lower_hull;

    public SceneObject? CreateUpperHull() => CreateHullObject("Upper_Hull", upper_hull);

    public SceneObject? CreateLowerHull() => CreateHullObject("Lower_Hull", lower_hull);

    public SceneObject? CreateUpperHull(SceneObject original) => CreateUpperHull(original, null, isSetParent: false);

    public SceneObject? CreateLowerHull(SceneObject original) => CreateLowerHull(original, null, isSetParent: false);

    public SceneObject? CreateUpperHull(SceneObject original, Material? crossSectionMat, bool isSetParent) =>
        TakePlaceOf(CreateUpperHull(), original, crossSectionMat, isSetParent);

    public SceneObject? CreateLowerHull(SceneObject original, Material? crossSectionMat, bool isSetParent) =>
        TakePlaceOf(CreateLowerHull(), original, crossSectionMat, isSetParent);

    private static SceneObject? CreateHullObject(string name, Mesh? mesh)
    {
        if (mesh == null)
            return null;
        var hull = new SceneObject(name);
        hull.AddComponent<MeshRenderer>().Mesh = mesh;
        return hull;
    }

    /// <summary>
    /// Gives the hull the original's local pose (under the original's parent when asked) and its materials; when the
    /// cap made a sub-mesh of its own, the cross-section material draws it.
    /// </summary>
    private static SceneObject? TakePlaceOf(SceneObject? hull, SceneObject original, Material? crossSectionMat, bool isSetParent)
    {
        if (hull == null)
            return null;
        Transform from = original.Transform, to = hull.Transform;
        if (isSetParent)
            to.SetParent(from.Parent, keepWorldPose: false);
        to.LocalPosition = from.LocalPosition;
        to.LocalRotation = from.LocalRotation;
        to.LocalScale = from.LocalScale;

        MeshRenderer renderer = hull.GetComponent<MeshRenderer>()!;
        MeshRenderer? source = original.GetComponent<MeshRenderer>();
        List<Material> materials = source == null ? [] : [.. source.Materials];
        int sourceSubMeshes = source?.Mesh?.SubMeshCount ?? 0;
        if (sourceSubMeshes != renderer.Mesh!.SubMeshCount && crossSectionMat != null)
            materials.Add(crossSectionMat);
        renderer.Materials = materials;
        return hull;
    }
}
