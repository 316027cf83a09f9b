namespace Quillmere.Engine.Input;

public enum PointerAction
{
    Move,
    Press,
    Release,
    /// <summary>The wheel turned by <see cref="PointerEvent.Wheel"/> notches, positive away from the player.</summary>
    Wheel,
    /// <summary>The pointer left the window.</summary>
    Leave,
}

/// <summary>One thing the player did with the pointer, in screen pixels from the bottom left.</summary>
/// <param name="Button">0 is the main button (also touch 0); 1 is the right button, which pans with two fingers.</param>
public readonly record struct PointerEvent(PointerAction Action, Vector2 Position, int Button = 0, float Wheel = 0f);

/// <summary>Anything that feeds the game the player's pointer: the window, or a program playing the game.</summary>
public interface IPointerSource
{
    /// <summary>Hands over every event since the last call, in the order they happened.</summary>
    void Drain(List<PointerEvent> into);
}
