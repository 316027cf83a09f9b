/*
 * Rasterises one SVG into a PNG texture: the sidecar's scale is read, the picture is loaded and
 * checked for a size, then drawn onto a transparent bitmap and encoded. Unreadable or sizeless
 * input leaves as a CompileError, which ContentBuild.Run collects.
 */
using Quillmere.AssetCompiler.Build;
using SkiaSharp;
using Svg.Skia;

namespace Quillmere.AssetCompiler.Art;

/// <summary>Draws vector interface art into a PNG at the size the SVG gives, times the scale of its sidecar.</summary>
public static class SvgCompiler
{
    public static CompiledAsset Compile(string file, string packageSourcePath)
    {
        float scale = SpriteSidecar.Scale(file);
        using var svg = new SKSvg();
        SKPicture? picture;
        try
        {
            picture = svg.Load(file);
        }
        catch (Exception e) when (e is System.Xml.XmlException or InvalidOperationException or ArgumentException)
        {
            throw new CompileError(new Diagnostic(file, 1, 1, ErrorCodes.Syntax, $"The SVG cannot be read: {e.Message}"));
        }
        if (picture == null || picture.CullRect.Width <= 0 || picture.CullRect.Height <= 0)
            throw new CompileError(new Diagnostic(file, 1, 1, ErrorCodes.BadSource,
                "The SVG has no size; give it a width and height or a viewBox."));
        // Rounding up keeps a partial last column or row: a picture 10.5 wide at scale 1.5 comes
        // to 15.75 and gets 16 pixels.
        int width = (int)MathF.Ceiling(picture.CullRect.Width * scale);
        int height = (int)MathF.Ceiling(picture.CullRect.Height * scale);
        using var bitmap = new SKBitmap(new SKImageInfo(width, height, SKColorType.Rgba8888, SKAlphaType.Unpremul));
        using (var canvas = new SKCanvas(bitmap))
        {
            canvas.Clear(SKColors.Transparent);
            canvas.Scale(scale);
            // The translation follows Scale, so it works in unscaled picture units: art whose
            // bounds start at (5, 3) is moved to the origin and then enlarged.
            canvas.Translate(-picture.CullRect.Left, -picture.CullRect.Top);
            canvas.DrawPicture(picture);
        }
        using SKData png = bitmap.Encode(SKEncodedImageFormat.Png, 100);
        string packagePath = Path.ChangeExtension(packageSourcePath, ".png");
        return new CompiledAsset(packagePath, "texture", png.ToArray()) { Meta = SpriteSidecar.Read(file, scale) };
    }
}
