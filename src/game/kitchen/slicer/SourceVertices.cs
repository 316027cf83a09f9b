namespace SliceFramework;

/// <summary>
/// The vertex streams of the mesh being sliced. A stream counts only when it has one entry per vertex; colours are
/// read as fractions of a byte.
/// </summary>
internal sealed class SourceVertices
{
    private readonly Vector3[] m_Positions;
    private readonly Vector2[]? m_Uvs;
    private readonly Vector3[]? m_Normals;
    private readonly Vector4[]? m_Tangents;
    private readonly Vector4[]? m_Colors;

    private SourceVertices(Mesh mesh)
    {
        m_Positions = mesh.Vertices;
        int count = m_Positions.Length;
        m_Uvs = mesh.Uv.Length == count ? mesh.Uv : null;
        m_Normals = mesh.Normals.Length == count ? mesh.Normals : null;
        m_Tangents = mesh.Tangents.Length == count ? mesh.Tangents : null;
        m_Colors = mesh.Colors.Length == count ? Array.ConvertAll(mesh.Colors, c => ((Color)c).ToVector()) : null;
    }

    public static SourceVertices Of(Mesh mesh) => new(mesh);

    public Triangle Triangle(int a, int b, int c)
    {
        var tri = new Triangle(m_Positions[a], m_Positions[b], m_Positions[c]);
        if (m_Uvs != null)
            tri.SetUV(m_Uvs[a], m_Uvs[b], m_Uvs[c]);
        if (m_Normals != null)
            tri.SetNormal(m_Normals[a], m_Normals[b], m_Normals[c]);
        if (m_Tangents != null)
            tri.SetTangent(m_Tangents[a], m_Tangents[b], m_Tangents[c]);
        if (m_Colors != null)
            tri.SetColor(m_Colors[a], m_Colors[b], m_Colors[c]);
        return tri;
    }
}
