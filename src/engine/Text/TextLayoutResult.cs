using Quillmere.Engine.Assets;
using Quillmere.Engine.Maths;

namespace Quillmere.Engine.Text;

/// <summary>
/// One glyph ready to draw: a rectangle in the box's local space (origin at the box's bottom-left corner, y up, in
/// layout units), the part of an atlas page that holds its coverage, and its colour.
/// </summary>
/// <param name="CharIndex">The index, in the text with its tags taken out, of the first character the glyph draws.</param>
public readonly record struct GlyphQuad(Rect Rect, Rect Uv, Texture Texture, Color Color, int CharIndex);

/// <summary>A laid-out text: its glyphs, and what the layout settled on.</summary>
/// <param name="FontSize">The size used, in layout units; with best fit, the size it found.</param>
/// <param name="TextRect">The block of lines in the box's local space; it may reach past the box.</param>
/// <param name="Truncated">Whether lines or glyphs were dropped because the box could not hold them.</param>
public sealed record TextLayoutResult(
    IReadOnlyList<GlyphQuad> Glyphs,
    float FontSize,
    int LineCount,
    Rect TextRect,
    bool Truncated);
