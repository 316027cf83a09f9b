/*
 * Defines the message tree of a battle frame: the frame holds slots, a slot holds commands with
 * their frame, and each of those holds a one_cmd. ProtoFields reads the ProtoMember tags by
 * reflection, and the decorators switch on the same numbers, so a new or renumbered field needs
 * both changed, and its pool must reset it.
 */
using ProtoBuf;

namespace battle;

/// <summary>The server's notice of one battle frame: the commands of every slot in a range of frames.</summary>
[ProtoContract]
public sealed class ntf_battle_frame_data : IExtensible
{
    private IExtension? m_ExtensionObject;

    [ProtoMember(1)]
    public int time { get; set; }

    /// <summary>
    /// Without a setter the list lives as long as the message; the pool clears it in place.
    /// </summary>
    [ProtoMember(3)]
    public List<one_slot> slot_list { get; } = [];

    [ProtoMember(5)]
    public int server_from_slot { get; set; }

    [ProtoMember(6)]
    public int server_to_slot { get; set; }

    [ProtoMember(7)]
    public int server_curr_frame { get; set; }

    [ProtoMember(8)]
    public int is_check_frame { get; set; }

    IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
        Extensible.GetExtensionObject(ref m_ExtensionObject, createIfMissing);

    /// <summary>
    /// Called when the message is recycled, so that unknown fields from one message are not written
    /// out with the next.
    /// </summary>
    internal void ClearExtension() => m_ExtensionObject = null;

    /// <summary>A command with the server frame it belongs to.</summary>
    [ProtoContract]
    public sealed class cmd_with_frame : IExtensible
    {
        private IExtension? m_ExtensionObject;

        [ProtoMember(1)]
        public int server_frame { get; set; }

        /// <summary>
        /// Null when the field was absent; the serializer then writes nothing for it.
        /// </summary>
        [ProtoMember(2)]
        public one_cmd? cmd { get; set; }

        IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
            Extensible.GetExtensionObject(ref m_ExtensionObject, createIfMissing);

        internal void ClearExtension() => m_ExtensionObject = null;
    }

    /// <summary>The commands of one player slot.</summary>
    [ProtoContract]
    public sealed class one_slot : IExtensible
    {
        private IExtension? m_ExtensionObject;

        [ProtoMember(1)]
        public int slot { get; set; }

        [ProtoMember(3)]
        public List<cmd_with_frame> cmd_list { get; } = [];

        IExtension IExtensible.GetExtensionObject(bool createIfMissing) =>
            Extensible.GetExtensionObject(ref m_ExtensionObject, createIfMissing);

        internal void ClearExtension() => m_ExtensionObject = null;
    }
}
