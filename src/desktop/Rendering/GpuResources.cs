namespace Quillmere.Desktop.Rendering;

/// <summary>
/// The graphics card's copies of meshes, textures and render targets, made on first use, refreshed when their
/// source changes, and freed once the source is destroyed or forgotten.
/// </summary>
internal sealed class GpuResources : IDisposable
{
    private readonly List<(WeakReference<EngineObject> Source, IDisposable Gpu)> m_All = new();
    private int m_SweepCountdown;

    /// <summary>Copies on the graphics card now, of meshes, textures and render targets.</summary>
    public int Count => m_All.Count;

    public GpuMesh Mesh(Mesh mesh)
    {
        if (mesh.DeviceData is not GpuMesh gpu)
        {
            gpu = new GpuMesh();
            mesh.DeviceData = gpu;
            m_All.Add((new WeakReference<EngineObject>(mesh), gpu));
        }
        if (gpu.Version != mesh.Version)
            gpu.Upload(mesh);
        return gpu;
    }

    public GpuTexture Texture(Texture texture)
    {
        if (texture.DeviceData is not GpuTexture gpu)
        {
            gpu = new GpuTexture();
            texture.DeviceData = gpu;
            m_All.Add((new WeakReference<EngineObject>(texture), gpu));
        }
        if (gpu.Version != texture.Version)
            gpu.Upload(texture);
        return gpu;
    }

    public GpuTarget Target(RenderTexture target)
    {
        if (target.DeviceData is not GpuTarget gpu)
        {
            gpu = new GpuTarget(target.Width, target.Height, target.DepthBits > 0, target.Repeat);
            target.DeviceData = gpu;
            m_All.Add((new WeakReference<EngineObject>(target), gpu));
        }
        return gpu;
    }

    /// <summary>Frees a target's copy at once, for a texture released before it is destroyed.</summary>
    public void Free(RenderTexture target)
    {
        if (target.DeviceData is not GpuTarget gpu)
            return;
        gpu.Dispose();
        target.DeviceData = null;
        m_All.RemoveAll(entry => ReferenceEquals(entry.Gpu, gpu));
    }

    /// <summary>Frees what belongs to sources that are gone; cheap enough to call every frame.</summary>
    public void Sweep()
    {
        if (--m_SweepCountdown > 0)
            return;
        m_SweepCountdown = 60;
        for (int i = m_All.Count - 1; i >= 0; i--)
        {
            (WeakReference<EngineObject> source, IDisposable gpu) = m_All[i];
            if (source.TryGetTarget(out EngineObject? obj) && obj.IsAlive)
                continue;
            gpu.Dispose();
            Forget(obj);
            m_All.RemoveAt(i);
        }
    }

    /// <summary>
    /// Frees every copy and makes their sources forget them, so that sources living on (such as the shared white
    /// texture) are uploaded afresh to the next window's context.
    /// </summary>
    public void Dispose()
    {
        foreach ((WeakReference<EngineObject> source, IDisposable gpu) in m_All)
        {
            gpu.Dispose();
            if (source.TryGetTarget(out EngineObject? obj))
                Forget(obj);
        }
        m_All.Clear();
    }

    private static void Forget(EngineObject? obj)
    {
        if (obj is Mesh m)
            m.DeviceData = null;
        else if (obj is Texture t)
            t.DeviceData = null;
        else if (obj is RenderTexture r)
            r.DeviceData = null;
    }
}

/// <summary>A render texture on the graphics card: a colour texture and, mostly, a depth texture behind one framebuffer.</summary>
internal sealed unsafe class GpuTarget : IDisposable
{
    private readonly uint m_Color;
    private readonly uint m_Depth;
    private readonly int m_Width;
    private readonly int m_Height;

    public GpuTarget(int width, int height, bool depth = true, bool repeat = false)
    {
        m_Width = width;
        m_Height = height;
        uint id;
        Gl.GenTextures(1, &id);
        m_Color = id;
        Gl.BindTexture(GlConst.Texture2D, m_Color);
        Gl.TexImage2D(GlConst.Texture2D, 0, (int)GlConst.Rgba8, width, height, 0, GlConst.Rgba, GlConst.UnsignedByte, null);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMinFilter, GlConst.Linear);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMagFilter, GlConst.Linear);
        int wrap = repeat ? GlConst.RepeatWrap : GlConst.ClampToEdge;
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureWrapS, wrap);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureWrapT, wrap);
        if (depth)
        {
            Gl.GenTextures(1, &id);
            m_Depth = id;
            Gl.BindTexture(GlConst.Texture2D, m_Depth);
            Gl.TexImage2D(GlConst.Texture2D, 0, (int)GlConst.DepthComponent24, width, height, 0, GlConst.DepthComponent,
                GlConst.UnsignedInt, null);
        }
        Gl.GenFramebuffers(1, &id);
        Framebuffer = id;
        Gl.BindFramebuffer(GlConst.Framebuffer, Framebuffer);
        Gl.FramebufferTexture2D(GlConst.Framebuffer, GlConst.ColorAttachment0, GlConst.Texture2D, m_Color, 0);
        if (depth)
            Gl.FramebufferTexture2D(GlConst.Framebuffer, GlConst.DepthAttachment, GlConst.Texture2D, m_Depth, 0);
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
    }

    public uint Framebuffer { get; }

    public int Width => m_Width;

    public int Height => m_Height;

    public uint ColorTexture => m_Color;

    /// <summary>Copies the drawn pixels back, so the engine can show or save them.</summary>
    public void AfterDraw(RenderTexture target)
    {
        Texture copy = target.ReadBack is { } t && t.Width == m_Width && t.Height == m_Height ? t : new Texture(m_Width, m_Height);
        fixed (Color32* p = copy.Pixels)
        {
            Gl.BindFramebuffer(GlConst.Framebuffer, Framebuffer);
            Gl.PixelStorei(GlConst.PackAlignment, 1);
            Gl.ReadPixels(0, 0, m_Width, m_Height, GlConst.Rgba, GlConst.UnsignedByte, p);
        }
        copy.Apply();
        target.ReadBack = copy;
    }

    public void Dispose()
    {
        uint id = Framebuffer;
        Gl.DeleteFramebuffers(1, &id);
        id = m_Color;
        Gl.DeleteTextures(1, &id);
        if (m_Depth != 0)
        {
            id = m_Depth;
            Gl.DeleteTextures(1, &id);
        }
    }
}
