using Quillmere.Engine.Text;

namespace Quillmere.Engine.UI;

/// <summary>
/// Interface text: shaped, wrapped and aligned inside its rectangle, shrunk to fit when asked, in the font given
/// or the game's main font. The layout is kept until the text, its settings or its size on screen change.
/// </summary>
public class Text : Graphic
{
    private static readonly PerRun<Font?> s_DefaultFont = new();

    private string m_Text = "";
    private TextLayout? m_Layout;

    /// <summary>The font of every text that names none; the game sets it once its font has loaded.</summary>
    public static Font? DefaultFont
    {
        get => s_DefaultFont.Value;
        set => s_DefaultFont.Value = value;
    }

    public string Value
    {
        get => m_Text;
        set => m_Text = value ?? "";
    }

    public Font? Font { get; set; }

    public float FontSize { get; set; } = 32f;

    public TextAlignment Alignment { get; set; } = TextAlignment.Center;

    public VerticalAlignment VerticalAlignment { get; set; } = VerticalAlignment.Middle;

    public bool Wrap { get; set; } = true;

    /// <summary>Shrinks the size, down to <see cref="MinSize"/>, until the text fits its rectangle.</summary>
    public bool BestFit { get; set; }

    public float MinSize { get; set; } = 14f;

    public float LineSpacing { get; set; } = 1f;

    public TextOverflow Overflow { get; set; } = TextOverflow.Overflow;

    public bool RichText { get; set; } = true;

    /// <summary>The width the text would take on one line, in reference units.</summary>
    public float PreferredWidth => Layout(RectTransform?.Rect.Size ?? new Vector2(1000f, 100f), 1f)?.PreferredWidth ?? 0f;

    public float PreferredHeight => Layout(RectTransform?.Rect.Size ?? new Vector2(1000f, 100f), 1f)?.PreferredHeight ?? 0f;

    protected override void Populate(UIQuadWriter writer, Rect rect, Color color)
    {
        float pixels = writer.PixelsPerUnit;
        TextLayout? layout = Layout(rect.Size, ScaleToLayAt(pixels / MathF.Max(Screen.PixelScale, 1e-4f)));
        if (layout == null || m_Text.Length == 0)
            return;
        TextLayoutResult result = layout.Result;
        // Put the box's corner on a whole pixel so glyphs drawn at 1:1 stay crisp.
        Vector2 corner = writer.ToScreen(rect.Min);
        Vector2 snapped = new(MathF.Round(corner.X), MathF.Round(corner.Y));
        Vector2 shift = (snapped - corner) / MathF.Max(pixels, 1e-4f);
        IReadOnlyList<GlyphQuad> glyphs = result.Glyphs;
        for (int i = 0; i < glyphs.Count; i++)
        {
            GlyphQuad glyph = glyphs[i];
            Rect r = glyph.Rect;
            var local = new Rect(rect.X + r.X + shift.X, rect.Y + r.Y + shift.Y, r.Width, r.Height);
            writer.Quad(glyph.Texture, local, glyph.Uv, glyph.Color * color);
        }
    }

    /// <summary>How far, as a fraction, a text that is growing or shrinking may be drawn from the scale it was laid out at.</summary>
    private const float MovingScaleSlack = 0.1f;

    private float m_LastScale = float.NaN;

    /// <summary>
    /// The scale to lay the text out at. While the scale changes from frame to frame (a pop-up growing), the last
    /// layout is kept until the scale has moved a tenth away from it, instead of laying the text out anew every frame;
    /// once the scale holds still for a frame the text is laid out at exactly that scale, so text at rest stays crisp.
    /// </summary>
    private float ScaleToLayAt(float scale)
    {
        bool moving = scale != m_LastScale;
        m_LastScale = scale;
        if (moving && m_Layout is { CanvasScale: var laid and > 0f } && MathF.Abs(scale / laid - 1f) <= MovingScaleSlack)
            return laid;
        return scale;
    }

    private TextLayout? Layout(Vector2 box, float canvasScale)
    {
        Font? font = Font ?? DefaultFont;
        if (font == null)
            return null;
        // Drawn every frame: the settings are made anew only when one of them changed, so a steady text allocates nothing.
        if (m_Layout is { Settings: var current } && current.Font == font && current.Size == FontSize && current.Box == box
            && current.Alignment == Alignment && current.VerticalAlignment == VerticalAlignment && current.Wrap == Wrap
            && current.LineSpacing == LineSpacing && current.BestFit == BestFit && current.MinSize == MathF.Min(MinSize, FontSize)
            && current.MaxSize == FontSize && current.Overflow == Overflow && current.RichText == RichText)
        {
            m_Layout.Text = m_Text;
            m_Layout.CanvasScale = canvasScale;
            return m_Layout;
        }
        var settings = new TextSettings
        {
            Font = font,
            Size = FontSize,
            Box = box,
            Alignment = Alignment,
            VerticalAlignment = VerticalAlignment,
            Wrap = Wrap,
            LineSpacing = LineSpacing,
            BestFit = BestFit,
            MinSize = MathF.Min(MinSize, FontSize),
            MaxSize = FontSize,
            Overflow = Overflow,
            RichText = RichText,
        };
        if (m_Layout == null)
            m_Layout = new TextLayout(settings, m_Text);
        else
        {
            m_Layout.Settings = settings;
            m_Layout.Text = m_Text;
        }
        m_Layout.CanvasScale = canvasScale;
        return m_Layout;
    }
}
