namespace Quillmere.Framework.Network;

/// <summary>The fixed-size front of a packet on the wire: it tells how many bytes of body follow.</summary>
public interface IPacketHeader
{
    int PacketLength { get; }
}
