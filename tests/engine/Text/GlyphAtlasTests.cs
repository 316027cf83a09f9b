/*
 * Checks that GlyphAtlas draws glyphs into texture pages and reuses them. Text is laid out against
 * a fresh atlas, and the returned quads say which page and which UV rectangle each glyph occupies.
 * A page's Version rises when glyphs are added, which lets the tests tell drawing from reuse.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Engine.Text;

public sealed class GlyphAtlasTests
{
    [Fact]
    public void A_page_holds_the_coverage_of_each_glyph_it_was_given()
    {
        var atlas = new GlyphAtlas();
        TextLayoutResult result = TextLayout.Lay("Og汤", TextTesting.Settings(), atlas: atlas);

        Texture page = Assert.Single(atlas.Pages);
        Assert.True(page.Version > 1);
        Assert.Equal(3, result.Glyphs.Count);
        foreach (GlyphQuad glyph in result.Glyphs)
        {
            Assert.Same(page, glyph.Texture);
            // The glyph must ink more than a tenth of its rectangle's area, which catches a quad
            // pointing at an empty part of the page.
            Assert.True(Inked(page, glyph.Uv) > glyph.Rect.Width * glyph.Rect.Height / 10f, $"glyph {glyph.CharIndex} is blank");
        }
        // Outside the glyphs the page is clear white, so filtering never darkens an edge.
        Assert.Equal(new Color32(255, 255, 255, 0), page.GetPixel(page.Width - 1, page.Height - 1));
    }

    [Fact]
    public void The_same_glyph_at_the_same_size_is_drawn_once()
    {
        var atlas = new GlyphAtlas();
        TextLayoutResult first = TextLayout.Lay("OO", TextTesting.Settings(), atlas: atlas);
        int version = atlas.Pages[0].Version;
        TextLayoutResult again = TextLayout.Lay("O", TextTesting.Settings(), atlas: atlas);
        TextLayoutResult larger = TextLayout.Lay("O", TextTesting.Settings(size: 48f), atlas: atlas);

        Assert.Equal(first.Glyphs[0].Uv, first.Glyphs[1].Uv);
        Assert.Equal(first.Glyphs[0].Uv, again.Glyphs[0].Uv);
        Assert.NotEqual(first.Glyphs[0].Uv, larger.Glyphs[0].Uv);
        // Only the larger O is new. The repeated O at the first size adds nothing, so the version
        // rises by exactly one.
        Assert.Equal(version + 1, atlas.Pages[0].Version);
    }

    [Fact]
    public void A_full_page_opens_another_and_earlier_glyphs_stay_where_they_were()
    {
        var atlas = new GlyphAtlas(pageSize: 128);
        TextLayoutResult early = TextLayout.Lay("Q", TextTesting.Settings(size: 40f), atlas: atlas);
        Rect placed = early.Glyphs[0].Uv;
        // These 25 letters leave out Q, so all are new to the atlas, and at size 40 they overflow
        // a 128-pixel page.
        TextLayout.Lay("ABCDEFGHIJKLMNOPRSTUVWXYZ", TextTesting.Settings(2000f, 100f, 40f), atlas: atlas);

        Assert.True(atlas.Pages.Count > 1);
        Assert.Equal(placed, TextLayout.Lay("Q", TextTesting.Settings(size: 40f), atlas: atlas).Glyphs[0].Uv);
        Assert.All(atlas.Pages, page => Assert.Equal(128, page.Width));
    }

    /// <summary>
    /// Counts pixels with any alpha inside a UV rectangle. UVs are fractions of the page, so 0.25
    /// on a 128-pixel page is column 32; the far edges are excluded.
    /// </summary>
    private static int Inked(Texture page, Rect uv)
    {
        int count = 0;
        for (int y = (int)(uv.Y * page.Height); y < (int)(uv.Max.Y * page.Height); y++)
        {
            for (int x = (int)(uv.X * page.Width); x < (int)(uv.Max.X * page.Width); x++)
                count += page.GetPixel(x, y).A > 0 ? 1 : 0;
        }
        return count;
    }
}
