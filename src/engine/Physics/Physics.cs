namespace Quillmere.Engine.Physics;

/// <summary>
/// Questions to the run's colliders (ray casts, sphere casts and overlaps, filtered by a mask of object layers) and
/// the world's settings. Queries see every transform as it is at the moment of asking.
/// </summary>
public static class Physics
{
    /// <summary>Every layer but "Ignore Raycast", which queries skip unless asked for it by name.</summary>
    public const int DefaultRaycastLayers = ~(1 << 2);

    /// <summary>In units a second squared; (0, -9.81, 0) at the start of a run.</summary>
    public static Vector3 Gravity
    {
        get => PhysicsWorld.Get().Gravity;
        set => PhysicsWorld.Get().Gravity = value;
    }

    /// <summary>Whether queries that leave it to the world report triggers; true at the start of a run.</summary>
    public static bool QueriesHitTriggers
    {
        get => PhysicsWorld.Get().QueriesHitTriggers;
        set => PhysicsWorld.Get().QueriesHitTriggers = value;
    }

    /// <summary>The nearest collider along the ray within <paramref name="maxDistance"/>.</summary>
    public static bool Raycast(Ray ray, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggers = TriggerQuery.UseGlobal) =>
        PhysicsWorld.Get().Raycast(ray, maxDistance, layerMask, queryTriggers, out hit);

    public static bool Raycast(Vector3 origin, Vector3 direction, out RaycastHit hit,
        float maxDistance = float.PositiveInfinity, int layerMask = DefaultRaycastLayers,
        TriggerQuery queryTriggers = TriggerQuery.UseGlobal) =>
        Raycast(new Ray(origin, direction), out hit, maxDistance, layerMask, queryTriggers);

    /// <summary>The collider nearest to <paramref name="start"/> on the segment to <paramref name="end"/>.</summary>
    public static bool Linecast(Vector3 start, Vector3 end, out RaycastHit hit, int layerMask = DefaultRaycastLayers,
        TriggerQuery queryTriggers = TriggerQuery.UseGlobal) =>
        Raycast(new Ray(start, end - start), out hit, Vector3.Distance(start, end), layerMask, queryTriggers);

    /// <summary>Every collider along the ray, each once at its nearest point, sorted by distance.</summary>
    public static RaycastHit[] RaycastAll(Ray ray, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggers = TriggerQuery.UseGlobal) =>
        [.. PhysicsWorld.Get().RaycastAll(ray, maxDistance, layerMask, queryTriggers)];

    /// <summary>The nearest hits of <see cref="RaycastAll"/> that fit into <paramref name="results"/>; returns how many.</summary>
    public static int RaycastNonAlloc(Ray ray, RaycastHit[] results, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggers = TriggerQuery.UseGlobal)
    {
        List<RaycastHit> hits = PhysicsWorld.Get().RaycastAll(ray, maxDistance, layerMask, queryTriggers);
        int count = Math.Min(hits.Count, results.Length);
        hits.CopyTo(0, results, 0, count);
        return count;
    }

    /// <summary>
    /// Sweeps a sphere along the ray and reports the first collider it meets; the point lies on that collider.
    /// Colliders that the sphere overlaps where it starts are not reported.
    /// </summary>
    public static bool SphereCast(Ray ray, float radius, out RaycastHit hit, float maxDistance = float.PositiveInfinity,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggers = TriggerQuery.UseGlobal) =>
        PhysicsWorld.Get().SphereCast(ray, radius, maxDistance, layerMask, queryTriggers, out hit);

    public static Collider[] OverlapSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        TriggerQuery queryTriggers = TriggerQuery.UseGlobal) =>
        [.. PhysicsWorld.Get().OverlapSphere(position, radius, layerMask, queryTriggers)];

    public static Collider[] OverlapBox(Vector3 center, Vector3 halfExtents, Quaternion? orientation = null,
        int layerMask = DefaultRaycastLayers, TriggerQuery queryTriggers = TriggerQuery.UseGlobal) =>
        [.. PhysicsWorld.Get().OverlapBox(center, halfExtents, orientation ?? Quaternion.Identity, layerMask, queryTriggers)];

    public static bool CheckSphere(Vector3 position, float radius, int layerMask = DefaultRaycastLayers,
        TriggerQuery queryTriggers = TriggerQuery.UseGlobal) =>
        PhysicsWorld.Get().OverlapSphere(position, radius, layerMask, queryTriggers).Count > 0;

    /// <summary>Advances the world by one step now, as a fixed step of the frame would, and tells the handlers.</summary>
    public static void Simulate(float step) => PhysicsWorld.Get().Step(step);

    /// <summary>Moves every collider and rigid body to its transform now rather than at the next query or step.</summary>
    public static void SyncTransforms() => PhysicsWorld.Current?.SyncTransforms();
}
