/*
 * Checks ray casts, overlap tests and sphere casts against box, sphere, capsule and mesh
 * colliders. Most tests place named boxes through the Box helper and cast the shared Down ray
 * through them, comparing hits with positions worked out from size and centre. No test steps the
 * simulation, so queries must see colliders that were just added, moved, resized, switched off or
 * destroyed without waiting for a step.
 */
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Engine.Physics;

using Physics = Quillmere.Engine.Physics.Physics;

public sealed class QueryTests : RunTest
{
    /// <summary>
    /// Size falls back to a unit cube, so a box at height y has its top at y + 0.5.
    /// </summary>
    private static BoxCollider Box(Vector3 position, Vector3? size = null, int layer = 0, bool trigger = false,
        string name = "Box")
    {
        var obj = new SceneObject(name) { Layer = layer };
        obj.Transform.Position = position;
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.Size = size ?? Vector3.One;
        box.IsTrigger = trigger;
        return box;
    }

    /// <summary>
    /// Starts at y = 10, so the distance to a face at height y is 10 - y.
    /// </summary>
    private static readonly Ray Down = new(new Vector3(0f, 10f, 0f), -Vector3.UnitY);

    [Fact]
    public void A_ray_hits_the_nearest_box_with_its_point_normal_and_distance()
    {
        Box(new Vector3(0f, 0f, 0f), name: "Low");
        // Added after the lower box, so being first in creation order cannot explain the hit. Its
        // top is at 3 + 1 = 4, a distance of 6, which is also why a limit of 5.9 misses.
        BoxCollider high = Box(new Vector3(0f, 3f, 0f), new Vector3(2f, 2f, 2f), name: "High");

        Assert.True(Physics.Raycast(Down, out RaycastHit hit));
        Assert.Same(high, hit.Collider);
        Assert.Same(high.Transform, hit.Transform);
        Assert.Equal(6f, hit.Distance, 3);
        Assert.Equal(4f, hit.Point.Y, 3);
        Assert.Equal(1f, hit.Normal.Y, 3);

        Assert.False(Physics.Raycast(Down, out _, maxDistance: 5.9f));
        Assert.False(Physics.Raycast(new Ray(new Vector3(5f, 10f, 0f), -Vector3.UnitY), out _));
    }

    [Fact]
    public void A_turned_and_scaled_box_is_hit_on_its_real_faces()
    {
        BoxCollider box = Box(Vector3.Zero, new Vector3(1f, 1f, 4f));
        box.Transform.LocalScale = new Vector3(1f, 2f, 1f);
        // The centre is in local space and is scaled too: 0.5 * 2 = 1, and with a scaled height of
        // 2 the box spans y = 0 to 2.
        box.Center = new Vector3(0f, 0.5f, 0f);
        // Turned a quarter about y, its long side runs along x.
        box.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        Assert.True(Physics.Raycast(Down, out RaycastHit top));
        Assert.Equal(2f, top.Point.Y, 3);
        Assert.True(Physics.Raycast(new Ray(new Vector3(10f, 1f, 0f), -Vector3.UnitX), out RaycastHit side));
        Assert.Equal(2f, side.Point.X, 3);
        // Bounds follow the world axes, so after the quarter turn the length of 4 lies along x and
        // the width of 1 along z.
        Bounds bounds = box.Bounds;
        Assert.Equal(new Vector3(-2f, -0f, -0.5f), bounds.Min, new Vector3Comparer(1e-3f));
        Assert.Equal(new Vector3(2f, 2f, 0.5f), bounds.Max, new Vector3Comparer(1e-3f));
    }

    [Fact]
    public void Raycast_all_returns_every_hit_nearest_first_and_the_buffer_form_keeps_the_nearest()
    {
        // Created out of order on purpose: tops at 6.5, 0.5 and 3.5 give distances 3.5, 9.5 and
        // 6.5, so the results must be sorted to come out as a, c, b.
        BoxCollider a = Box(new Vector3(0f, 6f, 0f));
        BoxCollider b = Box(new Vector3(0f, 0f, 0f));
        BoxCollider c = Box(new Vector3(0f, 3f, 0f));

        RaycastHit[] hits = Physics.RaycastAll(Down);
        Assert.Equal([a, c, b], hits.Select(h => h.Collider));
        Assert.Equal([3.5f, 6.5f, 9.5f], hits.Select(h => MathF.Round(h.Distance, 3)));
        Assert.Equal([a, c], Physics.RaycastAll(Down, 7f).Select(h => h.Collider));

        // The ray meets three boxes but there is room for two; the farthest is the one left out.
        var buffer = new RaycastHit[2];
        Assert.Equal(2, Physics.RaycastNonAlloc(Down, buffer));
        Assert.Equal([a, c], buffer.Select(h => h.Collider));
    }

    [Theory]
    [InlineData(1 << 9, "World")]
    [InlineData(1 << 13, "Ground")]
    [InlineData((1 << 9) | (1 << 13), "Ground")]
    [InlineData(1 << 12, null)]
    [InlineData(Physics.DefaultRaycastLayers, "Ground")]
    [InlineData(Layers.Everything, "Hidden")]
    public void Layer_masks_choose_what_a_ray_sees(int mask, string? expected)
    {
        // Bit n of a mask stands for layer n. The boxes are stacked so that the nearest one
        // allowed wins: layers 9 and 13 together give Ground, at height 3. Layer 2 lies on top, so
        // the default mask reaching Ground shows that it leaves layer 2 out.
        Box(new Vector3(0f, 6f, 0f), layer: 2, name: "Hidden");
        Box(new Vector3(0f, 3f, 0f), layer: 13, name: "Ground");
        Box(new Vector3(0f, 0f, 0f), layer: 9, name: "World");

        bool hit = Physics.Raycast(Down, out RaycastHit found, layerMask: mask);
        Assert.Equal(expected, hit ? found.Collider!.SceneObject.Name : null);
        // With no hits FirstOrDefault gives an empty hit whose collider is null, which matches the
        // null expected for layer 12.
        Assert.Equal(expected, Physics.RaycastAll(Down, layerMask: mask).FirstOrDefault().Collider?.SceneObject.Name);
    }

    [Theory]
    [InlineData(TriggerQuery.Ignore, true, "Solid")]
    [InlineData(TriggerQuery.Collide, false, "Trigger")]
    [InlineData(TriggerQuery.UseGlobal, true, "Trigger")]
    [InlineData(TriggerQuery.UseGlobal, false, "Solid")]
    public void Triggers_are_seen_only_when_asked(TriggerQuery query, bool worldHitsTriggers, string expected)
    {
        // The world setting counts only for UseGlobal; the rows for Ignore and Collide set it the
        // opposite way to show that they override it.
        Physics.QueriesHitTriggers = worldHitsTriggers;
        Box(new Vector3(0f, 6f, 0f), trigger: true, name: "Trigger");
        Box(Vector3.Zero, name: "Solid");

        Assert.True(Physics.Raycast(Down, out RaycastHit hit, queryTriggers: query));
        Assert.Equal(expected, hit.Collider!.SceneObject.Name);
        Assert.Equal(expected == "Trigger" ? 2 : 1, Physics.RaycastAll(Down, queryTriggers: query).Length);
        // The small sphere lies wholly inside the trigger box and far from the solid one, so it
        // answers for the trigger alone.
        Assert.Equal(expected == "Trigger", Physics.CheckSphere(new Vector3(0f, 6f, 0f), 0.1f, queryTriggers: query));
    }

    [Fact]
    public void A_moved_collider_is_found_at_its_new_place_and_a_switched_off_one_nowhere()
    {
        BoxCollider box = Box(Vector3.Zero);
        Assert.True(Physics.Raycast(Down, out _));

        box.Transform.Position = new Vector3(5f, 0f, 0f);
        Assert.False(Physics.Raycast(Down, out _));
        Assert.True(Physics.Raycast(new Ray(new Vector3(5f, 10f, 0f), -Vector3.UnitY), out RaycastHit hit));
        Assert.Equal(0.5f, hit.Point.Y, 3);

        // Through a parent too, and with a new size.
        var parent = new SceneObject("Parent");
        // Parenting keeps the box at x = 5 in the world, so moving the parent by -5 brings it back
        // under the ray. Its new height of 3 puts the top at 1.5.
        box.Transform.SetParent(parent.Transform);
        parent.Transform.Position = new Vector3(-5f, 0f, 0f);
        box.Size = new Vector3(1f, 3f, 1f);
        Assert.True(Physics.Raycast(Down, out hit));
        Assert.Equal(1.5f, hit.Point.Y, 3);

        box.Enabled = false;
        Assert.False(Physics.Raycast(Down, out _));
        // A collider that is switched off has no place in the world, so its bounds read as the
        // default value.
        Assert.Equal(default, box.Bounds);
        box.Enabled = true;
        EngineObject.DestroyNow(box.SceneObject);
        Assert.False(Physics.Raycast(Down, out _));
    }

    [Fact]
    public void A_ray_that_starts_inside_a_collider_passes_out_of_it()
    {
        // This box spans y = 9.5 to 10.5, around the ray's start. Neither query form reports it,
        // not even where the ray leaves it.
        Box(new Vector3(0f, 10f, 0f), name: "Around");
        Box(Vector3.Zero, name: "Below");
        Assert.True(Physics.Raycast(Down, out RaycastHit hit));
        Assert.Equal("Below", hit.Collider!.SceneObject.Name);
        Assert.Equal(["Below"], Physics.RaycastAll(Down).Select(h => h.Collider!.SceneObject.Name));
    }

    [Fact]
    public void Spheres_capsules_and_meshes_are_hit_where_they_stand()
    {
        var ball = new SceneObject("Ball").AddComponent<SphereCollider>();
        ball.Radius = 1f;
        ball.Transform.Position = new Vector3(0f, 2f, 0f);
        Assert.True(Physics.Raycast(Down, out RaycastHit hit));
        Assert.Equal(3f, hit.Point.Y, 2);
        // Each shape is destroyed at once so that it cannot block the rays aimed at the next.
        EngineObject.DestroyNow(ball.SceneObject);

        var capsule = new SceneObject("Capsule").AddComponent<CapsuleCollider>();
        capsule.Direction = CapsuleAxis.X;
        // Height is the whole length, round ends included, so along x the capsule reaches from -2
        // to 2.
        capsule.Height = 4f;
        Assert.True(Physics.Raycast(new Ray(new Vector3(10f, 0f, 0f), -Vector3.UnitX), out hit));
        Assert.Equal(2f, hit.Point.X, 2);
        EngineObject.DestroyNow(capsule.SceneObject);

        // A floor of two triangles facing up: hit from above, not from below.
        var mesh = new Mesh { Vertices = [new(-5f, 1f, -5f), new(-5f, 1f, 5f), new(5f, 1f, 5f), new(5f, 1f, -5f)] };
        mesh.SetIndices(0, [0, 1, 2, 0, 2, 3]);
        var floor = new SceneObject("Floor").AddComponent<MeshCollider>();
        floor.Mesh = mesh;
        // At x = 1, z = -2 the ray is clear of the diagonal the two triangles share, so it goes
        // through just one of them.
        var above = new Ray(new Vector3(1f, 10f, -2f), -Vector3.UnitY);
        Assert.True(Physics.Raycast(above, out hit));
        Assert.Equal(1f, hit.Point.Y, 3);
        Assert.Equal(9f, hit.Distance, 3);
        Assert.False(Physics.Raycast(new Ray(new Vector3(1f, -5f, -2f), Vector3.UnitY), out _));
        Assert.Single(Physics.RaycastAll(above));
    }

    [Fact]
    public void Overlaps_and_sphere_casts_find_what_they_touch()
    {
        BoxCollider near = Box(Vector3.Zero, name: "Near");
        BoxCollider far = Box(new Vector3(3f, 0f, 0f), name: "Far");

        // Near ends at x = 0.5 and Far begins at 2.5. A sphere at 1 with radius 0.6 reaches from
        // 0.4 to 1.6, so only Near; at 1.5 a radius of 1.1 reaches both, and 0.9 stops short at
        // 0.6 and 2.4.
        Assert.Equal([near], Physics.OverlapSphere(new Vector3(1f, 0f, 0f), 0.6f));
        Assert.Equal([near, far], Physics.OverlapSphere(new Vector3(1.5f, 0f, 0f), 1.1f));
        Assert.Empty(Physics.OverlapSphere(new Vector3(1.5f, 0f, 0f), 0.9f));
        // A thin box between them reaches both only when turned along x.
        Assert.Empty(Physics.OverlapBox(new Vector3(1.5f, 0f, 0f), new Vector3(0.1f, 0.1f, 1.2f)));
        // The second argument holds half extents: once turned, the box runs from 1.5 - 1.2 = 0.3
        // to 2.7 and touches both.
        Assert.Equal([near, far], Physics.OverlapBox(new Vector3(1.5f, 0f, 0f),
            new Vector3(0.1f, 0.1f, 1.2f), Rotations.Euler(0f, 90f, 0f)));

        Assert.True(Physics.SphereCast(new Ray(new Vector3(-5f, 0.3f, 0f), Vector3.UnitX), 0.5f, out RaycastHit hit));
        Assert.Same(near, hit.Collider);
        // Distance is how far the centre travels: it stops at x = -1, one radius short of the face
        // at -0.5, having started at -5. The point is on the face itself.
        Assert.Equal(4f, hit.Distance, 2);
        Assert.Equal(-0.5f, hit.Point.X, 2);
        Assert.Equal(-1f, hit.Normal.X, 2);
        // At height 1.1 the bottom of the sphere is at 0.6, just above the box top at 0.5.
        Assert.False(Physics.SphereCast(new Ray(new Vector3(-5f, 1.1f, 0f), Vector3.UnitX), 0.5f, out _));
    }

    private sealed class Vector3Comparer(float tolerance) : IEqualityComparer<Vector3>
    {
        public bool Equals(Vector3 a, Vector3 b) => Vector3.Distance(a, b) <= tolerance;

        /// <summary>
        /// Vectors that differ slightly can count as equal, and equal values must share a hash, so
        /// all of them get the same one.
        /// </summary>
        public int GetHashCode(Vector3 v) => 0;
    }
}
