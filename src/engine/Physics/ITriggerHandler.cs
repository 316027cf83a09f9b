namespace Quillmere.Engine.Physics;

/// <summary>
/// A component that hears about trigger overlaps of the colliders on its object, or of those that move with its
/// rigid body. It is told after each physics step.
/// </summary>
public interface ITriggerHandler
{
    void OnTriggerEnter(Collider other);

    void OnTriggerStay(Collider other);

    void OnTriggerExit(Collider other);
}
