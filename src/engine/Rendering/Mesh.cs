namespace Quillmere.Engine.Rendering;

/// <summary>
/// Triangles to draw: vertex streams and one index list per sub-mesh (each drawn with its own material).
/// Indices are 32-bit, so a mesh may hold any number of vertices. The renderer re-uploads on a new <see cref="Version"/>.
/// </summary>
public sealed partial class Mesh : Asset
{
    private readonly List<int[]> m_SubMeshes = [];

    public Mesh() => Census.Born(this);

    public Vector3[] Vertices { get; set; } = [];

    public Vector3[] Normals { get; set; } = [];

    /// <summary>Per-vertex colours in sRGB; white when absent.</summary>
    public Color32[] Colors { get; set; } = [];

    public Vector2[] Uv { get; set; } = [];

    public Vector4[] Tangents { get; set; } = [];

    public Bounds Bounds { get; set; }

    public int Version { get; private set; } = 1;

    /// <summary>Whatever the renderer keeps for this mesh.</summary>
    public object? DeviceData { get; set; }

    /// <summary>Set for meshes rebuilt often: the renderer keeps growable buffers for them.</summary>
    public bool Dynamic { get; set; }

    public int SubMeshCount => m_SubMeshes.Count;

    public int VertexCount => Vertices.Length;

    public int[] GetIndices(int subMesh) => m_SubMeshes[subMesh];

    public void SetIndices(int subMesh, int[] indices)
    {
        while (m_SubMeshes.Count <= subMesh)
            m_SubMeshes.Add([]);
        m_SubMeshes[subMesh] = indices;
    }

    public void SetSubMeshCount(int count)
    {
        while (m_SubMeshes.Count > count)
            m_SubMeshes.RemoveAt(m_SubMeshes.Count - 1);
        while (m_SubMeshes.Count < count)
            m_SubMeshes.Add([]);
    }

    /// <summary>All triangles of every sub-mesh.</summary>
    public int TriangleCount
    {
        get
        {
            int n = 0;
            foreach (int[] s in m_SubMeshes)
                n += s.Length / 3;
            return n;
        }
    }

    public void Clear()
    {
        Vertices = [];
        Normals = [];
        Colors = [];
        Uv = [];
        Tangents = [];
        m_SubMeshes.Clear();
        m_BlendShapes.Clear();
        Apply();
    }

    /// <summary>Tells the renderer the data changed.</summary>
    public void Apply() => Version++;

    public void RecalculateBounds()
    {
        if (Vertices.Length == 0)
        {
            Bounds = default;
            return;
        }
        Vector3 min = Vertices[0], max = Vertices[0];
        foreach (Vector3 v in Vertices)
        {
            min = Vector3.Min(min, v);
            max = Vector3.Max(max, v);
        }
        Bounds = Bounds.FromCorners(min, max);
    }

    /// <summary>Smooth normals: each vertex takes the area-weighted mean of the faces it belongs to.</summary>
    public void RecalculateNormals()
    {
        var normals = new Vector3[Vertices.Length];
        foreach (int[] indices in m_SubMeshes)
        {
            for (int i = 0; i + 2 < indices.Length; i += 3)
            {
                int a = indices[i], b = indices[i + 1], c = indices[i + 2];
                Vector3 face = Vector3.Cross(Vertices[b] - Vertices[a], Vertices[c] - Vertices[a]);
                normals[a] += face;
                normals[b] += face;
                normals[c] += face;
            }
        }
        for (int i = 0; i < normals.Length; i++)
            normals[i] = normals[i].Normalized;
        Normals = normals;
    }
}
