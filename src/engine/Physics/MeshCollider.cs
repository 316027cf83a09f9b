using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics;

/// <summary>
/// A collider made from a mesh: its exact triangles for ground and walls that stand still. One that moves with a
/// rigid body takes the convex hull of its vertices, since loose triangles have no mass.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? m_Mesh;

    public Mesh? Mesh
    {
        get => m_Mesh;
        set => Reshape(ref m_Mesh, value);
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool solid)
    {
        if (m_Mesh is not { VertexCount: > 0 } mesh)
            return;
        var vertices = new JVector[mesh.VertexCount];
        for (int i = 0; i < vertices.Length; i++)
            vertices[i] = Vector3.Transform(mesh.Vertices[i], toBody).ToSolver();
        try
        {
            if (solid)
            {
                shapes.Add(new PointCloudShape(vertices));
                return;
            }
            var indices = new List<int>();
            for (int s = 0; s < mesh.SubMeshCount; s++)
                indices.AddRange(mesh.GetIndices(s));
            if (indices.Count < 3)
                return;
            var triangles = new TriangleMesh(vertices, indices.ToArray(), true);
            shapes.AddRange(TriangleShape.CreateAllShapes(triangles));
        }
        catch (Exception e) when (e is ArgumentException or InvalidOperationException)
        {
            Log.Warning($"The mesh collider of {SceneObject.Name} has no usable shape: {e.Message}");
        }
    }
}
