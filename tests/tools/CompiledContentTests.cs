/*
 * Compiles the sample sources and loads the result through the game's own content library, to
 * prove that both sides agree on the format. Each test builds into its own workspace, mounts the
 * bundles or the loose files, and inspects what comes out. A game run is begun before the samples
 * are written and lasts for the whole test. The last test compares two builds byte for byte and
 * checks when a rebuild is skipped.
 */
using Quillmere.AssetCompiler.Build;

namespace Quillmere.Tests.Tools;

public sealed class CompiledContentTests : IDisposable
{
    private readonly Workspace m_Work = new();
    private readonly GameRun m_Run = GameRun.Begin(new RunOptions());

    public CompiledContentTests() => Samples.WriteTo(m_Work);

    public void Dispose()
    {
        // The run ends before the workspace that its content was mounted from is disposed.
        m_Run.Dispose();
        m_Work.Dispose();
    }

    [Fact]
    public void A_compiled_template_builds_with_every_member_set_and_its_calls_bound()
    {
        Assert.Empty(m_Work.Build().Errors);
        ContentLibrary library = ContentLibrary.MountBundles(m_Work.Bundles);

        Template form = library.Load<Template>("Assets/AssetsPackage/UI/UIForms/MenuForm.template")!;
        SceneObject menu = form.Instantiate();

        MenuProbe probe = menu.GetComponent<MenuProbe>()!;
        Transform content = menu.Transform.Find("Content")!;
        // Same, not Equal, shows that a reference in the template resolves to the object inside
        // this instance.
        Assert.Same(content.Find("LevelItem")!.SceneObject, probe.Template);
        Assert.False(probe.Template!.ActiveSelf);
        Assert.Same(content, probe.m_Content);
        Assert.Equal(new Vector2(0, 10), probe.m_Content!.AnchoredPosition);
        Assert.Equal((80f, 40f, new Vector4(8, 6, 8, 6)), (probe.m_Icon!.Size.X, probe.m_Icon.Size.Y, probe.m_Icon.Border));
        Assert.Equal((3, 1.5f, ProbeMode.Busy, new Vector3(1, 2, 3)), (probe.m_Count, probe.m_Speed, probe.m_Mode,
            probe.m_Offset));
        // The alpha is written as 128 / 255 because colours come from whole byte steps, and 0.5
        // would not match exactly.
        Assert.Equal(new Color(1, 0, 0, 128 / 255f), probe.m_Tint);
        Assert.Equal(["a", "b"], probe.m_Names);
        Assert.Equal((4, "deep"), (probe.m_Settings!.Level, probe.m_Settings.Label));
        // The var pattern matches any value, so it merely names the circle for the tuple and the
        // default branch is not reached. Single and IsType check that the list holds one shape of
        // the right concrete type.
        Assert.Equal((2f, 9), Assert.IsType<ProbeCircle>(Assert.Single(probe.m_Shapes)) is var c ? (c.Size, c.Sides) : default);
        Assert.Equal(Layers.NameToLayer("UI"), menu.Layer);
        Assert.Equal("Settings", menu.Transform.Find("Settings/Label")!.SceneObject.GetComponent<ProbeLabel>()!.Text);
        Assert.Equal(new Vector2(200, 80), menu.Transform.Find("Settings")!.SceneObject.RectTransform!.SizeDelta);

        // One click must run the bound calls on this instance's probe, leaving Cleared at 1 and
        // Chosen at 7.
        menu.Transform.Find("Clear")!.SceneObject.GetComponent<Button>()!.OnClick.Invoke();
        Assert.Equal((1, 7), (probe.Cleared, probe.Chosen));
    }

    [Fact]
    public void A_compiled_scene_loads_its_objects_with_references_between_them()
    {
        m_Work.Build();
        ContentLibrary library = ContentLibrary.MountBundles(m_Work.Bundles);

        Scene scene = library.Load<SceneAsset>("Assets/AssetsPackage/Scenes/Menu.scene")!.Load();

        // Single also fails when two roots share the name, so it checks that the object was loaded
        // once.
        SceneObject camera = scene.Roots.Single(r => r.Name == "Main Camera");
        Assert.Equal(("MainCamera", new Vector3(0, 1, -10)), (camera.Tag, camera.Transform.LocalPosition));
        // The two objects are separate roots, so this reference crosses from one tree to another
        // within the loaded scene.
        Assert.Same(camera, scene.Roots.Single(r => r.Name == "Menu").GetComponent<MenuProbe>()!.Template);
    }

    [Fact]
    public void Bundles_follow_the_folder_rule_and_name_what_they_need()
    {
        m_Work.Build();
        ContentLibrary library = ContentLibrary.MountBundles(m_Work.Bundles);

        // Bundle names are lower case. A form goes into a bundle named after its folder, while a
        // language table gets one of its own, with the dot before its extension turned into an
        // underscore.
        Assert.Equal("ui/uiforms.assetbundle", library.BundleOf("Assets/AssetsPackage/UI/UIForms/MenuForm.template"));
        Assert.Equal("exceldata/languagesplit_french_bytes.assetbundle",
            library.BundleOf("Assets/AssetsPackage/ExcelData/LanguageSplit_French.bytes"));
        Assert.Equal("lua.assetbundle", library.BundleOf("Assets/AssetsPackage/Lua/Main.lua"));
        // A nested template is expanded where it is used, so only the picture is needed from elsewhere.
        Assert.Equal(["ui/art.assetbundle"], library.Manifest!.DirectDependencies("ui/uiforms.assetbundle"));
        ManifestBundle art = library.Manifest["ui/art.assetbundle"]!;
        byte[] bytes = File.ReadAllBytes(Path.Combine(m_Work.Bundles, "ui", "art.assetbundle"));
        // The manifest's hash is the first 32 hex digits, or 16 bytes, of the SHA-256 of the
        // bundle file as it lies on disk.
        Assert.Equal(Convert.ToHexStringLower(System.Security.Cryptography.SHA256.HashData(bytes))[..32], art.Hash);
    }

    /// <summary>
    /// The picture's border is checked because it has to arrive through a reference from the form
    /// to another asset, here without bundles.
    /// </summary>
    [Fact]
    public void The_loose_layout_serves_the_same_content()
    {
        m_Work.Build();
        ContentLibrary library = ContentLibrary.MountLoose(m_Work.Loose);

        SceneObject menu = library.Load<Template>("Assets/AssetsPackage/UI/UIForms/MenuForm.template")!.Instantiate();

        Assert.Equal(new Vector4(8, 6, 8, 6), menu.GetComponent<MenuProbe>()!.m_Icon!.Border);
    }

    [Fact]
    public void Two_builds_give_identical_bytes_and_an_unchanged_build_does_no_work()
    {
        // The second build goes to a different folder, so an output path written into a file would
        // show up as a difference.
        string other = Path.Combine(m_Work.Root, "again");
        Assert.Empty(m_Work.Build().Errors);
        Assert.Empty(m_Work.Build(other).Errors);

        string[] files = Files(m_Work.Output);
        // The lists of names are compared first; the byte comparison then opens each file under
        // both folders.
        Assert.Equal(files, Files(other));
        Assert.All(files, f => Assert.Equal(File.ReadAllBytes(Path.Combine(m_Work.Output, f)),
            File.ReadAllBytes(Path.Combine(other, f))));

        // Nothing has changed since the first build into this output, so it is up to date. Editing
        // one script must end that, and the new text must reach the loose files.
        Assert.True(m_Work.Build().UpToDate);
        m_Work.Write("Lua/Main.lua", "return 2\n");
        BuildResult changed = m_Work.Build();
        Assert.False(changed.UpToDate);
        Assert.Equal("return 2\n", File.ReadAllText(Path.Combine(m_Work.Loose, "Lua", "Main.lua")));
    }

    /// <summary>
    /// Paths are made relative so that two output folders can be compared, and sorted because the
    /// order from GetFiles is not guaranteed.
    /// </summary>
    private static string[] Files(string folder) => Directory.GetFiles(folder, "*", SearchOption.AllDirectories)
        .Select(f => Path.GetRelativePath(folder, f)).Order(StringComparer.Ordinal).ToArray();
}
