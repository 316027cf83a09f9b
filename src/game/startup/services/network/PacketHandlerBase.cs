using Quillmere.Framework.Network;

namespace Kest;

/// <summary>The base of the game's packet handlers; the channel helper registers every one it finds.</summary>
public abstract class PacketHandlerBase : IPacketHandler
{
    public abstract int Id { get; }

    public abstract void Handle(object sender, Packet packet);
}

/// <summary>Takes the server's heartbeat; its arrival alone keeps the channel alive.</summary>
public sealed class SCHeartBeatHandler : PacketHandlerBase
{
    public override int Id => 2;

    public override void Handle(object sender, Packet packet)
    {
    }
}
