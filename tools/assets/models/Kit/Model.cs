namespace Quillmere.Models;

/// <summary>A finished model: a tree of named nodes, plus materials it declares for the game to use on cut faces.</summary>
public sealed class Model(string name, ModelNode root)
{
    public string Name { get; } = name;
    public ModelNode Root { get; } = root;

    /// <summary>Materials written to the file although no triangle uses them yet, such as a food's flesh for its cut
    /// caps.</summary>
    public List<Material> SpareMaterials { get; } = [];

    public Model(string name, Mesh mesh) : this(name, new ModelNode(name, mesh)) { }

    public int TriangleCount => Root.Walk().Sum(entry => entry.Node.Mesh.TriangleCount);

    public ModelNode? Find(string name) => Root.Walk().Select(entry => entry.Node).FirstOrDefault(node => node.Name == name);
}
