using Quillmere.Engine.Assets;
using Quillmere.Engine.Maths;
using SkiaSharp;

namespace Quillmere.Engine.Text;

/// <summary>
/// Glyph images drawn once per face, glyph and pixel size, and packed into texture pages of white with coverage in
/// alpha. A glyph never moves once placed, so laid-out text stays valid; a new page is opened when the others are full.
/// </summary>
public sealed class GlyphAtlas
{
    /// <summary>Blank texels around each glyph, so filtering never reaches into its neighbour.</summary>
    private const int Padding = 1;

    private static readonly PerRun<GlyphAtlas> s_Shared = new(() => new GlyphAtlas());

    private readonly Dictionary<(FontFace, ushort, int), AtlasGlyph> m_Glyphs = [];
    private readonly List<AtlasPage> m_Pages = [];
    private readonly List<Texture> m_Textures = [];

    public GlyphAtlas(int pageSize = 1024) => PageSize = Math.Max(64, pageSize);

    /// <summary>The atlas that text uses unless told otherwise; each run has its own.</summary>
    public static GlyphAtlas Shared => s_Shared.Value;

    public int PageSize { get; }

    public IReadOnlyList<Texture> Pages => m_Textures;

    /// <summary>The glyph's image at a size in pixels, drawing and packing it the first time it is asked for.</summary>
    internal AtlasGlyph Get(FontFace face, ushort glyph, int pixelSize)
    {
        if (m_Glyphs.TryGetValue((face, glyph, pixelSize), out AtlasGlyph known))
            return known;
        AtlasGlyph made = Draw(face, glyph, pixelSize);
        m_Glyphs[(face, glyph, pixelSize)] = made;
        return made;
    }

    /// <summary>Tells the renderer about every page that changed since the last call.</summary>
    internal void Apply()
    {
        foreach (AtlasPage page in m_Pages)
        {
            if (page.Changed)
            {
                page.Texture.Apply();
                page.Changed = false;
            }
        }
    }

    private AtlasGlyph Draw(FontFace face, ushort glyph, int pixelSize)
    {
        using var font = new SKFont(face.Typeface, pixelSize)
        {
            Edging = SKFontEdging.Antialias,
            Hinting = SKFontHinting.None,
            Subpixel = true,
            LinearMetrics = true,
        };
        using SKPath? path = font.GetGlyphPath(glyph);
        if (path == null || path.IsEmpty)
            return default;

        SKRect bounds = path.TightBounds;
        int left = (int)MathF.Floor(bounds.Left), top = (int)MathF.Floor(bounds.Top);
        int width = (int)MathF.Ceiling(bounds.Right) - left, height = (int)MathF.Ceiling(bounds.Bottom) - top;
        if (width <= 0 || height <= 0)
            return default;
        if (width + 2 * Padding > PageSize || height + 2 * Padding > PageSize)
        {
            Log.Warning($"A glyph at {pixelSize} px is larger than a {PageSize} px atlas page; it is left out.");
            return default;
        }

        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Alpha8, SKAlphaType.Premul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Translate(-left, -top);
            using var paint = new SKPaint { IsAntialias = true, Color = SKColors.White };
            canvas.DrawPath(path, paint);
        }

        (AtlasPage page, int x, int y) = Place(width + 2 * Padding, height + 2 * Padding);
        x += Padding;
        y += Padding;
        ReadOnlySpan<byte> coverage = bitmap.GetPixelSpan();
        int stride = bitmap.RowBytes;
        Color32[] pixels = page.Texture.Pixels;
        for (int row = 0; row < height; row++)
        {
            // Bitmap rows run top down; texture rows bottom up.
            int target = (y + height - 1 - row) * PageSize + x;
            for (int column = 0; column < width; column++)
                pixels[target + column].A = coverage[row * stride + column];
        }
        page.Changed = true;

        float size = PageSize;
        // The image's bottom edge lies `top + height` pixels below the baseline, as bitmap rows count downwards.
        return new AtlasGlyph(page.Texture, new Rect(x / size, y / size, width / size, height / size),
            left, -(top + height), width, height);
    }

    private (AtlasPage Page, int X, int Y) Place(int width, int height)
    {
        foreach (AtlasPage page in m_Pages)
        {
            if (page.TryPlace(width, height, out int x, out int y))
                return (page, x, y);
        }
        var fresh = new AtlasPage(PageSize, m_Pages.Count);
        m_Pages.Add(fresh);
        m_Textures.Add(fresh.Texture);
        fresh.TryPlace(width, height, out int fx, out int fy);
        return (fresh, fx, fy);
    }
}

/// <summary>
/// Where a glyph's image lies in the atlas and how it sits on the pen: <see cref="Left"/> and <see cref="Bottom"/> are
/// pixels from the pen position on the baseline, y up. A glyph with no image (a space) has no page.
/// </summary>
internal readonly record struct AtlasGlyph(Texture? Page, Rect Uv, int Left, int Bottom, int Width, int Height);
