/*
 * Runs a network channel against a `LoopbackPeer` to check heartbeats, packet boundaries, broken
 * streams and refused connections. The constructor puts the event and network components on a
 * scene object and collects the five network events in `m_Raised`, while received notes land in
 * the static `SCTestNoteHandler.Seen`. A test usually connects through `Open`, then `Pump`
 * alternates game frames with short sleeps until the awaited state is there.
 */
using System.Net;
using Kest;
using ProtoBuf;
using Quillmere.Framework.Events;
using Quillmere.Framework.Network;

namespace Quillmere.Tests.Game.Startup;

public sealed class NetworkChannelTests : RunTest
{
    private readonly EventComponent m_Events;
    private readonly NetworkComponent m_Network;
    private readonly List<GameEventArgs> m_Raised = [];

    public NetworkChannelTests()
    {
        var entry = new SceneObject("Framework");
        m_Events = entry.AddComponent<EventComponent>();
        m_Network = entry.AddComponent<NetworkComponent>();
        foreach (int id in new[] { NetworkConnectedEventArgs.EventId, NetworkClosedEventArgs.EventId,
                     NetworkMissHeartBeatEventArgs.EventId, NetworkErrorEventArgs.EventId, NetworkCustomErrorEventArgs.EventId })
            m_Events.Subscribe(id, (_, e) => m_Raised.Add(e));
        // The queue is static and outlives each test instance, so notes from an earlier test would
        // otherwise be counted here.
        SCTestNoteHandler.Seen.Clear();
    }

    private NetworkChannel Open(LoopbackPeer peer, float heartBeatInterval)
    {
        // The test assembly is passed beside the helper's own because `SCTestNote` and its handler
        // are declared there.
        NetworkChannel channel = m_Network.CreateNetworkChannel("game",
            new NetworkChannelHelper(typeof(NetworkChannelHelper).Assembly, typeof(SCTestNote).Assembly));
        channel.HeartBeatInterval = heartBeatInterval;
        channel.Connect(IPAddress.Loopback, peer.Port);
        Pump(() => channel.Connected);
        return channel;
    }

    /// <summary>Runs frames, giving the sockets a moment between them, until the condition holds.</summary>
    private void Pump(Func<bool> condition, int limit = 3000)
    {
        // Frames move the channel's game side on, while the sleep gives the socket real time. At
        // the default limit the sleeps alone allow about six seconds.
        for (int i = 0; i < limit && !condition(); i++)
        {
            Frames();
            Thread.Sleep(2);
        }
        Assert.True(condition(), "The channel did not get there.");
    }

    private static byte[] Note(string text, int number, byte[]? data = null)
    {
        using var stream = new MemoryStream();
        Serializer.Serialize(stream, new SCTestNote { Text = text, Number = number, Data = data });
        return LoopbackPeer.Frame(SCTestNote.NoteId, stream.ToArray());
    }

    private T[] Raised<T>() => [.. m_Raised.OfType<T>()];

    [Fact]
    public void Heartbeats_go_both_ways_and_an_answered_channel_stays_open()
    {
        using var peer = new LoopbackPeer(answerHeartBeats: true);
        NetworkChannel channel = Open(peer, heartBeatInterval: 1f);

        // Four heartbeats out and three packets back cover several intervals, enough for an
        // unanswered heartbeat to show up.
        Pump(() => peer.Received.Count(p => p.Id == 1) >= 4 && channel.ReceivedPacketCount >= 3);

        // Each packet the peer received must be a heartbeat: id 1 with an empty message.
        Assert.All(peer.Received, p => Assert.Equal((1, 0), (p.Id, p.Message.Length)));
        Assert.Empty(Raised<NetworkMissHeartBeatEventArgs>());
        Assert.True(channel.Connected);
        Assert.Single(Raised<NetworkConnectedEventArgs>());
    }

    [Fact]
    public void A_silent_server_misses_two_heartbeats_and_the_channel_closes()
    {
        using var peer = new LoopbackPeer(answerHeartBeats: false);
        NetworkChannel channel = Open(peer, heartBeatInterval: 0.25f);

        Pump(() => !channel.Connected, limit: 400);

        // The miss count rises from 1 to 2, and the channel then closes with a closed event and no
        // error event.
        Assert.Equal([1, 2], Raised<NetworkMissHeartBeatEventArgs>().Select(e => e.MissCount));
        Assert.Single(Raised<NetworkClosedEventArgs>());
        Assert.Empty(Raised<NetworkErrorEventArgs>());
    }

    [Fact]
    public void Packets_joined_in_one_write_or_split_into_single_bytes_arrive_whole_and_in_order()
    {
        using var peer = new LoopbackPeer(answerHeartBeats: false);
        NetworkChannel channel = Open(peer, heartBeatInterval: 0f);

        // Three frames in a single write have to be separated by the receiver using their
        // announced lengths.
        peer.Send([.. Note("one", 1), .. Note("two", -2, new byte[300]), .. Note("", 3)]);
        // The same framing is tested from the other side: no packet is complete when its first
        // byte arrives. The frame with id 2 is the peer's heartbeat answer, placed between two
        // notes.
        peer.Trickle([.. Note("four", 4, [7, 7]), .. LoopbackPeer.Frame(2, []), .. Note("five", 5)]);
        Pump(() => SCTestNoteHandler.Seen.Count == 5);

        // The third value is the length of `Data`, 0 where a note carries none.
        Assert.Equal([("one", 1, 0), ("two", -2, 300), ("", 3, 0), ("four", 4, 2), ("five", 5, 0)], SCTestNoteHandler.Seen);
        // Five notes and the heartbeat answer make six; the answer is counted but leaves no entry
        // in `Seen`.
        Assert.Equal(6, channel.ReceivedPacketCount);
        Assert.True(channel.Connected);
    }

    /// <summary>
    /// Each row holds a label, one broken frame and the expected code. Only the negative length
    /// fails as a length error; the other frames have a consistent outer length and fail when
    /// decoded. In the byte field row, 0x1A is the tag of field 3 with a length following (3 * 8 +
    /// 2). In the undecodable row, 0x0F is field 1 with wire type 7 (1 * 8 + 7), which protocol
    /// buffers do not define.
    /// </summary>
    public static TheoryData<string, byte[], NetworkErrorCode> BadStreams => new()
    {
        { "a negative length", LoopbackPeer.Frame(SCTestNote.NoteId, [], announcedLength: -4),
            NetworkErrorCode.PacketLengthError },
        { "a body claiming 2 GB", LoopbackPeer.Frame(SCTestNote.NoteId, [8, 1], prefix: int.MaxValue),
            NetworkErrorCode.DeserializePacketError },
        { "a byte field claiming 2 GB", LoopbackPeer.Frame(SCTestNote.NoteId, [0x1A, 0x80, 0xA8, 0xD6, 0xB9, 0x07, 1, 2]),
            NetworkErrorCode.DeserializePacketError },
        { "bytes that do not decode", LoopbackPeer.Frame(SCTestNote.NoteId, [0x0F, 0xFF, 0xFF]),
            NetworkErrorCode.DeserializePacketError },
        { "an unknown packet id", LoopbackPeer.Frame(55, []), NetworkErrorCode.DeserializePacketError },
        { "packet id 0", LoopbackPeer.Frame(0, []), NetworkErrorCode.DeserializePacketError },
    };

    [Theory]
    [MemberData(nameof(BadStreams))]
    public void A_stream_that_cannot_be_trusted_closes_the_channel_with_an_error(string what, byte[] bytes, NetworkErrorCode code)
    {
        using var peer = new LoopbackPeer(answerHeartBeats: false);
        NetworkChannel channel = Open(peer, heartBeatInterval: 0f);
        // Taken after the connection is open, so the cost of setting up the channel is left out of
        // the measurement.
        long before = GC.GetTotalAllocatedBytes(precise: true);

        // The broken frame sits between two good notes: the first must still be delivered and the
        // second must not.
        peer.Send([.. Note("before", 1), .. bytes, .. Note("after", 2)]);
        Pump(() => !channel.Connected);

        // The limit is 64 MiB, far below the 2 GB some rows claim, so reserving memory on the
        // strength of a claimed length would fail here.
        Assert.True(GC.GetTotalAllocatedBytes(precise: true) - before < 64 << 20, what);
        Assert.Equal(code, Assert.Single(Raised<NetworkErrorEventArgs>()).ErrorCode);
        Assert.Single(Raised<NetworkClosedEventArgs>());
        Assert.Equal([("before", 1, 0)], SCTestNoteHandler.Seen);
    }

    [Fact]
    public void A_refused_connection_is_an_error_and_not_a_close()
    {
        int port;
        // Opening and disposing a peer yields a port number on which that peer no longer listens.
        using (var probe = new LoopbackPeer(answerHeartBeats: false))
            port = probe.Port;
        // `Open` cannot be used here, because it waits for a connection that never comes about.
        NetworkChannel channel = m_Network.CreateNetworkChannel("game", new NetworkChannelHelper());

        channel.Connect(IPAddress.Loopback, port);
        Pump(() => m_Raised.Count > 0);

        Assert.Equal(NetworkErrorCode.ConnectError, Assert.Single(Raised<NetworkErrorEventArgs>()).ErrorCode);
        Assert.Empty(Raised<NetworkClosedEventArgs>());
        Assert.False(channel.Connected);
    }
}
