/*
 * Describes a box to the physics solver: each change of centre or size asks the base class to
 * rebuild, which calls BuildShapes again if the collider has a body.
 */
using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics;

/// <summary>A box collider, centred and sized in its object's own space.</summary>
public sealed class BoxCollider : Collider
{
    private Vector3 m_Center;
    private Vector3 m_Size = Vector3.One;

    public Vector3 Center
    {
        get => m_Center;
        set
        {
            m_Center = value;
            Reshape();
        }
    }

    public Vector3 Size
    {
        get => m_Size;
        set
        {
            m_Size = value;
            Reshape();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool solid)
    {
        // A size of (-2, 0, 1) becomes (2, 0.0001, 1).
        Vector3 size = Vector3.Max(Vector3.Abs(m_Size), new Vector3(SmallestSize));
        // The centre offset applies first, so toBody scales and turns it too.
        AddPlaced(shapes, new BoxShape(size.ToSolver()), Matrix4x4.CreateTranslation(m_Center) * toBody);
    }
}
