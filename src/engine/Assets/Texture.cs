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

    private Texture(DecodedImage image)
    {
        Width = image.Width;
        Height = image.Height;
        Pixels = image.Pixels;
        Census.Born(this);
    }

    /// <summary>Decodes a PNG or JPEG file.</summary>
    public static Texture Decode(ReadOnlySpan<byte> encoded, string path = "") => FromImage(DecodeImage(encoded, path), path);

    /// <summary>A texture over decoded pixels, which it keeps rather than copies.</summary>
    public static Texture FromImage(DecodedImage image, string path = "") =>
        new(image) { Path = path, Name = System.IO.Path.GetFileNameWithoutExtension(path) };

    /// <summary>
    /// The pixels of a PNG or JPEG file, bottom row first as a texture keeps them. It touches nothing of the run, so
    /// that pictures can be decoded side by side on other threads.
    /// </summary>
    public static DecodedImage DecodeImage(ReadOnlySpan<byte> encoded, string path = "")
    {
        using var data = SKData.CreateCopy(encoded);
        using SKCodec? codec = data == null ? null : SKCodec.Create(data);
        if (codec == null)
            throw new InvalidDataException($"{(path.Length > 0 ? path : "The image")} is not a PNG or JPEG picture.");
        int width = codec.Info.Width, height = codec.Info.Height;
        var pixels = new Color32[width * height];
        // Decoded straight to unpremultiplied RGBA, top row first, into the texture's own pixels.
        var info = new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul);
        SKCodecResult result;
        unsafe
        {
            fixed (Color32* p = pixels)
                result = codec.GetPixels(info, (IntPtr)p);
        }
        if (result is not (SKCodecResult.Success or SKCodecResult.IncompleteInput))
            throw new InvalidDataException($"{(path.Length > 0 ? path : "The image")} cannot be decoded ({result}).");
        // A pixel that shows nothing keeps no colour, so that filtering fades an edge the same way whatever colour
        // the file left under it.
        for (int i = 0; i < pixels.Length; i++)
        {
            if (pixels[i].A == 0)
                pixels[i] = default;
        }
        // Images are stored top row first; textures keep the bottom row first.
        Span<Color32> row = width <= 2048 ? stackalloc Color32[width] : new Color32[width];
        for (int y = 0; y < height / 2; y++)
        {
            Span<Color32> top = pixels.AsSpan(y * width, width), bottom = pixels.AsSpan((height - 1 - y) * width, width);
            top.CopyTo(row);
            bottom.CopyTo(top);
            row.CopyTo(bottom);
        }
        return new DecodedImage(width, height, pixels);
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

/// <summary>The pixels of a decoded picture, rows from the bottom up, before a texture is made over them.</summary>
public sealed record DecodedImage(int Width, int Height, Color32[] Pixels);
