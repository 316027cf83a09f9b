namespace Quillmere.Models;

public sealed partial class Mesh
{
    /// <summary>
    /// Merges vertices of a part that agree in every attribute to within <paramref name="tolerance"/>, so that seams
    /// made by separate strips share their corners; slivers left with no area are dropped.
    /// </summary>
    public Mesh Weld(float tolerance = 1e-5f)
    {
        foreach (var part in m_Parts)
        {
            var kept = new List<Vertex>();
            var lookup = new Dictionary<(long, long, long), List<int>>();
            var remap = new int[part.Vertices.Count];
            for (int i = 0; i < part.Vertices.Count; i++)
            {
                var vertex = part.Vertices[i];
                var key = Cell(vertex.Position, tolerance);
                if (!lookup.TryGetValue(key, out var candidates))
                    lookup[key] = candidates = [];
                int match = candidates.FindIndex(k => Alike(kept[k], vertex, tolerance));
                if (match >= 0)
                {
                    remap[i] = candidates[match];
                    continue;
                }
                remap[i] = kept.Count;
                candidates.Add(kept.Count);
                kept.Add(vertex);
            }
            var indices = new List<int>(part.Indices.Count);
            for (int i = 0; i < part.Indices.Count; i += 3)
            {
                int a = remap[part.Indices[i]], b = remap[part.Indices[i + 1]], c = remap[part.Indices[i + 2]];
                if (a != b && b != c && a != c)
                    indices.AddRange([a, b, c]);
            }
            part.Vertices.Clear();
            part.Vertices.AddRange(kept);
            part.Indices.Clear();
            part.Indices.AddRange(indices);
        }
        return this;
    }

    // Cells are four tolerances wide, so two close points rarely straddle a border; those that do are simply kept apart.
    internal static (long, long, long) Cell(Vector3 position, float tolerance)
    {
        float size = tolerance * 4;
        return ((long)MathF.Floor(position.X / size), (long)MathF.Floor(position.Y / size), (long)MathF.Floor(position.Z / size));
    }

    private static bool Alike(Vertex a, Vertex b, float tolerance) =>
        Vector3.DistanceSquared(a.Position, b.Position) <= tolerance * tolerance
        && Vector3.Dot(a.Normal, b.Normal) > 0.9999f
        && Vector4.DistanceSquared(a.Color, b.Color) < 1e-8f
        && Vector2.DistanceSquared(a.Uv, b.Uv) < 1e-8f;
}
