namespace Quillmere.Engine.Rendering;

/// <summary>A texture that cameras draw into, whose pixels can be read back.</summary>
public sealed class RenderTexture : Asset
{
    public RenderTexture(int width, int height)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Whatever the renderer keeps for this target.</summary>
    public object? DeviceData { get; set; }

    /// <summary>The last pixels drawn, after a read-back; the renderer fills it.</summary>
    public Texture? ReadBack { get; set; }
}
