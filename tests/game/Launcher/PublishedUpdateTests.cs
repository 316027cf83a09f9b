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
        foreach (string file in Directory.EnumerateFiles(packaged, "*", SearchOption.AllDirectories))
        {
            string copy = Path.Combine(changed, Path.GetRelativePath(packaged, file));
            Directory.CreateDirectory(Path.GetDirectoryName(copy)!);
            File.Copy(file, copy);
        }
        string lua = Path.Combine(AppContext.BaseDirectory, "Content");
        Dictionary<string, string> sources = Directory.EnumerateFiles(Path.Combine(lua, "Lua"), "*.lua.bytes", SearchOption.AllDirectories)
            .ToDictionary(f => Path.GetRelativePath(lua, f).Replace('\\', '/'), File.ReadAllText);
        sources["Lua/GameMain.lua.bytes"] = sources["Lua/GameMain.lua.bytes"].Replace("return GameMain",
            "GameMain.Edition = 'autumn'\nreturn GameMain", StringComparison.Ordinal);
        string luaBundle = Path.Combine(changed, "lua.assetbundle");
        BundleShelf.WriteBundle(luaBundle, "lua.assetbundle", sources);
        m_ChangedLua = File.ReadAllBytes(luaBundle);
        RewriteManifest(changed);
        ReleaseFiles.Publish(changed, m_Folder["site"], "1.0.0", 1, "1.0.1");
        m_Server.ServeFolder(m_Folder["site"]);
    }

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
        string[] fetched = [.. m_Server.Asked.Where(p => p.StartsWith("/downloadFile/" + Release, StringComparison.Ordinal))
            .Select(p => p[("/downloadFile/" + Release).Length..])];
        Assert.Equal(list, fetched[0]);
        Assert.Equivalent(new[] { "lua.assetbundle", "AssetBundles" }, fetched[1..], strict: true);
        string installed = Path.Combine(player, "AssetBundles");
        Assert.Equal(m_ChangedLua, File.ReadAllBytes(Path.Combine(installed, "lua.assetbundle")));
        Assert.Equal("1.0.0|1.0.1|Desktop", File.ReadAllText(Path.Combine(installed, "app_version.bytes")));
        Assert.False(Directory.Exists(Path.Combine(player, "Temp")));
    }

    /// <summary>Gives the manifest the changed bundles' hashes, as a build of the changed sources would.</summary>
    private static void RewriteManifest(string folder)
    {
        string file = Path.Combine(folder, BundleManifest.BundleName);
        BundleManifest manifest;
        using (AssetBundle bundle = AssetBundle.Open(file))
            manifest = BundleManifest.FromJson(bundle.ReadBytes(BundleManifest.AssetName));
        var bundles = manifest.Bundles.Select(b => File.ReadAllBytes(Path.Combine(folder, b.Name)) is var bytes
            ? b with { Hash = BundleList.HashOf(bytes), Size = bytes.Length }
            : b);
        var item = new BundleWriter.Item(new BundleEntry { Path = BundleManifest.AssetName, Kind = "text", Entry = BundleManifest.AssetName },
            new BundleManifest(bundles).ToJson());
        File.WriteAllBytes(file, BundleWriter.Write(BundleManifest.BundleName, [item], []));
    }
}
