using Jitter2;
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics;

/// <summary>
/// The run's physics: the solver's world with a body for each rigid body and for each collider that stands still,
/// the colliders by shape, and the bookkeeping that keeps bodies and transforms in step.
/// </summary>
internal sealed partial class PhysicsWorld : IDisposable
{
    private static readonly PerRun<PhysicsWorld?> s_Current = new();

    private readonly World m_Solver;
    private readonly List<Collider> m_Colliders = [];
    private readonly List<Rigidbody> m_Bodies = [];
    private readonly Dictionary<ulong, Collider> m_ByShape = [];
    private readonly ContactEvents m_Events = new();
    private int m_Serial;

    private PhysicsWorld()
    {
        m_Solver = new World
        {
            // Two substeps keep each within the solver's advice for a 0.02 s fixed step.
            SubstepCount = 2,
            BroadPhaseFilter = new SolidPairs(this),
        };
        QueryFilters();
    }

    public static PhysicsWorld? Current => s_Current.Value;

    /// <summary>The run's world, made on first use.</summary>
    public static PhysicsWorld Get() => s_Current.Value ??= new PhysicsWorld();

    public Vector3 Gravity { get; set; } = new(0f, -9.81f, 0f);

    public bool QueriesHitTriggers { get; set; } = true;

    internal IReadOnlyList<Collider> Colliders => m_Colliders;

    internal IReadOnlyList<Rigidbody> Bodies => m_Bodies;

    /// <summary>Ends the run's world; the solver keeps its bodies outside managed memory.</summary>
    public static void Shutdown()
    {
        s_Current.Value?.Dispose();
        s_Current.Value = null;
    }

    public void Dispose() => m_Solver.Dispose();

    public void Register(Collider collider)
    {
        if (collider.Id == 0)
            collider.Id = ++m_Serial;
        m_Colliders.Add(collider);
        Attach(collider, NearestBody(collider));
    }

    public void Unregister(Collider collider)
    {
        if (collider.Body == null)
            return;
        Detach(collider);
        m_Colliders.Remove(collider);
    }

    public void Register(Rigidbody rigidbody)
    {
        rigidbody.Configure(m_Solver.CreateRigidBody());
        m_Bodies.Add(rigidbody);
        // Colliders already below it now move with it.
        foreach (Collider c in rigidbody.GetComponentsInChildren<Collider>())
        {
            if (c.Body != null && c.Attached != rigidbody && NearestBody(c) == rigidbody)
            {
                Detach(c);
                Attach(c, rigidbody);
            }
        }
    }

    public void Unregister(Rigidbody rigidbody)
    {
        if (rigidbody.Body is not { } body)
            return;
        List<Collider> carried = m_Colliders.FindAll(c => c.Attached == rigidbody);
        foreach (Collider c in carried)
            Detach(c);
        m_Bodies.Remove(rigidbody);
        m_Solver.Remove(body);
        rigidbody.Body = null;
        foreach (Collider c in carried)
            Attach(c, NearestBody(c));
    }

    /// <summary>Builds a collider's shapes again where they are.</summary>
    public void Rebuild(Collider collider)
    {
        RemoveShapes(collider);
        AddShapes(collider);
    }

    /// <summary>Moves bodies and colliders to transforms that changed since the physics last looked.</summary>
    public void SyncTransforms()
    {
        foreach (Rigidbody rigidbody in m_Bodies)
            rigidbody.FollowTransform();
        foreach (Collider collider in m_Colliders)
            Follow(collider);
    }

    /// <summary>One step of the world: transforms in, forces, the solver, transforms out, then the handlers.</summary>
    public void Step(float seconds)
    {
        if (seconds <= 0f)
            return;
        SyncTransforms();
        m_Solver.Gravity = Gravity.ToSolver();
        foreach (Rigidbody rigidbody in m_Bodies)
            rigidbody.BeforeStep(seconds);
        m_Solver.Step(seconds, false);
        foreach (Rigidbody rigidbody in m_Bodies.ToArray())
            rigidbody.AfterStep();
        m_Events.Dispatch(this);
    }

    public Bounds BoundsOf(Collider collider)
    {
        collider.Attached?.FollowTransform();
        Follow(collider);
        RigidBody body = collider.Body!;
        if (collider.Shapes.Count == 0)
            return new Bounds(collider.Transform.Position, Vector3.Zero);
        JQuaternion orientation = body.Orientation;
        JVector position = body.Position;
        Bounds? all = null;
        foreach (RigidBodyShape shape in collider.Shapes)
        {
            shape.CalculateBoundingBox(in orientation, in position, out JBoundingBox box);
            all = all?.Including(box.ToEngine()) ?? box.ToEngine();
        }
        return all!.Value;
    }

    internal Collider? ColliderOf(IDynamicTreeProxy proxy) => proxy is RigidBodyShape shape ? ColliderOf(shape.ShapeId) : null;

    internal Collider? ColliderOf(ulong shapeId) => m_ByShape.GetValueOrDefault(shapeId);

    /// <summary>The nearest switched-on rigid body at or above the collider's object.</summary>
    private static Rigidbody? NearestBody(Collider collider)
    {
        for (Transform? t = collider.Transform; t != null; t = t.Parent)
        {
            foreach (Component c in t.SceneObject.Components)
            {
                if (c is Rigidbody { Body: not null } rigidbody && rigidbody.IsAlive)
                    return rigidbody;
            }
        }
        return null;
    }

    private void Attach(Collider collider, Rigidbody? rigidbody)
    {
        collider.Attached = rigidbody;
        if (rigidbody == null)
        {
            RigidBody body = m_Solver.CreateRigidBody();
            body.MotionType = MotionType.Static;
            body.Tag = collider;
            collider.Body = body;
        }
        else
        {
            collider.Body = rigidbody.Body;
        }
        AddShapes(collider);
    }

    private void Detach(Collider collider)
    {
        RemoveShapes(collider);
        if (collider.Attached == null)
            m_Solver.Remove(collider.Body!);
        collider.Body = null;
        collider.Attached = null;
    }

    private void AddShapes(Collider collider)
    {
        RigidBody body = collider.Body!;
        Transform frame = collider.Attached?.Transform ?? collider.Transform;
        Vector3 position = frame.Position;
        Quaternion rotation = frame.Rotation;
        if (collider.Attached == null)
        {
            body.Position = position.ToSolver();
            body.Orientation = rotation.ToSolver();
        }
        Matrix4x4.Invert(SolverMath.Pose(position, rotation), out Matrix4x4 fromFrame);
        collider.ShapeToBody = collider.Transform.LocalToWorld * fromFrame;
        collider.SyncedVersion = collider.Transform.Version;
        collider.BuildShapes(collider.Shapes, collider.ShapeToBody, collider.Attached != null);
        foreach (RigidBodyShape shape in collider.Shapes)
            m_ByShape[shape.ShapeId] = collider;
        body.AddShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        collider.Attached?.UpdateMass();
    }

    private void RemoveShapes(Collider collider)
    {
        if (collider.Shapes.Count > 0)
            collider.Body!.RemoveShapes(collider.Shapes, MassInertiaUpdateMode.Preserve);
        foreach (RigidBodyShape shape in collider.Shapes)
            m_ByShape.Remove(shape.ShapeId);
        collider.Shapes.Clear();
        collider.Attached?.UpdateMass();
    }

    /// <summary>Brings a collider to its transform when that changed: a still one moves, a changed shape is rebuilt.</summary>
    private void Follow(Collider collider)
    {
        Transform own = collider.Transform;
        if (own.Version == collider.SyncedVersion)
            return;
        Transform frame = collider.Attached?.Transform ?? own;
        Vector3 position = frame.Position;
        Quaternion rotation = frame.Rotation;
        Matrix4x4.Invert(SolverMath.Pose(position, rotation), out Matrix4x4 fromFrame);
        Matrix4x4 toBody = own.LocalToWorld * fromFrame;
        collider.SyncedVersion = own.Version;
        if (!SolverMath.NearlyEqual(toBody, collider.ShapeToBody))
        {
            Rebuild(collider);
            return;
        }
        if (collider.Attached != null)
            return;
        RigidBody body = collider.Body!;
        // Moving a still body wakes what rests on it, so only a real move does it.
        if (body.Position.ToEngine() != position)
            body.Position = position.ToSolver();
        if (body.Orientation.ToEngine() != rotation)
            body.Orientation = rotation.ToSolver();
    }

    /// <summary>Keeps triggers out of the solver's contacts: they only report overlaps.</summary>
    private sealed class SolidPairs(PhysicsWorld world) : IBroadPhaseFilter
    {
        public bool Filter(IDynamicTreeProxy a, IDynamicTreeProxy b) =>
            world.ColliderOf(a) is not { IsTrigger: true } && world.ColliderOf(b) is not { IsTrigger: true };
    }
}
