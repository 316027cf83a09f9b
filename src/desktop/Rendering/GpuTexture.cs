namespace Quillmere.Desktop.Rendering;

/// <summary>A texture on the graphics card, re-uploaded when the engine's copy changes.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
    /// <summary>
    /// Where the smaller levels are made before they go up, shared by every texture (all are uploaded on the one
    /// thread that draws) and grown to the largest texture's needs, so that a texture changing during play allocates
    /// nothing.
    /// </summary>
    private static Color32[] s_Levels = [];

    public GpuTexture()
    {
        uint id;
        Gl.GenTextures(1, &id);
        Id = id;
    }

    public uint Id { get; }

    public int Version { get; private set; } = -1;

    private int m_Width;
    private int m_Height;

    /// <summary>Whether the card holds smaller levels of the present size, which a change then overwrites in place.</summary>
    private bool m_HasLevels;

    public void Upload(Texture texture)
    {
        Version = texture.Version;
        Gl.BindTexture(GlConst.Texture2D, Id);
        Gl.PixelStorei(GlConst.UnpackAlignment, 1);
        bool point = texture.Filter == TextureFilter.Point;
        bool mips = !point && texture.Width > 4 && texture.Height > 4;
        bool resized = texture.Width != m_Width || texture.Height != m_Height;
        fixed (Color32* p = texture.Pixels)
            Level(0, texture.Width, texture.Height, p, resized);
        if (mips)
            UploadSmallerLevels(texture, resized || !m_HasLevels);
        m_Width = texture.Width;
        m_Height = texture.Height;
        m_HasLevels = mips || (m_HasLevels && !resized);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMinFilter, point ? GlConst.Nearest : mips ? GlConst.LinearMipmapLinear : GlConst.Linear);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMagFilter, point ? GlConst.Nearest : GlConst.Linear);
        int wrap = texture.Repeat ? GlConst.RepeatWrap : GlConst.ClampToEdge;
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureWrapS, wrap);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureWrapT, wrap);
    }

    /// <summary>
    /// Makes every level below the full-size one on the processor and uploads it. Asking the driver to make them
    /// costs the same on a graphics card, but a software driver builds and compiles a drawing program for it and
    /// spends tens of milliseconds on each texture.
    /// </summary>
    private static void UploadSmallerLevels(Texture texture, bool fresh)
    {
        int needed = MipChain.PixelsBelow(texture.Width, texture.Height);
        if (s_Levels.Length < needed)
            s_Levels = new Color32[needed];
        ReadOnlySpan<Color32> above = texture.Pixels;
        int width = texture.Width, height = texture.Height, at = 0;
        fixed (Color32* levels = s_Levels)
        {
            for (int level = 1; width > 1 || height > 1; level++)
            {
                (int w, int h) = MipChain.Below(width, height);
                Span<Color32> below = s_Levels.AsSpan(at, w * h);
                MipChain.Halve(above, width, height, below);
                Level(level, w, h, levels + at, fresh);
                above = below;
                at += w * h;
                (width, height) = (w, h);
            }
        }
    }

    private static void Level(int level, int width, int height, Color32* pixels, bool resized)
    {
        if (resized)
            Gl.TexImage2D(GlConst.Texture2D, level, (int)GlConst.Rgba8, width, height, 0, GlConst.Rgba, GlConst.UnsignedByte, pixels);
        else
            Gl.TexSubImage2D(GlConst.Texture2D, level, 0, 0, width, height, GlConst.Rgba, GlConst.UnsignedByte, pixels);
    }

    public void Dispose()
    {
        uint id = Id;
        Gl.DeleteTextures(1, &id);
    }
}
