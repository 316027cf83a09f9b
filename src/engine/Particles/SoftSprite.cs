namespace Quillmere.Engine.Particles;

/// <summary>The round, soft-edged white sprite that particles wear when they are given no texture.</summary>
internal static class SoftSprite
{
    private const int Size = 64;

    private static readonly PerRun<Texture?> s_Texture = new();

    public static Texture Texture => s_Texture.Value ??= Make();

    private static Texture Make()
    {
        var texture = new Texture(Size, Size) { Name = "soft particle" };
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                float dx = (x + 0.5f) / Size * 2f - 1f, dy = (y + 0.5f) / Size * 2f - 1f;
                float fall = Scalar.Clamp01(1f - MathF.Sqrt(dx * dx + dy * dy));
                // Smoothstep of the falloff: a bright middle that fades without a visible rim.
                float alpha = fall * fall * (3f - 2f * fall);
                texture.SetPixel(x, y, new Color(1f, 1f, 1f, alpha));
            }
        }
        texture.Apply();
        return texture;
    }
}
