/*
 * Checks how rigid bodies fall, take forces, move kinematically, own colliders and sleep. The
 * helpers build a ground slab and unit crates, and Steps drives the simulation directly in steps
 * of 0.02 s; one test goes through the frame loop instead to check that it keeps the same rate.
 * Expected values come from the equations of motion, with ranges where contact or stepping makes
 * the result inexact.
 */
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Engine.Physics;

using Physics = Quillmere.Engine.Physics.Physics;

public sealed class BodyTests : RunTest
{
    /// <summary>
    /// The slab is 1 thick and centred at -0.5, so its top is at y = 0 and a crate at rest on it
    /// has its centre at 0.5.
    /// </summary>
    private static BoxCollider Ground()
    {
        BoxCollider ground = new SceneObject("Ground").AddComponent<BoxCollider>();
        ground.Size = new Vector3(20f, 1f, 20f);
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        return ground;
    }

    /// <summary>
    /// Places the object before adding the collider and the body, so both begin at the wanted
    /// position.
    /// </summary>
    private static Rigidbody Crate(Vector3 position, string name = "Crate")
    {
        var obj = new SceneObject(name);
        obj.Transform.Position = position;
        obj.AddComponent<BoxCollider>();
        return obj.AddComponent<Rigidbody>();
    }

    private static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Physics.Simulate(0.02f);
    }

    /// <summary>
    /// The crate starts tilted, so it tumbles on landing and the result depends on contact handling
    /// as well as free fall. 200 steps are 4 seconds, enough for it to settle.
    /// </summary>
    private (Vector3 Position, Quaternion Rotation) DropOnce()
    {
        Ground();
        Rigidbody crate = Crate(new Vector3(0.3f, 3f, 0f));
        crate.Transform.Rotation = Rotations.Euler(10f, 20f, 30f);
        Steps(200);
        return (crate.Transform.Position, crate.Transform.Rotation);
    }

    [Fact]
    public void A_falling_body_lands_on_a_box_and_stays_the_same_way_every_run()
    {
        (Vector3 position, Quaternion rotation) = DropOnce();
        Assert.InRange(position.Y, 0.45f, 0.55f);
        Assert.InRange(MathF.Abs(position.X - 0.3f), 0f, 0.5f);

        // The second drop takes place in a run of its own. Both results are compared with no
        // tolerance, so anything carried over from the first drop or varying between runs would
        // show.
        using (GameRun.Begin(new RunOptions { Seed = 1 }))
        {
            (Vector3 again, Quaternion turnedAgain) = DropOnce();
            Assert.Equal(position, again);
            Assert.Equal(rotation, turnedAgain);
        }
    }

    [Fact]
    public void The_frame_loop_steps_the_world_at_the_fixed_rate()
    {
        Rigidbody ball = Crate(new Vector3(0f, 10f, 0f));
        Frames(60);
        // About a second of fall, fifty steps of 0.02 s.
        Assert.InRange(ball.Velocity.Y, -9.81f * 1.02f, -9.81f * 0.94f);
        // A second of free fall covers about 4.9 of the 10 units, which leaves the body near 5.
        Assert.True(ball.Transform.Position.Y < 6f);
    }

    [Theory]
    [InlineData(ForceMode.Force, 0.1f)]
    [InlineData(ForceMode.Acceleration, 0.2f)]
    [InlineData(ForceMode.Impulse, 5f)]
    [InlineData(ForceMode.VelocityChange, 10f)]
    public void Each_force_mode_changes_velocity_by_its_rule(ForceMode mode, float expected)
    {
        // Mass 2, a push of 10 along x, gravity off: a force adds F/m·dt over one step, an impulse J/m at once.
        Rigidbody body = Crate(Vector3.Zero);
        body.UseGravity = false;
        body.Mass = 2f;
        body.AddForce(new Vector3(10f, 0f, 0f), mode);
        // These two modes act at once, before any step. The other two reach the velocity only when
        // the world steps: 10 / 2 * 0.02 = 0.1 for Force and 10 * 0.02 = 0.2 for Acceleration.
        if (mode is ForceMode.Impulse or ForceMode.VelocityChange)
            Assert.Equal(expected, body.Velocity.X, 4);
        Physics.Simulate(0.02f);
        Assert.Equal(expected, body.Velocity.X, 4);
        // A push is used up by one step, so the second must leave the velocity unchanged.
        Physics.Simulate(0.02f);
        Assert.Equal(expected, body.Velocity.X, 4);
        // Both steps move the body at the full new velocity, 2 * 0.02 s, so the first step updates
        // velocity before position.
        Assert.Equal(expected * 0.04f, body.Transform.Position.X, 4);
    }

    [Fact]
    public void Torque_spins_a_body_up_to_its_limit_and_a_push_off_centre_turns_it()
    {
        var obj = new SceneObject("Piece");
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.AngularDrag = 0f;
        // Large enough to overshoot the limit in a single step, so the speed read back is the
        // limit itself.
        body.AddRelativeTorque(new Vector3(1000f, 0f, 0f));
        Physics.Simulate(0.02f);
        Assert.Equal(body.MaxAngularVelocity, body.AngularVelocity.Length(), 3);
        Assert.True(body.AngularVelocity.X > 0f);
        Assert.NotEqual(Quaternion.Identity, obj.Transform.Rotation);

        Rigidbody other = Crate(new Vector3(5f, 0f, 0f));
        other.UseGravity = false;
        other.AngularDrag = 0f;
        other.AddForceAtPosition(new Vector3(0f, 0f, 1f), new Vector3(5f, 1f, 0f), ForceMode.Impulse);
        // Pushed forward above its centre: it turns about +x in this space.
        Assert.True(other.AngularVelocity.X > 0f);
        // An impulse of 1 gives a speed of 1, as the mass is left at its default of 1.
        Assert.Equal(1f, other.Velocity.Z, 4);
    }

    [Fact]
    public void A_kinematic_body_goes_where_it_is_moved_and_a_moved_transform_carries_the_body()
    {
        Rigidbody mover = Crate(Vector3.Zero);
        mover.IsKinematic = true;
        Steps(10);
        Assert.Equal(Vector3.Zero, mover.Transform.Position);

        mover.MovePosition(new Vector3(0f, 0f, 1f));
        Physics.Simulate(0.02f);
        Assert.Equal(1f, mover.Transform.Position.Z, 4);
        // A further step must not carry the body on: the move leaves no speed behind.
        Physics.Simulate(0.02f);
        Assert.Equal(1f, mover.Transform.Position.Z, 4);

        Rigidbody crate = Crate(new Vector3(5f, 5f, 0f));
        crate.UseGravity = false;
        // Sets the transform and not the body. The ray below proves that the collider in the
        // physics world followed it.
        crate.Transform.Position = new Vector3(-5f, 5f, 0f);
        Physics.Simulate(0.02f);
        Assert.Equal(-5f, crate.Transform.Position.X, 4);
        Assert.True(Physics.Raycast(new Ray(new Vector3(-5f, 10f, 0f), -Vector3.UnitY), out RaycastHit hit));
        Assert.Same(crate, hit.Rigidbody);
    }

    [Fact]
    public void A_body_added_after_its_colliders_carries_them_and_leaves_them_when_it_goes()
    {
        var obj = new SceneObject("Late");
        obj.Transform.Position = new Vector3(0f, 5f, 0f);
        var child = new SceneObject("Part");
        child.Transform.SetParent(obj.Transform, keepWorldPose: false);
        child.Transform.LocalPosition = new Vector3(2f, 0f, 0f);
        BoxCollider part = child.AddComponent<BoxCollider>();
        Rigidbody body = obj.AddComponent<Rigidbody>();
        // The collider on the child was there first; adding a body to the parent must take it
        // over.
        Assert.Same(body, part.AttachedRigidbody);

        Steps(25);
        Assert.True(obj.Transform.Position.Y < 4.5f);
        Assert.True(Physics.Raycast(new Ray(new Vector3(2f, 20f, 0f), -Vector3.UnitY), out RaycastHit hit));
        Assert.Equal(obj.Transform.Position.Y + 0.5f, hit.Point.Y, 2);
        // For a collider carried by a body, the hit names the body's transform, not the child's.
        Assert.Same(obj.Transform, hit.Transform);

        EngineObject.DestroyNow(body);
        Assert.Null(part.AttachedRigidbody);
        float y = child.Transform.Position.Y;
        // With the body gone the collider stays in the world but no longer falls.
        Steps(5);
        Assert.Equal(y, child.Transform.Position.Y);
        Assert.True(Physics.Raycast(new Ray(new Vector3(2f, 20f, 0f), -Vector3.UnitY), out hit));
        Assert.Null(hit.Rigidbody);
    }

    [Fact]
    public void A_resting_body_sleeps_and_wakes_when_pushed()
    {
        Ground();
        Rigidbody crate = Crate(new Vector3(0f, 0.5f, 0f));
        Steps(150);
        Assert.True(crate.IsSleeping);
        crate.AddForce(new Vector3(0f, 5f, 0f), ForceMode.VelocityChange);
        // Two steps at about 5 a second lift the crate by some 0.19, well over the 0.05 that is
        // asked for.
        Steps(2);
        Assert.False(crate.IsSleeping);
        Assert.True(crate.Transform.Position.Y > 0.55f);
    }
}
