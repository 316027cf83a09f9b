using Quillmere.Engine.Text;
using SkiaSharp;

namespace Quillmere.Tests.Engine.Text;

/// <summary>The fonts shipped beside the game's own: tried before the system's, in the forms of the interface's language.</summary>
public sealed class ShippedFontTests : RunTest
{
    public ShippedFontTests()
    {
        Font.AddShippedFallback(TextTesting.Cjk);
        Font.AddShippedFallback(TextTesting.Arabic);
    }

    private static ShapedGlyph[] Glyphs(string text) =>
        ShapedText.Shape(text, TextTesting.Font, TextDirection.Auto).Paragraphs[0].Runs.SelectMany(run => run.Glyphs).ToArray();

    /// <summary>The glyph a font maps a character to directly, as a presentation form is.</summary>
    private static ushort GlyphOf(Font font, int codepoint)
    {
        using var drawn = new SKFont(font.Typeface);
        return drawn.GetGlyph(codepoint);
    }

    [Theory]
    [InlineData("菜园沙拉", "NotoSansCJK-Subset")]
    [InlineData("くるくるコマ", "NotoSansCJK-Subset")]
    [InlineData("텃밭 샐러드", "NotoSansCJK-Subset")]
    [InlineData("مرحبا", "NotoSansArabic-Subset")]
    public void Characters_the_font_lacks_come_from_a_shipped_font_before_the_system(string text, string font)
    {
        ShapedRun run = Assert.Single(ShapedText.Shape(text, TextTesting.Font, TextDirection.Auto).Paragraphs[0].Runs);

        Font shipped = font == TextTesting.Cjk.Name ? TextTesting.Cjk : TextTesting.Arabic;
        Assert.Same(shipped.Typeface, run.Face.Typeface);
    }

    [Fact]
    public void An_ideograph_takes_the_forms_of_the_interface_language()
    {
        ushort FormIn(string? language)
        {
            TextLayout.Language = language;
            return Glyphs("今")[0].Id;
        }

        ushort simplified = FormIn("zh-Hans"), traditional = FormIn("zh-Hant"), japanese = FormIn("ja");

        Assert.Equal(3, new[] { simplified, traditional, japanese }.Distinct().Count());
        Assert.Equal(simplified, FormIn(null));
        // Kana make a paragraph Japanese whatever the interface speaks.
        TextLayout.Language = "zh-Hans";
        Assert.Equal(japanese, Glyphs("今日は")[0].Id);
    }

    /// <summary>
    /// Each word, in visual order (left to right), as the presentation forms that its letters must join into; a letter
    /// that stands alone keeps its own glyph.
    /// </summary>
    [Theory]
    [InlineData("بيت", new[] { 0xFE96, 0xFEF4, 0xFE91 })]
    [InlineData("محمد", new[] { 0xFEAA, 0xFEE4, 0xFEA4, 0xFEE3 })]
    [InlineData("سلام", new[] { 0x0645, 0xFEFC, 0xFEB3 })]
    [InlineData("لا", new[] { 0xFEFB })]
    [InlineData("في", new[] { 0xFEF2, 0xFED3 })]
    [InlineData("ك", new[] { 0x0643 })]
    [InlineData("دار", new[] { 0x0631, 0x0627, 0x062F })]
    public void Arabic_letters_join_into_their_known_forms(string word, int[] forms)
    {
        Assert.Equal(forms.Select(form => GlyphOf(TextTesting.Arabic, form)), Glyphs(word).Select(glyph => glyph.Id));
    }
}
