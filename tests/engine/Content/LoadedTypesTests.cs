/*
 * Checks that searching an assembly's metadata by namespace and name gives the same types as
 * loading them all and filtering.
 */
using Quillmere.Engine.Content;

namespace Quillmere.Tests.Engine.Content;

public sealed class LoadedTypesTests
{
    private sealed class Inner
    {
        public sealed class Deeper;
    }

    [Fact]
    public void The_names_in_the_metadata_find_the_same_types_as_making_them_all_nested_ones_included()
    {
        System.Reflection.Assembly[] assemblies = [typeof(LoadedTypesTests).Assembly, typeof(LoadedTypes).Assembly];
        Func<string, string, bool>[] tests =
        [
            (_, name) => name is nameof(Inner) or nameof(Inner.Deeper) or nameof(LoadedTypes),
            (space, _) => space == typeof(LoadedTypesTests).Namespace,
        ];
        foreach (System.Reflection.Assembly assembly in assemblies)
        {
            foreach (Func<string, string, bool> wanted in tests)
            {
                Type[] made = LoadedTypes.AllOf(assembly).Where(t => wanted(t.Namespace ?? "", t.Name)).ToArray();
                // Both sides are sorted because order is not part of the comparison.
                Assert.Equal(made.OrderBy(t => t.FullName), LoadedTypes.Matching(assembly, wanted).OrderBy(t => t.FullName));
            }
        }
        Assert.Contains(typeof(Inner.Deeper), LoadedTypes.Matching(typeof(Inner).Assembly, (_, name) => name == nameof(Inner.Deeper)));
    }
}
