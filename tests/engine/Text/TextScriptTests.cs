/*
 * Checks how text in several scripts is shaped, ordered and given its direction. The cases work at
 * three depths: ShapedText.Shape for the font and glyph choice, TextLayout.Lay for where glyphs
 * land, and Bidi alone for levels and order. Positions are compared by sorting glyphs on their
 * centres and reading back CharIndex, which keeps the logical place of a character.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Engine.Text;

public sealed class TextScriptTests
{
    [Theory]
    [InlineData("我们的厨房")]
    [InlineData("お茶をどうぞ")]
    [InlineData("안녕하세요")]
    [InlineData("مرحبا")]
    public void Characters_the_font_lacks_come_from_a_system_fallback(string text)
    {
        ShapedText shaped = ShapedText.Shape(text, TextTesting.Font, TextDirection.Auto);
        // A single run means that one face serves the whole text; a character it lacked would have
        // split the run.
        ShapedRun run = Assert.Single(shaped.Paragraphs.Single().Runs);

        Assert.NotSame(TextTesting.Font.Primary, run.Face);
        // Glyph 0 is the missing-glyph shape of a font, so a fallback that lacks the character
        // would show here.
        Assert.All(run.Glyphs, glyph => Assert.NotEqual(0, glyph.Id));
        Assert.Contains(run.Face.Typeface, TextTesting.Font.Fallbacks);
    }

    [Fact]
    public void Arabic_letters_take_their_joined_forms()
    {
        // Shaped by itself, a letter has no neighbour to join to and gives its isolated glyph.
        ushort Alone(string letter) =>
            ShapedText.Shape(letter, TextTesting.Font, TextDirection.Auto).Paragraphs[0].Runs[0].Glyphs[0].Id;
        // The same letter three times gives one glyph in each joining position, so a difference
        // can come only from the joining.
        ShapedGlyph[] joined = ShapedText.Shape("ببب", TextTesting.Font, TextDirection.Auto).Paragraphs[0].Runs[0].Glyphs;
        ShapedGlyph[] lamAlef = ShapedText.Shape("لا", TextTesting.Font, TextDirection.Auto).Paragraphs[0].Runs[0].Glyphs;

        // Initial, medial and final beh differ from the lone letter and from one another.
        Assert.Equal(4, joined.Select(glyph => glyph.Id).Append(Alone("ب")).Distinct().Count());
        // Lam followed by alef must merge into one ligature glyph, so two characters give one
        // glyph.
        Assert.Single(lamAlef);
    }

    [Fact]
    public void An_arabic_word_runs_from_right_to_left()
    {
        const string word = "مرحبا";
        TextLayoutResult result = TextLayout.Lay(word, TextTesting.Settings(), atlas: new GlyphAtlas());
        // Sorted from the right edge to the left, the indices must rise, starting with 0 for the
        // first letter of the word.
        var byPosition = result.Glyphs.OrderByDescending(glyph => glyph.Rect.Center.X).Select(glyph => glyph.CharIndex).ToList();

        Assert.Equal(0, byPosition[0]);
        Assert.Equal(byPosition.OrderBy(index => index), byPosition);
    }

    [Theory]
    [InlineData("لدي 25 تفاحة", "25")]
    [InlineData("السعر 3.14 ريال", "3.14")]
    [InlineData("العدد 1,000,000", "1,000,000")]
    [InlineData("Level 12: مرحبا", "12")]
    [InlineData("النقاط 1200/1500 اليوم", "1200/1500")]
    public void Numbers_read_left_to_right_inside_right_to_left_text(string text, string number)
    {
        TextLayoutResult result = TextLayout.Lay(text, TextTesting.Settings(600f, 100f), atlas: new GlyphAtlas());
        int start = text.IndexOf(number, StringComparison.Ordinal);
        // Picks the glyphs of the number by their logical range and reads them from left to right,
        // so digits or separators in reversed order spell another string.
        var digits = result.Glyphs.Where(glyph => glyph.CharIndex >= start && glyph.CharIndex < start + number.Length)
            .OrderBy(glyph => glyph.Rect.Center.X).Select(glyph => text[glyph.CharIndex]);

        Assert.Equal(number, string.Concat(digits));
    }

    [Theory]
    [InlineData("abc", "abc")]
    [InlineData("שלום", "םולש")]
    [InlineData("שלום 123", "123 םולש")]
    [InlineData("abc שלום def", "abc םולש def")]
    [InlineData("abc שלום עולם", "abc םלוע םולש")]
    [InlineData("מחיר 3.14 ש", "ש 3.14 ריחמ")]
    [InlineData("אב, גד", "דג ,בא")]
    [InlineData("abc (שלום)", "abc (םולש)")]
    [InlineData("‏abc", "abc‏")]
    [InlineData("لدي 25", "25 يدل")]
    [InlineData("$5 שלום", "םולש $5")]
    public void Mixed_directions_are_put_into_visual_order(string logical, string visual)
    {
        // One embedding level for each UTF-16 unit, filled in by Resolve: even levels run left to
        // right, odd ones right to left.
        var levels = new byte[logical.Length];
        Bidi.Resolve(logical, TextDirection.Auto, levels);
        var order = Enumerable.Range(0, logical.Length).ToList();
        // Reorder rearranges the list of indices in place. For "שלום 123" the levels are 1 for the
        // letters and the space and 2 for the digits: the digits are reversed alone, then the
        // whole line, so the number comes first and still reads 123.
        Bidi.Reorder(order, i => levels[i]);

        Assert.Equal(visual, string.Concat(order.Select(i => logical[i])));
    }

    [Theory]
    [InlineData("abc", TextDirection.RightToLeft, 1)]
    [InlineData("שלום", TextDirection.LeftToRight, 0)]
    [InlineData("123 abc שלום", TextDirection.Auto, 0)]
    [InlineData("123 שלום abc", TextDirection.Auto, 1)]
    [InlineData("123", TextDirection.Auto, 0)]
    public void A_paragraph_takes_its_direction_from_its_first_letter_unless_told(string text, TextDirection direction, int level)
    {
        // Resolve returns the paragraph's own level, 0 or 1. Digits do not decide it: "123 שלום
        // abc" gives 1 from its first Hebrew letter, and "123" alone falls back to 0.
        Assert.Equal(level, Bidi.Resolve(text, direction, new byte[text.Length]));
    }
}
