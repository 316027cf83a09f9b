using Mesh = Quillmere.Models.Mesh;
using Quillmere.Models;

namespace Quillmere.Tests.Tools.Models;

/// <summary>Geometric checks on meshes: closedness, enclosed volume and the shape of a cut.</summary>
internal static class MeshChecks
{
    /// <summary>All triangles of every part, with corners that share a position sharing an index.</summary>
    public static (List<Vector3> Points, List<(int A, int B, int C)> Triangles) Welded(Mesh mesh)
    {
        var points = new List<Vector3>();
        var lookup = new Dictionary<(long, long, long), int>();
        var triangles = new List<(int, int, int)>();
        int IndexOf(Vector3 p)
        {
            var key = ((long)MathF.Round(p.X * 1e4f), (long)MathF.Round(p.Y * 1e4f), (long)MathF.Round(p.Z * 1e4f));
            if (!lookup.TryGetValue(key, out int index))
            {
                lookup[key] = index = points.Count;
                points.Add(p);
            }
            return index;
        }
        foreach (var part in mesh.Parts)
        {
            for (int i = 0; i < part.Indices.Count; i += 3)
            {
                int a = IndexOf(part.Vertices[part.Indices[i]].Position);
                int b = IndexOf(part.Vertices[part.Indices[i + 1]].Position);
                int c = IndexOf(part.Vertices[part.Indices[i + 2]].Position);
                if (a != b && b != c && a != c)
                    triangles.Add((a, b, c));
            }
        }
        return (points, triangles);
    }

    /// <summary>Directed edges that are not matched by the same edge running the other way; none for a closed, consistently wound
    /// surface.</summary>
    public static List<(int From, int To)> OpenEdges(Mesh mesh)
    {
        var (_, triangles) = Welded(mesh);
        var directed = new Dictionary<(int, int), int>();
        foreach (var (a, b, c) in triangles)
        {
            foreach (var edge in ((int, int)[])[(a, b), (b, c), (c, a)])
                directed[edge] = directed.GetValueOrDefault(edge) + 1;
        }
        return directed.Where(pair => pair.Value != 1 || directed.GetValueOrDefault((pair.Key.Item2, pair.Key.Item1)) != 1)
            .Select(pair => pair.Key).ToList();
    }

    /// <summary>The volume enclosed, positive when the triangles face outward.</summary>
    public static float SignedVolume(Mesh mesh)
    {
        var (points, triangles) = Welded(mesh);
        return triangles.Sum(t => Vector3.Dot(points[t.A], Vector3.Cross(points[t.B], points[t.C]))) / 6;
    }

    /// <summary>
    /// The largest distance by which a point where the plane x = <paramref name="x"/> crosses the surface lies inside
    /// the convex hull of all such points; zero (to rounding) when the cut is convex.
    /// </summary>
    public static float ConcavityOfCut(Mesh mesh, float x)
    {
        var (points, triangles) = Welded(mesh);
        var crossings = new List<Vector2>();
        foreach (var (a, b, c) in triangles)
        {
            foreach (var (p, q) in ((Vector3, Vector3)[])[(points[a], points[b]), (points[b], points[c]), (points[c], points[a])])
            {
                if ((p.X - x) * (q.X - x) < 0)
                {
                    var r = Vector3.Lerp(p, q, (x - p.X) / (q.X - p.X));
                    crossings.Add(new Vector2(r.Y, r.Z));
                }
            }
        }
        var hull = Hull(crossings);
        float worst = 0;
        foreach (var point in crossings)
        {
            float nearest = float.MaxValue;
            for (int i = 0; i < hull.Count; i++)
                nearest = MathF.Min(nearest, DistanceToSegment(point, hull[i], hull[(i + 1) % hull.Count]));
            worst = MathF.Max(worst, nearest);
        }
        return worst;
    }

    private static List<Vector2> Hull(List<Vector2> points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var hull = new List<Vector2>();
        for (int pass = 0; pass < 2; pass++)
        {
            int start = hull.Count;
            foreach (var p in sorted)
            {
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            hull.RemoveAt(hull.Count - 1);
            sorted.Reverse();
        }
        return hull;
    }

    private static float Cross(Vector2 o, Vector2 a, Vector2 b) => (a.X - o.X) * (b.Y - o.Y) - (a.Y - o.Y) * (b.X - o.X);

    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        var ab = b - a;
        float t = ab.LengthSquared() > 0 ? Math.Clamp(Vector2.Dot(p - a, ab) / ab.LengthSquared(), 0, 1) : 0;
        return Vector2.Distance(p, a + ab * t);
    }
}
