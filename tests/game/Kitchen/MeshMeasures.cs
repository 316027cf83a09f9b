namespace Quillmere.Tests.Game.Kitchen;

/// <summary>What a test asks of a mesh: its triangles, its volume, whether it is closed and whether it is finite.</summary>
internal static class MeshMeasures
{
    public static IEnumerable<(Vector3 A, Vector3 B, Vector3 C)> Triangles(Mesh mesh, int? subMesh = null)
    {
        for (int s = 0; s < mesh.SubMeshCount; s++)
        {
            if (subMesh is { } only && only != s)
                continue;
            int[] indices = mesh.GetIndices(s);
            for (int i = 0; i + 2 < indices.Length; i += 3)
                yield return (mesh.Vertices[indices[i]], mesh.Vertices[indices[i + 1]], mesh.Vertices[indices[i + 2]]);
        }
    }

    /// <summary>By the divergence theorem: positive for a closed surface that faces outward.</summary>
    public static double Volume(Mesh mesh) =>
        Triangles(mesh).Sum(t => (double)Vector3.Dot(t.A, Vector3.Cross(t.B, t.C))) / 6.0;

    /// <summary>
    /// The edges, with equal positions welded, that are not met exactly once by the same edge running the other way:
    /// none for a closed surface whose triangles all face the same way.
    /// </summary>
    public static List<(Vector3 From, Vector3 To)> OpenEdges(Mesh mesh)
    {
        var count = new Dictionary<(Vector3, Vector3), int>();
        foreach ((Vector3 a, Vector3 b, Vector3 c) in Triangles(mesh))
        {
            foreach ((Vector3, Vector3) edge in new[] { (a, b), (b, c), (c, a) })
                count[edge] = count.GetValueOrDefault(edge) + 1;
        }
        return [.. count.Where(e => e.Value != 1 || count.GetValueOrDefault((e.Key.Item2, e.Key.Item1)) != 1).Select(e => e.Key)];
    }

    public static bool AllFinite(Mesh mesh) =>
        mesh.Vertices.All(Finite) && mesh.Normals.All(Finite)
        && mesh.Tangents.All(v => Finite(v.AsVector3()) && float.IsFinite(v.W))
        && mesh.Uv.All(v => float.IsFinite(v.X) && float.IsFinite(v.Y));

    private static bool Finite(Vector3 v) => float.IsFinite(v.X) && float.IsFinite(v.Y) && float.IsFinite(v.Z);
}
