using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics;

/// <summary>A sphere collider in its object's own space; an unevenly scaled object stretches it with its mesh.</summary>
public sealed class SphereCollider : Collider
{
    private Vector3 m_Center;
    private float m_Radius = 0.5f;

    public Vector3 Center
    {
        get => m_Center;
        set
        {
            m_Center = value;
            Reshape();
        }
    }

    public float Radius
    {
        get => m_Radius;
        set
        {
            m_Radius = value;
            Reshape();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool solid) =>
        AddPlaced(shapes, new SphereShape(MathF.Max(MathF.Abs(m_Radius), SmallestSize)),
            Matrix4x4.CreateTranslation(m_Center) * toBody);
}
