using Quillmere.Engine.Maths;

namespace Quillmere.Engine.Text;

/// <summary>
/// Draws one line: puts its runs in visual order, walks the pen across their glyphs, and turns each glyph into a quad
/// whose image lies on whole pixels.
/// </summary>
internal struct LinePen(
    TextSource source,
    TextSettings settings,
    GlyphAtlas atlas,
    int pixelSize,
    float density,
    float boxWidth,
    List<GlyphQuad> quads)
{
    /// <summary>Whether a glyph was dropped for lying past the box's sides.</summary>
    public bool Clipped { get; private set; }

    /// <param name="runs">Filled with the line's runs in visual order; emptied first.</param>
    public void Draw(LineSpan line, float x, float baseline, List<ShapedRun> runs)
    {
        runs.Clear();
        foreach (ShapedRun run in line.Paragraph.Runs)
        {
            if (run.End > line.Start && run.Start < line.VisibleEnd)
                runs.Add(run);
        }
        Bidi.Reorder(runs, static run => run.Level);
        bool clip = settings.Overflow == TextOverflow.Truncate && !settings.Wrap;
        float pen = x;
        foreach (ShapedRun run in runs)
        {
            foreach (ShapedGlyph glyph in run.Glyphs)
            {
                if (glyph.Cluster < line.Start || glyph.Cluster >= line.VisibleEnd)
                    continue;
                float from = pen;
                pen += glyph.Advance * pixelSize;
                if (clip && (from < -0.5f || pen > boxWidth + 0.5f))
                {
                    Clipped = true;
                    continue;
                }
                Add(run.Face, glyph, from, baseline);
            }
        }
    }

    private void Add(FontFace face, ShapedGlyph glyph, float pen, float baseline)
    {
        AtlasGlyph image = atlas.Get(face, glyph.Id, pixelSize);
        if (image.Page == null)
            return;
        float x = MathF.Round(pen + glyph.Offset.X * pixelSize) + image.Left;
        float y = MathF.Round(baseline + glyph.Offset.Y * pixelSize) + image.Bottom;
        var rect = new Rect(x / density, y / density, image.Width / density, image.Height / density);
        Color color = source.Colors[glyph.Cluster] ?? settings.Color;
        quads.Add(new GlyphQuad(rect, image.Uv, image.Page, color, glyph.Cluster));
    }
}
