using ProtoBuf;

namespace battle;

/// <summary>One player command of a synchronised battle.</summary>
[ProtoContract]
public sealed class one_cmd : IExtensible
{
    private IExtension? m_ExtensionObject;

    [ProtoMember(1)]
    public int cmd_id { get; set; }

    [ProtoMember(2)]
    public uint UID { get; set; }

    [ProtoMember(3)]
    public byte[]? cmd_data { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref m_ExtensionObject, createIfMissing);

    /// <summary>Forgets the fields kept from the wire that this message does not know.</summary>
    internal void ClearExtension() => m_ExtensionObject = null;
}
