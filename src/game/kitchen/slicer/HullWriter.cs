namespace SliceFramework;

/// <summary>Fills the vertex streams of a hull mesh, three vertices to a triangle.</summary>
internal sealed class HullWriter
{
    private readonly Vector3[] m_Positions;
    private readonly Vector2[]? m_Uvs;
    private readonly Vector3[]? m_Normals;
    private readonly Vector4[]? m_Tangents;
    private readonly Color32[]? m_Colors;
    private int m_Next;

    public HullWriter(int vertexCount, bool uvs, bool normals, bool tangents, bool colors)
    {
        m_Positions = new Vector3[vertexCount];
        m_Uvs = uvs ? new Vector2[vertexCount] : null;
        m_Normals = normals ? new Vector3[vertexCount] : null;
        m_Tangents = tangents ? new Vector4[vertexCount] : null;
        m_Colors = colors ? new Color32[vertexCount] : null;
    }

    /// <summary>
    /// Writes the triangle at the next three vertices and their index triple at the given place, with its normals
    /// turned over when flipped and its index order reversed when asked. Streams the triangle lacks are left zero.
    /// </summary>
    public void Write(in Triangle tri, int[] indices, int at, bool flip, bool reverse)
    {
        int v = m_Next;
        m_Next += 3;
        m_Positions[v] = tri.m_pos_a;
        m_Positions[v + 1] = tri.m_pos_b;
        m_Positions[v + 2] = tri.m_pos_c;
        if (m_Uvs != null && tri.m_uv_set)
            (m_Uvs[v], m_Uvs[v + 1], m_Uvs[v + 2]) = (tri.m_uv_a, tri.m_uv_b, tri.m_uv_c);
        if (m_Normals != null && tri.m_nor_set)
        {
            float sign = flip ? -1f : 1f;
            (m_Normals[v], m_Normals[v + 1], m_Normals[v + 2]) = (sign * tri.m_nor_a, sign * tri.m_nor_b, sign * tri.m_nor_c);
        }
        if (m_Tangents != null && tri.m_tan_set)
            (m_Tangents[v], m_Tangents[v + 1], m_Tangents[v + 2]) = (tri.m_tan_a, tri.m_tan_b, tri.m_tan_c);
        if (m_Colors != null)
        {
            Vector4 a = tri.m_col_set ? tri.m_col_a : Vector4.One, b = tri.m_col_set ? tri.m_col_b : Vector4.One;
            Vector4 c = tri.m_col_set ? tri.m_col_c : Vector4.One;
            (m_Colors[v], m_Colors[v + 1], m_Colors[v + 2]) = (Color.FromVector(a), Color.FromVector(b), Color.FromVector(c));
        }

        indices[at] = v;
        indices[at + 1] = reverse ? v + 2 : v + 1;
        indices[at + 2] = reverse ? v + 1 : v + 2;
    }

    public Mesh ToMesh() => new()
    {
        Vertices = m_Positions,
        Uv = m_Uvs ?? [],
        Normals = m_Normals ?? [],
        Tangents = m_Tangents ?? [],
        Colors = m_Colors ?? [],
    };
}
