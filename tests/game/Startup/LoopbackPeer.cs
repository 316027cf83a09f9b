/*
 * Plays the server end of the packet protocol over a loopback socket. The constructor starts
 * listening and leaves `ServeAsync` running in the background, where it accepts a client, cuts its
 * stream into packets and queues them. `Send` and `Trickle` write to the same socket from the
 * test's thread, after `Client` has waited for the accept. `Dispose` ends the background loop by
 * cancelling `m_Stop` and closing the sockets.
 */
using System.Buffers.Binary;
using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;

namespace Quillmere.Tests.Game.Startup;

/// <summary>
/// A game server on 127.0.0.1 for one test: it accepts one client, records the packet ids it receives and can
/// answer each client heartbeat with its own.
/// </summary>
internal sealed class LoopbackPeer : IDisposable
{
    /// <summary>
    /// Port 0 lets the system choose a free port; `Port` gives the chosen number once the listener
    /// has started.
    /// </summary>
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly TaskCompletionSource<Socket> m_Accepted = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly CancellationTokenSource m_Stop = new();

    public LoopbackPeer(bool answerHeartBeats)
    {
        m_Listener.Start();
        _ = ServeAsync(answerHeartBeats);
    }

    public int Port => ((IPEndPoint)m_Listener.LocalEndpoint).Port;

    public ConcurrentQueue<(int Id, byte[] Message)> Received { get; } = new();

    /// <summary>
    /// Lays out a big-endian 16-bit id, a big-endian 16-bit length, a little-endian 32-bit prefix
    /// and the message. The length counts the prefix too: id 100 with 3 message bytes gives 00 64,
    /// 00 07, 03 00 00 00 and the 3 bytes. `announcedLength` and `prefix` replace the true values
    /// to build broken frames.
    /// </summary>
    public static byte[] Frame(int id, byte[] message, int? announcedLength = null, int? prefix = null)
    {
        byte[] frame = new byte[8 + message.Length];
        BinaryPrimitives.WriteInt16BigEndian(frame, (short)id);
        BinaryPrimitives.WriteInt16BigEndian(frame.AsSpan(2), (short)(announcedLength ?? message.Length + 4));
        BinaryPrimitives.WriteInt32LittleEndian(frame.AsSpan(4), prefix ?? message.Length);
        message.CopyTo(frame, 8);
        return frame;
    }

    public void Send(byte[] bytes) => Client().Send(bytes);

    /// <summary>Sends the bytes one at a time, each in its own segment as far as the system allows.</summary>
    public void Trickle(byte[] bytes)
    {
        Socket client = Client();
        foreach (byte b in bytes)
        {
            client.Send([b]);
            Thread.Sleep(1);
        }
    }

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Stop();
        if (m_Accepted.Task.IsCompletedSuccessfully)
            m_Accepted.Task.Result.Dispose();
    }

    private Socket Client()
    {
        if (!m_Accepted.Task.Wait(TimeSpan.FromSeconds(10)))
            throw new TimeoutException("No client connected.");
        return m_Accepted.Task.Result;
    }

    private async Task ServeAsync(bool answerHeartBeats)
    {
        // Stopping the peer surfaces here as a cancellation or as a socket error, and either one
        // ends the loop quietly.
        try
        {
            Socket client = await m_Listener.AcceptSocketAsync(m_Stop.Token);
            client.NoDelay = true;
            m_Accepted.SetResult(client);
            byte[] header = new byte[4];
            while (await ReadAsync(client, header))
            {
                byte[] body = new byte[BinaryPrimitives.ReadInt16BigEndian(header.AsSpan(2))];
                if (!await ReadAsync(client, body))
                    break;
                int id = BinaryPrimitives.ReadInt16BigEndian(header);
                // The first four body bytes are the prefix, so a packet announcing length 4 is
                // queued with an empty message.
                Received.Enqueue((id, body[4..]));
                if (answerHeartBeats && id == 1)
                    await client.SendAsync(Frame(2, []), m_Stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    /// <summary>
    /// One receive may bring fewer bytes than asked for, so it repeats until the buffer is full.
    /// False means the client closed first, even halfway through a buffer.
    /// </summary>
    private async Task<bool> ReadAsync(Socket socket, byte[] buffer)
    {
        int read = 0;
        while (read < buffer.Length)
        {
            int got = await socket.ReceiveAsync(buffer.AsMemory(read), SocketFlags.None, m_Stop.Token);
            if (got == 0)
                return false;
            read += got;
        }
        return true;
    }
}
