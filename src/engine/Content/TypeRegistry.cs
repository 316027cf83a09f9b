using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmere.Engine.Content;

/// <summary>
/// Finds the types that content names: components and records, by full name ("Kest.MenuForm") or, where only one
/// loaded type has it, by short name ("Image"). Only the game's own assemblies are searched.
/// </summary>
public static class TypeRegistry
{
    private static readonly ConcurrentDictionary<string, Type?> s_Cache = new(StringComparer.Ordinal);
    private static readonly Lock s_Lock = new();
    private static Dictionary<string, List<Type>>? s_ByShortName;
    private static readonly List<Assembly> s_Assemblies = [typeof(TypeRegistry).Assembly];

    /// <summary>Adds an assembly whose types content may name. The game adds its own at start.</summary>
    public static void Register(Assembly assembly)
    {
        lock (s_Lock)
        {
            if (s_Assemblies.Contains(assembly))
                return;
            s_Assemblies.Add(assembly);
            s_ByShortName = null;
            s_Cache.Clear();
        }
    }

    public static IReadOnlyList<Assembly> Assemblies
    {
        get
        {
            lock (s_Lock)
                return s_Assemblies.ToArray();
        }
    }

    /// <summary>The type by full or unique short name, or null.</summary>
    public static Type? Find(string name) => s_Cache.GetOrAdd(name, Lookup);

    /// <summary>Types that share a short name, for a helpful error.</summary>
    public static IReadOnlyList<Type> Candidates(string shortName)
    {
        EnsureIndex();
        return s_ByShortName!.TryGetValue(shortName, out List<Type>? list) ? list : [];
    }

    private static Type? Lookup(string name)
    {
        foreach (Assembly a in Assemblies)
        {
            if (a.GetType(name, throwOnError: false) is { } t)
                return t;
        }
        EnsureIndex();
        return s_ByShortName!.TryGetValue(name, out List<Type>? list) && list.Count == 1 ? list[0] : null;
    }

    private static void EnsureIndex()
    {
        lock (s_Lock)
        {
            if (s_ByShortName != null)
                return;
            var index = new Dictionary<string, List<Type>>(StringComparer.Ordinal);
            foreach (Assembly a in s_Assemblies)
            {
                Type[] types;
                try
                {
                    types = a.GetTypes();
                }
                catch (ReflectionTypeLoadException e)
                {
                    types = e.Types.Where(t => t != null).ToArray()!;
                }
                foreach (Type t in types)
                {
                    if (t.IsNested || t.IsGenericTypeDefinition || t.Name.StartsWith('<'))
                        continue;
                    if (!index.TryGetValue(t.Name, out List<Type>? list))
                        index[t.Name] = list = [];
                    list.Add(t);
                }
            }
            s_ByShortName = index;
        }
    }
}
