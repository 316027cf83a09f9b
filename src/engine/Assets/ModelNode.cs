namespace Quillmere.Engine.Assets;

/// <summary>One node of a model in the game's space: a local pose, perhaps a mesh with its materials, and children.</summary>
public sealed class ModelNode(string name, Vector3 position, Quaternion rotation, Vector3 scale, Mesh? mesh,
    IReadOnlyList<Material> materials, IReadOnlyList<ModelNode> children) : IInstantiable
{
    public string Name { get; } = name;

    public Vector3 Position { get; } = position;

    public Quaternion Rotation { get; } = rotation;

    public Vector3 Scale { get; } = scale;

    /// <summary>The mesh drawn at this node, shared by every instance; null for an empty marker.</summary>
    public Mesh? Mesh { get; } = mesh;

    /// <summary>One material per sub-mesh of <see cref="Mesh"/>.</summary>
    public IReadOnlyList<Material> Materials { get; } = materials;

    public IReadOnlyList<ModelNode> Children { get; } = children;

    /// <summary>The first node of this subtree, this one included, with the name, depth first.</summary>
    public ModelNode? Find(string name)
    {
        if (Name == name)
            return this;
        foreach (ModelNode child in Children)
        {
            if (child.Find(name) is { } found)
                return found;
        }
        return null;
    }

    /// <summary>Builds scene objects for this node and its children at their local poses.</summary>
    public SceneObject Instantiate(Transform? parent = null) => Deferred(() => Build(parent));

    /// <summary>Runs a build whose components wake only once the whole hierarchy stands.</summary>
    internal static SceneObject Deferred(Func<SceneObject> build)
    {
        CreationBatch? batch = FrameLoop.Current?.DeferCreation();
        try
        {
            return build();
        }
        finally
        {
            batch?.Dispose();
        }
    }

    internal SceneObject Build(Transform? parent)
    {
        var obj = new SceneObject(Name, rect: false, parent?.SceneObject.Scene);
        if (parent != null)
            obj.Transform.SetParent(parent, keepWorldPose: false);
        obj.Transform.SetLocalPose(Position, Rotation);
        obj.Transform.LocalScale = Scale;
        if (Mesh != null)
            obj.AddComponent(new MeshRenderer { Mesh = Mesh, Materials = [.. Materials] });
        foreach (ModelNode child in Children)
            child.Build(obj.Transform);
        return obj;
    }
}
