/*
 * Finds by reflection the fields and properties of a type that content may set, and wraps each in
 * a ContentMember whose delegates read and write it on whatever object they are given. Of builds a
 * type's map on first request and keeps it in a shared dictionary; Find looks up one name in it.
 * ObjectTreeBuilder sets members by name and ObjectCloner copies each member in the map, so
 * changing a filter here changes both what content can set and what a clone carries over.
 */
using System.Collections.Concurrent;
using System.Reflection;

namespace Quillmere.Engine.Content;

/// <summary>One member that content may set: its name, its type, and how to read and write it.</summary>
public sealed class ContentMember(string name, Type type, Func<object, object?> get, Action<object, object?> set)
{
    public string Name { get; } = name;

    public Type Type { get; } = type;

    public object? Get(object target) => get(target);

    public void Set(object target, object? value) => set(target, value);
}

/// <summary>
/// The members of a type that content may set: public settable properties and fields, and members marked
/// <see cref="SerializedAttribute"/>, found once per type. Engine-internal members stay out.
/// </summary>
public static class MemberMap
{
    private static readonly ConcurrentDictionary<Type, Dictionary<string, ContentMember>> s_Maps = new();

    /// <summary>
    /// These names are left out only where Component or Asset itself declares them; a derived type
    /// may reuse one.
    /// </summary>
    private static readonly HashSet<string> s_Hidden = new(StringComparer.Ordinal)
    {
        nameof(EngineObject.Name), nameof(EngineObject.IsAlive), nameof(Component.Enabled), nameof(Asset.Path),
    };

    /// <summary>
    /// Two threads asking for a new type together may both run Build, but one result is kept.
    /// Callers share that map, so it must not change after Build returns.
    /// </summary>
    public static IReadOnlyDictionary<string, ContentMember> Of(Type type) => s_Maps.GetOrAdd(type, Build);

    public static ContentMember? Find(Type type, string name) => Of(type).GetValueOrDefault(name);

    private static Dictionary<string, ContentMember> Build(Type type)
    {
        var map = new Dictionary<string, ContentMember>(StringComparer.Ordinal);
        const BindingFlags Flags = BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic | BindingFlags.DeclaredOnly;
        // Walk from the base down, so a member of a derived type wins over one of its base.
        var chain = new List<Type>();
        // Stopping before EngineObject keeps the members declared there out of the map.
        for (Type? t = type; t != null && t != typeof(object) && t != typeof(EngineObject); t = t.BaseType)
            chain.Add(t);
        chain.Reverse();
        foreach (Type t in chain)
        {
            foreach (FieldInfo f in t.GetFields(Flags))
            {
                // A '<' in the name marks the backing field of an auto-property, which the
                // property loop below handles instead.
                if (f.IsInitOnly || f.IsLiteral || f.Name.Contains('<') || f.IsDefined(typeof(NotSerializedAttribute)))
                    continue;
                if (!f.IsPublic && !f.IsDefined(typeof(SerializedAttribute)))
                    continue;
                FieldInfo field = f;
                map[f.Name] = new ContentMember(f.Name, f.FieldType, o => field.GetValue(o), (o, v) => field.SetValue(o, v));
            }
            foreach (PropertyInfo p in t.GetProperties(Flags))
            {
                bool engineBase = t == typeof(Component) || t == typeof(Asset);
                if (p.GetIndexParameters().Length > 0 || (engineBase && s_Hidden.Contains(p.Name)) || p.IsDefined(typeof(NotSerializedAttribute)))
                    continue;
                // Non-public accessors are fetched too, since SerializedAttribute can admit a
                // property whose setter is private.
                MethodInfo? setter = p.GetSetMethod(nonPublic: true);
                MethodInfo? getter = p.GetGetMethod(nonPublic: true);
                if (setter == null || getter == null)
                    continue;
                bool visible = (setter.IsPublic && getter.IsPublic) || p.IsDefined(typeof(SerializedAttribute));
                if (!visible || setter.IsAssembly || setter.IsFamilyAndAssembly)
                {
                    if (!p.IsDefined(typeof(SerializedAttribute)))
                        continue;
                }
                PropertyInfo property = p;
                map[p.Name] = new ContentMember(p.Name, p.PropertyType, o => property.GetValue(o), (o, v) => property.SetValue(o, v));
            }
        }
        return map;
    }
}
