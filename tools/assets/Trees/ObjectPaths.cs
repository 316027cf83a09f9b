using Quillmere.AssetCompiler.Build;
using YamlDotNet.RepresentationModel;

namespace Quillmere.AssetCompiler.Trees;

/// <summary>
/// Finds objects by path: names joined by "/", from a template's root ("." is the root itself) or from a scene's
/// top objects. A name that two siblings share cannot stand in a path.
/// </summary>
internal static class ObjectPaths
{
    public static DraftObject Resolve(DraftScope scope, string path, string file, YamlNode at)
    {
        string[] parts = path.Split('/', StringSplitOptions.RemoveEmptyEntries);
        int first = parts.Length > 0 && parts[0] == "." ? 1 : 0;
        DraftObject? current = scope.Root;
        IReadOnlyList<DraftObject> level = scope.Root?.Children ?? scope.Tops;
        if (parts.Length == first)
        {
            return scope.Root ?? throw Yaml.Error(file, at, ErrorCodes.BrokenReference,
                "A scene has no root object: a path here starts with the name of one of its objects.");
        }
        for (int i = first; i < parts.Length; i++)
        {
            string name = parts[i];
            List<DraftObject> found = level.Where(o => o.Name == name).ToList();
            string where = current == null ? "the scene" : current.Name;
            if (found.Count > 1)
                throw Yaml.Error(file, at, ErrorCodes.DuplicateName,
                    $"{where} has {found.Count} children named \"{name}\"; "
                    + $"give them different names so the path \"{path}\" is clear.");
            if (found.Count == 0)
                throw Yaml.Error(file, at, ErrorCodes.BrokenReference,
                    $"The path \"{path}\" is broken: {where} has no child \"{name}\"" + CloseNames.Hint(name,
                        level.Select(o => o.Name)));
            current = found[0];
            level = current.Children;
        }
        return current!;
    }
}
