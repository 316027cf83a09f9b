/*
 * Checks the battle messages' ProtoBuf encoding and the object pools that decoding draws on.
 * TwoSlotFrame builds the frame that several tests share, and Encode and Decode pass messages
 * through the serializer singleton. Protoc gives a second, independent encoder and decoder, so a
 * mistake made the same way in our reading and writing still shows. The message pools and the
 * buffer pool are static state reached through ProtoFactory and StreamBufferPool, so a test that
 * asserts exact counts or object identity needs them empty when it starts.
 */
using battle;
using Kest;

namespace Quillmere.Tests.Game.Startup;

public sealed class BattleMessageTests : RunTest
{
    private static ProtoBufSerializer Serializer => ProtoBufSerializer.Instance;

    /// <summary>Two slots of three commands each, every command carrying 16 bytes.</summary>
    private static ntf_battle_frame_data TwoSlotFrame()
    {
        var frame = new ntf_battle_frame_data
        {
            time = 900,
            server_from_slot = 1,
            server_to_slot = 2,
            server_curr_frame = 77,
            is_check_frame = 1,
        };
        for (int s = 0; s < 2; s++)
        {
            var slot = new ntf_battle_frame_data.one_slot { slot = s + 1 };
            for (int c = 0; c < 3; c++)
            {
                // Gives the commands distinct bytes that stay within a byte: the highest is 1 *
                // 100 + 2 * 16 + 15 = 147. The first command of the first slot holds 0 to 15, the
                // run that the decoder test expects as escaped text.
                byte[] data = Enumerable.Range(0, 16).Select(i => (byte)(s * 100 + c * 16 + i)).ToArray();
                // The ids run 1, 2, -5 so that a negative integer is encoded too, and the UID lies
                // above int.MaxValue (2,147,483,647), so reading it as a signed number would show.
                slot.cmd_list.Add(new ntf_battle_frame_data.cmd_with_frame
                {
                    server_frame = 70 + c,
                    cmd = new one_cmd { cmd_id = c == 2 ? -5 : c + 1, UID = 4_000_000_000u, cmd_data = data },
                });
            }
            frame.slot_list.Add(slot);
        }
        return frame;
    }

    private static byte[] Encode(object message)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, message);
        return stream.ToArray();
    }

    /// <summary>
    /// With no target passed, the deserializer supplies the message itself, which is what lets the
    /// pool tests see recycled objects come back.
    /// </summary>
    private static T Decode<T>(byte[] bytes, T? into = null) where T : class =>
        (T)Serializer.Deserialize(new MemoryStream(bytes), into, typeof(T));

    [Fact]
    public void What_we_write_the_independent_decoder_reads_field_for_field()
    {
        byte[] bytes = Encode(TwoSlotFrame());

        string text = Protoc.Decode("ntf_battle_frame_data", Protoc.BattleProto, bytes);
        Assert.StartsWith("time: 900", text);
        // Splitting on a marker gives one piece more than there are markers, hence the minus one:
        // 2 slots, and below 2 * 3 = 6 commands. The text "cmd_list {" does not contain "cmd {",
        // so the lists are not counted.
        Assert.Equal(2, text.Split("slot_list {").Length - 1);
        Assert.Equal(6, text.Split("cmd {").Length - 1);
        Assert.Contains("cmd_id: -5", text);
        Assert.Contains("UID: 4000000000", text);
        Assert.Contains("cmd_data: \"\\000\\001\\002\\003\\004\\005\\006\\007\\010\\t\\n\\013\\014\\r\\016\\017\"", text);
        Assert.EndsWith("server_from_slot: 1\nserver_to_slot: 2\nserver_curr_frame: 77\nis_check_frame: 1", text);
        string raw = Protoc.DecodeRaw(bytes);
        // The raw view has no schema, so it pins the field numbers themselves; a renumbered field
        // would fail here even if both schemas had changed together.
        Assert.StartsWith("1: 900\n3 {\n  1: 1\n  3 {\n    1: 70\n    2 {\n      1: 1\n      2: 4000000000", raw);
    }

    [Fact]
    public void What_the_independent_encoder_writes_we_read_and_write_back_with_its_unknown_fields()
    {
        // Uses the later schema to put server_name on the frame, stamp on the list entry and note
        // on the command, so that retention is tested at three levels of nesting.
        const string later = """
            time: 5 server_name: "north"
            slot_list { slot: 2 cmd_list { server_frame: 9 stamp: 123456789
              cmd { cmd_id: 7 UID: 8 cmd_data: "hey" note: "hi" } } }
            is_check_frame: 1
            """;
        byte[] bytes = Protoc.Encode("ntf_battle_frame_data", Protoc.LaterBattleProto, later);

        var frame = Decode<ntf_battle_frame_data>(bytes);

        ntf_battle_frame_data.one_slot slot = frame.slot_list[0];
        Assert.Equal((5, 1, 2, 9), (frame.time, frame.is_check_frame, slot.slot, slot.cmd_list[0].server_frame));
        one_cmd cmd = frame.slot_list[0].cmd_list[0].cmd!;
        Assert.Equal((7, 8u, "hey"), (cmd.cmd_id, cmd.UID, System.Text.Encoding.ASCII.GetString(cmd.cmd_data!)));
        // Decoded with the later schema again, because that one can print the retained fields by
        // name.
        string again = Protoc.Decode("ntf_battle_frame_data", Protoc.LaterBattleProto, Encode(frame));
        Assert.Contains("server_name: \"north\"", again);
        Assert.Contains("stamp: 123456789", again);
        Assert.Contains("note: \"hi\"", again);
    }

    [Fact]
    public void Decoding_takes_messages_and_buffers_from_the_pools_and_recycling_gives_them_all_back()
    {
        byte[] bytes = Encode(TwoSlotFrame());
        var first = Decode<ntf_battle_frame_data>(bytes);
        // References are gathered before recycling, since a recycled message is emptied and its
        // children could no longer be reached through it. The array holds 1 + 2 + 6 + 6 = 15
        // objects.
        object[] parts = [first, .. first.slot_list, .. first.slot_list.SelectMany(s => s.cmd_list),
            .. first.slot_list.SelectMany(s => s.cmd_list).Select(c => c.cmd!)];
        byte[][] buffers = [.. first.slot_list.SelectMany(s => s.cmd_list).Select(c => c.cmd!.cmd_data!)];

        ProtoFactory.Recycle(first);

        Assert.Equal([1, 2, 6, 6], PoolCounts());
        Assert.Equal(6, StreamBufferPool.bufferCount);
        var second = Decode<ntf_battle_frame_data>(bytes);
        object[] reused = [second, .. second.slot_list, .. second.slot_list.SelectMany(s => s.cmd_list),
            .. second.slot_list.SelectMany(s => s.cmd_list).Select(c => c.cmd!)];
        // Compared as sets, because a pool may hand its objects out in another order than they
        // were returned.
        Assert.True(SameObjects(parts, reused));
        Assert.True(SameObjects(buffers, second.slot_list.SelectMany(s => s.cmd_list).Select(c => c.cmd!.cmd_data!)));
        // Shows that reuse leaves nothing behind: a slot list that kept its old entries would
        // encode four slots instead of two. The fresh frame is built with new, so it takes nothing
        // from the pools counted next.
        Assert.Equal(Encode(TwoSlotFrame()), Encode(second));
        Assert.Equal([0, 0, 0, 0], PoolCounts());
    }

    [Fact]
    public async Task Two_threads_decode_and_recycle_at_once_without_sharing_or_losing_a_message()
    {
        byte[] bytes = Encode(TwoSlotFrame());
        _ = Serializer;
        int failures = 0;
        void Work()
        {
            for (int i = 0; i < 300; i++)
            {
                var frame = Decode<ntf_battle_frame_data>(bytes);
                // Encoding must come before Recycle, after which the other thread may receive this
                // same object. If both threads ever held one message, its bytes would be likely to
                // differ from the input.
                if (!Encode(frame).AsSpan().SequenceEqual(bytes))
                    Interlocked.Increment(ref failures);
                ProtoFactory.Recycle(frame);
            }
        }

        // The time limit turns a deadlock in the pools into a failed test rather than a run that
        // hangs.
        await Task.WhenAll(Task.Run(Work), Task.Run(Work)).WaitAsync(TimeSpan.FromMinutes(1));

        Assert.Equal(0, failures);
        // Every part made is back in its pool: at least one frame's worth, and no more than two threads ever held.
        // How many of each kind were made depends on how the threads interleaved, so only the bounds are fixed.
        int[] counts = PoolCounts();
        Assert.InRange(counts[0], 1, 2);
        Assert.InRange(counts[1], 2, 4);
        Assert.InRange(counts[2], 6, 12);
        Assert.InRange(counts[3], 6, 12);
        // Each command carries one buffer, so as many buffers as commands must have come back.
        Assert.Equal(counts[3], StreamBufferPool.bufferCount);
    }

    [Fact]
    public void A_byte_field_that_claims_more_than_the_input_holds_is_refused_before_any_buffer_is_made()
    {
        _ = Serializer;
        // Field 3, length-delimited, claiming 2,000,000,000 bytes, followed by four.
        byte[] bytes = [0x1A, 0x80, 0xA8, 0xD6, 0xB9, 0x07, 1, 2, 3, 4];
        // Counts allocations of the current thread only, so tests running in parallel do not
        // disturb the figure. The serializer is touched beforehand to keep its set-up out of the
        // measurement.
        long before = GC.GetAllocatedBytesForCurrentThread();

        Assert.ThrowsAny<Exception>(() => Decode<one_cmd>(bytes));

        // Allows 1,048,576 bytes for the exception and other small objects, far below the
        // 2,000,000,000 claimed, so a buffer sized from the claim would fail.
        Assert.True(GC.GetAllocatedBytesForCurrentThread() - before < 1 << 20);
    }

    [Fact]
    public void A_recycled_command_returns_its_bytes_and_comes_back_empty()
    {
        _ = Serializer;
        byte[] data = new byte[16];
        // A non-zero mark, without which the later check that the buffer is all zeros would pass
        // even if nothing cleared it.
        data[3] = 9;
        var cmd = new one_cmd { cmd_id = 3, UID = 4, cmd_data = data };

        ProtoFactory.Recycle(cmd);

        // Asking for the same length must give back this very array, which shows that recycling
        // the command also returned its buffer.
        Assert.Same(data, StreamBufferPool.GetBuffer(16));
        Assert.All(data, b => Assert.Equal(0, b));
        one_cmd again = ProtoFactory.Get<one_cmd>()!;
        Assert.Same(cmd, again);
        Assert.Equal((0, 0u, null), (again.cmd_id, again.UID, again.cmd_data));
    }

    [Fact]
    public void A_message_recycled_twice_is_handed_out_once()
    {
        _ = Serializer;
        var cmd = new one_cmd();

        ProtoFactory.Recycle(cmd);
        ProtoFactory.Recycle(cmd);

        Assert.Same(cmd, ProtoFactory.Get<one_cmd>());
        // The first Get takes the single pooled entry. Had the second Recycle stored the object
        // again, this call would return it too and two owners would write to one message.
        Assert.NotSame(cmd, ProtoFactory.Get<one_cmd>());
    }

    /// <summary>
    /// Fields 1 and 5 to 8 are the frame's integers, with the values TwoSlotFrame sets. Fields 2, 4
    /// and 99 must give null rather than throw.
    /// </summary>
    [Theory]
    [InlineData(1, 900)]
    [InlineData(5, 1)]
    [InlineData(6, 2)]
    [InlineData(7, 77)]
    [InlineData(8, 1)]
    [InlineData(2, null)]
    [InlineData(4, null)]
    [InlineData(99, null)]
    public void The_frame_accessor_gives_integer_fields_in_pooled_holders_and_nothing_for_other_numbers(int field, int? expected)
    {
        object? value = new NtfBattleFrameDataDecorator().GetValue(TwoSlotFrame(), field);

        // IsType demands exactly a ValueObject, so returning a plain boxed int would fail even
        // with the right number.
        if (expected == null)
            Assert.Null(value);
        else
            Assert.Equal(expected, ValueObject.Value<int>(Assert.IsType<ValueObject>(value)));
    }

    [Fact]
    public void A_command_copies_into_pooled_parts_while_other_pools_cannot_copy()
    {
        _ = Serializer;
        var cmd = new one_cmd { cmd_id = 2, UID = 3, cmd_data = [1, 2, 3] };

        var copy = (one_cmd)ProtoFactory.DeepCopy(cmd)!;

        Assert.Equal((2, 3u), (copy.cmd_id, copy.UID));
        Assert.Equal([1, 2, 3], copy.cmd_data!);
        Assert.NotSame(cmd.cmd_data, copy.cmd_data);
        // A wrong argument type is refused with the parameter's name, whereas the slot pool below
        // refuses copying altogether, even for its own type.
        Assert.Equal("data", Assert.Throws<ArgumentException>(() => new OneCmdPool().DeepCopy(new object())).ParamName);
        Assert.Throws<NotImplementedException>(() => ProtoFactory.DeepCopy(new ntf_battle_frame_data.one_slot()));
    }

    /// <summary>
    /// Compares by reference, so two messages with equal contents do not count as the same. Order
    /// and repeats are ignored.
    /// </summary>
    private static bool SameObjects(IEnumerable<object> expected, IEnumerable<object> actual) =>
        new HashSet<object>(expected, ReferenceEqualityComparer.Instance).SetEquals(actual);

    /// <summary>
    /// Counts idle objects in the order frame, slot, command entry, command; the expected arrays
    /// such as [1, 2, 6, 6] rely on that order.
    /// </summary>
    private static int[] PoolCounts() =>
    [
        ((NtfBattleFrameDataPool)ProtoFactory.GetProtoPool(typeof(ntf_battle_frame_data))!).Count,
        ((OneSlotPool)ProtoFactory.GetProtoPool(typeof(ntf_battle_frame_data.one_slot))!).Count,
        ((CmdWithFramePool)ProtoFactory.GetProtoPool(typeof(ntf_battle_frame_data.cmd_with_frame))!).Count,
        ((OneCmdPool)ProtoFactory.GetProtoPool(typeof(one_cmd))!).Count,
    ];
}
