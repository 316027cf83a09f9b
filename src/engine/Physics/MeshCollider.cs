using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics;

/// <summary>
/// A collider made from a mesh: its exact triangles for ground and walls that stand still, or the convex hull of
/// its vertices. One that moves with a rigid body always takes the hull, since loose triangles have no mass.
/// </summary>
public sealed class MeshCollider : Collider
{
    private Mesh? m_Mesh;
    private bool m_Convex;

    public Mesh? Mesh
    {
        get => m_Mesh;
        set
        {
            m_Mesh = value;
            Reshape();
        }
    }

    public bool Convex
    {
        get => m_Convex;
        set
        {
            m_Convex = value;
            Reshape();
        }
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
            if (m_Convex || solid)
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
