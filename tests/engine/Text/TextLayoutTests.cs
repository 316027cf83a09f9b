/*
 * Checks how TextLayout turns a text and its settings into placed glyphs: preferred sizes,
 * wrapping, best fit, truncation, alignment, pixel snapping and the reuse of a finished result.
 * Most cases call the static Lay with settings from TextTesting and a new GlyphAtlas, then measure
 * the glyph rectangles, which are in layout units with y growing upwards from the bottom of the
 * box. The last two cases keep a TextLayout object instead, where reading Result lays the text out
 * when something has changed and Version counts those layouts.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Engine.Text;

public sealed class TextLayoutTests
{
    /// <summary>
    /// Single spaces and no line feeds, so a break can come only from wrapping, and the character
    /// before a word is a space or nothing.
    /// </summary>
    private const string Long =
        "A cosy kitchen on a rainy evening, with bread in the oven and soup on the stove, waiting for friends to come home.";

    [Theory]
    [InlineData("a", "ab")]
    [InlineData("soup", "soup and bread")]
    [InlineData("汤", "汤和面包")]
    [InlineData("خبز", "خبز وحساء")]
    public void The_preferred_width_grows_with_the_text(string shorter, string longer)
    {
        // Both texts share one settings value, so the text alone can change the width.
        TextSettings settings = TextTesting.Settings();
        Assert.True(new TextLayout(settings, longer).PreferredWidth > new TextLayout(settings, shorter).PreferredWidth);
    }

    [Fact]
    public void The_preferred_height_counts_the_wrapped_lines()
    {
        // At 120 units the long sentence must wrap, while each of the short words fits on a line
        // of its own.
        TextSettings settings = TextTesting.Settings(width: 120f);
        float one = new TextLayout(settings, "soup").PreferredHeight;
        float many = new TextLayout(settings, Long).PreferredHeight;
        float fed = new TextLayout(settings, "soup\nbread\ntea").PreferredHeight;
        Assert.True(many > 3f * one);
        Assert.True(fed > 2f * one);
        // The three words are narrower than the box, so their only breaks are the line feeds;
        // turning wrapping off must give exactly the same height.
        Assert.Equal(fed, new TextLayout(settings with { Wrap = false }, "soup\nbread\ntea").PreferredHeight);
    }

    [Theory]
    [InlineData(Long, 90f)]
    [InlineData(Long, 200f)]
    [InlineData(Long, 390f)]
    [InlineData("我们的厨房今天很忙客人们都很满意这是一个很长的句子", 150f)]
    [InlineData("今日はいい天気ですね。お茶をどうぞ。", 120f)]
    [InlineData("Supercalifragilisticexpialidocious", 100f)]
    public void Wrapping_keeps_every_line_within_the_box(string text, float width)
    {
        // Left alignment measures the lines from x = 0, and a height of 1000 leaves room for all
        // of them, so only the width is tested.
        TextSettings settings = TextTesting.Settings(width, 1000f) with { Alignment = TextAlignment.Left };
        TextLayoutResult result = TextLayout.Lay(text, settings, atlas: new GlyphAtlas());

        Assert.True(result.LineCount > 1);
        // The extra unit leaves room for glyph edges that are moved to whole pixels.
        Assert.All(result.Glyphs, glyph => Assert.InRange(glyph.Rect.Max.X, 0f, width + 1f));
        // These samples form no ligatures, so one glyph is due for each character that is not
        // white space. A character lost or doubled at a break changes the count.
        Assert.Equal(text.Count(c => !char.IsWhiteSpace(c)), result.Glyphs.Count);
    }

    [Fact]
    public void Lines_break_at_spaces_and_keep_words_whole()
    {
        TextSettings settings = TextTesting.Settings(130f, 1000f);
        TextLayoutResult result = TextLayout.Lay(Long, settings, atlas: new GlyphAtlas());
        var lines = result.Glyphs.GroupBy(glyph => glyph.Rect.Y + glyph.Rect.Height).ToList();

        // Every line starts at the left edge with the first letter of a word.
        foreach (GlyphQuad glyph in result.Glyphs)
        {
            // CharIndex points into the source text, so a glyph opens a word when it is the first
            // character or follows a space.
            bool startsLine = glyph.CharIndex == 0 || Long[glyph.CharIndex - 1] == ' ';
            // Only letters inside a word are checked: one that lies within a unit of the left edge
            // would mean that the word was split there.
            if (!startsLine)
                Assert.True(glyph.Rect.X > 1f, $"'{Long[glyph.CharIndex]}' at {glyph.CharIndex} begins a line inside a word.");
        }
        Assert.True(result.LineCount >= 5);
    }

    [Theory]
    [InlineData(Long, 200f, 60f, true)]
    [InlineData("A very long single line that must shrink", 150f, 300f, false)]
    [InlineData("Supercalifragilisticexpialidocious", 150f, 300f, true)]
    public void Best_fit_shrinks_a_long_text_until_it_fits(string text, float width, float height, bool wrap)
    {
        // The long samples do not fit at size 40, so the search has to settle somewhere between
        // the two limits.
        TextSettings settings = TextTesting.Settings(width, height) with
        {
            BestFit = true,
            MinSize = 6f,
            MaxSize = 40f,
            Wrap = wrap,
        };
        TextLayoutResult result = TextLayout.Lay(text, settings, atlas: new GlyphAtlas());

        // The upper bound is 39 and not 40, which proves that the text did shrink and keeps the
        // size tried below, one larger, within MaxSize.
        Assert.InRange(result.FontSize, 6f, 39f);
        Assert.InRange(result.TextRect.Height, 0f, height + 0.5f);
        Assert.InRange(result.TextRect.Width, 0f, width + 0.5f);
        // One size larger no longer fits: it is too tall, too wide, or breaks a word.
        TextSettings oneLarger = settings with { BestFit = false, Size = result.FontSize + 1f };
        // Best fit is off here, so the size is taken as given: a result of 20 is laid out again at
        // 21.
        TextLayoutResult larger = TextLayout.Lay(text, oneLarger, atlas: new GlyphAtlas());
        // A text without spaces can reach a second line only by splitting its word. That split may
        // still fit the box in both directions, so it has to count as a failure of its own.
        bool wordBroken = !text.Contains(' ') && larger.LineCount > 1;
        Assert.True(larger.TextRect.Height > height || larger.TextRect.Width > width || wordBroken);
        // Only the one-word sample is really tested here, and it must stay on one line; for texts
        // with spaces the comparison is 1 with 1.
        Assert.Equal(1, text.Contains(' ') ? 1 : result.LineCount);
    }

    [Fact]
    public void Best_fit_keeps_the_largest_size_for_a_text_that_fits()
    {
        // The word fits at size 30 with room to spare, so the search must stop at MaxSize and not
        // grow the text to fill the box.
        TextSettings settings = TextTesting.Settings(400f, 100f) with { BestFit = true, MinSize = 6f, MaxSize = 30f };
        Assert.Equal(30f, TextLayout.Lay("Tea", settings, atlas: new GlyphAtlas()).FontSize);
    }

    [Fact]
    public void Truncation_drops_the_lines_below_the_box()
    {
        // A box 60 units high holds only the first few lines of the sentence at the default size
        // of 24.
        TextSettings settings = TextTesting.Settings(120f, 60f) with { Overflow = TextOverflow.Truncate };
        TextLayoutResult truncated = TextLayout.Lay(Long, settings, atlas: new GlyphAtlas());
        TextSettings overflow = settings with { Overflow = TextOverflow.Overflow };
        TextLayoutResult overflowing = TextLayout.Lay(Long, overflow, atlas: new GlyphAtlas());

        Assert.True(truncated.Truncated);
        Assert.False(overflowing.Truncated);
        // At least one line must stay and at least one must go, or the case would not show
        // truncation.
        Assert.InRange(truncated.LineCount, 1, overflowing.LineCount - 1);
        // The bottom of the box is y = 0, so a negative y lies below it; the half unit allows for
        // rounding.
        Assert.All(truncated.Glyphs, glyph => Assert.True(glyph.Rect.Y >= -0.5f));
        Assert.Contains(overflowing.Glyphs, glyph => glyph.Rect.Y < 0f);
    }

    [Theory]
    [InlineData("Tea", TextAlignment.Start, VerticalAlignment.Top, 0f, 1f)]
    [InlineData("Tea", TextAlignment.Right, VerticalAlignment.Bottom, 1f, 0f)]
    [InlineData("Tea", TextAlignment.Center, VerticalAlignment.Middle, 0.5f, 0.5f)]
    [InlineData("شاي", TextAlignment.Start, VerticalAlignment.Top, 1f, 1f)]
    [InlineData("شاي", TextAlignment.Left, VerticalAlignment.Top, 0f, 1f)]
    public void Alignment_places_the_block_in_the_box(
        string text, TextAlignment alignment, VerticalAlignment vertical, float across, float up)
    {
        // The box is much larger than the words, so there is free space in both directions to
        // divide by below. Start follows the direction of the text: the Arabic word goes to the
        // right edge, a share of 1, while Left keeps it at 0.
        var box = new Vector2(300f, 200f);
        TextSettings settings = TextTesting.Settings(box.X, box.Y) with { Alignment = alignment, VerticalAlignment = vertical };
        Rect block = TextLayout.Lay(text, settings, atlas: new GlyphAtlas()).TextRect;

        // The free space on the left and below, as a share of all the free space.
        Assert.Equal(across, block.X / (box.X - block.Width), 0.02f);
        // A block 40 high in the box of 200 leaves 160 free; at y = 80 its share is 0.5, the
        // middle, and at y = 160 it is 1, the top.
        Assert.Equal(up, block.Y / (box.Y - block.Height), 0.02f);
    }

    [Theory]
    [InlineData(1f)]
    [InlineData(1.5f)]
    [InlineData(2.25f)]
    public void Glyph_quads_fall_on_whole_pixels(float canvasScale)
    {
        // An odd size and centred lines tend to give fractional positions, so whole pixels come
        // only from deliberate snapping.
        TextSettings settings = TextTesting.Settings(300f, 200f, 17f) with { Alignment = TextAlignment.Center };
        TextLayoutResult result = TextLayout.Lay("Pixel-exact soup, 12 bowls — 汤", settings, canvasScale, new GlyphAtlas());
        Assert.All(result.Glyphs, glyph =>
        {
            // Snapping is judged in canvas pixels, not layout units: at a scale of 1.5 an edge at
            // 10 units is pixel 15, but one at 11 would be 16.5 and fail.
            Vector2 min = glyph.Rect.Min * canvasScale, size = glyph.Rect.Size * canvasScale;
            Assert.Equal(MathF.Round(min.X), min.X, 0.01f);
            Assert.Equal(MathF.Round(min.Y), min.Y, 0.01f);
            // The quad covers as many pixels as its patch of the page has texels, so the glyph is
            // drawn one to one and not resampled.
            Assert.Equal(glyph.Uv.Width * glyph.Texture.Width, size.X, 0.01f);
            Assert.Equal(glyph.Uv.Height * glyph.Texture.Height, size.Y, 0.01f);
        });
    }

    [Fact]
    public void A_layout_is_kept_until_something_it_depends_on_changes()
    {
        using GameRun run = GameRun.Begin(new RunOptions());
        var layout = new TextLayout(TextTesting.Settings(), "Soup") { Atlas = new GlyphAtlas() };
        // Reading Result is what lays the text out; the value itself is not needed.
        _ = layout.Result;
        int laid = layout.Version;
        _ = layout.Result;
        Assert.Equal(laid, layout.Version);

        layout.Text = "Soup";
        // An empty with makes an equal copy, so settings that are equal in content must not cause
        // a new layout.
        layout.Settings = layout.Settings with { };
        _ = layout.Result;
        Assert.Equal(laid, layout.Version);

        // The changes run in order on the same layout, each on top of those before it. The last
        // one keeps the screen's size and changes only the second argument.
        var changes = new Action[]
        {
            () => layout.Text = "Stew",
            () => layout.Settings = layout.Settings with { Size = 30f },
            () => layout.CanvasScale = 2f,
            () => Screen.Resize(Screen.Size, 2f),
        };
        foreach (Action change in changes)
        {
            // Settles the layout first, so that the step of exactly one in Version belongs to this
            // change alone.
            _ = layout.Result;
            int version = layout.Version;
            change();
            _ = layout.Result;
            Assert.Equal(version + 1, layout.Version);
        }
    }

    [Theory]
    [InlineData("PERFECT", false, false)]
    [InlineData("PERFECT", true, false)]
    [InlineData(Long, false, true)]
    [InlineData("Soup حساء and bread", true, true)]
    public void Laying_a_text_out_again_at_another_scale_allocates_nothing_once_its_glyphs_are_drawn(string text, bool bestFit, bool wrap)
    {
        // A pop-up grows through the same scales each time it shows, so after the first its glyphs are in the atlas.
        TextSettings settings = TextTesting.Settings(300f, 200f, 40f) with { BestFit = bestFit, MinSize = 10f, Wrap = wrap };
        var layout = new TextLayout(settings, text) { Atlas = new GlyphAtlas() };
        float[] scales = [0.2f, 0.35f, 0.5f, 0.65f, 0.8f, 1f];
        // The first pass draws the glyphs into the atlas for all six scales and lets the layout's
        // storage grow to the size it needs.
        foreach (float scale in scales)
        {
            layout.CanvasScale = scale;
            _ = layout.Result;
        }

        int version = layout.Version;
        // The counter covers this thread only and keeps rising, so the difference is what the
        // second pass allocates. Nothing that allocates, such as an assertion, may stand between
        // the two readings.
        long before = GC.GetAllocatedBytesForCurrentThread();
        int glyphs = 0;
        foreach (float scale in scales)
        {
            // The first pass ended at 1 and this one starts at 0.2, so all six assignments are
            // real changes and Version must rise by 6.
            layout.CanvasScale = scale;
            glyphs += layout.Result.Glyphs.Count;
        }
        Assert.Equal(0, GC.GetAllocatedBytesForCurrentThread() - before);
        Assert.Equal(version + scales.Length, layout.Version);
        Assert.True(glyphs > 0);
    }
}
