using ProtoBuf;
using Quillmere.Framework.Network;

namespace Kest;

/// <summary>The base of the game's packets: a protocol-buffers message that keeps the fields it does not know.</summary>
public abstract class PacketBase : Packet, IExtensible
{
    private IExtension? m_ExtensionObject;

    public abstract PacketType PacketType { get; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref m_ExtensionObject, createIfMissing);

    /// <summary>Forgets unknown fields kept from an earlier decoding, so that a reused packet does not send them on.</summary>
    protected void ClearExtension() => m_ExtensionObject = null;
}

/// <summary>A packet the client sends to the server.</summary>
public abstract class CSPacketBase : PacketBase
{
    public override PacketType PacketType => PacketType.ClientToServer;
}

/// <summary>A packet the server sends to the client.</summary>
public abstract class SCPacketBase : PacketBase
{
    public override PacketType PacketType => PacketType.ServerToClient;
}
