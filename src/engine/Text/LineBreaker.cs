namespace Quillmere.Engine.Text;

/// <summary>
/// One line of a paragraph: characters from <see cref="Start"/> to <see cref="End"/>, of which those before
/// <see cref="VisibleEnd"/> are drawn (spaces at the end of a line hang past it). Width is in pixels.
/// </summary>
internal readonly record struct LineSpan(ShapedParagraph Paragraph, int Start, int End, int VisibleEnd, float Width, bool Forced);

/// <summary>
/// Breaks paragraphs into lines: after spaces, and on either side of a Chinese or Japanese character unless the
/// character must not begin or end a line (closing marks, small kana, opening brackets). A word wider than the whole
/// line is broken wherever a glyph cluster begins.
/// </summary>
internal static class LineBreaker
{
    private const string NoStart = "、。，．・：；？！）」』】〕〉》｝］ーゝゞ々ぁぃぅぇぉっゃゅょゎァィゥェォッャュョヮヵヶ!%),.:;?]}";
    private const string NoEnd = "（「『【〔〈《｛［([{";

    /// <param name="pixelsPerEm">The font size in pixels.</param>
    /// <param name="maxWidth">The width in pixels, or infinity for no wrapping.</param>
    public static List<LineSpan> Break(ShapedText shaped, float pixelsPerEm, float maxWidth)
    {
        var lines = new List<LineSpan>();
        Break(shaped, pixelsPerEm, maxWidth, lines);
        return lines;
    }

    /// <summary>Breaks into <paramref name="lines"/>, which is emptied first.</summary>
    public static void Break(ShapedText shaped, float pixelsPerEm, float maxWidth, List<LineSpan> lines)
    {
        lines.Clear();
        foreach (ShapedParagraph paragraph in shaped.Paragraphs)
            BreakParagraph(shaped, paragraph, pixelsPerEm, maxWidth, lines);
    }

    private static void BreakParagraph(
        ShapedText shaped, ShapedParagraph paragraph, float px, float maxWidth, List<LineSpan> lines)
    {
        string text = shaped.Text;
        int lineStart = paragraph.Start;
        int lastBreak = -1;
        float width = 0f;
        for (int i = paragraph.Start; i < paragraph.End; i++)
        {
            if (i > lineStart && CanBreakBefore(shaped, i))
                lastBreak = i;
            float advance = shaped.Advances[i] * px;
            if (IsSpace(text[i]) || width + advance <= maxWidth || i == lineStart)
            {
                width += advance;
                continue;
            }

            bool forced = lastBreak <= lineStart;
            int breakAt = forced ? ClusterStartAtOrBefore(shaped, i, lineStart) : lastBreak;
            lines.Add(Line(shaped, paragraph, lineStart, breakAt, px, forced));
            lineStart = breakAt;
            lastBreak = -1;
            width = 0f;
            i = breakAt - 1;
        }
        lines.Add(Line(shaped, paragraph, lineStart, paragraph.End, px, false));
    }

    private static LineSpan Line(ShapedText shaped, ShapedParagraph paragraph, int start, int end, float px, bool forced)
    {
        int visibleEnd = end;
        while (visibleEnd > start && IsSpace(shaped.Text[visibleEnd - 1]))
            visibleEnd--;
        float width = 0f;
        for (int i = start; i < visibleEnd; i++)
            width += shaped.Advances[i];
        return new LineSpan(paragraph, start, end, visibleEnd, width * px, forced);
    }

    private static int ClusterStartAtOrBefore(ShapedText shaped, int i, int lineStart)
    {
        int at = i;
        while (at > lineStart + 1 && !shaped.ClusterStarts[at])
            at--;
        return Math.Max(at, lineStart + 1);
    }

    private static bool CanBreakBefore(ShapedText shaped, int i)
    {
        if (!shaped.ClusterStarts[i])
            return false;
        char before = shaped.Text[i - 1], at = shaped.Text[i];
        if (IsSpace(at))
            return false;
        if (IsSpace(before))
            return true;
        if (!IsIdeographic(shaped.Text, i) && !IsIdeographic(shaped.Text, i - 1))
            return false;
        return !NoStart.Contains(at) && !NoEnd.Contains(before);
    }

    /// <summary>A space that a line may break after and that hangs at a line's end; no-break spaces are not.</summary>
    private static bool IsSpace(char c) => char.IsWhiteSpace(c) && c is not ('\u00A0' or '\u2007' or '\u202F');

    /// <summary>Han, kana, and the fullwidth and ideographic punctuation written among them.</summary>
    private static bool IsIdeographic(string text, int i)
    {
        char c = char.IsLowSurrogate(text[i]) && i > 0 ? text[i - 1] : text[i];
        // Planes 2 and 3 hold the rarer ideographs.
        if (char.IsHighSurrogate(c))
            return c is >= '\uD840' and <= '\uD8BF';
        return c is >= '\u2E80' and <= '\u30FF' or >= '\u3400' and <= '\u4DBF' or >= '\u4E00' and <= '\u9FFF'
            or >= '\uF900' and <= '\uFAFF' or >= '\uFF00' and <= '\uFFEF';
    }
}
