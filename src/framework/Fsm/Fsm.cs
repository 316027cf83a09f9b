/*
 * Runs one owner's behaviour as a set of state objects, at most one of them current. The
 * constructor registers and initialises the states, Start enters the first, and Update then drives
 * whichever is current. A state moves the machine on through its protected ChangeState, which
 * passes the state itself along so that the machine can refuse a request from one that is not
 * current. Shutdown leaves the current state and then destroys them all.
 */
namespace Quillmere.Framework.Fsm;

/// <summary>A state of a state machine: told when it is made, entered, updated each frame, left and dropped.</summary>
public abstract class FsmState<TOwner> where TOwner : class
{
    public virtual void OnInit(IFsm<TOwner> fsm) { }

    public virtual void OnEnter(IFsm<TOwner> fsm) { }

    public virtual void OnUpdate(IFsm<TOwner> fsm, float elapseSeconds, float realElapseSeconds) { }

    public virtual void OnLeave(IFsm<TOwner> fsm, bool isShutdown) { }

    public virtual void OnDestroy(IFsm<TOwner> fsm) { }

    /// <summary>Moves the machine to another of its states; only the current state may ask.</summary>
    protected void ChangeState<TState>(IFsm<TOwner> fsm) where TState : FsmState<TOwner> => ((Fsm<TOwner>)fsm).ChangeState(typeof(TState), this);

    protected void ChangeState(IFsm<TOwner> fsm, Type stateType) => ((Fsm<TOwner>)fsm).ChangeState(stateType, this);
}

/// <summary>What a state sees of its machine.</summary>
public interface IFsm<TOwner> where TOwner : class
{
    TOwner Owner { get; }

    FsmState<TOwner>? CurrentState { get; }

    float CurrentStateTime { get; }

    bool HasState(Type stateType);

    TState? GetState<TState>() where TState : FsmState<TOwner>;

    bool HasData(string name);

    T? GetData<T>(string name);

    object? GetData(string name);

    void SetData(string name, object? data);

    bool RemoveData(string name);
}

/// <summary>A machine of states, one current at a time, with named data that travels between them.</summary>
public sealed class Fsm<TOwner> : IFsm<TOwner> where TOwner : class
{
    private readonly Dictionary<Type, FsmState<TOwner>> m_States = new();
    private readonly Dictionary<string, object?> m_Data = new(StringComparer.Ordinal);
    private bool m_Destroyed;

    public Fsm(TOwner owner, IEnumerable<FsmState<TOwner>> states)
    {
        Owner = owner;
        foreach (FsmState<TOwner> state in states)
        {
            // The runtime type is the key, so a machine holds one instance per class, and lookups
            // need that exact class, not a base of it.
            if (!m_States.TryAdd(state.GetType(), state))
                throw new ArgumentException($"The state {state.GetType().Name} is given twice.");
        }
        // A second pass, so that OnInit can already find every other state. None is current yet,
        // so a ChangeState from there throws.
        foreach (FsmState<TOwner> state in m_States.Values)
            state.OnInit(this);
    }

    public TOwner Owner { get; }

    public FsmState<TOwner>? CurrentState { get; private set; }

    public float CurrentStateTime { get; private set; }

    public bool IsRunning => CurrentState != null;

    public bool HasState(Type stateType) => m_States.ContainsKey(stateType);

    public TState? GetState<TState>() where TState : FsmState<TOwner> => m_States.GetValueOrDefault(typeof(TState)) as TState;

    public void Start(Type stateType)
    {
        if (CurrentState != null)
            throw new InvalidOperationException("The state machine is already running.");
        CurrentState = m_States.GetValueOrDefault(stateType) ?? throw new ArgumentException($"There is no state {stateType.Name}.");
        CurrentStateTime = 0f;
        CurrentState.OnEnter(this);
    }

    public void Update(float elapseSeconds, float realElapseSeconds)
    {
        if (CurrentState == null || m_Destroyed)
            return;
        // Time is added before the state runs: with frames of 0.5, the first OnUpdate after
        // entering reads 0.5 and the second 1.0.
        CurrentStateTime += elapseSeconds;
        CurrentState.OnUpdate(this, elapseSeconds, realElapseSeconds);
    }

    internal void ChangeState(Type stateType, FsmState<TOwner> asking)
    {
        if (asking != CurrentState)
            throw new InvalidOperationException($"{asking.GetType().Name} is not the current state and cannot change it.");
        // Looked up before anything is left, so an unknown type throws with the current state
        // still in place.
        FsmState<TOwner> next = m_States.GetValueOrDefault(stateType) ?? throw new ArgumentException($"There is no state {stateType.Name}.");
        CurrentState.OnLeave(this, false);
        CurrentStateTime = 0f;
        // Set before OnEnter, so the new state already counts as current and may itself change
        // state from there.
        CurrentState = next;
        next.OnEnter(this);
    }

    public void Shutdown()
    {
        if (m_Destroyed)
            return;
        // Set first, so a Shutdown call from the callbacks below returns at once and Update does
        // nothing more. CurrentState stays readable until the OnDestroy calls have run.
        m_Destroyed = true;
        CurrentState?.OnLeave(this, true);
        foreach (FsmState<TOwner> state in m_States.Values)
            state.OnDestroy(this);
        CurrentState = null;
    }

    public bool HasData(string name) => m_Data.ContainsKey(name);

    /// <summary>
    /// A missing name, a null and a value of another type all give the default: a stored long 5
    /// read as int gives 0.
    /// </summary>
    public T? GetData<T>(string name) => m_Data.TryGetValue(name, out object? v) && v is T t ? t : default;

    public object? GetData(string name) => m_Data.GetValueOrDefault(name);

    public void SetData(string name, object? data) => m_Data[name] = data;

    public bool RemoveData(string name) => m_Data.Remove(name);
}
