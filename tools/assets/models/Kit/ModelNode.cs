namespace Quillmere.Models;

/// <summary>A named piece of a model with its own transform, so that the game can move it (a lid, a hand, a sail).</summary>
public sealed class ModelNode(string name, Mesh? mesh = null)
{
    public string Name { get; } = name;
    public Mesh Mesh { get; set; } = mesh ?? new Mesh();
    public Vector3 Translation { get; set; }
    public Quaternion Rotation { get; set; } = Quaternion.Identity;
    public List<ModelNode> Children { get; } = [];

    public Matrix4x4 LocalMatrix => Matrix4x4.CreateFromQuaternion(Rotation) * Matrix4x4.CreateTranslation(Translation);

    public ModelNode Add(ModelNode child)
    {
        Children.Add(child);
        return this;
    }

    public ModelNode At(float x, float y, float z)
    {
        Translation = new Vector3(x, y, z);
        return this;
    }

    /// <summary>Every node of the tree with its matrix from local to the model's space, parents before children.</summary>
    public IEnumerable<(ModelNode Node, Matrix4x4 World)> Walk(Matrix4x4? parent = null)
    {
        var world = LocalMatrix * (parent ?? Matrix4x4.Identity);
        yield return (this, world);
        foreach (var child in Children)
        {
            foreach (var entry in child.Walk(world))
                yield return entry;
        }
    }
}
