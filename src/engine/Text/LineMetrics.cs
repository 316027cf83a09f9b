namespace Quillmere.Engine.Text;

/// <summary>The vertical measures of lines at one pixel size, taken from the font's own face; all in pixels.</summary>
internal readonly struct LineMetrics
{
    public LineMetrics(FontFace face, int pixelSize, float lineSpacing)
    {
        Ascent = face.Ascent * pixelSize;
        Descent = face.Descent * pixelSize;
        // Whole pixels between baselines keep every line on the pixel grid.
        Advance = MathF.Max(0f, MathF.Round((face.Ascent + face.Descent + face.LineGap) * pixelSize * lineSpacing));
    }

    public float Ascent { get; }

    public float Descent { get; }

    /// <summary>From one baseline to the next.</summary>
    public float Advance { get; }

    /// <summary>From the top of the first line to the bottom of the last.</summary>
    public float BlockHeight(int lines) => lines == 0 ? 0f : (lines - 1) * Advance + Ascent + Descent;

    public int LinesThatFit(float height)
    {
        float first = Ascent + Descent;
        if (height + 0.5f < first)
            return 0;
        return Advance <= 0f ? int.MaxValue : 1 + (int)MathF.Floor((height + 0.5f - first) / Advance);
    }
}
