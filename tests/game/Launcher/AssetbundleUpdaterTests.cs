/*
 * Runs the bundle updater against a local server and real folders. The constructor installs
 * version 1.0.0 on disk and serves 1.0.1; a test may then spoil the served content or the disk,
 * and Start attaches an updater to a launch form and frames run until it finishes. One test
 * follows a whole update through to the installed files. The other takes one fault at a time and
 * checks that the old content and version survive. VersionManager, LaunchServer and WebFetch hold
 * shared settings, so these are set before the updater starts.
 */
using System.Net;
using System.Net.Sockets;
using Kest;
using Quillmere.Tests.Game.Bundles;
using static Quillmere.Tests.Game.Launcher.OfferedFiles;

namespace Quillmere.Tests.Game.Launcher;

public sealed class AssetbundleUpdaterTests : LauncherTest
{
    private const string Folder = "QuillmereRelease/Android/";
    private const string Release = Folder + "1.0.1/AssetBundles/";

    private readonly BundleShelf m_Shelf;
    private readonly ResourceServer m_Server = new();
    /// <summary>
    /// What is on disk before an update, and so what must still be there, byte for byte, after a
    /// failed one.
    /// </summary>
    private readonly Dictionary<string, byte[]> m_Installed = [];
    private readonly Dictionary<string, byte[]> m_Offered = [];

    public AssetbundleUpdaterTests()
    {
        // The shelf sets this run's data folders, so it is made once the run has begun.
        m_Shelf = new BundleShelf();
        m_Shelf.Bundle("ui/forms.assetbundle", new() { ["UI/Forms/Menu.txt"] = "menu" }).Seal();
        // level0 has the same bytes on both sides, so an update has seven bundles to fetch, level1
        // to level7, besides the manifest.
        for (int i = 0; i < 8; i++)
        {
            string name = $"level{i}.assetbundle";
            m_Installed[name] = Bundle(name, "old");
            m_Offered[name] = i == 0 ? m_Installed[name] : Bundle(name, "new" + i);
            File.WriteAllBytes(Path.Combine(m_Shelf.PersistentBundles, name), m_Installed[name]);
        }
        File.WriteAllText(Installed("versions.bytes"), BundleList.Format(m_Installed.ToDictionary(b => b.Key, b => Hash(b.Value))));
        File.WriteAllText(Installed("app_version.bytes"), "1.0.0|1.0.0|Store");
        VersionManager.Instance.appVersion = "1.0.0";
        VersionManager.Instance.resVersion = "1.0.0";
        VersionManager.Instance.channelName = "Store";
        LaunchServer.RES_ROOT_URL = m_Server.Root;
        LaunchServer.ApplicationVersion = "1.0.0";
        // The 0.9.0 row carries the higher resource version: choosing by highest number instead of
        // by application version would lead to 9.9.9, for which nothing is served.
        m_Server.Serve(Folder + "HotpatchConfig_Android_CN.json",
            """{"allConfig":[{"appVer":"0.9.0","resVer":"9.9.9"},{"appVer":"1.0.0","resVer":"1.0.1"}]}""");
        // Built before the manifest joins m_Offered, so it is not among its own entries; the
        // server's list is built afterwards and does include it.
        byte[] manifest = ManifestBundle(m_Offered);
        m_Offered[BundleManifest.BundleName] = manifest;
        foreach ((string name, byte[] bytes) in m_Offered)
            m_Server.Serve(Release + name, bytes);
        m_Server.Serve(Release + "versions.bytes", ServerList(m_Offered));
    }

    public override void Dispose()
    {
        // The base class goes first, while the server and the shelf are still there.
        base.Dispose();
        m_Server.Dispose();
        m_Shelf.Dispose();
    }

    private string Installed(string name) => Path.Combine(m_Shelf.PersistentBundles, name);

    private (AssetbundleUpdater Updater, LaunchUIForm Form) Start()
    {
        LaunchUIForm form = LaunchForm();
        AssetbundleUpdater updater = form.SceneObject.AddComponent<AssetbundleUpdater>();
        // Null text leaves the default wording, the same that a new LaunchLocalItem holds; the
        // failure test compares the dialog with it.
        updater.Init(LaunchLocal.FromText(null), form);
        return (updater, form);
    }

    [Fact]
    public void An_update_fetches_only_the_changed_bundles_a_few_at_a_time_and_installs_them_with_the_new_versions()
    {
        (AssetbundleUpdater updater, _) = Start();
        Until(() => updater.IsFinished);

        Assert.True(updater.HasUpdated);
        string[] fetched = [.. m_Server.Asked.Where(p => p.StartsWith("/downloadFile/" + Release, StringComparison.Ordinal))
            .Select(p => p[("/downloadFile/" + Release).Length..])];
        // The list must be asked for first, since it tells which bundles changed. The rest may
        // come in any order, but the strict comparison refuses extras, repeats and the unchanged
        // level0.
        Assert.Equal("versions.bytes", fetched[0]);
        Assert.Equivalent(Enumerable.Range(1, 7).Select(i => $"level{i}.assetbundle").Append(BundleManifest.BundleName),
            fetched[1..], strict: true);
        Assert.InRange(m_Server.MostAtOnce, 1, AssetbundleUpdater.MAX_DOWNLOAD_NUM);
        // Includes level0, which was not fetched and must still be in place.
        foreach ((string name, byte[] bytes) in m_Offered)
            Assert.Equal(bytes, File.ReadAllBytes(Installed(name)));
        Assert.Equal("1.0.0|1.0.1|Store", File.ReadAllText(Installed("app_version.bytes")));
        // Installed rows keep two fields, whereas the served rows have a third, the size.
        Assert.All(File.ReadAllLines(Installed("versions.bytes")), line => Assert.Equal(2, line.Split('|').Length));
        Assert.False(Directory.Exists(StagedInstall.StagingFolder));
        Assert.Equal("1.0.1", VersionManager.Instance.resVersion);
    }

    public enum Fault
    {
        Refused, Missing, ServerError, Stall, CutShort, Endless, WrongBytes, OverSize, MalformedJson, MalformedList,
        ManifestDisagrees, Escape, DiskRefuses,
    }

    [Theory]
    [InlineData(Fault.Refused)]
    [InlineData(Fault.Missing)]
    [InlineData(Fault.ServerError)]
    [InlineData(Fault.Stall)]
    [InlineData(Fault.CutShort)]
    [InlineData(Fault.Endless)]
    [InlineData(Fault.WrongBytes)]
    [InlineData(Fault.OverSize)]
    [InlineData(Fault.MalformedJson)]
    [InlineData(Fault.MalformedList)]
    [InlineData(Fault.ManifestDisagrees)]
    [InlineData(Fault.Escape)]
    [InlineData(Fault.DiskRefuses)]
    public void A_failed_update_reports_its_error_and_leaves_the_installed_content_whole(Fault fault)
    {
        byte[] changed = m_Offered["level3.assetbundle"];
        switch (fault)
        {
            case Fault.Refused:
                // Port 0 lets the system pick a free port; once the listener has stopped, nothing
                // listens there and the connection is refused.
                var closed = new TcpListener(IPAddress.Loopback, 0);
                closed.Start();
                LaunchServer.RES_ROOT_URL = $"http://127.0.0.1:{((IPEndPoint)closed.LocalEndpoint).Port}/downloadFile/";
                closed.Stop();
                break;
            case Fault.Missing:
                m_Server.Serve(Release + "level3.assetbundle", [], status: 404);
                break;
            case Fault.ServerError:
                m_Server.Serve(Folder + "HotpatchConfig_Android_CN.json", [], status: 500);
                break;
            case Fault.Stall:
                // Lowered so that the stalled body is given up after 0.3 seconds and the test
                // stays short.
                WebFetch.StallLimit = TimeSpan.FromMilliseconds(300);
                m_Server.ServeStalled(Release + "level3.assetbundle");
                break;
            case Fault.MalformedJson:
                // The text breaks off inside a string, so it cannot be parsed as JSON.
                m_Server.Serve(Folder + "HotpatchConfig_Android_CN.json", """{"allConfig":[{"appVer":"1.0.0","resVer":""");
                break;
            case Fault.DiskRefuses:
                // Where the downloads are to be staged, the disk holds a file that no write can pass.
                Directory.CreateDirectory(Path.GetDirectoryName(StagedInstall.StagingFolder)!);
                File.WriteAllText(StagedInstall.StagingFolder, "");
                break;
            case Fault.CutShort:
                m_Server.Serve(Release + "level3.assetbundle", changed, cutShort: true);
                break;
            case Fault.Endless:
                m_Server.ServeEndless(Release + "level3.assetbundle");
                break;
            case Fault.WrongBytes:
                // A well-formed bundle, but level4's, so its bytes do not match the hash listed
                // for level3.
                m_Server.Serve(Release + "level3.assetbundle", m_Offered["level4.assetbundle"]);
                break;
            case Fault.OverSize:
                m_Server.Serve(Release + "level3.assetbundle", [.. changed, .. new byte[2048]]);
                // The listed hash is that of the lengthened body, so the hash agrees while the
                // listed size, 1, does not. The old size is pushed onto a following row that
                // starts with x.
                m_Server.Serve(Release + "versions.bytes", ServerList(m_Offered).Replace(
                    $"level3.assetbundle|{Hash(changed)}|", $"level3.assetbundle|{Hash([.. changed, .. new byte[2048]])}|1\r\nx|"));
                break;
            case Fault.MalformedList:
                // The other rows stay valid: one row with an unreadable hash and size has to fail
                // the update.
                m_Server.Serve(Release + "versions.bytes", ServerList(m_Offered) + "level9.assetbundle|abc|many\n");
                break;
            case Fault.ManifestDisagrees:
                // The new manifest leaves out level3. Storing it in m_Offered within the call lets
                // the list below carry its right hash, so the list and the manifest differ over
                // level3 alone.
                m_Server.Serve(Release + BundleManifest.BundleName, m_Offered[BundleManifest.BundleName] = ManifestBundle(
                    m_Offered.Where(b => b.Key != "level3.assetbundle" && b.Key != BundleManifest.BundleName)
                        .ToDictionary(b => b.Key, b => b.Value)));
                m_Server.Serve(Release + "versions.bytes", ServerList(m_Offered));
                break;
            case Fault.Escape:
                // The name climbs two folders up from the bundles; the check for "escaped" under
                // the shelf's root shows that nothing was written there.
                m_Server.Serve(Release + "versions.bytes", ServerList(m_Offered) + $"../../escaped|{Hash(changed)}|1\n");
                break;
        }
        (AssetbundleUpdater updater, LaunchUIForm form) = Start();

        // A failure either ends the updater by itself or stops at a dialog that waits for an
        // answer. Waiting for IsFinished alone would hang in the second case, so the dialog is
        // cancelled first.
        Until(() => updater.IsFinished || form.lauchDialog!.IsShown);
        if (!updater.IsFinished)
        {
            Assert.Equal(form.lauchDialog!.bodyInfoText, new LaunchLocalItem().NetworkError);
            form.lauchDialog.OnClickCancleBtnCallBack();
            Until(() => updater.IsFinished);
        }

        Assert.False(updater.HasUpdated);
        Assert.Contains(Errors, e => e.Message.Length > 0);
        foreach ((string name, byte[] bytes) in m_Installed)
            Assert.Equal(bytes, File.ReadAllBytes(Installed(name)));
        Assert.Equal("1.0.0|1.0.0|Store", File.ReadAllText(Installed("app_version.bytes")));
        // No manifest was installed at the start, so one here would be a leftover of the failed
        // update.
        Assert.False(File.Exists(Installed(BundleManifest.BundleName)));
        Assert.False(File.Exists(Path.Combine(m_Shelf.Root, "escaped")));
        Assert.False(File.Exists(Path.Combine(StagedInstall.StagingFolder, BuildUtils.AppVersionFileName)));
        Assert.Equal("1.0.0", VersionManager.Instance.resVersion);
        // A body is cut off once it passes its listed size, not at the largest size any download may have.
        Assert.InRange(m_Server.EndlessBytesSent, 0, 32L << 20);
    }
}
