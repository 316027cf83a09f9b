using Quillmere.Engine.Rendering;

namespace Kest;

/// <summary>
/// What the lathe asks of the workshop play around it: the turning step it is in, the lathe camera, whether touches
/// may drag and whether a finger is over the interface, and the light tick of the haptic service.
/// </summary>
public static class LatheHost
{
    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>The current turning step; none (no cutting) while the workshop is in another state or none is set.</summary>
    public static Func<TurningStep?>? StepSource
    {
        get => s_State.Value.Step;
        set => s_State.Value.Step = value;
    }

    public static TurningStep? CurrentStep => s_State.Value.Step?.Invoke();

    /// <summary>The camera through which a finger drags the chisel; the main camera when none is set.</summary>
    public static Func<Camera?>? CameraSource
    {
        get => s_State.Value.Camera;
        set => s_State.Value.Camera = value;
    }

    public static Camera? TurningCamera => s_State.Value.Camera is { } source ? source() : Camera.Main;

    /// <summary>The global switch of touch dragging.</summary>
    public static bool TouchEnabled
    {
        get => s_State.Value.TouchEnabled;
        set => s_State.Value.TouchEnabled = value;
    }

    /// <summary>Whether the finger with this id is over an interface element; by default, whether the pointer is.</summary>
    public static Func<int, bool>? TouchedInterface
    {
        get => s_State.Value.TouchedInterface;
        set => s_State.Value.TouchedInterface = value;
    }

    public static bool TouchedUI(int fingerId) =>
        s_State.Value.TouchedInterface is { } test ? test(fingerId) : EventSystem.IsPointerOverInterface;

    /// <summary>A light selection tick of the phone's haptic service; nothing on a machine without one.</summary>
    public static Action? SelectionHaptic
    {
        get => s_State.Value.Haptic;
        set => s_State.Value.Haptic = value;
    }

    private sealed class State
    {
        public Func<TurningStep?>? Step;
        public Func<Camera?>? Camera;
        public bool TouchEnabled = true;
        public Func<int, bool>? TouchedInterface;
        public Action? Haptic;
    }
}
