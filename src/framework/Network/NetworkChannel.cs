using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using Quillmere.Framework.Events;

namespace Quillmere.Framework.Network;

/// <summary>
/// One TCP connection speaking the game's packets. Socket work runs in the background; received packets and the
/// channel's events are handed over on the main thread in <see cref="Update"/>, which also keeps the heartbeat.
/// </summary>
public sealed partial class NetworkChannel : IDisposable
{
    public const int DefaultBufferSize = 65536;

    private readonly Action<GameEventArgs> m_Raise;
    private readonly Dictionary<int, IPacketHandler> m_Handlers = new();
    private readonly ConcurrentQueue<object> m_Arrived = new();
    private readonly Lock m_SendLock = new();
    private readonly MemoryStream m_Outgoing = new();
    private Socket? m_Socket;
    private int m_ReceiveBufferSize = DefaultBufferSize;
    private int m_SendBufferSize = DefaultBufferSize;
    private volatile bool m_Connected;
    private bool m_Sending;
    private bool m_AwaitingBeatReply;
    private bool m_Disposed;

    /// <param name="raise">Delivers the channel's events; called on the main thread.</param>
    public NetworkChannel(string name, INetworkChannelHelper helper, Action<GameEventArgs> raise)
    {
        Name = name ?? "";
        Helper = helper ?? throw new ArgumentNullException(nameof(helper));
        m_Raise = raise ?? throw new ArgumentNullException(nameof(raise));
        helper.Initialize(this);
    }

    public string Name { get; }

    public INetworkChannelHelper Helper { get; }

    public Socket? Socket => m_Socket;

    public bool Connected => m_Connected;

    /// <summary>Real seconds between heartbeats; 0 or less sends none.</summary>
    public float HeartBeatInterval { get; set; } = 30f;

    public float HeartBeatElapseSeconds { get; private set; }

    /// <summary>Heartbeats in a row that went unanswered.</summary>
    public int MissHeartBeatCount { get; private set; }

    /// <summary>The largest packet body accepted from the peer; a longer one is refused before any byte is kept.</summary>
    public int MaxPacketLength { get; set; } = DefaultBufferSize;

    public int SentPacketCount { get; private set; }

    public int ReceivedPacketCount { get; private set; }

    public int ReceiveBufferSize
    {
        get => m_ReceiveBufferSize;
        set
        {
            m_ReceiveBufferSize = Positive(value);
            m_Socket?.ReceiveBufferSize = value;
        }
    }

    public int SendBufferSize
    {
        get => m_SendBufferSize;
        set
        {
            m_SendBufferSize = Positive(value);
            m_Socket?.SendBufferSize = value;
        }
    }

    /// <summary>Registers the handler of one packet id; a second handler for the same id is refused.</summary>
    public bool RegisterHandler(IPacketHandler handler)
    {
        ArgumentNullException.ThrowIfNull(handler);
        if (!m_Handlers.TryAdd(handler.Id, handler))
        {
            Log.Error($"Channel {Name} already has a handler for packet {handler.Id}.");
            return false;
        }
        return true;
    }

    public void Connect(IPAddress address, int port, object? userData = null)
    {
        ArgumentNullException.ThrowIfNull(address);
        ObjectDisposedException.ThrowIf(m_Disposed, this);
        if (m_Socket != null)
        {
            Raise(new NetworkErrorEventArgs(this, NetworkErrorCode.StatusError, SocketError.IsConnected,
                "The channel already has a connection."));
            return;
        }
        var socket = new Socket(address.AddressFamily, SocketType.Stream, ProtocolType.Tcp)
        {
            ReceiveBufferSize = m_ReceiveBufferSize,
            SendBufferSize = m_SendBufferSize,
            NoDelay = true,
        };
        m_Socket = socket;
        ResetHeartBeat();
        Helper.PrepareForConnecting();
        _ = ConnectAsync(socket, new IPEndPoint(address, port), userData);
    }

    /// <summary>
    /// Encodes the packet and queues it for sending; the channel then owns the packet and returns it to the reference
    /// pool.
    /// </summary>
    public bool Send<T>(T packet) where T : Packet
    {
        ArgumentNullException.ThrowIfNull(packet);
        try
        {
            if (!m_Connected)
            {
                Raise(new NetworkErrorEventArgs(this, NetworkErrorCode.SendError, SocketError.NotConnected,
                    "The channel is not connected."));
                return false;
            }
            bool written;
            lock (m_SendLock)
            {
                long before = m_Outgoing.Length;
                m_Outgoing.Position = before;
                written = Helper.Serialize(packet, m_Outgoing);
                if (!written)
                    m_Outgoing.SetLength(before);
            }
            if (!written)
            {
                Raise(new NetworkErrorEventArgs(this, NetworkErrorCode.SerializeError, SocketError.Success,
                    $"Packet {packet.Id} could not be encoded."));
                return false;
            }
            SentPacketCount++;
            Flush();
            return true;
        }
        finally
        {
            ReferencePool.ReferencePool.Release(packet);
        }
    }

    /// <summary>Closes the connection; the closed event is raised once, at once.</summary>
    public void Close()
    {
        Socket? socket = Interlocked.Exchange(ref m_Socket, null);
        if (socket == null)
            return;
        bool wasConnected = m_Connected;
        m_Connected = false;
        lock (m_SendLock)
        {
            m_Outgoing.SetLength(0);
            m_Sending = false;
        }
        try
        {
            if (wasConnected)
                socket.Shutdown(SocketShutdown.Both);
        }
        catch (SocketException)
        {
            // The peer may already be gone; closing goes on.
        }
        socket.Dispose();
        while (m_Arrived.TryDequeue(out object? item))
        {
            if (item is Packet packet)
                ReferencePool.ReferencePool.Release(packet);
        }
        ResetHeartBeat();
        if (wasConnected)
            Raise(new NetworkClosedEventArgs(this));
    }

    /// <summary>Hands over what arrived and keeps the heartbeat. Call once a frame on the main thread.</summary>
    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        while (m_Arrived.TryDequeue(out object? item))
        {
            switch (item)
            {
                case Packet packet:
                    Dispatch(packet);
                    break;
                case Arrival.Connected connected:
                    if (connected.Socket == m_Socket)
                    {
                        m_Connected = true;
                        ResetHeartBeat();
                        Raise(new NetworkConnectedEventArgs(this, connected.UserData));
                        Flush();
                    }
                    break;
                case Arrival.PeerClosed closed:
                    if (closed.Socket == m_Socket)
                        Close();
                    break;
                case Arrival.Failed failed:
                    if (failed.Socket == m_Socket)
                    {
                        Raise(failed.Args);
                        // A stream that failed cannot be read on: the next byte is no longer known to start a packet.
                        if (failed.Socket == m_Socket)
                            Close();
                    }
                    break;
                case GameEventArgs args:
                    Raise(args);
                    break;
            }
        }
        KeepHeartBeat(realElapseSeconds);
    }

    public void Dispose()
    {
        if (m_Disposed)
            return;
        m_Disposed = true;
        Close();
        Helper.Shutdown();
        m_Outgoing.Dispose();
    }

    private void Dispatch(Packet packet)
    {
        ReceivedPacketCount++;
        m_AwaitingBeatReply = false;
        MissHeartBeatCount = 0;
        try
        {
            if (m_Handlers.TryGetValue(packet.Id, out IPacketHandler? handler))
                handler.Handle(this, packet);
            else
                Log.Warning($"Channel {Name} has no handler for packet {packet.Id}.");
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
        finally
        {
            ReferencePool.ReferencePool.Release(packet);
        }
    }

    private void KeepHeartBeat(float realElapseSeconds)
    {
        if (!m_Connected || HeartBeatInterval <= 0f)
            return;
        HeartBeatElapseSeconds += realElapseSeconds;
        if (HeartBeatElapseSeconds < HeartBeatInterval)
            return;
        HeartBeatElapseSeconds = 0f;
        if (m_AwaitingBeatReply)
        {
            MissHeartBeatCount++;
            Raise(new NetworkMissHeartBeatEventArgs(this, MissHeartBeatCount));
            if (!m_Connected)
                return;
        }
        if (Helper.SendHeartBeat())
            m_AwaitingBeatReply = true;
    }

    private void ResetHeartBeat()
    {
        HeartBeatElapseSeconds = 0f;
        MissHeartBeatCount = 0;
        m_AwaitingBeatReply = false;
    }

    private void Raise(GameEventArgs args) => m_Raise(args);

    private static int Positive(int bytes) => bytes > 0 ? bytes : throw new ArgumentOutOfRangeException(nameof(bytes));

    private void Fail(Socket socket, NetworkErrorCode code, SocketError socketError, string message) =>
        m_Arrived.Enqueue(new Arrival.Failed(socket, new NetworkErrorEventArgs(this, code, socketError, message)));

    /// <summary>What the background side hands to the main thread besides packets.</summary>
    private static class Arrival
    {
        public sealed record Connected(Socket Socket, object? UserData);

        public sealed record PeerClosed(Socket Socket);

        public sealed record Failed(Socket Socket, NetworkErrorEventArgs Args);
    }
}
