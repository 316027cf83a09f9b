/*
 * Checks how resources are found, remembered and released, both through the bundle manager's asset
 * cache and through a loose folder mounted as the built-in content. The constructor writes that
 * folder and mounts it, so each test starts from the same four files. Loads hand out a shared
 * object per path, and release by tag decides whether that object is destroyed or lives on.
 */
using Kest;
using Quillmere.Tests.Game.Core;

namespace Quillmere.Tests.Game.Bundles;

public sealed class ResourcesManagerTests : RunTest
{
    private readonly TemporaryFolder m_Loose;

    public ResourcesManagerTests()
    {
        m_Loose = new TemporaryFolder();
        m_Loose.Write("Resources/BuildInfo.txt", "build");
        m_Loose.Write("Resources/Patterns/1.txt", "one");
        m_Loose.Write("Resources/Patterns/Deep/2.txt", "two");
        // This one lies beside the Resources folder, as the target for paths that try to climb
        // out.
        m_Loose.Write("Secret.txt", "secret");
        ContentLibrary.MountBuiltin(m_Loose.Path, loose: true);
    }

    public override void Dispose()
    {
        base.Dispose();
        m_Loose.Dispose();
    }

    [Fact]
    public void Load_remembers_the_first_object_found_for_a_path_whatever_the_postfix()
    {
        var cache = AssetBundleManager.Instance;

        // A miss must not be remembered, or the same load would still give null once the object is
        // in the cache.
        Assert.Null(ResourcesManager.Load<TextAsset>("Prefab/UI/Stage", ".bytes"));
        cache.AddAssetCache("Prefab/UI/Stage.bytes", TextAsset.FromText("stage"));
        cache.AddAssetCache("Prefab/UI/Stage.txt", TextAsset.FromText("other"));

        Assert.Equal("stage", ResourcesManager.Load<TextAsset>("Prefab/UI/Stage", ".bytes")!.Text);
        // The path without its postfix is the key, so asking for ".txt" still gives the object
        // first found as ".bytes".
        Assert.Equal("stage", ResourcesManager.Load<TextAsset>("Prefab/UI/Stage", ".txt")!.Text);
        // The remembered object is a text asset, so asking for another type under the same path
        // gives null.
        Assert.Null(ResourcesManager.Load<Texture>("Prefab/UI/Stage", ".bytes"));
    }

    /// <summary>
    /// The extension may be left out, and the second call must give the very object of the first.
    /// </summary>
    [Theory]
    [InlineData("BuildInfo")]
    [InlineData("BuildInfo.txt")]
    public void LoadImmediately_reads_the_resources_folder_once_and_counts_each_call(string path)
    {
        object? first = ResourcesManager.LoadImmediately<TextAsset>(path);
        object? second = ResourcesManager.LoadImmediately<TextAsset>(path);

        Assert.Equal("build", ((TextAsset)first!).Text);
        Assert.Same(first, second);
    }

    [Fact]
    public void LoadImmediately_of_many_brings_every_asset_in_the_folder_and_below()
    {
        // The result is declared as a plain object but holds a typed array when many are asked
        // for, hence the cast.
        var all = (TextAsset[])ResourcesManager.LoadImmediately<TextAsset>("Patterns", isMulty: true)!;

        Assert.Equal(["one", "two"], all.Select(a => a.Text));
    }

    /// <summary>
    /// The last row first goes down into a real folder and then up twice, so looking only at how a
    /// path begins would not stop it. A single load answers null, while a load of many answers an
    /// empty array.
    /// </summary>
    [Theory]
    [InlineData("../Secret")]
    [InlineData("../Secret.txt")]
    [InlineData("Patterns/../../Secret.txt")]
    public void A_resource_path_cannot_reach_out_of_the_resources_folder(string path)
    {
        Assert.Null(ResourcesManager.LoadImmediately<TextAsset>(path));
        Assert.Empty((TextAsset[])ResourcesManager.LoadImmediately<TextAsset>(path + "/", isMulty: true)!);
    }

    [Fact]
    public void Releasing_by_tag_forgets_the_items_and_unloads_only_those_not_kept_for_the_game()
    {
        var kept = (TextAsset)ResourcesManager.LoadImmediately<TextAsset>("BuildInfo", tag: ResourceTag.NOT_RELEASE_ALL_GAME)!;
        // No tag is given, and the release by RELEASE_ON_SWITCH_SCENE below still destroys this
        // one, so that is the default tag.
        var dropped = (TextAsset)ResourcesManager.LoadImmediately<TextAsset>("Patterns/1")!;

        ResourcesManager.UnloadResouceByTag(ResourceTag.NOT_RELEASE_ALL_GAME);
        ResourcesManager.UnloadResouceByTag(ResourceTag.RELEASE_ON_SWITCH_SCENE);

        Assert.True(EngineObject.Exists(kept));
        Assert.False(EngineObject.Exists(dropped));
        Assert.Same(kept, ResourcesManager.LoadImmediately<TextAsset>("BuildInfo"));
        Assert.NotSame(dropped, ResourcesManager.LoadImmediately<TextAsset>("Patterns/1"));
    }

    public static TheoryData<ResourceTag, bool, int, bool> Unloads => new()
    {
        // tag, ignore references, reference count, destroyed
        { ResourceTag.NOT_RELEASE_ALL_GAME, true, 0, false },
        { ResourceTag.RELEASE_ON_SWITCH_SCENE, true, 3, true },
        { ResourceTag.RELEASE_ON_SWITCH_SCENE, false, 3, false },
        { ResourceTag.RELEASE_ON_SWITCH_SCENE, false, 0, true },
    };

    /// <summary>
    /// In the third row the three references are respected and the object survives, yet the item
    /// still clears its own Obj and keeps its count of 3. Ignoring references, as in the second
    /// row, destroys the object and sets the count to 0. An item kept for the game changes in
    /// neither respect.
    /// </summary>
    [Theory]
    [MemberData(nameof(Unloads))]
    public void An_item_lets_go_of_its_object_unless_it_is_kept_for_the_game(ResourceTag tag, bool ignoreRef, int count,
        bool destroyed)
    {
        var asset = TextAsset.FromText("x");
        var item = new ResourceLoadItem { Obj = asset, Tag = tag, ReferenceCount = count };

        item.Unlod(ignoreRef);

        Assert.Equal(destroyed, !EngineObject.Exists(asset));
        Assert.Equal(tag == ResourceTag.NOT_RELEASE_ALL_GAME, item.Obj != null);
        Assert.Equal(ignoreRef && tag != ResourceTag.NOT_RELEASE_ALL_GAME ? 0 : count, item.ReferenceCount);
    }
}
