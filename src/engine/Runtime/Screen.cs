namespace Quillmere.Engine;

/// <summary>The drawable area of the window, in pixels, and how dense its pixels are.</summary>
public static class Screen
{
    private static readonly PerRun<State> s_State = new(() => new State());

    public static int Width => (int)s_State.Value.Size.X;

    public static int Height => (int)s_State.Value.Size.Y;

    public static Vector2 Size => s_State.Value.Size;

    /// <summary>Pixels per point: 1 on an ordinary screen, 2 on a dense one.</summary>
    public static float PixelScale => s_State.Value.PixelScale;

    /// <summary>Raised after the size changes, before the next frame's layout.</summary>
    public static event Action? Resized
    {
        add => s_State.Value.Resized += value;
        remove => s_State.Value.Resized -= value;
    }

    public static void Resize(Vector2 size, float pixelScale)
    {
        State state = s_State.Value;
        size = Vector2.Max(size, Vector2.One);
        if (state.Size == size && state.PixelScale == pixelScale)
            return;
        state.Size = size;
        state.PixelScale = pixelScale;
        state.Resized?.Invoke();
    }

    private sealed class State
    {
        public Vector2 Size = new(720f, 1280f);
        public float PixelScale = 1f;
        public Action? Resized;
    }
}
