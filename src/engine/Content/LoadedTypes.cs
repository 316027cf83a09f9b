using System.Reflection;
using System.Reflection.Metadata;

namespace Quillmere.Engine.Content;

/// <summary>
/// Looks through a loaded assembly's types by their names as its metadata lists them, and makes only the types that
/// match: asking the assembly for all its types makes every one of them, which costs tens of milliseconds in a large
/// assembly.
/// </summary>
public static class LoadedTypes
{
    /// <summary>
    /// The assembly's types, nested ones too, whose namespace and name pass <paramref name="wanted"/> (a nested type
    /// has the namespace of the type it is in), in the order the assembly lists them. An assembly made at run time,
    /// which has no such list, is asked for all its types instead.
    /// </summary>
    public static List<Type> Matching(Assembly assembly, Func<string, string, bool> wanted)
    {
        var found = new List<Type>();
        if (assembly.IsDynamic || Reader(assembly) is not { } reader)
        {
            foreach (Type type in AllOf(assembly))
            {
                if (wanted(type.Namespace ?? "", type.Name))
                    found.Add(type);
            }
            return found;
        }
        foreach (TypeDefinitionHandle handle in reader.TypeDefinitions)
        {
            TypeDefinition definition = reader.GetTypeDefinition(handle);
            string name = reader.GetString(definition.Name);
            TypeDefinition outer = definition;
            string fullName = name;
            while (outer.GetDeclaringType() is { IsNil: false } declaring)
            {
                outer = reader.GetTypeDefinition(declaring);
                fullName = reader.GetString(outer.Name) + "+" + fullName;
            }
            string space = reader.GetString(outer.Namespace);
            if (!wanted(space, name))
                continue;
            if (assembly.GetType(space.Length > 0 ? space + "." + fullName : fullName, throwOnError: false) is { } type)
                found.Add(type);
        }
        return found;
    }

    /// <summary>Every type the assembly can make; those that cannot be loaded are left out.</summary>
    public static Type[] AllOf(Assembly assembly)
    {
        try
        {
            return assembly.GetTypes();
        }
        catch (ReflectionTypeLoadException e)
        {
            return e.Types.OfType<Type>().ToArray();
        }
    }

    private static unsafe MetadataReader? Reader(Assembly assembly) =>
        assembly.TryGetRawMetadata(out byte* blob, out int length) ? new MetadataReader(blob, length) : null;
}
