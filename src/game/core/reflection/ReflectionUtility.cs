using System.Linq.Expressions;
using System.Reflection;
using System.Text.RegularExpressions;

namespace Kest;

/// <summary>Finds types by name among the loaded code, and reads fields along dotted paths, with caches.</summary>
public static partial class ReflectionUtility
{
    private const BindingFlags InstanceFields = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic;

    private static readonly PerRun<State> s_State = new(() => new State());

    public static List<Assembly> AllAssemblies => s_State.Value.Assemblies;

    public static IEnumerable<Type> AllTypes => AllAssemblies.SelectMany(LoadableTypes);

    /// <summary>
    /// The type of that name in the loaded code, tried as given and then qualified with each module's name. Only
    /// modules already loaded are searched: a name never loads new code.
    /// </summary>
    public static Type? GetType(string? typeName)
    {
        if (string.IsNullOrEmpty(typeName))
            return null;
        State state = s_State.Value;
        if (state.CachedTypes.TryGetValue(typeName, out Type? cached))
            return cached;
        Type? found = Find(typeName)
            ?? state.Assemblies.Select(assembly => Find(string.Format("{0}, {1}", typeName, assembly.FullName)))
                .FirstOrDefault(type => type != null);
        if (found != null)
            state.CachedTypes[typeName] = found;
        return found;
    }

    public static string? GetFullName(Type? type, string? name)
    {
        if (type == null)
            return null;
        return string.IsNullOrEmpty(name) ? type.FullName : string.Format("{0}.{1}", type.FullName, name);
    }

    public static string? GetFullName<T>(string? name) => GetFullName(typeof(T), name);

    /// <summary>A field name as a label: "m_MaxHeight" reads "Max Height".</summary>
    public static string FieldNameForDisplay(string? fieldName)
    {
        if (string.IsNullOrEmpty(fieldName))
            return "";
        string bare = Prefix().Replace(fieldName, "");
        return Capital().Replace(bare, " $1").TrimStart();
    }

    /// <summary>The field at the end of a dotted path from the source's type, or none; remembered per source object.</summary>
    public static FieldInfo? GetFieldInfoFromPath(object source, string path)
    {
        var key = new KeyValuePair<object, string>(source, path);
        Dictionary<KeyValuePair<object, string>, FieldInfo?> cache = s_State.Value.FieldInfoFromPaths;
        if (cache.TryGetValue(key, out FieldInfo? cached))
            return cached;
        FieldInfo? field = null;
        Type? type = source.GetType();
        foreach (string name in path.Split('.'))
        {
            field = type?.GetField(name, InstanceFields);
            if (field == null)
                break;
            type = field.FieldType;
        }
        cache[key] = field;
        return field;
    }

    /// <summary>
    /// The value of the named instance field, public or not, looked up from the source's type towards its bases.
    /// </summary>
    public static object? GetFieldValue(object? source, string name) =>
        source == null ? null : FindField(source.GetType(), name)?.GetValue(source);

    /// <summary>
    /// Walks a dotted path of fields; <paramref name="baseType"/> ends as the last field's type, or none when a name
    /// is missing.
    /// </summary>
    public static object? GetFieldValueFromPath(object? source, ref Type? baseType, string path)
    {
        foreach (string name in path.Split('.'))
        {
            FieldInfo? field = baseType == null ? null : FindField(baseType, name);
            if (field == null)
            {
                baseType = null;
                break;
            }
            baseType = field.FieldType;
            source = GetFieldValue(source, name);
        }
        return baseType == null ? null : source;
    }

    /// <summary>The object that holds the last field of the dotted path.</summary>
    public static object? GetParentObject(string path, object? obj)
    {
        int dot;
        while ((dot = path.IndexOf('.', StringComparison.Ordinal)) >= 0)
        {
            FieldInfo? field = obj?.GetType().GetField(path[..dot], InstanceFields);
            if (field != null)
                obj = field.GetValue(obj);
            path = path[(dot + 1)..];
        }
        return obj;
    }

    /// <summary>The dotted path of a chain of member accesses: <c>x =&gt; x.a.b.c</c> gives "a.b.c".</summary>
    public static string GetFieldPath<TSource, TValue>(Expression<Func<TSource, TValue>> expression)
    {
        Expression body = expression.Body is UnaryExpression { NodeType: ExpressionType.Convert } conversion
            ? conversion.Operand
            : expression.Body;
        var names = new Stack<string>();
        for (var member = body as MemberExpression; member != null; member = member.Expression as MemberExpression)
            names.Push(member.Member.Name);
        return string.Join(".", names);
    }

    private static FieldInfo? FindField(Type type, string name)
    {
        for (Type? current = type; current != null; current = current.BaseType)
        {
            if (current.GetField(name, InstanceFields | BindingFlags.DeclaredOnly) is { } field)
                return field;
        }
        return null;
    }

    private static Type? Find(string name)
    {
        try
        {
            return Type.GetType(name, assemblyName => AllAssemblies.FirstOrDefault(
                loaded => AssemblyName.ReferenceMatchesDefinition(assemblyName, loaded.GetName())), typeResolver: null,
                throwOnError: false);
        }
        catch (Exception error) when (error is FileLoadException or ArgumentException)
        {
            // A name that does not parse names no type.
            return null;
        }
    }

    private static IEnumerable<Type> LoadableTypes(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException partly)
        {
            return partly.Types.OfType<Type>();
        }
    }

    [GeneratedRegex("^(m_|_)")]
    private static partial Regex Prefix();

    [GeneratedRegex("((?<=[a-z])[A-Z]|[A-Z](?=[a-z]))")]
    private static partial Regex Capital();

    private sealed class State
    {
        public readonly List<Assembly> Assemblies = [.. AppDomain.CurrentDomain.GetAssemblies()];
        public readonly Dictionary<string, Type> CachedTypes = [];
        public readonly Dictionary<KeyValuePair<object, string>, FieldInfo?> FieldInfoFromPaths =
            new(KeyValuePairComparer.Default);
    }
}
