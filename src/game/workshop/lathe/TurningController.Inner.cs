using Clipper2Lib;
using NetTopologySuite.Geometries;

namespace Kest;

public partial class TurningController
{
    private Paths64 m_polys = [];
    private PolyTree64 m_polyTree = new();
    private Mesh m_mesh = new() { Dynamic = true };
    private Mesh? m_OuterMesh;
    private Material? m_OuterMaterial;
    private bool m_Inner;

    /// <summary>Whether the cross-section is shown and cut instead of the turned body.</summary>
    public bool IsInner => m_Inner;

    /// <summary>The flat mesh of the cross-section while turning it from the side.</summary>
    public Mesh InnerMesh => m_mesh;

    /// <summary>
    /// Turns the profile a quarter turn and mirrors it into the whole cross-section, which is then cut as a flat,
    /// triangulated shape shown in the inner material.
    /// </summary>
    public void ChangeToInnerState()
    {
        // The flat mesh is shown in place of the turned body. It is a mesh of its own: the body's builder clears its
        // mesh as soon as the edge is emptied below, which would wipe the cross-section built just before. The body's
        // mesh and material are kept for the way back.
        if (!m_Inner)
        {
            m_OuterMesh = m_MeshFilter?.Mesh;
            m_OuterMaterial = m_Render?.Material;
            m_Inner = true;
        }
        if (m_MeshFilter != null)
            m_MeshFilter.Mesh = m_mesh;
        if (m_Render != null && m_TuningInMaterial != null)
            m_Render.Material = m_TuningInMaterial;
        if (polygon == null)
            return;

        Vector2 pivot = MathExtension.ToVector2(Transform.Position);
        for (int i = 0; i < polygon.Count; i++)
        {
            Vector2 p = MathExtension.ToVector2(polygon[i]) - pivot;
            polygon[i] = MathExtension.ToVector2i(pivot + new Vector2(-p.Y, p.X));
        }
        // Mirrored across the turning axis, which the quarter turn has made the vertical through the pivot.
        long axisX = MathExtension.ToVector2i(pivot).X;
        int n = polygon.Count;
        for (int i = n - 2; i >= 1; i--)
            polygon.Add(new Point64(2 * axisX - polygon[i].X, polygon[i].Y));

        m_polys = [polygon];
        ClipRegion(null);

        edge.Clear();
        lengthBuffer.Clear();
        bounds.Clear();
        for (int i = 0; i < polygon.Count; i++)
        {
            // The chisel's sweep box is in the profile's own coordinates, so these boxes are too.
            Point64 previous = polygon[Math.Max(i - 1, 0)];
            bounds.Add(new BoundingBox(MathExtension.ToVector2(previous), MathExtension.ToVector2(polygon[i])));
        }
        PostShapeChange();
    }

    public void ClipInner(TurningChisel chisel) => ClipInner(chisel.Polygon);

    public void ClipInner(Path64 clipPolygon) => ClipRegion(clipPolygon);

    /// <summary>Fills the flat mesh from triangles on the clipping grid, placed around the workpiece's own position.</summary>
    public virtual void GenerateMesh(List<Coordinate[]> triangles)
    {
        // The profile lies in the parent's space while the mesh is drawn at the workpiece's pose.
        Vector3 origin = Transform.LocalPosition;
        m_mesh.Clear();
        var vertices = new Vector3[triangles.Count * 3];
        var uv = new Vector2[vertices.Length];
        var indices = new int[vertices.Length];
        int v = 0;
        foreach (Coordinate[] triangle in triangles)
        {
            foreach (int corner in (ReadOnlySpan<int>)[0, 2, 1])
            {
                float x = (float)(triangle[corner].X / MathExtension.CliperLibRatio) - origin.X;
                float y = (float)(triangle[corner].Y / MathExtension.CliperLibRatio) - origin.Y;
                vertices[v] = new Vector3(x, y, 0f);
                uv[v] = new Vector2(x / height * 2f, y / width);
                indices[v] = v;
                v++;
            }
        }
        m_mesh.Vertices = vertices;
        m_mesh.Uv = uv;
        m_mesh.SetIndices(0, indices);
        m_mesh.RecalculateNormals();
        m_mesh.RecalculateBounds();
        m_mesh.Apply();
    }

    /// <summary>Shows the turned body again, in the material it had before the cross-section was shown.</summary>
    private void LeaveInnerState()
    {
        if (!m_Inner)
            return;
        m_Inner = false;
        if (m_MeshFilter != null && m_OuterMesh != null)
            m_MeshFilter.Mesh = m_OuterMesh;
        if (m_Render != null && (m_OuterMaterial ?? m_TuningOutMaterial) is { } outer)
            m_Render.Material = outer;
        m_mesh.Clear();
    }

    private void ClipRegion(Path64? clipPolygon)
    {
        m_Clipper.Clear();
        m_Clipper.AddSubject(m_polys);
        if (clipPolygon != null)
            m_Clipper.AddClip(clipPolygon);
        m_polyTree = new PolyTree64();
        m_Clipper.Execute(ClipType.Difference, FillRule.EvenOdd, m_polyTree);
        var region = new Paths64();
        PolygonTree.Collect(m_polyTree, region);
        m_polys = region;
        GenerateMesh(GenerateTriangles());
    }

    /// <summary>Triangulates every outer polygon of the last inner clip with its holes, in the tree's order.</summary>
    private List<Coordinate[]> GenerateTriangles() => PolygonTree.Triangulate(m_polyTree);
}
