/*
 * Holds linear colours that a caller writes into Pixels, and turns them into PNG files. Both save
 * methods go through ToBitmap, which encodes each channel, and then Save; the sheet also draws the
 * bitmaps into a grid first.
 */
using SkiaSharp;

namespace Quillmere.ModelPreview;

/// <summary>A square picture in linear light, saved as an sRGB PNG.</summary>
internal sealed class Picture(int size)
{
    public int Size { get; } = size;
    /// <summary>
    /// Stored row by row from the top, so (x, y) is at y * Size + x.
    /// </summary>
    public Vector3[] Pixels { get; } = new Vector3[size * size];

    public void SavePng(string path)
    {
        using var bitmap = ToBitmap();
        Save(bitmap, path);
    }

    /// <summary>Lays several pictures out four to a row, each captioned with its name.</summary>
    public static void SaveSheet(IReadOnlyList<(string Name, Picture Picture)> pictures, string path)
    {
        // Every cell takes the first picture's size, so the list must not be empty and sizes
        // should match.
        int size = pictures[0].Picture.Size;
        int columns = Math.Min(4, pictures.Count);
        // Rounds up: five pictures make 4 columns and 2 rows.
        int rows = (pictures.Count + columns - 1) / columns;
        using var sheet = new SKBitmap(columns * size, rows * size);
        using var canvas = new SKCanvas(sheet);
        using var font = new SKFont(SKTypeface.Default, 22);
        using var ink = new SKPaint { Color = new SKColor(0x3D, 0x2C, 0x29), IsAntialias = true };
        for (int i = 0; i < pictures.Count; i++)
        {
            using var bitmap = pictures[i].Picture.ToBitmap();
            float x = i % columns * size, y = i / columns * size;
            canvas.DrawBitmap(bitmap, x, y, new SKSamplingOptions(SKFilterMode.Linear));
            canvas.DrawText(pictures[i].Name, x + 8, y + 26, SKTextAlign.Left, font, ink);
        }
        Save(sheet, path);
    }

    /// <summary>
    /// The caller owns the bitmap and must dispose of it.
    /// </summary>
    private SKBitmap ToBitmap()
    {
        var bitmap = new SKBitmap(Size, Size);
        for (int y = 0; y < Size; y++)
        {
            for (int x = 0; x < Size; x++)
            {
                var c = Pixels[y * Size + x];
                bitmap.SetPixel(x, y, new SKColor(Encode(c.X), Encode(c.Y), Encode(c.Z)));
            }
        }
        return bitmap;
    }

    private static void Save(SKBitmap bitmap, string path)
    {
        using var data = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        File.WriteAllBytes(path, data.ToArray());
    }

    /// <summary>
    /// The curve keeps 0 and 1 in place and lifts values between: 0.5 becomes about 0.535, then
    /// byte 193 after sRGB encoding.
    /// </summary>
    private static byte Encode(float linear)
    {
        // A gentle shoulder keeps bright highlights from clipping flat.
        float mapped = linear / (1 + linear * 0.15f) * 1.15f;
        // Clamping comes before the power, which has no real result for a negative channel.
        float c = Math.Clamp(mapped, 0, 1);
        float srgb = c <= 0.0031308f ? c * 12.92f : 1.055f * MathF.Pow(c, 1 / 2.4f) - 0.055f;
        return (byte)Math.Clamp(MathF.Round(srgb * 255), 0, 255);
    }
}
