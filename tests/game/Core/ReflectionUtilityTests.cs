/*
 * Checks lookup of types, fields and paths by name, and the comparer for key and value pairs.
 * Dotted paths such as "m_Inner.depth" are walked on the small nested classes at the end, whose
 * fixed values 7 and 3 show which field was read. Several lookups are made twice, since a
 * remembered answer must match the first one.
 */
using System.Reflection;
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class ReflectionUtilityTests : FreshRun
{
    [Theory]
    [InlineData("Kest.GUIEventDispatcher", typeof(GUIEventDispatcher))]
    [InlineData("System.Int32", typeof(int))]
    [InlineData("System.Collections.Generic.List`1[[System.Int32]]", typeof(List<int>))]
    public void Types_are_found_by_name_in_the_loaded_code(string name, Type type)
    {
        Assert.Same(type, ReflectionUtility.GetType(name));
        Assert.Same(type, ReflectionUtility.GetType(name));
    }

    [Theory]
    [InlineData("")]
    [InlineData(null)]
    [InlineData("Kest.NoSuchType")]
    [InlineData("Evil.Payload, Some.Unloaded.Library")]
    public void Unknown_names_give_none_and_load_nothing(string? name)
    {
        // A name that carries an assembly could make the runtime load it; an equal count
        // afterwards shows that nothing was loaded.
        int loaded = AppDomain.CurrentDomain.GetAssemblies().Length;

        Assert.Null(ReflectionUtility.GetType(name));
        Assert.Null(ReflectionUtility.GetType(name));
        Assert.Equal(loaded, AppDomain.CurrentDomain.GetAssemblies().Length);
    }

    [Fact]
    public void Every_type_of_the_game_is_listed()
    {
        Assert.Contains(typeof(TimerHeap), ReflectionUtility.AllTypes);
        Assert.Contains(typeof(TimerHeap).Assembly, ReflectionUtility.AllAssemblies);
    }

    /// <summary>
    /// A leading m_ or _ is dropped and a space goes in before each new word. A run of capitals
    /// stays together up to its last letter, so URLPath becomes "URL Path". The case of the first
    /// letter is kept.
    /// </summary>
    [Theory]
    [InlineData("m_MaxHeight", "Max Height")]
    [InlineData("_maxSpeed", "max Speed")]
    [InlineData("m_URLPath", "URL Path")]
    [InlineData("", "")]
    public void Field_names_become_labels(string name, string label)
    {
        Assert.Equal(label, ReflectionUtility.FieldNameForDisplay(name));
    }

    [Fact]
    public void Full_names_join_type_and_member()
    {
        Assert.Equal("Kest.GUIEventDispatcher.Instance", ReflectionUtility.GetFullName<GUIEventDispatcher>("Instance"));
        // An empty member name adds no trailing dot.
        Assert.Equal("Kest.TimerHeap", ReflectionUtility.GetFullName(typeof(TimerHeap), ""));
        Assert.Null(ReflectionUtility.GetFullName(null, "x"));
    }

    [Fact]
    public void Field_paths_are_walked_and_remembered_per_source()
    {
        var a = new Outer();
        var b = new Outer();

        FieldInfo? field = ReflectionUtility.GetFieldInfoFromPath(a, "m_Inner.depth");
        // A different source object of the same type must give the same FieldInfo.
        FieldInfo? again = ReflectionUtility.GetFieldInfoFromPath(b, "m_Inner.depth");

        Assert.Equal(typeof(Inner).GetField("depth"), field);
        Assert.Same(field, again);
        Assert.Null(ReflectionUtility.GetFieldInfoFromPath(a, "m_Inner.missing"));
    }

    [Fact]
    public void Field_values_are_read_through_base_types_and_paths()
    {
        var source = new Outer();
        // Passed by reference: it goes in as the type to start from and comes out as the type of
        // the field found, or null when the path fails.
        Type? type = typeof(Outer);

        // The field is private to Base, and reflection on Outer does not return private fields of
        // a base type, so the lookup has to climb.
        Assert.Equal(7, ReflectionUtility.GetFieldValue(source, "m_Secret"));
        Assert.Null(ReflectionUtility.GetFieldValue(source, "missing"));
        Assert.Equal(3, ReflectionUtility.GetFieldValueFromPath(source, ref type, "m_Inner.depth"));
        Assert.Equal(typeof(int), type);
        Assert.Null(ReflectionUtility.GetFieldValueFromPath(source, ref type, "nothing"));
        Assert.Null(type);
        Assert.Same(source.m_Inner, ReflectionUtility.GetParentObject("m_Inner.depth", source));
    }

    [Fact]
    public void A_member_chain_reads_as_a_dotted_path()
    {
        Assert.Equal("m_Inner.depth", ReflectionUtility.GetFieldPath((Outer o) => o.m_Inner.depth));
        // The cast boxes the int and wraps the member in a conversion node, which must be removed
        // before the path can be read.
        Assert.Equal("m_Inner.depth", ReflectionUtility.GetFieldPath((Outer o) => (object)o.m_Inner.depth));
    }

    [Fact]
    public void The_pair_comparer_uses_identity_for_keys()
    {
        object key = new();
        KeyValuePairComparer comparer = KeyValuePairComparer.Default;

        Assert.True(comparer.Equals(new(key, "a"), new(key, "a")));
        // The two keys have equal text but are separate string objects, so they count as
        // different.
        Assert.False(comparer.Equals(new("x", "a"), new(new string('x', 1), "a")));
        // With the same key the values decide, and "a" sorts before "b".
        Assert.True(comparer.Compare(new(key, "a"), new(key, "b")) < 0);
        Assert.Equal(1, comparer.Compare(new(key, "a"), new(new object(), "a")));
    }

    private class Base
    {
        private readonly int m_Secret = 7;

        public int Secret => m_Secret;
    }

    private sealed class Outer : Base
    {
        public Inner m_Inner = new();
    }

    private sealed class Inner
    {
        public int depth = 3;
    }
}
