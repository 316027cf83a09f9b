namespace Quillmere.Engine.Input;

/// <summary>
/// Feeds the pointer's fingers to the gestures added to it, once a frame straight after the pointer is read, in the
/// order they were added. A gesture that has begun claims the fingers from those not allowed to run beside it.
/// </summary>
public static class GestureDispatcher
{
    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>Adds the gesture; adding it twice changes nothing.</summary>
    public static void Add(Gesture gesture)
    {
        State state = Installed();
        if (!state.Gestures.Contains(gesture))
            state.Gestures.Add(gesture);
    }

    /// <summary>Removes the gesture; one that was running is reset without a report.</summary>
    public static void Remove(Gesture gesture)
    {
        if (s_State.Value.Gestures.Remove(gesture) && gesture.IsRunning)
            gesture.Reset();
    }

    /// <summary>
    /// When set, fingers that go down over the interface are kept from the gestures until they lift, so pressing a
    /// button never also taps, turns or pans what lies behind it. Off by default: gestures see every finger.
    /// </summary>
    public static bool InterfaceCompatible
    {
        get => s_State.Value.InterfaceCompatible;
        set => s_State.Value.InterfaceCompatible = value;
    }

    public static bool Contains(Gesture gesture) => s_State.Value.Gestures.Contains(gesture);

    public static IReadOnlyList<Gesture> Gestures => s_State.Value.Gestures;

    /// <summary>Whether another running gesture holds the fingers against this one.</summary>
    internal static bool ClaimedAgainst(Gesture gesture)
    {
        foreach (Gesture other in s_State.Value.Gestures)
        {
            if (other != gesture && other.IsRunning && !other.Allows(gesture))
                return true;
        }
        return false;
    }

    private static State Installed()
    {
        State state = s_State.Value;
        if (!state.Installed && FrameLoop.Current is { } loop)
        {
            loop.AddSystem(FramePhase.Input, Process);
            state.Installed = true;
        }
        return state;
    }

    private static void Process()
    {
        State state = s_State.Value;
        IReadOnlyList<Touch> touches = Pointer.Touches;
        if (touches.Count == 0)
            state.HeldByInterface = false;
        else if (!state.FingersDown)
            state.HeldByInterface = state.InterfaceCompatible && UI.EventSystem.Enabled
                && UI.EventSystem.Raycast(Middle(touches)) != null;
        // Fingers that all end in this frame are up by the next, even when the next presses again at once.
        state.FingersDown = !AllEnded(touches);
        if (state.HeldByInterface)
            touches = [];
        // A listener may add or remove gestures; this frame goes to those that were there when it began.
        state.Walk.Clear();
        state.Walk.AddRange(state.Gestures);
        foreach (Gesture g in state.Walk)
        {
            if (state.Gestures.Contains(g))
                Guard(g, touches);
        }
    }

    private static bool AllEnded(IReadOnlyList<Touch> touches)
    {
        for (int i = 0; i < touches.Count; i++)
        {
            if (touches[i].Phase != TouchPhase.Ended)
                return false;
        }
        return true;
    }

    private static Vector2 Middle(IReadOnlyList<Touch> touches)
    {
        Vector2 sum = Vector2.Zero;
        for (int i = 0; i < touches.Count; i++)
            sum += touches[i].Position;
        return sum / touches.Count;
    }

    private static void Guard(Gesture gesture, IReadOnlyList<Touch> touches)
    {
        try
        {
            gesture.Process(touches);
        }
        catch (Exception e)
        {
            Log.Exception(e);
        }
    }

    private sealed class State
    {
        public readonly List<Gesture> Gestures = [];
        public readonly List<Gesture> Walk = [];
        public bool Installed;
        public bool InterfaceCompatible;

        /// <summary>Whether fingers were down at the end of the last frame processed.</summary>
        public bool FingersDown;

        /// <summary>Whether the fingers now down went down over the interface, with the switch on.</summary>
        public bool HeldByInterface;
    }
}
