/*
 * Translates between packets and bytes for one network channel and reacts to that channel's
 * events. Initialize must run first: it scans the assemblies for packet types and handlers, keeps
 * the channel and subscribes to the events, and Shutdown undoes the subscriptions and lets the
 * channel go. Outgoing packets pass through Serialize. Incoming ones take two steps,
 * DeserializePacketHeader and then DeserializePacket, which looks the type up by the header's id.
 * Headers and packets come from the reference pool, so it matters who releases them.
 */
using System.Buffers.Binary;
using System.Reflection;
using ProtoBuf;
using ProtoBuf.Meta;
using Quillmere.Framework;
using Quillmere.Framework.Events;
using Quillmere.Framework.Network;
using Quillmere.Framework.ReferencePool;

namespace Kest;

/// <summary>
/// The game's protocol on a network channel. A packet is a four-byte header (its id, then the length of its body,
/// each a signed 16-bit big-endian number) and a body: the protocol-buffers message behind a fixed 32-bit
/// little-endian length of its own. Server packet types and handlers are found in the given code by their bases.
/// </summary>
public sealed class NetworkChannelHelper : INetworkChannelHelper
{
    /// <summary>Socket buffers, in bytes, each way.</summary>
    public const int SocketBufferSize = 65536;

    private const int BodyPrefixLength = 4;

    /// <summary>
    /// Filled by Initialize and keyed by packet id; an id missing here makes DeserializePacket
    /// return null.
    /// </summary>
    private readonly Dictionary<int, Type> m_ServerToClientPacketTypes = new();
    private readonly Assembly[] m_Code;
    private NetworkChannel? m_NetworkChannel;

    /// <param name="code">Where packet types and handlers are looked for; the game's own code when none is given.</param>
    public NetworkChannelHelper(params Assembly[] code)
    {
        m_Code = code is { Length: > 0 } ? code : [typeof(NetworkChannelHelper).Assembly];
    }

    public int PacketHeaderLength => 4;

    public void Initialize(NetworkChannel networkChannel)
    {
        m_NetworkChannel = networkChannel;
        foreach (Type type in m_Code.SelectMany(static a => a.GetTypes()).Where(static t => t.IsClass && !t.IsAbstract))
        {
            // Only direct subclasses match, so a class derived from another packet class is not
            // registered. Each match also needs a public constructor without parameters, because
            // it is created here.
            if (type.BaseType == typeof(SCPacketBase))
            {
                var packet = (SCPacketBase)Activator.CreateInstance(type)!;
                // The instance serves only to read its Id. When two types share an id, the first
                // one found stays and the later one is ignored.
                m_ServerToClientPacketTypes.TryAdd(packet.Id, type);
            }
            else if (type.BaseType == typeof(PacketHandlerBase))
            {
                networkChannel.RegisterHandler((IPacketHandler)Activator.CreateInstance(type)!);
            }
        }
        if (Framework.Get<EventComponent>() is { } events)
        {
            foreach ((int id, EventHandler<GameEventArgs> handler) in EventHandlers())
                events.Subscribe(id, handler);
        }
    }

    public void Shutdown()
    {
        if (Framework.Get<EventComponent>() is { } events)
        {
            // The list is built anew, yet its delegates equal the subscribed ones, since delegates
            // with the same target and method compare equal.
            foreach ((int id, EventHandler<GameEventArgs> handler) in EventHandlers())
                events.Unsubscribe(id, handler);
        }
        // From here on, heartbeats and connection preparation do nothing.
        m_NetworkChannel = null;
    }

    public void PrepareForConnecting()
    {
        if (m_NetworkChannel == null)
            return;
        m_NetworkChannel.ReceiveBufferSize = SocketBufferSize;
        m_NetworkChannel.SendBufferSize = SocketBufferSize;
    }

    public bool SendHeartBeat()
    {
        m_NetworkChannel?.Send(ReferencePool.Acquire<CSHeartBeat>());
        return true;
    }

    public Type? GetServerToClientPacketType(int id) => m_ServerToClientPacketTypes.GetValueOrDefault(id);

    public bool Serialize<T>(T packet, Stream destination) where T : Packet
    {
        if (packet is not PacketBase { PacketType: PacketType.ClientToServer } outgoing)
        {
            Logger.LogError("Only client-to-server packets are sent; packet {0} is not one.", packet.Id);
            return false;
        }
        using var body = new MemoryStream();
        // Written to a separate buffer first, because the header in front of the body needs its
        // length. The runtime type is passed so that the concrete packet's contract is used.
        RuntimeTypeModel.Default.SerializeWithLengthPrefix(body, outgoing, outgoing.GetType(), PrefixStyle.Fixed32, 0);
        // The length includes the four prefix bytes, so a message may have at most 32767 - 4 =
        // 32763 bytes. The check comes before the first write, so a refused packet leaves the
        // destination untouched.
        if (outgoing.Id is <= 0 or > short.MaxValue || body.Length > short.MaxValue)
        {
            Logger.LogError("Packet {0} of {1} bytes does not fit its header.", outgoing.Id, body.Length);
            return false;
        }
        Span<byte> header = stackalloc byte[4];
        // The range check above makes both casts lossless. A CSHeartBeat, with id 1 and an empty
        // message, gets the header 00 01 00 04 and a body of four zero bytes.
        BinaryPrimitives.WriteInt16BigEndian(header, (short)outgoing.Id);
        BinaryPrimitives.WriteInt16BigEndian(header[2..], (short)body.Length);
        destination.Write(header);
        // The buffer stands at its end after writing; without the rewind CopyTo would copy
        // nothing.
        body.Position = 0;
        body.CopyTo(destination);
        return true;
    }

    public IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData)
    {
        customErrorData = null;
        Span<byte> bytes = stackalloc byte[4];
        // Throws when the source holds fewer than four bytes, before a header is taken from the
        // pool.
        source.ReadExactly(bytes);
        var header = ReferencePool.Acquire<SCPacketHeader>();
        header.Id = BinaryPrimitives.ReadInt16BigEndian(bytes);
        // Both numbers are signed, so the bytes FF FF read as -1. Here 00 02 00 04 means id 2 with
        // a four-byte body.
        header.PacketLength = BinaryPrimitives.ReadInt16BigEndian(bytes[2..]);
        return header;
    }

    public Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData)
    {
        customErrorData = null;
        try
        {
            // The checks run before a packet is acquired, so a bad header, unknown id or wrong
            // body length returns null with no packet to give back.
            if (packetHeader is not SCPacketHeader { IsValid: true } header
                || !m_ServerToClientPacketTypes.TryGetValue(header.Id, out Type? type)
                || !HasWholeBody(source))
                return null;
            var packet = (Packet)ReferencePool.Acquire(type);
            try
            {
                object? decoded = RuntimeTypeModel.Default.DeserializeWithLengthPrefix(
                    source, packet, type, PrefixStyle.Fixed32, 0);
                // On success the packet passes to the caller without being released. On an
                // exception or any other result it goes back to the pool here.
                if (decoded is Packet read)
                    return read;
            }
            catch
            {
                ReferencePool.Release(packet);
                throw;
            }
            ReferencePool.Release(packet);
            return null;
        }
        finally
        {
            // The header is released on every path out, null results and exceptions included, so
            // the caller must not use it after this call.
            if (packetHeader is IReference pooled)
                ReferencePool.Release(pooled);
        }
    }

    /// <summary>The body's own length must be exactly what follows it, so that the decoder never reads past it.</summary>
    private static bool HasWholeBody(Stream source)
    {
        long start = source.Position;
        Span<byte> prefix = stackalloc byte[BodyPrefixLength];
        if (source.Read(prefix) != BodyPrefixLength)
            return false;
        int declared = BinaryPrimitives.ReadInt32LittleEndian(prefix);
        // The decoder reads the length prefix itself, so the position must return to where it was.
        source.Position = start;
        // With 14 bytes left, the prefix must say 14 - 4 = 10; 9 or 11 is refused. Zero is valid
        // and means an empty message, such as a heartbeat.
        return declared >= 0 && declared == source.Length - start - BodyPrefixLength;
    }

    /// <summary>The five channel events this helper follows, each with its handler.</summary>
    private (int Id, EventHandler<GameEventArgs> Handler)[] EventHandlers() =>
    [
        (NetworkConnectedEventArgs.EventId, OnNetworkConnected),
        (NetworkClosedEventArgs.EventId, OnNetworkClosed),
        (NetworkMissHeartBeatEventArgs.EventId, OnNetworkMissHeartBeat),
        (NetworkErrorEventArgs.EventId, OnNetworkError),
        (NetworkCustomErrorEventArgs.EventId, OnNetworkCustomError),
    ];

    /// <summary>
    /// Events arrive through a shared component, so each handler that acts must first check that
    /// the event names its own channel. An event type not listed here never matches.
    /// </summary>
    private bool IsMine(GameEventArgs e) => e switch
    {
        NetworkConnectedEventArgs c => c.NetworkChannel == m_NetworkChannel,
        NetworkClosedEventArgs c => c.NetworkChannel == m_NetworkChannel,
        NetworkMissHeartBeatEventArgs c => c.NetworkChannel == m_NetworkChannel,
        NetworkErrorEventArgs c => c.NetworkChannel == m_NetworkChannel,
        NetworkCustomErrorEventArgs c => c.NetworkChannel == m_NetworkChannel,
        _ => false,
    };

    private void OnNetworkConnected(object? sender, GameEventArgs e)
    {
    }

    private void OnNetworkClosed(object? sender, GameEventArgs e)
    {
    }

    private void OnNetworkMissHeartBeat(object? sender, GameEventArgs e)
    {
        // A first missed heartbeat is tolerated; the channel closes once the count reaches 2.
        if (IsMine(e) && e is NetworkMissHeartBeatEventArgs { MissCount: >= 2 })
            m_NetworkChannel?.Close();
    }

    private void OnNetworkError(object? sender, GameEventArgs e)
    {
        // Any error event on this channel closes it, whatever the error is.
        if (IsMine(e))
            m_NetworkChannel?.Close();
    }

    private void OnNetworkCustomError(object? sender, GameEventArgs e)
    {
    }
}
