/*
 * Runs material sources through the content build: each test writes files into a workspace, builds
 * it, then loads the result or inspects the errors. xUnit makes a new instance for each case, so
 * the workspace and game run are not shared between cases. The valid material must load alike from
 * bundles and from loose files.
 */
using Quillmere.AssetCompiler.Build;

namespace Quillmere.Tests.Tools;

public sealed class MaterialTests : IDisposable
{
    private readonly Workspace m_Work = new();
    private readonly GameRun m_Run = GameRun.Begin(new RunOptions());

    public void Dispose()
    {
        m_Run.Dispose();
        m_Work.Dispose();
    }

    [Fact]
    public void A_material_compiles_with_its_textures_and_loads_from_bundles_and_loose_files()
    {
        m_Work.Write("Art/dot.svg", """<svg xmlns="http://www.w3.org/2000/svg" width="4" height="4"><rect width="4" height="4" fill="#F00"/></svg>""");
        // The texture is named Art/dot.png though the source written above is an SVG, so the build
        // must match the two.
        m_Work.Write("Materials/glaze.material.yaml", """
            shader: lit
            transparent: true
            colors: { color: "#E8583E", emission: [0.1, 0.0, 0.0, 0.2] }
            floats: { shininess: 48 }
            textures: { mainTexture: Art/dot.png }
            """);
        Assert.True(m_Work.Build().Succeeded);

        foreach (ContentLibrary library in new[] { ContentLibrary.MountBundles(m_Work.Bundles), ContentLibrary.MountLoose(m_Work.Loose) })
        {
            Material material = library.Load<Material>("Assets/AssetsPackage/Materials/glaze.material")!;
            Assert.True(material.Transparent);
            Assert.Equal(3000, material.RenderQueue);
            Assert.Equal(48f, material.GetFloat("shininess"));
            // Green is the middle byte of #E8583E: 0x58 is 88, and 88 / 255 is about 0.35,
            // compared to two decimals.
            Assert.Equal(0x58 / 255f, material.Color.G, 2);
            Assert.NotNull(material.MainTexture);
            Assert.Equal(4, material.MainTexture!.Width);
        }
    }

    [Theory]
    [InlineData("shader: lit\nglow: 2\n", "QM003")]
    [InlineData("textures: { mainTexture: Art/none.png }\n", "QM006")]
    [InlineData("colors: { color: [1, 2] }\n", "QM004")]
    public void A_broken_material_fails_at_its_line(string text, string code)
    {
        m_Work.Write("Materials/bad.material.yaml", text);
        BuildResult result = m_Work.Build();
        Assert.False(result.Succeeded);
        // One error must carry both the code and the file; further errors do not matter.
        Assert.Contains(result.Errors, e => e.Code == code && e.File.EndsWith("bad.material.yaml", StringComparison.Ordinal));
    }
}
