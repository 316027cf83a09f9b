using Quillmere.Desktop;

namespace Quillmere.Tests.Window;

/// <summary>A fresh run drawn in a hidden real window, one frame at a time, with each frame's pixels read back.</summary>
internal sealed class WindowRun : IDisposable
{
    public WindowRun(string title, int width, int height)
    {
        Run = GameRun.Begin(new RunOptions { ScreenSize = new Vector2(width, height) });
        Window = DesktopWindow.Open(title, new Vector2(width, height), hidden: true, out string? failure)
            ?? throw new InvalidOperationException(failure);
        Run.Loop.AddSystem(FramePhase.Draw, Window.Draw);
        Graphics.Device = Window.Renderer.Device;
    }

    public GameRun Run { get; }

    public DesktopWindow Window { get; }

    /// <summary>Runs a frame of 1/60 s and returns what it drew.</summary>
    public Texture Draw()
    {
        Window.Poll();
        Screen.Resize(Window.FramebufferSize, Window.PixelScale);
        Run.Tick(1.0 / 60.0);
        Texture frame = Window.ReadFrame();
        Window.Present();
        return frame;
    }

    /// <summary>A two-unit square facing the camera down +z, drawn with the shader in the colour.</summary>
    public static MeshRenderer Square(Color color, string shader = "unlit", string name = "square")
    {
        var mesh = new Mesh
        {
            Vertices = [new(-1, -1, 0), new(1, -1, 0), new(1, 1, 0), new(-1, 1, 0)],
            Normals = [-Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ, -Vector3.UnitZ],
            Uv = [new(0, 0), new(1, 0), new(1, 1), new(0, 1)],
        };
        mesh.SetIndices(0, [0, 2, 1, 0, 3, 2]);
        mesh.RecalculateBounds();
        MeshRenderer renderer = new SceneObject(name).AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.Material = new Material(shader) { Color = color };
        return renderer;
    }

    public void Dispose()
    {
        Window.Dispose();
        Run.Dispose();
    }
}
