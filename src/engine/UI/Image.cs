namespace Quillmere.Engine.UI;

public enum ImageType
{
    Simple,
    /// <summary>Nine pieces: the sprite's borders keep their size, the middle stretches.</summary>
    Sliced,
    /// <summary>Only a share of the picture shows, by <see cref="Image.FillAmount"/>.</summary>
    Filled,
}

public enum FillMethod
{
    Horizontal,
    Vertical,
    Radial360,
}

/// <summary>An interface picture: a sprite drawn into the rectangle, whole, sliced or partly filled.</summary>
public class Image : Graphic
{
    public Sprite? Sprite { get; set; }

    public ImageType Type { get; set; } = ImageType.Simple;

    public FillMethod FillMethod { get; set; } = FillMethod.Horizontal;

    /// <summary>Fill from the far end instead (right, top, or anticlockwise).</summary>
    public bool FillFromEnd { get; set; }

    public float FillAmount { get; set; } = 1f;

    public bool PreserveAspect { get; set; }

    /// <summary>Sliced borders are drawn at the sprite's pixel size times this.</summary>
    public float BorderScale { get; set; } = 1f;

    /// <summary>The sprite's own size, in reference units.</summary>
    public void SetNativeSize()
    {
        if (Sprite != null && RectTransform is { } rect)
            rect.SizeDelta = Sprite.Size;
    }

    protected override void Populate(UIQuadWriter writer, Rect rect, Color color)
    {
        Texture texture = Sprite?.Texture ?? Texture.White;
        Rect uv = Sprite?.UvRect ?? new Rect(0f, 0f, 1f, 1f);
        if (PreserveAspect && Sprite != null)
            rect = Fit(rect, Sprite.Size);
        switch (Type)
        {
            case ImageType.Sliced when Sprite != null && Sprite.Border != Vector4.Zero:
                DrawSliced(writer, rect, color, Sprite);
                break;
            case ImageType.Filled:
                DrawFilled(writer, texture, rect, uv, color);
                break;
            default:
                writer.Quad(texture, rect, uv, color);
                break;
        }
    }

    private static Rect Fit(Rect rect, Vector2 size)
    {
        float scale = MathF.Min(rect.Width / size.X, rect.Height / size.Y);
        Vector2 fitted = size * scale;
        return new Rect(rect.Center - fitted / 2f, fitted);
    }

    private void DrawSliced(UIQuadWriter writer, Rect rect, Color color, Sprite sprite)
    {
        Vector4 b = sprite.Border * BorderScale;
        // Borders that do not fit shrink together, so that opposite corners never overlap.
        float sx = MathF.Min(1f, rect.Width / MathF.Max(b.X + b.Z, 1e-4f));
        float sy = MathF.Min(1f, rect.Height / MathF.Max(b.Y + b.W, 1e-4f));
        // Spans of four, which live on the stack: a sliced image is drawn every frame.
        ReadOnlySpan<float> xs = [rect.X, rect.X + b.X * sx, rect.X + rect.Width - b.Z * sx, rect.X + rect.Width];
        ReadOnlySpan<float> ys = [rect.Y, rect.Y + b.Y * sy, rect.Y + rect.Height - b.W * sy, rect.Y + rect.Height];
        Rect px = sprite.Rect;
        Vector4 pb = sprite.Border;
        float tw = sprite.Texture.Width, th = sprite.Texture.Height;
        ReadOnlySpan<float> us = [px.X / tw, (px.X + pb.X) / tw, (px.X + px.Width - pb.Z) / tw, (px.X + px.Width) / tw];
        ReadOnlySpan<float> vs = [px.Y / th, (px.Y + pb.Y) / th, (px.Y + px.Height - pb.W) / th, (px.Y + px.Height) / th];
        for (int y = 0; y < 3; y++)
        {
            for (int x = 0; x < 3; x++)
            {
                if (xs[x + 1] <= xs[x] || ys[y + 1] <= ys[y])
                    continue;
                writer.Quad(sprite.Texture, new Rect(xs[x], ys[y], xs[x + 1] - xs[x], ys[y + 1] - ys[y]),
                    new Rect(us[x], vs[y], us[x + 1] - us[x], vs[y + 1] - vs[y]), color);
            }
        }
    }

    private void DrawFilled(UIQuadWriter writer, Texture texture, Rect rect, Rect uv, Color color)
    {
        float amount = Scalar.Clamp01(FillAmount);
        if (amount <= 0f)
            return;
        switch (FillMethod)
        {
            case FillMethod.Horizontal:
                {
                    float w = rect.Width * amount, u = uv.Width * amount;
                    Rect part = FillFromEnd ? new Rect(rect.X + rect.Width - w, rect.Y, w, rect.Height) : rect with { Width = w };
                    Rect partUv = FillFromEnd ? new Rect(uv.X + uv.Width - u, uv.Y, u, uv.Height) : uv with { Width = u };
                    writer.Quad(texture, part, partUv, color);
                    break;
                }
            case FillMethod.Vertical:
                {
                    float h = rect.Height * amount, v = uv.Height * amount;
                    Rect part = FillFromEnd ? new Rect(rect.X, rect.Y + rect.Height - h, rect.Width, h) : rect with { Height = h };
                    Rect partUv = FillFromEnd ? new Rect(uv.X, uv.Y + uv.Height - v, uv.Width, v) : uv with { Height = v };
                    writer.Quad(texture, part, partUv, color);
                    break;
                }
            default:
                DrawRadial(writer, texture, rect, uv, color, amount);
                break;
        }
    }

    /// <summary>A pie from the top, clockwise (anticlockwise when filling from the end), as slim quads.</summary>
    private void DrawRadial(UIQuadWriter writer, Texture texture, Rect rect, Rect uv, Color color, float amount)
    {
        const int Steps = 48;
        int count = Math.Max(1, (int)MathF.Ceiling(Steps * amount));
        Vector2 c = rect.Center;
        Vector2 cUv = uv.Center;
        float sign = FillFromEnd ? 1f : -1f;
        for (int i = 0; i < count; i++)
        {
            float a0 = MathF.PI / 2f + sign * MathF.Tau * amount * i / count;
            float a1 = MathF.PI / 2f + sign * MathF.Tau * amount * (i + 1) / count;
            Vector2 p0 = EdgePoint(a0), p1 = EdgePoint(a1);
            Vector2 l0 = c + p0 * rect.Size / 2f, l1 = c + p1 * rect.Size / 2f;
            Vector2 u0 = cUv + p0 * uv.Size / 2f, u1 = cUv + p1 * uv.Size / 2f;
            writer.Quad(texture, c, l0, l1, c, cUv, u0, u1, cUv, color);
        }
    }

    private static Vector2 EdgePoint(float angle)
    {
        Vector2 d = new(MathF.Cos(angle), MathF.Sin(angle));
        float m = MathF.Max(MathF.Abs(d.X), MathF.Abs(d.Y));
        return d / m;
    }
}

/// <summary>An interface picture straight from a texture, such as a camera's render target.</summary>
public sealed class RawImage : Graphic
{
    public Texture? Texture { get; set; }

    /// <summary>Shown in place of <see cref="Texture"/> when set: its pixels as last read back after drawing.</summary>
    public RenderTexture? RenderTexture { get; set; }

    public Rect UvRect { get; set; } = new(0f, 0f, 1f, 1f);

    /// <summary>What is drawn now: nothing for a render texture that no camera has drawn into yet.</summary>
    public Texture? MainTexture => RenderTexture != null ? RenderTexture.ReadBack : Texture ?? Texture.White;

    protected override void Populate(UIQuadWriter writer, Rect rect, Color color)
    {
        if (MainTexture is { } texture)
            writer.Quad(texture, rect, UvRect, color);
    }
}
