using System.Net.Http.Headers;

namespace Kest;

/// <summary>
/// One web request under way in the background, polled from the main thread: <see cref="IsDone"/> turns true once
/// its status, body or error are known. A reply is read up to <see cref="MaxResponseBytes"/>.
/// </summary>
public sealed class HttpRequest : IDisposable
{
    public const int MaxResponseBytes = 16 << 20;

    private static readonly HttpClient s_Client = new(new SocketsHttpHandler { AllowAutoRedirect = false })
    {
        MaxResponseContentBufferSize = MaxResponseBytes,
        Timeout = Timeout.InfiniteTimeSpan,
    };

    private readonly CancellationTokenSource m_Abort = new();
    private volatile bool m_Done;

    private HttpRequest(string url, HttpMethod method)
    {
        Url = url;
        Method = method;
    }

    public string Url { get; }

    public HttpMethod Method { get; }

    public bool IsDone => m_Done;

    /// <summary>The reply's status code; 0 when no reply came.</summary>
    public int StatusCode { get; private set; }

    /// <summary>Why the request failed: no reply, a status outside 2xx, or an abort; none on success.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    public string Text => System.Text.Encoding.UTF8.GetString(Bytes);

    /// <summary>Starts the request; headers that are not valid HTTP headers fail it.</summary>
    public static HttpRequest Start(string url, HttpMethod method, IReadOnlyDictionary<string, string>? headers, byte[]? body)
    {
        var request = new HttpRequest(url, method);
        _ = request.RunAsync(headers, body);
        return request;
    }

    /// <summary>A request that is over before it began, for one that must not be sent.</summary>
    public static HttpRequest Failed(string url, HttpMethod method, string error) =>
        new(url, method) { Error = error, m_Done = true };

    public void Dispose()
    {
        if (!m_Abort.IsCancellationRequested)
            m_Abort.Cancel();
    }

    private async Task RunAsync(IReadOnlyDictionary<string, string>? headers, byte[]? body)
    {
        try
        {
            using var message = new HttpRequestMessage(Method, Url);
            if (body != null)
            {
                message.Content = new ByteArrayContent(body);
                message.Content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            }
            foreach ((string name, string value) in headers ?? new Dictionary<string, string>())
            {
                // Checked adding refuses line breaks, so a value cannot smuggle in a header of its own.
                if (!message.Headers.TryAddWithoutValidation(name, value) || value.AsSpan().IndexOfAny('\r', '\n') >= 0)
                    throw new HttpRequestException($"\"{name}\" cannot be sent as a header.");
            }
            using HttpResponseMessage response = await s_Client.SendAsync(message, m_Abort.Token).ConfigureAwait(false);
            StatusCode = (int)response.StatusCode;
            Bytes = await response.Content.ReadAsByteArrayAsync(m_Abort.Token).ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
                Error = $"HTTP/1.1 {StatusCode} {response.ReasonPhrase}";
        }
        catch (OperationCanceledException)
        {
            Error = "The request was aborted.";
        }
        catch (Exception e) when (e is HttpRequestException or InvalidOperationException or UriFormatException)
        {
            Error = e.Message;
        }
        finally
        {
            m_Done = true;
        }
    }
}
