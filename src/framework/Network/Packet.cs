using Quillmere.Framework.ReferencePool;

namespace Quillmere.Framework.Network;

/// <summary>One message on a network channel, known by its id. Packets come from the reference pool and go back there.</summary>
public abstract class Packet : IReference
{
    public abstract int Id { get; }

    public abstract void Clear();
}
