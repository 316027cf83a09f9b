namespace Quillmere.Engine.Input;

/// <summary>
/// The pointer as game code polls it: where it is, which buttons are down, what changed this frame, and the
/// fingers it stands for. The left button is touch 0; the wheel is a pinch; a right-button drag is a two-finger pan.
/// Events are applied in order at the top of the frame, so a press and release within one frame both count.
/// </summary>
public static class Pointer
{
    /// <summary>How far apart the two pretend fingers of a right-button pan stand, in pixels.</summary>
    public const float PanFingerSpread = 120f;

    /// <summary>How much one wheel notch pinches, in pixels of finger spread.</summary>
    public const float PinchPerNotch = 40f;

    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>Raised for every event as it is applied, before any polling code runs; the interface listens here.</summary>
    public static event Action<PointerEvent>? EventApplied
    {
        add => s_State.Value.Applied += value;
        remove => s_State.Value.Applied -= value;
    }

    public static Vector2 Position => s_State.Value.Position;

    public static Vector2 Delta => s_State.Value.Position - s_State.Value.PreviousPosition;

    public static bool IsDown(int button) => s_State.Value.Down[button & 1];

    public static bool WasPressed(int button) => s_State.Value.Pressed[button & 1];

    public static bool WasReleased(int button) => s_State.Value.Released[button & 1];

    /// <summary>Wheel notches this frame.</summary>
    public static float Wheel => s_State.Value.Wheel;

    /// <summary>The fingers the pointer stands for this frame.</summary>
    public static IReadOnlyList<Touch> Touches => s_State.Value.Touches;

    public static int TouchCount => s_State.Value.Touches.Count;

    /// <summary>Where new events come from; a run starts with none.</summary>
    public static IPointerSource? Source
    {
        get => s_State.Value.Source;
        set => s_State.Value.Source = value;
    }

    /// <summary>Applies the events since the last frame. The frame loop calls this first in every frame.</summary>
    internal static void Update()
    {
        State state = s_State.Value;
        state.PreviousPosition = state.Position;
        Array.Clear(state.Pressed);
        Array.Clear(state.Released);
        state.Wheel = 0f;
        state.Events.Clear();
        state.Source?.Drain(state.Events);

        bool leftPressed = false, leftReleased = false, rightPressed = false, rightReleased = false;
        Vector2 pressAt = state.Position;
        foreach (PointerEvent e in state.Events)
        {
            state.Position = e.Position;
            switch (e.Action)
            {
                case PointerAction.Press:
                    state.Down[e.Button & 1] = true;
                    state.Pressed[e.Button & 1] = true;
                    if ((e.Button & 1) == 0)
                    {
                        leftPressed = true;
                        pressAt = e.Position;
                    }
                    else
                    {
                        rightPressed = true;
                    }
                    break;
                case PointerAction.Release:
                    state.Down[e.Button & 1] = false;
                    state.Released[e.Button & 1] = true;
                    if ((e.Button & 1) == 0)
                        leftReleased = true;
                    else
                        rightReleased = true;
                    break;
                case PointerAction.Wheel:
                    state.Wheel += e.Wheel;
                    break;
                case PointerAction.Leave:
                    break;
            }
            state.Applied?.Invoke(e);
        }
        BuildTouches(state, leftPressed, leftReleased, rightPressed, rightReleased, pressAt);
    }

    private static void BuildTouches(State state, bool leftPressed, bool leftReleased, bool rightPressed, bool rightReleased,
        Vector2 pressAt)
    {
        state.Touches.Clear();
        Vector2 delta = state.Position - state.PreviousPosition;

        if (state.Down[1] || rightPressed || rightReleased)
        {
            // Two fingers side by side move together: a pan.
            TouchPhase phase = rightPressed ? TouchPhase.Began : rightReleased && !state.Down[1] ? TouchPhase.Ended : Moving(delta);
            Vector2 half = new(PanFingerSpread / 2f, 0f);
            state.Touches.Add(new Touch(0, state.Position - half, rightPressed ? Vector2.Zero : delta, phase));
            state.Touches.Add(new Touch(1, state.Position + half, rightPressed ? Vector2.Zero : delta, phase));
            return;
        }

        if (state.Wheel != 0f)
        {
            // Two fingers about the pointer spread apart or close: a pinch that grows with each notch.
            float spread = PinchPerNotch * MathF.Abs(state.Wheel);
            float sign = MathF.Sign(state.Wheel);
            Vector2 half = new(PanFingerSpread / 2f, 0f);
            Vector2 move = new(spread / 2f * sign, 0f);
            state.Touches.Add(new Touch(0, state.Position - half - move, -move, TouchPhase.Moved));
            state.Touches.Add(new Touch(1, state.Position + half + move, move, TouchPhase.Moved));
            return;
        }

        if (leftPressed && leftReleased && !state.Down[0])
        {
            state.Touches.Add(new Touch(0, pressAt, Vector2.Zero, TouchPhase.Ended));
            return;
        }
        if (state.Down[0] || leftReleased)
        {
            TouchPhase phase = leftPressed ? TouchPhase.Began : leftReleased ? TouchPhase.Ended : Moving(delta);
            state.Touches.Add(new Touch(0, state.Position, leftPressed ? Vector2.Zero : delta, phase));
        }
    }

    private static TouchPhase Moving(Vector2 delta) => delta == Vector2.Zero ? TouchPhase.Stationary : TouchPhase.Moved;

    private sealed class State
    {
        public readonly bool[] Down = new bool[2];
        public readonly bool[] Pressed = new bool[2];
        public readonly bool[] Released = new bool[2];
        public readonly List<Touch> Touches = new(2);
        public readonly List<PointerEvent> Events = new(16);
        public Vector2 Position;
        public Vector2 PreviousPosition;
        public float Wheel;
        public IPointerSource? Source;
        public Action<PointerEvent>? Applied;
    }
}
