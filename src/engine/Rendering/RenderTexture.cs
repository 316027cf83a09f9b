namespace Quillmere.Engine.Rendering;

/// <summary>A texture that cameras and immediate drawing draw into, whose pixels can be read back.</summary>
public sealed class RenderTexture : Asset
{
    public RenderTexture(int width, int height, int depthBits = 24)
    {
        Width = Math.Max(1, width);
        Height = Math.Max(1, height);
        DepthBits = depthBits;
    }

    public int Width { get; }

    public int Height { get; }

    /// <summary>Bits of the depth buffer; 0 for a texture without one.</summary>
    public int DepthBits { get; }

    /// <summary>Whether sampling past an edge wraps round to the other side.</summary>
    public bool Repeat { get; set; }

    /// <summary>Whether the texture exists on the graphics card: after <see cref="Create"/>, until <see cref="Release"/>.</summary>
    public bool IsCreated { get; private set; }

    /// <summary>Whatever the renderer keeps for this target.</summary>
    public object? DeviceData { get; set; }

    /// <summary>The last pixels drawn, after a read-back; the renderer fills it.</summary>
    public Texture? ReadBack { get; set; }

    public void Create()
    {
        if (IsCreated)
            return;
        IsCreated = true;
        Graphics.Device?.Create(this);
    }

    /// <summary>Frees the card's copy; the texture can be created again.</summary>
    public void Release()
    {
        if (!IsCreated)
            return;
        IsCreated = false;
        if (ReferenceEquals(Graphics.ActiveRenderTarget, this))
            Graphics.ActiveRenderTarget = null;
        Graphics.Device?.Release(this);
    }
}
