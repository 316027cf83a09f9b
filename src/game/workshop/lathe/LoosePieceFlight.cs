namespace Kest;

/// <summary>
/// Carries a piece cut loose from the workpiece away from the lathe without gravity: a spin, a push to its side,
/// then a steady pull away from the camera until it is gone.
/// </summary>
public sealed class LoosePieceFlight : Component
{
    /// <summary>Seconds of frame time before the piece is destroyed.</summary>
    public const float Lifetime = 7.5f;

    /// <summary>The pull applied in every frame after the first, in world axes.</summary>
    public static readonly Vector3 AwayForce = new(0f, 0f, 40f);

    /// <summary>Radians a second about any axis; a body spun harder does not turn faster.</summary>
    public const float MaximumSpin = 7f;

    public float mass = 1f;
    public float inertia = 1f;

    private Vector3 m_PendingForce;
    private Vector3 m_PendingTorque;
    private float m_Age;
    private bool m_Launched;

    /// <summary>Units a second, world axes.</summary>
    public Vector3 Velocity { get; private set; }

    /// <summary>Radians a second about the piece's own axes.</summary>
    public Vector3 Spin { get; private set; }

    /// <summary>A force in world axes that acts over the next fixed step.</summary>
    public void AddForce(Vector3 force) => m_PendingForce += force;

    /// <summary>A torque about the piece's own axes that acts over the next fixed step.</summary>
    public void AddTorque(Vector3 torque) => m_PendingTorque += torque;

    protected override void OnFrame()
    {
        // The launch forces were given in the frame the piece came loose; the pull starts in the next one.
        if (!m_Launched)
        {
            m_Launched = true;
            return;
        }
        if (m_Age >= Lifetime)
        {
            Destroy(SceneObject);
            return;
        }
        m_Age += Time.DeltaTime;
        AddForce(AwayForce);
    }

    protected override void OnFixedStep()
    {
        float dt = Time.FixedDeltaTime;
        Velocity += m_PendingForce * (dt / mass);
        Vector3 spin = Spin + m_PendingTorque * (dt / inertia);
        Spin = spin.Length() > MaximumSpin ? spin * (MaximumSpin / spin.Length()) : spin;
        m_PendingForce = Vector3.Zero;
        m_PendingTorque = Vector3.Zero;

        Transform.LocalPosition += Velocity * dt;
        if (Spin != Vector3.Zero)
        {
            Quaternion turn = Quaternion.CreateFromAxisAngle(Vector3.Normalize(Spin), Spin.Length() * dt);
            Transform.LocalRotation *= turn;
        }
    }
}
