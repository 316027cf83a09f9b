namespace Quillmere.Framework.Network;

/// <summary>
/// What a game tells a network channel about its protocol: how packets are framed, encoded and decoded, and how
/// a heartbeat is sent. The decoding calls come from the channel's receive path, off the main thread.
/// </summary>
public interface INetworkChannelHelper
{
    /// <summary>Bytes of every packet header.</summary>
    int PacketHeaderLength { get; }

    void Initialize(NetworkChannel networkChannel);

    void Shutdown();

    /// <summary>Called once the socket exists, before it connects: the place to size its buffers.</summary>
    void PrepareForConnecting();

    bool SendHeartBeat();

    /// <summary>Writes the whole packet, header included, to the destination.</summary>
    bool Serialize<T>(T packet, Stream destination) where T : Packet;

    /// <summary>Reads a header from exactly <see cref="PacketHeaderLength"/> bytes.</summary>
    IPacketHeader? DeserializePacketHeader(Stream source, out object? customErrorData);

    /// <summary>Reads a packet from exactly the header's <see cref="IPacketHeader.PacketLength"/> bytes.</summary>
    Packet? DeserializePacket(IPacketHeader packetHeader, Stream source, out object? customErrorData);
}
