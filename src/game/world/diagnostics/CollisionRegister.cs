using Quillmere.Engine.Physics;

namespace Kest;

/// <summary>Forwards contacts that its owner hands it to callbacks, while it listens; the engine never calls it.</summary>
public sealed class CollisionRegister : Component
{
    public delegate void CallBackCollider(Collider collider);

    public delegate void CallBackCollision(Collision collision);

    [NotSerialized] public CallBackCollider? m_callBackCollider;
    [NotSerialized] public CallBackCollision? m_callBackCollision;

    public bool m_isListen = true;

    public bool IsListen
    {
        get => m_isListen;
        set => m_isListen = value;
    }

    /// <summary>Always a new register, even when the object has one.</summary>
    public static CollisionRegister Builder(SceneObject obj) => obj.AddComponent<CollisionRegister>();

    public void DispatchEvent(Collider collider)
    {
        if (IsListen)
            m_callBackCollider?.Invoke(collider);
    }

    public void DispatchEvent(Collision collision)
    {
        if (IsListen)
            m_callBackCollision?.Invoke(collision);
    }
}
