using Jitter2.Collision.Shapes;

namespace Quillmere.Engine.Physics;

/// <summary>The local axis along which a capsule collider runs.</summary>
public enum CapsuleAxis
{
    X,
    Y,
    Z,
}

/// <summary>A capsule collider: a cylinder with round ends, <see cref="Height"/> long from tip to tip.</summary>
public sealed class CapsuleCollider : Collider
{
    private Vector3 m_Center;
    private float m_Radius = 0.5f;
    private float m_Height = 2f;
    private CapsuleAxis m_Direction = CapsuleAxis.Y;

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

    /// <summary>From tip to tip, the round ends included; never shorter than the diameter.</summary>
    public float Height
    {
        get => m_Height;
        set
        {
            m_Height = value;
            Reshape();
        }
    }

    public CapsuleAxis Direction
    {
        get => m_Direction;
        set
        {
            m_Direction = value;
            Reshape();
        }
    }

    internal override void BuildShapes(List<RigidBodyShape> shapes, in Matrix4x4 toBody, bool solid)
    {
        float radius = MathF.Max(MathF.Abs(m_Radius), SmallestSize);
        float middle = MathF.Max(0f, MathF.Abs(m_Height) - 2f * radius);
        // The solver's capsule runs along y.
        Matrix4x4 turn = m_Direction switch
        {
            CapsuleAxis.X => Matrix4x4.CreateRotationZ(-MathF.PI / 2f),
            CapsuleAxis.Z => Matrix4x4.CreateRotationX(MathF.PI / 2f),
            _ => Matrix4x4.Identity,
        };
        AddPlaced(shapes, new CapsuleShape(radius, middle), turn * Matrix4x4.CreateTranslation(m_Center) * toBody);
    }
}
