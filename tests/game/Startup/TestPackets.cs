/*
 * Supplies the packet that the channel tests send and the handler that records it. Both carry the
 * id `NoteId`, and the handler writes to a static queue that the tests read and have to empty.
 */
using System.Collections.Concurrent;
using Kest;
using ProtoBuf;
using Quillmere.Framework.Network;

namespace Quillmere.Tests.Game.Startup;

/// <summary>A server packet with a few kinds of field, for the channel tests.</summary>
[ProtoContract]
public sealed class SCTestNote : SCPacketBase
{
    public const int NoteId = 100;

    public override int Id => NoteId;

    [ProtoMember(1)]
    public string Text { get; set; } = "";

    [ProtoMember(2)]
    public int Number { get; set; }

    [ProtoMember(3)]
    public byte[]? Data { get; set; }

    /// <summary>
    /// Puts each field back to its starting value, so a reused instance carries nothing over.
    /// </summary>
    public override void Clear()
    {
        Text = "";
        Number = 0;
        Data = null;
        ClearExtension();
    }
}

/// <summary>Keeps what each received note said.</summary>
public sealed class SCTestNoteHandler : PacketHandlerBase
{
    public static readonly ConcurrentQueue<(string Text, int Number, int DataLength)> Seen = new();

    public override int Id => SCTestNote.NoteId;

    public override void Handle(object sender, Packet packet)
    {
        var note = (SCTestNote)packet;
        // Stores plain values instead of the packet, so clearing it later cannot change the
        // record. Absent data counts as length 0.
        Seen.Enqueue((note.Text, note.Number, note.Data?.Length ?? 0));
    }
}
