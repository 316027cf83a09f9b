namespace Quillmere.Models;

/// <summary>A box whose edges and corners are rounded, the chunky block that most toy parts start from.</summary>
public static class RoundedBox
{
    /// <summary>
    /// A box of <paramref name="size"/> centred on the origin, rounded with <paramref name="radius"/> (clamped to fit)
    /// in <paramref name="steps"/> pieces per quarter round; <paramref name="flatSteps"/> splits the flat faces for deforming.
    /// </summary>
    public static Mesh Make(Vector3 size, float radius, Finish finish, int steps = 3, int flatSteps = 1)
    {
        var half = size / 2;
        radius = MathF.Min(radius, MathF.Min(half.X, MathF.Min(half.Y, half.Z)) * 0.999f);
        var inner = half - new Vector3(radius);
        var mesh = new Mesh();
        var part = mesh.Part(finish.Material);
        Vector3[] axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];
        for (int a = 0; a < 3; a++)
        {
            foreach (float sign in (float[])[1, -1])
            {
                var n = axes[a] * sign;
                var u = axes[(a + 1) % 3];
                var v = axes[(a + 2) % 3];
                Face(part, n, u, v, half, inner, radius, steps, flatSteps, finish.Color);
            }
        }
        return mesh.Weld();
    }

    public static Mesh Make(float x, float y, float z, float radius, Finish finish, int steps = 3) =>
        Make(new Vector3(x, y, z), radius, finish, steps);

    private static void Face(MeshPart part, Vector3 n, Vector3 u, Vector3 v, Vector3 half, Vector3 inner, float radius,
        int steps, int flatSteps, Vector4 color)
    {
        var us = Samples(Vector3.Dot(inner, u), radius, steps, flatSteps);
        var vs = Samples(Vector3.Dot(inner, v), radius, steps, flatSteps);
        float depth = Vector3.Dot(half, Vector3.Abs(n));
        int start = part.Vertices.Count;
        float uSpan = Vector3.Dot(half, u) * 2, vSpan = Vector3.Dot(half, v) * 2;
        foreach (float sv in vs)
        {
            foreach (float su in us)
            {
                var onCube = n * depth + u * su + v * sv;
                var core = Vector3.Clamp(onCube, -inner, inner);
                var normal = Vector3.Normalize(onCube - core);
                var uv = new Vector2(su / uSpan + 0.5f, sv / vSpan + 0.5f);
                part.Add(new Vertex(core + normal * radius, normal, color, uv));
            }
        }
        int width = us.Count;
        for (int j = 0; j < vs.Count - 1; j++)
        {
            for (int i = 0; i < width - 1; i++)
            {
                int a = start + j * width + i;
                part.FacingQuad(a, a + 1, a + 1 + width, a + width);
            }
        }
    }

    // Offsets along one axis of a face: the round is sampled by equal angles (tan keeps them equal once projected).
    private static List<float> Samples(float inner, float radius, int steps, int flatSteps)
    {
        var samples = new List<float>();
        for (int k = steps; k >= 1; k--)
            samples.Add(-inner - radius * MathF.Tan(MathF.PI / 4 * k / steps));
        for (int k = 0; k <= flatSteps; k++)
            samples.Add(-inner + 2 * inner * k / flatSteps);
        for (int k = 1; k <= steps; k++)
            samples.Add(inner + radius * MathF.Tan(MathF.PI / 4 * k / steps));
        return samples;
    }
}
