namespace SliceFramework;

/// <summary>The rectangle of texture space over which a cut face is laid; the full texture is (0, 0) to (1, 1).</summary>
public struct TextureRegion(float startX, float startY, float endX, float endY)
{
    public float pos_start_x = startX;
    public float pos_start_y = startY;
    public float pos_end_x = endX;
    public float pos_end_y = endY;

    public static TextureRegion Full => new(0f, 0f, 1f, 1f);

    /// <summary>The point of the region at fractions (x, y) of its width and height.</summary>
    public readonly Vector2 Map(Vector2 uv) => Map(uv.X, uv.Y);

    public readonly Vector2 Map(float x, float y) =>
        new(pos_start_x + (pos_end_x - pos_start_x) * x, pos_start_y + (pos_end_y - pos_start_y) * y);

    /// <summary>The value s of the range a1 to a2, carried over to the range b1 to b2.</summary>
    public static float MAP(float s, float a1, float a2, float b1, float b2) => (s - a1) * (b2 - b1) / (a2 - a1) + b1;
}
