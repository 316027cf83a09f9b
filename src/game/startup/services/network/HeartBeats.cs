using ProtoBuf;

namespace Kest;

/// <summary>The client's heartbeat: it carries no fields.</summary>
[ProtoContract]
public sealed class CSHeartBeat : CSPacketBase
{
    public override int Id => 1;

    public override void Clear()
    {
    }
}

/// <summary>The server's heartbeat: it carries no fields.</summary>
[ProtoContract]
public sealed class SCHeartBeat : SCPacketBase
{
    public override int Id => 2;

    public override void Clear()
    {
    }
}
