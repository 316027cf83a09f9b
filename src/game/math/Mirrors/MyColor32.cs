using System.Globalization;
using System.Runtime.InteropServices;

namespace VertoExpansion;

/// <summary>A colour of four bytes in the mirror library, r the lowest byte of the 32-bit word they share.</summary>
[StructLayout(LayoutKind.Explicit)]
public struct MyColor32
{
#pragma warning disable CS0169 // The word overlays the four channels so that the value is 32 bits wide in memory.
    [FieldOffset(0)]
    private int rgba;
#pragma warning restore CS0169

    [FieldOffset(0)]
    public byte r;

    [FieldOffset(1)]
    public byte g;

    [FieldOffset(2)]
    public byte b;

    [FieldOffset(3)]
    public byte a;

    public MyColor32(byte r, byte g, byte b, byte a)
    {
        this.r = r;
        this.g = g;
        this.b = b;
        this.a = a;
    }

    /// <summary>Each channel is held to 0..1 and truncated: 0.5 is 127.</summary>
    public static implicit operator MyColor32(MyColor c) =>
        new((byte)(MirrorMath.Clamp01(c.r) * 255f), (byte)(MirrorMath.Clamp01(c.g) * 255f),
            (byte)(MirrorMath.Clamp01(c.b) * 255f), (byte)(MirrorMath.Clamp01(c.a) * 255f));

    public static implicit operator MyColor(MyColor32 c) => new(c.r / 255f, c.g / 255f, c.b / 255f, c.a / 255f);

    public static MyColor32 Lerp(MyColor32 a, MyColor32 b, float t) => LerpUnclamped(a, b, MirrorMath.Clamp01(t));

    /// <summary>A channel beyond 0..255 wraps around: 300 gives 44 and −1 gives 255.</summary>
    public static MyColor32 LerpUnclamped(MyColor32 a, MyColor32 b, float t) => new(
        Channel(a.r, b.r, t), Channel(a.g, b.g, t), Channel(a.b, b.b, t), Channel(a.a, b.a, t));

    // The conversion to a whole number saturates, so even an enormous t gives a byte rather than a failure.
    private static byte Channel(byte from, byte to, float t) => unchecked((byte)(long)(from + (to - from) * t));

    public override readonly string ToString() =>
        string.Format(CultureInfo.CurrentCulture, "RGBA({0}, {1}, {2}, {3})", r, g, b, a);

    public readonly string ToString(string format) => string.Format(CultureInfo.CurrentCulture, "RGBA({0}, {1}, {2}, {3})",
        r.ToString(format, CultureInfo.CurrentCulture), g.ToString(format, CultureInfo.CurrentCulture),
        b.ToString(format, CultureInfo.CurrentCulture), a.ToString(format, CultureInfo.CurrentCulture));
}
