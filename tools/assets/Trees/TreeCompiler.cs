/*
 * Turns a template or scene source into a compiled asset that holds one flat list of objects.
 * Build has DraftReader read and expand the source, numbers the objects with Lay, then converts
 * their members through one ValueCompiler. The numbering has to finish first, because a reference
 * is stored as its target's index and may point to an object further down the list. Compile wraps
 * the tree with its package path, kind and references.
 */
using Quillmere.AssetCompiler.Build;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Content;

namespace Quillmere.AssetCompiler.Trees;

public enum TreeKind
{
    Template,
    Scene,
}

/// <summary>Compiles a template or scene source into the engine's object-tree format.</summary>
public static class TreeCompiler
{
    public const string TemplateSuffix = ".template.yaml";
    public const string SceneSuffix = ".scene.yaml";

    public static CompiledAsset Compile(string file, string packageSourcePath, TreeKind kind, CompileContext context)
    {
        // The ordinal set drops duplicates and keeps the references in an order that does not
        // depend on when each was met.
        var references = new SortedSet<string>(StringComparer.Ordinal);
        ObjectTree tree = Build(file, kind, context, references);
        string suffix = kind == TreeKind.Template ? TemplateSuffix : SceneSuffix;
        // The suffix is cut by length alone, so the path must end with the one for its kind:
        // ui/menu.template.yaml loses 14 characters and becomes ui/menu.template.
        string packagePath = packageSourcePath[..^suffix.Length] + (kind == TreeKind.Template ? ".template" : ".scene");
        return new CompiledAsset(packagePath, kind == TreeKind.Template ? "template" : "scene", ObjectTreeFormat.Write(tree))
        {
            References = references.ToList(),
        };
    }

    /// <summary>The tree a source describes; <paramref name="references"/> gathers the package paths of the assets it
    /// needs.</summary>
    public static ObjectTree Build(string file, TreeKind kind, CompileContext context, SortedSet<string> references)
    {
        DraftScope scope = new DraftReader(context).Read(file, kind);
        var order = new List<DraftObject>();
        foreach (DraftObject top in scope.Tops)
            Lay(top, order);

        var values = new ValueCompiler(context, references);
        var tree = new ObjectTree();
        var parents = new Dictionary<DraftObject, int>();
        foreach (DraftObject o in order)
        {
            // Parents come before children in the order, so a child's entry is in place before its
            // own turn. A top object has no entry and gets -1.
            foreach (DraftObject child in o.Children)
                parents[child] = o.Index;
            if (o.Model != null)
                references.Add(o.Model);
            var node = new ObjectNode
            {
                Name = o.Name,
                Parent = parents.GetValueOrDefault(o, -1),
                Active = o.Active,
                Layer = o.Layer,
                Tag = o.Tag,
                Rect = o.Rect,
                Model = o.Model == null ? null : ContentLibrary.PackagePrefix + o.Model,
            };
            // A transform with no members set gets no component node.
            if (o.Transform.Count > 0)
                node.Components.Add(Component(o.TransformType, true, o.Transform, values));
            foreach (DraftComponent c in o.Components)
                node.Components.Add(Component(c.Type, c.Enabled, c.Members, values));
            tree.Objects.Add(node);
        }
        return tree;
    }

    /// <summary>Numbers the objects in tree order: each parent before its children.</summary>
    private static void Lay(DraftObject o, List<DraftObject> order)
    {
        // The index is the position in the list: A with children B and C, where B holds D, gives A
        // 0, B 1, D 2 and C 3.
        o.Index = order.Count;
        order.Add(o);
        foreach (DraftObject child in o.Children)
            Lay(child, order);
    }

    private static ComponentNode Component(Type type, bool enabled, List<DraftMember> members, ValueCompiler values)
    {
        var node = new ComponentNode { Type = type.FullName!, Enabled = enabled };
        foreach (DraftMember m in members)
        {
            // Overrides can mix members from several files in one component, so the file is taken
            // from each member.
            ContentMember member = ValueCompiler.MemberOf(type, m.Name, m.Key, m.File);
            node.Fields.Add((m.Name, values.Member(m, member.Type)));
        }
        return node;
    }
}
