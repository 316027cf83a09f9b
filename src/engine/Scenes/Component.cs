using System.Collections;

namespace Quillmere.Engine.Scenes;

/// <summary>
/// A piece of behaviour on a scene object. The frame loop calls its hooks: <see cref="OnCreated"/> once when its
/// object is first active (after all its fields are set), <see cref="OnEnabled"/> and <see cref="OnDisabled"/> as it
/// is switched on and off, <see cref="OnStarted"/> before its first frame, then <see cref="OnFrame"/>,
/// <see cref="OnLateFrame"/> and <see cref="OnFixedStep"/>, and <see cref="OnDestroyed"/> at the end.
/// </summary>
public abstract class Component : EngineObject
{
    private SceneObject? m_SceneObject;
    private bool m_Enabled = true;

    public SceneObject SceneObject => m_SceneObject ?? throw new InvalidOperationException("The component is not on an object.");

    public Transform Transform => SceneObject.Transform;

    public RectTransform? RectTransform => SceneObject.Transform as RectTransform;

    /// <summary>Where the frame loop keeps its bookkeeping for this component.</summary>
    internal ComponentState State;

    public bool Enabled
    {
        get => m_Enabled;
        set
        {
            if (m_Enabled == value)
                return;
            m_Enabled = value;
            FrameLoop.Current?.EnabledChanged(this);
        }
    }

    /// <summary>Switched on, on an object that is active in its hierarchy.</summary>
    public bool IsActiveAndEnabled => IsAlive && m_Enabled && m_SceneObject is { ActiveInHierarchy: true };

    internal void Attach(SceneObject owner)
    {
        m_SceneObject = owner;
        Name = owner.Name;
    }

    protected virtual void OnCreated() { }

    protected virtual void OnEnabled() { }

    protected virtual void OnStarted() { }

    protected virtual void OnFrame() { }

    protected virtual void OnLateFrame() { }

    protected virtual void OnFixedStep() { }

    protected virtual void OnDisabled() { }

    protected virtual void OnDestroyed() { }

    internal void RunCreated() => OnCreated();
    internal void RunEnabled() => OnEnabled();
    internal void RunStarted() => OnStarted();
    internal void RunFrame() => OnFrame();
    internal void RunLateFrame() => OnLateFrame();
    internal void RunFixedStep() => OnFixedStep();
    internal void RunDisabled() => OnDisabled();
    internal void RunDestroyed() => OnDestroyed();

    /// <summary>
    /// Starts a stepwise routine owned by this component. Its first step runs inside this call; it ends when the
    /// component is switched off or destroyed.
    /// </summary>
    public Routine StartRoutine(IEnumerator steps)
    {
        if (FrameLoop.Current is not { } loop)
            throw new InvalidOperationException("Routines run only inside a running game.");
        return loop.Routines.Start(this, steps);
    }

    public void StopRoutine(Routine? routine) => routine?.Stop();

    public void StopAllRoutines() => FrameLoop.Current?.Routines.StopAll(this);

    public T? GetComponent<T>() where T : class => SceneObject.GetComponent<T>();

    public bool TryGetComponent<T>([System.Diagnostics.CodeAnalysis.NotNullWhen(true)] out T? component) where T : class =>
        SceneObject.TryGetComponent(out component);

    public T? GetComponentInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentInChildren<T>(includeInactive);

    public List<T> GetComponentsInChildren<T>(bool includeInactive = false) where T : class =>
        SceneObject.GetComponentsInChildren<T>(includeInactive);

    public T? GetComponentInParent<T>() where T : class => SceneObject.GetComponentInParent<T>();

    private protected override void OnMarkedDestroyed()
    {
        if (this is Transform && m_SceneObject is { IsAlive: true })
            throw new InvalidOperationException("A transform goes only with its object.");
        FrameLoop.Current?.Routines.StopAll(this);
    }

    internal override void CompleteDestruction()
    {
        FrameLoop.Current?.Destroyed(this);
        m_SceneObject?.RemoveComponent(this);
    }
}

/// <summary>What the frame loop has done with a component so far.</summary>
internal struct ComponentState
{
    public bool Created;
    public bool Enabled;
    public bool Started;
    public bool StartQueued;
    public int Serial;
}
