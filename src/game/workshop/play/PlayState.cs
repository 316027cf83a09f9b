namespace Kest;

/// <summary>One state of the lathe play: turning, evaluating or painting the piece.</summary>
public abstract class PlayState(PlaySystem system)
{
    protected readonly PlaySystem system = system;

    public PlaySystem System => system;

    public abstract void Enter();

    public abstract void Exit();

    public abstract void Update();

    public abstract void Reset();
}
