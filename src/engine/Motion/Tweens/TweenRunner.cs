/*
 * Makes tweens, steps them each frame and drops the dead ones. The factory methods take a pooled
 * tween or construct one, and either way it joins the active list. Update advances the tweens that
 * have no parent, then compacts the list; sequence children leave it there, as their sequence
 * plays them. With recycling on, killed tweens go to the pool that the factories draw from.
 */
namespace Quillmere.Engine.Motion;

/// <summary>Keeps the run's tweens and advances them once a frame, in the animation phase.</summary>
internal static class TweenRunner
{
    private static readonly PerRun<State> s_State = new(() => new State());

    public static List<Tween> Active => s_State.Value.Active;

    public static Ease DefaultEase
    {
        get => s_State.Value.DefaultEase;
        set => s_State.Value.DefaultEase = value;
    }

    /// <summary>
    /// While on, a killed tween object can come back from a factory as a different, active tween.
    /// </summary>
    public static bool Recycling
    {
        get => s_State.Value.Recycling;
        set => s_State.Value.Recycling = value;
    }

    public static float TimeScale
    {
        get => s_State.Value.TimeScale;
        // Scales both clocks in Update, so zero holds real-time tweens still too; negative values
        // become zero.
        set => s_State.Value.TimeScale = MathF.Max(0f, value);
    }

    public static Tweener<T> MakeTweener<T>() where T : struct =>
        Take<Tweener<T>>() ?? Register(new Tweener<T>());

    public static Sequence MakeSequence() => Take<Sequence>() ?? Register(new Sequence());

    private static T? Take<T>() where T : Tween
    {
        State state = s_State.Value;
        if (!state.Pool.TryGetValue(typeof(T), out Stack<Tween>? pool) || !pool.TryPop(out Tween? tween))
            return null;
        // Puts back defaults and the active flag; a new tween gets the same from its constructor.
        tween.Reset();
        state.Active.Add(tween);
        return (T)tween;
    }

    private static T Register<T>(T tween) where T : Tween
    {
        s_State.Value.Active.Add(tween);
        return tween;
    }

    /// <summary>One frame of every tween on its own; tweens made during it wait for the next.</summary>
    public static void Update()
    {
        State state = s_State.Value;
        List<Tween> active = state.Active;
        double scaled = Time.DeltaTime * state.TimeScale;
        double real = Time.UnscaledDeltaTime * state.TimeScale;
        // Callbacks may append to the list, so the loop goes by index up to a count fixed
        // beforehand.
        int count = active.Count;
        for (int i = 0; i < count; i++)
        {
            Tween tween = active[i];
            if (!tween.m_Active || tween.m_Parent != null)
                continue;
            try
            {
                if (tween.LinkGone)
                    tween.Kill();
                else
                    tween.Advance(tween.m_RealTime ? real : scaled);
            }
            catch (Exception e)
            {
                Log.Exception(e);
                tween.Kill();
            }
        }
        Compact(state);
    }

    private static void Compact(State state)
    {
        List<Tween> active = state.Active;
        int kept = 0;
        for (int i = 0; i < active.Count; i++)
        {
            Tween tween = active[i];
            // Shifts survivors down in order: live, killed, live gives kept = 2, and the last slot
            // is cut.
            if (tween.m_Active && tween.m_Parent == null)
                active[kept++] = tween;
            else if (!tween.m_Active && tween.m_Parent == null && state.Recycling)
                Recycle(state, tween);
        }
        active.RemoveRange(kept, active.Count - kept);
    }

    private static void Recycle(State state, Tween tween)
    {
        // Compact passes over tweens with a parent, so children reach the pool through their
        // sequence.
        if (tween is Sequence sequence)
            sequence.ForEachChild(child => Recycle(state, child));
        // The runtime type matches the typeof(T) key that Take looks up.
        if (!state.Pool.TryGetValue(tween.GetType(), out Stack<Tween>? pool))
            state.Pool[tween.GetType()] = pool = new Stack<Tween>();
        pool.Push(tween);
    }

    private sealed class State
    {
        public readonly List<Tween> Active = new(256);
        public readonly Dictionary<Type, Stack<Tween>> Pool = [];
        public Ease DefaultEase = Ease.Linear;
        public bool Recycling;
        public float TimeScale = 1f;
    }
}
