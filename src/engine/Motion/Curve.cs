namespace Quillmere.Engine.Motion;

/// <summary>One key of a <see cref="Curve"/>: a value at a time and the slopes on either side of it.</summary>
public sealed class CurveKey
{
    public CurveKey() { }

    public CurveKey(float time, float value, float inSlope = 0f, float outSlope = 0f)
    {
        Time = time;
        Value = value;
        InSlope = inSlope;
        OutSlope = outSlope;
    }

    public float Time { get; set; }

    public float Value { get; set; }

    /// <summary>Value per unit of time arriving at the key.</summary>
    public float InSlope { get; set; }

    /// <summary>Value per unit of time leaving the key.</summary>
    public float OutSlope { get; set; }

    /// <summary>Holds the value until the next key instead of blending towards it.</summary>
    public bool Step { get; set; }
}

/// <summary>
/// A float that changes over time through keys joined by cubic Hermite segments. Before the first key and after
/// the last the end values hold. Keys are data: content lists them in time order.
/// </summary>
public sealed class Curve
{
    public Curve() { }

    public Curve(params CurveKey[] keys) => Keys = [.. keys];

    public List<CurveKey> Keys { get; set; } = [];

    /// <summary>The time of the last key, or 0 without keys.</summary>
    public float Length => Keys.Count == 0 ? 0f : Keys[^1].Time;

    /// <summary>A straight line from one point to another, the slope set on both keys.</summary>
    public static Curve Line(float startTime, float startValue, float endTime, float endValue)
    {
        float slope = endTime == startTime ? 0f : (endValue - startValue) / (endTime - startTime);
        return new Curve(new CurveKey(startTime, startValue, slope, slope), new CurveKey(endTime, endValue, slope, slope));
    }

    /// <summary>Holds one value for ever.</summary>
    public static Curve Constant(float value) => new(new CurveKey(0f, value));

    public float Evaluate(float time)
    {
        List<CurveKey> keys = Keys;
        if (keys.Count == 0)
            return 0f;
        if (time <= keys[0].Time)
            return keys[0].Value;
        if (time >= keys[^1].Time)
            return keys[^1].Value;

        int hi = 1;
        while (hi < keys.Count - 1 && keys[hi].Time < time)
            hi++;
        CurveKey a = keys[hi - 1], b = keys[hi];
        float span = b.Time - a.Time;
        if (a.Step || span <= 0f)
            return a.Value;

        float s = (time - a.Time) / span;
        float s2 = s * s, s3 = s2 * s;
        return (2f * s3 - 3f * s2 + 1f) * a.Value + (s3 - 2f * s2 + s) * span * a.OutSlope
            + (-2f * s3 + 3f * s2) * b.Value + (s3 - s2) * span * b.InSlope;
    }
}
