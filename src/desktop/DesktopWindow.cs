using Raylib_cs;
using Quillmere.Desktop.Rendering;

namespace Quillmere.Desktop;

/// <summary>
/// The game's native window: a portrait, resizable OpenGL 3.3 window that opens at the largest 9:16 that fits the
/// monitor, turns the mouse into the game's pointer, and draws each frame with the renderer.
/// </summary>
internal sealed class DesktopWindow : IPointerSource, IKeySource, IDisposable
{
    private readonly List<PointerEvent> m_Pending = new();
    private readonly List<Key> m_PendingKeys = new();
    private Renderer? m_Renderer;
    private Vector2 m_LastMouse = new(float.NaN);
    private readonly bool[] m_Down = new bool[2];

    private DesktopWindow() { }

    /// <summary>The size of the drawable area in pixels.</summary>
    public Vector2 FramebufferSize => new(Raylib.GetRenderWidth(), Raylib.GetRenderHeight());

    /// <summary>Pixels per window unit; 2 on a dense screen.</summary>
    public float PixelScale => Raylib.GetScreenWidth() == 0 ? 1f : (float)Raylib.GetRenderWidth() / Raylib.GetScreenWidth();

    public bool CloseRequested => Raylib.WindowShouldClose();

    public bool HasFocus => Raylib.IsWindowFocused();

    public bool IsMinimised => Raylib.IsWindowMinimized();

    public Renderer Renderer => m_Renderer ?? throw new InvalidOperationException("The window is not open.");

    /// <summary>Opens the window, or returns null with the reason when this machine cannot show one.</summary>
    public static DesktopWindow? Open(string title, Vector2? size, bool hidden, out string? failure)
    {
        failure = null;
        if (OperatingSystem.IsLinux() && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("DISPLAY"))
            && string.IsNullOrEmpty(Environment.GetEnvironmentVariable("WAYLAND_DISPLAY")))
        {
            failure = "There is no display to open a window on (DISPLAY is not set).";
            return null;
        }

        Raylib.SetTraceLogLevel(TraceLogLevel.Warning);
        ConfigFlags flags = ConfigFlags.ResizableWindow | ConfigFlags.HighDpiWindow | ConfigFlags.Msaa4xHint | ConfigFlags.VSyncHint;
        if (hidden)
            flags |= ConfigFlags.HiddenWindow;
        Raylib.SetConfigFlags(flags);
        Raylib.InitWindow(360, 640, title);
        if (!Raylib.IsWindowReady())
        {
            failure = "The window could not be opened: no display or no OpenGL 3.3 driver.";
            return null;
        }
        if (Rlgl.GetVersion() < GlVersion.OpenGl33)
        {
            Raylib.CloseWindow();
            failure = "This machine's graphics driver does not offer OpenGL 3.3, which the game needs.";
            return null;
        }

        Vector2 window = size ?? LargestPortraitFit();
        Raylib.SetWindowSize((int)window.X, (int)window.Y);
        Raylib.SetWindowMinSize(270, 480);
        int monitor = Raylib.GetCurrentMonitor();
        Vector2 monitorSize = new(Raylib.GetMonitorWidth(monitor), Raylib.GetMonitorHeight(monitor));
        if (monitorSize.X > 0)
            Raylib.SetWindowPosition((int)((monitorSize.X - window.X) / 2f), (int)MathF.Max(0f, (monitorSize.Y - window.Y) / 2f));
        Raylib.SetExitKey(KeyboardKey.Null);

        Gl.Load();
        var opened = new DesktopWindow();
        opened.m_Renderer = new Renderer();
        return opened;
    }

    private static Vector2 LargestPortraitFit()
    {
        int monitor = Raylib.GetCurrentMonitor();
        float w = Raylib.GetMonitorWidth(monitor), h = Raylib.GetMonitorHeight(monitor);
        if (w <= 0 || h <= 0)
            return new Vector2(540, 960);
        // Leave room for the desktop's panels and the window's title bar.
        float height = MathF.Floor(h * 0.9f);
        float width = MathF.Floor(height * 9f / 16f);
        if (width > w * 0.95f)
        {
            width = MathF.Floor(w * 0.95f);
            height = MathF.Floor(width * 16f / 9f);
        }
        return new Vector2(width, height);
    }

    public void SetTitle(string title) => Raylib.SetWindowTitle(title);

    /// <summary>Asks for a new size of the drawable area, in points; the next frame's poll sees it.</summary>
    public void Resize(Vector2 size) => Raylib.SetWindowSize((int)size.X, (int)size.Y);

    public void SetIcon(Texture icon)
    {
        unsafe
        {
            fixed (Color32* p = icon.Pixels)
            {
                // The window library wants the top row first.
                var flipped = new Color32[icon.Pixels.Length];
                for (int y = 0; y < icon.Height; y++)
                    icon.Pixels.AsSpan(y * icon.Width, icon.Width).CopyTo(flipped.AsSpan((icon.Height - 1 - y) * icon.Width, icon.Width));
                fixed (Color32* f = flipped)
                {
                    var image = new Raylib_cs.Image { Data = f, Width = icon.Width, Height = icon.Height, Mipmaps = 1, Format = PixelFormat.UncompressedR8G8B8A8 };
                    Raylib.SetWindowIcon(image);
                }
            }
        }
    }

    /// <summary>Reads the mouse and keys since the last frame and queues what changed.</summary>
    public void Poll()
    {
        float scale = PixelScale;
        float height = Raylib.GetRenderHeight();
        Vector2 mouse = Raylib.GetMousePosition() * scale;
        var position = new Vector2(mouse.X, height - mouse.Y);
        bool onScreen = Raylib.IsCursorOnScreen();
        if (position != m_LastMouse && onScreen)
        {
            m_Pending.Add(new PointerEvent(PointerAction.Move, position));
            m_LastMouse = position;
        }
        Poll(MouseButton.Left, 0, position);
        Poll(MouseButton.Right, 1, position);
        float wheel = Raylib.GetMouseWheelMove();
        if (wheel != 0f)
            m_Pending.Add(new PointerEvent(PointerAction.Wheel, position, 0, wheel));
        PollKeys();
    }

    private void Poll(MouseButton button, int index, Vector2 position)
    {
        // Pressed and released within one frame both show, in that order.
        bool pressed = Raylib.IsMouseButtonPressed(button);
        bool released = Raylib.IsMouseButtonReleased(button);
        if (pressed && !m_Down[index])
        {
            m_Pending.Add(new PointerEvent(PointerAction.Press, position, index));
            m_Down[index] = true;
        }
        if (released && m_Down[index])
        {
            m_Pending.Add(new PointerEvent(PointerAction.Release, position, index));
            m_Down[index] = false;
        }
    }

    public void DrainKeys(List<Key> into)
    {
        into.AddRange(m_PendingKeys);
        m_PendingKeys.Clear();
    }

    private void PollKeys()
    {
        for (var key = (KeyboardKey)Raylib.GetKeyPressed(); key != KeyboardKey.Null; key = (KeyboardKey)Raylib.GetKeyPressed())
        {
            if (key is >= KeyboardKey.A and <= KeyboardKey.Z)
                m_PendingKeys.Add(Key.A + (key - KeyboardKey.A));
        }
    }

    public void Drain(List<PointerEvent> into)
    {
        into.AddRange(m_Pending);
        m_Pending.Clear();
    }

    /// <summary>Draws the run's frame; the frame loop calls this in its drawing phase.</summary>
    public void Draw()
    {
        Raylib.BeginDrawing();
        Vector2 size = FramebufferSize;
        Renderer.DrawFrame((int)size.X, (int)size.Y);
    }

    /// <summary>While the window is minimised: collects its events without drawing, and gives the processor a rest.</summary>
    public void WaitWhileAway()
    {
        Raylib.PollInputEvents();
        Raylib.WaitTime(AwayPollSeconds);
    }

    private const double AwayPollSeconds = 0.05;

    /// <summary>Shows the drawn frame and collects the window's events.</summary>
    public void Present() => Raylib.EndDrawing();

    /// <summary>Collects the window's events in a frame that was not drawn.</summary>
    public void PollEvents() => Raylib.PollInputEvents();

    /// <summary>The pixels of the last drawn frame.</summary>
    public unsafe Texture ReadFrame()
    {
        Vector2 size = FramebufferSize;
        var texture = new Texture((int)size.X, (int)size.Y);
        fixed (Color32* p = texture.Pixels)
        {
            Gl.BindFramebuffer(GlConst.Framebuffer, 0);
            Gl.PixelStorei(GlConst.PackAlignment, 1);
            Gl.ReadPixels(0, 0, texture.Width, texture.Height, GlConst.Rgba, GlConst.UnsignedByte, p);
        }
        for (int i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i].A = 255;
        return texture;
    }

    public void Dispose()
    {
        m_Renderer?.Dispose();
        m_Renderer = null;
        Raylib.CloseWindow();
    }
}
