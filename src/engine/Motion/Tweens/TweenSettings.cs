namespace Quillmere.Engine.Motion;

/// <summary>The chained settings of a tween. Each returns the tween, so settings read as one sentence.</summary>
public static class TweenSettings
{
    public static T SetDelay<T>(this T tween, float seconds) where T : Tween
    {
        tween.m_Delay = MathF.Max(0f, seconds);
        return tween;
    }

    /// <param name="amplitude">The overshoot of Back, the swing of Elastic, the pulses of Flash; NaN for the default.</param>
    /// <param name="period">The period of Elastic as a fraction of the duration; NaN for the default.</param>
    public static T SetEase<T>(this T tween, Ease ease, float amplitude = float.NaN, float period = float.NaN) where T : Tween
    {
        tween.m_Ease = ease;
        tween.m_Amplitude = amplitude;
        tween.m_Period = period;
        return tween;
    }

    /// <summary>Eases by a curve from (0, 0) to (1, 1): progress in, progress out.</summary>
    public static T SetEase<T>(this T tween, Curve curve) where T : Tween
    {
        tween.m_Ease = Ease.Custom;
        tween.m_Curve = curve;
        return tween;
    }

    /// <param name="loops">How many times to play; -1 for ever.</param>
    public static T SetLoops<T>(this T tween, int loops, LoopKind kind = LoopKind.Restart) where T : Tween
    {
        tween.m_Loops = loops < 0 ? -1 : Math.Max(1, loops);
        tween.m_LoopKind = kind;
        return tween;
    }

    /// <summary>Runs on real time, unaffected by the game's time scale.</summary>
    public static T SetRealTime<T>(this T tween, bool realTime = true) where T : Tween
    {
        tween.m_RealTime = realTime;
        return tween;
    }

    /// <summary>Whether the tween is killed when it completes; keep it to restart it later.</summary>
    public static T SetAutoKill<T>(this T tween, bool autoKill) where T : Tween
    {
        tween.m_AutoKill = autoKill;
        return tween;
    }

    /// <summary>What the tween works on, for <see cref="Tweens.Kill"/>. An engine object also becomes its link.</summary>
    public static T SetTarget<T>(this T tween, object? target) where T : Tween
    {
        tween.m_Target = target;
        if (target is EngineObject obj)
            tween.m_Link = obj;
        return tween;
    }

    /// <summary>Kills the tween when <paramref name="owner"/> is destroyed.</summary>
    public static T SetLink<T>(this T tween, EngineObject? owner) where T : Tween
    {
        tween.m_Link = owner;
        return tween;
    }

    public static T SetId<T>(this T tween, string? id) where T : Tween
    {
        tween.Id = id;
        return tween;
    }

    /// <summary>Starts paused; <see cref="Tween.Play"/> lets it go.</summary>
    public static T Paused<T>(this T tween) where T : Tween
    {
        tween.Pause();
        return tween;
    }

    /// <summary>Adds a call for the first time the tween starts, after its delay.</summary>
    public static T OnStart<T>(this T tween, Action callback) where T : Tween
    {
        tween.m_OnStart += callback;
        return tween;
    }

    /// <summary>Adds a call for every frame in which the tween moved.</summary>
    public static T OnUpdate<T>(this T tween, Action callback) where T : Tween
    {
        tween.m_OnUpdate += callback;
        return tween;
    }

    /// <summary>Adds a call for the end of every loop.</summary>
    public static T OnStepComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.m_OnStepComplete += callback;
        return tween;
    }

    /// <summary>Adds a call for when the last loop ends.</summary>
    public static T OnComplete<T>(this T tween, Action callback) where T : Tween
    {
        tween.m_OnComplete += callback;
        return tween;
    }

    /// <summary>Adds a call for when the tween is killed, by any means.</summary>
    public static T OnKill<T>(this T tween, Action callback) where T : Tween
    {
        tween.m_OnKill += callback;
        return tween;
    }

    /// <summary>Takes the end as a change from the start value rather than a value of its own.</summary>
    public static Tweener<TValue> SetRelative<TValue>(this Tweener<TValue> tween, bool relative = true) where TValue : struct
    {
        tween.m_Relative = relative;
        return tween;
    }

    /// <summary>Takes the duration as a speed, in units (or degrees) per second.</summary>
    public static Tweener<TValue> SetSpeedBased<TValue>(this Tweener<TValue> tween, bool speedBased = true) where TValue : struct
    {
        tween.m_SpeedBased = speedBased;
        return tween;
    }

    /// <summary>Plays from the given end value to the current one, jumping to the given value at once.</summary>
    public static Tweener<TValue> From<TValue>(this Tweener<TValue> tween) where TValue : struct
    {
        tween.StartFromGiven();
        return tween;
    }

    /// <summary>Plays from <paramref name="start"/> to the current value, jumping to the start at once.</summary>
    public static Tweener<TValue> From<TValue>(this Tweener<TValue> tween, TValue start, bool relative = false)
        where TValue : struct
    {
        tween.StartFrom(start, relative);
        return tween;
    }
}
