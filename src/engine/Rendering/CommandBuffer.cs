namespace Quillmere.Engine.Rendering;

/// <summary>Where in a camera's frame a command buffer runs.</summary>
public enum CameraEvent
{
    /// <summary>After the scene is drawn, before anything is laid over it.</summary>
    BeforeImageEffects = 18,
}

/// <summary>A texture a command buffer draws into: a temporary one by property id, or the camera's own image.</summary>
public readonly record struct RenderTargetId(int PropertyId)
{
    public static readonly RenderTargetId CameraTarget = new(-1);

    public bool IsCameraTarget => PropertyId < 0;
}

/// <summary>Names of shader properties as numbers, the same for the whole process.</summary>
public static class ShaderProperty
{
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<string, int> s_Ids = new(StringComparer.Ordinal);
    private static readonly System.Collections.Concurrent.ConcurrentDictionary<int, string> s_Names = new();
    private static int s_Next;

    public static int ToId(string name) => s_Ids.GetOrAdd(name, n =>
    {
        int id = Interlocked.Increment(ref s_Next);
        s_Names[id] = n;
        return id;
    });

    public static string NameOf(int id) => s_Names.GetValueOrDefault(id, "");
}

/// <summary>One recorded drawing step.</summary>
public abstract record RenderCommand;

public sealed record GetTemporaryTarget(int Id, int Width, int Height, bool Bilinear) : RenderCommand;

public sealed record ReleaseTemporaryTarget(int Id) : RenderCommand;

public sealed record SetTarget(RenderTargetId Target) : RenderCommand;

public sealed record ClearTarget(bool Depth, bool Colour, Color Value) : RenderCommand;

public sealed record SetGlobal(string Name, Vector4 Value) : RenderCommand;

public sealed record DrawRendererCommand(MeshRenderer Renderer, Material Material, int SubMesh, int Pass) : RenderCommand;

public sealed record BlitCommand(RenderTargetId Source, RenderTargetId Destination, Material? Material, int Pass) : RenderCommand;

/// <summary>
/// A list of drawing steps recorded once and run by the renderer at a point in a camera's frame, for effects that
/// draw chosen objects into temporary textures and lay the result over the camera's image.
/// </summary>
public sealed class CommandBuffer
{
    private readonly List<RenderCommand> m_Commands = [];

    public string Name { get; set; } = "";

    public IReadOnlyList<RenderCommand> Commands => m_Commands;

    public void Clear() => m_Commands.Clear();

    public void GetTemporaryRT(int id, int width, int height, bool bilinear = true) =>
        m_Commands.Add(new GetTemporaryTarget(id, Math.Max(1, width), Math.Max(1, height), bilinear));

    public void ReleaseTemporaryRT(int id) => m_Commands.Add(new ReleaseTemporaryTarget(id));

    public void SetRenderTarget(RenderTargetId target) => m_Commands.Add(new SetTarget(target));

    public void ClearRenderTarget(bool depth, bool colour, Color value) => m_Commands.Add(new ClearTarget(depth, colour, value));

    public void SetGlobalFloat(string name, float value) => m_Commands.Add(new SetGlobal(name, new Vector4(value, 0f, 0f, 0f)));

    public void SetGlobalVector(string name, Vector4 value) => m_Commands.Add(new SetGlobal(name, value));

    public void SetGlobalColor(string name, Color value) => m_Commands.Add(new SetGlobal(name, value.ToVector()));

    public void DrawRenderer(MeshRenderer renderer, Material material, int subMesh = 0, int pass = 0) =>
        m_Commands.Add(new DrawRendererCommand(renderer, material, subMesh, pass));

    public void Blit(RenderTargetId source, RenderTargetId destination, Material? material = null, int pass = -1) =>
        m_Commands.Add(new BlitCommand(source, destination, material, pass));
}
