/*
 * Holds at most two Playing records: m_Current, and m_Next while a fade runs. A step makes sure
 * through Begun that parameters and a first state are loaded, advances the clips, and then either
 * moves the fade on or tests the transitions. After that it tells the behaviours and writes the
 * pose through a ClipSampler. Enabled animators register in s_All, which StepAll walks. Parameters
 * of all kinds lie in m_Values as floats, so bools and triggers are 0 or 1.
 */
namespace Quillmere.Engine.Motion;

/// <summary>
/// Runs an <see cref="AnimatorController"/> on its object: plays the current state's clip, follows transitions
/// when their conditions hold, blends across them, and tells the state behaviours. Steps in the animation phase.
/// </summary>
public sealed class Animator : Component
{
    private static readonly PerRun<ComponentSet<Animator>> s_All = new(() => new());

    private readonly Dictionary<string, float> m_Values = new(StringComparer.Ordinal);
    /// <summary>
    /// The controller whose defaults fill m_Values; comparing it with Controller is how Begun
    /// notices a swap.
    /// </summary>
    private AnimatorController? m_ValuesOf;
    private ClipSampler? m_Sampler;
    private Playing? m_Current;
    private Playing? m_Next;
    private float m_FadeSeconds;
    private float m_FadeElapsed;

    public AnimatorController? Controller { get; set; }

    /// <summary>How fast every state plays.</summary>
    public float Speed { get; set; } = 1f;

    /// <summary>Follows real time, unaffected by the game's time scale.</summary>
    public bool RealTime { get; set; }

    /// <summary>The state playing, or during a transition the one being left.</summary>
    public AnimatorStateInfo CurrentState => Begun() ? m_Current!.Info : default;

    /// <summary>The state a transition is entering, or null.</summary>
    public AnimatorStateInfo? NextState => m_Next?.Info;

    public bool IsInTransition => m_Next != null;

    public bool HasState(string name) => Controller?.FindState(name) != null;

    /// <summary>Switches to a state at once, starting it at a normalised time (0 is its start).</summary>
    public void Play(string state, float normalizedTime = 0f)
    {
        if (Find(state) is not { } target)
            return;
        // During a fade both states have been entered, so both are owed an exit call; the one
        // being entered gets it first.
        if (m_Next != null)
        {
            Exit(m_Next);
            m_Next = null;
        }
        if (m_Current != null)
            Exit(m_Current);
        m_Current = Enter(target, normalizedTime);
    }

    /// <summary>Blends into a state over <paramref name="seconds"/>.</summary>
    public void CrossFade(string state, float seconds, float normalizedTime = 0f)
    {
        if (Find(state) is not { } target)
            return;
        // With nothing playing there is nothing to fade from, so the state starts at once.
        if (m_Current == null)
        {
            Play(state, normalizedTime);
            return;
        }
        Begin(target, seconds, normalizedTime);
    }

    public void SetTrigger(string name) => Set(name, 1f);

    public void SetBool(string name, bool value) => Set(name, value ? 1f : 0f);

    public bool GetBool(string name) => Get(name) != 0f;

    public void SetFloat(string name, float value) => Set(name, value);

    public float GetFloat(string name) => Get(name);

    /// <summary>Moves the animator on by <paramref name="seconds"/>; the frame loop does this every frame.</summary>
    internal void Step(float seconds)
    {
        // When Begun returns true m_Current is set, which the code below relies on.
        if (!Begun())
            return;
        float dt = seconds * Speed;
        Advance(m_Current!, dt);
        if (m_Next != null)
        {
            Advance(m_Next, dt);
            // The fade follows the animator's Speed but not the state's: at Speed 2, a fade of 0.5
            // seconds lasts 0.25.
            m_FadeElapsed += dt;
            if (m_FadeElapsed >= m_FadeSeconds)
                FinishTransition();
        }
        else
        {
            // Conditions are not tested while a fade runs, nor on the step that ends it; only Play
            // and CrossFade can cut a fade short.
            FollowTransitions();
        }
        // Comes after the transitions, so a state entered in this step also gets its first update
        // and is posed in this step.
        Tell(m_Current, static (b, a, s) => b.OnStateUpdate(a, s));
        Tell(m_Next, static (b, a, s) => b.OnStateUpdate(a, s));
        Pose();
    }

    internal static void StepAll() => s_All.Value.ForEach(static a => a.Step(MotionClock.Seconds(a.RealTime)));

    protected override void OnEnabled()
    {
        s_All.Value.Add(this);
        // Enters the first state on enabling instead of waiting for the first step.
        Begun();
    }

    protected override void OnDisabled() => s_All.Value.Remove(this);

    /// <summary>
    /// Loads whatever is still missing and is cheap to call again. False means there is no
    /// controller or no first state, and then nothing plays.
    /// </summary>
    private bool Begun()
    {
        if (Controller == null)
            return false;
        if (m_ValuesOf != Controller)
        {
            m_Values.Clear();
            // A trigger starts unset, whatever its Default says.
            foreach (AnimatorParameter p in Controller.Parameters)
                m_Values[p.Name] = p.Kind == ParameterKind.Trigger ? 0f : p.Default;
            m_ValuesOf = Controller;
        }
        if (m_Current == null)
        {
            // Only an empty DefaultState falls back to the first state; a name that matches no
            // state gives null.
            AnimatorState? first = Controller.DefaultState.Length > 0 ? Controller.FindState(Controller.DefaultState)
                : Controller.States.Count > 0 ? Controller.States[0] : null;
            if (first == null)
                return false;
            m_Current = Enter(first, 0f);
        }
        return true;
    }

    /// <summary>
    /// Tries at most one transition a step: the first ready one in list order, with those from any
    /// state ahead of the state's own.
    /// </summary>
    private void FollowTransitions()
    {
        Playing current = m_Current!;
        foreach (AnimatorTransition t in Controller!.AnyState)
        {
            // Without the name test, a transition into the state already playing would restart it
            // for as long as its conditions held.
            if (t.To != current.State.Name && Ready(t, current))
            {
                Take(t);
                return;
            }
        }
        foreach (AnimatorTransition t in current.State.Transitions)
        {
            if (Ready(t, current))
            {
                Take(t);
                return;
            }
        }
    }

    private bool Ready(AnimatorTransition t, Playing from)
    {
        // A transition with neither exit time nor conditions would fire at once, so it waits for
        // the end of the clip instead.
        bool exitTime = t.HasExitTime || t.Conditions.Count == 0;
        if (exitTime)
        {
            float e = t.HasExitTime ? t.ExitTime : 1f;
            // In a loop the floors differ only on the step that crosses the exit point, so the
            // conditions must hold on that very step. With e = 0.75, going from 1.7 to 1.8 gives
            // floor(1.05) = 1 against floor(0.95) = 0, which counts; 1.8 to 1.9 gives 1 and 1,
            // which does not. The second test serves exit times past 1: with e = 1.75, crossing
            // 0.75 is too early.
            bool reached = from.Loops
                ? MathF.Floor(from.Normalized - e) > MathF.Floor(from.PreviousNormalized - e) && from.Normalized >= e
                : from.Normalized >= e;
            if (!reached)
                return false;
        }
        foreach (AnimatorCondition c in t.Conditions)
        {
            float v = Get(c.Parameter);
            bool holds = c.Mode switch
            {
                ConditionMode.If => v != 0f,
                ConditionMode.IfNot => v == 0f,
                ConditionMode.Greater => v > c.Threshold,
                ConditionMode.Less => v < c.Threshold,
                ConditionMode.Equals => v == c.Threshold,
                _ => v != c.Threshold,
            };
            if (!holds)
                return false;
        }
        return true;
    }

    private void Take(AnimatorTransition t)
    {
        // The target is looked up before any trigger is spent, so a transition to a missing state
        // leaves its triggers set.
        if (Find(t.To) is not { } target)
            return;
        // A trigger is spent by the transition that used it.
        foreach (AnimatorCondition c in t.Conditions)
        {
            if (Controller!.Parameters.Find(p => p.Name == c.Parameter) is { Kind: ParameterKind.Trigger })
                m_Values[c.Parameter] = 0f;
        }
        Begin(target, t.Duration, t.Offset);
    }

    private void Begin(AnimatorState target, float seconds, float normalizedTime)
    {
        // A fade still running is completed first, so the state it was entering becomes the one
        // the new fade leaves.
        if (m_Next != null)
            FinishTransition();
        // The new state is entered here before the old one exits, which happens when the fade
        // finishes; Play does it in the opposite order.
        m_Next = Enter(target, normalizedTime);
        m_FadeSeconds = seconds;
        m_FadeElapsed = 0f;
        if (seconds <= 0f)
            FinishTransition();
    }

    private void FinishTransition()
    {
        if (m_Current != null)
            Exit(m_Current);
        m_Current = m_Next;
        m_Next = null;
    }

    private Playing Enter(AnimatorState state, float normalizedTime)
    {
        var playing = new Playing(state, normalizedTime);
        Tell(playing, static (b, a, s) => b.OnStateEnter(a, s));
        return playing;
    }

    private void Exit(Playing playing) => Tell(playing, static (b, a, s) => b.OnStateExit(a, s));

    private void Advance(Playing p, float dt)
    {
        // Ready needs both ends of the step to see whether an exit point was crossed.
        p.PreviousNormalized = p.Normalized;
        p.Time += dt * p.State.Speed;
        float d = p.State.Clip?.Duration ?? 0f;
        // A clip that does not loop stops at its duration. Snapping from slightly before the end
        // makes Normalized exactly 1, so rounding cannot hold back an exit time of 1. A looping
        // clip's Time just keeps growing.
        if (!p.Loops && d > 0f && p.Time >= d - MotionClip.EndTolerance)
            p.Time = d;
        if (p.State.Clip is { } clip)
        {
            clip.FireEvents(SceneObject, p.EventsFrom, p.Time);
            // Moves only forwards: if a negative speed runs Time back, the range still starts at
            // the furthest point reached.
            p.EventsFrom = MathF.Max(p.EventsFrom, p.Time);
        }
    }

    private void Pose()
    {
        MotionClip? leaving = m_Current?.State.Clip, entering = m_Next?.State.Clip;
        if (leaving == null && entering == null)
            return;
        // Kept between steps because the sampler remembers its bindings.
        m_Sampler ??= new ClipSampler(SceneObject);
        if (leaving != null)
            m_Sampler.Sample(leaving, m_Current!.Time);
        // Sampled second, so that it blends over the state being left: 0.1 seconds into a fade of
        // 0.4 gives a weight of 0.25.
        if (entering != null)
            m_Sampler.Sample(entering, m_Next!.Time, m_FadeSeconds > 0f ? Scalar.Clamp01(m_FadeElapsed / m_FadeSeconds) : 1f);
        m_Sampler.Apply();
    }

    private void Tell(Playing? playing, Action<StateBehaviour, Animator, AnimatorStateInfo> call)
    {
        if (playing == null)
            return;
        foreach (StateBehaviour b in playing.State.Behaviours)
            call(b, this, playing.Info);
    }

    private AnimatorState? Find(string state)
    {
        if (Controller?.FindState(state) is { } found)
            return found;
        Log.Warning($"{Name} has no animator state {state}.");
        return null;
    }

    private void Set(string name, float value)
    {
        // The defaults must be loaded first, or the later load would wipe the value set here.
        Begun();
        if (Controller?.Parameters.Exists(p => p.Name == name) != true)
        {
            Log.Warning($"{Name} has no animator parameter {name}.");
            return;
        }
        m_Values[name] = value;
    }

    /// <summary>
    /// A name without a value reads as 0, which is also false.
    /// </summary>
    private float Get(string name)
    {
        Begun();
        return m_Values.GetValueOrDefault(name);
    }

    /// <summary>A state being played: seconds into its clip, over all its loops.</summary>
    private sealed class Playing
    {
        public Playing(AnimatorState state, float normalizedTime)
        {
            State = state;
            Time = normalizedTime * Length;
            EventsFrom = Time + MotionClip.BeforeStart;
            PreviousNormalized = Normalized;
        }

        public AnimatorState State { get; }

        public float Time;
        public float EventsFrom;
        public float PreviousNormalized;

        public float Length => State.Clip?.Duration ?? 0f;

        /// <summary>
        /// A looping clip of no length counts as not looping, which keeps Ready away from its
        /// per-cycle test.
        /// </summary>
        public bool Loops => State.Clip is { Loop: true } && Length > 0f;

        /// <summary>
        /// Passes 1 when looping: 5 seconds into a clip of 2 is 2.5, halfway through the third
        /// round. A state without length counts as finished, so an exit time up to 1 is reached at
        /// once.
        /// </summary>
        public float Normalized => Length > 0f ? Time / Length : 1f;

        public AnimatorStateInfo Info => new(State.Name, Normalized, Length, Loops, State.Speed);
    }
}
