using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Tests.Game.Launcher;

/// <summary>
/// A resource server on 127.0.0.1 serving files by path. A file may answer with a status, or declare more bytes than
/// it sends. It records the paths asked for and the most requests it served at once.
/// </summary>
internal sealed class ResourceServer : LoopbackServer
{
    private readonly ConcurrentDictionary<string, (int Status, byte[] Body, bool CutShort)> m_Files = new();
    private readonly ConcurrentDictionary<string, bool> m_Endless = new();
    private readonly ConcurrentDictionary<string, bool> m_Stalled = new();
    private long m_EndlessSent;
    private int m_Open;
    private int m_MostOpen;

    public ResourceServer() => Start(oneAtATime: false);

    public string Root => $"http://127.0.0.1:{Port}/downloadFile/";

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

    protected override async Task AnswerAsync(NetworkStream stream)
    {
        int open = Interlocked.Increment(ref m_Open);
        InterlockedMax(open);
        try
        {
            using var reader = new StreamReader(stream, Encoding.ASCII, leaveOpen: true);
            string path = (await reader.ReadLineAsync(Stopping))?.Split(' ')[1] ?? "";
            while (!string.IsNullOrEmpty(await reader.ReadLineAsync(Stopping)))
            {
            }
            Asked.Enqueue(path);
            // A short pause lets requests overlap, so that the limit on requests in flight is put to the test.
            await Task.Delay(20, Stopping);
            if (m_Stalled.ContainsKey(path))
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 X\r\nContent-Length: 4096\r\n\r\nQM"), Stopping);
                await Task.Delay(Timeout.Infinite, Stopping);
            }
            if (m_Endless.ContainsKey(path))
            {
                await stream.WriteAsync(Encoding.ASCII.GetBytes("HTTP/1.1 200 X\r\nConnection: close\r\n\r\n"), Stopping);
                var chunk = new byte[16384];
                while (true)
                {
                    await stream.WriteAsync(chunk, Stopping);
                    Interlocked.Add(ref m_EndlessSent, chunk.Length);
                }
            }
            (int status, byte[] body, bool cutShort) = m_Files.GetValueOrDefault(path, (404, [], false));
            int declared = cutShort ? body.Length + 100 : body.Length;
            string head = $"HTTP/1.1 {status} X\r\nContent-Length: {declared}\r\nConnection: close\r\n\r\n";
            await stream.WriteAsync(Encoding.ASCII.GetBytes(head), Stopping);
            await stream.WriteAsync(body, Stopping);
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
