/// <summary>
/// One cooking step of a kitchen level. The kitchen orders the steps; a step keeps no reference to its neighbours.
/// </summary>
public abstract class CookBaseState : Component
{
    /// <summary>Starts the step: its panel, lane or gauge, its totals and its score.</summary>
    public abstract void Enter();

    /// <summary>Ends the step's reactions to events.</summary>
    public abstract void Exit();

    /// <summary>Runs every frame while the step is current.</summary>
    public abstract void Tick();

    /// <summary>Returns the step's objects to rest.</summary>
    public abstract void Reset();
}
