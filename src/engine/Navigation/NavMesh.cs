namespace Quillmere.Engine.Navigation;

/// <summary>
/// Walkable ground made of triangles that meet along shared edges. A path runs through the triangles between its
/// ends (an A* search over them) and is then pulled tight through the edges it crosses, so its corners lie only where
/// it has to turn round the edge of an obstacle.
/// </summary>
public sealed partial class NavMesh
{
    /// <summary>The area mask that lets a query use every triangle; the ground has only one kind of area.</summary>
    public const int AllAreas = -1;

    /// <summary>How far from the ground a path's ends may be and still be taken onto it.</summary>
    public const float EndReach = 2f;

    private const float WeldDistance = 1e-4f;

    private readonly Vector3[] m_Vertices;
    private readonly int[] m_Corners;
    private readonly int[] m_Neighbours;

    /// <summary>
    /// The ground of these triangles, three indices each. Vertices at the same place are welded, so triangles need not
    /// share indices to be joined; an edge joins the two triangles that have it.
    /// </summary>
    public NavMesh(IReadOnlyList<Vector3> vertices, IReadOnlyList<int> triangles)
    {
        if (triangles.Count % 3 != 0)
            throw new ArgumentException("Triangles come in threes of indices.", nameof(triangles));
        var welded = new List<Vector3>();
        var byPlace = new Dictionary<(long, long, long), int>();
        var remap = new int[vertices.Count];
        for (int i = 0; i < vertices.Count; i++)
        {
            Vector3 v = vertices[i];
            var key = ((long)MathF.Round(v.X / WeldDistance), (long)MathF.Round(v.Y / WeldDistance), (long)MathF.Round(v.Z / WeldDistance));
            if (!byPlace.TryGetValue(key, out int index))
            {
                index = welded.Count;
                welded.Add(v);
                byPlace.Add(key, index);
            }
            remap[i] = index;
        }
        m_Vertices = [.. welded];
        var corners = new List<int>(triangles.Count);
        for (int t = 0; t < triangles.Count; t += 3)
        {
            int a = remap[triangles[t]], b = remap[triangles[t + 1]], c = remap[triangles[t + 2]];
            if (a == b || b == c || c == a)
                continue;
            corners.Add(a);
            corners.Add(b);
            corners.Add(c);
        }
        m_Corners = [.. corners];
        m_Neighbours = Link(m_Corners);
    }

    public int TriangleCount => m_Corners.Length / 3;

    /// <summary>The corners of triangle <paramref name="triangle"/>.</summary>
    public (Vector3 A, Vector3 B, Vector3 C) Triangle(int triangle) =>
        (m_Vertices[m_Corners[3 * triangle]], m_Vertices[m_Corners[3 * triangle + 1]], m_Vertices[m_Corners[3 * triangle + 2]]);

    /// <summary>
    /// The point of the ground nearest to <paramref name="position"/>, when one lies within
    /// <paramref name="maxDistance"/>; the area mask is accepted for all areas.
    /// </summary>
    public bool SamplePosition(Vector3 position, out Vector3 hit, float maxDistance, int areaMask = AllAreas)
    {
        int triangle = Nearest(position, out hit);
        if (triangle >= 0 && Vector3.Distance(hit, position) <= maxDistance)
            return true;
        hit = position;
        return false;
    }

    /// <summary>
    /// Fills <paramref name="corners"/> with the corners of the shortest way over the ground from
    /// <paramref name="from"/> to <paramref name="to"/>, both ends included; false, with no corners, when either end
    /// is farther than <see cref="EndReach"/> from the ground or no way joins them.
    /// </summary>
    public bool CalculatePath(Vector3 from, Vector3 to, List<Vector3> corners, int areaMask = AllAreas)
    {
        corners.Clear();
        int start = Nearest(from, out Vector3 begin), goal = Nearest(to, out Vector3 end);
        if (start < 0 || goal < 0 || Vector3.Distance(begin, from) > EndReach || Vector3.Distance(end, to) > EndReach)
            return false;
        if (Search(start, goal, begin, end) is not { } route)
            return false;
        PullTight(route, begin, end, corners);
        return true;
    }

    private int Nearest(Vector3 position, out Vector3 nearest)
    {
        int best = -1;
        float bestDistance = float.PositiveInfinity;
        nearest = position;
        for (int t = 0; t < TriangleCount; t++)
        {
            (Vector3 a, Vector3 b, Vector3 c) = Triangle(t);
            Vector3 p = ClosestPointOnTriangle(position, a, b, c);
            float d = Vector3.DistanceSquared(p, position);
            if (d < bestDistance)
                (best, bestDistance, nearest) = (t, d, p);
        }
        return best;
    }

    /// <summary>For each edge (i, i + 1) of each triangle, the triangle across it, or -1.</summary>
    private static int[] Link(int[] corners)
    {
        var neighbours = new int[corners.Length];
        Array.Fill(neighbours, -1);
        var open = new Dictionary<(int, int), int>();
        for (int e = 0; e < corners.Length; e++)
        {
            int a = corners[e], b = corners[e - e % 3 + (e + 1) % 3];
            var key = (Math.Min(a, b), Math.Max(a, b));
            if (open.Remove(key, out int other))
            {
                neighbours[e] = other / 3;
                neighbours[other] = e / 3;
            }
            else
            {
                open[key] = e;
            }
        }
        return neighbours;
    }

    /// <summary>The point of triangle abc nearest to p.</summary>
    public static Vector3 ClosestPointOnTriangle(Vector3 p, Vector3 a, Vector3 b, Vector3 c)
    {
        Vector3 ab = b - a, ac = c - a, ap = p - a;
        float d1 = Vector3.Dot(ab, ap), d2 = Vector3.Dot(ac, ap);
        if (d1 <= 0f && d2 <= 0f)
            return a;
        Vector3 bp = p - b;
        float d3 = Vector3.Dot(ab, bp), d4 = Vector3.Dot(ac, bp);
        if (d3 >= 0f && d4 <= d3)
            return b;
        float vc = d1 * d4 - d3 * d2;
        if (vc <= 0f && d1 >= 0f && d3 <= 0f)
            return a + ab * (d1 / (d1 - d3));
        Vector3 cp = p - c;
        float d5 = Vector3.Dot(ab, cp), d6 = Vector3.Dot(ac, cp);
        if (d6 >= 0f && d5 <= d6)
            return c;
        float vb = d5 * d2 - d1 * d6;
        if (vb <= 0f && d2 >= 0f && d6 <= 0f)
            return a + ac * (d2 / (d2 - d6));
        float va = d3 * d6 - d5 * d4;
        if (va <= 0f && d4 - d3 >= 0f && d5 - d6 >= 0f)
            return b + (c - b) * ((d4 - d3) / (d4 - d3 + (d5 - d6)));
        float denominator = 1f / (va + vb + vc);
        return a + ab * (vb * denominator) + ac * (vc * denominator);
    }
}

public sealed partial class NavMesh
{
    private static readonly PerRun<NavMesh?> s_Active = new();

    /// <summary>The ground that paths and samples of the scene use: that of the surface switched on last.</summary>
    public static NavMesh? Active
    {
        get => s_Active.Value;
        set => s_Active.Value = value;
    }
}
