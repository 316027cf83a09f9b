using System.Reflection;
using TableTool;

namespace Quillmere.AssetCompiler.Tables;

/// <summary>
/// The columns of a row class: its public properties in declaration order, base class first, which is the order
/// its parse reads them in (the id first).
/// </summary>
public static class TableColumns
{
    public static IReadOnlyList<PropertyInfo> Of(Type rowType)
    {
        var chain = new List<Type>();
        for (Type? t = rowType; t != null && t != typeof(object); t = t.BaseType)
            chain.Insert(0, t);
        var columns = new List<PropertyInfo>();
        foreach (Type t in chain)
        {
            IEnumerable<PropertyInfo> declared = t
                .GetProperties(BindingFlags.Instance | BindingFlags.Public | BindingFlags.DeclaredOnly)
                .Where(p => p.GetMethod != null && p.GetIndexParameters().Length == 0)
                .OrderBy(p => p.MetadataToken);
            foreach (PropertyInfo p in declared)
            {
                int at = columns.FindIndex(c => c.Name == p.Name);
                if (at >= 0)
                    columns[at] = p;
                else
                    columns.Add(p);
            }
        }
        return columns;
    }

    /// <summary>Every row class, for suggesting one when a table's name matches none.</summary>
    public static IEnumerable<string> RowClassNames() => typeof(LocalBean).Assembly.GetExportedTypes()
        .Where(t => !t.IsAbstract && typeof(LocalBean).IsAssignableFrom(t)).Select(t => t.Name);
}
