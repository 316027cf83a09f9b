namespace Quillmere.Engine.Rendering;

public sealed partial class Mesh
{
    private readonly List<BlendShape> m_BlendShapes = [];

    /// <summary>The shapes a <see cref="SkinnedMeshRenderer"/> blends this mesh towards, in the order they were added.</summary>
    public IReadOnlyList<BlendShape> BlendShapes => m_BlendShapes;

    public int BlendShapeCount => m_BlendShapes.Count;

    /// <summary>Adds a shape given as one offset per vertex; <paramref name="deltaNormals"/> may be left out.</summary>
    public void AddBlendShape(string name, Vector3[] deltaVertices, Vector3[]? deltaNormals = null)
    {
        ArgumentNullException.ThrowIfNull(name);
        ArgumentNullException.ThrowIfNull(deltaVertices);
        if (deltaVertices.Length != VertexCount)
            throw new ArgumentException($"A blend shape of this mesh needs {VertexCount} vertex offsets.", nameof(deltaVertices));
        if (deltaNormals is { Length: > 0 } && deltaNormals.Length != VertexCount)
            throw new ArgumentException($"A blend shape of this mesh needs {VertexCount} normal offsets or none.", nameof(deltaNormals));
        if (GetBlendShapeIndex(name) >= 0)
            throw new ArgumentException($"The mesh already has a blend shape named '{name}'.", nameof(name));
        m_BlendShapes.Add(new BlendShape(name, deltaVertices, deltaNormals ?? []));
        Apply();
    }

    /// <summary>The index of the shape with the name, or -1.</summary>
    public int GetBlendShapeIndex(string name) => m_BlendShapes.FindIndex(s => s.Name == name);

    /// <summary>A copy that shares nothing that changes when either is blended: streams are copied, indices shared.</summary>
    internal Mesh Duplicate(string name)
    {
        var copy = new Mesh
        {
            Name = name,
            Vertices = (Vector3[])Vertices.Clone(),
            Normals = (Vector3[])Normals.Clone(),
        };
        copy.TakeStillStreams(this);
        copy.m_BlendShapes.AddRange(m_BlendShapes);
        return copy;
    }

    /// <summary>Takes the streams that blending leaves alone: colours, texture coordinates, tangents, indices, bounds.</summary>
    internal void TakeStillStreams(Mesh source)
    {
        Colors = source.Colors;
        Uv = source.Uv;
        Tangents = source.Tangents;
        Bounds = source.Bounds;
        SetSubMeshCount(source.SubMeshCount);
        for (int s = 0; s < source.SubMeshCount; s++)
            m_SubMeshes[s] = source.m_SubMeshes[s];
    }
}
