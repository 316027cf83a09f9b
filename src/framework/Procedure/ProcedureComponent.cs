using Quillmere.Framework.Fsm;

namespace Quillmere.Framework.Procedure;

/// <summary>A stage of the game's flow, run by the procedure service one at a time.</summary>
public abstract class ProcedureBase : FsmState<ProcedureComponent>
{
}

/// <summary>
/// The framework's procedure service: a state machine of the game's procedures, started at the entrance
/// procedure when the game starts and updated every frame.
/// </summary>
public sealed class ProcedureComponent : FrameworkComponent
{
    private Fsm<ProcedureComponent>? m_Fsm;

    /// <summary>The full type names of the procedures the game may run; set on the start scene.</summary>
    public List<string> AvailableProcedureTypeNames { get; set; } = [];

    public string EntranceProcedureTypeName { get; set; } = "";

    public ProcedureBase? CurrentProcedure => m_Fsm?.CurrentState as ProcedureBase;

    public IFsm<ProcedureComponent>? ProcedureFsm => m_Fsm;

    protected override void OnStarted()
    {
        var procedures = new List<ProcedureBase>();
        foreach (string name in AvailableProcedureTypeNames)
        {
            Type? type = TypeRegistry.Find(name);
            if (type == null || !typeof(ProcedureBase).IsAssignableFrom(type))
            {
                Log.Error($"There is no procedure {name}.");
                continue;
            }
            procedures.Add((ProcedureBase)Activator.CreateInstance(type)!);
        }
        m_Fsm = new Fsm<ProcedureComponent>(this, procedures);
        Type? entrance = TypeRegistry.Find(EntranceProcedureTypeName);
        if (entrance == null || !m_Fsm.HasState(entrance))
        {
            Log.Error($"The entrance procedure {EntranceProcedureTypeName} is not among the available procedures.");
            return;
        }
        m_Fsm.Start(entrance);
    }

    protected override void OnFrame() => m_Fsm?.Update(Time.DeltaTime, Time.UnscaledDeltaTime);

    protected override void OnDestroyed()
    {
        m_Fsm?.Shutdown();
        base.OnDestroyed();
    }
}
