/*
 * Lays out one text that mixes scripts and colour tags, paints it, and checks that its lines yield
 * glyphs inside the box. The layout's glyphs go to TextTesting.Paint for the picture, and the
 * atlas page they were drawn into is turned to grey. Both images are written to the temporary
 * folder for a person to look at; the assertions read only the layout result.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Engine.Text;

public sealed class TextPictureTests
{
    /// <summary>
    /// Seven samples joined by six line feeds, hence the minimum of seven lines below.
    /// </summary>
    private const string Samples =
        "The quick brown fox jumps over the lazy dog. Café, naïve, 1,234.56 — done!\n"
        + "Съешь же ещё этих мягких французских булок, да выпей чаю.\n"
        + "我们的厨房今天很忙，客人们都很满意。这是一个很长的句子，用来看看换行是否正确。\n"
        + "今日はいい天気ですね。お茶をどうぞ。\n"
        + "안녕하세요, 주방에 오신 것을 환영합니다.\n"
        + "لدي 25 تفاحة و 3 برتقالات في المطبخ.\n"
        + "Level 12: <color=#FF8040>مرحبا بكم</color> in the <color=lime>kitchen</color>";

    [Fact]
    public void A_paragraph_of_every_script_paints_every_line()
    {
        // Only the width and the bottom edge bind the glyphs in the last check, so the height must
        // hold all the wrapped lines.
        var box = new Vector2(480f, 400f);
        TextSettings settings = TextTesting.Settings(box.X, box.Y, 22f);
        var atlas = new GlyphAtlas(512);
        TextLayoutResult result = TextLayout.Lay(Samples, settings, canvasScale: 1.5f, atlas);

        Texture picture = TextTesting.Paint(result, box, 1.5f);
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "quillmere-text.png"), picture.EncodePng());
        File.WriteAllBytes(Path.Combine(Path.GetTempPath(), "quillmere-atlas.png"), CoverageAsGrey(atlas.Pages[0]).EncodePng());

        Assert.True(result.LineCount >= 7);
        // Each sample draws, and draws inside the picture.
        string plain = System.Text.RegularExpressions.Regex.Replace(Samples, "</?color[^>]*>", "");
        int start = 0;
        foreach (string sample in plain.Split('\n'))
        {
            // CharIndex counts in the text without its colour tags, so the ranges are measured
            // there. A sample of 10 characters at 0 covers 0 to 9.
            int end = start + sample.Length;
            Assert.Contains(result.Glyphs, glyph => glyph.CharIndex >= start && glyph.CharIndex < end);
            // Steps over the line feed that Split removed; without it the later ranges would drift
            // by one per line.
            start = end + 1;
        }
        Assert.All(result.Glyphs, glyph => Assert.True(glyph.Rect.X >= 0f && glyph.Rect.Max.X <= box.X && glyph.Rect.Y >= 0f));
    }

    /// <summary>White glyphs on a clear page are invisible in a viewer; this shows their coverage as light on black.</summary>
    private static Texture CoverageAsGrey(Texture page)
    {
        var grey = new Texture(page.Width, page.Height);
        for (int i = 0; i < page.Pixels.Length; i++)
        {
            // Coverage is in the alpha channel, so it is copied into red, green and blue.
            byte a = page.Pixels[i].A;
            grey.Pixels[i] = new Color32(a, a, a);
        }
        return grey;
    }
}
