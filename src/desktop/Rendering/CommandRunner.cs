/*
 * Replays the command buffers a camera holds for one event, in list order. The public Run picks
 * the buffers, the private one carries out their commands, and Bind turns a target id into a
 * framebuffer with a fitting viewport. Temporary targets and global values are kept in
 * dictionaries that outlast both buffer and frame, so a later buffer, even another camera's, sees
 * what an earlier one left. Depth testing and culling are off after a buffer has run, and a caller
 * that needs them must turn them on again.
 */
namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Runs a camera's command buffers: temporary targets by id, global values, chosen renderers drawn with an
/// effect's passes, and full-screen blits, the last of which may lay the result over the camera's image.
/// </summary>
internal sealed unsafe class CommandRunner : IDisposable
{
    private readonly ShaderLibrary m_Shaders;
    private readonly GpuResources m_Resources;
    private readonly Dictionary<int, GpuTarget> m_Temporary = new();
    /// <summary>
    /// The pixel size of the target with the same id in m_Temporary. The two are written together,
    /// so an id found there is found here too.
    /// </summary>
    private readonly Dictionary<int, (int W, int H)> m_Sizes = new();
    private readonly Dictionary<string, Vector4> m_Globals = new(StringComparer.Ordinal);
    /// <summary>
    /// A core profile context does not draw without a bound vertex array. Blits bind this one,
    /// which has no attributes, so the vertex shader must place the three corners itself.
    /// </summary>
    private readonly uint m_EmptyVao;

    public CommandRunner(ShaderLibrary shaders, GpuResources resources)
    {
        m_Shaders = shaders;
        m_Resources = resources;
        uint vao;
        Gl.GenVertexArrays(1, &vao);
        m_EmptyVao = vao;
    }

    /// <summary>Runs every buffer the camera has for the event.</summary>
    public void Run(Camera camera, CameraEvent when, uint cameraFramebuffer, (int X, int Y, int W, int H) cameraViewport)
    {
        // Every frame for a camera with buffers: walked by index, as enumerating the list through its interface allocates.
        IReadOnlyList<(CameraEvent When, CommandBuffer Buffer)> buffers = camera.CommandBuffers;
        for (int i = 0; i < buffers.Count; i++)
        {
            (CameraEvent at, CommandBuffer buffer) = buffers[i];
            if (at == when && buffer.Commands.Count > 0)
                Run(camera, buffer, cameraFramebuffer, cameraViewport);
        }
        // A buffer may end with a temporary target bound, so the camera's framebuffer and viewport
        // are put back for whatever is drawn next.
        Gl.BindFramebuffer(GlConst.Framebuffer, cameraFramebuffer);
        Gl.Viewport(cameraViewport.X, cameraViewport.Y, cameraViewport.W, cameraViewport.H);
    }

    private void Run(Camera camera, CommandBuffer buffer, uint cameraFramebuffer, (int X, int Y, int W, int H) cameraViewport)
    {
        // Without a depth test a chosen renderer marks its pixels even where something stands in
        // front of it, and without culling the full-screen triangle may wind either way.
        Gl.Disable(GlConst.DepthTest);
        Gl.Disable(GlConst.CullFaceCap);
        IReadOnlyList<RenderCommand> commands = buffer.Commands;
        for (int i = 0; i < commands.Count; i++)
        {
            switch (commands[i])
            {
                case GetTemporaryTarget t:
                    // A target is made again only when its size changes: one asked for at 1280 by
                    // 720 in every frame is made once, and replaced when the request becomes 1920
                    // by 1080. A kept target still holds its old pixels, so a buffer that needs it
                    // empty must clear it. Making one leaves framebuffer 0 bound, so SetTarget has
                    // to come after this command.
                    if (!m_Temporary.TryGetValue(t.Id, out GpuTarget? existing) || m_Sizes[t.Id] != (t.Width, t.Height))
                    {
                        existing?.Dispose();
                        m_Temporary[t.Id] = new GpuTarget(t.Width, t.Height);
                        m_Sizes[t.Id] = (t.Width, t.Height);
                    }
                    break;
                case ReleaseTemporaryTarget:
                    // Targets are kept for the next frame's run of the same buffer.
                    break;
                case SetTarget s:
                    Bind(s.Target, cameraFramebuffer, cameraViewport);
                    break;
                case ClearTarget c:
                    Gl.ClearColor(c.Value.R, c.Value.G, c.Value.B, c.Value.A);
                    Gl.Clear((c.Colour ? GlConst.ColorBufferBit : 0) | (c.Depth ? GlConst.DepthBufferBit : 0));
                    break;
                case SetGlobal g:
                    m_Globals[g.Name] = g.Value;
                    break;
                case DrawRendererCommand d:
                    DrawRenderer(camera, d);
                    break;
                case BlitCommand b:
                    Blit(b, cameraFramebuffer, cameraViewport);
                    break;
            }
        }
    }

    private void Bind(RenderTargetId target, uint cameraFramebuffer, (int X, int Y, int W, int H) cameraViewport)
    {
        // An id for which no temporary target exists is treated as the camera's own image.
        if (target.IsCameraTarget || !m_Temporary.TryGetValue(target.PropertyId, out GpuTarget? gpu))
        {
            Gl.BindFramebuffer(GlConst.Framebuffer, cameraFramebuffer);
            Gl.Viewport(cameraViewport.X, cameraViewport.Y, cameraViewport.W, cameraViewport.H);
            return;
        }
        (int w, int h) = m_Sizes[target.PropertyId];
        Gl.BindFramebuffer(GlConst.Framebuffer, gpu.Framebuffer);
        // A temporary target is filled from its own corner, wherever the camera's rectangle lies
        // in the window.
        Gl.Viewport(0, 0, w, h);
    }

    private void SetGlobals(ShaderProgram program)
    {
        // Uniforms belong to a program, so every global goes into each program again when it is
        // used.
        foreach ((string name, Vector4 value) in m_Globals)
            program.Set(name, value);
    }

    private void DrawRenderer(Camera camera, DrawRendererCommand d)
    {
        // Checked at each replay, since a renderer can lose its mesh or be switched off after the
        // command was recorded.
        if (d.Renderer.Mesh is not { } mesh || !d.Renderer.IsActiveAndEnabled)
            return;
        ShaderProgram program = m_Shaders.ForMaterial(d.Material.Shader);
        Gl.UseProgram(program.Id);
        program.Set("u_blit", 0);
        program.Set("u_pass", d.Pass);
        program.Set("u_model", d.Renderer.Transform.LocalToWorld);
        program.Set("u_viewProjection", camera.ViewProjection);
        SetGlobals(program);
        // Overlapping groups add up; the composite only asks whether any chosen object covers a pixel.
        Gl.Enable(GlConst.Blend);
        Gl.BlendFunc(GlConst.One, GlConst.One);
        // A sub-mesh number past the end draws the last one: 5 on a mesh with two sub-meshes
        // becomes 1.
        m_Resources.Mesh(mesh).Draw(Math.Min(d.SubMesh, mesh.SubMeshCount - 1));
        Gl.Disable(GlConst.Blend);
    }

    private void Blit(BlitCommand b, uint cameraFramebuffer, (int X, int Y, int W, int H) cameraViewport)
    {
        uint source = m_Temporary.TryGetValue(b.Source.PropertyId, out GpuTarget? src) ? src.ColorTexture : 0;
        Bind(b.Destination, cameraFramebuffer, cameraViewport);
        ShaderProgram program = b.Material != null ? m_Shaders.ForMaterial(b.Material.Shader) : m_Shaders["outline"];
        Gl.UseProgram(program.Id);
        program.Set("u_blit", 1);
        // Pass 3 is used when there is no material or the command's pass is negative; pass 0 with
        // a material stays 0.
        program.Set("u_pass", b.Material != null && b.Pass >= 0 ? b.Pass : 3);
        SetGlobals(program);
        Gl.ActiveTexture(GlConst.Texture0);
        Gl.BindTexture(GlConst.Texture2D, source);
        program.Set("u_source", 0);
        // Unit 0 holds the source, and units 1 to 7 take the temporary targets under the shader
        // names of their ids, so one pass can read several. With nine targets, the first seven
        // enumerated are bound.
        int unit = 1;
        foreach ((int id, GpuTarget target) in m_Temporary)
        {
            if (unit > 7)
                break;
            Gl.ActiveTexture(GlConst.Texture0 + (uint)unit);
            Gl.BindTexture(GlConst.Texture2D, target.ColorTexture);
            program.Set(ShaderProperty.NameOf(id), unit);
            unit++;
        }
        Gl.ActiveTexture(GlConst.Texture0);
        bool onCamera = b.Destination.IsCameraTarget;
        if (onCamera)
        {
            Gl.Enable(GlConst.Blend);
            // Colour is mixed by the source's alpha, while alpha itself enters at full weight, so
            // covering an opaque pixel leaves it opaque.
            Gl.BlendFuncSeparate(GlConst.SrcAlpha, GlConst.OneMinusSrcAlpha, GlConst.One, GlConst.OneMinusSrcAlpha);
        }
        Gl.BindVertexArray(m_EmptyVao);
        Gl.DrawArrays(GlConst.Triangles, 0, 3);
        Gl.Disable(GlConst.Blend);
    }

    /// <summary>
    /// Needs the OpenGL context to be current still. Targets whose release command left them alive
    /// are freed here.
    /// </summary>
    public void Dispose()
    {
        foreach (GpuTarget t in m_Temporary.Values)
            t.Dispose();
        uint vao = m_EmptyVao;
        Gl.DeleteVertexArrays(1, &vao);
    }
}
