/*
 * Exercises the asset bundle manager from reading its manifest and asset map to loading, caching,
 * reference counting and unloading. The first class writes small bundles to a BundleShelf, seals
 * it, runs Initialize and then steps frames until loaders or callbacks report. Bundles that others
 * depend on become resident and stay loaded at a count of zero, while transient ones go once their
 * loads are done; loaded assets live on in a separate cache. The second class runs the same path
 * on the compiled bundles and builds a form from them.
 */
using System.Collections;
using Kest;

namespace Quillmere.Tests.Game.Bundles;

public sealed class AssetBundleManagerTests : RunTest
{
    /// <summary>
    /// The folders of bundles for one test; a test fills them and calls Seal before the manager is
    /// initialised.
    /// </summary>
    private readonly BundleShelf m_Shelf;

    public AssetBundleManagerTests()
    {
        m_Shelf = new BundleShelf();
    }

    private static AssetBundleManager Manager => AssetBundleManager.Instance;

    /// <summary>
    /// The run is ended before the shelf, so the bundle folders outlast the manager's work on them.
    /// </summary>
    public override void Dispose()
    {
        base.Dispose();
        m_Shelf.Dispose();
    }

    /// <summary>
    /// Runs a manager coroutine such as Initialize or Cleanup by stepping frames until its routine
    /// is done, so the lines after the call see the finished state.
    /// </summary>
    private void RunToEnd(IEnumerator steps)
    {
        Routine routine = Manager.StartRoutine(steps);
        FramesUntil(() => routine.IsDone);
    }

    /// <summary>Bundle "ui/forms.assetbundle" needs "ui/art.assetbundle"; "tables.assetbundle" stands alone.</summary>
    private void ShelveThree()
    {
        // The third argument names what a bundle depends on. That one link makes ui/art resident
        // and leaves the other two bundles transient.
        m_Shelf.Bundle("ui/art.assetbundle", new() { ["UI/Art/frame.txt"] = "frame" })
            .Bundle("ui/forms.assetbundle", new() { ["UI/Forms/Menu.txt"] = "menu", ["UI/Forms/About.txt"] = "about" },
                "ui/art.assetbundle")
            .Bundle("tables.assetbundle", new() { ["Tables/Levels.bytes"] = "levels" })
            .Seal();
        RunToEnd(Manager.Initialize());
    }

    /// <summary>
    /// Loads a mapped asset and returns the loader, still undisposed, with the items that its
    /// callback received. An unmapped path gives no loader and no callback, so it cannot be loaded
    /// through here.
    /// </summary>
    private (AssetAsyncLoader Loader, List<ResourceLoadItem?> Served) Load(string path)
    {
        var served = new List<ResourceLoadItem?>();
        var loader = (AssetAsyncLoader)Manager.LoadAssetAsync(path, typeof(TextAsset), false, served.Add)!;
        // Waits for the callback and not for isDone, because a cached asset has a finished loader
        // a frame before it is served.
        FramesUntil(() => served.Count > 0);
        return (loader, served);
    }

    [Fact]
    public void Initialising_reads_the_map_and_makes_the_bundles_that_others_need_resident()
    {
        ShelveThree();

        Assert.True(Manager.IsAssetBundleResident("ui/art.assetbundle"));
        Assert.False(Manager.IsAssetBundleResident("ui/forms.assetbundle"));
        Assert.False(Manager.IsAssetBundleResident("tables.assetbundle"));
        Assert.Equal(["UI/Forms/Menu.txt", "UI/Forms/About.txt"], Manager.GetAllAssetNames("ui/forms.assetbundle"));
        // Only the three shelved bundles count. The manifest and the asset map come in bundles
        // too, but those are unloaded once they have been read.
        Assert.Equal(3, Manager.curManifest!.Length);
        Assert.False(Manager.IsAssetBundleLoaded(BundleManifest.BundleName));
        Assert.False(Manager.IsAssetBundleLoaded("assetsmap_bytes.assetbundle"));
    }

    [Fact]
    public void A_loaded_asset_stays_cached_while_its_transient_bundle_goes_and_its_resident_dependency_stays()
    {
        ShelveThree();

        (AssetAsyncLoader loader, List<ResourceLoadItem?> served) = Load("UI/Forms/Menu.txt");

        Assert.Equal("menu", ((TextAsset)loader.asset!).Text);
        ResourceLoadItem item = Assert.Single(served)!;
        Assert.Same(loader.asset, item.Obj);
        // A first load leaves the item with two references; a later load of the same path adds two
        // more.
        Assert.Equal(2, item.ReferenceCount);
        // Only Menu was asked for, but its bundle's other asset was cached along with it.
        Assert.True(Manager.IsAssetLoaded("UI/Forms/About.txt"));
        Assert.False(Manager.IsAssetBundleLoaded("ui/forms.assetbundle"));
        Assert.True(Manager.IsAssetBundleLoaded("ui/art.assetbundle"));
        // The dependency is loaded at a count of zero, which only its residency allows; the
        // transient bundle at zero is gone.
        Assert.Equal(0, Manager.GetReferenceCount("ui/art.assetbundle"));
        Assert.Equal(0, Manager.GetReferenceCount("ui/forms.assetbundle"));
        Assert.False(Manager.IsProsessRunning);

        loader.Dispose();
        // Nothing refers to the resident bundle any more, so an explicit request may unload it. It
        // keeps its resident mark afterwards, as that is separate from being loaded.
        Assert.True(Manager.UnloadUnusedAssetBundle("ui/art.assetbundle", false, true));
        Assert.False(Manager.IsAssetBundleLoaded("ui/art.assetbundle"));
        Assert.True(Manager.IsAssetBundleResident("ui/art.assetbundle"));
        Assert.Empty(Errors);
    }

    [Fact]
    public void An_asset_already_cached_is_served_at_the_next_pump_with_two_more_references()
    {
        ShelveThree();
        // Fills the cache. Disposing the loader does not take back the two references of this
        // load, as the count of 4 below shows.
        Load("Tables/Levels.bytes").Loader.Dispose();

        var served = new List<ResourceLoadItem?>();
        BaseAssetAsyncLoader again = Manager.LoadAssetAsync("Tables/Levels.bytes", typeof(TextAsset), false, served.Add)!;

        // The loader is done at once, but the callback waits for the next frame, so a caller is
        // not called back from inside its own request.
        Assert.True(again.isDone);
        Assert.Empty(served);
        Frames(1);
        // Two references from the first load and two from this one.
        Assert.Equal(4, Assert.Single(served)!.ReferenceCount);
        // The cache answered, so the bundle did not have to be loaded again.
        Assert.False(Manager.IsAssetBundleLoaded("tables.assetbundle"));
    }

    [Fact]
    public void Two_loads_of_one_bundle_in_a_frame_share_its_read_and_the_bundle_goes_when_both_are_done()
    {
        ShelveThree();

        BaseAssetBundleAsyncLoader first = Manager.LoadAssetBundleAsync("ui/forms.assetbundle", typeof(TextAsset));
        // Taken between the two requests, to show that the second joins the read already under way
        // and does not start another.
        BaseAssetRequester? read = Manager.GetAssetBundleAsyncCreater("ui/forms.assetbundle");
        BaseAssetBundleAsyncLoader second = Manager.LoadAssetBundleAsync("ui/forms.assetbundle", typeof(TextAsset));

        Assert.NotNull(read);
        Assert.Same(read, Manager.GetAssetBundleAsyncCreater("ui/forms.assetbundle"));
        // One more than the two loads while the read is under way, so the bundle cannot go before
        // both have finished with it.
        Assert.Equal(3, Manager.GetReferenceCount("ui/forms.assetbundle"));
        // Finished loaders are not enough: the manager's own work must end too before the bundle
        // is expected to be gone.
        FramesUntil(() => first.isDone && second.isDone && !Manager.IsProsessRunning);
        Assert.False(Manager.IsAssetBundleLoaded("ui/forms.assetbundle"));
        // Each load holds the dependency once; only the unload of the bundle with its dependencies gives one back.
        Assert.True(Manager.IsAssetBundleLoaded("ui/art.assetbundle"));
        // Two loads add 2 and the single unload takes 1 back, which leaves 1.
        Assert.Equal(1, Manager.GetReferenceCount("ui/art.assetbundle"));
        first.Dispose();
        second.Dispose();
    }

    [Fact]
    public void No_more_than_five_reads_run_at_once_and_the_rest_wait_their_turn()
    {
        // Seven bundles with one asset each, so that no two loads can share a read.
        for (int i = 0; i < 7; i++)
        {
            string text = i.ToString(System.Globalization.CultureInfo.InvariantCulture);
            m_Shelf.Bundle($"b{i}.assetbundle", new() { [$"B/{i}.txt"] = text });
        }
        m_Shelf.Seal();
        RunToEnd(Manager.Initialize());

        List<BaseAssetAsyncLoader> loaders =
            [.. Enumerable.Range(0, 7).Select(i => Manager.LoadAssetAsync($"B/{i}.txt", typeof(TextAsset))!)];
        Frames(1);
        // After one frame five of the seven reads run and two wait.
        Assert.Equal(5, Manager.RunningRequesterCount);
        int most = 0;
        FramesUntil(() =>
        {
            // The condition also samples the running count as frames pass, so a later burst above
            // five would be caught and not only the first one.
            most = System.Math.Max(most, Manager.RunningRequesterCount);
            return loaders.All(l => l.isDone);
        });

        Assert.Equal(5, most);
        // The assets are matched to their requests, so waiting in the queue must not mix up the
        // results.
        Assert.Equal(["0", "1", "2", "3", "4", "5", "6"], loaders.Select(l => ((TextAsset)l.asset!).Text));
    }

    [Fact]
    public void An_unmapped_path_gives_no_loader_and_an_error()
    {
        ShelveThree();

        // The refusal comes at once as a null loader, with the path in the error, and no frame has
        // to pass.
        Assert.Null(Manager.LoadAssetAsync("UI/Forms/Missing.txt"));
        Assert.Contains(Errors, e => e.Message.Contains("No assetbundle at asset path :UI/Forms/Missing.txt",
            StringComparison.Ordinal));
    }

    [Theory]
    [InlineData("missing")]
    [InlineData("damaged")]
    [InlineData("escaping")]
    [InlineData("rooted")]
    public void A_bundle_that_cannot_be_read_is_served_as_an_empty_item_with_an_error(string fault)
    {
        // A valid bundle beside the bundle folder must never be reached through a name that climbs out of it.
        string outside = Path.Combine(m_Shelf.Root, "packaged", "outside.assetbundle");
        // The file is valid and does exist, so the two climbing names can fail only because the
        // name is refused, not because nothing is there.
        BundleShelf.WriteBundle(outside, "outside.assetbundle", new() { ["Secret.txt"] = "secret" });
        // Both "escaping" and "rooted" point to that outside file, one by a relative path and one
        // by its full path. The other two faults use a plain name.
        string name = fault switch
        {
            "escaping" => "../outside.assetbundle",
            "rooted" => outside,
            _ => "broken.assetbundle",
        };
        // The "missing" case writes no file at all, so the map names a bundle that does not exist.
        if (fault == "damaged")
            File.WriteAllText(Path.Combine(m_Shelf.PackagedBundles, name), "not a zip");
        // Puts the name into the asset map without making a bundle, so the request passes the
        // lookup and fails only at the read.
        m_Shelf.MapLine(name, "Secret.txt").Seal();
        RunToEnd(Manager.Initialize());

        (AssetAsyncLoader loader, List<ResourceLoadItem?> served) = Load("Secret.txt");

        Assert.Null(loader.asset);
        // The callback still comes, with an item that holds no object, so a caller that waits for
        // it is not left hanging.
        Assert.Null(Assert.Single(served)!.Obj);
        Assert.False(Manager.IsAssetBundleLoaded(name));
        Assert.NotEmpty(Errors);
    }

    [Fact]
    public void A_bundle_in_the_writable_folder_wins_over_the_packaged_one()
    {
        m_Shelf.Bundle("tables.assetbundle", new() { ["Tables/Levels.bytes"] = "packaged" }).Seal();
        // Written under the same name after the packaged shelf is sealed; the differing text shows
        // which of the two files was read.
        BundleShelf.WriteBundle(Path.Combine(m_Shelf.PersistentBundles, "tables.assetbundle"), "tables.assetbundle",
            new() { ["Tables/Levels.bytes"] = "updated" });
        RunToEnd(Manager.Initialize());

        Assert.Equal("updated", ((TextAsset)Load("Tables/Levels.bytes").Loader.asset!).Text);
    }

    [Theory]
    [InlineData("no manifest bundle")]
    [InlineData("no manifest asset")]
    [InlineData("damaged manifest")]
    public void Without_a_readable_manifest_nothing_is_resident_and_a_bundle_loads_alone(string fault)
    {
        // Initialises once with a good manifest, so the asset map is in place and only the
        // manifest is spoilt afterwards.
        ShelveThree();
        string manifestFile = Path.Combine(m_Shelf.PackagedBundles, BundleManifest.BundleName);
        File.Delete(manifestFile);
        if (fault == "no manifest asset")
            BundleShelf.WriteBundle(manifestFile, BundleManifest.BundleName, new() { ["Other.txt"] = "x" });
        if (fault == "damaged manifest")
            File.WriteAllText(manifestFile, "{");
        // Cleanup must come before the second Initialize, or the residency learnt from the good
        // manifest would remain.
        RunToEnd(Manager.Cleanup());
        RunToEnd(Manager.Initialize());

        // The manifest is an empty object and not null, so lookups in it go on working and find no
        // bundles.
        Assert.Equal(0, Manager.curManifest!.Length);
        Assert.False(Manager.IsAssetBundleResident("ui/art.assetbundle"));
        // The asset map still leads from the path to its bundle, so the load succeeds. Without a
        // manifest the dependency is unknown, and ui/art stays unloaded.
        Assert.Equal("menu", ((TextAsset)Load("UI/Forms/Menu.txt").Loader.asset!).Text);
        Assert.False(Manager.IsAssetBundleLoaded("ui/art.assetbundle"));
    }

    [Fact]
    public void Cleanup_waits_for_running_work_then_forgets_every_bundle_count_and_residency()
    {
        ShelveThree();
        // Marked by hand, since no other bundle depends on it; Cleanup has to forget this mark as
        // well as those from the manifest.
        Manager.SetAssetBundleResident("tables.assetbundle", true);
        BaseAssetBundleAsyncLoader loader = Manager.LoadAssetBundleAsync("tables.assetbundle", typeof(TextAsset));
        // One frame puts the load under way before Cleanup starts.
        Frames(1);
        RunToEnd(Manager.Cleanup());

        // The loader finished during Cleanup, so the work was waited for and not dropped.
        Assert.True(loader.isDone);
        Assert.False(Manager.IsAssetLoaded("Tables/Levels.bytes"));
        Assert.False(Manager.IsAssetBundleLoaded("tables.assetbundle"));
        Assert.False(Manager.IsAssetBundleLoaded("ui/art.assetbundle"));
        Assert.Equal(0, Manager.GetReferenceCount("tables.assetbundle"));
        Assert.False(Manager.IsAssetBundleResident("ui/art.assetbundle"));
        loader.Dispose();
    }

    [Fact]
    public void The_launcher_keeps_a_resident_bundles_assets_for_the_game_after_unloading_it()
    {
        ShelveThree();
        // Without the mark this bundle would go when its load is done, and there would be nothing
        // left to unload below.
        Manager.SetAssetBundleResident("tables.assetbundle", true);
        BaseAssetBundleAsyncLoader loader = Manager.LoadAssetBundleAsync("tables.assetbundle", typeof(TextAsset));
        FramesUntil(() => loader.isDone);
        loader.Dispose();
        // The tag belongs to each asset and not to the bundle, so it goes on protecting them after
        // the bundle is unloaded.
        foreach (string asset in Manager.GetAllAssetNames("tables.assetbundle"))
            Manager.SetAssetTag(asset, ResourceTag.NOT_RELEASE_ALL_GAME);

        Assert.True(Manager.UnloadUnusedAssetBundle("tables.assetbundle", false, true));
        // Releases assets by another tag, so the ones tagged above must stay in the cache.
        Manager.UnloadResouceByTag(ResourceTag.RELEASE_ON_SWITCH_SCENE);

        Assert.False(Manager.IsAssetBundleLoaded("tables.assetbundle"));
        Assert.Equal("levels", ((TextAsset)Manager.GetAssetCache("Tables/Levels.bytes")!).Text);
    }

    [Fact]
    public void A_bundle_loader_with_everything_loaded_finishes_at_its_first_update_and_fills_the_cache_again()
    {
        ShelveThree();
        Load("UI/Art/frame.txt").Loader.Dispose();
        // Empties only the asset cache; the resident bundle stays loaded, so its assets can be
        // taken again without a read.
        Manager.ClearAssetsCache();

        // This loader is made and stepped by hand, outside the manager's requests, so the test
        // decides when its first update happens.
        AssetBundleAsyncLoader loader = AssetBundleAsyncLoader.Get(false, typeof(TextAsset));
        loader.Init("ui/art.assetbundle", []);
        // Init alone does not finish the loader, even with nothing to wait for; the assets are put
        // into the cache by Update.
        Assert.False(loader.isDone);
        loader.Update();

        Assert.True(loader.isDone);
        Assert.Equal("frame", ((TextAsset)Manager.GetAssetCache("UI/Art/frame.txt")!).Text);
        loader.Dispose();
    }

    [Fact]
    public void Unloading_resident_bundles_repeats_until_none_is_left_unused()
    {
        ShelveThree();
        // Leaves ui/art loaded at a count of zero, while ui/forms has already gone.
        Load("UI/Forms/Menu.txt").Loader.Dispose();
        // An entry with no references that was not made resident breaks the rule for bundles at
        // zero, which is what the error below reports.
        Manager.AddAssetBundleCache("loose.assetbundle", null);

        Assert.Equal(2, Manager.UnloadAllUnusedResidentAssetBundles(false, true));
        Assert.False(Manager.IsAssetBundleLoaded("ui/art.assetbundle"));
        Assert.Contains(Errors, e => e.Message.Contains("Only resident abs can exist with ref count 0 !!!",
            StringComparison.Ordinal));
    }
}

/// <summary>
/// Runs the manager on the bundles beside the test program instead of a shelf, to show that a real
/// form and its pictures load together.
/// </summary>
public sealed class CompiledBundleTests : RunTest
{
    [Fact]
    public void The_compiled_bundles_serve_a_form_and_the_pictures_it_draws()
    {
        using var persistent = new Quillmere.Tests.Game.Core.TemporaryFolder();
        // The folders must be set before Initialize reads from them. The writable one is new and
        // empty, so the bundles come from the program's folder.
        AssetBundleUtility.SetDataFolders(AppContext.BaseDirectory, persistent.Path);
        // The types must be registered before a template that names them is instantiated.
        GameBoot.RegisterTypes();
        AssetBundleManager manager = AssetBundleManager.Instance;
        Routine initialise = manager.StartRoutine(manager.Initialize());
        FramesUntil(() => initialise.IsDone);

        BaseAssetAsyncLoader form = manager.LoadAssetAsync("UI/UIForms/MenuForm.template", typeof(Template))!;
        BaseAssetAsyncLoader card = manager.LoadAssetAsync("UI/Art/card.png", typeof(Sprite))!;
        // The form and the picture are requested together and may finish in either order, so both
        // are awaited.
        FramesUntil(() => form.isDone && card.isDone);

        Assert.True(manager.IsAssetBundleResident("ui/art.assetbundle"));
        Assert.IsType<Sprite>(card.asset);
        SceneObject menu = Assert.IsType<Template>(form.asset).Instantiate();
        Assert.Equal("MenuForm", menu.Name);
        // The form's pictures come from its resident dependency, sliced ones with their borders.
        List<Image> images = menu.GetComponentsInChildren<Image>(includeInactive: true);
        Assert.Contains(images, i => i.Sprite?.Name == "gear");
        // A nonzero border must survive the way through the bundle, or a sliced picture would be
        // stretched as a whole.
        Assert.Contains(images, i => i.Sprite is { Name: "pill", Border: var border } && border != Vector4.Zero);
        Assert.Empty(Errors);
    }
}
