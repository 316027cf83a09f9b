namespace Quillmere.Engine.Motion;

/// <summary>Makes tweens of any value and acts on all of a run's tweens at once.</summary>
public static class Tweens
{
    /// <summary>The ease a new tweener takes when none is set.</summary>
    public static Ease DefaultEase
    {
        get => TweenRunner.DefaultEase;
        set => TweenRunner.DefaultEase = value;
    }

    /// <summary>
    /// Reuses killed tweens for new ones. Off by default: with it on, a tween must not be touched once it has been
    /// killed, for its object may already be playing something else.
    /// </summary>
    public static bool Recycling
    {
        get => TweenRunner.Recycling;
        set => TweenRunner.Recycling = value;
    }

    /// <summary>How fast every tween runs, on top of the game's time scale for those that follow it.</summary>
    public static float TimeScale
    {
        get => TweenRunner.TimeScale;
        set => TweenRunner.TimeScale = value;
    }

    public static Tweener<float> To(Func<float> getter, Action<float> setter, float end, float duration) =>
        Make(FloatMath.Instance, getter, setter, end, duration);

    public static Tweener<Vector2> To(Func<Vector2> getter, Action<Vector2> setter, Vector2 end, float duration) =>
        Make(Vector2Math.Instance, getter, setter, end, duration);

    public static Tweener<Vector3> To(Func<Vector3> getter, Action<Vector3> setter, Vector3 end, float duration) =>
        Make(Vector3Math.Instance, getter, setter, end, duration);

    public static Tweener<Quaternion> To(Func<Quaternion> getter, Action<Quaternion> setter, Quaternion end, float duration) =>
        Make(QuaternionMath.Instance, getter, setter, end, duration);

    public static Tweener<Color> To(Func<Color> getter, Action<Color> setter, Color end, float duration) =>
        Make(ColorMath.Instance, getter, setter, end, duration);

    /// <summary>An empty sequence, playing; build it before its first frame.</summary>
    public static Sequence Sequence() => TweenRunner.MakeSequence();

    /// <summary>A sequence that only waits.</summary>
    public static Sequence Wait(float seconds) => Sequence().AppendInterval(seconds);

    /// <summary>A sequence that calls <paramref name="callback"/> after <paramref name="delay"/> seconds.</summary>
    public static Sequence Call(Action callback, float delay = 0f) => Sequence().AppendInterval(delay).AppendCallback(callback);

    /// <summary>Kills the tweens whose target is <paramref name="target"/>; returns how many.</summary>
    public static int Kill(object target, bool complete = false) => ForEach(target, t => t.Kill(complete));

    public static int Pause(object target) => ForEach(target, static t => t.Pause());

    public static int Play(object target) => ForEach(target, static t => t.Play());

    /// <summary>Pauses every tween, as when the application loses focus.</summary>
    public static int PauseAll() => ForEach(null, static t => t.Pause());

    /// <summary>Plays every tween again, also those paused one by one before.</summary>
    public static int PlayAll() => ForEach(null, static t => t.Play());

    public static bool IsTweening(object target)
    {
        foreach (Tween t in TweenRunner.Active)
        {
            if (t.m_Active && t.m_Parent == null && Equals(t.m_Target, target) && t.IsPlaying)
                return true;
        }
        return false;
    }

    /// <summary>The live tweens on their own (not inside a sequence), optionally only those of one target.</summary>
    public static List<Tween> Active(object? target = null)
    {
        var found = new List<Tween>();
        ForEach(target, found.Add);
        return found;
    }

    /// <summary>Hooks the tweens into the frame's animation phase; a run does this as it begins.</summary>
    internal static void Install() => FrameLoop.Current?.AddSystem(FramePhase.Animation, TweenRunner.Update);

    private static Tweener<T> Make<T>(ValueMath<T> math, Func<T> getter, Action<T> setter, T end, float duration) where T : struct
    {
        ArgumentNullException.ThrowIfNull(getter);
        ArgumentNullException.ThrowIfNull(setter);
        Tweener<T> tween = TweenRunner.MakeTweener<T>();
        tween.Setup(math, getter, setter, end, duration);
        return tween;
    }

    private static int ForEach(object? target, Action<Tween> action)
    {
        List<Tween> active = TweenRunner.Active;
        int count = 0;
        // Copy first: a kill callback may make or kill other tweens.
        foreach (Tween t in active.ToArray())
        {
            if (!t.m_Active || t.m_Parent != null || target != null && !Equals(t.m_Target, target))
                continue;
            action(t);
            count++;
        }
        return count;
    }
}
