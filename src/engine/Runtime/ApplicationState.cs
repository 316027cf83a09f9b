namespace Quillmere.Engine;

/// <summary>
/// Whether the game's window has the focus and whether it is put away (minimised). The host reports changes;
/// game code listens for them.
/// </summary>
public static class ApplicationState
{
    private sealed class State
    {
        public bool HasFocus = true;
        public bool IsPaused;
        public int TargetFrameRate = 60;
        public Action<bool>? FocusChanged;
        public Action<bool>? PauseChanged;
    }

    private static readonly PerRun<State> s_State = new(() => new State());

    public static bool HasFocus => s_State.Value.HasFocus;

    /// <summary>The frame rate game code asks for; the host decides the pace it keeps.</summary>
    public static int TargetFrameRate
    {
        get => s_State.Value.TargetFrameRate;
        set => s_State.Value.TargetFrameRate = value;
    }

    public static bool IsPaused => s_State.Value.IsPaused;

    /// <summary>Raised with the new focus when the window gains or loses it.</summary>
    public static event Action<bool>? FocusChanged
    {
        add => s_State.Value.FocusChanged += value;
        remove => s_State.Value.FocusChanged -= value;
    }

    /// <summary>Raised with true when the window is put away and false when it comes back.</summary>
    public static event Action<bool>? PauseChanged
    {
        add => s_State.Value.PauseChanged += value;
        remove => s_State.Value.PauseChanged -= value;
    }

    /// <summary>Reports the window's focus; only a change is passed on.</summary>
    public static void ReportFocus(bool hasFocus)
    {
        State state = s_State.Value;
        if (state.HasFocus == hasFocus)
            return;
        state.HasFocus = hasFocus;
        state.FocusChanged?.Invoke(hasFocus);
    }

    /// <summary>Reports whether the window is put away; only a change is passed on.</summary>
    public static void ReportPaused(bool paused)
    {
        State state = s_State.Value;
        if (state.IsPaused == paused)
            return;
        state.IsPaused = paused;
        state.PauseChanged?.Invoke(paused);
    }
}
