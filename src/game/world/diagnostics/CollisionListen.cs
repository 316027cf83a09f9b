using System.Collections;
using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>Passes the starts of its object's collisions and trigger overlaps to callbacks.</summary>
public sealed class CollisionListen : Component, ICollisionHandler, ITriggerHandler
{
    [NotSerialized] public Action<Collision>? m_onCollisionEnter;
    [NotSerialized] public Action<Collider>? m_onTriggerEnter;

    /// <summary>The object's listener, added when it has none.</summary>
    public static CollisionListen Builder(SceneObject obj) => obj.GetOrAddComponent<CollisionListen>();

    /// <summary>Removes this listener after a number of game seconds.</summary>
    public void DestroyLocal(float time) => StartRoutine(DestroyAfter(time));

    public void OnCollisionEnter(Collision collision) => m_onCollisionEnter?.Invoke(collision);

    public void OnCollisionExit(Collision collision)
    {
    }

    public void OnTriggerEnter(Collider other) => m_onTriggerEnter?.Invoke(other);

    public void OnTriggerStay(Collider other)
    {
    }

    public void OnTriggerExit(Collider other)
    {
    }

    private IEnumerator DestroyAfter(float time)
    {
        yield return Wait.Seconds(time);
        EngineObject.Destroy(this);
    }
}
