using YamlDotNet.RepresentationModel;

namespace Quillmere.AssetCompiler.Trees;

/// <summary>An object as the sources describe it, nested templates already expanded, before its values are compiled.</summary>
internal sealed class DraftObject(string name, string file, YamlNode at, DraftScope scope)
{
    public string Name { get; set; } = name;

    public string File { get; } = file;

    public YamlNode At { get; } = at;

    /// <summary>Where this object's own references are resolved: the root of the file that describes it.</summary>
    public DraftScope Scope { get; } = scope;

    public bool Rect { get; set; }

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    public bool Active { get; set; } = true;

    /// <summary>A model's package path.</summary>
    public string? Model { get; set; }

    /// <summary>The values given to the object's transform.</summary>
    public List<DraftMember> Transform { get; } = [];

    public List<DraftComponent> Components { get; } = [];

    public List<DraftObject> Children { get; } = [];

    /// <summary>The position in the compiled tree, once it is laid out.</summary>
    public int Index { get; set; } = -1;

    public Type TransformType => Rect ? typeof(Quillmere.Engine.Scenes.RectTransform) : typeof(Quillmere.Engine.Scenes.Transform);

    /// <summary>Every component type the object will have, its transform first.</summary>
    public IEnumerable<Type> ComponentTypes() => Components.Select(c => c.Type).Prepend(TransformType);
}

/// <summary>A component of a draft object and the values given to its members.</summary>
internal sealed class DraftComponent(Type type, string file, YamlNode at)
{
    public Type Type { get; } = type;

    public string File { get; } = file;

    public YamlNode At { get; } = at;

    public bool Enabled { get; set; } = true;

    public List<DraftMember> Members { get; } = [];

    /// <summary>Gives a member a value, replacing any it had.</summary>
    public static void Set(List<DraftMember> members, DraftMember member)
    {
        int at = members.FindIndex(m => m.Name == member.Name);
        if (at >= 0)
            members[at] = member;
        else
            members.Add(member);
    }
}

/// <summary>One member's value in a source, with where it was written and against which root its references resolve.</summary>
internal sealed record DraftMember(string Name, YamlNode Key, YamlNode Value, string File, DraftScope Scope);

/// <summary>
/// What paths in one file start from: a template's root object, or a scene's top objects.
/// </summary>
internal sealed class DraftScope
{
    public DraftObject? Root { get; set; }

    public List<DraftObject> Tops { get; } = [];
}
