namespace Kest;

/// <summary>
/// Placed by a scene that wants its interface and its gestures kept apart: switched on, a finger that goes down on
/// a button or panel never also reaches the gestures behind it until it lifts.
/// </summary>
public sealed class UICompatibility : Component
{
    public void SetCompatibility(bool on) => GestureDispatcher.InterfaceCompatible = on;
}
