/*
 * Builds solids for slicing: a box from its eight corners, and round shapes by turning a profile
 * about the x axis. Both routes gather positions and triangle indices without minding the winding,
 * then hand them to Build, which turns each triangle outward and fills the vertex streams. That
 * turning relies on the origin lying inside the solid.
 */
namespace Quillmere.Tests.Game.Kitchen;

/// <summary>Closed convex meshes to slice, facing outward, with every vertex stream filled.</summary>
internal static class TestSolids
{
    public static Mesh Box(Vector3 half)
    {
        var corners = new List<Vector3>();
        for (int i = 0; i < 8; i++)
        {
            // The bits of i choose the signs of x, y and z: corner 5, binary 101, is (+, -, +).
            var sign = new Vector3((i & 1) == 0 ? -1f : 1f, (i & 2) == 0 ? -1f : 1f, (i & 4) == 0 ? -1f : 1f);
            corners.Add(sign * half);
        }
        // Each face lists its corners in order around its rim, so the split from f[0] to f[2]
        // gives two triangles that tile it; out of order they would overlap.
        int[][] faces = [[0, 2, 3, 1], [4, 5, 7, 6], [0, 1, 5, 4], [2, 6, 7, 3], [0, 4, 6, 2], [1, 3, 7, 5]];
        var triangles = new List<int>();
        foreach (int[] f in faces)
            triangles.AddRange([f[0], f[1], f[2], f[0], f[2], f[3]]);
        return Build(corners, triangles, subMeshes: 1);
    }

    public static Mesh UvSphere(float radius, int rings, int segments, int subMeshes = 1) =>
        Revolve(Enumerable.Range(0, rings + 1).Select(i =>
        {
            float angle = MathF.PI * i / rings;
            return new Vector2(-radius * MathF.Cos(angle), radius * MathF.Sin(angle));
        }).ToList(), segments, subMeshes);

    /// <summary>A long rounded food along x: a swollen middle, blunt ends.</summary>
    public static Mesh Food(int rings = 14, int segments = 16) =>
        Revolve(Enumerable.Range(0, rings + 1).Select(i =>
        {
            float angle = MathF.PI * i / rings;
            // The power 0.7 fattens the ends: a sine of 0.5 becomes about 0.62. Rounding can make
            // the last sine slightly negative and its power not a number, but Revolve reads just X
            // from the two end points.
            return new Vector2(-1.1f * MathF.Cos(angle), 0.32f * MathF.Pow(MathF.Sin(angle), 0.7f));
        }).ToList(), segments, subMeshes: 1);

    /// <summary>The profile (x, radius) turned about the x axis; its first and last radius are zero.</summary>
    private static Mesh Revolve(List<Vector2> profile, int segments, int subMeshes)
    {
        var positions = new List<Vector3> { new(profile[0].X, 0f, 0f) };
        for (int i = 1; i < profile.Count - 1; i++)
        {
            for (int s = 0; s < segments; s++)
            {
                float angle = MathF.Tau * s / segments;
                positions.Add(new Vector3(profile[i].X, profile[i].Y * MathF.Cos(angle), profile[i].Y * MathF.Sin(angle)));
            }
        }
        positions.Add(new Vector3(profile[^1].X, 0f, 0f));

        // Index 0 is the first pole and rings count from 1. The remainder closes the seam: with 16
        // segments, Ring(2, 16) is 17, the same vertex as Ring(2, 0).
        int Ring(int i, int s) => 1 + (i - 1) * segments + s % segments;
        int last = positions.Count - 1, rings = profile.Count - 2;
        var triangles = new List<int>();
        for (int s = 0; s < segments; s++)
        {
            triangles.AddRange([0, Ring(1, s), Ring(1, s + 1)]);
            for (int i = 1; i < rings; i++)
            {
                triangles.AddRange([Ring(i, s), Ring(i + 1, s), Ring(i + 1, s + 1)]);
                triangles.AddRange([Ring(i, s), Ring(i + 1, s + 1), Ring(i, s + 1)]);
            }
            triangles.AddRange([Ring(rings, s), last, Ring(rings, s + 1)]);
        }
        return Build(positions, triangles, subMeshes);
    }

    /// <summary>
    /// A mesh of the triangles, each turned to face away from the origin (every solid here is convex around it), dealt
    /// out to the sub-meshes in turn.
    /// </summary>
    private static Mesh Build(List<Vector3> positions, List<int> triangles, int subMeshes)
    {
        var lists = Enumerable.Range(0, subMeshes).Select(_ => new List<int>()).ToArray();
        for (int t = 0; t < triangles.Count / 3; t++)
        {
            int a = triangles[3 * t], b = triangles[3 * t + 1], c = triangles[3 * t + 2];
            Vector3 pa = positions[a], pb = positions[b], pc = positions[c];
            // The corner sum is three times the centroid, so it points away from the origin; a
            // negative dot product means the normal faces inward, and swapping b and c reverses
            // it.
            if (Vector3.Dot(Vector3.Cross(pb - pa, pc - pa), pa + pb + pc) < 0f)
                (b, c) = (c, b);
            lists[t % subMeshes].AddRange([a, b, c]);
        }

        // Faces share vertices, so normals are directions from the origin rather than face
        // normals. Red is 28, 128 or 228 by the sign of x, which tells the two ends apart.
        var mesh = new Mesh
        {
            Vertices = [.. positions],
            Normals = [.. positions.Select(p => p.Normalized)],
            Uv = [.. positions.Select(p => new Vector2(p.X * 0.5f + 0.5f, p.Y * 0.5f + 0.5f))],
            Tangents = [.. positions.Select(_ => new Vector4(1f, 0f, 0f, 1f))],
            Colors = [.. positions.Select(p => new Color32((byte)(128 + 100 * System.Math.Sign(p.X)), 200, 40))],
        };
        mesh.SetSubMeshCount(subMeshes);
        for (int i = 0; i < subMeshes; i++)
            mesh.SetIndices(i, [.. lists[i]]);
        mesh.RecalculateBounds();
        return mesh;
    }
}
