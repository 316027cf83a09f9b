using Clipper2Lib;
using Kest;

namespace Quillmere.Bench;

/// <summary>The inputs the measures work on, made the same way every run.</summary>
internal static class Shapes
{
    /// <summary>
    /// A closed convex mesh: a sphere of radius 1 with the given rings and segments, which has 2 × segments ×
    /// (rings − 1) triangles, with normals and texture coordinates.
    /// </summary>
    public static Mesh Sphere(int rings, int segments)
    {
        var vertices = new List<Vector3> { Vector3.UnitY };
        for (int r = 1; r < rings; r++)
        {
            float polar = MathF.PI * r / rings;
            for (int s = 0; s < segments; s++)
            {
                float around = MathF.Tau * s / segments;
                vertices.Add(new Vector3(MathF.Sin(polar) * MathF.Cos(around), MathF.Cos(polar), MathF.Sin(polar) * MathF.Sin(around)));
            }
        }
        vertices.Add(-Vector3.UnitY);
        int bottom = vertices.Count - 1;
        int Ring(int r, int s) => 1 + (r - 1) * segments + s % segments;

        var indices = new List<int>();
        for (int s = 0; s < segments; s++)
        {
            indices.AddRange([0, Ring(1, s + 1), Ring(1, s)]);
            indices.AddRange([bottom, Ring(rings - 1, s), Ring(rings - 1, s + 1)]);
        }
        for (int r = 1; r < rings - 1; r++)
        {
            for (int s = 0; s < segments; s++)
            {
                indices.AddRange([Ring(r, s), Ring(r, s + 1), Ring(r + 1, s)]);
                indices.AddRange([Ring(r, s + 1), Ring(r + 1, s + 1), Ring(r + 1, s)]);
            }
        }

        var mesh = new Mesh
        {
            Vertices = [.. vertices],
            Normals = [.. vertices],
            Uv = [.. vertices.Select(v => new Vector2(MathF.Atan2(v.Z, v.X) / MathF.Tau + 0.5f, v.Y * 0.5f + 0.5f))],
        };
        mesh.SetSubMeshCount(1);
        mesh.SetIndices(0, [.. indices]);
        mesh.RecalculateBounds();
        return mesh;
    }

    /// <summary>The rings and segments of a sphere with about the given number of triangles.</summary>
    public static Mesh SphereOf(int triangles)
    {
        // Twice as many segments as rings keeps the triangles near square.
        int rings = Math.Max(3, (int)MathF.Round(MathF.Sqrt(triangles / 4f)));
        int segments = Math.Max(3, (int)MathF.Round(triangles / (2f * (rings - 1))));
        return Sphere(rings, segments);
    }

    /// <summary>
    /// A worked profile of the given number of points on the clipping grid, as the lathe keeps it: from the left
    /// end on the axis down to a wavy edge of radius about 0.8 and back up at the right end.
    /// </summary>
    public static Path64 Profile(int points, float width = 1f)
    {
        var path = new Path64(points) { MathExtension.ToVector2i(new Vector2(-width / 2f, 0f)) };
        int edge = points - 2;
        for (int i = 0; i < edge; i++)
        {
            float x = -width / 2f + width * i / (edge - 1);
            float radius = 0.8f + 0.1f * MathF.Sin(x * 37f) + 0.02f * MathF.Sin(x * 211f);
            path.Add(MathExtension.ToVector2i(new Vector2(x, -radius)));
        }
        path.Add(MathExtension.ToVector2i(new Vector2(width / 2f, 0f)));
        return path;
    }

    /// <summary>A narrow pointed chisel whose tip reaches 0.2 into the profile at x, from below.</summary>
    public static Path64 Notch(float x) =>
    [
        MathExtension.ToVector2i(new Vector2(x - 0.01f, -1.5f)),
        MathExtension.ToVector2i(new Vector2(x + 0.01f, -1.5f)),
        MathExtension.ToVector2i(new Vector2(x, -0.6f)),
    ];
}
