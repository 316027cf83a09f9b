/*
 * Carries out drawing that the engine asks for at once, outside the camera passes. The device
 * remembers one active target: SetRenderTarget binds it with a full-size viewport, and Clear and
 * DrawMesh write to whatever framebuffer is bound when they are called. Copy needs other bindings
 * for a moment and so binds the remembered target again at its end. The card's copies come from
 * the shared GpuResources, which makes or refreshes them on lookup.
 */
namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Immediate drawing on the window's graphics card, between frames: into render textures, with a material's pass,
/// and copies from one render texture into another. It leaves bound what the engine has made the active target.
/// </summary>
internal sealed class GpuDevice(ShaderLibrary shaders, GpuResources resources) : IGraphicsDevice
{
    /// <summary>
    /// Null stands for the window.
    /// </summary>
    private RenderTexture? m_Target;

    /// <summary>
    /// The lookup itself makes the copy on the card, so its result can be dropped.
    /// </summary>
    public void Create(RenderTexture texture) => resources.Target(texture);

    public void Release(RenderTexture texture)
    {
        // The window becomes the target first, so that the device does not go on holding a
        // framebuffer that is about to be deleted.
        if (ReferenceEquals(m_Target, texture))
            SetRenderTarget(null);
        resources.Free(texture);
    }

    public void SetRenderTarget(RenderTexture? target)
    {
        // A texture that has not been created counts as no target, and drawing then goes to the
        // window.
        m_Target = target is { IsCreated: true } ? target : null;
        if (m_Target is { } t)
        {
            Gl.BindFramebuffer(GlConst.Framebuffer, resources.Target(t).Framebuffer);
            Gl.Viewport(0, 0, t.Width, t.Height);
        }
        else
        {
            Gl.BindFramebuffer(GlConst.Framebuffer, 0);
            Gl.Viewport(0, 0, (int)Screen.Width, (int)Screen.Height);
        }
    }

    public void Clear(bool depth, bool colour, Color value)
    {
        // A scissor box limits a clear, and a depth mask of 0 keeps it from touching depth, so
        // both are reset before it.
        Gl.Disable(GlConst.ScissorTest);
        Gl.DepthMask(1);
        Gl.ClearColor(value.R, value.G, value.B, value.A);
        Gl.Clear((colour ? GlConst.ColorBufferBit : 0) | (depth ? GlConst.DepthBufferBit : 0));
    }

    public void DrawMesh(Mesh mesh, in Matrix4x4 matrix, Material material, int pass)
    {
        if (mesh.VertexCount == 0)
            return;
        ShaderProgram program = shaders.ForMaterial(material.Shader);
        Gl.UseProgram(program.Id);
        program.Set("u_model", matrix);
        // No camera takes part, so the mesh's matrix alone has to bring the vertices into clip
        // space.
        program.Set("u_viewProjection", Matrix4x4.Identity);
        program.Set("u_pass", pass);
        program.Set("u_color", material.GetVector("color", Vector4.One));
        Gl.ActiveTexture(GlConst.Texture0);
        Gl.BindTexture(GlConst.Texture2D, resources.Texture(material.MainTexture ?? Texture.White).Id);
        program.Set("u_mainTexture", 0);
        MaterialBinding.Apply(program, material, resources);
        // A pass drawn at once writes what its shader says: no depth, no culling, no blending with the target.
        Gl.Disable(GlConst.ScissorTest);
        Gl.Disable(GlConst.DepthTest);
        Gl.Disable(GlConst.CullFaceCap);
        Gl.Disable(GlConst.Blend);
        GpuMesh gpu = resources.Mesh(mesh);
        for (int s = 0; s < mesh.SubMeshCount; s++)
            gpu.Draw(s);
    }

    public void Copy(RenderTexture source, RenderTexture destination)
    {
        if (!source.IsCreated || !destination.IsCreated || ReferenceEquals(source, destination))
            return;
        // Both lookups come before the binds, because making a missing target ends with
        // framebuffer 0 bound.
        GpuTarget from = resources.Target(source), to = resources.Target(destination);
        Gl.Disable(GlConst.ScissorTest);
        Gl.BindFramebuffer(GlConst.ReadFramebuffer, from.Framebuffer);
        Gl.BindFramebuffer(GlConst.DrawFramebuffer, to.Framebuffer);
        // Equal sizes are copied pixel for pixel. Otherwise the image is stretched to fill the
        // destination, such as 512 by 512 onto 256 by 256, with linear filtering.
        bool same = from.Width == to.Width && from.Height == to.Height;
        Gl.BlitFramebuffer(0, 0, from.Width, from.Height, 0, 0, to.Width, to.Height, GlConst.ColorBufferBit,
            (uint)(same ? GlConst.Nearest : GlConst.Linear));
        SetRenderTarget(m_Target);
    }
}
