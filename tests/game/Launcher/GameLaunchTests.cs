/*
 * Runs the whole launch on a small package, from the version check to the Lua entry points. The
 * constructor packs Lua sources and a loading screen, writes the packaged version 1.10.0 and puts
 * a marker among the downloads; each launch test then adjusts the installed files, the package or
 * the server before Start. Start builds the scene, and frames run until HasStartedGame or an
 * expected error. The Lua code records what ran in a global table, which Launched reads back. Two
 * further tests read the launch texts and sample records without launching.
 */
using Kest;
using Quillmere.Tests.Game.Bundles;
using Quillmere.Tests.Game.Core;
using static Quillmere.Tests.Game.Launcher.OfferedFiles;

namespace Quillmere.Tests.Game.Launcher;

public sealed class GameLaunchTests : LauncherTest
{
    private const string Folder = "QuillmereRelease/Android/";
    private const string LuaBundle = "lua.assetbundle";
    /// <summary>
    /// A marker, not a real bundle: whether it is still there after a launch tells if the
    /// downloaded folder was wiped.
    /// </summary>
    private const string Downloaded = "downloaded.assetbundle";

    private readonly BundleShelf m_Shelf;
    private readonly ResourceServer m_Server = new();

    public GameLaunchTests()
    {
        // The shelf sets this run's data folders, so it is made once the run has begun.
        m_Shelf = new BundleShelf();
        m_Shelf.Bundle(LuaBundle, LuaSources("packaged"))
            .Template("ui/prefabs/uiloading/uiloading_template.assetbundle", "UI/Prefabs/UILoading/UILoading.template",
                LoadingScreen())
            .Seal();
        File.WriteAllText(Path.Combine(m_Shelf.PackagedBundles, "app_version.bytes"), "1.0.0|1.10.0|Store");
        // Hashes are taken after Seal, when the packaged files are complete.
        File.WriteAllText(Path.Combine(m_Shelf.PackagedBundles, "versions.bytes"),
            BundleList.Format(PackagedBundles().ToDictionary(b => b.Key, b => Hash(b.Value))));
        File.WriteAllText(Installed(Downloaded), "kept unless wiped");
        LaunchServer.ApplicationVersion = "1.0.0";
    }

    public override void Dispose()
    {
        base.Dispose();
        m_Server.Dispose();
        m_Shelf.Dispose();
    }

    private string Installed(string name) => Path.Combine(m_Shelf.PersistentBundles, name);

    /// <summary>
    /// Looks at the top folder alone, so the loading screen under ui/ is left out, and skips the
    /// .bytes files that hold the versions and the list. The manifest is included, which is why the
    /// update test removes it.
    /// </summary>
    private Dictionary<string, byte[]> PackagedBundles() => Directory.EnumerateFiles(m_Shelf.PackagedBundles)
        .Where(f => !f.EndsWith(".bytes", StringComparison.Ordinal))
        .ToDictionary(f => Path.GetFileName(f), File.ReadAllBytes);

    /// <summary>
    /// Main must run first: it creates the table that both Start functions write to. The build name
    /// distinguishes packaged Lua from updated Lua, and hotfix shows that the second entry point
    /// was called too.
    /// </summary>
    private static Dictionary<string, string> LuaSources(string build) => new()
    {
        ["Lua/Common/Main.lua.bytes"] = "launched = {}",
        ["Lua/Quorl/HotfixMain.lua.bytes"] = "HotfixMain = { Start = function() launched.hotfix = true end }",
        ["Lua/GameMain.lua.bytes"] = $"GameMain = {{ Start = function() launched.build = '{build}' end }}",
    };

    /// <summary>
    /// Parent is an index into Objects, so order matters: UILoading is 0, ContentRoot is 1, and the
    /// text and slider both hang from 1. This gives the paths ContentRoot/LoadingDesc and
    /// ContentRoot/SliderBar that the tests look up.
    /// </summary>
    private static ObjectTree LoadingScreen()
    {
        var tree = new ObjectTree();
        tree.Objects.Add(new ObjectNode { Name = "UILoading", Rect = true });
        tree.Objects.Add(new ObjectNode { Name = "ContentRoot", Rect = true, Parent = 0 });
        foreach ((string name, Type type) in new[] { ("LoadingDesc", typeof(Text)), ("SliderBar", typeof(Slider)) })
        {
            var node = new ObjectNode { Name = name, Rect = true, Parent = 1 };
            node.Components.Add(new ComponentNode { Type = type.FullName! });
            tree.Objects.Add(node);
        }
        return tree;
    }

    private (GameLaunch Launch, LaunchUIForm Form) Start()
    {
        var launcher = new SceneObject("Launcher");
        var layer = new SceneObject("TopLayer", rect: true);
        // Nested as Launcher, UIRoot, TopLayer, so that GameLaunch.LaunchLayerPath can be found
        // below the launcher; the loading screen is expected under that layer.
        layer.Transform.SetParent(new SceneObject("UIRoot", rect: true).Transform);
        layer.Transform.Parent!.SetParent(launcher.Transform);
        LaunchUIForm form = LaunchForm();
        // The form is assigned before the component is added, so it is in place when the component
        // first runs.
        var launch = new GameLaunch { mUiForm = form };
        launcher.AddComponent(launch);
        return (launch, form);
    }

    /// <summary>
    /// Null while there is no Lua environment, no launched table or no such key, so a launch that
    /// stopped early can be checked without an exception. A Lua true reads back as "True".
    /// </summary>
    private static string? Launched(string key) =>
        (QuorlManager.Instance.GetLuaEnv()?["launched"] as NLua.LuaTable)?[key]?.ToString();

    [Fact]
    public void A_first_start_records_the_packaged_versions_keeps_the_downloads_and_hands_the_game_to_lua()
    {
        (GameLaunch launch, LaunchUIForm form) = Start();
        // No version file is installed here, which makes this a first start: the packaged version
        // is written out.
        Until(() => launch.HasStartedGame);

        Assert.Equal("1.0.0|1.10.0|Store", File.ReadAllText(Installed("app_version.bytes")));
        Assert.Equal(("1.0.0", "1.10.0", "Store"),
            (VersionManager.Instance.appVersion, VersionManager.Instance.resVersion, VersionManager.Instance.channelName));
        Assert.True(File.Exists(Installed(Downloaded)));
        Assert.Equal(("packaged", "True"), (Launched("build"), Launched("hotfix")));
        Assert.False(form.SceneObject.ActiveSelf);
        Assert.Null(form.SceneObject.GetComponent<AssetbundleUpdater>());
        Assert.NotNull(launch.SceneObject.GetComponent<LuaTest>());

        SceneObject screen = UILauncher.Instance.UIGameObject!;
        Assert.Equal("UILoading", screen.Name);
        Assert.Same(launch.SceneObject.Transform.Find(GameLaunch.LaunchLayerPath), screen.Transform.Parent);
        SceneObject slider = screen.Transform.Find("ContentRoot/SliderBar")!.SceneObject;
        // The slider starts hidden; setting a value further down is what brings it up.
        Assert.False(slider.ActiveSelf);
        UILauncher.Instance.SetSatus("Loading");
        UILauncher.Instance.SetValue(0.5f, true);
        Assert.Equal("Loading", screen.Transform.Find("ContentRoot/LoadingDesc")!.SceneObject.GetComponent<Text>()!.Value);
        Assert.Equal((true, 0.5f), (slider.ActiveSelf, slider.GetComponent<Slider>()!.Value));
        UILauncher.Instance.HidLauncher();
        Assert.Equal((false, false), (screen.ActiveSelf, slider.ActiveSelf));
        // Frames run after Dispose before the screen is checked, as its destruction need not take
        // effect within the call.
        UILauncher.Instance.Dispose();
        Frames();
        Assert.False(screen.IsAlive);
    }

    [Fact]
    public void Without_the_loading_screen_the_launch_stops_before_lua_starts()
    {
        File.Delete(Path.Combine(m_Shelf.PackagedBundles, "ui/prefabs/uiloading/uiloading_template.assetbundle"));
        (GameLaunch launch, _) = Start();
        // The logged error marks the point where the launch gave up; the ten frames after it give
        // a launch that wrongly carried on the time to show itself.
        Until(() => Errors.Any(e => e.Message.Contains("LoadAssetAsync launchPrefab err : " + GameLaunch.launchPrefabPath,
            StringComparison.Ordinal)));
        Frames(10);

        Assert.False(launch.HasStartedGame);
        Assert.Null(Launched("build"));
    }

    [Fact]
    public void The_built_in_texts_reach_the_form_and_the_listed_language_and_configuration_assets_are_kept()
    {
        using var builtin = new TemporaryFolder();
        // The first entry, Elvish, has no PreloadData, so the title "Loaded" shows that the
        // English entry was chosen and not simply the first.
        builtin.Write("Resources/Locals.txt", """{"allLocals":[{"Name":"Elvish"},{"Name":"English","PreloadData":"Loaded"}]}""");
        // The listed name lacks the .assetbundle ending that the bundle itself has; the launch has
        // to match the two.
        builtin.Write("Resources/ExcelAbConfig.txt", """{"allLanguageAbs":["language/en"]}""");
        ContentLibrary.MountBuiltin(builtin.Path, loose: true);
        // The constructor has already sealed the shelf. Its manifest is removed so that sealing
        // again produces one that covers the two added bundles.
        File.Delete(Path.Combine(m_Shelf.PackagedBundles, BundleManifest.BundleName));
        m_Shelf.Bundle("language/en.assetbundle", new() { ["Language/en.txt"] = "hello" })
            .Bundle("bundlestorage/bundlestorageandroid_asset.assetbundle", new() { ["BundleStorage/Android/a.txt"] = "a" })
            .Seal();

        (GameLaunch launch, LaunchUIForm form) = Start();
        Until(() => launch.HasStartedGame);
        // The extra frames leave time for loads still running when the game starts.
        Frames(20);

        Assert.Equal("Loaded", form.Title);
        Assert.Equal("bundlestorage/bundlestorageandroid_asset.assetbundle", launch.ConfigBundleName);
        AssetBundleManager manager = AssetBundleManager.Instance;
        foreach ((string bundle, string asset) in new[]
        {
            ("language/en.assetbundle", "Language/en.txt"),
            ("bundlestorage/bundlestorageandroid_asset.assetbundle", "BundleStorage/Android/a.txt"),
        })
        {
            Assert.True(manager.IsAssetBundleResident(bundle), bundle);
            // A missing load item gives null, which differs from the tag, so this also fails if
            // the asset was not kept.
            Assert.Equal(ResourceTag.NOT_RELEASE_ALL_GAME, manager.GetLoadItem(asset)?.Tag);
        }
    }

    [Fact]
    public void The_built_in_data_service_reads_the_same_launch_texts()
    {
        using var builtin = new TemporaryFolder();
        builtin.Write("Resources/Locals.txt", """{"allLocals":[{"Name":"English","PreloadData":"Loaded"}]}""");
        ContentLibrary.MountBuiltin(builtin.Path, loose: true);
        BuiltinDataComponent data = new SceneObject("builtin").AddComponent<BuiltinDataComponent>();

        // Called directly, with no GameLaunch in the scene, so the texts come from the mounted
        // Resources folder by this service alone.
        data.InitLocalConfig();

        Assert.Equal("Loaded", data.Locals!.CurrentLocal.PreloadData);
        Assert.Equal("HotpatchConfig_Android_CN.json", data.GetResHotConfigName());
    }

    [Fact]
    public void The_sample_texts_and_configuration_read_back_as_launch_records()
    {
        LaunchLocal local = LaunchLocal.FromText(GameLaunch.GenerateLocal());
        // Korean is the last of the five entries, so a choice that fell back to the first would be
        // noticed. Its NetworkError is expected to equal the default wording.
        local.InitCurrentLocal("Korean");

        Assert.Equal(["ChineseSimplified", "ChineseTraditional", "English", "Japanese", "Korean"],
            local.allLocals.Select(l => l.Name));
        Assert.Equal(("Korean", new LaunchLocalItem().NetworkError), (local.CurrentLocal.Name, local.CurrentLocal.NetworkError));
        ResHotConfigData config = PlainJson.Read<ResHotConfigData>(GameLaunch.GetResConfig())!;
        Assert.Equal(["1.8.4|1.8.4", "1.8.4|1.8.4"], config.allConfig.Select(c => c.appVer + "|" + c.resVer));
    }

    [Theory]
    [InlineData("1.0.0|1.9.9|Old", true)]
    [InlineData("1.0.0|1.10.0|Old", false)]
    [InlineData("1.0.0|1.10.0.7|Old", false)]
    [InlineData("1.0.0|1.11.0|Old", false)]
    public void A_newer_package_wipes_the_downloaded_bundles_and_this_run_keeps_the_installed_channel(
        string installed, bool wiped)
    {
        File.WriteAllText(Installed("app_version.bytes"), installed);
        (GameLaunch launch, _) = Start();
        Until(() => launch.HasStartedGame);

        Assert.Equal(!wiped, File.Exists(Installed(Downloaded)));
        // After a wipe the file takes the package's channel, Store, while the running
        // VersionManager still holds the installed one, Old. Without a wipe the file stays as it
        // was, a fourth version part included.
        Assert.Equal(wiped ? "1.0.0|1.10.0|Store" : installed, File.ReadAllText(Installed("app_version.bytes")));
        Assert.Equal(wiped ? "1.10.0" : installed.Split('|')[1], VersionManager.Instance.resVersion);
        Assert.Equal("Old", VersionManager.Instance.channelName);
        Assert.Equal("packaged", Launched("build"));
    }

    /// <summary>
    /// The rows are an empty file, one with two fields instead of three, and one whose application
    /// version is not a number.
    /// </summary>
    [Theory]
    [InlineData("")]
    [InlineData("1.2|Old")]
    [InlineData("abc|1.0.0|Old")]
    public void A_damaged_installed_version_file_is_written_again_from_the_package(string installed)
    {
        File.WriteAllText(Installed("app_version.bytes"), installed);
        (GameLaunch launch, _) = Start();
        Until(() => launch.HasStartedGame);

        Assert.Equal("1.0.0|1.10.0|Store", File.ReadAllText(Installed("app_version.bytes")));
        // Damage is not treated as an older version: the file is replaced but the downloads stay.
        Assert.True(File.Exists(Installed(Downloaded)));
    }

    [Fact]
    public void An_update_is_fetched_and_installed_before_the_game_starts_on_the_new_lua()
    {
        string release = Folder + "1.10.1/AssetBundles/";
        Dictionary<string, byte[]> offered = PackagedBundles();
        // The packaged manifest describes the old Lua bundle, so it is dropped and a new one is
        // built once the updated bundle is in.
        offered.Remove(BundleManifest.BundleName);
        string file = Path.GetTempFileName();
        // The temporary file serves just to obtain the bundle's bytes, and is deleted once they
        // are read.
        BundleShelf.WriteBundle(file, LuaBundle, LuaSources("updated"));
        offered[LuaBundle] = File.ReadAllBytes(file);
        File.Delete(file);
        offered[BundleManifest.BundleName] = ManifestBundle(offered);
        foreach ((string name, byte[] bytes) in offered)
            m_Server.Serve(release + name, bytes);
        // Made after the manifest was added to offered, so the list covers the manifest as well.
        m_Server.Serve(release + "versions.bytes", ServerList(offered));
        // The resource version here must match the 1.10.1 in the release path, since the launch
        // builds its download addresses from it.
        m_Server.Serve(Folder + "HotpatchConfig_Android_CN.json", """{"allConfig":[{"appVer":"1.0.0","resVer":"1.10.1"}]}""");
        LaunchServer.RES_ROOT_URL = m_Server.Root;

        (GameLaunch launch, _) = Start();
        Until(() => launch.HasStartedGame);

        // The package still holds the old Lua, so "updated" shows that the downloaded bundle was
        // installed before Lua started and was preferred over the packaged one.
        Assert.Equal("updated", Launched("build"));
        Assert.Equal(offered[LuaBundle], File.ReadAllBytes(Installed(LuaBundle)));
        Assert.Equal("1.0.0|1.10.1|Store", File.ReadAllText(Installed("app_version.bytes")));
        Assert.Equal("1.10.1", VersionManager.Instance.resVersion);
    }
}
