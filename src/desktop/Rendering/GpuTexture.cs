namespace Quillmere.Desktop.Rendering;

/// <summary>A texture on the graphics card, re-uploaded when the engine's copy changes.</summary>
internal sealed unsafe class GpuTexture : IDisposable
{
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

    public void Upload(Texture texture)
    {
        Version = texture.Version;
        Gl.BindTexture(GlConst.Texture2D, Id);
        Gl.PixelStorei(GlConst.UnpackAlignment, 1);
        fixed (Color32* p = texture.Pixels)
        {
            if (texture.Width != m_Width || texture.Height != m_Height)
            {
                Gl.TexImage2D(GlConst.Texture2D, 0, (int)GlConst.Rgba8, texture.Width, texture.Height, 0, GlConst.Rgba,
                    GlConst.UnsignedByte, p);
                m_Width = texture.Width;
                m_Height = texture.Height;
            }
            else
            {
                Gl.TexSubImage2D(GlConst.Texture2D, 0, 0, 0, texture.Width, texture.Height, GlConst.Rgba, GlConst.UnsignedByte, p);
            }
        }
        bool point = texture.Filter == TextureFilter.Point;
        bool mips = !point && texture.Width > 4 && texture.Height > 4;
        if (mips)
            Gl.GenerateMipmap(GlConst.Texture2D);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMinFilter, point ? GlConst.Nearest : mips ? GlConst.LinearMipmapLinear : GlConst.Linear);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMagFilter, point ? GlConst.Nearest : GlConst.Linear);
        int wrap = texture.Repeat ? GlConst.RepeatWrap : GlConst.ClampToEdge;
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureWrapS, wrap);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureWrapT, wrap);
    }

    public void Dispose()
    {
        uint id = Id;
        Gl.DeleteTextures(1, &id);
    }
}
