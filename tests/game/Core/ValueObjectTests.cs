/*
 * Checks the pooled holder that carries one simple value together with its type: taking it from
 * the pool, reading it back, and the wording of the errors when types do not match. A released
 * holder goes to a pool reached through static members, so the exact counts asserted here hold
 * only when a test begins with that pool empty. The last test covers the helper that shortens type
 * names.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class ValueObjectTests : FreshRun
{
    [Fact]
    public void Reading_a_holder_through_the_static_form_releases_it()
    {
        ValueObject holder = ValueObject.Get(5);

        Assert.Equal(5, ValueObject.Value<int>(holder));
        // The static read returns 5 and also releases the holder, so one is pooled and the next
        // Get hands out that same instance, now carrying a double.
        Assert.Equal(1, ValueObject.PooledCount);
        Assert.Same(holder, ValueObject.Get(7.5));
        Assert.Equal(typeof(double), holder.ValueType);
    }

    [Fact]
    public void Reading_the_wrong_type_names_both_types()
    {
        ValueObject holder = ValueObject.Get((object)5);

        var error = Assert.Throws<InvalidCastException>(() => holder.Value<long>());
        Assert.Equal("ExceptedType = <System.Int32>, TryGetType = <System.Int64>", error.Message);
        var other = Assert.Throws<InvalidCastException>(() => ValueObject.Value<int>("text"));
        Assert.Equal("ExceptedType = <Kest.ValueObject>, ObjectType = <System.String>", other.Message);
    }

    [Fact]
    public void Only_simple_values_are_held()
    {
        var error = Assert.Throws<InvalidCastException>(() => ValueObject.Get((object)"text"));

        Assert.Equal("Unknow type <System.String>", error.Message);
        Assert.Equal("text", ValueObject.TryGet("text"));
        Assert.IsType<ValueObject>(ValueObject.TryGet(3u));
    }

    [Theory]
    [MemberData(nameof(SimpleValues))]
    public void Every_simple_value_comes_back_as_an_object(object value)
    {
        ValueObject holder = ValueObject.Get(value);

        Assert.Equal(value.GetType(), holder.ValueType);
        Assert.Equal(value, ValueObject.ToObject(holder));
        // A string is not a holder, so ToObject passes it through unchanged.
        Assert.Equal("plain", ValueObject.ToObject("plain"));
    }

    public static TheoryData<object> SimpleValues() =>
    [
        TimeSpan.FromSeconds(3), Guid.Empty, true, 'c', (sbyte)-1, (byte)1, (short)-2, (ushort)2, -3, 3u, -4L, 4UL,
        1.5f, 2.5, 3.5m, new DateTime(2024, 5, 1),
    ];

    [Fact]
    public void A_holder_released_twice_is_pooled_once()
    {
        ValueObject holder = ValueObject.Get(1);
        holder.Release();
        holder.Dispose();

        Assert.Equal(1, ValueObject.PooledCount);
        // If the second release had pooled the holder again, both calls would return the same
        // instance and two users would overwrite each other's value.
        Assert.NotSame(ValueObject.Get(1), ValueObject.Get(2));
    }

    [Fact]
    public void Cleaning_up_empties_the_pool()
    {
        ValueObject.Get(1).Release();

        Helper.Cleanup();

        Assert.Equal(0, ValueObject.PooledCount);
    }

    [Theory]
    [InlineData(
        "System.Collections.Generic.List`1[[System.Int32, mscorlib, Version=4.0.0.0, Culture=neutral, " +
        "PublicKeyToken=b77a5c561934e089]], mscorlib, Version=4.0.0.0, Culture=neutral, PublicKeyToken=b77a5c561934e089",
        "System.Collections.Generic.List`1[[System.Int32]]")]
    [InlineData("System.Int32", "System.Int32")]
    [InlineData("Game.Thing, Game", "Game.Thing")]
    public void Type_names_are_shortened_for_messages(string name, string shortened)
    {
        // Assembly details are dropped both after the outer type and inside the brackets of its
        // argument, while the arity mark stays.
        Assert.Equal(shortened, Helper.HandleTypeFullName(name));
    }
}
