namespace Quillmere.Models;

/// <summary>The game's paint colours, converted from their sRGB hex values to linear light.</summary>
public static class Palette
{
    public static readonly Vector4 Cream = FromHex(0xFFF6E5);
    public static readonly Vector4 Ink = FromHex(0x3D2C29);
    public static readonly Vector4 Tomato = FromHex(0xE8583E);
    public static readonly Vector4 Honey = FromHex(0xF4B942);
    public static readonly Vector4 Leaf = FromHex(0x6BAA5C);
    public static readonly Vector4 Lake = FromHex(0x4F9DB8);
    public static readonly Vector4 Berry = FromHex(0xB5487A);
    public static readonly Vector4 Oak = FromHex(0xC9955C);
    public static readonly Vector4 White = FromHex(0xFFFFFF);

    public static Vector4 FromHex(uint rgb) =>
        new(ToLinear((rgb >> 16) & 0xFF), ToLinear((rgb >> 8) & 0xFF), ToLinear(rgb & 0xFF), 1);

    /// <summary>Mixes toward cream by <paramref name="amount"/> (0 keeps the colour).</summary>
    public static Vector4 Tint(Vector4 color, float amount) => Vector4.Lerp(color, Cream, amount);

    /// <summary>Mixes toward ink by <paramref name="amount"/> (0 keeps the colour).</summary>
    public static Vector4 Shade(Vector4 color, float amount) => Vector4.Lerp(color, Ink, amount);

    public static Vector4 Mix(Vector4 a, Vector4 b, float amount) => Vector4.Lerp(a, b, amount);

    private static float ToLinear(uint channel)
    {
        float c = channel / 255f;
        return c <= 0.04045f ? c / 12.92f : MathF.Pow((c + 0.055f) / 1.055f, 2.4f);
    }
}
