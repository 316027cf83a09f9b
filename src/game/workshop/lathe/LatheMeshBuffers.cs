namespace Kest;

/// <summary>
/// The vertex and index arrays of a mesh rebuilt in every cutting frame, kept from one build to the next. They grow
/// with room to spare and shrink only when less than a quarter is used (a fresh block after a worked piece); the
/// unused tail repeats one vertex and holds degenerate triangles on it, which draw nothing.
/// </summary>
public sealed class LatheMeshBuffers
{
    public Vector3[] Positions { get; private set; } = [];
    public Vector3[] Normals { get; private set; } = [];
    public Vector2[] Uv { get; private set; } = [];
    public Color32[] Colors { get; private set; } = [];
    public int[] Indices { get; private set; } = [];

    /// <summary>Makes room for a build; the streams not asked for stay empty.</summary>
    public void Reserve(int vertices, int indices, bool surface)
    {
        if (NeedsNewSize(Positions.Length, vertices) || (surface && Normals.Length != Positions.Length))
        {
            int size = Resized(Positions.Length, vertices);
            Positions = new Vector3[size];
            Normals = surface ? new Vector3[size] : [];
            Uv = surface ? new Vector2[size] : [];
            Colors = surface ? new Color32[size] : [];
        }
        // Whole triangles only, so that the padding is degenerate triangles and not a broken one.
        if (NeedsNewSize(Indices.Length, indices))
            Indices = new int[(Resized(Indices.Length, indices) + 2) / 3 * 3];
    }

    /// <summary>Pads the unused tail with copies of vertex <paramref name="pad"/> and hands the arrays to the mesh.</summary>
    public void Commit(Mesh mesh, int usedVertices, int usedIndices, int pad)
    {
        for (int v = usedVertices; v < Positions.Length; v++)
        {
            Positions[v] = Positions[pad];
            if (Normals.Length > 0)
            {
                Normals[v] = Normals[pad];
                Uv[v] = Uv[pad];
                Colors[v] = Colors[pad];
            }
        }
        Array.Fill(Indices, pad, usedIndices, Indices.Length - usedIndices);
        mesh.Vertices = Positions;
        mesh.Normals = Normals;
        mesh.Uv = Uv;
        mesh.Colors = Colors;
        mesh.SetSubMeshCount(1);
        mesh.SetIndices(0, Indices);
        mesh.RecalculateBounds();
        mesh.Apply();
    }

    private static bool NeedsNewSize(int capacity, int needed) => needed > capacity || needed < capacity / 4;

    private static int Resized(int capacity, int needed) =>
        needed > capacity ? Math.Max(needed, capacity + capacity / 4) : needed;
}
