/*
 * Draws each enabled camera and then lays the interface over the window. For one camera it chooses
 * a light, collects the draw items, renders the shadow map, binds the target, draws opaque before
 * transparent items, runs the command buffers and reads a target texture back. The item lists, the
 * sorting eye and OpenGL's own state are shared by these steps, so their order matters.
 * FrameUniforms carries the values common to one camera's view, and Draw adds those of the single
 * item.
 */
using System.Runtime.InteropServices;

namespace Quillmere.Desktop.Rendering;

/// <summary>
/// Draws a frame with OpenGL 3.3: each camera's backdrop and scene (opaque, then transparent back to front, lit by
/// the key light with its shadow map, the sky fill and the rim), then the interface's draw lists on top.
/// </summary>
internal sealed unsafe class Renderer : IDisposable
{
    private const int ShadowSize = 2048;

    private readonly ShaderLibrary m_Shaders = new();
    private readonly GpuResources m_Resources = new();
    private readonly ShadowMap m_Shadow = new(ShadowSize);
    private readonly CommandRunner m_Commands;
    /// <summary>
    /// Both lists are refilled by Collect for each camera, so they hold the items of one camera at
    /// a time.
    /// </summary>
    private readonly List<DrawItem> m_Opaque = new();
    private readonly List<DrawItem> m_Transparent = new();
    private readonly List<Camera> m_Cameras = new();
    private readonly uint m_EmptyVao;
    private readonly uint m_UiVao;
    private readonly uint m_UiVertices;
    private readonly uint m_UiIndices;
    /// <summary>
    /// Both capacities are in bytes; UploadInterface raises them and nothing lowers them.
    /// </summary>
    private int m_UiVertexCapacity;
    private int m_UiIndexCapacity;

    /// <summary>What a surface shows where nothing was painted on it.</summary>
    private static readonly Texture s_NoPaint = new(1, 1) { Name = "No paint" };

    /// <summary>The eye the transparent surfaces are sorted for, and the sorting made once, so a frame allocates nothing.</summary>
    private Vector3 m_Eye;
    private readonly Comparison<DrawItem> m_BackToFront;

    public Renderer()
    {
        // Comparing b with a puts the greater distance first, and squared distances give the same
        // order without a square root. The lambda reads m_Eye when it runs, so the eye must be set
        // before the sort.
        m_BackToFront = (a, b) => Vector3.DistanceSquared(b.Center, m_Eye).CompareTo(Vector3.DistanceSquared(a.Center, m_Eye));
        m_Commands = new CommandRunner(m_Shaders, m_Resources);
        Device = new GpuDevice(m_Shaders, m_Resources);
        uint vao;
        Gl.GenVertexArrays(1, &vao);
        m_EmptyVao = vao;
        (m_UiVao, m_UiVertices, m_UiIndices) = InterfaceVertexArray();
    }

    /// <summary>A vertex array over a new vertex and index buffer, laid out for the interface's vertices.</summary>
    internal static (uint Vao, uint Vertices, uint Indices) InterfaceVertexArray()
    {
        uint vao, vertices, indices;
        Gl.GenVertexArrays(1, &vao);
        Gl.GenBuffers(1, &vertices);
        Gl.GenBuffers(1, &indices);
        // Bound before the buffers, since the array records the index buffer and the attribute
        // layout that follow.
        Gl.BindVertexArray(vao);
        Gl.BindBuffer(GlConst.ArrayBuffer, vertices);
        Gl.BindBuffer(GlConst.ElementArrayBuffer, indices);
        // A vertex has two floats of position at byte 0, two of texture coordinate at 8 and four
        // colour bytes at 16. These offsets must follow the fields of UIVertex. Attributes 0, 3
        // and 2 carry the same kinds of data as in GpuMesh.
        int stride = sizeof(UIVertex);
        Gl.VertexAttribPointer(0, 2, GlConst.Float, 0, stride, 0);
        Gl.EnableVertexAttribArray(0);
        Gl.VertexAttribPointer(3, 2, GlConst.Float, 0, stride, 8);
        Gl.EnableVertexAttribArray(3);
        Gl.VertexAttribPointer(2, 4, GlConst.UnsignedByte, 1, stride, 16);
        Gl.EnableVertexAttribArray(2);
        Gl.BindVertexArray(0);
        return (vao, vertices, indices);
    }

    /// <summary>Drawing at once into render textures, between frames.</summary>
    public IGraphicsDevice Device { get; }

    /// <summary>Triangles drawn in the last frame, for the frame counter and benchmarks.</summary>
    public int TrianglesDrawn { get; private set; }

    public void DrawFrame(int framebufferWidth, int framebufferHeight)
    {
        // Cameras and interface both add to this count. DrawAlone does not reset it, so its
        // triangles are added to those of the frame before.
        TrianglesDrawn = 0;
        m_Resources.Sweep();
        List<Camera> cameras = Camera.AllEnabled(m_Cameras);
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
        Gl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        Gl.Disable(GlConst.ScissorTest);
        Gl.DepthMask(1);
        // When no camera draws to the window, nothing else clears it, and the interface would be
        // laid over old pixels.
        if (cameras.Count == 0 || cameras.TrueForAll(c => c.TargetTexture != null))
        {
            Gl.ClearColor(0.96f, 0.9f, 0.8f, 1f);
            Gl.Clear(GlConst.ColorBufferBit | GlConst.DepthBufferBit);
        }

        foreach (Camera camera in cameras)
            DrawCamera(camera);

        // A camera may have left its own target or a smaller viewport bound, while the interface
        // needs the whole window.
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
        Gl.Viewport(0, 0, framebufferWidth, framebufferHeight);
        DrawInterface(framebufferWidth, framebufferHeight);
    }

    /// <summary>
    /// Draws one camera into its target texture at once, between frames, and reads the pixels back into the
    /// texture's <see cref="RenderTexture.ReadBack"/>: a picture of the scene as it stands, without the interface.
    /// </summary>
    public void DrawAlone(Camera camera)
    {
        // DrawCamera reads pixels back only from a target texture, so without one there would be
        // no picture to hand over.
        if (camera.TargetTexture == null)
            throw new InvalidOperationException($"The camera {camera.SceneObject.Name} has no texture to draw into.");
        DrawCamera(camera);
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
    }

    private void DrawCamera(Camera camera)
    {
        // The lists the engine hands out are walked by index: enumerating them through their interface would
        // allocate in every frame.
        Light? key = null;
        IReadOnlyList<Light> lights = Light.Active;
        for (int i = 0; i < lights.Count; i++)
        {
            // The first light that is active and enabled becomes the key light, and the rest are
            // ignored.
            if (lights[i].IsActiveAndEnabled)
            {
                key = lights[i];
                break;
            }
        }
        Collect(camera);
        // The map is made from the opaque items, so Collect has to run first and transparent items
        // cast no shadow. Without a map, texture 0 is passed on, which tells the shaders that
        // there is none.
        bool shadows = key is { CastsShadows: true } && m_Opaque.Count > 0;
        Matrix4x4 lightViewProjection = Matrix4x4.Identity;
        if (shadows)
            lightViewProjection = m_Shadow.Render(key!, m_Opaque, m_Shaders["depth"], m_Resources);

        // The camera's target is bound only after the shadow map is rendered, since that drawing
        // goes elsewhere.
        if (camera.TargetTexture is { } target)
        {
            GpuTarget gpu = m_Resources.Target(target);
            Gl.BindFramebuffer(GlConst.Framebuffer, gpu.Framebuffer);
            Gl.Viewport(0, 0, target.Width, target.Height);
        }
        else
        {
            Gl.BindFramebuffer(GlConst.Framebuffer, 0);
            Vector2 o = camera.PixelOrigin, s = camera.PixelSize;
            Gl.Viewport((int)o.X, (int)o.Y, (int)s.X, (int)s.Y);
            // A clear ignores the viewport but keeps to the scissor box. With the box set, a
            // camera that covers half the window clears only that half.
            Gl.Enable(GlConst.ScissorTest);
            Gl.Scissor((int)o.X, (int)o.Y, (int)s.X, (int)s.Y);
        }

        Gl.DepthMask(1);
        switch (camera.Clear)
        {
            case CameraClear.Backdrop:
                // The backdrop is painted over the old colours, so only depth needs clearing.
                Gl.Clear(GlConst.DepthBufferBit);
                DrawBackdrop(camera);
                break;
            case CameraClear.Color:
                Color c = camera.BackgroundColor;
                Gl.ClearColor(c.R, c.G, c.B, c.A);
                Gl.Clear(GlConst.ColorBufferBit | GlConst.DepthBufferBit);
                break;
            case CameraClear.DepthOnly:
                // Colours stay, so this camera's objects appear over what earlier cameras drew,
                // whatever their depth was.
                Gl.Clear(GlConst.DepthBufferBit);
                break;
        }
        Gl.Disable(GlConst.ScissorTest);

        // Turned on here for each camera, because the backdrop and the end of the previous
        // camera's pass both turn it off.
        Gl.Enable(GlConst.DepthTest);
        // With less-or-equal, a surface at exactly the depth already stored still draws, and the
        // later item wins.
        Gl.DepthFunc(GlConst.Lequal);
        Gl.Disable(GlConst.Blend);
        var frame = new FrameUniforms(camera, key, lightViewProjection, shadows ? m_Shadow.DepthTexture : 0);
        foreach (DrawItem item in m_Opaque)
            Draw(item, frame);

        // The comparison reads this field, so it must hold the present camera's position before
        // the sort.
        m_Eye = camera.Transform.Position;
        m_Transparent.Sort(m_BackToFront);
        Gl.Enable(GlConst.Blend);
        // Alpha has its own factors so that coverage adds up: a surface of alpha 0.5 over an
        // opaque pixel gives 0.5 + 1 * 0.5 = 1. The colour factors would give 0.75 and leave holes
        // in a picture read back from a target texture.
        Gl.BlendFuncSeparate(GlConst.SrcAlpha, GlConst.OneMinusSrcAlpha, GlConst.One, GlConst.OneMinusSrcAlpha);
        // Transparent surfaces are still hidden by opaque ones but store no depth themselves, so
        // one cannot block another that is drawn after it.
        Gl.DepthMask(0);
        foreach (DrawItem item in m_Transparent)
            Draw(item, frame);
        // Depth writing has to be on again before the next depth clear, which would otherwise do
        // nothing.
        Gl.DepthMask(1);
        Gl.Disable(GlConst.DepthTest);
        Gl.Disable(GlConst.CullFaceCap);

        if (camera.CommandBuffers.Count > 0)
        {
            // The runner returns to this framebuffer and viewport after its own targets: the full
            // texture for a camera with one, otherwise the camera's rectangle in the window.
            uint framebuffer = camera.TargetTexture is { } t ? m_Resources.Target(t).Framebuffer : 0;
            (int, int, int, int) viewport = camera.TargetTexture is { } tt ? (0, 0, tt.Width, tt.Height)
                : ((int)camera.PixelOrigin.X, (int)camera.PixelOrigin.Y, (int)camera.PixelSize.X, (int)camera.PixelSize.Y);
            m_Commands.Run(camera, CameraEvent.BeforeImageEffects, framebuffer, viewport);
        }

        // Read back last, so that the picture includes what the command buffers added.
        if (camera.TargetTexture is { } rt)
            m_Resources.Target(rt).AfterDraw(rt);
    }

    private void Collect(Camera camera)
    {
        m_Opaque.Clear();
        m_Transparent.Clear();
        IReadOnlyList<MeshRenderer> renderers = MeshRenderer.Active;
        for (int i = 0; i < renderers.Count; i++)
        {
            MeshRenderer r = renderers[i];
            // Bit n of the mask admits layer n: a mask of 5, binary 101, shows layers 0 and 2. A
            // renderer left out here is missing from the shadow map too, as that is made from the
            // same list.
            if (r.Mesh is not { } mesh || mesh.VertexCount == 0 || (camera.CullingMask & (1 << r.SceneObject.Layer)) == 0)
                continue;
            Matrix4x4 model = r.Transform.LocalToWorld;
            for (int s = 0; s < mesh.SubMeshCount; s++)
            {
                // Sub-meshes beyond the last material reuse it: with two materials, sub-mesh 3
                // takes material 1. A renderer without materials gives null, for which Draw has
                // defaults.
                Material? material = r.Materials.Count == 0 ? null : r.Materials[Math.Min(s, r.Materials.Count - 1)];
                // The centre of the mesh's bounds, moved into the world, is what transparent items
                // are sorted by. Sub-meshes of one mesh share it and so tie.
                var item = new DrawItem(r, mesh, s, material, model, Vector3.Transform(mesh.Bounds.Center, model));
                (material is { Transparent: true } ? m_Transparent : m_Opaque).Add(item);
            }
        }
        // Lower queues draw first, and an item without a material counts as 2000. List.Sort is not
        // stable, so items of equal queue may come in either order.
        m_Opaque.Sort(static (a, b) => (a.Material?.RenderQueue ?? 2000).CompareTo(b.Material?.RenderQueue ?? 2000));
    }

    private void Draw(in DrawItem item, in FrameUniforms frame)
    {
        Material? material = item.Material;
        ShaderProgram program = m_Shaders.ForMaterial(material?.Shader ?? "lit");
        Gl.UseProgram(program.Id);
        // Applied for each item, since the program may differ from the last one and uniforms are
        // stored per program.
        frame.Apply(program);
        program.Set("u_model", item.Model);
        // Normals need the inverse transpose to stay perpendicular to a surface that is scaled
        // unevenly: a scale of 2 along x multiplies a normal's x by 0.5.
        Matrix4x4.Invert(item.Model, out Matrix4x4 inverse);
        program.Set("u_normalMatrix", Matrix4x4.Transpose(inverse));

        Vector4 color = material?.GetVector("color", Vector4.One) ?? Vector4.One;
        // The renderer's own colour replaces the material's instead of multiplying it; the alpha
        // scale below applies to whichever is used.
        if (item.Renderer.PropertyBlock.TryGetValue("color", out Vector4 overrideColor))
            color = overrideColor;
        // A glowing, flickering material scales its alpha by this.
        color.W *= material?.GetFloat("_AlphaScale", 1f) ?? 1f;
        program.Set("u_color", color);
        // The renderer's value comes first, then the material's, then no glow at all.
        program.Set("u_emission", item.Renderer.PropertyBlock.GetValueOrDefault("emission", material?.GetVector("emission") ?? Vector4.Zero));
        program.Set("u_shininess", material?.GetFloat("shininess", 24f) ?? 24f);
        // A kitchen food's burnt look, from 0 to 2.
        program.Set("u_scorch", material?.GetFloat("_power") ?? 0f);
        // Only this program is given the two wood colours; a material that lacks them gets the
        // values written here.
        if (program.Name == "turned")
        {
            program.Set("u_freshWood", (material?.GetVector("freshWood", new Vector4(0.93f, 0.8f, 0.6f, 1f)) ?? Vector4.One).AsVector3());
            program.Set("u_bark", (material?.GetVector("bark", new Vector4(0.45f, 0.3f, 0.2f, 1f)) ?? Vector4.One).AsVector3());
        }

        Gl.ActiveTexture(GlConst.Texture0);
        Gl.BindTexture(GlConst.Texture2D, m_Resources.Texture(material?.MainTexture ?? Texture.White).Id);
        program.Set("u_mainTexture", 0);
        // A program keeps its uniforms from draw to draw. The default therefore goes in before the
        // material's own properties, or an item without this one would inherit it from the item
        // before.
        program.Set("_AlphaScale", 1f);
        if (material != null)
            MaterialBinding.Apply(program, material, m_Resources);
        // A sampler also keeps the unit it was last given, so a program that reads paint gets a
        // blank image when the material has none. A negative location means the program has no
        // such uniform.
        if (program.Location(PaintProperty) >= 0 && !HasPaint(material))
            MaterialBinding.Bind(program, PaintProperty, MaterialBinding.FallbackUnit, s_NoPaint, m_Resources);
        // Bind leaves the fallback unit active, and a texture uploaded later would take that
        // unit's place.
        Gl.ActiveTexture(GlConst.Texture0);

        // Our triangles face the way their cross product points, which is clockwise on screen.
        Gl.FrontFace(GlConst.Cw);
        // Set both ways for each item, since the one before may have had the opposite setting.
        if (material?.DoubleSided ?? false)
        {
            Gl.Disable(GlConst.CullFaceCap);
        }
        else
        {
            Gl.Enable(GlConst.CullFaceCap);
            Gl.CullFace(GlConst.Back);
        }
        // This lookup also uploads the mesh when its version has changed, so it must come before
        // the draw.
        GpuMesh gpu = m_Resources.Mesh(item.Mesh);
        gpu.Draw(item.SubMesh);
        TrianglesDrawn += item.Mesh.GetIndices(item.SubMesh).Length / 3;
    }

    /// <summary>The paint a wooden surface shows over its own colour.</summary>
    private const string PaintProperty = "_PaintTex";

    /// <summary>
    /// A render texture counts only once it is created, the same condition under which
    /// MaterialBinding.Apply binds it. If the two disagreed, the sampler could be left with neither
    /// paint nor the blank image.
    /// </summary>
    private static bool HasPaint(Material? material) =>
        material != null && (material.GetRenderTexture(PaintProperty) is { IsCreated: true } || material.GetTexture(PaintProperty) != null);

    private void DrawBackdrop(Camera camera)
    {
        ShaderProgram program = m_Shaders["backdrop"];
        Gl.UseProgram(program.Id);
        program.Set("u_top", new Vector3(camera.BackdropTop.R, camera.BackdropTop.G, camera.BackdropTop.B));
        program.Set("u_bottom", new Vector3(camera.BackdropBottom.R, camera.BackdropBottom.G, camera.BackdropBottom.B));
        // With the depth test off nothing is written to depth either, so the backdrop cannot hide
        // the scene drawn after it.
        Gl.Disable(GlConst.DepthTest);
        Gl.Disable(GlConst.Blend);
        Gl.Disable(GlConst.CullFaceCap);
        Gl.BindVertexArray(m_EmptyVao);
        Gl.DrawArrays(GlConst.Triangles, 0, 3);
    }

    private void DrawInterface(int width, int height)
    {
        IReadOnlyList<UIDrawList> lists = InterfaceSystem.DrawLists;
        if (lists.Count == 0)
            return;
        ShaderProgram program = m_Shaders["interface"];
        Gl.UseProgram(program.Id);
        program.Set("u_screenSize", new Vector2(width, height));
        program.Set("u_mainTexture", 0);
        Gl.Disable(GlConst.DepthTest);
        Gl.Disable(GlConst.CullFaceCap);
        Gl.Enable(GlConst.Blend);
        Gl.BlendFuncSeparate(GlConst.SrcAlpha, GlConst.OneMinusSrcAlpha, GlConst.One, GlConst.OneMinusSrcAlpha);
        Gl.ActiveTexture(GlConst.Texture0);
        Gl.BindVertexArray(m_UiVao);
        // Lists and their commands are drawn in the order given, without depth, so later ones
        // cover earlier ones.
        for (int l = 0; l < lists.Count; l++)
        {
            UIDrawList list = lists[l];
            if (list.IndexCount == 0)
                continue;
            // All lists share one pair of buffers, and each upload overwrites the list before it.
            // A list's draw calls must therefore be issued before the next upload.
            UploadInterface(list);
            IReadOnlyList<UIDrawCommand> commands = list.Commands;
            for (int c = 0; c < commands.Count; c++)
            {
                UIDrawCommand command = commands[c];
                if (command.Clip is { } clip)
                {
                    Gl.Enable(GlConst.ScissorTest);
                    // The corner is rounded down and the size up: x 10.6 with width 20.2 becomes
                    // 10 and 21, which covers the clip's end at 30.8. OpenGL counts from the lower
                    // left and nothing is flipped here, so clips must arrive in that form.
                    Gl.Scissor((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width),
                        (int)MathF.Ceiling(clip.Height));
                }
                else
                {
                    Gl.Disable(GlConst.ScissorTest);
                }
                Gl.BindTexture(GlConst.Texture2D, m_Resources.Texture(command.Texture).Id);
                Gl.DrawElements(GlConst.Triangles, command.IndexCount, GlConst.UnsignedInt, command.FirstIndex * sizeof(int));
                TrianglesDrawn += command.IndexCount / 3;
            }
        }
        // The last command may have left clipping on, which would cut off whatever is drawn or
        // cleared next.
        Gl.Disable(GlConst.ScissorTest);
        Gl.BindVertexArray(0);
    }

    private void UploadInterface(UIDrawList list)
    {
        ReadOnlySpan<byte> vertices = MemoryMarshal.AsBytes(list.Vertices);
        ReadOnlySpan<byte> indices = MemoryMarshal.AsBytes(list.Indices);
        Gl.BindBuffer(GlConst.ArrayBuffer, m_UiVertices);
        fixed (byte* p = vertices)
        {
            // Storage is doubled beyond the need so that a slowly growing interface seldom
            // reallocates: 100,000 bytes get 200,000, while 10,000 get the minimum of 65,536.
            if (vertices.Length > m_UiVertexCapacity)
            {
                m_UiVertexCapacity = Math.Max(vertices.Length * 2, 64 * 1024);
                Gl.BufferData(GlConst.ArrayBuffer, m_UiVertexCapacity, null, GlConst.StreamDraw);
            }
            Gl.BufferSubData(GlConst.ArrayBuffer, 0, vertices.Length, p);
        }
        // This binding is recorded in whichever vertex array is bound, so the caller must have
        // bound m_UiVao, as DrawInterface does.
        Gl.BindBuffer(GlConst.ElementArrayBuffer, m_UiIndices);
        fixed (byte* p = indices)
        {
            if (indices.Length > m_UiIndexCapacity)
            {
                m_UiIndexCapacity = Math.Max(indices.Length * 2, 96 * 1024);
                Gl.BufferData(GlConst.ElementArrayBuffer, m_UiIndexCapacity, null, GlConst.StreamDraw);
            }
            Gl.BufferSubData(GlConst.ElementArrayBuffer, 0, indices.Length, p);
        }
    }

    public void Dispose()
    {
        // The command runner borrows the shaders and resources, so it goes before them. The
        // context must still be current for all four.
        m_Commands.Dispose();
        m_Shadow.Dispose();
        m_Resources.Dispose();
        m_Shaders.Dispose();
    }
}

/// <summary>One sub-mesh of one renderer, ready to draw.</summary>
internal readonly record struct DrawItem(MeshRenderer Renderer, Mesh Mesh, int SubMesh, Material? Material, Matrix4x4 Model, Vector3 Center);

/// <summary>The values every surface of a camera's view shares.</summary>
internal readonly struct FrameUniforms(Camera camera, Light? key, Matrix4x4 lightViewProjection, uint shadowTexture)
{
    /// <summary>
    /// Worked out once for the camera, while Apply runs for each item.
    /// </summary>
    private readonly Matrix4x4 m_ViewProjection = camera.ViewProjection;

    public void Apply(ShaderProgram program)
    {
        program.Set("u_viewProjection", m_ViewProjection);
        program.Set("u_lightViewProjection", lightViewProjection);
        program.Set("u_cameraPosition", camera.Transform.Position);
        program.Set("u_time", Time.TimeSinceStart);
        // Without a key light a fixed one takes over: slanting downwards, slightly warm and of
        // intensity 1. It has no shadow map.
        Vector3 direction = key?.Transform.Forward ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
        program.Set("u_lightDirection", direction);
        Color lc = key?.Color ?? new Color(1f, 0.95f, 0.86f);
        float intensity = key?.Intensity ?? 1f;
        // The factor 2.2 multiplies the result and is separate from the exponent in Linear: a
        // white light of intensity 1 gives 2.2 in each channel.
        program.Set("u_lightColor", Linear(lc) * intensity * 2.2f);
        program.Set("u_skyColor", Linear(Ambient.Sky));
        program.Set("u_groundColor", Linear(Ambient.Ground));
        program.Set("u_rimColor", Linear(Ambient.Rim));
        // Unit 1 is the shadow map's. Materials start at MaterialBinding.FirstUnit, which is 2, so
        // their textures do not displace it.
        Gl.ActiveTexture(GlConst.Texture0 + 1);
        Gl.BindTexture(GlConst.Texture2D, shadowTexture);
        program.Set("u_shadowMap", 1);
        // The shader needs this flag because the sampler is set even when texture 0, meaning no
        // map, is bound.
        program.Set("u_hasShadowMap", shadowTexture != 0 ? 1 : 0);
    }

    /// <summary>
    /// Turns display colours into linear light, in which the shaders can add them up: 0 and 1 stay
    /// as they are, and 0.5 becomes about 0.22. Alpha is dropped.
    /// </summary>
    private static Vector3 Linear(Color c) => new(MathF.Pow(c.R, 2.2f), MathF.Pow(c.G, 2.2f), MathF.Pow(c.B, 2.2f));
}
