/*
 * Checks which trigger and collision messages reach the components of two touching objects, and in
 * what order. Gate and Mover each build an object with a Listener that writes what it hears to a
 * list of strings. The tests step the simulation by hand and compare whole lists, so a missing,
 * repeated or misplaced message fails. Velocities and step counts are picked so that contacts
 * begin and end within the steps run.
 */
using Quillmere.Engine.Physics;

namespace Quillmere.Tests.Engine.Physics;

using Physics = Quillmere.Engine.Physics.Physics;

public sealed class ContactTests : RunTest
{
    /// <summary>
    /// Takes both kinds of message, so one component serves the trigger and the collision tests
    /// alike.
    /// </summary>
    private sealed class Listener : Component, ITriggerHandler, ICollisionHandler
    {
        public readonly List<string> Heard = [];

        public void OnTriggerEnter(Collider other) => Heard.Add("enter " + other.SceneObject.Name);

        /// <summary>
        /// Stay messages can come on every step of an overlap. Repeats in a row are folded into one
        /// entry, so the expected lists do not depend on how many steps it lasted.
        /// </summary>
        public void OnTriggerStay(Collider other)
        {
            if (Heard.Count == 0 || Heard[^1] != "stay " + other.SceneObject.Name)
                Heard.Add("stay " + other.SceneObject.Name);
        }

        public void OnTriggerExit(Collider other) => Heard.Add("exit " + other.SceneObject.Name);

        public void OnCollisionEnter(Collision collision) => Heard.Add("hit " + collision.SceneObject.Name);

        public void OnCollisionExit(Collision collision) => Heard.Add("part " + collision.SceneObject.Name);
    }

    private static void Steps(int count)
    {
        for (int i = 0; i < count; i++)
            Physics.Simulate(0.02f);
    }

    /// <summary>
    /// A unit trigger box at the origin, reaching 0.5 each way.
    /// </summary>
    private static (BoxCollider Gate, Listener Heard) Gate()
    {
        var obj = new SceneObject("Gate");
        BoxCollider gate = obj.AddComponent<BoxCollider>();
        gate.Size = new Vector3(1f, 1f, 1f);
        gate.IsTrigger = true;
        return (gate, obj.AddComponent<Listener>());
    }

    /// <summary>
    /// A ball without gravity, so it keeps the velocity it is given unless something stops it.
    /// </summary>
    private static (Rigidbody Body, Listener Heard) Mover(Vector3 position, Vector3 velocity)
    {
        var obj = new SceneObject("Mover");
        obj.Transform.Position = position;
        obj.AddComponent<SphereCollider>().Radius = 0.25f;
        Rigidbody body = obj.AddComponent<Rigidbody>();
        body.UseGravity = false;
        body.Velocity = velocity;
        return (body, obj.AddComponent<Listener>());
    }

    [Fact]
    public void A_body_passing_through_a_trigger_enters_stays_and_exits_and_is_not_stopped()
    {
        (_, Listener gate) = Gate();
        (Rigidbody body, Listener mover) = Mover(new Vector3(-2f, 0f, 0f), new Vector3(5f, 0f, 0f));

        // At 5 a second each step moves 0.1, taking the ball from x = -2 to 2. With a radius of
        // 0.25 it overlaps the gate between -0.75 and 0.75, so it enters around step 13 and is out
        // around step 28.
        Steps(40);
        Assert.Equal(["enter Mover", "stay Mover", "exit Mover"], gate.Heard);
        Assert.Equal(["enter Gate", "stay Gate", "exit Gate"], mover.Heard);
        Assert.Equal(5f, body.Velocity.X, 3);
    }

    [Fact]
    public void A_trigger_that_is_switched_off_or_destroyed_lets_its_guests_exit_once()
    {
        (BoxCollider gate, Listener heard) = Gate();
        (_, Listener mover) = Mover(Vector3.Zero, Vector3.Zero);
        Steps(2);
        // Nothing moves here: the exit has to come from the collider being switched off.
        gate.Enabled = false;
        Steps(2);
        Assert.Equal(["enter Gate", "stay Gate", "exit Gate"], mover.Heard);
        Assert.Equal(["enter Mover", "stay Mover", "exit Mover"], heard.Heard);

        gate.Enabled = true;
        // A single step brings the enter but no stay yet, which is why the second visit reads only
        // enter and exit.
        Steps(1);
        EngineObject.DestroyNow(gate.SceneObject);
        Steps(3);
        Assert.Equal(["enter Gate", "stay Gate", "exit Gate", "enter Gate", "exit Gate"], mover.Heard);
    }

    [Fact]
    public void A_landing_body_hears_the_ground_once_and_the_parting_when_lifted()
    {
        var ground = new SceneObject("Ground");
        ground.Transform.Position = new Vector3(0f, -0.5f, 0f);
        ground.AddComponent<BoxCollider>().Size = new Vector3(10f, 1f, 10f);
        Listener groundHeard = ground.AddComponent<Listener>();
        (Rigidbody body, Listener heard) = Mover(new Vector3(0f, 1f, 0f), Vector3.Zero);
        body.UseGravity = true;

        // The ball falls 0.75 to the ground in about 20 steps. The rest of the 60 show that lying
        // there does not count as a new hit.
        Steps(60);
        Assert.Equal(["hit Ground"], heard.Heard);
        Assert.Equal(["hit Mover"], groundHeard.Heard);

        body.MovePosition(new Vector3(0f, 5f, 0f));
        // Gravity and speed are taken away so that the lifted body cannot fall back and hit again.
        body.UseGravity = false;
        body.Velocity = Vector3.Zero;
        Steps(2);
        Assert.Equal(["hit Ground", "part Ground"], heard.Heard);
    }

    [Fact]
    public void A_failing_handler_is_logged_and_the_others_still_hear()
    {
        (BoxCollider gate, Listener heard) = Gate();
        // Added between two listeners, so whether handlers are called first to last or last to
        // first, one listener comes after the failure.
        gate.SceneObject.AddComponent<Thrower>();
        gate.SceneObject.AddComponent<Listener>();
        Mover(Vector3.Zero, Vector3.Zero);
        // One step only: the enter is the one message that throws, so one error is expected.
        Steps(1);
        Assert.Equal(["enter Mover"], heard.Heard);
        Assert.Equal(["enter Mover"], gate.SceneObject.GetComponents<Listener>()[1].Heard);
        Assert.Single(Errors);
    }

    private sealed class Thrower : Component, ITriggerHandler
    {
        public void OnTriggerEnter(Collider other) => throw new InvalidOperationException("boom");

        public void OnTriggerStay(Collider other) { }

        public void OnTriggerExit(Collider other) { }
    }
}
