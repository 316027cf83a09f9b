using Clipper2Lib;
using NetTopologySuite.Geometries;

namespace Kest;

/// <summary>
/// Shows polygon subtraction on a flat mesh: while the pointer is held over it, a circle is cut out of a 10 by 10
/// square where the pointer points.
/// </summary>
public class MeshBool2d : Component
{
    /// <summary>Grid points per unit.</summary>
    public const int k_precision = 100000;

    public float m_circleRadius = 1f;
    public int m_circleVerticesCount = 30;

    [NotSerialized] public Mesh? m_mesh;

    [NotSerialized]
    public Paths64 m_polys = [[new Point64(0, 0), new Point64(1000000, 0), new Point64(1000000, 1000000), new Point64(0, 1000000)]];

    [NotSerialized] public PolyTree64 m_polyTree = new();

    protected override void OnStarted()
    {
        m_mesh = new Mesh { Name = "MeshBool2d", Dynamic = true };
        SceneObject.GetOrAddComponent<MeshRenderer>().Mesh = m_mesh;
        Clip(null);
        GenerateMesh(GenerateTriangles());
    }

    protected override void OnFrame()
    {
        if (Pointer.IsDown(0) && Camera.Main is { } camera && PointedAt(camera) is { } point)
            RemoveCircle(point, m_circleRadius, m_circleVerticesCount);
    }

    /// <summary>Cuts a circle of <paramref name="count"/> points out of the shape, at a point of the mesh's plane.</summary>
    public void RemoveCircle(Vector2 center, float radius, int count)
    {
        var circle = new Path64(count);
        for (int i = 0; i < count; i++)
        {
            (float sin, float cos) = MathF.SinCos(2f * MathF.PI / count * i);
            circle.Add(new Point64((long)((center.X + cos * radius) * k_precision), (long)((center.Y + sin * radius) * k_precision)));
        }
        Clip(circle);
        m_polys = [];
        PolygonTree.Collect(m_polyTree, m_polys);
        GenerateMesh(GenerateTriangles());
    }

    public List<Coordinate[]> GenerateTriangles() => PolygonTree.Triangulate(m_polyTree);

    /// <summary>One vertex per triangle corner, each triangle turned to face the -z side, toward a camera in front.</summary>
    public virtual void GenerateMesh(List<Coordinate[]> triangles)
    {
        if (m_mesh == null)
            return;
        m_mesh.Clear();
        var vertices = new Vector3[triangles.Count * 3];
        for (int t = 0; t < triangles.Count; t++)
        {
            Coordinate[] corners = triangles[t];
            vertices[3 * t] = Vertex(corners[0]);
            vertices[3 * t + 1] = Vertex(corners[2]);
            vertices[3 * t + 2] = Vertex(corners[1]);
        }
        m_mesh.Vertices = vertices;
        m_mesh.SetIndices(0, [.. Enumerable.Range(0, vertices.Length)]);
        m_mesh.RecalculateNormals();
        m_mesh.RecalculateBounds();
        m_mesh.Apply();
    }

    private void Clip(Path64? circle)
    {
        var clipper = new Clipper64();
        clipper.AddSubject(m_polys);
        if (circle != null)
            clipper.AddClip(circle);
        m_polyTree = new PolyTree64();
        clipper.Execute(ClipType.Difference, FillRule.EvenOdd, m_polyTree);
    }

    /// <summary>
    /// Where the pointer's ray meets the mesh's plane, in the mesh's units: the plane point, not the camera's own
    /// position, which is what a perspective camera gives for a screen point at no depth.
    /// </summary>
    private Vector2? PointedAt(Camera camera)
    {
        Ray ray = camera.ScreenPointToRay(Pointer.Position);
        Vector3 normal = Transform.Forward;
        float facing = Vector3.Dot(ray.Direction, normal);
        if (MathF.Abs(facing) < 1e-6f)
            return null;
        float along = Vector3.Dot(Transform.Position - ray.Origin, normal) / facing;
        if (along < 0f)
            return null;
        return Transform.InverseTransformPoint(ray.GetPoint(along)).XY;
    }

    private static Vector3 Vertex(Coordinate c) => new((float)(c.X / k_precision), (float)(c.Y / k_precision), 0f);
}
