
namespace Quillmere.Engine.Assets;

/// <summary>A reusable object hierarchy from content, such as a form, an entity or a prop, built on demand.</summary>
public sealed class Template(ObjectTree tree, IAssetResolver? assets) : Asset, IInstantiable
{
    public ObjectTree Tree { get; } = tree;

    /// <summary>Builds the template's objects; its first root is returned.</summary>
    public SceneObject Instantiate(Transform? parent = null)
    {
        List<SceneObject> roots = ObjectTreeBuilder.Build(Tree, assets, parent, origin: Path);
        if (roots.Count == 0)
            throw new InvalidOperationException($"The template {Path} holds no object.");
        return roots[0];
    }
}

/// <summary>The content of a scene: the hierarchies that load together into a scene of their own.</summary>
public sealed class SceneAsset(ObjectTree tree, IAssetResolver? assets) : Asset
{
    public ObjectTree Tree { get; } = tree;

    /// <summary>Makes a new scene named after the asset and builds its objects into it.</summary>
    public Scene Load()
    {
        Scene scene = SceneSet.Create(Name);
        ObjectTreeBuilder.Build(Tree, assets, scene: scene, origin: Path);
        SceneSet.RaiseLoaded(scene);
        return scene;
    }
}
