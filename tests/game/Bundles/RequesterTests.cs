/*
 * Checks how the bundle manager's requests and loaders behave from start to disposal: pooling,
 * failed and finished downloads, progress, cancellation and reads from the bundle folders. The
 * constructor points the game at temporary data folders, and each download test installs its own
 * fake transport before it asks the manager for anything. Transfers end on other threads while
 * their state is followed frame by frame, so tests run frames until a request settles and only
 * then look at its error, bytes or text.
 */
using System.Diagnostics;
using System.Net;
using System.Net.Http.Headers;
using Kest;

namespace Quillmere.Tests.Game.Bundles;

public sealed class RequesterTests : RunTest
{
    private readonly BundleShelf m_Shelf;

    public RequesterTests()
    {
        m_Shelf = new BundleShelf();
    }

    private static AssetBundleManager Manager => AssetBundleManager.Instance;

    /// <summary>
    /// The base class tears down first, while the data folders it may still use exist.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        m_Shelf.Dispose();
    }

    /// <summary>Runs frames until the condition holds; downloads finish on other threads, so this waits in real time.</summary>
    private void FramesUntilSettled(Func<bool> condition)
    {
        // The condition is tested before the first frame, so a request that is already settled
        // runs none. The time limit turns a request that hangs into a failed test instead of a
        // stuck run.
        var watch = Stopwatch.StartNew();
        while (!condition())
        {
            if (watch.Elapsed > TimeSpan.FromSeconds(20))
                throw new TimeoutException("The request did not settle.");
            Frames(1);
            Thread.Sleep(1);
        }
    }

    public static TheoryData<string> Pooled => ["bundle loader", "asset loader", "bundle requester", "web requester",
        "old web requester"];

    /// <summary>
    /// The last arm takes any other text, so a kind added to Pooled needs an arm of its own here or
    /// it will test the wrong class.
    /// </summary>
    private static BaseLoader Get(string kind) => kind switch
    {
        "bundle loader" => AssetBundleAsyncLoader.Get(false, null),
        "asset loader" => AssetAsyncLoader.Get(false, null, null),
        "bundle requester" => AssetBundleRequester.Get(),
        "web requester" => VertoWebAssetRequester.Get(),
        _ => WebAssetRequester.Get(),
    };

    /// <summary>
    /// The numbers 1, 2, 3 hold only if the class's pool and counter start afresh for each case.
    /// After the double disposal the first Get returns the second object; were it pooled twice, the
    /// next Get would return it again instead of a new object numbered 4.
    /// </summary>
    [Theory]
    [MemberData(nameof(Pooled))]
    public void Each_class_numbers_new_objects_from_one_and_takes_a_doubly_disposed_one_back_once(string kind)
    {
        BaseLoader first = Get(kind), second = Get(kind), third = Get(kind);
        Assert.Equal([1, 2, 3], new[] { first.Sequence, second.Sequence, third.Sequence });

        second.Dispose();
        second.Dispose();

        Assert.Same(second, Get(kind));
        BaseLoader fresh = Get(kind);
        Assert.NotSame(second, fresh);
        Assert.Equal(4, fresh.Sequence);
    }

    /// <summary>
    /// Each row fails at a different point: two by status code, one by an exception before any
    /// response, and one in the body after a good status.
    /// </summary>
    public static TheoryData<string, Func<HttpRequestMessage, HttpResponseMessage>> Failures => new()
    {
        { "not found", _ => FakeTransport.Body("gone", HttpStatusCode.NotFound) },
        { "server error", _ => FakeTransport.Body("", HttpStatusCode.InternalServerError) },
        { "no reply", _ => throw new HttpRequestException("no such host") },
        { "cut short", _ => CutShort() },
    };

    private static HttpResponseMessage CutShort()
    {
        // The header promises 10 bytes but the body holds 3, so a status of 200 alone must not
        // count as success.
        var content = new ByteArrayContent([1, 2, 3]);
        content.Headers.ContentLength = 10;
        return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
    }

    [Theory]
    [MemberData(nameof(Failures))]
    public void A_failed_download_is_done_with_an_error_and_no_bytes(string fault,
        Func<HttpRequestMessage, HttpResponseMessage> answer)
    {
        WebFetch.UseTransport(new FakeTransport(answer));

        // Spaces become underscores to keep the address plain: "not found" asks for
        // ".../not_found".
        VertoWebAssetRequester request = Manager.DownloadWebResourceAsync("https://res.example/" + fault.Replace(' ', '_'))!;
        FramesUntilSettled(() => request.isDone);

        Assert.False(string.IsNullOrEmpty(request.error));
        Assert.Empty(request.bytes);
        Assert.Equal("", request.text);
        request.Dispose();
    }

    [Fact]
    public void A_download_from_the_update_folder_brings_its_bytes()
    {
        // The body begins with a byte order mark, which must be gone from the text that the
        // request gives back.
        var transport = new FakeTransport(_ => FakeTransport.Body("\uFEFF1.0.2|7|main"));
        WebFetch.UseTransport(transport);
        // The base address has to be set before the call, because the file name is appended to it
        // when the request is made.
        URLSetting.RES_DOWNLOAD_URL = "https://res.example/release/7/AssetBundles/";

        VertoWebAssetRequester request = Manager.DownloadAssetBundleAsync("app_version.bytes")!;
        FramesUntilSettled(() => request.isDone);

        Assert.Null(request.error);
        Assert.Equal("1.0.2|7|main", request.text);
        Assert.Equal(1f, request.progress);
        Assert.Equal("https://res.example/release/7/AssetBundles/app_version.bytes", Assert.Single(transport.Asked).ToString());
    }

    /// <summary>
    /// Each row breaks one rule: no address, a name that climbs out, a rooted name, and two schemes
    /// that are not web ones. The refusal is a null return and not a request with an error, so
    /// callers must check for it.
    /// </summary>
    [Theory]
    [InlineData("app_version.bytes", null)]
    [InlineData("../../admin/secret", "https://res.example/")]
    [InlineData("/etc/passwd", "https://res.example/")]
    [InlineData("app_version.bytes", "file:///etc/")]
    [InlineData("app_version.bytes", "ftp://res.example/")]
    public void A_download_without_a_web_address_or_with_a_name_that_leaves_the_folder_is_not_made(string file, string? url)
    {
        Assert.Null(Manager.DownloadAssetFileAsync(file, url));
    }

    [Fact]
    public void A_bundle_loader_reports_its_share_of_finished_and_running_reads()
    {
        var body = new HalfThenWait([1, 2, 3, 4]);
        WebFetch.UseTransport(new FakeTransport(_ =>
        {
            var content = new StreamContent(body);
            // Progress needs a known total: 2 bytes received of 4 declared is the 0.5 awaited
            // below. The stream stalls there, so the exact comparison cannot be overtaken by more
            // data.
            content.Headers.ContentLength = 4;
            content.Headers.ContentType = new MediaTypeHeaderValue("application/octet-stream");
            return new HttpResponseMessage(HttpStatusCode.OK) { Content = content };
        }));
        const string slow = "https://res.example/slow.assetbundle";
        VertoWebAssetRequester request = Manager.DownloadWebResourceAsync(slow)!;
        FramesUntilSettled(() => request.progress == 0.5f);

        // The loader covers two names, the slow bundle and one dependency nobody requested: (0.5 +
        // 1) / 2 = 0.75.
        AssetBundleAsyncLoader loader = AssetBundleAsyncLoader.Get(false, null);
        loader.Init(slow, ["unrequested.assetbundle"]);

        // Nothing finished yet: half of one read, and a name with no read counts as whole.
        Assert.Equal(0.75f, loader.progress);
        body.Release();
        FramesUntilSettled(() => request.isDone);
        Assert.Equal([1, 2, 3, 4], request.bytes);
    }

    [Fact]
    public void A_request_given_up_before_it_ends_frees_its_name_and_lets_cleanup_finish()
    {
        // The body is never released, so the request cannot end by itself and disposal alone has
        // to stop it.
        var body = new HalfThenWait([1, 2, 3, 4]);
        WebFetch.UseTransport(new FakeTransport(_ =>
            new HttpResponseMessage(HttpStatusCode.OK) { Content = new StreamContent(body) }));
        VertoWebAssetRequester request = Manager.DownloadWebResourceAsync("https://res.example/a")!;
        Frames(1);
        Assert.True(Manager.IsProsessRunning);

        request.Dispose();
        // The manager gets one frame to notice the disposal before its state is checked.
        Frames(1);

        Assert.False(Manager.IsProsessRunning);
        Assert.Null(Manager.GetAssetBundleAsyncCreater("https://res.example/a"));
    }

    [Theory]
    [InlineData(false, "updated")]
    [InlineData(true, "packaged")]
    public void A_file_of_the_bundle_folder_is_read_from_the_writable_copy_unless_the_packaged_one_is_asked_for(bool packagedOnly,
        string expected)
    {
        // Both folders hold the same name with different text, so the text that comes back tells
        // which copy was read.
        File.WriteAllText(Path.Combine(m_Shelf.PackagedBundles, "app_version.bytes"), "packaged");
        File.WriteAllText(Path.Combine(m_Shelf.PersistentBundles, "app_version.bytes"), "updated");

        VertoWebAssetRequester request = Manager.RequestAssetFileAsync("app_version.bytes", packagedOnly);
        FramesUntilSettled(() => request.isDone);

        Assert.Null(request.error);
        Assert.Equal(expected, request.text);
    }

    [Theory]
    [InlineData("missing.bytes")]
    [InlineData("../outside.bytes")]
    public void A_file_that_is_missing_or_outside_the_bundle_folder_fails_the_read(string name)
    {
        // This places a real file one level above the bundle folder, exactly where
        // "../outside.bytes" leads. The second case therefore fails because of its path and not
        // because nothing is there. Unlike a refused download, a refused read still returns a
        // request, which ends with an error.
        File.WriteAllText(Path.Combine(m_Shelf.Root, "packaged", "outside.bytes"), "outside");

        VertoWebAssetRequester request = Manager.RequestAssetFileAsync(name, streamingAssetsOnly: true);
        FramesUntilSettled(() => request.isDone);

        Assert.NotNull(request.error);
        Assert.Empty(request.bytes);
    }
}
