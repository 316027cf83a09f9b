namespace Quillmere.Engine;

/// <summary>
/// The clocks of a run. The host advances them once a frame; game code reads them and never the system clock,
/// so that a headless run at a fixed step repeats exactly.
/// </summary>
public static class Time
{
    /// <summary>A long stall counts as at most this much game time.</summary>
    public const float MaximumDeltaTime = 0.1f;

    /// <summary>The fixed step of physics and of <c>OnFixedStep</c>, in seconds.</summary>
    public const float FixedDeltaTime = 0.02f;

    private static readonly PerRun<State> s_State = new(() => new State());

    /// <summary>Scaled seconds since the previous frame.</summary>
    public static float DeltaTime => s_State.Value.DeltaTime;

    /// <summary>Seconds since the previous frame, ignoring <see cref="TimeScale"/>.</summary>
    public static float UnscaledDeltaTime => s_State.Value.UnscaledDeltaTime;

    /// <summary>A running average of <see cref="DeltaTime"/>, for code that must not jump with one slow frame.</summary>
    public static float SmoothDeltaTime => s_State.Value.SmoothDeltaTime;

    /// <summary>Scaled seconds since the run began.</summary>
    public static float TimeSinceStart => (float)s_State.Value.Scaled;

    /// <summary>Unscaled seconds since the run began: the clock that real-time timers follow.</summary>
    public static float RealTimeSinceStart => (float)s_State.Value.Unscaled;

    public static double RealTimeSinceStartPrecise => s_State.Value.Unscaled;

    /// <summary>Frames begun since the run started; the first frame is number 1.</summary>
    public static int FrameCount => s_State.Value.Frame;

    /// <summary>How fast game time runs against real time; 0 pauses it.</summary>
    public static float TimeScale
    {
        get => s_State.Value.TimeScale;
        set => s_State.Value.TimeScale = MathF.Max(0f, value);
    }

    /// <summary>The wall clock, as the host tells it. A headless run starts it at a fixed moment.</summary>
    public static DateTime UtcNow => s_State.Value.WallClockStart.AddSeconds(s_State.Value.Unscaled);

    public static DateTime LocalNow => UtcNow.ToLocalTime();

    /// <summary>Whether the real time since the previous frame was longer than <see cref="MaximumDeltaTime"/>, and cut to it.</summary>
    internal static bool FrameWasCut => s_State.Value.Cut;

    /// <summary>Starts the clocks of a new run at the given wall-clock moment.</summary>
    internal static void Begin(DateTime utcStart)
    {
        s_State.Value.WallClockStart = DateTime.SpecifyKind(utcStart, DateTimeKind.Utc);
    }

    /// <summary>Called by the frame loop at the top of every frame with the real seconds that have passed.</summary>
    internal static void Advance(double realSeconds)
    {
        State state = s_State.Value;
        float step = (float)Math.Clamp(realSeconds, 0.0, MaximumDeltaTime);
        state.Frame++;
        state.Cut = realSeconds > MaximumDeltaTime;
        state.UnscaledDeltaTime = step;
        state.DeltaTime = step * state.TimeScale;
        state.Unscaled += step;
        state.Scaled += state.DeltaTime;
        state.SmoothDeltaTime = state.Frame == 1 ? state.DeltaTime : state.SmoothDeltaTime + (state.DeltaTime - state.SmoothDeltaTime) * 0.2f;
    }

    private sealed class State
    {
        public float DeltaTime;
        public float UnscaledDeltaTime;
        public float SmoothDeltaTime;
        public double Scaled;
        public double Unscaled;
        public int Frame;
        public bool Cut;
        public float TimeScale = 1f;
        public DateTime WallClockStart = DateTime.UnixEpoch;
    }
}
