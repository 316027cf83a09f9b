/*
 * Answers ray casts, sphere sweeps and overlap tests by taking candidates from the solver's tree
 * and turning the shapes that pass back into colliders. Each query first calls Begin, which syncs
 * transforms and stores the layer mask and trigger choice in fields. Accepts reads those fields,
 * both directly and through the filter delegates that the casts hand to the tree. The fields and
 * scratch lists are shared, so one query must finish before the next starts.
 */
using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.LinearMath;

namespace Quillmere.Engine.Physics;

/// <summary>Ray casts, sphere casts and overlap tests against the colliders of the run.</summary>
internal sealed partial class PhysicsWorld
{
    /// <summary>
    /// Scratch for RaycastAll and Near, cleared before each use, so a list got from Near is
    /// overwritten by the next such query.
    /// </summary>
    private readonly List<IDynamicTreeProxy> m_Candidates = [];
    private readonly List<Collider> m_Found = [];
    /// <summary>
    /// The four filters are made once and reused, so a cast allocates no delegates. They stay null
    /// until QueryFilters runs in the constructor.
    /// </summary>
    private DynamicTree.RayCastFilterPre m_RayPre = null!;
    private DynamicTree.RayCastFilterPost m_RayPost = null!;
    private DynamicTree.SweepCastFilterPre m_SweepPre = null!;
    private DynamicTree.SweepCastFilterPost m_SweepPost = null!;

    // What the query under way accepts; queries run one at a time on the game's thread.
    private int m_Mask;
    private bool m_Triggers;

    private void QueryFilters()
    {
        // The lambdas capture the world, not a mask, so they see whatever Begin stored last.
        // Rejecting a shape before it is tested keeps it from hiding an accepted one behind it.
        m_RayPre = proxy => Accepts(proxy) != null;
        // A cast that starts inside a collider does not hit it.
        m_RayPost = result => !(result.Lambda == 0f && result.Normal == JVector.Zero);
        m_SweepPre = proxy => Accepts(proxy) != null;
        // A lambda of zero means the sphere already overlaps the shape where it starts.
        m_SweepPost = result => result.Lambda > 0f;
    }

    public bool Raycast(Ray ray, float maxDistance, int mask, TriggerQuery triggers, out RaycastHit hit)
    {
        hit = default;
        if (ray.Direction == Vector3.Zero || maxDistance < 0f)
            return false;
        Begin(mask, triggers);
        bool found = m_Solver.DynamicTree.RayCast(ray.Origin.ToSolver(), ray.Direction.ToSolver(), Limit(maxDistance),
            m_RayPre, m_RayPost, out IDynamicTreeProxy? proxy, out JVector normal, out float lambda);
        if (!found || ColliderOf(proxy!) is not { } collider)
            return false;
        // Lambda counts in lengths of ray.Direction, so it equals a distance in world units when
        // that vector has unit length.
        hit = new RaycastHit { Point = ray.GetPoint(lambda), Normal = normal.ToEngine(), Distance = lambda, Collider = collider };
        return true;
    }

    /// <summary>Every collider along the ray, each once at its nearest hit, nearest first.</summary>
    public List<RaycastHit> RaycastAll(Ray ray, float maxDistance, int mask, TriggerQuery triggers)
    {
        var hits = new List<RaycastHit>();
        if (ray.Direction == Vector3.Zero || maxDistance < 0f)
            return hits;
        Begin(mask, triggers);
        JVector origin = ray.Origin.ToSolver();
        JVector direction = ray.Direction.ToSolver();
        m_Candidates.Clear();
        // This tree query takes no length and no filter, so the loop applies maxDistance, the mask
        // and the start-inside rule itself.
        m_Solver.DynamicTree.Query(m_Candidates, in origin, in direction);
        foreach (IDynamicTreeProxy proxy in m_Candidates)
        {
            if (Accepts(proxy) is not { } collider || proxy is not Shape shape)
                continue;
            if (!shape.RayCast(in origin, in direction, out JVector normal, out float lambda)
                || (lambda == 0f && normal == JVector.Zero) || lambda > maxDistance)
                continue;
            // A collider may own many shapes, such as the triangles of a mesh. With hits at 5, 3
            // and 7 on one collider, 3 replaces 5 and 7 is skipped.
            int same = hits.FindIndex(h => h.Collider == collider);
            if (same >= 0 && hits[same].Distance <= lambda)
                continue;
            var hit = new RaycastHit
            {
                Point = ray.GetPoint(lambda), Normal = normal.ToEngine(), Distance = lambda, Collider = collider,
            };
            if (same >= 0)
                hits[same] = hit;
            else
                hits.Add(hit);
        }
        // List.Sort is not stable, so equal distances are ordered by Id to keep the result
        // repeatable.
        hits.Sort(static (a, b) => a.Distance != b.Distance ? a.Distance.CompareTo(b.Distance)
            : a.Collider!.Id.CompareTo(b.Collider!.Id));
        return hits;
    }

    public bool SphereCast(Ray ray, float radius, float maxDistance, int mask, TriggerQuery triggers, out RaycastHit hit)
    {
        hit = default;
        // Written as a negated comparison so that a NaN radius is refused along with zero and
        // negative ones.
        if (ray.Direction == Vector3.Zero || maxDistance < 0f || !(radius > 0f))
            return false;
        Begin(mask, triggers);
        JVector origin = ray.Origin.ToSolver();
        JVector direction = ray.Direction.ToSolver();
        bool found = m_Solver.DynamicTree.SweepCastSphere(radius, in origin, in direction, Limit(maxDistance),
            m_SweepPre, m_SweepPost, out IDynamicTreeProxy? proxy, out _, out JVector point, out JVector normal,
            out float lambda);
        if (!found || ColliderOf(proxy!) is not { } collider)
            return false;
        Vector3 facing = normal.ToEngine();
        // Turns the normal against the cast: for direction (0, 0, 1), a normal of (0, 0, 1)
        // becomes (0, 0, -1).
        if (Vector3.Dot(facing, ray.Direction) > 0f)
            facing = -facing;
        hit = new RaycastHit { Point = point.ToEngine(), Normal = facing, Distance = lambda, Collider = collider };
        return true;
    }

    /// <summary>The colliders that overlap a sphere, in the order they joined the world.</summary>
    public List<Collider> OverlapSphere(Vector3 center, float radius, int mask, TriggerQuery triggers)
    {
        // A radius of zero is tested as a tiny sphere, so it works as a point test.
        var sphere = SupportPrimitives.CreateSphere(MathF.Max(radius, 1e-6f));
        var box = new JBoundingBox((center - new Vector3(radius)).ToSolver(), (center + new Vector3(radius)).ToSolver());
        return Overlap(ref sphere, JQuaternion.Identity, center.ToSolver(), box, mask, triggers);
    }

    /// <summary>The colliders that overlap a turned box, in the order they joined the world.</summary>
    public List<Collider> OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion rotation, int mask, TriggerQuery triggers)
    {
        // Signs are dropped and flat sides get a little thickness: (-1, 0, 2) becomes (1, 1e-6,
        // 2).
        Vector3 half = Vector3.Max(Vector3.Abs(halfExtents), new Vector3(1e-6f));
        var primitive = SupportPrimitives.CreateBox(half.ToSolver());
        // The tree compares axis-aligned boxes, so the turned box is wrapped in one. That only
        // picks candidates; the narrow test uses the turned box itself.
        Bounds around = new Bounds(Vector3.Zero, half * 2f).Transformed(SolverMath.Pose(center, rotation));
        var box = new JBoundingBox(around.Min.ToSolver(), around.Max.ToSolver());
        return Overlap(ref primitive, Quaternion.Normalize(rotation).ToSolver(), center.ToSolver(), box, mask, triggers);
    }

    /// <summary>Whether two placed shapes of the world share any point.</summary>
    internal static bool Touch(RigidBodyShape a, RigidBodyShape b)
    {
        // Shapes are built in their body's space, so the body's pose is what places them in the
        // world.
        JQuaternion qa = a.RigidBody.Orientation, qb = b.RigidBody.Orientation;
        JVector pa = a.RigidBody.Position, pb = b.RigidBody.Position;
        return NarrowPhase.Overlap(in a, in b, in qa, in qb, in pa, in pb);
    }

    /// <summary>The shapes whose boxes meet <paramref name="box"/>, in a list that the next query reuses.</summary>
    internal List<IDynamicTreeProxy> Near(in JBoundingBox box)
    {
        // Applies no mask or trigger rule and does not sync transforms; Overlap gets those from
        // Begin and Accepts.
        m_Candidates.Clear();
        m_Solver.DynamicTree.Query(m_Candidates, in box);
        return m_Candidates;
    }

    private List<Collider> Overlap<T>(ref T primitive, JQuaternion rotation, JVector position, JBoundingBox box, int mask,
        TriggerQuery triggers) where T : ISupportMappable
    {
        Begin(mask, triggers);
        m_Found.Clear();
        foreach (IDynamicTreeProxy proxy in Near(box))
        {
            // Checking m_Found before the narrow test lists a collider once and spares its
            // remaining shapes the costlier test.
            if (Accepts(proxy) is not { } collider || m_Found.Contains(collider) || proxy is not RigidBodyShape shape)
                continue;
            JQuaternion q = shape.RigidBody.Orientation;
            JVector p = shape.RigidBody.Position;
            if (NarrowPhase.Overlap(in primitive, in shape, in rotation, in q, in position, in p))
                m_Found.Add(collider);
        }
        // An Id is given at first registration and kept, so a collider switched off and on again
        // keeps its place.
        m_Found.Sort(static (a, b) => a.Id.CompareTo(b.Id));
        // Returns a copy, because the next overlap query clears m_Found.
        return [.. m_Found];
    }

    private void Begin(int mask, TriggerQuery triggers)
    {
        // Must come before the tree is asked, since it moves bodies and may rebuild shapes there.
        SyncTransforms();
        m_Mask = mask;
        m_Triggers = triggers switch
        {
            TriggerQuery.Ignore => false,
            TriggerQuery.Collide => true,
            _ => QueriesHitTriggers,
        };
    }

    /// <summary>
    /// Gives null for a proxy with no registered collider. The layer is wrapped to 0 to 31 and
    /// picks one bit: layer 2 tests bit value 4, which DefaultRaycastLayers leaves out.
    /// </summary>
    private Collider? Accepts(IDynamicTreeProxy proxy) =>
        ColliderOf(proxy) is { } c && (m_Mask & (1 << (c.SceneObject.Layer & 31))) != 0 && (m_Triggers || !c.IsTrigger)
            ? c : null;

    /// <summary>
    /// Infinity, the default of the public casts, becomes the largest finite float, and so does
    /// NaN.
    /// </summary>
    private static float Limit(float maxDistance) => float.IsFinite(maxDistance) ? maxDistance : float.MaxValue;
}
