namespace Kest;

/// <summary>The shape of a cooking state outside the component tree.</summary>
public interface ICookState
{
    void Enter();

    void Exit();

    void Update();

    void Reset();
}
