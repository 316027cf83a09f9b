using Quillmere.Framework.Network;
using Quillmere.Framework.ReferencePool;

namespace Kest;

/// <summary>The four bytes before each packet: its id and the length of its body.</summary>
public abstract class PacketHeaderBase : IPacketHeader, IReference
{
    public abstract PacketType PacketType { get; }

    public int Id { get; set; }

    public int PacketLength { get; set; }

    public bool IsValid => PacketType != PacketType.Undefined && Id > 0 && PacketLength >= 0;

    public void Clear()
    {
        Id = 0;
        PacketLength = 0;
    }
}

/// <summary>The header of a client-to-server packet.</summary>
public sealed class CSPacketHeader : PacketHeaderBase
{
    public override PacketType PacketType => PacketType.ClientToServer;
}

/// <summary>The header of a server-to-client packet.</summary>
public sealed class SCPacketHeader : PacketHeaderBase
{
    public override PacketType PacketType => PacketType.ServerToClient;
}
