using System.Net;
using System.Net.Sockets;

namespace Quillmere.Tests;

/// <summary>
/// A TCP server on 127.0.0.1 for one test. Once started it accepts until disposed and hands each connection to
/// <see cref="AnswerAsync"/>, one at a time or all at once; a connection the test's end cuts off is let go quietly.
/// </summary>
public abstract class LoopbackServer : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();

    protected int Port => ((IPEndPoint)m_Listener.LocalEndpoint).Port;

    /// <summary>Cancelled when the server is disposed.</summary>
    protected CancellationToken Stopping => m_Stop.Token;

    /// <summary>Called at the end of the subclass's constructor, once what it answers with is set.</summary>
    protected void Start(bool oneAtATime)
    {
        m_Listener.Start();
        _ = AcceptAsync(oneAtATime);
    }

    public virtual void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Stop();
        GC.SuppressFinalize(this);
    }

    protected abstract Task AnswerAsync(NetworkStream stream);

    private async Task AcceptAsync(bool oneAtATime)
    {
        try
        {
            while (true)
            {
                Task answer = ServeAsync(await m_Listener.AcceptSocketAsync(m_Stop.Token));
                if (oneAtATime)
                    await answer;
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task ServeAsync(Socket client)
    {
        try
        {
            using (client)
            await using (var stream = new NetworkStream(client))
                await AnswerAsync(stream);
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or IOException or ObjectDisposedException)
        {
        }
    }
}
