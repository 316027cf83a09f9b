/*
 * Resolves a component type name written in a source through TypeRegistry, and on failure tells
 * apart a type that is no usable component, a short name shared by several types, and an unknown
 * name.
 */
using Quillmere.AssetCompiler.Build;
using Quillmere.Engine.Content;
using Quillmere.Engine.Scenes;
using YamlDotNet.RepresentationModel;

namespace Quillmere.AssetCompiler.Trees;

/// <summary>Finds component types by full name, or by short name where only one type has it.</summary>
internal static class TypeLookup
{
    /// <summary>
    /// Serves only the hint for an unknown name, so the scan of exported types waits until the
    /// first such error and is then kept.
    /// </summary>
    private static readonly Lazy<List<Type>> s_Components = new(() => TypeRegistry.Assemblies
        .SelectMany(a => a.GetExportedTypes())
        .Where(t => typeof(Component).IsAssignableFrom(t) && !t.IsAbstract && !t.IsGenericTypeDefinition)
        .ToList());

    public static Type Component(string name, string file, YamlNode at)
    {
        Type? type = TypeRegistry.Find(name);
        if (type != null && typeof(Component).IsAssignableFrom(type) && !type.IsAbstract)
            return type;
        if (type != null)
            throw Yaml.Error(file, at, ErrorCodes.UnknownType,
                $"{type.FullName} is not a component that can be added to an object.");
        // Reached only when Find gave nothing, so several candidates here mean the short name is
        // ambiguous.
        IReadOnlyList<Type> same = TypeRegistry.Candidates(name);
        if (same.Count > 1)
        {
            throw Yaml.Error(file, at, ErrorCodes.UnknownType,
                $"More than one type is named {name} ({string.Join(", ", same.Select(t => t.FullName))}); write the full name.");
        }
        IEnumerable<string> names = s_Components.Value.Select(t => t.Name);
        throw Yaml.Error(file, at, ErrorCodes.UnknownType, $"There is no component type {name}" + CloseNames.Hint(name, names));
    }
}
