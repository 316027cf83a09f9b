using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quillmere.Engine.Physics;

/// <summary>
/// The solid shape of a scene object for ray casts, contacts and triggers. It follows its object's pose and scale,
/// and moves with the nearest rigid body at or above its object; without one it stands still until its transform moves.
/// </summary>
public abstract class Collider : Component
{
    /// <summary>Sizes below this are raised to it: the solver has no use for flat or empty shapes.</summary>
    private protected const float SmallestSize = 1e-4f;

    private bool m_IsTrigger;

    /// <summary>The solver's shapes of this collider, in the frame of <see cref="Body"/>.</summary>
    internal readonly List<RigidBodyShape> Shapes = [];

    /// <summary>The solver body that holds the shapes: the rigid body's, or one of the collider's own that stays put.</summary>
    internal RigidBody? Body;

    internal Rigidbody? Attached;

    /// <summary>From the collider's own space, with its scale, to the frame of <see cref="Body"/>, when last built.</summary>
    internal Matrix4x4 ShapeToBody;

    /// <summary>The transform version that <see cref="ShapeToBody"/> was measured at.</summary>
    internal int SyncedVersion = -1;

    /// <summary>Numbers the colliders of a run in the order they first joined the world, for a repeatable order.</summary>
    internal int Id;

    /// <summary>A trigger reports what overlaps it and stops nothing.</summary>
    public bool IsTrigger
    {
        get => m_IsTrigger;
        set
        {
            if (m_IsTrigger == value)
                return;
            m_IsTrigger = value;
            Reshape();
        }
    }

    /// <summary>The rigid body this collider moves with, if any.</summary>
    public Rigidbody? AttachedRigidbody => Attached;

    /// <summary>The world box around the collider; empty at the origin while it is switched off.</summary>
    public Bounds Bounds => Body == null ? default : PhysicsWorld.Get().BoundsOf(this);

    protected sealed override void OnEnabled() => PhysicsWorld.Get().Register(this);

    protected sealed override void OnDisabled() => PhysicsWorld.Current?.Unregister(this);

    /// <summary>Builds the shapes again after a change of size or kind.</summary>
    private protected void Reshape()
    {
        if (Body != null)
            PhysicsWorld.Get().Rebuild(this);
    }

    /// <summary>Adds the solver shapes for this collider, placed by <paramref name="toBody"/>.</summary>
    /// <param name="solid">The shapes belong to a moving body, which needs volumes with mass.</param>
    internal abstract void BuildShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool solid);

    /// <summary>Adds a primitive, moved, turned and scaled by <paramref name="placement"/>.</summary>
    private protected static void AddPlaced(List<RigidBodyShape> shapes, RigidBodyShape shape, in Matrix4x4 placement)
    {
        // A zero scale leaves nothing to collide with.
        if (MathF.Abs(placement.GetDeterminant()) < 1e-12f)
            return;
        shapes.Add(new TransformedShape(shape, placement.Translation.ToSolver(), SolverMath.LinearPart(placement)));
    }
}
