namespace Quillmere.Engine.Particles;

public enum ShapeKind
{
    /// <summary>From the system's origin, in every direction.</summary>
    Point,

    /// <summary>From inside a ball (or its surface), outwards.</summary>
    Sphere,

    /// <summary>From a disc across the system's +z, spreading by <see cref="ParticleShape.Angle"/> as they go.</summary>
    Cone,

    /// <summary>From inside a box, along +z.</summary>
    Box,

    /// <summary>From a disc in the system's x-y plane, outwards within it.</summary>
    Circle,
}

/// <summary>Where particles are born and which way they first fly, in the system's own space.</summary>
public sealed class ParticleShape
{
    public ShapeKind Kind { get; set; } = ShapeKind.Cone;

    public float Radius { get; set; } = 1f;

    /// <summary>The cone's spread from its axis, in degrees.</summary>
    public float Angle { get; set; } = 25f;

    public Vector3 BoxSize { get; set; } = Vector3.One;

    /// <summary>Births on the surface of a sphere, or on the edge of a disc, rather than within.</summary>
    public bool FromEdge { get; set; }

    /// <summary>Sends every particle a random way, wherever it is born.</summary>
    public bool RandomDirection { get; set; }

    internal (Vector3 Position, Vector3 Direction) Pick(Random random)
    {
        (Vector3 position, Vector3 direction) = Kind switch
        {
            ShapeKind.Sphere => Ball(random),
            ShapeKind.Cone => Cone(random),
            ShapeKind.Box => (Centred(random) * BoxSize, Vector3.UnitZ),
            ShapeKind.Circle => Disc(random),
            _ => (Vector3.Zero, OnSphere(random)),
        };
        return (position, RandomDirection ? OnSphere(random) : direction);
    }

    private (Vector3, Vector3) Ball(Random random)
    {
        Vector3 direction = OnSphere(random);
        float r = FromEdge ? Radius : Radius * MathF.Cbrt(random.NextSingle());
        return (direction * r, direction);
    }

    private (Vector3, Vector3) Cone(Random random)
    {
        float along = FromEdge ? 1f : MathF.Sqrt(random.NextSingle());
        float turn = random.NextSingle() * 2f * MathF.PI;
        var across = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f);
        // Particles from the rim lean out by the whole angle; those nearer the axis lean less.
        float lean = Scalar.Clamp(Angle, 0f, 90f) * Scalar.DegToRad * along;
        return (across * (Radius * along), across * MathF.Sin(lean) + Vector3.UnitZ * MathF.Cos(lean));
    }

    private (Vector3, Vector3) Disc(Random random)
    {
        float along = FromEdge ? 1f : MathF.Sqrt(random.NextSingle());
        float turn = random.NextSingle() * 2f * MathF.PI;
        var across = new Vector3(MathF.Cos(turn), MathF.Sin(turn), 0f);
        return (across * (Radius * along), across);
    }

    /// <summary>A point of the unit box around the origin.</summary>
    private static Vector3 Centred(Random random) =>
        new(random.NextSingle() - 0.5f, random.NextSingle() - 0.5f, random.NextSingle() - 0.5f);

    private static Vector3 OnSphere(Random random)
    {
        float z = random.NextSingle() * 2f - 1f;
        float turn = random.NextSingle() * 2f * MathF.PI;
        float r = MathF.Sqrt(1f - z * z);
        return new Vector3(r * MathF.Cos(turn), r * MathF.Sin(turn), z);
    }
}
