namespace Quillmere.Engine.Content;

/// <summary>
/// A hierarchy of scene objects as content describes it: objects in tree order (each parent before its
/// children), their components, and the values of their fields. Scenes, forms and templates are all trees.
/// </summary>
public sealed class ObjectTree
{
    public List<ObjectNode> Objects { get; } = [];

    /// <summary>Every asset the tree refers to, so a loader can have them ready before building it.</summary>
    public IEnumerable<string> AssetPaths()
    {
        var seen = new HashSet<string>(StringComparer.Ordinal);
        foreach (ObjectNode o in Objects)
        {
            if (o.Model is { } model && seen.Add(model))
                yield return model;
            foreach (ComponentNode c in o.Components)
            {
                foreach ((_, TreeValue v) in c.Fields)
                {
                    foreach (string path in v.AssetPaths())
                    {
                        if (seen.Add(path))
                            yield return path;
                    }
                }
            }
        }
    }
}

/// <summary>One object of a tree.</summary>
public sealed class ObjectNode
{
    public string Name { get; set; } = "";

    /// <summary>The index of the parent in the tree, or -1 for a root.</summary>
    public int Parent { get; set; } = -1;

    public bool Active { get; set; } = true;

    public int Layer { get; set; }

    public string Tag { get; set; } = "Untagged";

    /// <summary>An interface object, with a rectangle for a transform.</summary>
    public bool Rect { get; set; }

    /// <summary>A model whose objects are built as this object's children.</summary>
    public string? Model { get; set; }

    public List<ComponentNode> Components { get; } = [];
}

/// <summary>One component of an object: its type by full name and the values content gives its members.</summary>
public sealed class ComponentNode
{
    public string Type { get; set; } = "";

    public bool Enabled { get; set; } = true;

    public List<(string Member, TreeValue Value)> Fields { get; } = [];
}

public enum TreeValueKind : byte
{
    Null,
    Bool,
    Int,
    Float,
    Text,
    Vector,
    Enum,
    ObjectRef,
    ComponentRef,
    AssetRef,
    List,
    Record,
}

/// <summary>A value in a tree. Which fields mean something depends on <see cref="Kind"/>.</summary>
public sealed record TreeValue(TreeValueKind Kind)
{
    public static readonly TreeValue Null = new(TreeValueKind.Null);

    public long Integer { get; init; }

    public double Real { get; init; }

    /// <summary>Text, an enumerator name, an asset path, a component type, or a record's type.</summary>
    public string? Text { get; init; }

    /// <summary>A sub-asset's name within the asset, such as one mesh of a model.</summary>
    public string? SubName { get; init; }

    public float[] Components { get; init; } = [];

    /// <summary>The object a reference points to, by index in the tree.</summary>
    public int Object { get; init; } = -1;

    public List<TreeValue> Items { get; init; } = [];

    public List<(string Member, TreeValue Value)> Fields { get; init; } = [];

    public static TreeValue Of(bool b) => new(TreeValueKind.Bool) { Integer = b ? 1 : 0 };

    public static TreeValue Of(long i) => new(TreeValueKind.Int) { Integer = i };

    public static TreeValue Of(double d) => new(TreeValueKind.Float) { Real = d };

    public static TreeValue Of(string s) => new(TreeValueKind.Text) { Text = s };

    public static TreeValue Vector(params float[] components) => new(TreeValueKind.Vector) { Components = components };

    public static TreeValue EnumValue(string name) => new(TreeValueKind.Enum) { Text = name };

    public static TreeValue ObjectReference(int index) => new(TreeValueKind.ObjectRef) { Object = index };

    public static TreeValue ComponentReference(int index, string type) => new(TreeValueKind.ComponentRef) { Object = index, Text = type };

    public static TreeValue Asset(string path, string? subName = null) => new(TreeValueKind.AssetRef) { Text = path, SubName = subName };

    public static TreeValue List(List<TreeValue> items) => new(TreeValueKind.List) { Items = items };

    public static TreeValue Record(string? type, List<(string, TreeValue)> fields) => new(TreeValueKind.Record) { Text = type, Fields = fields };

    public IEnumerable<string> AssetPaths()
    {
        if (Kind == TreeValueKind.AssetRef && Text != null)
            yield return Text;
        foreach (TreeValue item in Items)
        {
            foreach (string p in item.AssetPaths())
                yield return p;
        }
        foreach ((_, TreeValue v) in Fields)
        {
            foreach (string p in v.AssetPaths())
                yield return p;
        }
    }
}
