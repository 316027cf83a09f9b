namespace Quillmere.Engine.Rendering;

/// <summary>
/// What the graphics card does when the game asks it to draw at once, outside a camera's frame: draw into render
/// textures, clear them and copy one into another. The host's renderer implements it; without a window there is none.
/// </summary>
public interface IGraphicsDevice
{
    void Create(RenderTexture texture);

    void Release(RenderTexture texture);

    /// <summary>Makes the texture the target of what follows; none is the screen.</summary>
    void SetRenderTarget(RenderTexture? target);

    void Clear(bool depth, bool colour, Color value);

    /// <summary>Draws every sub-mesh with the material's pass, the matrix taking the mesh into the world.</summary>
    void DrawMesh(Mesh mesh, in Matrix4x4 matrix, Material material, int pass);

    void Copy(RenderTexture source, RenderTexture destination);
}

/// <summary>
/// Immediate drawing: the active render target, the material pass set last, and drawing, clearing and copying on
/// the graphics card at once. Every call does nothing but keep its bookkeeping when the host has no device.
/// </summary>
public static class Graphics
{
    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>The host's graphics card; none when the run draws nothing.</summary>
    public static IGraphicsDevice? Device
    {
        get => s_State.Value.Device;
        set => s_State.Value.Device = value;
    }

    /// <summary>The texture immediate drawing goes into; none is the screen.</summary>
    public static RenderTexture? ActiveRenderTarget
    {
        get => s_State.Value.Target;
        set
        {
            s_State.Value.Target = value;
            Device?.SetRenderTarget(value);
        }
    }

    /// <summary>The material and pass that <see cref="DrawMeshNow"/> draws with.</summary>
    public static (Material Material, int Pass)? ActivePass => s_State.Value.Pass;

    internal static void SetPass(Material material, int pass) => s_State.Value.Pass = (material, pass);

    public static void Clear(bool depth, bool colour, Color value) => Device?.Clear(depth, colour, value);

    /// <summary>Draws the mesh at once into the active target with the active material pass.</summary>
    public static void DrawMeshNow(Mesh mesh, in Matrix4x4 matrix)
    {
        if (s_State.Value.Pass is { } pass)
            Device?.DrawMesh(mesh, matrix, pass.Material, pass.Pass);
    }

    /// <summary>Copies all of one texture into another of the same size, on the graphics card.</summary>
    public static void CopyTexture(RenderTexture source, RenderTexture destination) => Device?.Copy(source, destination);

    private sealed class State
    {
        public IGraphicsDevice? Device;
        public RenderTexture? Target;
        public (Material Material, int Pass)? Pass;
    }
}
