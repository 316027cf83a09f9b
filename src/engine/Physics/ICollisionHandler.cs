namespace Quillmere.Engine.Physics;

/// <summary>
/// A component that hears when solid colliders on its object, or those that move with its rigid body, start and stop
/// touching others. It is told after each physics step.
/// </summary>
public interface ICollisionHandler
{
    void OnCollisionEnter(Collision collision);

    void OnCollisionExit(Collision collision);
}
