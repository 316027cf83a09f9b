namespace Kest;

/// <summary>
/// Shakes its object up and down: a shake of strength p (0 to 1) lasts p seconds and fades out over seven
/// oscillations. A weaker shake does not interrupt a stronger one.
/// </summary>
public sealed class CameraShake : Component
{
    public const float shakeTimeMax = 1f;
    public const float CameraShakesMax = 7f;
    public const float CameraShakeForceMax = 0.5f;

    private static readonly PerRun<State> s_State = new(() => new State());

    public static bool isShaking => s_State.Value.IsShaking;

    /// <summary>The vertical offset of the current frame.</summary>
    public static float shakeAmmount => s_State.Value.Amount;

    /// <summary>The strength left, from 0 to 1.</summary>
    public static float shakePercent => s_State.Value.Percent;

    public static void ShakeCamera(float shakeForcePercent, bool posteffect_shake = false)
    {
        State s = s_State.Value;
        if (shakeForcePercent <= s.Percent)
            return;
        s.IsShaking = true;
        s.Percent = shakeForcePercent;
        s.PercentStarting = shakeForcePercent;
        s.Timer = shakeForcePercent * shakeTimeMax;
        s.TimerStarting = s.Timer;
    }

    public static void ResetShakeCamra()
    {
        s_State.Value.Timer = 0f;
        s_State.Value.IsShaking = false;
    }

    public static void CalculateShakeAmmount()
    {
        State s = s_State.Value;
        s.Timer -= Time.SmoothDeltaTime;
        if (s.Timer < 0f)
        {
            s.Timer = 0f;
            s.IsShaking = false;
        }
        s.Percent = s.TimerStarting > 0f ? s.Timer / s.TimerStarting : 0f;
        s.Amount = FloatAnim.Wave11(s.Percent * CameraShakesMax) * CameraShakeForceMax * s.PercentStarting;
    }

    protected override void OnStarted() => s_State.Value.Shaker = Transform;

    protected override void OnFrame()
    {
        State s = s_State.Value;
        if (!s.IsShaking)
            return;
        CalculateShakeAmmount();
        if (s.Shaker is not { } shaker || !EngineObject.Exists(shaker))
            return;
        // Each frame replaces the last frame's offset, so the object ends the shake where it began.
        float offset = s.IsShaking ? s.Amount : 0f;
        Vector3 p = shaker.LocalPosition;
        shaker.LocalPosition = new Vector3(p.X, p.Y + offset - s.Applied, p.Z);
        s.Applied = offset;
    }

    private sealed class State
    {
        public bool IsShaking;
        public float Amount;
        public float Percent;
        public float PercentStarting;
        public float Timer;
        public float TimerStarting;
        public float Applied;
        public Transform? Shaker;
    }
}
