namespace Quillmere.Engine.Motion;

/// <summary>The seconds of this frame that a moving part follows.</summary>
internal static class MotionClock
{
    /// <param name="realTime">Real seconds, unaffected by the game's time scale; otherwise scaled ones.</param>
    public static float Seconds(bool realTime) => realTime ? Time.UnscaledDeltaTime : Time.DeltaTime;
}
