using System.Net.Sockets;
using Quillmere.Framework.Events;

namespace Quillmere.Framework.Network;

/// <summary>A channel's socket has connected.</summary>
public sealed class NetworkConnectedEventArgs(NetworkChannel channel, object? userData)
    : GameEventArgs<NetworkConnectedEventArgs>
{
    public NetworkChannel NetworkChannel { get; } = channel;

    public object? UserData { get; } = userData;
}

/// <summary>A channel has closed, by either end.</summary>
public sealed class NetworkClosedEventArgs(NetworkChannel channel) : GameEventArgs<NetworkClosedEventArgs>
{
    public NetworkChannel NetworkChannel { get; } = channel;
}

/// <summary>A heartbeat went unanswered until the next was due; the count runs until any packet arrives.</summary>
public sealed class NetworkMissHeartBeatEventArgs(NetworkChannel channel, int missCount)
    : GameEventArgs<NetworkMissHeartBeatEventArgs>
{
    public NetworkChannel NetworkChannel { get; } = channel;

    public int MissCount { get; } = missCount;
}

/// <summary>A channel failed; after a failure on its stream the channel closes.</summary>
public sealed class NetworkErrorEventArgs(
    NetworkChannel channel, NetworkErrorCode errorCode, SocketError socketErrorCode, string errorMessage)
    : GameEventArgs<NetworkErrorEventArgs>
{
    public NetworkChannel NetworkChannel { get; } = channel;

    public NetworkErrorCode ErrorCode { get; } = errorCode;

    public SocketError SocketErrorCode { get; } = socketErrorCode;

    public string ErrorMessage { get; } = errorMessage;
}

/// <summary>The game's helper reported an error of its own while decoding.</summary>
public sealed class NetworkCustomErrorEventArgs(NetworkChannel channel, object? customErrorData)
    : GameEventArgs<NetworkCustomErrorEventArgs>
{
    public NetworkChannel NetworkChannel { get; } = channel;

    public object? CustomErrorData { get; } = customErrorData;
}
