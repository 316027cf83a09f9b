/*
 * Sends requests through `SimpleHttp` to a loopback server and checks replies, failures, timeouts
 * and rejected addresses. The callback `Remember` stores each result in `m_Answers`, so the list's
 * length tells how often it was called. `Pump` mixes frames with short sleeps, because the sockets
 * need real time while timeouts run on game time. A finished request must also have removed its
 * component from the scene, which `NoRequestObjectLeft` checks.
 */
using Kest;

namespace Quillmere.Tests.Game.Startup;

public sealed class SimpleHttpTests : RunTest
{
    /// <summary>
    /// A null entry means a timeout; a refused connection instead gives a request with status 0 and
    /// an error text.
    /// </summary>
    private readonly List<HttpRequest?> m_Answers = [];

    private void Remember(HttpRequest? request) => m_Answers.Add(request);

    private void Pump(Func<bool> condition)
    {
        for (int i = 0; i < 3000 && !condition(); i++)
        {
            Frames();
            Thread.Sleep(2);
        }
        Assert.True(condition(), "The request did not finish.");
    }

    private static bool NoRequestObjectLeft() => SceneObject.FindComponent<SimpleHttp>() == null;

    /// <summary>
    /// Both kinds get the same header, body and callback. The GET row of the test below still
    /// expects an empty body at the server, although "ping" is passed here.
    /// </summary>
    private void SendTo(string url, HTTP_TYPE type) =>
        _ = type == HTTP_TYPE.POST
            ? SimpleHttp.HttpPost(url, new() { ["X-Token"] = "abc" }, "ping"u8.ToArray(), Remember, 10f)
            : SimpleHttp.HttpGet(url, new() { ["X-Token"] = "abc" }, "ping"u8.ToArray(), Remember, 10f);

    [Theory]
    [InlineData(HTTP_TYPE.POST, "POST /ping HTTP/1.1", "ping")]
    [InlineData(HTTP_TYPE.GET, "GET /ping HTTP/1.1", "")]
    public void A_request_reaches_the_server_with_its_headers_and_the_callback_gets_the_reply_once(
        HTTP_TYPE type, string line, string body)
    {
        using var server = new LoopbackHttpServer(200, "pong");

        SendTo(server.Url, type);
        Pump(() => m_Answers.Count > 0);
        // The extra frames give a second callback the chance to show itself and the request object
        // time to go.
        Frames(2);

        string request = Assert.Single(server.Requests);
        Assert.StartsWith(line, request);
        Assert.Contains("X-Token: abc\r\n", request);
        Assert.EndsWith("\r\n\r\n" + body, request);
        HttpRequest answer = Assert.Single(m_Answers)!;
        Assert.Equal((200, "pong", null), (answer.StatusCode, answer.Text, answer.Error));
        Assert.True(NoRequestObjectLeft());
    }

    [Theory]
    [InlineData(HTTP_TYPE.POST)]
    [InlineData(HTTP_TYPE.GET)]
    public void An_error_status_and_a_refused_connection_both_finish_the_request_with_its_error(HTTP_TYPE type)
    {
        using var failing = new LoopbackHttpServer(500, "broken");
        string refused;
        // This server is disposed before use, so its address refuses the connection.
        using (var closed = new LoopbackHttpServer())
            refused = closed.Url;

        SendTo(failing.Url, type);
        SendTo(refused, type);
        Pump(() => m_Answers.Count == 2);
        Frames(2);

        // The two answers may arrive in either order, so they are told apart by status.
        HttpRequest status = m_Answers.Single(a => a!.StatusCode == 500)!;
        Assert.Equal("broken", status.Text);
        Assert.NotNull(status.Error);
        HttpRequest noReply = m_Answers.Single(a => a!.StatusCode == 0)!;
        Assert.False(string.IsNullOrEmpty(noReply.Error));
        Assert.True(NoRequestObjectLeft());
    }

    [Fact]
    public void A_request_times_out_after_its_game_seconds_and_not_while_the_game_is_paused()
    {
        using var server = new LoopbackHttpServer(hold: true);
        SimpleHttp.HttpPost(server.Url, null, [1], Remember, timeOut: 2f);
        // The request must have reached the server first, so that what follows tests the wait for
        // a held reply and not the connecting.
        Pump(() => server.Requests.Count == 1);

        Time.TimeScale = 0f;
        // With the time scale at 0, even 300 frames must not use up the two seconds.
        Frames(300);
        Assert.Empty(m_Answers);
        Time.TimeScale = 1f;
        Frames(121);

        Assert.Null(Assert.Single(m_Answers));
        Frames(1);
        Assert.True(NoRequestObjectLeft());
        // The reply is let go only after the timeout, to show that a late answer does not call
        // back a second time.
        server.Release();
        Frames(30);
        Assert.Single(m_Answers);
    }

    [Theory]
    [InlineData(false, "http complete callback got exception boom\n")]
    [InlineData(true, "http timeout callback got exception boom\n")]
    public void A_callback_that_throws_is_logged_and_the_request_object_still_goes(bool timeOut, string text)
    {
        // The flag picks the path that throws: an immediate reply runs the completion callback, a
        // held one runs the timeout callback after one second.
        using var server = new LoopbackHttpServer(hold: timeOut);

        SimpleHttp.HttpPost(server.Url, null, null, _ => throw new InvalidOperationException("boom"), timeOut: 1f);
        Pump(() => Errors.Any());
        Frames(2);

        // The failure is expected twice in the log, as a single error and as an info entry with
        // the same text.
        Assert.StartsWith(text, Assert.Single(Errors).Message);
        Assert.Contains(Logged, e => e.Level == LogLevel.Info && e.Message.Contains(text, StringComparison.Ordinal));
        Assert.True(NoRequestObjectLeft());
    }

    [Theory]
    [InlineData("https://api.example.com/gamedata/getdata")]
    [InlineData("file:///etc/passwd")]
    [InlineData("not an address")]
    public void Nothing_is_sent_to_an_example_domain_or_to_an_address_that_is_not_a_web_address(string url)
    {
        // No server is needed: the callback must come within three frames, with status 0 and an
        // error.
        SimpleHttp.HttpPost(url, null, null, Remember);
        Frames(3);

        HttpRequest answer = Assert.Single(m_Answers)!;
        Assert.Equal(0, answer.StatusCode);
        Assert.NotNull(answer.Error);
        Assert.True(NoRequestObjectLeft());
    }

    [Fact]
    public void Starting_without_a_request_leaves_the_object_waiting()
    {
        SimpleHttp http = SimpleHttp.newInstance();

        http.StartHttp(null);
        Frames(2);

        // Without a request nothing finishes, so the object stays in the scene instead of removing
        // itself.
        Assert.True(EngineObject.Exists(http));
        Assert.Null(http.m_info);
    }
}
