using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics;

/// <summary>
/// Lets the physics world move its object: gravity, forces, torques and contacts act on it, and the object's transform
/// follows the body after every step. The colliders on its object and below it move with it. A kinematic body moves
/// only where it is told to and pushes others out of its way.
/// </summary>
public sealed class Rigidbody : Component
{
    private float m_Mass = 1f;
    private bool m_UseGravity = true;
    private bool m_IsKinematic;
    private Vector3 m_Velocity;
    private Vector3 m_AngularVelocity;

    // Forces and accelerations wait for the next step, which spreads them over its length.
    private Vector3 m_Force;
    private Vector3 m_Acceleration;
    private Vector3 m_Torque;
    private Vector3 m_AngularAcceleration;
    private Vector3? m_MoveTarget;

    /// <summary>The solver's body while this component is switched on.</summary>
    internal RigidBody? Body;

    /// <summary>The transform version after the body last set it; any other means the transform was moved by hand.</summary>
    internal int WrittenVersion = -1;

    /// <summary>In kilograms; never zero.</summary>
    public float Mass
    {
        get => m_Mass;
        set
        {
            m_Mass = MathF.Max(value, 1e-7f);
            UpdateMass();
        }
    }

    public bool UseGravity
    {
        get => m_UseGravity;
        set
        {
            m_UseGravity = value;
            if (Body != null)
                Body.AffectedByGravity = value;
        }
    }

    public bool IsKinematic
    {
        get => m_IsKinematic;
        set
        {
            if (m_IsKinematic == value)
                return;
            m_IsKinematic = value;
            if (Body != null)
            {
                Body.MotionType = value ? MotionType.Kinematic : MotionType.Dynamic;
                if (value)
                    Body.Velocity = Body.AngularVelocity = JVector.Zero;
            }
        }
    }

    /// <summary>How fast moving slows by itself, per second.</summary>
    public float Drag { get; set; }

    /// <summary>How fast turning slows by itself, per second.</summary>
    public float AngularDrag { get; set; } = 0.05f;

    /// <summary>The fastest the body may turn, in radians a second.</summary>
    public float MaxAngularVelocity { get; set; } = 7f;

    /// <summary>In units a second.</summary>
    public Vector3 Velocity
    {
        get => Body?.Velocity.ToEngine() ?? m_Velocity;
        set
        {
            m_Velocity = value;
            if (Body is { MotionType: MotionType.Dynamic })
                Body.Velocity = value.ToSolver();
        }
    }

    /// <summary>In radians a second, about the world's axes.</summary>
    public Vector3 AngularVelocity
    {
        get => Body?.AngularVelocity.ToEngine() ?? m_AngularVelocity;
        set
        {
            m_AngularVelocity = value;
            if (Body is { MotionType: MotionType.Dynamic })
                Body.AngularVelocity = value.ToSolver();
        }
    }

    public bool IsSleeping => Body is { IsActive: false };

    public void Sleep() => Body?.SetActivationState(false);

    public void WakeUp() => Body?.SetActivationState(true);

    /// <summary>Pushes the body's centre, in world axes. A kinematic body ignores it.</summary>
    public void AddForce(Vector3 force, ForceMode mode = ForceMode.Force) =>
        Push(force, mode, ref m_Force, ref m_Acceleration, turning: false);

    /// <summary>Turns the body about the world's axes. A kinematic body ignores it.</summary>
    public void AddTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        Push(torque, mode, ref m_Torque, ref m_AngularAcceleration, turning: true);

    /// <summary>Turns the body about its own axes.</summary>
    public void AddRelativeTorque(Vector3 torque, ForceMode mode = ForceMode.Force) =>
        AddTorque(Transform.Rotation.Rotate(torque), mode);

    /// <summary>Pushes the body at a world point: the part of the push off its centre also turns it.</summary>
    public void AddForceAtPosition(Vector3 force, Vector3 position, ForceMode mode = ForceMode.Force)
    {
        AddForce(force, mode);
        AddTorque(Vector3.Cross(position - Transform.Position, force), mode);
    }

    /// <summary>A kinematic body glides there over the next step, pushing others; any other body jumps there at once.</summary>
    public void MovePosition(Vector3 position)
    {
        if (m_IsKinematic && Body != null)
        {
            m_MoveTarget = position;
            return;
        }
        Transform.Position = position;
        Body?.Position = position.ToSolver();
        KeepWrittenVersion();
    }

    /// <summary>Keeps a force or acceleration for the next step, or changes the velocity or spin at once.</summary>
    private void Push(Vector3 amount, ForceMode mode, ref Vector3 force, ref Vector3 acceleration, bool turning)
    {
        if (m_IsKinematic)
            return;
        switch (mode)
        {
            case ForceMode.Force:
                force += amount;
                break;
            case ForceMode.Acceleration:
                acceleration += amount;
                break;
            default:
                Vector3 change = mode == ForceMode.VelocityChange ? amount
                    : turning ? TurnPerTorque(amount) : amount / m_Mass;
                if (turning)
                    AngularVelocity += change;
                else
                    Velocity += change;
                break;
        }
        WakeUp();
    }

    protected override void OnEnabled() => PhysicsWorld.Get().Register(this);

    protected override void OnDisabled() => PhysicsWorld.Current?.Unregister(this);

    /// <summary>Gives a new solver body this component's settings and its object's pose.</summary>
    internal void Configure(RigidBody body)
    {
        Body = body;
        body.Tag = this;
        body.Damping = (0f, 0f);
        body.MotionType = m_IsKinematic ? MotionType.Kinematic : MotionType.Dynamic;
        body.AffectedByGravity = m_UseGravity;
        body.Position = Transform.Position.ToSolver();
        body.Orientation = Transform.Rotation.ToSolver();
        KeepWrittenVersion();
        if (!m_IsKinematic)
        {
            body.Velocity = m_Velocity.ToSolver();
            body.AngularVelocity = m_AngularVelocity.ToSolver();
        }
        UpdateMass();
    }

    /// <summary>Spreads the body's mass over its shapes again; a body without shapes turns like a unit sphere would.</summary>
    internal void UpdateMass() => Body?.SetMassInertia(m_Mass);

    /// <summary>Moves the body to its transform when something other than the physics moved it.</summary>
    internal void FollowTransform()
    {
        if (Body == null || Transform.Version == WrittenVersion)
            return;
        Body.Position = Transform.Position.ToSolver();
        Body.Orientation = Transform.Rotation.ToSolver();
        KeepWrittenVersion();
    }

    /// <summary>Turns what waits for the step into velocities, and slows the body by its drag.</summary>
    internal void BeforeStep(float seconds)
    {
        RigidBody body = Body!;
        if (m_IsKinematic)
        {
            if (m_MoveTarget is { } target)
                body.Velocity = ((target - body.Position.ToEngine()) / seconds).ToSolver();
            return;
        }
        if (m_Force != Vector3.Zero || m_Acceleration != Vector3.Zero)
            body.Velocity += ((m_Force / m_Mass + m_Acceleration) * seconds).ToSolver();
        if (m_Torque != Vector3.Zero || m_AngularAcceleration != Vector3.Zero)
            body.AngularVelocity += ((TurnPerTorque(m_Torque) + m_AngularAcceleration) * seconds).ToSolver();
        m_Force = m_Acceleration = m_Torque = m_AngularAcceleration = Vector3.Zero;
        if (!body.IsActive)
            return;
        if (Drag > 0f)
            body.Velocity *= 1f / (1f + Drag * seconds);
        Vector3 spin = body.AngularVelocity.ToEngine();
        if (AngularDrag > 0f)
            spin /= 1f + AngularDrag * seconds;
        if (spin.Length() > MaxAngularVelocity)
            spin = spin.Normalized * MaxAngularVelocity;
        if (spin != body.AngularVelocity.ToEngine())
            body.AngularVelocity = spin.ToSolver();
    }

    /// <summary>Sets the transform where the step left the body.</summary>
    internal void AfterStep()
    {
        RigidBody body = Body!;
        if (m_IsKinematic && m_MoveTarget != null)
        {
            body.Velocity = body.AngularVelocity = JVector.Zero;
            m_MoveTarget = null;
        }
        if (!body.IsActive && Transform.Version == WrittenVersion)
            return;
        Transform.Position = body.Position.ToEngine();
        Transform.Rotation = body.Orientation.ToEngine();
        KeepWrittenVersion();
    }

    /// <summary>The change of spin that a torque impulse makes, through the body's inertia in world axes.</summary>
    private Vector3 TurnPerTorque(Vector3 torque)
    {
        if (Body == null)
            return torque / m_Mass;
        JQuaternion orientation = Body.Orientation;
        JSymmetricMatrix inverse = Body.InverseInertia;
        JVector local = JVector.ConjugatedTransform(torque.ToSolver(), orientation);
        JVector turned = JVector.Transform(local, inverse);
        return JVector.Transform(turned, orientation).ToEngine();
    }

    private void KeepWrittenVersion()
    {
        // Reading the pose settles it, so that a later move of a parent still changes the version.
        _ = Transform.LocalToWorld;
        WrittenVersion = Transform.Version;
    }
}
