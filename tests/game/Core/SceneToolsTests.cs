/*
 * Checks scene, camera, device, image and path helpers in GameUtility, BrakUtils and ViewTools
 * against small scenes built inside each test. Child builds the hierarchies, and the order of its
 * calls is the sibling order that the lookup tests depend on. Device and ContentLibrary are
 * static, so the tests that touch them set or mount what they need before reading a result.
 */
using Kest;

namespace Quillmere.Tests.Game.Core;

public sealed class SceneToolsTests : FreshRun
{
    private static SceneObject Child(SceneObject parent, string name)
    {
        var child = new SceneObject(name);
        child.Transform.SetParent(parent.Transform);
        return child;
    }

    [Fact]
    public void A_child_is_found_by_name_depth_first_in_child_order()
    {
        var root = new SceneObject("Shelf");
        // Two objects share the name Cup, one nested under Row and one directly under the root. A
        // breadth-first search would meet the direct child first, so getting the nested one proves
        // depth comes first.
        SceneObject first = Child(Child(root, "Row"), "Cup");
        Child(root, "Cup");

        Assert.Same(first.Transform, GameUtility.FindChildRecursion(root.Transform, "Cup"));
        // The root's own name gives null because the search covers descendants only.
        Assert.Null(GameUtility.FindChildRecursion(root.Transform, "Shelf"));
        Assert.Null(GameUtility.FindChildRecursion(root.Transform, "Jug"));
    }

    [Fact]
    public void Collecting_a_hierarchy_by_name_keeps_the_object_visited_last()
    {
        var root = new SceneObject("Shelf");
        SceneObject row = Child(root, "Row");
        Child(row, "Cup");
        SceneObject later = Child(root, "Cup");

        Dictionary<string, SceneObject> byName = BrakUtils.CollectAllGameObjects(root);

        // The second Cup replaces the value under an existing key, so four objects leave three
        // keys.
        Assert.Equal(["Shelf", "Row", "Cup"], byName.Keys);
        Assert.Same(later, byName["Cup"]);
        Assert.Equal(byName, ViewTools.CollectAllGameObjects(root));
    }

    [Fact]
    public void Removing_children_destroys_each_of_them_and_keeps_the_parent()
    {
        var root = new SceneObject("Shelf");
        SceneObject[] children = [Child(root, "A"), Child(root, "B"), Child(root, "C")];

        BrakUtils.RemoveChildren(root.Transform);

        Assert.All(children, c => Assert.False(c.IsAlive));
        Assert.True(root.IsAlive);
    }

    /// <summary>
    /// Layer 35 hits the same bit as layer 3, because an int shift uses only the low five bits of
    /// its count: 35 &amp; 31 = 3, and 1 &lt;&lt; 3 = 0b1000.
    /// </summary>
    [Theory]
    [InlineData(3, 0b1000)]
    [InlineData(35, 0b1000)]
    [InlineData(0, 0b1)]
    public void A_camera_layer_is_hidden_and_shown_by_its_bit(int layer, int bit)
    {
        Camera camera = new SceneObject("Eye").AddComponent<Camera>();
        // Bit 8 stands for another visible layer and must survive both calls.
        camera.CullingMask = 0b1_0000_0000 | bit;

        BrakUtils.SetCameraHideLayer(camera, layer);
        Assert.Equal(0b1_0000_0000, camera.CullingMask);
        BrakUtils.SetCameraShowLayer(camera, layer);
        Assert.Equal(0b1_0000_0000 | bit, camera.CullingMask);
        // A null camera is accepted and ignored; the test fails if this throws.
        BrakUtils.SetCameraHideLayer(null, layer);
    }

    /// <summary>
    /// Seven inches is inclusive, and a diagonal of 0 also counts as a tablet.
    /// </summary>
    [Theory]
    [InlineData(6.9f, false)]
    [InlineData(7f, true)]
    [InlineData(0f, true)]
    public void A_screen_of_seven_inches_or_more_is_a_tablet(float inches, bool pad)
    {
        Device.ScreenDiagonalInches = inches;

        Assert.Equal(pad, BrakUtils.CheckCurrDeviceIsPad());
    }

    [Fact]
    public void The_desktop_reports_its_network_and_keeps_its_screen_on_when_asked()
    {
        Assert.Equal(NetworkReachability.ViaLocalAreaNetwork, GameUtility.GetInternet());
        Assert.False(Device.KeepScreenOn);

        GameUtility.NeverSleep();

        Assert.True(Device.KeepScreenOn);
        Assert.Equal(1468.6f / 96f, Device.ScreenDiagonalInches, 0.01f);
    }

    /// <summary>
    /// The second row exceeds the height limit of 267, so both sides scale by 267 / 400 = 0.6675,
    /// giving 100 * 0.6675 = 66.75 and keeping the proportions.
    /// </summary>
    [Theory]
    [InlineData(100f, 200f, 100f, 200f)]
    [InlineData(100f, 400f, 66.75f, 267f)]
    public void An_image_takes_its_sprite_size_shrunk_to_the_height_limit(float w, float h, float width, float height)
    {
        Image image = new SceneObject("Icon", rect: true).AddComponent<Image>();
        image.Sprite = new Sprite(new Texture((int)w, (int)h));

        BrakUtils.setImageSize(image);

        Assert.Equal(new Vector2(width, height), image.RectTransform!.SizeDelta);
    }

    [Fact]
    public void A_file_in_the_loose_content_folder_gets_its_package_path()
    {
        using var folder = new TemporaryFolder();
        // Before a folder is mounted there is no root to measure against, so the same path that
        // resolves below gives null here.
        Assert.Null(GameUtility.FullPathToAssetPath(folder["Prefabs/Cup.template"]));
        ContentLibrary.MountLoose(folder.Path);

        Assert.Equal("Assets/AssetsPackage/Prefabs/Cup.template",
            GameUtility.FullPathToAssetPath(folder["Prefabs/Cup.template"]));
        Assert.Equal("Assets/AssetsPackage/Prefabs/Cup.template",
            GameUtility.FullPathToAssetPath(folder.Path + "\\Prefabs\\Cup.template"));
        Assert.Null(GameUtility.FullPathToAssetPath(Path.GetTempPath() + "elsewhere/Cup.template"));
    }
}
