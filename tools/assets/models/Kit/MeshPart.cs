namespace Quillmere.Models;

/// <summary>The triangles of a mesh that share one material; it becomes one glTF primitive.</summary>
public sealed class MeshPart(Material material)
{
    public Material Material { get; } = material;
    public List<Vertex> Vertices { get; } = [];
    public List<int> Indices { get; } = [];
    public int TriangleCount => Indices.Count / 3;

    public int Add(Vertex vertex)
    {
        Vertices.Add(vertex);
        return Vertices.Count - 1;
    }

    public void Triangle(int a, int b, int c) => Indices.AddRange([a, b, c]);

    /// <summary>Adds a triangle wound to face the way its corners' normals point; a sliver of no area is left out.</summary>
    public void FacingTriangle(int a, int b, int c)
    {
        Vector3 pa = Vertices[a].Position, pb = Vertices[b].Position, pc = Vertices[c].Position;
        var face = Vector3.Cross(pb - pa, pc - pa);
        if (face.LengthSquared() < 1e-14f)
            return;
        var normal = Vertices[a].Normal + Vertices[b].Normal + Vertices[c].Normal;
        if (Vector3.Dot(face, normal) >= 0)
            Triangle(a, b, c);
        else
            Triangle(a, c, b);
    }

    /// <summary>Adds the quad a, b, c, d (corners in order around it) as two facing triangles.</summary>
    public void FacingQuad(int a, int b, int c, int d)
    {
        FacingTriangle(a, b, c);
        FacingTriangle(a, c, d);
    }
}
