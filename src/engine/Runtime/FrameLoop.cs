using System.Reflection;

namespace Quillmere.Engine;

/// <summary>The order of work inside one frame. Systems hook into the phases that are not components' own.</summary>
public enum FramePhase
{
    Input,

    /// <summary>Once per fixed step, after the components' fixed-step calls: where the physics world advances.</summary>
    FixedStep,
    Animation,
    Draw,
}

/// <summary>
/// Runs the frames of a game: input and pointer events, first-run calls, fixed steps, per-frame calls in creation
/// order, routines, animation, late calls, drawing, end-of-frame routines and destruction. It also keeps the
/// life of every component: when each hook is due and that none is called twice.
/// </summary>
public sealed class FrameLoop
{
    private static readonly PerRun<FrameLoop?> s_Current = new();

    private readonly List<Component> m_FrameCalls = new();
    private readonly List<Component> m_LateCalls = new();
    private readonly List<Component> m_FixedCalls = new();
    private readonly List<Component> m_Starts = new();
    private readonly List<EngineObject> m_Doomed = new();
    private readonly List<Component> m_Deferred = new();
    private readonly Dictionary<FramePhase, List<Action>> m_Systems = new();
    private int m_DeferDepth;
    private int m_Serial;
    private double m_FixedDebt;
    private bool m_Compact;
    private bool m_Flushing;

    internal FrameLoop()
    {
        Routines = new RoutineScheduler();
        foreach (FramePhase phase in Enum.GetValues<FramePhase>())
            m_Systems[phase] = new List<Action>();
    }

    /// <summary>The loop of the running game, or null outside one.</summary>
    public static FrameLoop? Current
    {
        get => s_Current.Value;
        internal set => s_Current.Value = value;
    }

    internal RoutineScheduler Routines { get; }

    /// <summary>Counts the hooks that threw, for tools that judge a run.</summary>
    public int HookFailures { get; private set; }

    /// <summary>Adds work to a phase of every frame, in the order added.</summary>
    public void AddSystem(FramePhase phase, Action work) => m_Systems[phase].Add(work);

    public void RemoveSystem(FramePhase phase, Action work) => m_Systems[phase].Remove(work);

    /// <summary>Runs one frame, <paramref name="realSeconds"/> after the previous one.</summary>
    public void Tick(double realSeconds)
    {
        Time.Advance(realSeconds);
        Quillmere.Engine.Input.Pointer.Update();
        Quillmere.Engine.Input.Keyboard.Update();
        RunSystems(FramePhase.Input);
        RunStarts();

        m_FixedDebt += Time.DeltaTime;
        while (m_FixedDebt >= Time.FixedDeltaTime - 1e-6)
        {
            m_FixedDebt -= Time.FixedDeltaTime;
            CallEach(m_FixedCalls, static c => c.RunFixedStep());
            RunSystems(FramePhase.FixedStep);
            Routines.ResumeFixedStep();
        }

        CallEach(m_FrameCalls, static c => c.RunFrame());
        Routines.ResumeFrame();
        RunSystems(FramePhase.Animation);
        CallEach(m_LateCalls, static c => c.RunLateFrame());
        RunSystems(FramePhase.Draw);
        Routines.ResumeEndOfFrame();
        FlushDestroyed();
    }

    /// <summary>Holds back creation hooks until the batch ends, so that a loaded hierarchy wakes with all fields set.</summary>
    public CreationBatch DeferCreation()
    {
        m_DeferDepth++;
        return new CreationBatch(this);
    }

    internal void EndDeferral()
    {
        if (--m_DeferDepth > 0)
            return;
        // Copy first: waking a component may add more.
        Component[] ready = m_Deferred.ToArray();
        m_Deferred.Clear();
        foreach (Component c in ready)
            Wake(c);
        foreach (Component c in ready)
            SwitchOnIfDue(c);
    }

    internal void Created(Component component)
    {
        component.State.Serial = ++m_Serial;
        if (m_DeferDepth > 0)
        {
            m_Deferred.Add(component);
            return;
        }
        Wake(component);
        SwitchOnIfDue(component);
    }

    internal void Activated(Component component)
    {
        if (m_DeferDepth > 0 && m_Deferred.Contains(component))
            return;
        Wake(component);
        SwitchOnIfDue(component);
    }

    internal void Deactivated(Component component) => SwitchOffIfDue(component);

    internal void EnabledChanged(Component component)
    {
        if (!component.State.Created)
        {
            Wake(component);
        }
        if (component.Enabled)
            SwitchOnIfDue(component);
        else
            SwitchOffIfDue(component);
    }

    internal void Destroyed(Component component)
    {
        if (component.State.Enabled)
        {
            component.State.Enabled = false;
            Call(component, static c => c.RunDisabled());
        }
        if (component.State.Created)
            Call(component, static c => c.RunDestroyed());
        m_Compact = true;
    }

    internal void QueueDestruction(EngineObject obj) => m_Doomed.Add(obj);

    /// <summary>Completes every pending destruction now.</summary>
    public void FlushDestroyed()
    {
        // Destroying can destroy more (an OnDestroyed that destroys another object): the walk takes those too.
        if (m_Flushing)
            return;
        m_Flushing = true;
        try
        {
            for (int i = 0; i < m_Doomed.Count; i++)
                m_Doomed[i].CompleteDestruction();
            m_Doomed.Clear();
        }
        finally
        {
            m_Flushing = false;
        }
        if (m_Compact)
        {
            m_FrameCalls.RemoveAll(static c => !c.IsAlive);
            m_LateCalls.RemoveAll(static c => !c.IsAlive);
            m_FixedCalls.RemoveAll(static c => !c.IsAlive);
            m_Starts.RemoveAll(static c => !c.IsAlive);
            m_Compact = false;
        }
    }

    private void Wake(Component c)
    {
        if (c.State.Created || !c.IsAlive || c is Transform || !c.SceneObject.ActiveInHierarchy)
            return;
        c.State.Created = true;
        Hooks hooks = Hooks.Of(c.GetType());
        if (hooks.Frame)
            m_FrameCalls.Add(c);
        if (hooks.Late)
            m_LateCalls.Add(c);
        if (hooks.Fixed)
            m_FixedCalls.Add(c);
        Call(c, static c => c.RunCreated());
    }

    private void SwitchOnIfDue(Component c)
    {
        if (!c.State.Created || c.State.Enabled || !c.IsActiveAndEnabled)
            return;
        c.State.Enabled = true;
        Call(c, static c => c.RunEnabled());
        if (!c.State.Started && !c.State.StartQueued && c.IsActiveAndEnabled)
        {
            c.State.StartQueued = true;
            m_Starts.Add(c);
        }
    }

    private void SwitchOffIfDue(Component c)
    {
        if (!c.State.Enabled)
            return;
        c.State.Enabled = false;
        Routines.StopAll(c);
        Call(c, static c => c.RunDisabled());
    }

    private void RunStarts()
    {
        if (m_Starts.Count == 0)
            return;
        Component[] due = m_Starts.ToArray();
        m_Starts.Clear();
        foreach (Component c in due)
        {
            c.State.StartQueued = false;
            if (c.State.Started || !c.IsActiveAndEnabled)
                continue;
            c.State.Started = true;
            Call(c, static c => c.RunStarted());
        }
    }

    private void CallEach(List<Component> list, Action<Component> hook)
    {
        // Components made during the walk wait for the next frame.
        int count = list.Count;
        for (int i = 0; i < count && i < list.Count; i++)
        {
            Component c = list[i];
            if (c.State.Started && c.State.Enabled && c.IsAlive)
                Call(c, hook);
        }
    }

    private void RunSystems(FramePhase phase)
    {
        List<Action> systems = m_Systems[phase];
        for (int i = 0; i < systems.Count; i++)
        {
            try
            {
                systems[i]();
            }
            catch (Exception e)
            {
                HookFailures++;
                Log.Exception(e);
            }
        }
    }

    private void Call(Component c, Action<Component> hook)
    {
        try
        {
            hook(c);
        }
        catch (Exception e)
        {
            HookFailures++;
            Log.Exception(e);
        }
    }

    /// <summary>Which of the per-frame hooks a component type overrides, found once per type.</summary>
    private readonly record struct Hooks(bool Frame, bool Late, bool Fixed)
    {
        private static readonly System.Collections.Concurrent.ConcurrentDictionary<Type, Hooks> s_ByType = new();

        public static Hooks Of(Type type) => s_ByType.GetOrAdd(type, static t => new Hooks(
            Overrides(t, "OnFrame"), Overrides(t, "OnLateFrame"),
            Overrides(t, "OnFixedStep")));

        private static bool Overrides(Type type, string name) =>
            type.GetMethod(name, BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)
                ?.GetBaseDefinition().DeclaringType != type.GetMethod(name,
                    BindingFlags.Instance | BindingFlags.Public | BindingFlags.NonPublic, Type.EmptyTypes)?.DeclaringType;
    }
}

/// <summary>Ends a <see cref="FrameLoop.DeferCreation"/> batch when disposed.</summary>
public readonly struct CreationBatch(FrameLoop loop) : IDisposable
{
    public void Dispose() => loop.EndDeferral();
}
