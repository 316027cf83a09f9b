namespace Quillmere.Engine.Physics;

/// <summary>The other party of a contact, as told to a collision handler.</summary>
public sealed class Collision(Collider other)
{
    public Collider Collider { get; } = other;

    public Rigidbody? Rigidbody => Collider.AttachedRigidbody;

    public Transform Transform => Rigidbody?.Transform ?? Collider.Transform;

    public SceneObject SceneObject => Collider.SceneObject;
}
