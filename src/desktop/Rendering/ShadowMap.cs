/*
 * Draws the depth of shadow-casting items into a square texture, seen along a light's direction.
 * The constructor allocates the texture and its framebuffer once. Render then measures the
 * casters, fits a box-shaped projection around them, draws them, and returns the matrix it used,
 * so that world positions can be matched to texels of the map.
 */
namespace Quillmere.Desktop.Rendering;

/// <summary>The key light's depth map: an orthographic view along the light that holds every shadow caster in view.</summary>
internal sealed unsafe class ShadowMap : IDisposable
{
    private readonly int m_Size;
    private readonly uint m_Framebuffer;

    public ShadowMap(int size)
    {
        m_Size = size;
        uint id;
        Gl.GenTextures(1, &id);
        DepthTexture = id;
        Gl.BindTexture(GlConst.Texture2D, DepthTexture);
        Gl.TexImage2D(GlConst.Texture2D, 0, (int)GlConst.DepthComponent24, size, size, 0, GlConst.DepthComponent, GlConst.UnsignedInt, null);
        // GL's default minifying filter expects mipmaps; this texture has level 0 alone and would
        // be incomplete with it.
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMinFilter, GlConst.Linear);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMagFilter, GlConst.Linear);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureWrapS, GlConst.ClampToEdge);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureWrapT, GlConst.ClampToEdge);
        Gl.GenFramebuffers(1, &id);
        m_Framebuffer = id;
        Gl.BindFramebuffer(GlConst.Framebuffer, m_Framebuffer);
        Gl.FramebufferTexture2D(GlConst.Framebuffer, GlConst.DepthAttachment, GlConst.Texture2D, DepthTexture, 0);
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
    }

    public uint DepthTexture { get; }

    /// <summary>The framebuffer that draws into the depth map.</summary>
    public uint Framebuffer => m_Framebuffer;

    /// <summary>Draws the casters' depth and returns the light's view-projection.</summary>
    public Matrix4x4 Render(Light key, List<DrawItem> items, ShaderProgram depth, GpuResources resources)
    {
        Bounds? box = null;
        foreach (DrawItem item in items)
        {
            if (!item.Renderer.CastsShadows)
                continue;
            Bounds b = item.Mesh.Bounds.Transformed(item.Model);
            box = box is { } x ? x.Including(b) : b;
        }
        // Without casters no GL call is made, so the map keeps its earlier contents.
        if (box is not { } bounds)
            return Matrix4x4.Identity;

        // A light pointing nearly straight up or down, such as (0, -1, 0), is almost parallel to Y
        // and would leave the roll undefined, so Z serves as up.
        Quaternion rotation = Rotations.Look(key.Transform.Forward, MathF.Abs(key.Transform.Forward.Y) > 0.99f ? Vector3.UnitZ : Vector3.UnitY);
        // The view sits at the centre of the casters' box; the light's own position plays no part.
        Matrix4x4 lightToWorld = Matrix4x4.CreateFromQuaternion(rotation) * Matrix4x4.CreateTranslation(bounds.Center);
        Matrix4x4.Invert(lightToWorld, out Matrix4x4 view);
        Bounds inLight = bounds.Transformed(view);
        // The margin keeps a flat box from dividing by zero below and holds casters just inside
        // the edge.
        Vector3 e = inLight.Extents + new Vector3(0.05f);
        float n = inLight.Min.Z - 1f, f = inLight.Max.Z + 1f;
        // Laid out for row vectors, with the offsets in the last row. If light-space Z runs from
        // -4 to 4, n is -5 and f is 5, which map to depths -1 and 1.
        var projection = new Matrix4x4(1f / e.X, 0, 0, 0, 0, 1f / e.Y, 0, 0, 0, 0, 2f / (f - n), 0,
            -inLight.Center.X / e.X, -inLight.Center.Y / e.Y, -(f + n) / (f - n), 1);
        Matrix4x4 viewProjection = view * projection;

        Gl.BindFramebuffer(GlConst.Framebuffer, m_Framebuffer);
        Gl.Viewport(0, 0, m_Size, m_Size);
        // Clearing obeys the depth mask, so writing must be on first.
        Gl.DepthMask(1);
        Gl.Clear(GlConst.DepthBufferBit);
        Gl.Enable(GlConst.DepthTest);
        Gl.DepthFunc(GlConst.Lequal);
        Gl.Disable(GlConst.CullFaceCap);
        Gl.ColorMask(0, 0, 0, 0);
        Gl.UseProgram(depth.Id);
        depth.Set("u_viewProjection", viewProjection);
        foreach (DrawItem item in items)
        {
            // Must match the test in the measuring loop, or an item could fall outside the fitted
            // box.
            if (!item.Renderer.CastsShadows)
                continue;
            depth.Set("u_model", item.Model);
            resources.Mesh(item.Mesh).Draw(item.SubMesh);
        }
        // The viewport, depth state, culling and program stay as set above; the next pass has to
        // choose its own.
        Gl.ColorMask(1, 1, 1, 1);
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
        return viewProjection;
    }

    public void Dispose()
    {
        uint id = m_Framebuffer;
        Gl.DeleteFramebuffers(1, &id);
        id = DepthTexture;
        Gl.DeleteTextures(1, &id);
    }
}
