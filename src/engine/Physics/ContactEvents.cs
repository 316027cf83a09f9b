using Jitter2.Collision;
using Jitter2.Collision.Shapes;
using Jitter2.Dynamics;

namespace Quillmere.Engine.Physics;

/// <summary>
/// Finds after each step which colliders overlap triggers and which solid colliders touch, compares that with the
/// step before, and tells the handlers: exits first, then entries, then triggers that stay. A pair whose collider
/// was switched off or destroyed is gone from the new list, so it exits like any other.
/// </summary>
internal sealed class ContactEvents
{
    private Dictionary<(int, int), Pair> m_Overlaps = [];
    private Dictionary<(int, int), Pair> m_NextOverlaps = [];
    private Dictionary<(int, int), Pair> m_Touches = [];
    private Dictionary<(int, int), Pair> m_NextTouches = [];

    public void Dispatch(PhysicsWorld world)
    {
        FindOverlaps(world, m_NextOverlaps);
        FindTouches(world, m_NextTouches);

        foreach ((var key, Pair pair) in m_Overlaps)
        {
            if (!m_NextOverlaps.ContainsKey(key))
                Tell<ITriggerHandler>(pair, static (h, other) => h.OnTriggerExit(other));
        }
        foreach ((var key, Pair pair) in m_Touches)
        {
            if (!m_NextTouches.ContainsKey(key))
                Tell<ICollisionHandler>(pair, static (h, other) => h.OnCollisionExit(new Collision(other)));
        }
        foreach ((var key, Pair pair) in m_NextTouches)
        {
            if (!m_Touches.ContainsKey(key))
                Tell<ICollisionHandler>(pair, static (h, other) => h.OnCollisionEnter(new Collision(other)));
        }
        foreach ((var key, Pair pair) in m_NextOverlaps)
        {
            if (m_Overlaps.ContainsKey(key))
                Tell<ITriggerHandler>(pair, static (h, other) => h.OnTriggerStay(other));
            else
                Tell<ITriggerHandler>(pair, static (h, other) => h.OnTriggerEnter(other));
        }

        (m_Overlaps, m_NextOverlaps) = (m_NextOverlaps, m_Overlaps);
        (m_Touches, m_NextTouches) = (m_NextTouches, m_Touches);
        m_NextOverlaps.Clear();
        m_NextTouches.Clear();
    }

    /// <summary>Every collider that shares a point with a trigger; two colliders on one body never count.</summary>
    private static void FindOverlaps(PhysicsWorld world, Dictionary<(int, int), Pair> into)
    {
        foreach (Collider trigger in world.Colliders)
        {
            if (!trigger.IsTrigger)
                continue;
            foreach (RigidBodyShape shape in trigger.Shapes)
            {
                foreach (IDynamicTreeProxy proxy in world.Near(shape.WorldBoundingBox))
                {
                    if (world.ColliderOf(proxy) is not { } other || other.Body == trigger.Body
                        || proxy is not RigidBodyShape near)
                        continue;
                    (int, int) key = Key(trigger, other);
                    if (!into.ContainsKey(key) && PhysicsWorld.Touch(shape, near))
                        into[key] = new Pair(trigger, other);
                }
            }
        }
    }

    /// <summary>Every pair of solid colliders that the solver holds a live contact for.</summary>
    private static void FindTouches(PhysicsWorld world, Dictionary<(int, int), Pair> into)
    {
        foreach (Rigidbody rigidbody in world.Bodies)
        {
            foreach (Arbiter arbiter in rigidbody.Body!.Contacts)
            {
                ref ContactData data = ref arbiter.Handle.Data;
                if (data.UsageMask == 0 || world.ColliderOf(data.Key.Key1) is not { } a
                    || world.ColliderOf(data.Key.Key2) is not { } b)
                    continue;
                into.TryAdd(Key(a, b), new Pair(a, b));
            }
        }
    }

    private static (int, int) Key(Collider a, Collider b) => a.Id < b.Id ? (a.Id, b.Id) : (b.Id, a.Id);

    /// <summary>Tells each side about the other.</summary>
    private static void Tell<T>(Pair pair, Action<T, Collider> call) where T : class
    {
        TellSide(pair.A, pair.B, call);
        TellSide(pair.B, pair.A, call);
    }

    /// <summary>The handlers on the collider's object and, when it moves with a body elsewhere, on the body's.</summary>
    private static void TellSide<T>(Collider self, Collider other, Action<T, Collider> call) where T : class
    {
        if (!self.IsAlive)
            return;
        TellObject(self.SceneObject, other, call);
        if (self.AttachedRigidbody is { } body && body.SceneObject != self.SceneObject)
            TellObject(body.SceneObject, other, call);
    }

    private static void TellObject<T>(SceneObject target, Collider other, Action<T, Collider> call) where T : class
    {
        foreach (Component c in target.Components.ToArray())
        {
            if (c is not T handler || !c.IsActiveAndEnabled)
                continue;
            try
            {
                call(handler, other);
            }
            catch (Exception e)
            {
                Log.Exception(e);
            }
        }
    }

    private readonly record struct Pair(Collider A, Collider B);
}
