using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics;

/// <summary>A box collider, centred and sized in its object's own space.</summary>
public sealed class BoxCollider : PrimitiveCollider
{
    private Vector3 m_Size = Vector3.One;

    public Vector3 Size
    {
        get => m_Size;
        set => Reshape(ref m_Size, value);
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool solid)
    {
        Vector3 size = Vector3.Max(Vector3.Abs(m_Size), new Vector3(SmallestSize));
        AddPlaced(shapes, new BoxShape(size.ToSolver()), Matrix4x4.CreateTranslation(Center) * toBody);
    }
}
