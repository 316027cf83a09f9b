using HarfBuzzSharp;
using SkiaSharp;
using SkiaSharp.HarfBuzz;
using Buffer = HarfBuzzSharp.Buffer;

namespace Quillmere.Engine.Text;

/// <summary>One typeface made ready for shaping and drawing: the game's own font or a system font it falls back on.</summary>
internal sealed class FontFace : IDisposable
{
    private readonly Blob m_Blob;
    private readonly Face m_Face;
    private readonly HarfBuzzSharp.Font m_Shaper;

    private FontFace(SKTypeface typeface, Blob blob, int index)
    {
        Typeface = typeface;
        m_Blob = blob;
        m_Face = new Face(blob, index);
        UnitsPerEm = Math.Max(1, m_Face.UnitsPerEm);
        m_Shaper = new HarfBuzzSharp.Font(m_Face);
        m_Shaper.SetFunctionsOpenType();
        // Shaping in font units keeps the result exact at every size: sizes only scale it.
        m_Shaper.SetScale(UnitsPerEm, UnitsPerEm);
        m_Shaper.TryGetHorizontalFontExtents(out FontExtents extents);
        Ascent = extents.Ascender / (float)UnitsPerEm;
        Descent = -extents.Descender / (float)UnitsPerEm;
        LineGap = extents.LineGap / (float)UnitsPerEm;
        if (Ascent + Descent <= 0f)
            (Ascent, Descent) = (0.8f, 0.2f);
    }

    public SKTypeface Typeface { get; }

    public int UnitsPerEm { get; }

    /// <summary>Height above the baseline, in ems.</summary>
    public float Ascent { get; }

    /// <summary>Depth below the baseline, in ems, as a positive number.</summary>
    public float Descent { get; }

    /// <summary>Extra space between lines, in ems.</summary>
    public float LineGap { get; }

    public static FontFace FromBytes(byte[] bytes)
    {
        using SKData data = SKData.CreateCopy(bytes);
        SKTypeface typeface = SKTypeface.FromData(data)
            ?? throw new InvalidDataException("The bytes are not a TrueType or OpenType font.");
        return FromTypeface(typeface);
    }

    /// <summary>Wraps a typeface; it may be one face of a collection, which is why the index comes with the stream.</summary>
    public static FontFace FromTypeface(SKTypeface typeface)
    {
        using SKStreamAsset stream = typeface.OpenStream(out int index);
        Blob blob = stream.ToHarfBuzzBlob();
        return new FontFace(typeface, blob, index);
    }

    public bool HasGlyph(int codepoint) => m_Shaper.TryGetNominalGlyph(codepoint, out uint glyph) && glyph != 0;

    /// <summary>
    /// Shapes <paramref name="length"/> characters of <paramref name="text"/> from <paramref name="start"/>, seeing the
    /// rest of the text as context. Glyphs come in visual order (a right-to-left run comes reversed), clusters are
    /// indices into <paramref name="text"/>, and advances and offsets are in ems. <paramref name="language"/>, a BCP 47
    /// tag, picks a font's forms for that language, as a font for all of Chinese, Japanese and Korean has.
    /// </summary>
    public ShapedGlyph[] Shape(string text, int start, int length, bool rightToLeft, Script script, string? language = null)
    {
        using var buffer = new Buffer();
        buffer.AddUtf16(text.AsSpan(), start, length);
        buffer.Direction = rightToLeft ? Direction.RightToLeft : Direction.LeftToRight;
        buffer.Script = script;
        if (language != null)
            buffer.Language = new Language(language);
        buffer.ContentType = ContentType.Unicode;
        m_Shaper.Shape(buffer);

        ReadOnlySpan<GlyphInfo> infos = buffer.GetGlyphInfoSpan();
        ReadOnlySpan<GlyphPosition> positions = buffer.GetGlyphPositionSpan();
        var glyphs = new ShapedGlyph[infos.Length];
        float perUnit = 1f / UnitsPerEm;
        for (int i = 0; i < glyphs.Length; i++)
        {
            glyphs[i] = new ShapedGlyph(
                (ushort)infos[i].Codepoint,
                (int)infos[i].Cluster,
                positions[i].XAdvance * perUnit,
                new Vector2(positions[i].XOffset, positions[i].YOffset) * perUnit);
        }
        return glyphs;
    }

    public void Dispose()
    {
        m_Shaper.Dispose();
        m_Face.Dispose();
        m_Blob.Dispose();
        Typeface.Dispose();
    }
}

/// <summary>A glyph as shaping placed it: its cluster is the index of the first character it draws.</summary>
internal readonly record struct ShapedGlyph(ushort Id, int Cluster, float Advance, Vector2 Offset);
