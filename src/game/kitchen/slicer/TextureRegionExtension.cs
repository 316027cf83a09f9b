namespace SliceFramework;

/// <summary>Turns a rectangle of texture pixels into a <see cref="TextureRegion"/>.</summary>
public static class TextureRegionExtension
{
    /// <summary>The region of the material's main texture; the full region when the material has none.</summary>
    public static TextureRegion GetTextureRegion(this Material mat, int pixX, int pixY, int pixWidth, int pixHeight) =>
        mat.MainTexture is { } texture ? texture.GetTextureRegion(pixX, pixY, pixWidth, pixHeight) : TextureRegion.Full;

    /// <summary>
    /// The region of a pixel rectangle, counted from the texture's bottom left. Negative numbers count as positive, and
    /// each is held to the texture's size.
    /// </summary>
    public static TextureRegion GetTextureRegion(this Texture tex, int pixX, int pixY, int pixWidth, int pixHeight)
    {
        int width = tex.Width, height = tex.Height;
        int x = Held(pixX, width), y = Held(pixY, height), w = Held(pixWidth, width), h = Held(pixHeight, height);
        return new TextureRegion((float)x / width, (float)y / height, (float)(x + w) / width, (float)(y + h) / height);
    }

    // Through a long, because int.MinValue has no positive int.
    private static int Held(int value, int limit) => (int)Math.Min(Math.Abs((long)value), limit);
}
