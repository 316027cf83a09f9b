/*
 * Lets download tests run without a network and stop a transfer halfway. The handler notes the
 * address of each request and replies with whatever the test's function returns. The stream hands
 * over the first half of its bytes, then blocks its reader until Release is called. A test puts
 * the stream in a response's content, looks at the half-done download, and then releases it.
 */
using System.Net;

namespace Quillmere.Tests.Game.Bundles;

/// <summary>Answers web requests in the test, without a network.</summary>
internal sealed class FakeTransport(Func<HttpRequestMessage, HttpResponseMessage> answer) : HttpMessageHandler
{
    public List<Uri> Asked { get; } = [];

    protected override Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken cancellationToken)
    {
        // Requests may be sent from several threads, and List does not support concurrent adds.
        lock (Asked)
            Asked.Add(request.RequestUri!);
        // An exception thrown by the function leaves this method directly, which is how a test
        // plays a host that never replies.
        return Task.FromResult(answer(request));
    }

    public static HttpResponseMessage Body(string text, HttpStatusCode status = HttpStatusCode.OK) =>
        new(status) { Content = new StringContent(text) };
}

/// <summary>A body that gives its first half at once and the rest only when released.</summary>
internal sealed class HalfThenWait(byte[] bytes) : Stream
{
    /// <summary>
    /// Without this option the waiting reader could resume inside Release, on the test's own
    /// thread.
    /// </summary>
    private readonly TaskCompletionSource m_Released = new(TaskCreationOptions.RunContinuationsAsynchronously);
    private int m_At;

    public void Release() => m_Released.TrySetResult();

    public override async ValueTask<int> ReadAsync(Memory<byte> buffer, CancellationToken cancellationToken = default)
    {
        // With four bytes, half is 2: the first read gives at most 2 bytes, the next waits, and
        // after release gives the other 2. A further read copies nothing and returns 0, the end of
        // the stream.
        int half = bytes.Length / 2;
        if (m_At >= half)
            await m_Released.Task.WaitAsync(cancellationToken).ConfigureAwait(false);
        int end = m_At < half ? half : bytes.Length;
        int count = System.Math.Min(buffer.Length, end - m_At);
        bytes.AsMemory(m_At, count).CopyTo(buffer);
        m_At += count;
        return count;
    }

    public override int Read(byte[] buffer, int offset, int count) =>
        ReadAsync(buffer.AsMemory(offset, count)).AsTask().GetAwaiter().GetResult();

    public override bool CanRead => true;
    public override bool CanSeek => false;
    public override bool CanWrite => false;
    public override long Length => bytes.Length;
    public override long Position { get => m_At; set => throw new NotSupportedException(); }
    public override void Flush() { }
    public override long Seek(long offset, SeekOrigin origin) => throw new NotSupportedException();
    public override void SetLength(long value) => throw new NotSupportedException();
    public override void Write(byte[] buffer, int offset, int count) => throw new NotSupportedException();
}
