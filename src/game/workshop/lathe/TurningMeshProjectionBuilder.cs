/*
 * Redraws a flat mesh each time the controller announces a shape change, through the callback
 * registered in OnStarted, so the controller has to be assigned before then. The current lathe
 * step picks the source: the outer pass builds a strip from the controller's edge, the inner pass
 * shows the controller's own cross-section mesh, and other steps leave the display as it is.
 */
namespace Kest;

/// <summary>Builds the workpiece's flat silhouette while it is turned: the band between its profile and its mirror.</summary>
public sealed class TurningMeshProjectionBuilder : Component
{
    public TurningController? controller;

    private readonly LatheMeshBuffers m_Buffers = new();
    private Mesh mesh = new() { Dynamic = true };
    private MeshRenderer? m_MeshFilter;

    public Mesh Mesh => mesh;

    protected override void OnStarted()
    {
        m_MeshFilter = GetComponent<MeshRenderer>();
        if (m_MeshFilter != null)
            m_MeshFilter.Mesh = mesh;
        controller?.AddPostShapeChangeAction(UpdateMesh);
    }

    public void UpdateMesh()
    {
        if (controller == null)
            return;
        switch (LatheHost.CurrentStep)
        {
            case TurningStep.Turing_Out:
                BuildSilhouette(controller);
                break;
            case TurningStep.Turing_In when m_MeshFilter != null:
                m_MeshFilter.Mesh = controller.InnerMesh;
                break;
        }
    }

    private void BuildSilhouette(TurningController source)
    {
        IReadOnlyList<Vector2> edge = source.Edge;
        // A band needs two edge points; with fewer, as when the whole profile is cut away,
        // clearing keeps the old silhouette from staying visible.
        if (edge.Count < 2)
        {
            mesh.Clear();
            return;
        }
        Vector3 origin = source.Transform.LocalPosition;
        int count = edge.Count;
        // Three edge points take 6 vertices and 12 indices: two bands of two triangles.
        m_Buffers.Reserve(2 * count, 6 * (count - 1), surface: false);
        Vector3[] positions = m_Buffers.Positions;
        int[] indices = m_Buffers.Indices;
        for (int i = 0; i < count; i++)
        {
            float x = edge[i].X - origin.X, y = edge[i].Y - origin.Y;
            positions[2 * i] = new Vector3(x, y, 0f);
            positions[2 * i + 1] = new Vector3(x, -y, 0f);
        }
        int t = 0;
        for (int i = 1; i < count; i++)
        {
            // For i = 1 the triangles are 0, 2, 1 and 1, 2, 3, sharing a diagonal and winding the
            // same way.
            int c = 2 * i;
            indices[t++] = c - 2;
            indices[t++] = c;
            indices[t++] = c - 1;
            indices[t++] = c - 1;
            indices[t++] = c;
            indices[t++] = c + 1;
        }
        m_Buffers.Commit(mesh, 2 * count, t, 0);
    }
}
