/*
 * Gives a test the exact text of an HTTP request and control over the moment of its reply.
 * `AnswerAsync` reads head and body, queues them, waits on `m_Released` and only then writes. A
 * held server therefore shows the request in `Requests` while the client is still waiting.
 */
using System.Collections.Concurrent;
using System.Net.Sockets;
using System.Text;

namespace Quillmere.Tests.Game.Startup;

/// <summary>
/// A small HTTP server on 127.0.0.1 for one test. Each request it reads is recorded; it answers with the given
/// status and text once <see cref="Release"/> allows it (at once unless held).
/// </summary>
internal sealed class LoopbackHttpServer : LoopbackServer
{
    private readonly TaskCompletionSource m_Released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private readonly int m_Status;
    private readonly string m_Body;

    public LoopbackHttpServer(int status = 200, string body = "pong", bool hold = false)
    {
        m_Status = status;
        m_Body = body;
        if (!hold)
            m_Released.SetResult();
        // Comes last because an answer reads the fields set above.
        Start(oneAtATime: true);
    }

    public string Url => $"http://127.0.0.1:{Port}/ping";

    public ConcurrentQueue<string> Requests { get; } = new();

    /// <summary>
    /// `TrySetResult` accepts repeated calls, which happen when the server was not held or when
    /// `Dispose` releases again.
    /// </summary>
    public void Release() => m_Released.TrySetResult();

    public override void Dispose()
    {
        Release();
        base.Dispose();
    }

    protected override async Task AnswerAsync(NetworkStream stream)
    {
        string head = await ReadHeadAsync(stream);
        // The prefix "Content-Length:" is 15 characters long, so "Content-Length: 4" gives 4;
        // without that header the result is 0 and the body stays empty.
        int length = head.Split("\r\n").Where(l => l.StartsWith("Content-Length:", StringComparison.OrdinalIgnoreCase))
            .Select(l => int.Parse(l[15..].Trim(), System.Globalization.CultureInfo.InvariantCulture)).FirstOrDefault();
        byte[] body = new byte[length];
        await stream.ReadExactlyAsync(body, Stopping);
        Requests.Enqueue(head + Encoding.UTF8.GetString(body));
        await m_Released.Task.WaitAsync(Stopping);
        byte[] reply = Encoding.UTF8.GetBytes(m_Body);
        string status = $"HTTP/1.1 {m_Status} {(m_Status == 200 ? "OK" : "Server Error")}\r\n" +
            $"Content-Length: {reply.Length}\r\nConnection: close\r\n\r\n";
        await stream.WriteAsync(Encoding.ASCII.GetBytes(status), Stopping);
        await stream.WriteAsync(reply, Stopping);
    }

    private async Task<string> ReadHeadAsync(Stream stream)
    {
        var head = new StringBuilder();
        byte[] one = new byte[1];
        // Reading byte by byte stops exactly at the blank line, leaving the body for the caller. A
        // closed connection or 16384 characters also end the loop, and what has come so far is
        // returned.
        while (!head.ToString().EndsWith("\r\n\r\n", StringComparison.Ordinal) && head.Length < 16384)
        {
            if (await stream.ReadAsync(one, Stopping) == 0)
                break;
            head.Append((char)one[0]);
        }
        return head.ToString();
    }
}
