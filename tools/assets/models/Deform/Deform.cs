namespace Quillmere.Models;

/// <summary>Shape changes applied to a finished mesh: bending, wobbling and tapering.</summary>
public static class Deform
{
    /// <summary>
    /// Bends the mesh's x axis into an arc of <paramref name="radius"/> curving toward +y (negative curves toward -y),
    /// keeping x = 0 in place; normals turn with the bend.
    /// </summary>
    public static Mesh Bend(Mesh mesh, float radius) => mesh.Map(vertex =>
    {
        var p = vertex.Position;
        float angle = p.X / radius;
        float distance = radius - p.Y;
        float cos = MathF.Cos(angle), sin = MathF.Sin(angle);
        var n = vertex.Normal;
        return vertex with
        {
            Position = new Vector3(distance * sin, radius - distance * cos, p.Z),
            Normal = Vector3.Normalize(new Vector3(n.X * cos - n.Y * sin, n.X * sin + n.Y * cos, n.Z)),
        };
    });

    /// <summary>
    /// Pushes every vertex away from <paramref name="centre"/> by noise of <paramref name="amplitude"/> (a fraction
    /// of its distance) at <paramref name="frequency"/> per unit, then recomputes the normals. The push depends on
    /// position alone, so coincident vertices stay together and a closed mesh stays closed.
    /// </summary>
    public static Mesh Wobble(Mesh mesh, float amplitude, float frequency, int seed, Vector3 centre = default)
    {
        mesh.Map(vertex =>
        {
            var offset = vertex.Position - centre;
            float push = 1 + amplitude * Noise.Fractal(vertex.Position * frequency, seed);
            return vertex with { Position = centre + offset * push };
        });
        return mesh.RecomputeNormals();
    }

    /// <summary>Scales y and z by <paramref name="scale"/>(x), for shapes that narrow along their length.</summary>
    public static Mesh TaperAlongX(Mesh mesh, Func<float, float> scale)
    {
        mesh.Map(vertex => vertex with
        {
            Position = new Vector3(vertex.Position.X, vertex.Position.Y * scale(vertex.Position.X),
                vertex.Position.Z * scale(vertex.Position.X)),
        });
        return mesh.RecomputeNormals();
    }
}
