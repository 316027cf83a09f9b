namespace Quillmere.Engine.Physics;

/// <summary>Where a ray or a swept sphere met a collider.</summary>
public readonly record struct RaycastHit
{
    public Vector3 Point { get; init; }

    /// <summary>The surface normal at the point, facing back towards the cast.</summary>
    public Vector3 Normal { get; init; }

    /// <summary>From the cast's origin along its direction.</summary>
    public float Distance { get; init; }

    public Collider? Collider { get; init; }

    public Rigidbody? Rigidbody => Collider?.AttachedRigidbody;

    /// <summary>The rigid body's transform when the collider moves with one, else the collider's own.</summary>
    public Transform? Transform => Rigidbody?.Transform ?? Collider?.Transform;
}
