using System.Text;

namespace Kest;

/// <summary>Posts a batch of error texts to the report endpoint and says when the attempt is over.</summary>
internal sealed class ErrorReportClient(HttpMessageHandler transport)
{
    private readonly HttpClient m_Http = new(transport) { Timeout = TimeSpan.FromSeconds(30) };

    /// <summary>Raised once per upload, on a worker thread, whether or not it reached the endpoint.</summary>
    public event Action? UploadCompleted;

    public void UploadStringAsync(string? address, string method, string body) => _ = Send(address, method, body);

    private async Task Send(string? address, string method, string body)
    {
        try
        {
            if (Uri.TryCreate(address, UriKind.Absolute, out Uri? uri))
            {
                using var request = new HttpRequestMessage(new HttpMethod(method), uri)
                {
                    Content = new StringContent(body, Encoding.UTF8),
                };
                using HttpResponseMessage response = await m_Http.SendAsync(request).ConfigureAwait(false);
            }
        }
        catch (Exception exception) when (exception is HttpRequestException or OperationCanceledException)
        {
            // The report is best effort: a batch that cannot be delivered is dropped.
        }
        finally
        {
            UploadCompleted?.Invoke();
        }
    }
}
