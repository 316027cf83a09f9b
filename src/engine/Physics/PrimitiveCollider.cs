namespace Quillmere.Engine.Physics;

/// <summary>A collider of one simple solid, placed by its centre in its object's own space.</summary>
public abstract class PrimitiveCollider : Collider
{
    private Vector3 m_Center;

    public Vector3 Center
    {
        get => m_Center;
        set => Reshape(ref m_Center, value);
    }
}
