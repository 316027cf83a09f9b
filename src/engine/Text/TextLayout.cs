namespace Quillmere.Engine.Text;

/// <summary>
/// The layout of one text, kept until its text, its settings, the canvas scale or the screen's pixel scale change,
/// so a label that stays the same costs nothing per frame. Glyphs are drawn at
/// size × <see cref="Screen.PixelScale"/> × <see cref="CanvasScale"/> pixels and placed on that pixel grid.
/// </summary>
public sealed class TextLayout
{
    private static readonly PerRun<string?> s_Language = new();
    private string m_Text = "";
    private TextSettings m_Settings;
    private float m_CanvasScale = 1f;
    private GlyphAtlas? m_Atlas;

    private readonly TextLayoutResult m_Result = new();
    private bool m_Stale = true;
    private (float Density, GlyphAtlas Atlas) m_ResultFor;
    private float? m_PreferredWidth;
    private float? m_PreferredHeight;
    private float m_PreferredFor;
    private TextSource? m_Source;

    public TextLayout(TextSettings settings, string text = "")
    {
        m_Settings = settings;
        m_Text = text ?? "";
    }

    /// <summary>
    /// The BCP 47 tag of the language the interface speaks, or null: ideographs shared by Chinese and Japanese take
    /// that language's forms. Set it before the first text is laid out; a layout made earlier keeps its forms.
    /// </summary>
    public static string? Language
    {
        get => s_Language.Value;
        set => s_Language.Value = value;
    }

    /// <summary>The text, with colour tags if <see cref="TextSettings.RichText"/> is on.</summary>
    public string Text
    {
        get => m_Text;
        set
        {
            value ??= "";
            if (value == m_Text)
                return;
            m_Text = value;
            Invalidate(shapingToo: true);
        }
    }

    public TextSettings Settings
    {
        get => m_Settings;
        set
        {
            ArgumentNullException.ThrowIfNull(value);
            if (value == m_Settings)
                return;
            bool reshape = value.Font != m_Settings.Font || value.Direction != m_Settings.Direction
                || value.RichText != m_Settings.RichText;
            m_Settings = value;
            Invalidate(reshape);
        }
    }

    /// <summary>How much the interface canvas scales its layout units on the screen.</summary>
    public float CanvasScale
    {
        get => m_CanvasScale;
        set
        {
            if (value == m_CanvasScale)
                return;
            m_CanvasScale = value;
            Invalidate(shapingToo: false);
        }
    }

    /// <summary>The atlas the glyphs go into; by default <see cref="GlyphAtlas.Shared"/>.</summary>
    public GlyphAtlas Atlas
    {
        get => m_Atlas ?? GlyphAtlas.Shared;
        set
        {
            m_Atlas = value;
            m_Stale = true;
        }
    }

    /// <summary>Counts the layouts made, so a drawer can tell whether it must rebuild its mesh.</summary>
    public int Version { get; private set; }

    /// <summary>
    /// The text laid out as it stands. It is the same object from one layout to the next, filled again when something
    /// the layout depends on changed (<see cref="Version"/> tells).
    /// </summary>
    public TextLayoutResult Result
    {
        get
        {
            float density = Density;
            GlyphAtlas atlas = Atlas;
            if (m_Stale || m_ResultFor != (density, atlas))
            {
                Placement.Lay(Source, m_Settings, density, atlas, m_Result);
                m_ResultFor = (density, atlas);
                m_Stale = false;
                Version++;
            }
            return m_Result;
        }
    }

    /// <summary>The widest line left unwrapped, in layout units, at the size or (with best fit) the largest size.</summary>
    public float PreferredWidth
    {
        get
        {
            CheckPreferred();
            return m_PreferredWidth ??= Placement.Measure(Source, m_Settings, Density, float.PositiveInfinity).X;
        }
    }

    /// <summary>The height of the lines when wrapped (if wrapping is on) at the box's width, in layout units.</summary>
    public float PreferredHeight
    {
        get
        {
            CheckPreferred();
            float width = m_Settings.Wrap ? m_Settings.Box.X : float.PositiveInfinity;
            return m_PreferredHeight ??= Placement.Measure(Source, m_Settings, Density, width).Y;
        }
    }

    /// <summary>Lays out a text once, without keeping anything.</summary>
    public static TextLayoutResult Lay(string text, TextSettings settings, float canvasScale = 1f, GlyphAtlas? atlas = null) =>
        new TextLayout(settings, text) { CanvasScale = canvasScale, Atlas = atlas ?? GlyphAtlas.Shared }.Result;

    private float Density => Math.Max(0.01f, Screen.PixelScale * m_CanvasScale);

    private TextSource Source => m_Source ??= TextSource.Read(m_Text, m_Settings);

    private void CheckPreferred()
    {
        if (m_PreferredFor == Density)
            return;
        m_PreferredFor = Density;
        m_PreferredWidth = m_PreferredHeight = null;
    }

    private void Invalidate(bool shapingToo)
    {
        m_Stale = true;
        m_PreferredWidth = m_PreferredHeight = null;
        if (shapingToo)
            m_Source = null;
    }
}
