namespace Kest;

public enum HTTP_TYPE
{
    GET = 0,
    POST = 1,
}

/// <summary>One request of <see cref="SimpleHttp"/>: where it goes, what it carries and whom it tells.</summary>
public sealed class HttpInfo
{
    public string url = "";

    public HTTP_TYPE type;

    /// <summary>Sent as request headers.</summary>
    public Dictionary<string, string>? formData;

    /// <summary>The request body; a GET sends none.</summary>
    public byte[]? byteData;

    /// <summary>Seconds of game time before the request is given up.</summary>
    public float timeOut = 10f;

    /// <summary>Called once: with the finished request, or with none when it timed out.</summary>
    public Action<HttpRequest?>? callbackDel;
}
