/*
 * Parses one template or scene source into a DraftScope of draft objects whose member values stay
 * as raw YAML nodes. Read loads the file and hands its objects to Child, which sends an entry with
 * a template key to Nested and one with an object key to Object. Nested calls Read again on the
 * named source, then lays the outer file's settings over the root it gets back. Each stored member
 * keeps its own file and scope, so its value can later be compiled against the tree it was written
 * in. The stack of open files is the state shared between nested reads.
 */
using Quillmere.AssetCompiler.Build;
using Quillmere.Engine.Rendering;
using Quillmere.Engine.Scenes;
using YamlDotNet.RepresentationModel;

namespace Quillmere.AssetCompiler.Trees;

/// <summary>Reads template and scene sources into draft objects, expanding nested templates as it meets them.</summary>
internal sealed class DraftReader(CompileContext context)
{
    /// <summary>
    /// Maps the short keys of a transform mapping to engine member names. Matching is
    /// case-sensitive, and a key outside the table is an error.
    /// </summary>
    private static readonly Dictionary<string, string> s_TransformKeys = new(StringComparer.Ordinal)
    {
        ["position"] = nameof(Transform.LocalPosition),
        ["rotation"] = nameof(Transform.LocalRotation),
        ["scale"] = nameof(Transform.LocalScale),
    };

    /// <summary>
    /// Here position means AnchoredPosition rather than LocalPosition, while rotation and scale
    /// still lead to the Transform members.
    /// </summary>
    private static readonly Dictionary<string, string> s_RectKeys = new(StringComparer.Ordinal)
    {
        ["anchor_min"] = nameof(RectTransform.AnchorMin),
        ["anchor_max"] = nameof(RectTransform.AnchorMax),
        ["pivot"] = nameof(RectTransform.Pivot),
        ["position"] = nameof(RectTransform.AnchoredPosition),
        ["size"] = nameof(RectTransform.SizeDelta),
        ["rotation"] = nameof(Transform.LocalRotation),
        ["scale"] = nameof(Transform.LocalScale),
    };

    private static readonly string[] s_ObjectKeys =
        ["object", "rect", "layer", "tag", "active", "transform", "rect_transform", "model", "components", "children"];

    /// <summary>
    /// Shorter than s_ObjectKeys because a nested template brings its own rect, model, components
    /// and children; members inside it are changed through set.
    /// </summary>
    private static readonly string[] s_NestedKeys = ["template", "name", "active", "layer", "tag", "transform",
        "rect_transform", "set"];

    /// <summary>
    /// Full paths of the sources now being read, the outermost at the bottom. Nested looks here to
    /// stop a template that reaches itself through a chain of templates.
    /// </summary>
    private readonly Stack<string> m_Files = new();

    /// <summary>
    /// Root is set for a template only, while Tops holds the objects to walk for both kinds. A
    /// scene without an objects key gives an empty Tops.
    /// </summary>
    public DraftScope Read(string file, TreeKind kind)
    {
        // Pushed before any child is read and popped in the finally block, so the stack matches
        // the nesting even when an error leaves midway. The full path lets two spellings of one
        // file, such as one with .. in it, compare equal.
        m_Files.Push(Path.GetFullPath(file));
        try
        {
            YamlNode root = Yaml.Load(file);
            var scope = new DraftScope();
            YamlMappingNode map = Mapping(file, root, kind == TreeKind.Scene ? "a scene (objects: [...])" : "an object");
            if (kind == TreeKind.Template)
            {
                // The root goes through Child too, so a template's root may itself be a nested
                // template.
                scope.Root = Child(file, map, scope);
                scope.Tops.Add(scope.Root);
                return scope;
            }
            CheckKeys(file, map, ["objects"]);
            // AddRange runs the lazy Select at once, so the Child calls happen while this file is
            // still on the stack.
            if (Yaml.Get(map, "objects") is { } objects)
                scope.Tops.AddRange(Sequence(file, objects, "a list of objects").Select(o => Child(file, o, scope)));
            return scope;
        }
        finally
        {
            m_Files.Pop();
        }
    }

    private DraftObject Child(string file, YamlNode node, DraftScope scope)
    {
        YamlMappingNode map = Mapping(file, node, "an object");
        // Tested first, so an entry with both keys goes to Nested, whose key check then refuses
        // object.
        if (Yaml.Get(map, "template") != null)
            return Nested(file, map, scope);
        if (Yaml.Get(map, "object") == null)
            throw Yaml.Error(file, node, ErrorCodes.WrongShape,
                "An object needs a name (object: Name) or a template (template: path).");
        return Object(file, map, scope);
    }

    private DraftObject Object(string file, YamlMappingNode map, DraftScope scope)
    {
        CheckKeys(file, map, s_ObjectKeys);
        YamlNode nameNode = Yaml.Get(map, "object")!;
        var o = new DraftObject(Yaml.Text(file, nameNode, "the object's name"), file, nameNode, scope);
        if (Yaml.Get(map, "rect") is { } rect)
            o.Rect = Yaml.Bool(file, rect);
        // Settled before Common runs, because Common uses Rect to decide which transform key is
        // allowed. A rect_transform key makes this an interface object even without rect, or with
        // rect: false.
        if (Yaml.Get(map, "rect_transform") != null)
            o.Rect = true;
        Common(file, map, o, scope);
        // The empty set is a throwaway: AssetPath only strips the package prefix and checks that
        // the asset exists. TreeCompiler.Build records the model as a reference later.
        if (Yaml.Get(map, "model") is { } model)
            o.Model = new ValueCompiler(context, []).AssetPath(file, Yaml.Text(file, model, "a model's path"), model);
        if (Yaml.Get(map, "components") is { } components)
        {
            foreach (YamlNode item in Sequence(file, components, "a list of components"))
                o.Components.Add(Component(file, item, scope));
        }
        if (Yaml.Get(map, "children") is { } children)
            o.Children.AddRange(Sequence(file, children, "a list of objects").Select(c => Child(file, c, scope)));
        return o;
    }

    /// <summary>What an object and a nested template may both set: activity, layer, tag and transform.</summary>
    private static void Common(string file, YamlMappingNode map, DraftObject o, DraftScope scope)
    {
        // Only keys that are present are written, so a nested template's root keeps its own values
        // where the outer file is silent.
        if (Yaml.Get(map, "active") is { } active)
            o.Active = Yaml.Bool(file, active);
        if (Yaml.Get(map, "layer") is { } layer)
            o.Layer = Layer(file, layer);
        if (Yaml.Get(map, "tag") is { } tag)
            o.Tag = Yaml.Text(file, tag, "a tag");
        if (Yaml.Get(map, "transform") is { } transform)
        {
            // For a nested template, Rect comes from the template's own root, so the outer file
            // must use the transform key that suits it.
            if (o.Rect)
                throw Yaml.Error(file, transform, ErrorCodes.WrongShape,
                    "An interface object's transform is its rect_transform.");
            TransformMembers(file, transform, s_TransformKeys, o, scope);
        }
        if (Yaml.Get(map, "rect_transform") is { } rectTransform)
        {
            if (!o.Rect)
                throw Yaml.Error(file, rectTransform, ErrorCodes.WrongShape,
                    "Only an interface object (rect: true) has a rect_transform.");
            TransformMembers(file, rectTransform, s_RectKeys, o, scope);
        }
    }

    private static void TransformMembers(string file, YamlNode node, Dictionary<string, string> keys, DraftObject o,
        DraftScope scope)
    {
        foreach ((YamlNode key, YamlNode value) in Mapping(file, node, "a mapping of position, rotation, scale…").Children)
        {
            string name = Yaml.Text(file, key, "a key");
            if (!keys.TryGetValue(name, out string? member))
                throw Yaml.Error(file, key, ErrorCodes.UnknownMember, $"A transform here has no {name}" + CloseNames.Hint(name,
                    keys.Keys));
            // The member is stored under its engine name, while the key and value nodes are kept
            // to give later errors a position.
            DraftComponent.Set(o.Transform, new DraftMember(member, key, value, file, scope));
        }
    }

    private static DraftComponent Component(string file, YamlNode item, DraftScope scope)
    {
        YamlMappingNode map = Mapping(file, item, "a component (- TypeName: { members })");
        // The type name is the entry's only key; with two keys nothing would tell which one names
        // the component.
        if (map.Children.Count != 1)
            throw Yaml.Error(file, item, ErrorCodes.WrongShape, "Each component is one entry: - TypeName: { members }.");
        (YamlNode typeNode, YamlNode body) = map.Children.First();
        Type type = TypeLookup.Component(Yaml.Text(file, typeNode, "a component type"), file, typeNode);
        if (typeof(Transform).IsAssignableFrom(type))
            throw Yaml.Error(file, typeNode, ErrorCodes.WrongShape,
                "Every object has its transform; set it with transform: or rect_transform:.");
        var component = new DraftComponent(type, file, typeNode);
        // A type name without a body is a component with no members set.
        if (Yaml.IsNull(body))
            return component;
        foreach ((YamlNode key, YamlNode value) in Mapping(file, body, $"the members of {type.Name}").Children)
        {
            string name = Yaml.Text(file, key, "a member name");
            // This is a flag of the component itself, so it stays out of Members, whose names are
            // looked up on the type when the tree is compiled.
            if (name == "enabled")
                component.Enabled = Yaml.Bool(file, value);
            else
                DraftComponent.Set(component.Members, new DraftMember(name, key, value, file, scope));
        }
        return component;
    }

    /// <summary>
    /// Reads the template afresh at each use, so two uses of one template get separate draft
    /// objects that can be overridden independently.
    /// </summary>
    private DraftObject Nested(string file, YamlMappingNode map, DraftScope scope)
    {
        CheckKeys(file, map, s_NestedKeys);
        YamlNode pathNode = Yaml.Get(map, "template")!;
        string path = Yaml.Text(file, pathNode, "a template's path");
        string relative = path.StartsWith(Quillmere.Engine.Assets.ContentLibrary.PackagePrefix, StringComparison.Ordinal)
            ? path[Quillmere.Engine.Assets.ContentLibrary.PackagePrefix.Length..]
            : path;
        if (!relative.EndsWith(TreeCompiler.TemplateSuffix, StringComparison.Ordinal)
            || context.SourceFile(relative) is not { } source)
        {
            // The hint compares source names, so the package path ui/menu.template is offered as
            // ui/menu.template.yaml.
            throw Yaml.Error(file, pathNode, ErrorCodes.MissingAsset, $"There is no template source {relative}"
                + CloseNames.Hint(relative,
                context.PackagePaths.Where(p => p.EndsWith(".template", StringComparison.Ordinal)).Select(p => p + ".yaml")));
        }
        // If template a nests b and b nests a, the stack holds both when a comes up again, and the
        // error ends what would be endless recursion. Using one template twice side by side is
        // allowed, since its first read has been popped by then.
        if (m_Files.Contains(Path.GetFullPath(source)))
            throw Yaml.Error(file, pathNode, ErrorCodes.BadSource, $"The template {relative} includes itself.");
        DraftScope inner = Read(source, TreeKind.Template);
        DraftObject root = inner.Root!;
        if (Yaml.Get(map, "name") is { } name)
            root.Name = Yaml.Text(file, name, "a name");
        // Takes the outer scope, because values written in this file belong to this file's tree
        // and not to the template's.
        Common(file, map, root, scope);
        if (Yaml.Get(map, "set") is { } set)
            Override(file, set, inner, scope);
        return root;
    }

    /// <summary>Applies "path#Component: { member: value }" overrides to a nested template's objects.</summary>
    private static void Override(string file, YamlNode set, DraftScope inner, DraftScope outer)
    {
        foreach ((YamlNode key, YamlNode members) in Mapping(file, set, "a mapping of \"path#Component\" to members").Children)
        {
            string text = Yaml.Text(file, key, "\"path#Component\"");
            // Body/Lamp#Light splits into the path Body/Lamp and the type Light. #Light leaves an
            // empty path, which Resolve takes as the root; such a key must be quoted, or YAML
            // reads it as a comment.
            int hash = text.IndexOf('#');
            if (hash < 0)
                throw Yaml.Error(file, key, ErrorCodes.WrongShape,
                    "An override names a component: \"path#Component\" (\"#Component\" for the root).");
            // The target is searched for in the inner scope, while the new members below carry the
            // outer one, so a reference given in an override points into the including tree.
            DraftObject target = ObjectPaths.Resolve(inner, text[..hash], file, key);
            Type type = TypeLookup.Component(text[(hash + 1)..], file, key);
            // Transform members live outside Components, so a transform type is matched against
            // the object's TransformType. Otherwise the first component assignable to the named
            // type is taken. A transform type that does not fit the object ends in the error,
            // since Component keeps transforms out of the list.
            List<DraftMember> into = typeof(Transform).IsAssignableFrom(type) && type.IsAssignableFrom(target.TransformType)
                ? target.Transform
                : target.Components.FirstOrDefault(c => type.IsAssignableFrom(c.Type))?.Members
                    ?? throw Yaml.Error(file, key, ErrorCodes.BrokenReference, $"{target.Name} has no {type.Name} to override.");
            // Names are kept as written, without the short keys that TransformMembers translates;
            // MemberOf checks them when the tree is compiled.
            foreach ((YamlNode memberKey, YamlNode value) in Mapping(file, members, $"the members of {type.Name}").Children)
                DraftComponent.Set(into, new DraftMember(Yaml.Text(file, memberKey, "a member name"), memberKey, value, file,
                    outer));
        }
    }

    /// <summary>
    /// Refuses a misspelt key, which would otherwise be dropped in silence because callers look up
    /// only the keys they know.
    /// </summary>
    private static void CheckKeys(string file, YamlMappingNode map, string[] allowed)
    {
        foreach (YamlNode key in map.Children.Keys)
        {
            string name = Yaml.Text(file, key, "a key");
            if (!allowed.Contains(name))
                throw Yaml.Error(file, key, ErrorCodes.UnknownMember, $"\"{name}\" means nothing here" + CloseNames.Hint(name,
                    allowed));
        }
    }

    private static YamlMappingNode Mapping(string file, YamlNode node, string what) =>
        node as YamlMappingNode ?? throw Yaml.Error(file, node, ErrorCodes.WrongShape, $"Expected {what}.");

    private static IEnumerable<YamlNode> Sequence(string file, YamlNode node, string what) =>
        node as YamlSequenceNode is { } list ? list.Children : throw Yaml.Error(file, node, ErrorCodes.WrongShape,
            $"Expected {what}.");

    private static int Layer(string file, YamlNode node)
    {
        string text = Yaml.Text(file, node, "a layer");
        // A number counts only from 0 to 31; 40 falls through to the name lookup and fails there
        // unless a layer bears that name.
        if (int.TryParse(text, out int number) && number is >= 0 and < 32)
            return number;
        int layer = Layers.NameToLayer(text);
        if (layer >= 0)
            return layer;
        // Layers without a name are left out, so the hint has only usable names to offer.
        IEnumerable<string> names = Enumerable.Range(0, 32).Select(Layers.LayerToName).Where(n => n.Length > 0);
        throw Yaml.Error(file, node, ErrorCodes.WrongShape, $"There is no layer {text}" + CloseNames.Hint(text, names));
    }
}
