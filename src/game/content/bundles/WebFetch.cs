namespace Kest;

/// <summary>
/// One GET into memory, under way in the background and polled from the main thread: a web address (http or
/// https) or a file of the device ("file://" followed by a path, or a full path). It is done once its bytes or its
/// error are known; a failure always has an error, and a body cut short counts as a failure.
/// </summary>
internal sealed class WebFetch : IDisposable
{
    /// <summary>No download may be larger than a bundle may be.</summary>
    public const long MaxBytes = AssetBundle.MaximumEntryBytes;

    private const string FileScheme = "file://";

    private static readonly HttpClient s_Shared = new(new SocketsHttpHandler { MaxAutomaticRedirections = 5 })
    {
        Timeout = TimeSpan.FromMinutes(2),
    };

    private static readonly PerRun<HttpClient?> s_Transport = new();
    private static readonly PerRun<TimeSpan> s_StallLimit = new(() => TimeSpan.FromSeconds(20));

    private readonly CancellationTokenSource m_Abort = new();
    private readonly CancellationTokenSource m_Idle = new();
    private volatile bool m_Done;
    private long m_Received;
    private long m_Expected;

    private readonly long m_Limit;

    private WebFetch(string url, long limit)
    {
        Url = url;
        m_Limit = Math.Clamp(limit, 0, MaxBytes);
    }

    public string Url { get; }

    public bool IsDone => m_Done;

    /// <summary>What went wrong; none while running and on success.</summary>
    public string? Error { get; private set; }

    public byte[] Bytes { get; private set; } = [];

    /// <summary>The share of the body received, when its length is known; 0 otherwise.</summary>
    public float Progress => m_Done ? 1f : Interlocked.Read(ref m_Expected) is > 0 and var expected
        ? Math.Clamp((float)Interlocked.Read(ref m_Received) / expected, 0f, 1f)
        : 0f;

    /// <summary>True for an absolute http or https address.</summary>
    public static bool IsWebAddress(string? url) =>
        Uri.TryCreate(url, UriKind.Absolute, out Uri? uri)
        && (uri.Scheme == Uri.UriSchemeHttp || uri.Scheme == Uri.UriSchemeHttps);

    /// <summary>How long a server may send nothing before its download counts as failed.</summary>
    public static TimeSpan StallLimit
    {
        get => s_StallLimit.Value;
        set => s_StallLimit.Value = value;
    }

    /// <summary>Sends web requests of this run through another transport.</summary>
    internal static void UseTransport(HttpMessageHandler transport) =>
        s_Transport.Value = new HttpClient(transport) { Timeout = TimeSpan.FromMinutes(2) };

    /// <summary>Starts a fetch of at most <paramref name="maxBytes"/> bytes; a longer body is cut off and fails.</summary>
    public static WebFetch Begin(string? url, long maxBytes = MaxBytes)
    {
        var fetch = new WebFetch(url ?? "", maxBytes);
        if (string.IsNullOrEmpty(url))
            fetch.Fail("There is no address to fetch.");
        else if (url.StartsWith(FileScheme, StringComparison.OrdinalIgnoreCase))
            fetch.ReadFile(url[FileScheme.Length..]);
        else if (IsWebAddress(url))
            _ = fetch.Download(new Uri(url));
        else if (Path.IsPathFullyQualified(url))
            fetch.ReadFile(url);
        else
            fetch.Fail("Only http and https addresses can be fetched: " + url);
        return fetch;
    }

    public void Dispose()
    {
        if (!m_Abort.IsCancellationRequested)
            m_Abort.Cancel();
    }

    private void Fail(string error)
    {
        Error = error;
        m_Done = true;
    }

    /// <summary>Reads a file of the device at once, so that reading the game's own files repeats frame for frame.</summary>
    private void ReadFile(string path)
    {
        try
        {
            var info = new FileInfo(path);
            if (!info.Exists)
                throw new FileNotFoundException("There is no file " + path);
            if (info.Length > m_Limit)
                throw new InvalidDataException(path + " is larger than it may be.");
            Bytes = File.ReadAllBytes(path);
        }
        catch (Exception e) when (e is IOException or InvalidDataException or UnauthorizedAccessException or ArgumentException
            or NotSupportedException)
        {
            Error = e.Message;
        }
        finally
        {
            m_Done = true;
        }
    }

    private async Task Download(Uri uri)
    {
        // A server that stops sending fails the download long before the whole request's time is up.
        using var cancel = CancellationTokenSource.CreateLinkedTokenSource(m_Abort.Token, m_Idle.Token);
        try
        {
            HttpClient client = s_Transport.Value ?? s_Shared;
            m_Idle.CancelAfter(StallLimit);
            using HttpResponseMessage response = await client.GetAsync(uri, HttpCompletionOption.ResponseHeadersRead,
                cancel.Token)
                .ConfigureAwait(false);
            if (!response.IsSuccessStatusCode)
            {
                Error = $"HTTP/1.1 {(int)response.StatusCode} {response.ReasonPhrase}";
                return;
            }
            long? length = response.Content.Headers.ContentLength;
            if (length > m_Limit)
            {
                Error = uri + " is larger than it may be.";
                return;
            }
            Interlocked.Exchange(ref m_Expected, length ?? 0);
            Bytes = await ReadBody(response, length, cancel.Token).ConfigureAwait(false);
        }
        catch (OperationCanceledException) when (m_Idle.IsCancellationRequested && !m_Abort.IsCancellationRequested)
        {
            Error = $"The server sent nothing for {StallLimit.TotalSeconds:0.#} seconds.";
        }
        catch (OperationCanceledException)
        {
            Error = "The request was aborted or timed out.";
        }
        catch (Exception e) when (e is HttpRequestException or IOException or InvalidDataException or InvalidOperationException)
        {
            Error = e.Message;
        }
        finally
        {
            m_Done = true;
        }
    }

    private async Task<byte[]> ReadBody(HttpResponseMessage response, long? length, CancellationToken cancel)
    {
        await using Stream body = await response.Content.ReadAsStreamAsync(cancel).ConfigureAwait(false);
        using var buffer = new MemoryStream(length is { } l ? (int)l : 0);
        var chunk = new byte[81920];
        int read;
        m_Idle.CancelAfter(StallLimit);
        while ((read = await body.ReadAsync(chunk, cancel).ConfigureAwait(false)) > 0)
        {
            m_Idle.CancelAfter(StallLimit);
            if (buffer.Length + read > m_Limit)
                throw new InvalidDataException(Url + " is larger than it may be.");
            buffer.Write(chunk, 0, read);
            Interlocked.Exchange(ref m_Received, buffer.Length);
        }
        if (length is { } expected && buffer.Length != expected)
            throw new IOException($"The download of {Url} ended after {buffer.Length} of {expected} bytes.");
        return buffer.ToArray();
    }
}
