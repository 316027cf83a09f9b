/*
 * Measures how long a captured view takes when it is drawn with little more than graphics calls,
 * as a yardstick for the renderer. Capture walks the enabled cameras and mesh renderers, and turns
 * them into View and Item objects with their values already resolved, plus one merged pair of
 * interface buffers. Measure then replays that list through Draw and returns the median time.
 * Capture must therefore run before Measure, and both need the graphics context current. The lists
 * of views and interface commands are the link between them, and they hold the last capture until
 * the next one clears them.
 */
using System.Diagnostics;
using Quillmere.Desktop.Rendering;
using Quillmere.Desktop;
using Raylib = Raylib_cs.Raylib;

namespace Quillmere.Bench;

/// <summary>
/// The floor of a frame: what the renderer drew in one view, drawn again by bare calls to the graphics library. The
/// same meshes (copied to buffers of its own), the same shader sources, the same textures and uniform values, the
/// same shadow pass and interface, with every location looked up and every value worked out before the clock runs.
/// </summary>
internal sealed unsafe class Floor : IDisposable
{
    /// <summary>
    /// Side of the square depth texture in texels. The texture, the viewport of the shadow pass and
    /// the temporary ShadowMap in Capture share it, so the light's matrix is worked out for the
    /// same size that Draw renders.
    /// </summary>
    private const int ShadowSize = 2048;

    private readonly ShaderLibrary m_Shaders = new();
    /// <summary>
    /// The buffers this class owns, each with the mesh version it was filled from. Entries outlive
    /// a capture, so a later capture uploads again just the meshes whose version has changed.
    /// </summary>
    private readonly Dictionary<Mesh, (GpuMesh Gpu, int Version)> m_Meshes = new();
    private readonly List<View> m_Views = new();
    private readonly List<UiCommand> m_Ui = new();
    /// <summary>
    /// The empty vertex array has no attributes: the backdrop is drawn from three bare vertices,
    /// yet a core profile context still needs some vertex array bound to draw at all.
    /// </summary>
    private readonly uint m_ShadowFramebuffer, m_ShadowTexture, m_EmptyVao, m_UiVao, m_UiVertices, m_UiIndices;
    private int m_Width, m_Height;

    public Floor()
    {
        uint id;
        Gl.GenTextures(1, &id);
        m_ShadowTexture = id;
        Gl.BindTexture(GlConst.Texture2D, id);
        // The null pointer reserves storage without filling it; the depth values come from the
        // shadow pass in Draw.
        Gl.TexImage2D(GlConst.Texture2D, 0, (int)GlConst.DepthComponent24, ShadowSize, ShadowSize, 0, GlConst.DepthComponent, GlConst.UnsignedInt, null);
        // The default minifying filter expects mipmaps. This texture has level 0 alone, so without
        // this setting it would be incomplete and could not be sampled properly.
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMinFilter, GlConst.Linear);
        Gl.TexParameteri(GlConst.Texture2D, GlConst.TextureMagFilter, GlConst.Linear);
        Gl.GenFramebuffers(1, &id);
        m_ShadowFramebuffer = id;
        Gl.BindFramebuffer(GlConst.Framebuffer, id);
        Gl.FramebufferTexture2D(GlConst.Framebuffer, GlConst.DepthAttachment, GlConst.Texture2D, m_ShadowTexture, 0);
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
        Gl.GenVertexArrays(1, &id);
        m_EmptyVao = id;
        Gl.GenVertexArrays(1, &id);
        m_UiVao = id;
        Gl.GenBuffers(1, &id);
        m_UiVertices = id;
        Gl.GenBuffers(1, &id);
        m_UiIndices = id;
        // The vertex array records the attribute pointers and the index buffer bound while it is
        // current, so Draw needs to bind nothing else. The vertex buffer has to be bound before
        // the pointers are set, because each pointer takes the buffer bound at that moment.
        Gl.BindVertexArray(m_UiVao);
        Gl.BindBuffer(GlConst.ArrayBuffer, m_UiVertices);
        Gl.BindBuffer(GlConst.ElementArrayBuffer, m_UiIndices);
        int stride = sizeof(UIVertex);
        // The offsets follow the layout of UIVertex: two floats at byte 0, two floats at byte 8
        // and four bytes at byte 16. Changing the order or types of its fields means changing
        // these calls too.
        Gl.VertexAttribPointer(0, 2, GlConst.Float, 0, stride, 0);
        Gl.EnableVertexAttribArray(0);
        Gl.VertexAttribPointer(3, 2, GlConst.Float, 0, stride, 8);
        Gl.EnableVertexAttribArray(3);
        // The 1 asks for normalised values, so a byte of 255 reaches the shader as 1.0.
        Gl.VertexAttribPointer(2, 4, GlConst.UnsignedByte, 1, stride, 16);
        Gl.EnableVertexAttribArray(2);
        Gl.BindVertexArray(0);
    }

    /// <summary>Triangles of the view last taken, the interface's included.</summary>
    public int Triangles { get; private set; }

    /// <summary>Takes down what the renderer would draw now: every camera's surfaces, the shadow casters and the interface.</summary>
    public void Capture(DesktopWindow window)
    {
        m_Views.Clear();
        m_Ui.Clear();
        Triangles = 0;
        Vector2 size = window.FramebufferSize;
        (m_Width, m_Height) = ((int)size.X, (int)size.Y);
        // The first light that is active and enabled is the key light. If there is none it stays
        // null, and View falls back on a fixed direction and colour.
        Light? key = null;
        foreach (Light light in Light.Active)
        {
            if (light.IsActiveAndEnabled)
            {
                key = light;
                break;
            }
        }
        var items = new List<DrawItem>();
        foreach (Camera camera in Camera.AllEnabled())
        {
            // Skips a camera whose target texture has no GpuTarget behind it, a null DeviceData
            // included. A camera without a target texture does not match the pattern and draws to
            // the window.
            if (camera.TargetTexture is { DeviceData: not GpuTarget })
                continue;
            var view = new View(camera, key);
            items.Clear();
            foreach (MeshRenderer r in MeshRenderer.Active)
            {
                // The culling mask has one bit per layer: an object on layer 3 is drawn if the
                // mask contains 1 << 3, which is 8.
                if (r.Mesh is not { } mesh || mesh.VertexCount == 0 || (camera.CullingMask & (1 << r.SceneObject.Layer)) == 0)
                    continue;
                Matrix4x4 model = r.Transform.LocalToWorld;
                GpuMesh gpu = Upload(mesh);
                for (int s = 0; s < mesh.SubMeshCount; s++)
                {
                    // Sub-meshes beyond the last material reuse it: three sub-meshes with two
                    // materials take materials 0, 1 and 1. With no materials at all the item gets
                    // null and uses the defaults in Item.
                    Material? material = r.Materials.Count == 0 ? null : r.Materials[Math.Min(s, r.Materials.Count - 1)];
                    var item = new Item(this, r, gpu, s, material, model, Vector3.Transform(mesh.Bounds.Center, model));
                    (material is { Transparent: true } ? view.Transparent : view.Opaque).Add(item);
                    Triangles += mesh.GetIndices(s).Length / 3;
                    // Transparent surfaces stay out of the shadow pass. The list for the light's
                    // view receives every opaque surface, casting or not, while Casters holds
                    // those Draw will render into the depth texture.
                    if (material is not { Transparent: true })
                    {
                        items.Add(new DrawItem(r, mesh, s, material, model, item.Centre));
                        if (r.CastsShadows)
                            view.Casters.Add(item);
                    }
                }
            }
            // List.Sort is not stable, so surfaces with the same queue number can end up in any
            // order among themselves.
            view.Opaque.Sort(static (a, b) => a.Queue.CompareTo(b.Queue));
            Vector3 eye = camera.Transform.Position;
            // Farthest first, so that nearer surfaces blend over those behind them. Squared
            // distances order the same way without a square root: 5 and 2 units become 25 and 4,
            // and 25 goes first.
            view.Transparent.Sort((a, b) => Vector3.DistanceSquared(b.Centre, eye).CompareTo(Vector3.DistanceSquared(a.Centre, eye)));
            // Each camera has its shadow pass, as in the renderer; the light's view over the casters is worked out
            // as the renderer does, by a pass of its own.
            view.Shadows = key is { CastsShadows: true } && items.Count > 0;
            if (view.Shadows)
            {
                // This map is needed just for the matrix it returns and is disposed at the end of
                // the block. Draw renders the casters again into the texture of this class.
                using var shadow = new ShadowMap(ShadowSize);
                view.LightViewProjection = shadow.Render(key!, items, m_Shaders["depth"], new GpuResources());
            }
            m_Views.Add(view);
        }
        // Has to come after the lists and the count are reset above, since it appends to the same
        // interface list and adds to Triangles.
        CaptureInterface();
    }

    /// <summary>Draws the view taken and shows it, the given number of times; the median time of one, in milliseconds.</summary>
    public double Measure(int frames)
    {
        var times = new double[frames];
        for (int i = 0; i < frames; i++)
        {
            // The clock runs from BeginDrawing to the end of EndDrawing, so the buffer swap is
            // counted, with any wait it brings.
            long start = Stopwatch.GetTimestamp();
            Raylib.BeginDrawing();
            Draw();
            Raylib.EndDrawing();
            times[i] = Stopwatch.GetElapsedTime(start).TotalMilliseconds;
        }
        return Stats.Median(times);
    }

    /// <summary>
    /// Replays the capture without changing it, so it can run any number of times. It sets the
    /// graphics state it depends on itself, because other code may have left it otherwise.
    /// </summary>
    private void Draw()
    {
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
        Gl.Viewport(0, 0, m_Width, m_Height);
        // Clears obey the scissor rectangle and the depth mask. Scissoring must be off and depth
        // writing on, or the shadow pass below would clear part of its texture or nothing.
        Gl.Disable(GlConst.ScissorTest);
        Gl.DepthMask(1);
        foreach (View view in m_Views)
        {
            if (view.Shadows)
            {
                Gl.BindFramebuffer(GlConst.Framebuffer, m_ShadowFramebuffer);
                Gl.Viewport(0, 0, ShadowSize, ShadowSize);
                Gl.DepthMask(1);
                Gl.Clear(GlConst.DepthBufferBit);
                Gl.Enable(GlConst.DepthTest);
                Gl.DepthFunc(GlConst.Lequal);
                // With culling off, both sides of a caster write depth, whatever its winding.
                Gl.Disable(GlConst.CullFaceCap);
                // The shadow framebuffer has no colour attachment, so depth is all that is
                // written. The mask is global state and must be restored after the pass, or the
                // views would draw no colour.
                Gl.ColorMask(0, 0, 0, 0);
                ShaderProgram depth = m_Shaders["depth"];
                Gl.UseProgram(depth.Id);
                // Copied to a local because the address of a field in a heap object cannot be
                // taken without pinning it.
                Matrix4x4 lightViewProjection = view.LightViewProjection;
                // Not transposed: System.Numerics stores rows for row vectors, and OpenGL reads
                // the same memory as columns for column vectors, so the two conventions cancel
                // out.
                Gl.UniformMatrix4fv(depth.Location("u_viewProjection"), 1, 0, (float*)&lightViewProjection);
                int modelAt = depth.Location("u_model");
                foreach (Item item in view.Casters)
                {
                    Matrix4x4 model = item.Model;
                    Gl.UniformMatrix4fv(modelAt, 1, 0, (float*)&model);
                    item.Gpu.Draw(item.SubMesh);
                }
                Gl.ColorMask(1, 1, 1, 1);
            }
            Gl.BindFramebuffer(GlConst.Framebuffer, view.Framebuffer);
            Gl.Viewport(view.X, view.Y, view.W, view.H);
            // The viewport does not limit a clear, the scissor does. Without it, a camera covering
            // part of the window would wipe what other cameras drew beside it.
            Gl.Enable(GlConst.ScissorTest);
            Gl.Scissor(view.X, view.Y, view.W, view.H);
            if (view.Clear == CameraClear.Color)
            {
                Gl.ClearColor(view.Background.X, view.Background.Y, view.Background.Z, 1f);
                Gl.Clear(GlConst.ColorBufferBit | GlConst.DepthBufferBit);
            }
            else
            {
                // The other modes clear depth alone, so colours already in the framebuffer stay
                // until something is drawn over them.
                Gl.Clear(GlConst.DepthBufferBit);
            }
            Gl.Disable(GlConst.ScissorTest);
            if (view.Clear == CameraClear.Backdrop)
            {
                ShaderProgram backdrop = m_Shaders["backdrop"];
                Gl.UseProgram(backdrop.Id);
                Gl.Uniform3f(backdrop.Location("u_top"), view.BackdropTop.X, view.BackdropTop.Y, view.BackdropTop.Z);
                Gl.Uniform3f(backdrop.Location("u_bottom"), view.BackdropBottom.X, view.BackdropBottom.Y, view.BackdropBottom.Z);
                // Switching the depth test off also stops depth writes, so the backdrop leaves the
                // cleared depth untouched and every surface drawn afterwards can cover it.
                Gl.Disable(GlConst.DepthTest);
                Gl.Disable(GlConst.Blend);
                Gl.Disable(GlConst.CullFaceCap);
                Gl.BindVertexArray(m_EmptyVao);
                Gl.DrawArrays(GlConst.Triangles, 0, 3);
            }
            Gl.Enable(GlConst.DepthTest);
            Gl.DepthFunc(GlConst.Lequal);
            Gl.Disable(GlConst.Blend);
            // Clockwise triangles face the front here, the reverse of OpenGL's default. The
            // back-face culling in Item.Draw depends on it.
            Gl.FrontFace(GlConst.Cw);
            // Unit 1 belongs to the shadow map for the whole view. Item.Draw points its shadow
            // sampler at unit 1 and binds its own texture on unit 0, so this binding lasts from
            // item to item.
            Gl.ActiveTexture(GlConst.Texture0 + 1);
            Gl.BindTexture(GlConst.Texture2D, view.Shadows ? m_ShadowTexture : 0);
            foreach (Item item in view.Opaque)
                item.Draw(view);
            Gl.Enable(GlConst.Blend);
            // Alpha has its own source factor of One, so coverage adds up properly: a surface of
            // alpha 0.5 over alpha 0 leaves 0.5, where SrcAlpha would leave 0.25.
            Gl.BlendFuncSeparate(GlConst.SrcAlpha, GlConst.OneMinusSrcAlpha, GlConst.One, GlConst.OneMinusSrcAlpha);
            // Transparent surfaces are still tested against the opaque depth but write none, so
            // they do not cut each other out.
            Gl.DepthMask(0);
            foreach (Item item in view.Transparent)
                item.Draw(view);
            // Must be on again before the next view, whose depth clear would otherwise have no
            // effect.
            Gl.DepthMask(1);
            Gl.Disable(GlConst.DepthTest);
            Gl.Disable(GlConst.CullFaceCap);
        }

        // The last view may have drawn into a camera's target, so the window's framebuffer and
        // full size are set again for the interface.
        Gl.BindFramebuffer(GlConst.Framebuffer, 0);
        Gl.Viewport(0, 0, m_Width, m_Height);
        if (m_Ui.Count == 0)
            return;
        ShaderProgram ui = m_Shaders["interface"];
        Gl.UseProgram(ui.Id);
        Gl.Uniform2f(ui.Location("u_screenSize"), m_Width, m_Height);
        Gl.Uniform1i(ui.Location("u_mainTexture"), 0);
        Gl.Enable(GlConst.Blend);
        Gl.BlendFuncSeparate(GlConst.SrcAlpha, GlConst.OneMinusSrcAlpha, GlConst.One, GlConst.OneMinusSrcAlpha);
        Gl.ActiveTexture(GlConst.Texture0);
        Gl.BindVertexArray(m_UiVao);
        foreach (UiCommand command in m_Ui)
        {
            if (command.Clip is { } clip)
            {
                Gl.Enable(GlConst.ScissorTest);
                // The scissor takes whole pixels: the origin is rounded down and the size up, so x
                // 10.6 with width 20.2 becomes 10 and 21.
                Gl.Scissor((int)MathF.Floor(clip.X), (int)MathF.Floor(clip.Y), (int)MathF.Ceiling(clip.Width), (int)MathF.Ceiling(clip.Height));
            }
            else
            {
                Gl.Disable(GlConst.ScissorTest);
            }
            Gl.BindTexture(GlConst.Texture2D, command.Texture);
            // The last argument is an offset in bytes into the bound index buffer: a command
            // starting at index 6 passes 24.
            Gl.DrawElements(GlConst.Triangles, command.Count, GlConst.UnsignedInt, command.First * sizeof(int));
        }
        Gl.Disable(GlConst.ScissorTest);
        Gl.BindVertexArray(0);
    }

    /// <summary>Every interface list in one pair of buffers, filled once.</summary>
    private void CaptureInterface()
    {
        var vertices = new List<UIVertex>();
        var indices = new List<int>();
        foreach (UIDrawList list in InterfaceSystem.DrawLists)
        {
            if (list.IndexCount == 0)
                continue;
            // Each list numbers its vertices from zero, so its indices move up by the vertices
            // already gathered. After a first list of 40 vertices, index 3 of the second becomes
            // 43; the commands' first indices shift by the indices gathered in the same way.
            int baseVertex = vertices.Count, baseIndex = indices.Count;
            vertices.AddRange(list.Vertices);
            foreach (int index in list.Indices)
                indices.Add(index + baseVertex);
            foreach (UIDrawCommand command in list.Commands)
            {
                m_Ui.Add(new UiCommand(TextureId(command.Texture), baseIndex + command.FirstIndex, command.IndexCount, command.Clip));
                Triangles += command.IndexCount / 3;
            }
        }
        UIVertex[] v = [.. vertices];
        int[] i = [.. indices];
        // The index buffer binding is part of the vertex array, so the array is bound first and
        // released last. That keeps the upload from altering some other array's binding.
        Gl.BindVertexArray(m_UiVao);
        Gl.BindBuffer(GlConst.ArrayBuffer, m_UiVertices);
        // For an empty array the fixed pointer is null and the size 0, so an interface with
        // nothing to show just leaves empty buffers.
        fixed (UIVertex* p = v)
            Gl.BufferData(GlConst.ArrayBuffer, v.Length * sizeof(UIVertex), p, GlConst.StaticDraw);
        Gl.BindBuffer(GlConst.ElementArrayBuffer, m_UiIndices);
        fixed (int* p = i)
            Gl.BufferData(GlConst.ElementArrayBuffer, i.Length * sizeof(int), p, GlConst.StaticDraw);
        Gl.BindVertexArray(0);
    }

    /// <summary>
    /// Returns the buffers for a mesh, filling them if it is new or its version has moved on. A
    /// changed mesh refills the same GpuMesh object instead of making a second one.
    /// </summary>
    private GpuMesh Upload(Mesh mesh)
    {
        if (m_Meshes.TryGetValue(mesh, out var known) && known.Version == mesh.Version)
            return known.Gpu;
        // When the lookup misses, the tuple is its default and Gpu is null, which is what makes a
        // new one here.
        GpuMesh gpu = known.Gpu ?? new GpuMesh();
        gpu.Upload(mesh);
        m_Meshes[mesh] = (gpu, mesh.Version);
        return gpu;
    }

    /// <summary>The renderer's own copy of a texture: it drew the view, so every texture in it is on the card.</summary>
    private static uint TextureId(Texture? texture) => (texture ?? Texture.White).DeviceData is GpuTexture gpu ? gpu.Id : 0;

    /// <summary>
    /// Approximates the step from display colour to linear light with a power of 2.2: 0.5 becomes
    /// about 0.22, while 0 and 1 stay put. Alpha is dropped.
    /// </summary>
    private static Vector3 Linear(Color c) => new(MathF.Pow(c.R, 2.2f), MathF.Pow(c.G, 2.2f), MathF.Pow(c.B, 2.2f));

    /// <summary>
    /// Deletes graphics objects, so the context must still exist: Levels.Play disposes this before
    /// the host.
    /// </summary>
    public void Dispose()
    {
        foreach ((GpuMesh gpu, _) in m_Meshes.Values)
            gpu.Dispose();
        m_Shaders.Dispose();
    }

    /// <summary>
    /// First and Count are in indices, not bytes, and First counts from the start of the merged
    /// buffer. A null Clip means the command is drawn unclipped.
    /// </summary>
    private readonly record struct UiCommand(uint Texture, int First, int Count, Rect? Clip);

    /// <summary>One camera's view: its rectangle, clearing, and the values its surfaces share.</summary>
    private sealed class View
    {
        public View(Camera camera, Light? key)
        {
            Vector2 o = camera.PixelOrigin, s = camera.PixelSize;
            (X, Y, W, H) = ((int)o.X, (int)o.Y, (int)s.X, (int)s.Y);
            // 0 is the window's own framebuffer. Capture has already skipped cameras whose target
            // is not a GpuTarget, so here it stands for a camera without a target texture.
            Framebuffer = camera.TargetTexture?.DeviceData is GpuTarget target ? target.Framebuffer : 0;
            Clear = camera.Clear;
            // The background and backdrop colours are passed on as they are, unlike the light and
            // ambient colours below, which go through Linear.
            Background = new Vector3(camera.BackgroundColor.R, camera.BackgroundColor.G, camera.BackgroundColor.B);
            BackdropTop = new Vector3(camera.BackdropTop.R, camera.BackdropTop.G, camera.BackdropTop.B);
            BackdropBottom = new Vector3(camera.BackdropBottom.R, camera.BackdropBottom.G, camera.BackdropBottom.B);
            ViewProjection = camera.ViewProjection;
            Eye = camera.Transform.Position;
            LightDirection = key?.Transform.Forward ?? Vector3.Normalize(new Vector3(0.4f, -1f, 0.6f));
            // The last 2.2 is a plain multiplier, not the exponent in Linear: a white light of
            // intensity 1 gives 2.2 in each channel.
            LightColor = Linear(key?.Color ?? new Color(1f, 0.95f, 0.86f)) * (key?.Intensity ?? 1f) * 2.2f;
            (Sky, Ground, Rim) = (Linear(Ambient.Sky), Linear(Ambient.Ground), Linear(Ambient.Rim));
        }

        /// <summary>
        /// Set by Capture after construction, once the camera's surfaces have been gathered. While
        /// it is false the light matrix stays all zero, and Item.Draw tells the shader that there
        /// is no shadow map.
        /// </summary>
        public bool Shadows;
        public Matrix4x4 LightViewProjection;
        public readonly List<Item> Casters = new();
        public int X, Y, W, H;
        public uint Framebuffer;
        public CameraClear Clear;
        public Vector3 Background, BackdropTop, BackdropBottom, Eye, LightDirection, LightColor, Sky, Ground, Rim;
        public Matrix4x4 ViewProjection;
        public readonly List<Item> Opaque = new();
        public readonly List<Item> Transparent = new();
    }

    /// <summary>One sub-mesh with its program, locations and values, ready for bare calls.</summary>
    private sealed class Item
    {
        /// <summary>
        /// These values are fixed when the item is built, so later changes to the material or the
        /// renderer do not show until the next Capture.
        /// </summary>
        private readonly ShaderProgram m_Program;
        private readonly uint m_Texture;
        private readonly bool m_DoubleSided;
        private readonly Vector4 m_Color, m_Emission;
        private readonly float m_Shininess;
        private readonly Vector3 m_FreshWood, m_Bark;
        private readonly Matrix4x4 m_Normal;
        private readonly int[] m_At;
        private readonly bool m_Turned;

        public Item(Floor floor, MeshRenderer r, GpuMesh gpu, int subMesh, Material? material, Matrix4x4 model, Vector3 centre)
        {
            Gpu = gpu;
            SubMesh = subMesh;
            Model = model;
            Centre = centre;
            Queue = material?.RenderQueue ?? 2000;
            m_Program = floor.m_Shaders.ForMaterial(material?.Shader ?? "lit");
            m_Texture = TextureId(material?.MainTexture);
            m_DoubleSided = material?.DoubleSided ?? false;
            // The renderer's own property block wins over the material, and white is used when
            // neither gives a colour. Emission follows the same order and ends at zero.
            m_Color = r.PropertyBlock.TryGetValue("color", out Vector4 c) ? c : material?.GetVector("color", Vector4.One) ?? Vector4.One;
            m_Emission = r.PropertyBlock.GetValueOrDefault("emission", material?.GetVector("emission") ?? Vector4.Zero);
            m_Shininess = material?.GetFloat("shininess", 24f) ?? 24f;
            m_FreshWood = (material?.GetVector("freshWood", new Vector4(0.93f, 0.8f, 0.6f, 1f)) ?? Vector4.One).AsVector3();
            m_Bark = (material?.GetVector("bark", new Vector4(0.45f, 0.3f, 0.2f, 1f)) ?? Vector4.One).AsVector3();
            Matrix4x4.Invert(model, out Matrix4x4 inverse);
            // The transposed inverse keeps normals perpendicular under uneven scaling: a model
            // stretched by 2 along x has its normals scaled by 0.5 along x.
            m_Normal = Matrix4x4.Transpose(inverse);
            // Looked up now, so that drawing asks the program nothing.
            m_At = [.. Uniforms.Select(m_Program.Location)];
            m_Turned = m_Program.Name == "turned";
        }

        /// <summary>
        /// The order is a contract with Draw, which uses positions in this list: "u_model" is entry
        /// 10 and goes through at[10]. Insert or move a name and the numbers there must follow.
        /// </summary>
        private static readonly string[] Uniforms =
        [
            "u_viewProjection", "u_lightViewProjection", "u_cameraPosition", "u_lightDirection", "u_lightColor", "u_skyColor",
            "u_groundColor", "u_rimColor", "u_shadowMap", "u_hasShadowMap", "u_model", "u_normalMatrix", "u_color",
            "u_emission", "u_shininess", "u_freshWood", "u_bark", "u_mainTexture",
        ];

        public GpuMesh Gpu { get; }
        public int SubMesh { get; }
        public Matrix4x4 Model { get; }
        public Vector3 Centre { get; }
        public int Queue { get; }

        /// <summary>
        /// Sends every value again for each item, the view's shared ones included. It relies on
        /// Floor.Draw for depth, blending, winding and the shadow map on unit 1.
        /// </summary>
        public void Draw(View view)
        {
            ShaderProgram p = m_Program;
            int[] at = m_At;
            Gl.UseProgram(p.Id);
            Matrix4x4 vp = view.ViewProjection, light = view.LightViewProjection, model = Model, normal = m_Normal;
            Gl.UniformMatrix4fv(at[0], 1, 0, (float*)&vp);
            Gl.UniformMatrix4fv(at[1], 1, 0, (float*)&light);
            Gl.Uniform3f(at[2], view.Eye.X, view.Eye.Y, view.Eye.Z);
            Gl.Uniform3f(at[3], view.LightDirection.X, view.LightDirection.Y, view.LightDirection.Z);
            Gl.Uniform3f(at[4], view.LightColor.X, view.LightColor.Y, view.LightColor.Z);
            Gl.Uniform3f(at[5], view.Sky.X, view.Sky.Y, view.Sky.Z);
            Gl.Uniform3f(at[6], view.Ground.X, view.Ground.Y, view.Ground.Z);
            Gl.Uniform3f(at[7], view.Rim.X, view.Rim.Y, view.Rim.Z);
            // A sampler takes the number of a texture unit, not a texture id: 1 for the shadow map
            // and, further down, 0 for the main texture.
            Gl.Uniform1i(at[8], 1);
            Gl.Uniform1i(at[9], view.Shadows ? 1 : 0);
            Gl.UniformMatrix4fv(at[10], 1, 0, (float*)&model);
            Gl.UniformMatrix4fv(at[11], 1, 0, (float*)&normal);
            Gl.Uniform4f(at[12], m_Color.X, m_Color.Y, m_Color.Z, m_Color.W);
            Gl.Uniform4f(at[13], m_Emission.X, m_Emission.Y, m_Emission.Z, m_Emission.W);
            Gl.Uniform1f(at[14], m_Shininess);
            if (m_Turned)
            {
                Gl.Uniform3f(at[15], m_FreshWood.X, m_FreshWood.Y, m_FreshWood.Z);
                Gl.Uniform3f(at[16], m_Bark.X, m_Bark.Y, m_Bark.Z);
            }
            Gl.Uniform1i(at[17], 0);
            Gl.ActiveTexture(GlConst.Texture0);
            Gl.BindTexture(GlConst.Texture2D, m_Texture);
            // Culling is set in both branches because the state left by the previous item would
            // otherwise carry over.
            if (m_DoubleSided)
            {
                Gl.Disable(GlConst.CullFaceCap);
            }
            else
            {
                Gl.Enable(GlConst.CullFaceCap);
                Gl.CullFace(GlConst.Back);
            }
            Gpu.Draw(SubMesh);
        }
    }
}
