namespace Quillmere.Engine.Assets;

/// <summary>
/// A model read from a binary glTF file, in the game's space: its node hierarchy, one mesh per glTF mesh and one
/// material per glTF material. Every instance shares the meshes and materials.
/// </summary>
public sealed class Model : Asset, IInstantiable, ISubAssets
{
    internal Model(IReadOnlyList<ModelNode> roots, IReadOnlyList<Mesh> meshes, IReadOnlyList<Material> materials)
    {
        Roots = roots;
        Meshes = meshes;
        Materials = materials;
    }

    /// <summary>The nodes at the top of the file's scene.</summary>
    public IReadOnlyList<ModelNode> Roots { get; }

    public IReadOnlyList<Mesh> Meshes { get; }

    public IReadOnlyList<Material> Materials { get; }

    /// <summary>Reads a .glb file; a broken one raises <see cref="InvalidDataException"/> naming the path.</summary>
    public static Model Decode(byte[] bytes, string path = "") => ModelDecoder.Decode(bytes, path);

    /// <summary>The first node with the name, depth first, or null.</summary>
    public ModelNode? FindNode(string name)
    {
        foreach (ModelNode root in Roots)
        {
            if (root.Find(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Builds one object named after the model, with the file's top nodes as its children.</summary>
    public SceneObject Instantiate(Transform? parent = null) => ModelNode.Deferred(() =>
    {
        var root = new SceneObject(Name, rect: false, parent?.SceneObject.Scene);
        if (parent != null)
            root.Transform.SetParent(parent, keepWorldPose: false);
        foreach (ModelNode node in Roots)
            node.Build(root.Transform);
        return root;
    });

    /// <summary>
    /// A part by name, of the wanted type: a mesh (by its own name or its node's), a material, or a node to build
    /// on its own.
    /// </summary>
    public object? Find(string name, Type wanted)
    {
        ModelNode? node = FindNode(name);
        object?[] candidates =
        [
            Meshes.FirstOrDefault(m => m.Name == name) ?? node?.Mesh,
            Materials.FirstOrDefault(m => m.Name == name),
            node,
        ];
        return candidates.FirstOrDefault(wanted.IsInstanceOfType);
    }
}
