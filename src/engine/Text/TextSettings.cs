using Quillmere.Engine.Maths;

namespace Quillmere.Engine.Text;

/// <summary>Where lines sit across the box; <see cref="Start"/> is the left for left-to-right text, else the right.</summary>
public enum TextAlignment
{
    Start,
    Left,
    Center,
    Right,
}

public enum VerticalAlignment
{
    Top,
    Middle,
    Bottom,
}

/// <summary>What becomes of text that the box cannot hold.</summary>
public enum TextOverflow
{
    /// <summary>It is drawn past the box's edges.</summary>
    Overflow,

    /// <summary>Lines below the box's bottom are dropped, and so are glyphs past its sides on an unwrapped line.</summary>
    Truncate,
}

/// <summary>Everything that decides how a text is laid out, apart from the text itself. Sizes are in layout units.</summary>
public sealed record TextSettings
{
    public required Font Font { get; init; }

    /// <summary>The font size: the height of an em, in layout units. Ignored when <see cref="BestFit"/> is on.</summary>
    public float Size { get; init; } = 24f;

    /// <summary>The width and height of the box the text is laid out in.</summary>
    public Vector2 Box { get; init; } = new(200f, 50f);

    public TextAlignment Alignment { get; init; } = TextAlignment.Start;

    public VerticalAlignment VerticalAlignment { get; init; } = VerticalAlignment.Top;

    /// <summary>Breaks lines that are wider than the box; line feeds always break.</summary>
    public bool Wrap { get; init; } = true;

    /// <summary>A multiple of the font's own distance between baselines.</summary>
    public float LineSpacing { get; init; } = 1f;

    /// <summary>
    /// Uses the largest size from <see cref="MaxSize"/> down to <see cref="MinSize"/> at which the text fits the box.
    /// </summary>
    public bool BestFit { get; init; }

    public float MinSize { get; init; } = 10f;

    public float MaxSize { get; init; } = 40f;

    public TextOverflow Overflow { get; init; } = TextOverflow.Overflow;

    /// <summary>The colour of glyphs that no colour tag covers.</summary>
    public Color Color { get; init; } = Color.White;

    /// <summary>Reads colour tags; when off, tags are drawn as they are written.</summary>
    public bool RichText { get; init; } = true;

    public TextDirection Direction { get; init; } = TextDirection.Auto;
}
