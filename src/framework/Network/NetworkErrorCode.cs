namespace Quillmere.Framework.Network;

/// <summary>What went wrong on a network channel.</summary>
public enum NetworkErrorCode
{
    Unknown,
    StatusError,
    ConnectError,
    SendError,
    ReceiveError,
    SerializeError,
    DeserializePacketHeaderError,
    PacketLengthError,
    DeserializePacketError,
}
