namespace Quillmere.Engine.Particles;

/// <summary>One living particle, in the system's simulation space.</summary>
public struct Particle
{
    public Vector3 Position;
    public Vector3 Velocity;
    public float Age;
    public float Lifetime;
    public float StartSize;
    public Color StartColor;

    /// <summary>Degrees about the line of sight.</summary>
    public float Rotation;

    /// <summary>Degrees a second.</summary>
    public float Spin;

    /// <summary>Age as a share of the lifetime, 0..1.</summary>
    public readonly float Life => Lifetime > 0f ? Scalar.Clamp01(Age / Lifetime) : 1f;
}
