namespace SliceFramework;

/// <summary>
/// The rim of a cut as the upper hull's own triangles draw it: the edges on the plane that no upper triangle runs
/// back along. Where they make one loop, a cap over exactly that loop closes both hulls without a crack, whatever
/// float rounding did to the points. Each edge is looked up in a table, so the cost grows with the cut triangles.
/// </summary>
internal sealed class CutRim(Plane plane)
{
    private readonly HashSet<(Vector3 From, Vector3 To)> m_Edges = [];

    /// <summary>Takes note of the triangle's edges that lie on the plane; the triangle is one of the upper hull.</summary>
    public void AddUpper(in Triangle tri)
    {
        bool a = plane.SideOf(tri.m_pos_a) == SideOfPlane.ON;
        bool b = plane.SideOf(tri.m_pos_b) == SideOfPlane.ON;
        bool c = plane.SideOf(tri.m_pos_c) == SideOfPlane.ON;
        if (a && b)
            Add(tri.m_pos_a, tri.m_pos_b);
        if (b && c)
            Add(tri.m_pos_b, tri.m_pos_c);
        if (c && a)
            Add(tri.m_pos_c, tri.m_pos_a);
    }

    /// <summary>The rim's points in order around it, or none when its edges do not make exactly one closed loop.</summary>
    public List<Vector3>? SingleLoop()
    {
        var next = new Dictionary<Vector3, Vector3>(m_Edges.Count);
        foreach ((Vector3 from, Vector3 to) in m_Edges)
        {
            // An edge with its reverse lies inside the hull (a face lying in the plane), not on its rim.
            if (m_Edges.Contains((to, from)))
                continue;
            if (!next.TryAdd(from, to))
                return null;
        }
        if (next.Count < 3)
            return null;

        var loop = new List<Vector3>(next.Count);
        Vector3 start = next.Keys.First(), at = start;
        do
        {
            loop.Add(at);
            if (loop.Count > next.Count || !next.TryGetValue(at, out at))
                return null;
        }
        while (at != start);
        return loop.Count == next.Count ? loop : null;
    }

    private void Add(Vector3 from, Vector3 to)
    {
        if (from != to)
            m_Edges.Add((from, to));
    }
}
