namespace SliceFramework;

/// <summary>
/// Splits a mesh by a plane into the part above it and the part below it, and closes each part's cut face with a
/// cap. Everything happens in the mesh's own space. One pass over the triangles does the splitting, so the cost grows
/// with the triangle count; only the cap, built over the cut points, costs a sort of those points.
/// </summary>
public static partial class Slicer
{
    private const string Provided = "SliceFramework::Slice -> Provided ";

    /// <summary>Lists of triangles kept for the next slice on the same thread; they hold no state between slices.</summary>
    [ThreadStatic]
    private static List<SlicedSubmesh>? s_Sides;

    /// <summary>
    /// Slices the object's mesh. The cap goes into the sub-mesh drawn with the cross-section material when the object
    /// has it, otherwise into a new sub-mesh after the others. None, with a warning, when the object cannot be sliced.
    /// </summary>
    public static SlicedHull? Slice(SceneObject obj, Plane pl, TextureRegion crossRegion, Material? crossMaterial)
    {
        MeshRenderer? renderer = obj.GetComponent<MeshRenderer>();
        if (renderer == null)
        {
            Log.Warning(Provided + "object must have a MeshRenderer component.");
            return null;
        }
        Mesh? mesh = renderer.Mesh;
        if (mesh == null)
        {
            Log.Warning(Provided + "object must have a mesh that is not null.");
            return null;
        }
        List<Material> materials = renderer.Materials;
        if (materials.Count != mesh.SubMeshCount)
        {
            Log.Warning(Provided + "Material array must match the length of submeshes.");
            return null;
        }

        int crossIndex = crossMaterial == null ? -1 : materials.FindIndex(m => ReferenceEquals(m, crossMaterial));
        return Slice(mesh, pl, crossRegion, crossIndex < 0 ? materials.Count : crossIndex);
    }

    /// <summary>Slices a mesh; none when the plane misses it or only touches it.</summary>
    public static SlicedHull? Slice(Mesh? sharedMesh, Plane pl, TextureRegion region, int crossIndex)
    {
        if (sharedMesh == null)
            return null;

        SourceVertices source = SourceVertices.Of(sharedMesh);
        var capPoints = new List<Vector3>();
        var rim = new CutRim(pl);
        var result = new IntersectionResult();
        var slices = new SlicedSubmesh[sharedMesh.SubMeshCount];
        // The sides are gathered in lists kept from one slice to the next: they are copied into the hull meshes before
        // this returns, and fresh lists would be grown anew, and thrown away, at every cut.
        List<SlicedSubmesh> kept = s_Sides ??= [];
        while (kept.Count < slices.Length)
            kept.Add(new SlicedSubmesh());
        bool cut = false;
        for (int submesh = 0; submesh < slices.Length; submesh++)
        {
            SlicedSubmesh slice = slices[submesh] = kept[submesh];
            slice.Clear();
            int[] indices = sharedMesh.GetIndices(submesh);
            for (int i = 0; i + 2 < indices.Length; i += 3)
                SplitInto(slice, source.Triangle(indices[i], indices[i + 1], indices[i + 2]), pl, result, capPoints, rim);
            cut |= slice.isValid;
        }
        if (!cut)
            return null;

        List<Triangle>? cap = Triangulator.Cap(capPoints, rim.SingleLoop(), pl.m_normal, out List<Triangle> triangles, region)
            ? triangles
            : null;
        return CreateFrom(slices, cap, crossIndex);
    }

    /// <summary>The cap triangles over a set of cut points, or none when they span no area.</summary>
    public static List<Triangle>? CreateFrom(List<Vector3> intPoints, Vector3 planeNormal, TextureRegion region) =>
        Triangulator.MonotoneChain(intPoints, planeNormal, out List<Triangle> tris, region) ? tris : null;

    private static void SplitInto(SlicedSubmesh slice, in Triangle tri, Plane pl, IntersectionResult result,
        List<Vector3> capPoints, CutRim rim)
    {
        if (tri.Split(pl, result))
        {
            for (int i = 0; i < result.upper_hull_count; i++)
            {
                slice.upperHull.Add(result.upper_hull[i]);
                rim.AddUpper(result.upper_hull[i]);
            }
            for (int i = 0; i < result.lower_hull_count; i++)
                slice.lowerHull.Add(result.lower_hull[i]);
            for (int i = 0; i < result.intersection_pt_count; i++)
                capPoints.Add(result.intersection_pt[i]);
            return;
        }

        SideOfPlane sa = pl.SideOf(tri.m_pos_a), sb = pl.SideOf(tri.m_pos_b), sc = pl.SideOf(tri.m_pos_c);
        SideOfPlane side = sa;
        if (sb != SideOfPlane.ON)
            side = sb;
        if (sc != SideOfPlane.ON)
            side = sc;
        if (side == SideOfPlane.DOWN)
            slice.lowerHull.Add(tri);
        else
            slice.upperHull.Add(tri);
        int onCorners = (sa == SideOfPlane.ON ? 1 : 0) + (sb == SideOfPlane.ON ? 1 : 0) + (sc == SideOfPlane.ON ? 1 : 0);
        if (side != SideOfPlane.DOWN && onCorners >= 2)
            rim.AddUpper(tri);

        // A vertex lying on the plane may be where the rim of the cut turns, even when no triangle beside it is split
        // (the cut runs along an edge): the cap must pass through it for the hulls to close.
        if (sa == SideOfPlane.ON)
            capPoints.Add(tri.m_pos_a);
        if (sb == SideOfPlane.ON)
            capPoints.Add(tri.m_pos_b);
        if (sc == SideOfPlane.ON)
            capPoints.Add(tri.m_pos_c);
    }
}
