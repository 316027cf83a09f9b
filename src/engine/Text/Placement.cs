using Quillmere.Engine.Maths;

namespace Quillmere.Engine.Text;

/// <summary>
/// Lays shaped text into a box. It works in screen pixels, so that baselines and glyph images fall on whole
/// pixels, and hands back layout units (pixels ÷ density).
/// </summary>
internal static class Placement
{
    /// <summary>Half a pixel of slack, so that a text measured to fit still fits after rounding.</summary>
    private const float Slack = 0.5f;

    /// <summary>
    /// The size of the lines at the settings' size (or largest size), breaking at <paramref name="width"/> units.
    /// </summary>
    public static Vector2 Measure(TextSource source, TextSettings settings, float density, float width)
    {
        int px = PixelSize(settings.BestFit ? settings.MaxSize : settings.Size, density);
        List<LineSpan> lines = LineBreaker.Break(source.Shaped, px, width * density);
        var metrics = new LineMetrics(settings.Font.Primary, px, settings.LineSpacing);
        return new Vector2(WidestLine(lines), metrics.BlockHeight(lines.Count)) / density;
    }

    /// <summary>Lays the text out into <paramref name="result"/>, which is emptied first and whose lists are reused.</summary>
    public static void Lay(TextSource source, TextSettings settings, float density, GlyphAtlas atlas, TextLayoutResult result)
    {
        Vector2 box = Vector2.Max(settings.Box, Vector2.Zero) * density;
        float wrapWidth = settings.Wrap ? box.X : float.PositiveInfinity;
        List<LineSpan> lines = result.Lines;
        int px = settings.BestFit ? FitSize(source, settings, density, box, wrapWidth, lines) : PixelSize(settings.Size, density);
        LineBreaker.Break(source.Shaped, px, wrapWidth, lines);
        var metrics = new LineMetrics(settings.Font.Primary, px, settings.LineSpacing);

        bool truncated = false;
        if (settings.Overflow == TextOverflow.Truncate)
        {
            int fit = metrics.LinesThatFit(box.Y);
            if (lines.Count > fit)
            {
                lines.RemoveRange(fit, lines.Count - fit);
                truncated = true;
            }
        }

        float blockHeight = metrics.BlockHeight(lines.Count);
        float top = settings.VerticalAlignment switch
        {
            VerticalAlignment.Middle => (box.Y + blockHeight) / 2f,
            VerticalAlignment.Bottom => blockHeight,
            _ => box.Y,
        };

        List<GlyphQuad> quads = result.Restart();
        float left = float.PositiveInfinity, right = float.NegativeInfinity;
        for (int k = 0; k < lines.Count; k++)
        {
            LineSpan line = lines[k];
            float x = MathF.Round(LineStart(line, settings.Alignment, box.X));
            float baseline = MathF.Round(top - metrics.Ascent - k * metrics.Advance);
            left = Math.Min(left, x);
            right = Math.Max(right, x + line.Width);
            var pen = new LinePen(source, settings, atlas, px, density, box.X, quads);
            pen.Draw(line, x, baseline, result.Runs);
            truncated |= pen.Clipped;
        }
        atlas.Apply();

        Rect block = lines.Count == 0
            ? new Rect(0f, top / density, 0f, 0f)
            : new Rect(left / density, (top - blockHeight) / density, (right - left) / density, blockHeight / density);
        result.Settle(px / density, lines.Count, block, truncated);
    }

    /// <summary>The largest whole pixel size from the largest size down to the smallest at which all the text fits.</summary>
    private static int FitSize(TextSource source, TextSettings settings, float density, Vector2 box, float wrapWidth,
        List<LineSpan> lines)
    {
        int low = PixelSize(settings.MinSize, density);
        int high = Math.Max(low, PixelSize(settings.MaxSize, density));
        int best = low;
        while (low <= high)
        {
            int middle = (low + high) / 2;
            if (Fits(source, settings, box, wrapWidth, middle, lines))
            {
                best = middle;
                low = middle + 1;
            }
            else
            {
                high = middle - 1;
            }
        }
        return best;
    }

    private static bool Fits(TextSource source, TextSettings settings, Vector2 box, float wrapWidth, int px, List<LineSpan> lines)
    {
        LineBreaker.Break(source.Shaped, px, wrapWidth, lines);
        var metrics = new LineMetrics(settings.Font.Primary, px, settings.LineSpacing);
        return lines.TrueForAll(static line => !line.Forced) && WidestLine(lines) <= box.X + Slack
            && metrics.BlockHeight(lines.Count) <= box.Y + Slack;
    }

    private static float LineStart(LineSpan line, TextAlignment alignment, float boxWidth)
    {
        if (alignment == TextAlignment.Start)
            alignment = (line.Paragraph.BaseLevel & 1) == 1 ? TextAlignment.Right : TextAlignment.Left;
        return alignment switch
        {
            TextAlignment.Center => (boxWidth - line.Width) / 2f,
            TextAlignment.Right => boxWidth - line.Width,
            _ => 0f,
        };
    }

    private static float WidestLine(List<LineSpan> lines)
    {
        float widest = 0f;
        for (int i = 0; i < lines.Count; i++)
            widest = Math.Max(widest, lines[i].Width);
        return widest;
    }

    private static int PixelSize(float size, float density) => Math.Max(1, (int)MathF.Round(size * density));
}
