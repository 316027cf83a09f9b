/*
 * Draws each goods item as a transparent PNG from its target's lathe profile and paint bands.
 * Files pairs every package path with a delegate that calls Draw, so a picture is drawn only when
 * its content is asked for. Draw works from back to front: shadow, bands and shading clipped to
 * the silhouette, then the outline stroke.
 */
using Quillmere.AssetCompiler.Build;
using Quillmere.Models;
using SkiaSharp;

namespace Quillmere.AssetCompiler.Art;

/// <summary>
/// The pictures of the workshop's goods on the form: each finished piece standing, drawn from its lathe profile in
/// its paint bands, with a soft shadow under it.
/// </summary>
public static class GoodsIcons
{
    private const int Size = 256;

    /// <summary>Each goods item's picture: the folder of its item type (from the goods table), its asset name, its target.</summary>
    private static readonly (string Folder, string Asset, string Target)[] Goods =
    [
        ("MainBuilding", "spinning_top", "spinning_top"),
        .. Enumerable.Range(1, 9).Select(i => ("MainBuilding", "skittle_pin_" + i, "skittle_pin")),
        ("MainBuilding", "lighthouse_tower", "lighthouse_tower"),
        ("AirDecoration", "lantern_roof", "lantern_roof"),
        ("SideDecoration", "buoy", "buoy"),
        ("SideDecoration", "bollard", "bollard"),
        ("MainBuilding", "fountain", "fountain"),
        ("SideDecoration", "lamp_post", "lamp_post"),
        ("UpDecoration", "dovecote", "dovecote"),
        ("SideDecoration", "urn", "urn"),
        ("AirDecoration", "spire", "spire"),
    ];

    /// <summary>
    /// Items may share a target: the nine skittle pins get nine files with the same picture.
    /// </summary>
    public static IEnumerable<GeneratedFile> Files =>
        Goods.Select(g => new GeneratedFile($"UI/Icons/Goods/{g.Folder}/{g.Asset}.png", () => Draw(g.Target)));

    public static byte[] Draw(string target)
    {
        // A profile point is a radius (X) at a height (Y). The last point is taken as the top, so
        // the profile must run from the foot upwards.
        IReadOnlyList<Vector2> profile = LatheProfiles.All[target];
        IReadOnlyList<(float Top, Vector4 Color)> bands = Targets.BandsOf(target);
        float height = profile[^1].Y;
        float widest = profile.Max(p => p.X);
        // The tighter limit wins, so the piece keeps its proportions: at most 199.68 pixels high
        // and 102.4 from axis to side. A height of 2 and a radius of 0.5 give min(99.84, 204.8) =
        // 99.84 pixels per unit.
        float scale = MathF.Min(Size * 0.78f / height, Size * 0.4f / widest);
        float foot = Size * 0.9f;
        using var bitmap = new SKBitmap(new SKImageInfo(Size, Size, SKColorType.Rgba8888, SKAlphaType.Premul));
        using var canvas = new SKCanvas(bitmap);
        canvas.Clear(SKColors.Transparent);
        using (var shadow = new SKPaint { Color = new SKColor(61, 44, 41, 60), IsAntialias = true })
            canvas.DrawOval(Size / 2f, foot, widest * scale * 1.1f, 10f, shadow);
        // Canvas y grows downwards, so height is subtracted from the foot line. A negative radius
        // gives the left side.
        SKPoint At(float radius, float h) => new(Size / 2f + radius * scale, foot - h * scale);
        var builder = new SKPathBuilder();
        // The path starts on the axis, climbs the right side, comes down the left through the same
        // points reversed, and closes at the foot.
        builder.MoveTo(At(0, profile[0].Y));
        foreach (Vector2 p in profile)
            builder.LineTo(At(p.X, p.Y));
        foreach (Vector2 p in profile.Reverse())
            builder.LineTo(At(-p.X, p.Y));
        builder.Close();
        using SKPath outline = builder.Detach();
        // The clip holds for the bands and shading only. Restore lifts it before the stroke, which
        // would otherwise lose its outer half.
        canvas.Save();
        canvas.ClipPath(outline, antialias: true);
        // Bands must come in rising order, since each starts where the one before ended.
        float bottom = 0f;
        foreach ((float top, Vector4 colour) in bands)
        {
            using var paint = new SKPaint { Color = Colour(colour), IsAntialias = true };
            // A top above the piece is capped at one unit over its height, and the clip trims the
            // rest. The extra pixel below overlaps the previous band, so no gap shows at the join.
            canvas.DrawRect(new SKRect(0, foot - MathF.Min(top, height + 1) * scale, Size, foot - bottom * scale + 1), paint);
            bottom = top;
        }
        // A highlight down the left and a shade down the right make the piece read as round.
        using (var light = new SKPaint { IsAntialias = true })
        {
            light.Shader = SKShader.CreateLinearGradient(new SKPoint(Size / 2f - widest * scale, 0), new SKPoint(Size / 2f + widest * scale, 0),
                [new SKColor(255, 255, 255, 90), new SKColor(255, 255, 255, 0), new SKColor(61, 44, 41, 70)], [0f, 0.45f, 1f],
                SKShaderTileMode.Clamp);
            canvas.DrawRect(new SKRect(0, 0, Size, Size), light);
        }
        canvas.Restore();
        using (var stroke = new SKPaint { Color = new SKColor(61, 44, 41, 200), IsAntialias = true, Style = SKPaintStyle.Stroke, StrokeWidth = 3f })
            canvas.DrawPath(outline, stroke);
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        return png.ToArray();
    }

    /// <summary>
    /// The fourth component is not used, so the colour is opaque.
    /// </summary>
    private static SKColor Colour(Vector4 linear)
    {
        // The palette is linear; a picture is sRGB.
        static byte Channel(float c)
        {
            // The sRGB transfer curve: a linear 0.25 becomes about 0.537, stored as 137.
            float srgb = c <= 0.0031308f ? 12.92f * c : 1.055f * MathF.Pow(c, 1f / 2.4f) - 0.055f;
            return (byte)Math.Clamp(MathF.Round(srgb * 255f), 0, 255);
        }
        return new SKColor(Channel(linear.X), Channel(linear.Y), Channel(linear.Z));
    }
}
