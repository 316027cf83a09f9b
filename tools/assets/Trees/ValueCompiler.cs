/*
 * Converts raw YAML values into TreeValues, led by the type of the member that receives them.
 * Member sets the current file and scope, then Value picks a converter by type; lists, records and
 * call arguments come back to Value for their inner values. References are resolved through
 * ObjectPaths in the current scope and written as object indexes, so the objects must already be
 * numbered. Asset paths are checked against the context and gathered in the references set that
 * the caller supplies. Errors are built by Shape and Error, which take their file from the shared
 * state.
 */
using System.Collections;
using System.Globalization;
using Quillmere.AssetCompiler.Build;
using Quillmere.Engine.Assets;
using Quillmere.Engine.Content;
using Quillmere.Engine.Maths;
using Quillmere.Engine.Scenes;
using Quillmere.Engine.UI;
using YamlDotNet.RepresentationModel;

namespace Quillmere.AssetCompiler.Trees;

/// <summary>
/// Turns a YAML value into a tree value of the shape a member's type wants, checking references, assets and bound
/// calls as it goes; the first mistake stops with its position.
/// </summary>
internal sealed class ValueCompiler(CompileContext context, SortedSet<string> references)
{
    /// <summary>
    /// The file and scope of the value in hand, used by the private converters for error positions
    /// and paths. They change with each member, so one instance must not convert two members at the
    /// same time.
    /// </summary>
    private string m_File = "";
    private DraftScope m_Scope = new();

    /// <summary>
    /// Entry point for a component member. The scope comes from the member, so a value from a
    /// nested template resolves its paths inside that template, and an override's value in the tree
    /// that wrote it.
    /// </summary>
    public TreeValue Member(DraftMember member, Type type)
    {
        m_File = member.File;
        m_Scope = member.Scope;
        return Value(member.Value, type);
    }

    private TreeValue Value(YamlNode node, Type type)
    {
        string tag = Yaml.TagOf(node);
        // Null is settled before the type is looked at, so no converter below has to handle a null
        // member value. Reference types and Nullable accept it; an int or a vector does not.
        if (Yaml.IsNull(node))
            return CanBeNull(type) ? TreeValue.Null : throw Shape(node, $"a {Describe(type)} cannot be null");
        if (Nullable.GetUnderlyingType(type) is { } underlying)
            return Value(node, underlying);
        // Other tags are refused here, and each of the two known ones is either used or refused by
        // the checks that follow. Past the asset check the node is therefore untagged.
        if (tag.Length > 0 && tag != Yaml.RefTag && tag != Yaml.AssetTag)
            throw Shape(node, $"the tag {tag} means nothing here; values may be tagged {Yaml.RefTag} or {Yaml.AssetTag}");
        if (IsSceneReference(type))
            return tag == Yaml.RefTag ? Reference(node, type) : throw Shape(node,
                $"a {Describe(type)} is given as {Yaml.RefTag} path");
        if (tag == Yaml.RefTag)
            throw Shape(node, $"a {Describe(type)} cannot be a reference to an object");
        if (IsAsset(type))
            return tag == Yaml.AssetTag ? Asset(node) : throw Shape(node, $"a {Describe(type)} is given as {Yaml.AssetTag} path");
        if (tag == Yaml.AssetTag)
            throw Shape(node, $"a {Describe(type)} cannot be an asset");
        if (type == typeof(UIEvent) || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(UIEvent<>))
            return Event(node, type);
        // Text has to be handled before Record, which turns away any IEnumerable, and string is
        // one.
        if (type == typeof(string))
            return TreeValue.Of(Scalar(node, "a text"));
        if (type == typeof(bool))
            return TreeValue.Of(Yaml.Bool(m_File, node));
        if (type.IsEnum)
            return Enum(node, type);
        if (IsInteger(type))
            return Integer(node, type);
        if (type == typeof(float) || type == typeof(double) || type == typeof(decimal))
            return TreeValue.Of(Number(node));
        if (VectorSizes(type) is { } sizes)
            return Vector(node, type, sizes);
        if (type.IsArray || type.IsGenericType && type.GetGenericTypeDefinition() == typeof(List<>))
            return List(node, type.IsArray ? type.GetElementType()! : type.GetGenericArguments()[0]);
        return Record(node, type);
    }

    private static bool CanBeNull(Type type) => !type.IsValueType || Nullable.GetUnderlyingType(type) != null;

    private static bool IsSceneReference(Type type) => type == typeof(SceneObject) || typeof(Component).IsAssignableFrom(type);

    private static bool IsAsset(Type type) => typeof(Asset).IsAssignableFrom(type) || type == typeof(IInstantiable);

    private static bool IsInteger(Type type) => type == typeof(int) || type == typeof(long) || type == typeof(short)
        || type == typeof(byte) || type == typeof(uint) || type == typeof(ushort) || type == typeof(sbyte)
            || type == typeof(ulong);

    /// <summary>
    /// The list lengths each type accepts, or null for a type that is not written as a vector. A
    /// Quaternion takes three or four numbers and a colour may leave out its fourth.
    /// </summary>
    private static int[]? VectorSizes(Type type) =>
        type == typeof(Vector2) ? [2]
        : type == typeof(Vector3) ? [3]
        : type == typeof(Vector4) || type == typeof(Rect) ? [4]
        : type == typeof(Quaternion) ? [3, 4]
        : type == typeof(Color) || type == typeof(Color32) ? [3, 4]
        : type == typeof(Bounds) ? [6]
        : null;

    /// <summary>
    /// Resolves a path, with or without #Component, to the index of its target. The index is
    /// meaningful only after TreeCompiler.Lay has run.
    /// </summary>
    private TreeValue Reference(YamlNode node, Type type)
    {
        string text = Scalar(node, "a path");
        int hash = text.IndexOf('#');
        DraftObject target = ObjectPaths.Resolve(m_Scope, hash < 0 ? text : text[..hash], m_File, node);
        if (hash < 0)
        {
            // Without a # the result names the object alone. SceneObject and Transform fit any
            // object, since each has a transform; for another type the object must hold a matching
            // component.
            if (type == typeof(SceneObject) || type == typeof(Transform) || target.ComponentTypes().Any(type.IsAssignableFrom))
                return TreeValue.ObjectReference(target.Index);
            throw Error(node, ErrorCodes.BrokenReference, $"{target.Name} has no {type.Name}, which this member wants");
        }
        Type named = TypeLookup.Component(text[(hash + 1)..], m_File, node);
        // One and the same component must satisfy both the written type and the member's type; two
        // different components that each meet one of them do not count.
        if (!target.ComponentTypes().Any(t => named.IsAssignableFrom(t) && type.IsAssignableFrom(t)))
        {
            // Separates a component that exists but does not fit the member from one that is not
            // on the object at all.
            throw Error(node, ErrorCodes.BrokenReference, target.ComponentTypes().Any(named.IsAssignableFrom)
                ? $"the {named.Name} of {target.Name} cannot stand where a {type.Name} is wanted"
                : $"{target.Name} has no {named.Name}");
        }
        return TreeValue.ComponentReference(target.Index, named.FullName!);
    }

    private TreeValue Asset(YamlNode node)
    {
        string text = Scalar(node, "an asset path");
        int hash = text.IndexOf('#');
        // ui/icons.png#save gives the asset path ui/icons.png and the part name save; without a #
        // the part is null. The references set gets the bare path, while the tree value carries
        // the package prefix.
        string path = AssetPath(hash < 0 ? text : text[..hash], node);
        references.Add(path);
        return TreeValue.Asset(ContentLibrary.PackagePrefix + path, hash < 0 ? null : text[(hash + 1)..]);
    }

    /// <summary>The package path of an asset given by package path or full path, which must exist.</summary>
    public string AssetPath(string given, YamlNode node)
    {
        string path = given.StartsWith(ContentLibrary.PackagePrefix, StringComparison.Ordinal)
            ? given[ContentLibrary.PackagePrefix.Length..] : given;
        if (context.HasAsset(path))
            return path;
        throw Error(node, ErrorCodes.MissingAsset, $"there is no asset {path}" + CloseNames.Hint(path, context.PackagePaths));
    }

    /// <summary>
    /// For callers outside a Member call, such as DraftReader with a model path: it sets the file
    /// first so that an error names the right source.
    /// </summary>
    public string AssetPath(string file, string given, YamlNode node)
    {
        m_File = file;
        return AssetPath(given, node);
    }

    private TreeValue Event(YamlNode node, Type type)
    {
        // UIEvent<T> hands its T to the method search; a plain UIEvent hands null.
        Type? valueType = type.IsGenericType ? type.GetGenericArguments()[0] : null;
        if (node is not YamlSequenceNode list)
            throw Shape(node, "an interface event is a list of calls, each { target: !ref path#Component, method: Name }");
        var calls = new List<TreeValue>();
        foreach (YamlNode item in list)
            calls.Add(Call(item, valueType));
        // Written as a record with Calls as its only field, the list being in source order. An
        // empty list gives an event without calls.
        return TreeValue.Record(null, [(nameof(UIEvent.Calls), TreeValue.List(calls))]);
    }

    private TreeValue Call(YamlNode node, Type? valueType)
    {
        if (node is not YamlMappingNode map)
            throw Shape(node, "a call is { target: !ref path#Component, method: Name, argument: value }");
        foreach (YamlNode key in map.Children.Keys)
        {
            if (Yaml.Text(m_File, key, "a key") is not ("target" or "method" or "argument"))
                throw Error(key, ErrorCodes.UnknownMember,
                    $"a call has target, method and argument, not \"{((YamlScalarNode)key).Value}\"");
        }
        YamlNode targetNode = Yaml.Get(map, "target") ?? throw Shape(node, "a call needs a target: !ref path#Component");
        YamlNode methodNode = Yaml.Get(map, "method") ?? throw Shape(node, "a call needs a method");
        string targetPath = Scalar(targetNode, "a path");
        // The # is required because the method is looked up on the component type it names; an
        // object path alone would not say which component to search.
        if (Yaml.TagOf(targetNode) != Yaml.RefTag || !targetPath.Contains('#'))
            throw Shape(targetNode, "a call's target is a component: !ref path#Component");
        // Reference proves that the component is on the target before its type is searched for the
        // method.
        TreeValue target = Reference(targetNode, typeof(Component));
        Type targetType = TypeLookup.Component(targetPath[(targetPath.IndexOf('#') + 1)..], m_File, targetNode);
        string method = Scalar(methodNode, "a method name");
        System.Reflection.MethodInfo found = BoundCall.FindMethod(targetType, method, valueType)
            ?? throw Error(methodNode, ErrorCodes.MissingHandler,
                $"{targetType.Name} has no method {method} that an interface event can call"
                + CloseNames.Hint(method,
                    targetType.GetMethods(System.Reflection.BindingFlags.Instance | System.Reflection.BindingFlags.Public
                    | System.Reflection.BindingFlags.NonPublic).Where(m => m.GetParameters().Length <= 1).Select(m => m.Name)));
        var fields = new List<(string, TreeValue)> { (nameof(BoundCall.Target), target), (nameof(BoundCall.Method),
            TreeValue.Of(method)) };
        // The field is left out when no argument is written, so the tree does not claim a fixed
        // value.
        if (Yaml.Get(map, "argument") is { } argumentNode)
            fields.Add((nameof(BoundCall.Argument), Argument(argumentNode, found)));
        return TreeValue.Record(null, fields);
    }

    /// <summary>A fixed argument, of a type that survives being held as an object until the call.</summary>
    private TreeValue Argument(YamlNode node, System.Reflection.MethodInfo method)
    {
        System.Reflection.ParameterInfo[] parameters = method.GetParameters();
        if (parameters.Length != 1)
            throw Shape(node, $"{method.Name} takes no argument");
        Type p = parameters[0].ParameterType;
        // The member types open to Value are wider than this: a bool or double parameter is
        // refused here although Value could convert it.
        if (p != typeof(int) && p != typeof(float) && p != typeof(string) && !IsSceneReference(p))
            throw Shape(node, $"a call cannot pass a fixed {p.Name}; only numbers (int, float), texts and references can be");
        return Value(node, p);
    }

    private TreeValue Enum(YamlNode node, Type type)
    {
        string[] names = System.Enum.GetNames(type);
        // A list is split into names only for an enum marked with Flags; for any other enum the
        // node is taken whole as a single name.
        IEnumerable<YamlNode> parts = node is YamlSequenceNode seq && type.IsDefined(typeof(FlagsAttribute), false)
            ? seq.Children : [node];
        var chosen = new List<string>();
        foreach (YamlNode part in parts)
        {
            string name = Scalar(part, $"a {type.Name} by name");
            // Only declared names pass, in their exact case, so a number is refused even if it
            // equals a declared value.
            if (!names.Contains(name))
                throw Shape(part, $"{type.Name} has no value {name}" + CloseNames.Hint(name, names));
            chosen.Add(name);
        }
        // Flags are joined in the form Enum.Parse reads: [Left, Top] becomes "Left, Top".
        return TreeValue.EnumValue(string.Join(", ", chosen));
    }

    private TreeValue Integer(YamlNode node, Type type)
    {
        string text = Scalar(node, "a whole number");
        if (!long.TryParse(text, NumberStyles.Integer, CultureInfo.InvariantCulture, out long value))
            throw Shape(node, $"expected a whole number, not \"{text}\"");
        try
        {
            // Run only for its range check, and the result is dropped: 300 for a byte or -1 for a
            // uint overflows and becomes a shape error. The tree stores the long itself.
            System.Convert.ChangeType(value, type, CultureInfo.InvariantCulture);
        }
        catch (OverflowException)
        {
            throw Shape(node, $"{value} does not fit in a {type.Name}");
        }
        return TreeValue.Of(value);
    }

    private double Number(YamlNode node)
    {
        string text = Scalar(node, "a number");
        // The invariant culture makes the point the decimal sign on every machine, so 1,5 is
        // refused. IsFinite turns away NaN, the infinities and a number too large for a double.
        return double.TryParse(text, NumberStyles.Float, CultureInfo.InvariantCulture, out double value) && double.IsFinite(value)
            ? value
            : throw Shape(node, $"expected a number, not \"{text}\"");
    }

    private TreeValue Vector(YamlNode node, Type type, int[] sizes)
    {
        bool colour = type == typeof(Color) || type == typeof(Color32);
        // The text form is tried before the list form. It has to be quoted in the source, since a
        // bare # there starts a YAML comment.
        if (colour && node is YamlScalarNode { Value: { } hex } && hex.StartsWith('#'))
            return TreeValue.Vector(Hex(node, hex));
        if (node is not YamlSequenceNode list || !sizes.Contains(list.Children.Count))
        {
            string counts = string.Join(" or ", sizes);
            throw Shape(node, $"a {type.Name} is a list of {counts} numbers" + (colour
                ? " (0 to 1), or \"#RRGGBB\" / \"#RRGGBBAA\"" : "")
                + (type == typeof(Quaternion) ? " (three are Euler angles in degrees)" : ""));
        }
        // The numbers are stored as given, with no conversion of three Euler angles to a
        // quaternion here; the length of the array is what tells the forms apart.
        return TreeValue.Vector(list.Children.Select(n => (float)Number(n)).ToArray());
    }

    private float[] Hex(YamlNode node, string hex)
    {
        // The lengths include the #, so 7 means six digits and 9 means eight.
        if (hex.Length is not (7 or 9) || !uint.TryParse(hex.AsSpan(1), NumberStyles.HexNumber, CultureInfo.InvariantCulture,
            out uint bits))
            throw Shape(node, $"\"{hex}\" is not a colour; write \"#RRGGBB\" or \"#RRGGBBAA\"");
        // Six digits gain a full alpha byte, so both forms unpack alike: #FF8000 becomes FF8000FF
        // and gives 1, about 0.502, 0 and 1.
        if (hex.Length == 7)
            bits = (bits << 8) | 0xFF;
        return [(bits >> 24) / 255f, ((bits >> 16) & 0xFF) / 255f, ((bits >> 8) & 0xFF) / 255f, (bits & 0xFF) / 255f];
    }

    private TreeValue List(YamlNode node, Type element)
    {
        if (node is not YamlSequenceNode list)
            throw Shape(node, $"expected a list of {Describe(element)}");
        return TreeValue.List(list.Children.Select(n => Value(n, element)).ToList());
    }

    private TreeValue Record(YamlNode node, Type type)
    {
        // A record of an abstract type names the kind it is, as a component does: { Kind: { members } }.
        if ((type.IsAbstract || type.IsInterface) && type != typeof(object) && node is YamlMappingNode { Children.Count: 1 } named)
        {
            (YamlNode kindNode, YamlNode members) = named.Children.First();
            string kind = Scalar(kindNode, "a type name");
            if (TypeRegistry.Find(kind) is not { } concrete || !type.IsAssignableFrom(concrete) || concrete.IsAbstract)
                throw Error(kindNode, ErrorCodes.UnknownType, $"there is no kind of {type.Name} named {kind}");
            // An empty body counts as a mapping without members. The concrete type is not
            // abstract, so this call goes on to read members, and its fields are wrapped again
            // below with the type's name.
            TreeValue inner = Record(members is YamlScalarNode { Value: null or "" } ? new YamlMappingNode() : members, concrete);
            return TreeValue.Record(concrete.FullName, inner.Fields);
        }
        // What is left must be creatable from its members alone: a class needs a public
        // constructor without parameters, while a value type needs none. Collections other than
        // arrays and List end here.
        if (type.IsAbstract || type.IsInterface || type == typeof(object) || typeof(IEnumerable).IsAssignableFrom(type)
            || !type.IsValueType && type.GetConstructor(Type.EmptyTypes) == null)
            throw Shape(node, $"a {Describe(type)} cannot be given in content");
        if (node is not YamlMappingNode map)
            throw Shape(node, $"a {type.Name} is a mapping of its members");
        var fields = new List<(string, TreeValue)>();
        foreach ((YamlNode key, YamlNode value) in map.Children)
        {
            string name = Scalar(key, "a member name");
            // Each name is checked against the type before its value is converted, because the
            // member's type decides how the value is read.
            ContentMember member = MemberOf(type, name, key, m_File);
            fields.Add((name, Value(value, member.Type)));
        }
        return TreeValue.Record(null, fields);
    }

    /// <summary>A member content may set, or an error listing close names.</summary>
    public static ContentMember MemberOf(Type type, string name, YamlNode at, string file) =>
        MemberMap.Find(type, name) ?? throw Yaml.Error(file, at, ErrorCodes.UnknownMember,
            $"{type.Name} has no member {name} that content can set" + CloseNames.Hint(name, MemberMap.Of(type).Keys));

    private string Scalar(YamlNode node, string what) => Yaml.Text(m_File, node, what);

    private CompileError Shape(YamlNode node, string message) => Error(node, ErrorCodes.WrongShape, message);

    /// <summary>
    /// Capitalises the first letter and closes with a full stop unless the message already ends in
    /// one or in a question mark, so callers write a lower-case fragment that must not be empty. It
    /// returns the error, which lets callers throw inside an expression.
    /// </summary>
    private CompileError Error(YamlNode node, string code, string message) =>
        Yaml.Error(m_File, node, code, char.ToUpperInvariant(message[0]) + message[1..] + (message.EndsWith('?')
            || message.EndsWith('.') ? "" : "."));

    private static string Describe(Type type) => Nullable.GetUnderlyingType(type)?.Name ?? type.Name;
}
