namespace SliceFramework;

public static partial class Slicer
{
    /// <summary>Builds both hull meshes from the sliced sub-meshes and the cap.</summary>
    public static SlicedHull CreateFrom(SlicedSubmesh[] meshes, List<Triangle>? cross, int crossSectionIndex)
    {
        int upperTotal = 0, lowerTotal = 0;
        foreach (SlicedSubmesh mesh in meshes)
        {
            upperTotal += mesh.upperHull.Count;
            lowerTotal += mesh.lowerHull.Count;
        }
        Mesh? upper = CreateHull(meshes, upperTotal, cross, crossSectionIndex, isUpper: true);
        Mesh? lower = CreateHull(meshes, lowerTotal, cross, crossSectionIndex, isUpper: false);
        return new SlicedHull(upper, lower);
    }

    public static Mesh? CreateUpperHull(SlicedSubmesh[] mesh, int total, List<Triangle>? crossSection, int crossSectionIndex) =>
        CreateHull(mesh, total, crossSection, crossSectionIndex, isUpper: true);

    public static Mesh? CreateLowerHull(SlicedSubmesh[] mesh, int total, List<Triangle>? crossSection, int crossSectionIndex) =>
        CreateHull(mesh, total, crossSection, crossSectionIndex, isUpper: false);

    /// <summary>
    /// One hull mesh: every triangle gets three vertices of its own, sub-mesh by sub-mesh, then the cap. The cap faces
    /// away from the hull's side: its triangles as they come for the upper hull (with their normals turned over),
    /// reversed for the lower one. It joins the sub-mesh at the cross-section index, or becomes one more sub-mesh.
    /// None when the hull has no triangle of the source mesh.
    /// </summary>
    public static Mesh? CreateHull(SlicedSubmesh[] meshes, int total, List<Triangle>? crossSection, int crossSectionIndex,
        bool isUpper)
    {
        if (total < 1)
            return null;

        SlicedSubmesh? first = Array.Find(meshes, m => !m.isEmpty);
        int capCount = crossSection?.Count ?? 0;
        var writer = new HullWriter((total + capCount) * 3,
            uvs: first is { hasUV: true } || capCount > 0,
            normals: first is { hasNormal: true },
            tangents: first is { hasTangent: true },
            colors: first is { hasColor: true });

        var indexLists = new List<int[]>(meshes.Length + 1);
        foreach (SlicedSubmesh mesh in meshes)
        {
            List<Triangle> side = isUpper ? mesh.upperHull : mesh.lowerHull;
            var indices = new int[side.Count * 3];
            for (int i = 0; i < side.Count; i++)
                writer.Write(side[i], indices, i * 3, flip: false, reverse: false);
            indexLists.Add(indices);
        }

        if (crossSection is { Count: > 0 })
        {
            var capIndices = new int[crossSection.Count * 3];
            for (int i = 0; i < crossSection.Count; i++)
                writer.Write(crossSection[i], capIndices, i * 3, flip: isUpper, reverse: !isUpper);
            if (crossSectionIndex >= 0 && crossSectionIndex < indexLists.Count)
                indexLists[crossSectionIndex] = [.. indexLists[crossSectionIndex], .. capIndices];
            else
                indexLists.Add(capIndices);
        }

        Mesh hull = writer.ToMesh();
        hull.SetSubMeshCount(indexLists.Count);
        for (int i = 0; i < indexLists.Count; i++)
            hull.SetIndices(i, indexLists[i]);
        hull.RecalculateBounds();
        return hull;
    }
}
