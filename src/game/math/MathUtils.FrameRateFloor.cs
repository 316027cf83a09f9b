namespace Kest;

public static partial class MathUtils
{
    // The slowest frame rate that smoothed frame times are allowed to describe; it starts each run at 30.
    private static readonly PerRun<FrameRate> frameRateMinimum = new(() => new FrameRate(30f));

    /// <summary>The frame-rate floor, in frames per second.</summary>
    public static float frameRateMin
    {
        get => frameRateMinimum.Value.value;
        set => frameRateMinimum.Value.value = value;
    }

    /// <summary>The engine's smoothed frame time, but never longer than one frame at <see cref="frameRateMin"/>.</summary>
    public static float SmoothedDeltaTime => CappedDeltaTime(Time.SmoothDeltaTime);

    internal static float CappedDeltaTime(float smoothDeltaTime)
    {
        float longest = frameRateMinimum.Value.deltaTime;
        return smoothDeltaTime > longest ? longest : smoothDeltaTime;
    }
}
