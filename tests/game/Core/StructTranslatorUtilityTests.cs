/*
 * Checks the three ways StructTranslatorUtility turns values into bytes and back. The Common pair
 * writes members by name and handles nested records and collections, the Marshall pair copies the
 * raw memory of fixed-layout structs, and the remaining methods hand over to a type's own
 * IReadWriteBytes. The nested types at the end are the test data, each shaped to exercise one
 * rule. The failure tests matter as much as the round trips, since decoding must reject malformed
 * input.
 */
using System.Runtime.InteropServices;
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class StructTranslatorUtilityTests
{
    [Fact]
    public void Engine_values_come_back_equal_through_their_named_members()
    {
        byte[] vector = StructTranslatorUtility.ToByteArrayCommon(new Vector3(1, 2, 3));
        byte[] colour = StructTranslatorUtility.ToByteArrayCommon(new Color(0.1f, 0.2f, 0.3f, 0.4f));

        Assert.Equal(new Vector3(1, 2, 3), StructTranslatorUtility.ToStructureCommon<Vector3>(vector));
        Assert.Equal(new Color(0.1f, 0.2f, 0.3f, 0.4f), StructTranslatorUtility.ToStructureCommon<Color>(colour));
        // Finding the letter x in the bytes shows that member names are stored along with the
        // values.
        Assert.Contains((byte)'x', vector);
    }

    [Fact]
    public void Plain_records_round_trip_with_their_collections()
    {
        var layout = new Layout
        {
            Name = "harbour",
            Items = [new Item("buoy", new Vector3(1, 0, 2), Kind.Float), new Item("tower", Vector3.One, Kind.Stand)],
            Scores = new() { [1] = 60, [2] = 45 },
            Finished = [true, false],
            Best = null,
            When = new DateTime(2024, 5, 1, 0, 0, 0, DateTimeKind.Utc),
        };

        Layout back = StructTranslatorUtility.ToStructureCommon<Layout>(StructTranslatorUtility.ToByteArrayCommon(layout))!;

        Assert.Equal(layout.Name, back.Name);
        Assert.Equal(layout.Items, back.Items);
        Assert.Equal(layout.Scores, back.Scores);
        Assert.Equal(layout.Finished, back.Finished);
        Assert.Null(back.Best);
        Assert.Equal(layout.When, back.When);
        // A null root object is valid too, and comes back as null.
        Assert.Null(StructTranslatorUtility.ToStructureCommon<Layout>(StructTranslatorUtility.ToByteArrayCommon<Layout?>(null)));
    }

    [Fact]
    public void Only_declared_types_are_written()
    {
        // The member is declared as PlainItem but holds a DerivedItem, whose Extra would be lost
        // if it were written as its base.
        var holder = new Holder { Value = new DerivedItem() };

        Assert.Throws<NotSupportedException>(() => StructTranslatorUtility.ToByteArrayCommon(holder));
        Assert.Throws<NotSupportedException>(() => StructTranslatorUtility.ToByteArrayCommon<object>(1));
    }

    [Fact]
    public void A_record_that_holds_itself_is_refused()
    {
        var node = new Node();
        // Following Next here would not end, so the writer has to detect the loop and stop.
        node.Next = node;

        Assert.Throws<InvalidDataException>(() => StructTranslatorUtility.ToByteArrayCommon(node));
    }

    /// <summary>
    /// The second row names a member, Evil!, that Layout does not declare. The rows fail in
    /// different ways, which is why the test accepts more than one exception type.
    /// </summary>
    [Theory]
    [InlineData(new byte[] { 1, 1, 4, (byte)'N', (byte)'a', (byte)'m', (byte)'e', 1, 0xFF, 0xFF, 0xFF, 0xFF, 0x07 })]
    [InlineData(new byte[] { 1, 1, 5, (byte)'E', (byte)'v', (byte)'i', (byte)'l', (byte)'!', 0 })]
    [InlineData(new byte[] { 7 })]
    [InlineData(new byte[] { 1, 0, 9 })]
    public void Bad_bytes_fail_without_building_anything_undeclared(byte[] bytes)
    {
        Assert.ThrowsAny<Exception>(() => StructTranslatorUtility.ToStructureCommon<Layout>(bytes));
    }

    [Fact]
    public void Fixed_layout_records_copy_raw_and_short_buffers_fail()
    {
        var packet = new Packet { Id = 0x01020304, Speed = 1.5f };

        byte[] bytes = StructTranslatorUtility.ToByteArrayWithMarshall(packet);

        // Packet is an int followed by a float, so the raw copy is 4 + 4 = 8 bytes, and the
        // two-byte buffer below is too short for it.
        Assert.Equal(Marshal.SizeOf<Packet>(), bytes.Length);
        Assert.Equal(packet, StructTranslatorUtility.ToStructureWithMarshall<Packet>(bytes));
        Assert.Throws<ArgumentException>(() => StructTranslatorUtility.ToStructureWithMarshall<Packet>([1, 2]));
    }

    [Fact]
    public void Objects_with_their_own_codec_use_it()
    {
        byte[] bytes = StructTranslatorUtility.ToByteArray(new Codec { Value = 9 });

        Assert.Equal([9], bytes);
        Assert.Equal(9, StructTranslatorUtility.ToClass<Codec>(bytes).Value);
        // Packet does not implement IReadWriteBytes, and the result is its default value rather
        // than an exception.
        Assert.Equal(default, StructTranslatorUtility.ToStructure<Packet>(bytes));
    }

    public enum Kind { Float, Stand }

    /// <summary>
    /// Being a record, it compares by value, which lets the test compare whole lists after
    /// decoding. It has no parameterless constructor, so the decoder must cope with that.
    /// </summary>
    public sealed record Item(string Name, Vector3 Position, Kind Kind);

    /// <summary>
    /// Mixes public fields with a property, so the round trip covers both kinds of member.
    /// </summary>
    public sealed class Layout
    {
        public string Name = "";
        public List<Item> Items { get; set; } = [];
        public Dictionary<int, int> Scores = [];
        public bool[] Finished = [];
        public int? Best;
        public DateTime When;
    }

    public class PlainItem
    {
        public int Size;
    }

    public sealed class DerivedItem : PlainItem
    {
        public string Extra = "x";
    }

    public sealed class Holder
    {
        public PlainItem? Value;
    }

    public sealed class Node
    {
        public Node? Next;
    }

    [StructLayout(LayoutKind.Sequential)]
    public record struct Packet(int Id, float Speed);

    public sealed class Codec : IReadWriteBytes
    {
        public byte Value;

        /// <summary>
        /// Needs at least one byte; an empty array throws on the index.
        /// </summary>
        public void ReadBytes(byte[] bytes) => Value = bytes[0];

        public byte[] WriteBytes() => [Value];
    }
}
