namespace Tarnwick;

/// <summary>Asks for a frame rate when created; the game's host paces every frame at 60 a second whatever is asked.</summary>
public sealed class TargetFrameRate : Component
{
    public int targetFrameRate = 60;

    protected override void OnCreated() => ApplicationState.TargetFrameRate = targetFrameRate;
}
