namespace Quillmere.Engine.Particles;

/// <summary>One colour of a <see cref="Gradient"/> at a place from 0 to 1.</summary>
public sealed class GradientKey
{
    public GradientKey() { }

    public GradientKey(float time, Color color)
    {
        Time = time;
        Color = color;
    }

    public float Time { get; set; }

    public Color Color { get; set; } = Color.White;
}

/// <summary>Colours blended in a line over 0..1, keys in order of place; before the first and after the last they hold.</summary>
public sealed class Gradient
{
    public Gradient() { }

    public Gradient(params GradientKey[] keys) => Keys = [.. keys];

    public List<GradientKey> Keys { get; set; } = [];

    /// <summary>From one colour to another.</summary>
    public static Gradient Between(Color from, Color to) => new(new GradientKey(0f, from), new GradientKey(1f, to));

    public Color Evaluate(float t)
    {
        List<GradientKey> keys = Keys;
        if (keys.Count == 0)
            return Color.White;
        if (t <= keys[0].Time)
            return keys[0].Color;
        for (int i = 1; i < keys.Count; i++)
        {
            if (t <= keys[i].Time)
            {
                GradientKey a = keys[i - 1], b = keys[i];
                float span = b.Time - a.Time;
                return Color.Lerp(a.Color, b.Color, span > 0f ? (t - a.Time) / span : 1f);
            }
        }
        return keys[^1].Color;
    }
}
