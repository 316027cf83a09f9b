using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics;

/// <summary>A sphere collider in its object's own space; an unevenly scaled object stretches it with its mesh.</summary>
public sealed class SphereCollider : PrimitiveCollider
{
    private float m_Radius = 0.5f;

    public float Radius
    {
        get => m_Radius;
        set => Reshape(ref m_Radius, value);
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool solid) =>
        AddPlaced(shapes, new SphereShape(MathF.Max(MathF.Abs(m_Radius), SmallestSize)),
            Matrix4x4.CreateTranslation(Center) * toBody);
}
