namespace Quillmere.Framework.Network;

/// <summary>Handles every received packet of one id, on the main thread.</summary>
public interface IPacketHandler
{
    int Id { get; }

    void Handle(object sender, Packet packet);
}
