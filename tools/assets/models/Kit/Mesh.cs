namespace Quillmere.Models;

/// <summary>A triangle mesh in the game's left-handed space, split into one part per material.</summary>
public sealed partial class Mesh
{
    private readonly List<MeshPart> m_Parts = [];

    public IReadOnlyList<MeshPart> Parts => m_Parts;
    public int TriangleCount => m_Parts.Sum(part => part.TriangleCount);
    public int VertexCount => m_Parts.Sum(part => part.Vertices.Count);

    /// <summary>The part for <paramref name="material"/>, made on first use.</summary>
    public MeshPart Part(Material material)
    {
        foreach (var part in m_Parts)
        {
            if (part.Material == material)
                return part;
        }
        var made = new MeshPart(material);
        m_Parts.Add(made);
        return made;
    }

    /// <summary>Appends copies of every triangle of <paramref name="others"/>, part by part.</summary>
    public Mesh Add(params IEnumerable<Mesh> others)
    {
        foreach (var other in others)
        {
            foreach (var source in other.m_Parts)
            {
                var target = Part(source.Material);
                int offset = target.Vertices.Count;
                target.Vertices.AddRange(source.Vertices);
                target.Indices.AddRange(source.Indices.Select(index => index + offset));
            }
        }
        return this;
    }

    public static Mesh Merge(params IEnumerable<Mesh> meshes) => new Mesh().Add(meshes);

    public Mesh Clone() => new Mesh().Add(this);

    public (Vector3 Min, Vector3 Max) Bounds()
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        foreach (var vertex in m_Parts.SelectMany(part => part.Vertices))
        {
            min = Vector3.Min(min, vertex.Position);
            max = Vector3.Max(max, vertex.Position);
        }
        return (min, max);
    }

    /// <summary>Changes every vertex in place, keeping the triangles.</summary>
    public Mesh Map(Func<Vertex, Vertex> change)
    {
        foreach (var part in m_Parts)
        {
            for (int i = 0; i < part.Vertices.Count; i++)
                part.Vertices[i] = change(part.Vertices[i]);
        }
        return this;
    }

    public Mesh Recolor(Vector4 color) => Map(vertex => vertex with { Color = color });

    public Mesh Recolor(Func<Vertex, Vector4> color) => Map(vertex => vertex with { Color = color(vertex) });

    /// <summary>Moves every part's triangles to <paramref name="material"/>.</summary>
    public Mesh Remade(Material material)
    {
        var result = new Mesh();
        var target = result.Part(material);
        foreach (var part in m_Parts)
        {
            int offset = target.Vertices.Count;
            target.Vertices.AddRange(part.Vertices);
            target.Indices.AddRange(part.Indices.Select(index => index + offset));
        }
        return result;
    }

    /// <summary>Reverses the winding of every triangle, so that each faces the other way.</summary>
    private void FlipWinding()
    {
        foreach (var part in m_Parts)
        {
            for (int i = 0; i < part.Indices.Count; i += 3)
                (part.Indices[i + 1], part.Indices[i + 2]) = (part.Indices[i + 2], part.Indices[i + 1]);
        }
    }
}
