/*
 * Checks Material's tags and keywords, and how MeshRenderer separates shared materials from its
 * own. A copied Material takes over tags and keywords but then changes independently. Reading
 * OwnMaterial or OwnMaterials swaps a private copy into the renderer's slots, so edits made
 * through it do not reach other renderers.
 */
namespace Quillmere.Tests.Engine.Rendering;

public sealed class MaterialTests : RunTest
{
    [Theory]
    [InlineData(false, null, "Opaque")]
    [InlineData(true, null, "Transparent")]
    [InlineData(false, "Transparent", "Transparent")]
    public void The_render_type_tag_follows_blending_unless_overridden(bool transparent, string? overrideTag, string expected)
    {
        var material = new Material { Transparent = transparent };
        if (overrideTag != null)
            material.SetOverrideTag("RenderType", overrideTag);

        Assert.Equal(expected, material.GetTag("RenderType"));
        Assert.Equal(expected, new Material(material).GetTag("RenderType"));
        // A tag that was never set returns the fallback passed in.
        Assert.Equal("none", material.GetTag("Queue", "none"));
    }

    [Fact]
    public void Keywords_switch_on_and_off_and_travel_with_a_copy()
    {
        var material = new Material();
        material.EnableKeyword("GLOW");
        material.EnableKeyword("RIM");
        material.DisableKeyword("RIM");
        var copy = new Material(material);
        copy.DisableKeyword("GLOW");

        Assert.True(material.IsKeywordEnabled("GLOW"));
        Assert.False(material.IsKeywordEnabled("RIM"));
        Assert.False(copy.IsKeywordEnabled("GLOW"));
    }

    [Fact]
    public void Own_materials_are_copied_once_and_leave_the_shared_ones_alone()
    {
        var shared = new Material { Color = Color.White };
        var a = new SceneObject("a").AddComponent<MeshRenderer>();
        var b = new SceneObject("b").AddComponent<MeshRenderer>();
        a.Material = shared;
        b.Material = shared;

        // This first read makes the copy and puts it in slot 0, so a.Material now returns it too,
        // while b keeps the shared one.
        Material own = a.OwnMaterial!;
        own.Color = Color.Black;
        var later = new Material();
        a.Materials.Add(later);

        Assert.NotSame(shared, own);
        Assert.Same(own, a.OwnMaterial);
        Assert.Same(own, a.Material);
        Assert.Equal(Color.White, b.Material!.Color);
        // Reading OwnMaterials copies only the slot still holding an outside material; slot 0 is
        // already owned and stays the same instance.
        Assert.NotSame(later, a.OwnMaterials[1]);
        Assert.Same(own, a.OwnMaterials[0]);
    }
}
