/*
 * Holds a colour as four unrestricted floats and gives it channel-wise arithmetic, blending and a
 * round trip through hue, saturation and value. RGBToHSV finds the dominant channel and leaves the
 * formula to one helper; HSVToRGB undoes it by cutting the hue circle into six sectors. The
 * implicit conversions to and from MyVector4 let == and the hash code reuse the vector's rules,
 * while Equals compares the channels itself.
 */
using System.Globalization;

namespace VertoExpansion;

/// <summary>A colour of four floats in the mirror library; 0 to 1 is the ordinary range, but nothing holds it there.</summary>
public struct MyColor
{
    public float r;
    public float g;
    public float b;
    public float a;

    public MyColor(float r, float g, float b, float a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    public MyColor(float r, float g, float b) : this(r, g, b, 1f) { }

    public static MyColor red => new(1f, 0f, 0f, 1f);
    public static MyColor green => new(0f, 1f, 0f, 1f);
    public static MyColor blue => new(0f, 0f, 1f, 1f);
    public static MyColor white => new(1f, 1f, 1f, 1f);
    public static MyColor black => new(0f, 0f, 0f, 1f);
    /// <summary>
    /// Not pure red plus green: green is about 0.922 and blue about 0.016.
    /// </summary>
    public static MyColor yellow => new(1f, 235f / 255f, 4f / 255f, 1f);
    public static MyColor cyan => new(0f, 1f, 1f, 1f);
    public static MyColor magenta => new(1f, 0f, 1f, 1f);
    public static MyColor gray => new(0.5f, 0.5f, 0.5f, 1f);
    public static MyColor grey => new(0.5f, 0.5f, 0.5f, 1f);
    public static MyColor clear => new(0f, 0f, 0f, 0f);

    public float this[int index]
    {
        readonly get => index switch
        {
            0 => r,
            1 => g,
            2 => b,
            3 => a,
            _ => throw new IndexOutOfRangeException("Invalid Color index!"),
        };
        set
        {
            switch (index)
            {
                case 0: r = value; break;
                case 1: g = value; break;
                case 2: b = value; break;
                case 3: a = value; break;
                default: throw new IndexOutOfRangeException("Invalid Color index!");
            }
        }
    }

    /// <summary>Perceived brightness; alpha is ignored.</summary>
    public readonly float grayscale => 0.299f * r + 0.587f * g + 0.114f * b;

    public readonly float maxColorComponent => MirrorMath.Max(MirrorMath.Max(r, g), b);

    /// <summary>
    /// A NaN t ends at b, because Clamp01 turns NaN into 1.
    /// </summary>
    public static MyColor Lerp(MyColor a, MyColor b, float t) => LerpUnclamped(a, b, MirrorMath.Clamp01(t));

    /// <summary>
    /// A t outside 0..1 runs past the ends: from 0.2 to 0.6, a t of 1.5 gives 0.8.
    /// </summary>
    public static MyColor LerpUnclamped(MyColor a, MyColor b, float t) =>
        new(a.r + (b.r - a.r) * t, a.g + (b.g - a.g) * t, a.b + (b.b - a.b) * t, a.a + (b.a - a.a) * t);

    internal readonly MyColor RGBMultiplied(float multiplier) => new(r * multiplier, g * multiplier, b * multiplier, a);
    internal readonly MyColor RGBMultiplied(MyColor multiplier) => new(r * multiplier.r, g * multiplier.g, b * multiplier.b, a);
    internal readonly MyColor AlphaMultiplied(float multiplier) => new(r, g, b, a * multiplier);

    /// <summary>Hue and saturation in 0..1 for ordinary colours; ties go to red before green before blue.</summary>
    public static void RGBToHSV(MyColor rgbColor, out float H, out float S, out float V)
    {
        // Blue must beat both others strictly, so a tie falls through. Once it has failed,
        // comparing green with red alone is enough to find the largest channel.
        if (rgbColor.b > rgbColor.g && rgbColor.b > rgbColor.r)
            RGBToHSVHelper(4f, rgbColor.b, rgbColor.r, rgbColor.g, out H, out S, out V);
        else if (rgbColor.g > rgbColor.r)
            RGBToHSVHelper(2f, rgbColor.g, rgbColor.b, rgbColor.r, out H, out S, out V);
        else
            RGBToHSVHelper(0f, rgbColor.r, rgbColor.g, rgbColor.b, out H, out S, out V);
    }

    /// <summary>
    /// The offset is the dominant channel's place on a hue circle of six units (red 0, green 2,
    /// blue 4); the difference of the other two shifts the hue by up to one unit either way. For
    /// (0.5, 1, 0) green dominates: V is 1, S is 1, hue is 2 + (0 − 0.5) / 1 = 1.5, and H is 0.25.
    /// </summary>
    private static void RGBToHSVHelper(float offset, float dominantcolor, float colorone, float colortwo, out float H,
        out float S, out float V)
    {
        V = dominantcolor;
        // Leaves early for black, where diff / V would divide by zero.
        if (V == 0f)
        {
            S = 0f;
            H = 0f;
            return;
        }

        float smallest = colorone > colortwo ? colortwo : colorone;
        float diff = V - smallest;
        float hue;
        if (diff != 0f)
        {
            S = diff / V;
            hue = offset + (colorone - colortwo) / diff;
        }
        else
        {
            // All three channels are equal here, and such a grey comes through the red branch with
            // offset 0, so the hue is 0.
            S = 0f;
            hue = offset + (colorone - colortwo);
        }
        H = hue / 6f;
        // Only the red branch can land below zero, when blue exceeds green: magenta (1, 0, 1)
        // gives −1 / 6, which one turn brings to about 0.833.
        if (H < 0f)
            H += 1f;
    }

    /// <summary>Never clamps: the colour may be brighter than 1.</summary>
    public static MyColor HSVToRGB(float H, float S, float V) => HSVToRGB(H, S, V, true);

    /// <summary>Alpha is always 1; without <paramref name="hdr"/> the channels are held to 0..1 (except for a grey).</summary>
    public static MyColor HSVToRGB(float H, float S, float V, bool hdr)
    {
        if (S == 0f)
            return new MyColor(V, V, V, 1f);
        if (V == 0f)
            return new MyColor(0f, 0f, 0f, 1f);

        float sector = H * 6f;
        // The sector is i, and t is the position within it from 0 up to 1. An H of 1 gives sector
        // 6, which the switch treats as 0; an H just below 0 gives −1, treated as 5. Further out,
        // the result is black.
        int i = (int)MathF.Floor(sector);
        float t = sector - i;
        // Across the sector p is the lowest channel, q falls and u rises. H 0.25 with S and V 1
        // gives i 1, t 0.5, p 0 and q 0.5, hence (0.5, 1, 0), the colour that RGBToHSV turns into
        // that hue.
        float p = (1f - S) * V;
        float q = (1f - t * S) * V;
        float u = (1f - (1f - t) * S) * V;
        MyColor color = i switch
        {
            0 or 6 => new MyColor(V, u, p),
            1 => new MyColor(q, V, p),
            2 => new MyColor(p, V, u),
            3 => new MyColor(p, q, V),
            4 => new MyColor(u, p, V),
            5 or -1 => new MyColor(V, p, q),
            _ => new MyColor(0f, 0f, 0f),
        };
        if (!hdr)
        {
            color.r = MirrorMath.Clamp(color.r, 0f, 1f);
            color.g = MirrorMath.Clamp(color.g, 0f, 1f);
            color.b = MirrorMath.Clamp(color.b, 0f, 1f);
        }
        return color;
    }

    public static MyColor operator +(MyColor a, MyColor b) => new(a.r + b.r, a.g + b.g, a.b + b.b, a.a + b.a);
    public static MyColor operator -(MyColor a, MyColor b) => new(a.r - b.r, a.g - b.g, a.b - b.b, a.a - b.a);
    public static MyColor operator *(MyColor a, MyColor b) => new(a.r * b.r, a.g * b.g, a.b * b.b, a.a * b.a);
    public static MyColor operator *(MyColor a, float f) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    public static MyColor operator *(float f, MyColor a) => new(a.r * f, a.g * f, a.b * f, a.a * f);
    public static MyColor operator /(MyColor a, float f) => new(a.r / f, a.g / f, a.b / f, a.a / f);
    public static bool operator ==(MyColor lhs, MyColor rhs) => (MyVector4)lhs == (MyVector4)rhs;
    public static bool operator !=(MyColor lhs, MyColor rhs) => !(lhs == rhs);

    public static implicit operator MyVector4(MyColor c) => new(c.r, c.g, c.b, c.a);
    public static implicit operator MyColor(MyVector4 v) => new(v.x, v.y, v.z, v.w);

    public override readonly bool Equals(object? other) =>
        other is MyColor c && MirrorMath.ExactlyEqual(r, c.r) && MirrorMath.ExactlyEqual(g, c.g)
        && MirrorMath.ExactlyEqual(b, c.b) && MirrorMath.ExactlyEqual(a, c.a);

    public override readonly int GetHashCode() => ((MyVector4)this).GetHashCode();

    public override readonly string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "RGBA({0:F3}, {1:F3}, {2:F3}, {3:F3})", r, g, b, a);

    public readonly string ToString(string format) => string.Format(CultureInfo.CurrentCulture, "RGBA({0}, {1}, {2}, {3})",
        r.ToString(format, CultureInfo.CurrentCulture), g.ToString(format, CultureInfo.CurrentCulture),
        b.ToString(format, CultureInfo.CurrentCulture), a.ToString(format, CultureInfo.CurrentCulture));
}
