/*
 * Publishes a changed copy of the game's bundles as version 1.0.1 and plays the game against a
 * server that offers it. The constructor prepares everything for each test case: copy the bundles,
 * rebuild the Lua one, correct the manifest, publish, then serve the result. One test checks that
 * both start paths fetch only what changed; the other replaces a single answer with a faulty one
 * and checks that nothing is installed. The bundles, the site and the player's data share one
 * temporary folder.
 */
using Kest;
using Quillmere.AssetCompiler.Bundles;
using Quillmere.AssetCompiler.Publish;
using Quillmere.Framework.Resource;
using Quillmere.Playtest;
using Quillmere.Tests.Game.Bundles;
using Quillmere.Tests.Game.Core;

namespace Quillmere.Tests.Game.Launcher;

/// <summary>
/// The game's own bundles with a changed Lua entry, published as the next resource version and served by a loopback
/// web server; the real game, started on either path, fetches what changed and plays the new content.
/// </summary>
public sealed class PublishedUpdateTests : IDisposable
{
    private const string Release = "QuillmereRelease/Android/1.0.1/AssetBundles/";
    private readonly TemporaryFolder m_Folder = new();
    private readonly ResourceServer m_Server = new();
    private readonly byte[] m_ChangedLua;

    public PublishedUpdateTests()
    {
        string packaged = Path.Combine(AppContext.BaseDirectory, "AssetBundles");
        string changed = m_Folder["bundles"];
        // Works on a copy, because the packaged bundles are what the game under test starts from
        // and must stay as they were.
        foreach (string file in Directory.EnumerateFiles(packaged, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(changed, Path.GetRelativePath(packaged, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        string lua = Path.Combine(AppContext.BaseDirectory, "Content");
        // Keys are paths relative to Content with forward slashes, such as Lua/GameMain.lua.bytes,
        // so the lookup below also works where the system separates with backslashes.
        Dictionary<string, string> sources = Directory.EnumerateFiles(Path.Combine(lua, "Lua"), "*.lua.bytes", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(lua, f).Replace('\\', '/'), File.ReadAllText);
        // The new field has to go in before the return, since a Lua chunk can run nothing after
        // it.
        sources["Lua/GameMain.lua.bytes"] = sources["Lua/GameMain.lua.bytes"].Replace("return GameMain",
            "GameMain.Edition = 'autumn'\nreturn GameMain", StringComparison.Ordinal);
        string luaBundle = Path.Combine(changed, "lua.assetbundle");
        BundleShelf.WriteBundle(luaBundle, "lua.assetbundle", sources);
        m_ChangedLua = File.ReadAllBytes(luaBundle);
        // Hashes are read from the files on disk, so this comes after the Lua bundle is rewritten
        // and before Publish. Otherwise the manifest would still carry the old Lua hash.
        RewriteManifest(changed);
        ReleaseFiles.Publish(changed, m_Folder["site"], "1.0.0", 1, "1.0.1");
        m_Server.ServeFolder(m_Folder["site"]);
    }

    /// <summary>
    /// The Refused case has disposed of the server by the time this runs, so the server must bear a
    /// second Dispose.
    /// </summary>
    public void Dispose()
    {
        m_Server.Dispose();
        m_Folder.Dispose();
    }

    [Theory]
    [InlineData(true, ResourceMode.Package, "versions.bytes")]
    [InlineData(false, ResourceMode.Updatable, "versions.bytes.gz")]
    public void A_published_release_is_fetched_only_where_it_changed_and_played_on_either_path(bool launcher, ResourceMode mode,
        string list)
    {
        string player = m_Folder["player"] + Path.DirectorySeparatorChar;
        PlaytestResult result = Playtest.Playtest.Run(new PlaytestOptions
        {
            Launcher = launcher,
            Resources = mode,
            Server = m_Server.Root,
            DataDir = player,
            Seed = 3,
        });

        Assert.Empty(result.ErrorLines);
        Assert.Null(result.Failure);
        // Keeps requests under the release folder and cuts them to file names. The version.json
        // request lies outside that folder and drops out, which leaves the list as the first
        // entry.
        string[] fetched = [.. m_Server.Asked.Where(p => p.StartsWith("/downloadFile/" + Release, StringComparison.Ordinal))
            .Select(p => p[("/downloadFile/" + Release).Length..])];
        Assert.Equal(list, fetched[0]);
        // Order is free here, but strict allows no extra fetch: only the Lua bundle and the
        // manifest that names its new hash differ from the package.
        Assert.Equivalent(new[] { "lua.assetbundle", "AssetBundles" }, fetched[1..], strict: true);
        string installed = Path.Combine(player, "AssetBundles");
        Assert.Equal(m_ChangedLua, File.ReadAllBytes(Path.Combine(installed, "lua.assetbundle")));
        Assert.Equal("1.0.0|1.0.1|Desktop", File.ReadAllText(Path.Combine(installed, "app_version.bytes")));
        Assert.False(Directory.Exists(Path.Combine(player, "Temp")));
    }

    /// <summary>
    /// The faults follow the order of an update. The first four break the version check, WrongList
    /// breaks the file list, and the last two break the download of the Lua bundle.
    /// </summary>
    public enum Fault { Refused, Missing, ServerError, MalformedJson, WrongList, WrongBytes, CutShort }

    [Theory]
    [InlineData(Fault.Refused, "The version check failed")]
    [InlineData(Fault.Missing, "The version check failed")]
    [InlineData(Fault.ServerError, "The version check failed")]
    [InlineData(Fault.MalformedJson, "The version check failed")]
    [InlineData(Fault.WrongList, "The version list could not be read")]
    [InlineData(Fault.WrongBytes, "Error when downloading file : lua.assetbundle")]
    [InlineData(Fault.CutShort, "Error when downloading file : lua.assetbundle")]
    public void A_failed_framework_update_is_told_to_the_player_and_keeps_the_installed_content(Fault fault, string logged)
    {
        // Read before the switch, because the Refused case disposes of the server that this
        // address comes from.
        string root = m_Server.Root;
        string version = $"QuillmereRelease/{ProcedureCheckVersion.PlatformFolder()}/version.json";
        switch (fault)
        {
            case Fault.Refused:
                m_Server.Dispose();
                break;
            case Fault.Missing:
                // Serve overwrites the entry for a path, so each fault takes the place of one
                // published file while the rest stay good.
                m_Server.Serve(version, [], status: 404);
                break;
            case Fault.ServerError:
                m_Server.Serve(version, [], status: 500);
                break;
            case Fault.MalformedJson:
                m_Server.Serve(version, "{\"InternalResourceVersion\": ");
                break;
            case Fault.WrongList:
                // Sends the bytes of the plain list under the name of the compressed one, so the
                // download succeeds and the reading fails.
                m_Server.Serve(Release + "versions.bytes.gz", File.ReadAllBytes(m_Folder["site/" + Release + "versions.bytes"]));
                break;
            case Fault.WrongBytes:
                // A whole, well-formed bundle arrives, but not the one listed, so the fault shows
                // only when the bytes are checked against the list.
                m_Server.Serve(Release + "lua.assetbundle", File.ReadAllBytes(m_Folder["site/" + Release + "scenes.assetbundle"]));
                break;
            case Fault.CutShort:
                // The right bytes arrive, but the header promises 100 more before the connection
                // closes.
                m_Server.Serve(Release + "lua.assetbundle", m_ChangedLua, cutShort: true);
                break;
        }
        string player = m_Folder["player"] + Path.DirectorySeparatorChar;

        PlaytestResult result = Playtest.Playtest.Run(new PlaytestOptions
        {
            Resources = ResourceMode.Updatable,
            Server = root,
            DataDir = player,
            Seed = 3,
        });

        Assert.False(result.Finished);
        Assert.Contains(result.ErrorLines, line => line.StartsWith(logged, StringComparison.Ordinal));
        // The player is told, in words with their line breaks, and may try again.
        Assert.StartsWith("the start stopped: " + "The game's new content could not be fetched.", result.Failure);
        Assert.DoesNotContain("\\n", result.Failure);
        // Without a version file the next start does not take a partial download for an installed
        // release.
        Assert.False(File.Exists(Path.Combine(player, "AssetBundles", "app_version.bytes")));
        Assert.False(File.Exists(Path.Combine(player, "AssetBundles", "lua.assetbundle")));
    }

    /// <summary>Gives the manifest the changed bundles' hashes, as a build of the changed sources would.</summary>
    private static void RewriteManifest(string folder)
    {
        string file = Path.Combine(folder, BundleManifest.BundleName);
        BundleManifest manifest;
        // The bundle is closed at the end of this block, before the same file is overwritten
        // below.
        using (AssetBundle bundle = AssetBundle.Open(file))
            manifest = BundleManifest.FromJson(bundle.ReadBytes(BundleManifest.AssetName));
        // The "is var" pattern matches any value and serves to name the bytes, so that hash and
        // size come from one read. The query runs while the new manifest is being built, which is
        // before the file is written.
        var bundles = manifest.Bundles.Select(b => File.ReadAllBytes(Path.Combine(folder, b.Name)) is var bytes
            ? b with { Hash = BundleList.HashOf(bytes), Size = bytes.Length }
            : b);
        var item = new BundleWriter.Item(new BundleEntry { Path = BundleManifest.AssetName, Kind = "text", Entry = BundleManifest.AssetName },
            new BundleManifest(bundles).ToJson());
        File.WriteAllBytes(file, BundleWriter.Write(BundleManifest.BundleName, [item], []));
    }
}
