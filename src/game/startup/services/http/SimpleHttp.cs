/*
 * Runs a single web request per component. HttpGet and HttpPost create the scene object and start
 * the Send routine, which polls the request until it is done and then calls Complete. Meanwhile
 * OnFrame adds up game time and ends the request itself once the limit is reached. Both ways out
 * empty m_info and m_www and destroy the object, so callers must not keep the returned instance
 * for another request.
 */
using System.Collections;

namespace Kest;

/// <summary>
/// Sends one request per call on a scene object of its own that lasts until the request ends, and tells the caller
/// through a callback: with the finished request, or with none once the time-out of game time has passed.
/// </summary>
public sealed class SimpleHttp : Component
{
    public HttpInfo? m_info;
    public HttpRequest? m_www;
    public float m_during;

    public static SimpleHttp newInstance()
    {
        var obj = new SceneObject();
        // The request has to outlive a scene change, or its callback would be lost with the
        // object.
        obj.KeepAcrossScenes();
        return obj.AddComponent<SimpleHttp>();
    }

    public static SimpleHttp HttpGet(string url, Dictionary<string, string>? formData, byte[]? byteData,
        Action<HttpRequest?>? callback, float timeOut = 10f) =>
        Begin(new HttpInfo
        {
            url = url,
            type = HTTP_TYPE.GET,
            formData = formData,
            byteData = byteData,
            callbackDel = callback,
            timeOut = timeOut,
        });

    public static SimpleHttp HttpPost(string url, Dictionary<string, string>? formData, byte[]? byteData,
        Action<HttpRequest?>? callback, float timeOut = 10f) =>
        Begin(new HttpInfo
        {
            url = url,
            type = HTTP_TYPE.POST,
            formData = formData,
            byteData = byteData,
            callbackDel = callback,
            timeOut = timeOut,
        });

    public void StartHttp(HttpInfo? info)
    {
        if (info == null)
            return;
        StartRoutine(Send(info, info.type == HTTP_TYPE.POST ? HttpMethod.Post : HttpMethod.Get));
    }

    /// <summary>Ends a finished request: the callback reads it, then it and its object are let go.</summary>
    public void Complete()
    {
        try
        {
            Action<HttpRequest?>? callback = m_info?.callbackDel;
            // Detached before it is called, so a callback that calls Complete again cannot run
            // itself twice.
            if (m_info != null)
                m_info.callbackDel = null;
            // Runs before the request is disposed, because the callback still has to read its
            // status and bytes. It must take what it needs now, as the request is let go straight
            // afterwards.
            callback?.Invoke(m_www);
        }
        catch (Exception e)
        {
            Report("http complete callback got exception ", e);
        }
        finally
        {
            m_info = null;
            m_www?.Dispose();
            m_www = null;
            End();
        }
    }

    protected override void OnFrame()
    {
        if (m_info == null || m_www == null)
            return;
        // Counts game time, not clock time: with a limit of 10 and frames of 0.5, the twentieth
        // frame ends the request.
        m_during += Time.DeltaTime;
        if (m_during < m_info.timeOut)
            return;
        // Dispose cancels the transfer. Clearing m_www also makes Send skip Complete should it
        // resume, so the callback is not called a second time.
        m_www.Dispose();
        m_www = null;
        Action<HttpRequest?>? callback = m_info.callbackDel;
        m_info = null;
        try
        {
            callback?.Invoke(null);
        }
        catch (Exception e)
        {
            Report("http timeout callback got exception ", e);
        }
        End();
    }

    private static SimpleHttp Begin(HttpInfo info)
    {
        SimpleHttp http = newInstance();
        http.StartHttp(info);
        return http;
    }

    private IEnumerator Send(HttpInfo info, HttpMethod method)
    {
        m_info = info;
        m_during = 0f;
        // A GET drops byteData even when the caller supplied some.
        byte[]? body = method == HttpMethod.Post ? info.byteData : null;
        // Refused addresses become requests that are already done. They skip the wait below and
        // reach the callback through Complete with Error set, so a caller can tell them from a
        // time-out, which passes null.
        m_www = ServiceHosts.IsReserved(info.url)
            ? HttpRequest.Failed(info.url, method, "No server is configured for " + info.url)
            : !Device.IsWebAddress(info.url, out _)
                ? HttpRequest.Failed(info.url, method, "Only http and https addresses are requested.")
                : HttpRequest.Start(info.url, method, info.formData, body);
        while (m_www is { IsDone: false })
            yield return null;
        if (m_www != null)
            Complete();
    }

    private static void Report(string what, Exception e)
    {
        string text = what + e.Message + "\n" + e.StackTrace;
        Logger.LogError(text);
        Logger.Log(text);
    }

    private void End()
    {
        // The Send routine is stopped before its object is destroyed.
        StopAllRoutines();
        EngineObject.Destroy(SceneObject);
    }
}
