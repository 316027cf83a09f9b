namespace Kest;

/// <summary>Draws the vertices of a mesh in order as a line, logging their x.</summary>
public sealed class DrawMeshLine : Component
{
    public LineRenderer? m_LineRender;

    /// <summary>The renderer whose mesh is traced.</summary>
    public MeshRenderer? m_MeshFilter;

    public Vector3[] vertices = [];

    protected override void OnStarted()
    {
        vertices = [.. m_MeshFilter!.Mesh!.Vertices];
        foreach (Vector3 v in vertices)
            Log.Error("x:" + DiagnosticText.Number(v.X));
        m_LineRender!.PositionCount = vertices.Length;
        for (int i = 0; i < vertices.Length; i++)
            m_LineRender.SetPosition(i, vertices[i]);
    }
}
