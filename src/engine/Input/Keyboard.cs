namespace Quillmere.Engine.Input;

/// <summary>The letter keys the game can ask about.</summary>
public enum Key
{
    A, B, C, D, E, F, G, H, I, J, K, L, M, N, O, P, Q, R, S, T, U, V, W, X, Y, Z,
}

/// <summary>Where key presses come from: the window, or a script in tests.</summary>
public interface IKeySource
{
    /// <summary>Hands over every key that went down since the last call, in order.</summary>
    void DrainKeys(List<Key> into);
}

/// <summary>The keyboard as game code polls it: which keys went down this frame.</summary>
public static class Keyboard
{
    private sealed class State
    {
        public IKeySource? Source;
        public readonly List<Key> Pressed = [];
    }

    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>Where new presses come from; a run starts with none.</summary>
    public static IKeySource? Source
    {
        get => s_State.Value.Source;
        set => s_State.Value.Source = value;
    }

    public static bool WasPressed(Key key) => s_State.Value.Pressed.Contains(key);

    /// <summary>Takes the presses since the last frame. The frame loop calls this at the top of every frame.</summary>
    internal static void Update()
    {
        State state = s_State.Value;
        state.Pressed.Clear();
        state.Source?.DrainKeys(state.Pressed);
    }
}
