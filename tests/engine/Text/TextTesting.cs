/*
 * Gives the text tests shared fonts, ready settings and a simple software painter. Each font is
 * found by walking up from the test's output folder, read on first use and then kept, so tests
 * that compare typefaces by reference see the same object. Settings supplies the common values
 * that tests vary by a with expression, and Paint copies laid-out glyphs from their atlas pages
 * into a picture.
 */
using Quillmere.Engine.Text;

namespace Quillmere.Tests.Engine.Text;

/// <summary>The game's font for text tests, and a way to see what a layout draws.</summary>
internal static class TextTesting
{
    /// <summary>
    /// Lazy, so a font file is read only when a test first asks for it.
    /// </summary>
    private static readonly Lazy<Font> s_Font = new(() => Load("assets/fonts/Roboto-Regular.ttf"));

    private static readonly Lazy<Font> s_Cjk = new(() => Load("assets/fonts/NotoSansCJK-Subset.otf"));
    private static readonly Lazy<Font> s_Arabic = new(() => Load("assets/fonts/NotoSansArabic-Subset.ttf"));

    public static Font Font => s_Font.Value;

    /// <summary>The fonts the game ships for Chinese, Japanese and Korean, and for Arabic.</summary>
    public static Font Cjk => s_Cjk.Value;

    public static Font Arabic => s_Arabic.Value;

    private static Font Load(string relative)
    {
        string path = FindAsset(relative);
        return Font.FromBytes(File.ReadAllBytes(path), path);
    }

    /// <summary>
    /// The defaults fit a few short lines at size 24; properties not set here keep the defaults of
    /// TextSettings.
    /// </summary>
    public static TextSettings Settings(float width = 400f, float height = 200f, float size = 24f) =>
        new() { Font = Font, Size = size, Box = new Vector2(width, height) };

    /// <summary>Draws the glyphs over a dark background at one pixel per layout unit times the density.</summary>
    public static Texture Paint(TextLayoutResult result, Vector2 box, float density = 1f)
    {
        // Rounded up so that a fractional edge still has a pixel: 480 by 400 at 1.5 gives 720 by
        // 600.
        var canvas = new Texture((int)MathF.Ceiling(box.X * density), (int)MathF.Ceiling(box.Y * density));
        Array.Fill(canvas.Pixels, new Color32(24, 26, 32));
        foreach (GlyphQuad quad in result.Glyphs)
        {
            Texture page = quad.Texture;
            int x0 = (int)MathF.Round(quad.Rect.X * density), y0 = (int)MathF.Round(quad.Rect.Y * density);
            // Texture coordinates are shares of the page, turned back into texels here. Texels are
            // copied one to one, so the density must equal the canvas scale of the layout.
            int u0 = (int)MathF.Round(quad.Uv.X * page.Width), v0 = (int)MathF.Round(quad.Uv.Y * page.Height);
            int width = (int)MathF.Round(quad.Uv.Width * page.Width), height = (int)MathF.Round(quad.Uv.Height * page.Height);
            for (int y = 0; y < height; y++)
            {
                for (int x = 0; x < width; x++)
                {
                    // Alpha 128 with a colour at half opacity gives about 0.25.
                    float coverage = page.GetPixel(u0 + x, v0 + y).A / 255f * quad.Color.A;
                    Color under = canvas.GetPixel(x0 + x, y0 + y);
                    // The opacity is already in the coverage, so the colour is made opaque here
                    // and does not count twice.
                    canvas.SetPixel(x0 + x, y0 + y, Color.Lerp(under, quad.Color with { A = 1f }, coverage));
                }
            }
        }
        return canvas;
    }

    private static string FindAsset(string relative)
    {
        // Parent is null above the root of the drive, which ends the search; the nearest folder
        // that holds the file wins.
        for (var folder = new DirectoryInfo(AppContext.BaseDirectory); folder != null; folder = folder.Parent)
        {
            string candidate = Path.Combine(folder.FullName, relative);
            if (File.Exists(candidate))
                return candidate;
        }
        throw new FileNotFoundException($"No {relative} above {AppContext.BaseDirectory}.");
    }
}
