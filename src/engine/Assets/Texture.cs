using SkiaSharp;

namespace Quillmere.Engine.Assets;

public enum TextureFilter
{
    Bilinear,
    Point,
}

/// <summary>
/// An image that can be drawn: straight-alpha RGBA pixels in memory, rows from the bottom up, which the renderer
/// copies to the graphics card whenever <see cref="Version"/> changes.
/// </summary>
public sealed class Texture : Asset
{
    public Texture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new Color32[Width * Height];
        Census.Born(this);
    }

    public int Width { get; private set; }

    public int Height { get; private set; }

    public Color32[] Pixels { get; private set; }

    public TextureFilter Filter { get; set; } = TextureFilter.Bilinear;

    /// <summary>Colour textures are sRGB; data textures (masks, normals) are linear.</summary>
    public bool Linear { get; set; }

    public bool Repeat { get; set; }

    /// <summary>Changes whenever the pixels change.</summary>
    public int Version { get; private set; } = 1;

    /// <summary>Whatever the renderer keeps for this texture.</summary>
    public object? DeviceData { get; set; }

    public Color32 GetPixel(int x, int y) => Pixels[Math.Clamp(y, 0, Height - 1) * Width + Math.Clamp(x, 0, Width - 1)];

    public void SetPixel(int x, int y, Color32 color)
    {
        if ((uint)x < (uint)Width && (uint)y < (uint)Height)
            Pixels[y * Width + x] = color;
    }

    /// <summary>Tells the renderer that the pixels changed.</summary>
    public void Apply() => Version++;

    public void Resize(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        Pixels = new Color32[Width * Height];
        Apply();
    }

    /// <summary>Decodes a PNG or JPEG file.</summary>
    public static Texture Decode(ReadOnlySpan<byte> encoded, string path = "")
    {
        using SKBitmap? bitmap = SKBitmap.Decode(encoded.ToArray());
        if (bitmap == null)
            throw new InvalidDataException($"{(path.Length > 0 ? path : "The image")} is not a PNG or JPEG picture.");
        using SKBitmap rgba = bitmap.ColorType == SKColorType.Rgba8888 && bitmap.AlphaType == SKAlphaType.Unpremul
            ? bitmap.Copy()
            : Convert(bitmap);
        var texture = new Texture(rgba.Width, rgba.Height) { Path = path, Name = System.IO.Path.GetFileNameWithoutExtension(path) };
        ReadOnlySpan<Color32> source = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(rgba.GetPixelSpan());
        // Images are stored top row first; textures keep the bottom row first.
        for (int y = 0; y < rgba.Height; y++)
            source.Slice((rgba.Height - 1 - y) * rgba.Width, rgba.Width).CopyTo(texture.Pixels.AsSpan(y * rgba.Width, rgba.Width));
        return texture;
    }

    private static SKBitmap Convert(SKBitmap bitmap)
    {
        var rgba = new SKBitmap(new SKImageInfo(bitmap.Width, bitmap.Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using var canvas = new SKCanvas(rgba);
        canvas.Clear(SKColors.Transparent);
        using SKImage image = SKImage.FromBitmap(bitmap);
        canvas.DrawImage(image, 0, 0, new SKSamplingOptions(SKFilterMode.Nearest));
        return rgba;
    }

    /// <summary>Encodes the pixels as PNG, top row first as image files expect.</summary>
    public byte[] EncodePng() => Encode(SKEncodedImageFormat.Png, 100);

    public byte[] EncodeJpeg(int quality = 90) => Encode(SKEncodedImageFormat.Jpeg, quality);

    private byte[] Encode(SKEncodedImageFormat format, int quality)
    {
        using var bitmap = new SKBitmap(new SKImageInfo(Width, Height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        Span<Color32> target = System.Runtime.InteropServices.MemoryMarshal.Cast<byte, Color32>(bitmap.GetPixelSpan());
        for (int y = 0; y < Height; y++)
            Pixels.AsSpan(y * Width, Width).CopyTo(target.Slice((Height - 1 - y) * Width, Width));
        using SKData data = bitmap.Encode(format, quality);
        return data.ToArray();
    }

    /// <summary>A 1×1 white texture, for drawing plain colours.</summary>
    public static Texture White { get; } = MakeWhite();

    private static Texture MakeWhite()
    {
        var t = new Texture(1, 1) { Name = "White" };
        t.Pixels[0] = new Color32(255, 255, 255);
        return t;
    }
}
