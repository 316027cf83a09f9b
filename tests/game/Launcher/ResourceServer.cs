using System.Collections.Concurrent;
using System.Net;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Tests.Game.Launcher;

/// <summary>
/// A resource server on 127.0.0.1 serving files by path. A file may answer with a status, or declare more bytes than
/// it sends. It records the paths asked for and the most requests it served at once.
/// </summary>
internal sealed class ResourceServer : IDisposable
{
    private readonly TcpListener m_Listener = new(IPAddress.Loopback, 0);
    private readonly CancellationTokenSource m_Stop = new();
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body, bool CutShort)> m_Files = new();
    private readonly ConcurrentDictionary<string, bool> m_Endless = new();
    private readonly ConcurrentDictionary<string, bool> m_Stalled = new();
    private long m_EndlessSent;
    private int m_Open;
    private int m_MostOpen;

    public ResourceServer()
    {
        m_Listener.Start();
        _ = AcceptAsync();
    }

    public string Root => $"http://127.0.0.1:{((IPEndPoint)m_Listener.LocalEndpoint).Port}/downloadFile/";

    public ConcurrentQueue<string> Asked { get; } = new();

    public int MostAtOnce => m_MostOpen;

    /// <summary>How much of the endless bodies went out before the clients hung up.</summary>
    public long EndlessBytesSent => Interlocked.Read(ref m_EndlessSent);

    public void Serve(string path, byte[] body, int status = 200, bool cutShort = false) =>
        m_Files["/downloadFile/" + path] = (status, body, cutShort);

    public void Serve(string path, string text) => Serve(path, Encoding.UTF8.GetBytes(text));

    /// <summary>Serves every file of a folder at its path there, as a static web server would.</summary>
    public void ServeFolder(string folder)
    {
        foreach (string file in Directory.EnumerateFiles(folder, "*", SearchOption.AllDirectories))
            Serve(Path.GetRelativePath(folder, file).Replace('\\', '/'), File.ReadAllBytes(file));
    }

    /// <summary>Answers the path with a body of no stated length that never ends, until the client hangs up.</summary>
    public void ServeEndless(string path) => m_Endless["/downloadFile/" + path] = true;

    /// <summary>Answers the path with its headers and a first few bytes, then sends nothing more.</summary>
    public void ServeStalled(string path) => m_Stalled["/downloadFile/" + path] = true;

    public void Dispose()
    {
        m_Stop.Cancel();
        m_Listener.Stop();
    }

    private async Task AcceptAsync()
    {
        try
        {
            while (true)
                _ = AnswerAsync(await m_Listener.AcceptSocketAsync(m_Stop.Token));
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or ObjectDisposedException)
        {
        }
    }

    private async Task AnswerAsync(Socket client)
    {
        int open = Interlocked.Increment(ref m_Open);
        InterlockedMax(open);
        try
        {
            using (client)
            await using (var stream = new NetworkStream(client))
            {
                using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
                string path = (await reader.ReadLineAsync(m_Stop.Token))?.Split(' ')[1] ?? "";
                while (!string.IsNullOrEmpty(await reader.ReadLineAsync(m_Stop.Token)))
                {
                }
                Asked.Enqueue(path);
                // A short pause lets requests overlap, so that the limit on requests in flight is put to the test.
                await Task.Delay(20, m_Stop.Token);
                if (m_Stalled.ContainsKey(path))
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 X\r\nContent-Length: 4096\r\n\r\nQM"), m_Stop.Token);
                    await Task.Delay(Timeout.Infinite, m_Stop.Token);
                }
                if (m_Endless.ContainsKey(path))
                {
                    await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 X\r\nConnection: close\r\n\r\n"), m_Stop.Token);
                    var chunk = new byte[16384];
                    while (true)
                    {
                        await stream.WriteAsync(chunk, m_Stop.Token);
                        Interlocked.Add(ref m_EndlessSent, chunk.Length);
                    }
                }
                (int status, byte[] body, bool cutShort) = m_Files.GetValueOrDefault(path, (404, [], false));
                int declared = cutShort ? body.Length + 100 : body.Length;
                string head = $"HTTP/1.1 {status} X\r\nContent-Length: {declared}\r\nConnection: close\r\n\r\n";
                await stream.WriteAsync(Encoding.ASCII.GetBytes(head), m_Stop.Token);
                await stream.WriteAsync(body, m_Stop.Token);
            }
        }
        catch (Exception e) when (e is OperationCanceledException or SocketException or IOException or ObjectDisposedException)
        {
        }
        finally
        {
            Interlocked.Decrement(ref m_Open);
        }
    }

    private void InterlockedMax(int value)
    {
        int seen;
        while ((seen = m_MostOpen) < value && Interlocked.CompareExchange(ref m_MostOpen, value, seen) != seen)
        {
        }
    }
}
