namespace Quillmere.Engine.Rendering;

/// <summary>One named shape a mesh can blend towards: how far each vertex, and its normal, moves at full weight.</summary>
public sealed class BlendShape
{
    internal BlendShape(string name, Vector3[] deltaVertices, Vector3[] deltaNormals)
    {
        Name = name;
        DeltaVertices = deltaVertices;
        DeltaNormals = deltaNormals;
    }

    public string Name { get; }

    /// <summary>One offset per vertex of the mesh.</summary>
    public Vector3[] DeltaVertices { get; }

    /// <summary>One offset per vertex of the mesh, or empty when the shape leaves the normals as they are.</summary>
    public Vector3[] DeltaNormals { get; }
}
