namespace Kest;

public static partial class FloatAnim
{
    // Countdowns on the caller's timer, which starts at the duration; they report true once it has run out.

    public static bool AnimElapsed(ref float timer, float maxTime, out float animPercent) =>
        AnimElapsed(ref timer, maxTime, out animPercent, false, false, false);

    public static bool AnimElapsed(ref float timer, float maxTime, out float animPercent, bool inversePercent) =>
        AnimElapsed(ref timer, maxTime, out animPercent, false, false, inversePercent);

    public static bool AnimElapsed(ref float timer, float maxTime, out float animPercent, bool smoothPercentStart,
        bool smoothPercentEnd) =>
        AnimElapsed(ref timer, maxTime, out animPercent, smoothPercentStart, smoothPercentEnd, false);

    /// <summary>Counts the timer down by the frame's time step; <paramref name="animPercent"/> is the elapsed fraction.</summary>
    public static bool AnimElapsed(ref float timer, float maxTime, out float animPercent, bool smoothPercentStart,
        bool smoothPercentEnd,
        bool inversePercent) =>
        AnimElapsedBy(Time.DeltaTime, ref timer, maxTime, out animPercent, smoothPercentStart, smoothPercentEnd, inversePercent);

    internal static bool AnimElapsedBy(float deltaTime, ref float timer, float maxTime, out float animPercent,
        bool smoothPercentStart, bool smoothPercentEnd, bool inversePercent)
    {
        timer -= deltaTime;
        if (timer <= 0f)
        {
            timer = 0f;
            animPercent = inversePercent ? 0f : 1f;
            return true;
        }

        float remaining = timer / maxTime;
        // Easing the remaining fraction's end eases the elapsed fraction's start, so the flags cross.
        if (smoothPercentStart || smoothPercentEnd)
            remaining = Smooth(remaining, smoothPercentEnd, smoothPercentStart, 1);
        animPercent = inversePercent ? remaining : 1f - remaining;
        return false;
    }
}
