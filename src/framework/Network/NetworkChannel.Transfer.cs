/*
 * Moves a channel's bytes between its socket and memory in the background. ConnectAsync connects
 * and then goes on into the receive loop, which cuts the stream into headers and bodies and has
 * the helper decode them. Packets, errors and the end of the stream go into m_Arrived, which the
 * channel's Update empties on the main thread. Outgoing bytes gather in m_Outgoing under
 * m_SendLock; Flush takes them all, and SendAsync writes them and then flushes again for what was
 * queued meanwhile.
 */
using System.Net;
using System.Net.Sockets;

namespace Quillmere.Framework.Network;

public sealed partial class NetworkChannel
{
    private async Task ConnectAsync(Socket socket, IPEndPoint endPoint, object? userData)
    {
        try
        {
            await socket.ConnectAsync(endPoint).ConfigureAwait(false);
        }
        catch (SocketException e)
        {
            Fail(socket, NetworkErrorCode.ConnectError, e.SocketErrorCode, e.Message);
            return;
        }
        catch (ObjectDisposedException)
        {
            // The channel was closed while connecting and has already let go of this socket, so
            // nothing is reported.
            return;
        }
        // Queued before the first read, so Update marks the channel connected ahead of this
        // socket's first packet.
        m_Arrived.Enqueue(new Arrival.Connected(socket, userData));
        await ReceiveAsync(socket).ConfigureAwait(false);
    }

    /// <summary>Reads packets until the stream ends or fails: a header, then exactly the body it announces.</summary>
    private async Task ReceiveAsync(Socket socket)
    {
        int headerLength = Helper.PacketHeaderLength;
        byte[] header = new byte[headerLength];
        // One buffer serves every packet of the connection, so MaxPacketLength is read once here
        // and a later change counts only from the next connect.
        byte[] body = new byte[Math.Max(MaxPacketLength, 0)];
        try
        {
            while (true)
            {
                if (!await ReadExactlyAsync(socket, header, headerLength).ConfigureAwait(false))
                    break;
                if (!TryReadHeader(socket, header, out IPacketHeader? packetHeader))
                    return;
                int length = packetHeader.PacketLength;
                // A body of exactly the buffer's size passes: with the default limit, 65536 is
                // accepted and 65537 refused. Zero passes too and gives the helper an empty
                // stream.
                if (length < 0 || length > body.Length)
                {
                    Fail(socket, NetworkErrorCode.PacketLengthError, SocketError.Success,
                        $"A packet of {length} bytes was announced; at most {body.Length} are accepted.");
                    return;
                }
                if (!await ReadExactlyAsync(socket, body, length).ConfigureAwait(false))
                    break;
                if (!TryReadPacket(socket, packetHeader, body, length))
                    return;
            }
            // Reached when the peer closes between packets or in the middle of one, whose partial
            // bytes are dropped. The returns above have queued a failure instead.
            m_Arrived.Enqueue(new Arrival.PeerClosed(socket));
        }
        catch (SocketException e)
        {
            Fail(socket, NetworkErrorCode.ReceiveError, e.SocketErrorCode, e.Message);
        }
        catch (ObjectDisposedException)
        {
            // Closed from our side while waiting.
        }
    }

    private bool TryReadHeader(Socket socket, byte[] header,
        [System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out IPacketHeader? packetHeader)
    {
        object? customError;
        try
        {
            using var stream = new MemoryStream(header, writable: false);
            packetHeader = Helper.DeserializePacketHeader(stream, out customError);
        }
        catch (Exception e)
        {
            packetHeader = null;
            Fail(socket, NetworkErrorCode.DeserializePacketHeaderError, SocketError.Success, e.Message);
            return false;
        }
        // A custom error alone does not stop the reading; if the header is null as well, it is
        // queued ahead of the failure below.
        if (customError != null)
            m_Arrived.Enqueue(new NetworkCustomErrorEventArgs(this, customError));
        if (packetHeader == null)
        {
            Fail(socket, NetworkErrorCode.DeserializePacketHeaderError, SocketError.Success,
                "A packet header could not be read.");
            return false;
        }
        return true;
    }

    private bool TryReadPacket(Socket socket, IPacketHeader header, byte[] body, int length)
    {
        Packet? packet;
        object? customError;
        try
        {
            // The stream ends at length, so bytes that an earlier, longer packet left in the
            // shared buffer stay out of reach.
            using var stream = new MemoryStream(body, 0, length, writable: false);
            packet = Helper.DeserializePacket(header, stream, out customError);
        }
        catch (Exception e)
        {
            Fail(socket, NetworkErrorCode.DeserializePacketError, SocketError.Success, e.Message);
            return false;
        }
        if (customError != null)
        {
            // The helper has said what was wrong; the stream is still in step, so reading goes on.
            m_Arrived.Enqueue(new NetworkCustomErrorEventArgs(this, customError));
            if (packet != null)
                ReferencePool.ReferencePool.Release(packet);
            return true;
        }
        if (packet == null)
        {
            Fail(socket, NetworkErrorCode.DeserializePacketError, SocketError.Success, "A packet could not be read.");
            return false;
        }
        // From here the queue holds the packet: Update releases it to the pool after dispatch, or
        // Close does if it is still waiting.
        m_Arrived.Enqueue(packet);
        return true;
    }

    /// <summary>False when the peer closed the stream first.</summary>
    private static async Task<bool> ReadExactlyAsync(Socket socket, byte[] buffer, int count)
    {
        int read = 0;
        while (read < count)
        {
            // One receive may return only part of what was asked: for a count of 8, getting 3
            // leads to a second call for 5 at offset 3.
            int got = await socket.ReceiveAsync(buffer.AsMemory(read, count - read), SocketFlags.None).ConfigureAwait(false);
            if (got == 0)
                return false;
            read += got;
        }
        return true;
    }

    /// <summary>Starts sending what is queued, unless a send is already under way; one send runs at a time, in order.</summary>
    private void Flush()
    {
        byte[] bytes;
        Socket? socket;
        lock (m_SendLock)
        {
            socket = m_Socket;
            if (m_Sending || !m_Connected || socket == null || m_Outgoing.Length == 0)
                return;
            // Copied and cleared under the lock that Send writes in, so a packet added meanwhile
            // lands whole in the next batch.
            bytes = m_Outgoing.ToArray();
            m_Outgoing.SetLength(0);
            m_Sending = true;
        }
        _ = SendAsync(socket, bytes);
    }

    private async Task SendAsync(Socket socket, byte[] bytes)
    {
        try
        {
            int sent = 0;
            while (sent < bytes.Length)
                sent += await socket.SendAsync(bytes.AsMemory(sent), SocketFlags.None).ConfigureAwait(false);
        }
        catch (SocketException e)
        {
            // m_Sending stays true after a failure, so no further send starts on this stream until
            // Close resets it.
            Fail(socket, NetworkErrorCode.SendError, e.SocketErrorCode, e.Message);
            return;
        }
        catch (ObjectDisposedException)
        {
            return;
        }
        lock (m_SendLock)
        {
            // A different m_Socket means the channel was closed, and perhaps reconnected, during
            // the send. The flag then belongs to the new connection; clearing it here could let
            // two sends overlap.
            if (socket != m_Socket)
                return;
            m_Sending = false;
        }
        Flush();
    }
}
