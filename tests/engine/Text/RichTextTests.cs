/*
 * Checks that colour tags in rich text colour the glyphs they enclose and vanish from the drawn
 * text. Unknown tags and malformed colours stay as literal characters. Code turns each glyph's
 * colour into a letter, so a whole line compares as a short string.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Engine.Text;

public sealed class RichTextTests
{
    private static readonly Color Red = new(1f, 0f, 0f);
    private static readonly Color Base = new(0.2f, 0.3f, 0.4f);

    [Theory]
    [InlineData("a<color=#FF0000>b</color>c", "abc", ".r.")]
    [InlineData("a<color=red>b</color>c", "abc", ".r.")]
    [InlineData("a<color=\"RED\">b</color>c", "abc", ".r.")]
    [InlineData("<color=#FF0000FF>ab", "ab", "rr")]
    [InlineData("<color=red>a<color=#00FF00>b</color>c</color>d", "abcd", "rgr.")]
    [InlineData("a</color>b", "ab", "..")]
    [InlineData("a<b>c", "a<b>c", ".....")]
    [InlineData("1 <color=#zzz>2", "1 <color=#zzz>2", "..............")]
    [InlineData("x < y > z", "x < y > z", ".....")]
    public void Colour_tags_colour_what_they_hold_and_are_not_drawn(string text, string drawn, string colours)
    {
        TextSettings settings = TextTesting.Settings(2000f, 100f) with { Color = Base };
        TextLayoutResult result = TextLayout.Lay(text, settings, atlas: new GlyphAtlas());
        // Character indices refer to the text with its tags removed, so they index into drawn;
        // sorting by them makes the comparison independent of glyph order.
        var glyphs = result.Glyphs.OrderBy(glyph => glyph.CharIndex).ToList();

        // Spaces have no glyph.
        Assert.Equal(drawn.Replace(" ", ""), string.Concat(glyphs.Select(glyph => drawn[glyph.CharIndex])));
        Assert.Equal(colours, string.Concat(glyphs.Select(glyph => Code(glyph.Color))));
    }

    [Fact]
    public void Tags_are_drawn_as_written_when_rich_text_is_off()
    {
        TextSettings settings = TextTesting.Settings(2000f, 100f) with { RichText = false };
        const string text = "<color=red>hot</color>";
        // The text has no spaces, so all 22 characters give a glyph.
        Assert.Equal(text.Length, TextLayout.Lay(text, settings, atlas: new GlyphAtlas()).Glyphs.Count);
    }

    /// <summary>
    /// Any unexpected colour becomes '?', which no expected string contains.
    /// </summary>
    private static char Code(Color color) =>
        color == Base ? '.' : color == Red ? 'r' : color == new Color(0f, 1f, 0f) ? 'g' : '?';
}
