/*
 * Checks how log lines are formatted and how collected errors are posted in batches. Formatting
 * tests read the entries from Logged, while reporting tests hand Logger an endpoint that records
 * each body and holds back its answer. Reporting moves on only through repeated calls to
 * CheckReportError, so the tests drive it by hand with Check.
 */
using System.Globalization;
using System.Net;
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class LoggerTests : FreshRun
{
    /// <summary>
    /// Computed anew on each read, so a comparison holds only while Time.LocalNow has not moved
    /// since the line was logged.
    /// </summary>
    private static string Stamp => Time.LocalNow.ToString(CultureInfo.CurrentCulture) + " -- ";

    /// <summary>
    /// With no values the braces stay as written, so text that happens to contain {0} can be logged
    /// without a FormatException.
    /// </summary>
    [Theory]
    [InlineData("slice {0}", new object[] { 5 }, "slice 5")]
    [InlineData("slice {0}", new object[0], "slice {0}")]
    public void An_information_line_is_stamped_and_formatted_only_when_given_values(
        string format, object[] args, string text)
    {
        Logger.Log(format, args);

        LogEntry entry = Assert.Single(Logged);
        Assert.Equal((LogLevel.Info, Stamp + text), (entry.Level, entry.Message));
    }

    [Fact]
    public void A_value_is_logged_as_its_text_without_stamp()
    {
        Logger.Log(42);

        Assert.Equal("42", Assert.Single(Logged).Message);
    }

    [Fact]
    public void Errors_and_failed_assertions_go_out_unstamped()
    {
        Logger.LogError("lost {0}", "bundle");
        Logger.Assert(true, "never");
        Logger.Assert(false, "size {0}", 3);

        Assert.Equal(
            [(LogLevel.Error, "lost bundle"), (LogLevel.Error, "Assert failed! Message:\nsize 3")],
            Logged.Select(e => (e.Level, e.Message)));
    }

    [Fact]
    public void A_format_with_too_few_values_fails_the_caller()
    {
        Assert.Throws<FormatException>(() => Logger.LogError("{0} {1}", 1));
    }

    [Fact]
    public void A_stack_trace_starts_with_the_message_and_the_caller()
    {
        Logger.LogStackTrace("here");

        string[] lines = Assert.Single(Logged).Message.Split("\r\n");
        Assert.Equal("here", lines[0]);
        Assert.Contains(nameof(A_stack_trace_starts_with_the_message_and_the_caller), lines[1]);
    }

    [Fact]
    public void The_memory_text_is_whole_mebibytes()
    {
        Assert.Matches("^[0-9]+ mb$", Logger.useMemory);
        Assert.Equal(0, Logger.useTime);
    }

    /// <summary>
    /// Errors are joined as "text | " plus a line break, and the empty one is left out. Four checks
    /// send nothing; the fifth posts "a", "b" and "c" together.
    /// </summary>
    [Fact]
    public void Collected_errors_are_posted_every_fifth_check_one_batch_at_a_time()
    {
        var endpoint = new HeldEndpoint();
        Logger.ConfigureReport(() => "http://report.invalid/errors", endpoint);
        Logger.AddError("a");
        Logger.AddError("");
        Logger.AddError("b");
        Logger.AddError("c");

        Check(4);
        Assert.Empty(endpoint.Bodies);
        Check(1);
        endpoint.WaitFor(1);
        // This error arrives while the first post is still unanswered. Ten checks would be enough
        // for two more posts, but none starts until the answer is in.
        Logger.AddError("d");
        Check(10);
        Assert.Single(endpoint.Bodies);

        endpoint.Release();
        // The answer is handled on another thread, so the exact check that sends the second batch
        // can't be known; keep checking until it arrives.
        Assert.True(SpinWait.SpinUntil(() => { Check(5); return endpoint.Bodies.Count == 2; }, TimeSpan.FromSeconds(10)));
        Assert.Equal(["a | \nb | \nc | \n", "d | \n"], endpoint.Bodies);
        Assert.Equal(HttpMethod.Post, endpoint.Method);
    }

    [Fact]
    public void Without_an_endpoint_batches_are_dropped_and_reporting_goes_on()
    {
        var endpoint = new HeldEndpoint();
        endpoint.Release();
        // The address is asked for through the lambda, so changing this variable later takes
        // effect without configuring again. The batch checked while it is null is lost, not kept:
        // only "sent" is posted.
        string? address = null;
        Logger.ConfigureReport(() => address, endpoint);
        Logger.AddError("dropped");
        Check(5);

        address = "http://report.invalid/errors";
        Logger.AddError("sent");
        Check(5);

        endpoint.WaitFor(1);
        Assert.Equal(["sent | \n"], endpoint.Bodies);
    }

    private static void Check(int times)
    {
        for (int i = 0; i < times; i++)
            Logger.CheckReportError();
    }

    /// <summary>An endpoint that keeps what it receives and answers only when released.</summary>
    private sealed class HeldEndpoint : HttpMessageHandler
    {
        /// <summary>
        /// Asynchronous continuations keep Release from running the rest of SendAsync on the test's
        /// own thread.
        /// </summary>
        private readonly TaskCompletionSource m_Released = new(TaskCreationOptions.RunContinuationsAsynchronously);
        private readonly List<string> m_Bodies = [];

        public HttpMethod? Method { get; private set; }

        public IReadOnlyList<string> Bodies
        {
            get
            {
                // Requests add bodies from other threads, so readers get a copy made under the
                // lock.
                lock (m_Bodies)
                    return [.. m_Bodies];
            }
        }

        public void Release() => m_Released.TrySetResult();

        public void WaitFor(int count) =>
            Assert.True(SpinWait.SpinUntil(() => Bodies.Count >= count, TimeSpan.FromSeconds(10)));

        protected override async Task<HttpResponseMessage> SendAsync(HttpRequestMessage request, CancellationToken token)
        {
            string body = await request.Content!.ReadAsStringAsync(token);
            // Set before the body is added, so a test that has seen the body also sees the method.
            Method = request.Method;
            lock (m_Bodies)
                m_Bodies.Add(body);
            // The body is already visible to WaitFor while the request stays open here.
            await m_Released.Task;
            return new HttpResponseMessage(HttpStatusCode.OK);
        }
    }
}
