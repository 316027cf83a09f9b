using Quillmere.Engine.Assets;
using Quillmere.Engine.Maths;

namespace Quillmere.Engine.Text;

/// <summary>
/// One glyph ready to draw: a rectangle in the box's local space (origin at the box's bottom-left corner, y up, in
/// layout units), the part of an atlas page that holds its coverage, and its colour.
/// </summary>
/// <param name="CharIndex">The index, in the text with its tags taken out, of the first character the glyph draws.</param>
public readonly record struct GlyphQuad(Rect Rect, Rect Uv, Texture Texture, Color Color, int CharIndex);

/// <summary>
/// A laid-out text: its glyphs, and what the layout settled on. A <see cref="TextLayout"/> keeps one and fills it
/// again whenever it lays its text out anew, so a text laid out in frame after frame (a pop-up growing) allocates
/// nothing once its glyphs are in the atlas; what it held before is then gone.
/// </summary>
public sealed class TextLayoutResult
{
    private readonly List<GlyphQuad> m_Glyphs = [];

    public IReadOnlyList<GlyphQuad> Glyphs => m_Glyphs;

    /// <summary>The size used, in layout units; with best fit, the size it found.</summary>
    public float FontSize { get; private set; }

    public int LineCount { get; private set; }

    /// <summary>The block of lines in the box's local space; it may reach past the box.</summary>
    public Rect TextRect { get; private set; }

    /// <summary>Whether lines or glyphs were dropped because the box could not hold them.</summary>
    public bool Truncated { get; private set; }

    /// <summary>The lines and the runs of a line, kept from one layout to the next for the same reason.</summary>
    internal List<LineSpan> Lines { get; } = [];

    internal List<ShapedRun> Runs { get; } = [];

    /// <summary>Empties the glyphs for a new layout and hands them over to be filled.</summary>
    internal List<GlyphQuad> Restart()
    {
        m_Glyphs.Clear();
        return m_Glyphs;
    }

    internal void Settle(float fontSize, int lineCount, Rect textRect, bool truncated)
    {
        FontSize = fontSize;
        LineCount = lineCount;
        TextRect = textRect;
        Truncated = truncated;
    }
}
