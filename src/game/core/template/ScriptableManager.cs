using Kest;
using Quillmere.Engine.Content;

namespace Vostrel.Scriptable;

/// <summary>
/// A data asset the registry gathers by itself: a component of this kind on the first object of a template in
/// the resources folder.
/// </summary>
public abstract class AutoLoadableScriptable : Component;

/// <summary>
/// One data asset of each kind, gathered from the resources folder the first time the registry is used. Two assets
/// of one kind are a mistake in the content and fail that first use.
/// </summary>
public static class ScriptableManager
{
    private static readonly Dictionary<Type, AutoLoadableScriptable> scriptables = Gather();

    /// <summary>The asset of kind T; a kind with no asset is a missing-key error.</summary>
    public static T GetScriptableObject<T>() where T : AutoLoadableScriptable => (T)scriptables[typeof(T)];

    private static Dictionary<Type, AutoLoadableScriptable> Gather()
    {
        var found = new Dictionary<Type, AutoLoadableScriptable>();
        foreach (Template template in ResourcesFolder.LoadAll<Template>("", AssetUtility.TemplateExtension))
        {
            if (!CarriesData(template.Tree))
            {
                ResourcesFolder.Release(template);
                continue;
            }
            SceneObject built = template.Instantiate();
            built.KeepAcrossScenes();
            foreach (Component c in built.Components)
            {
                if (c is AutoLoadableScriptable data)
                    found.Add(data.GetType(), data);
            }
        }
        return found;
    }

    // Read from the tree, so that templates of other kinds are never built.
    private static bool CarriesData(ObjectTree tree) =>
        tree.Objects.Count > 0 && tree.Objects[0].Components.Exists(c =>
            TypeRegistry.Find(c.Type) is { } type && typeof(AutoLoadableScriptable).IsAssignableFrom(type));
}
