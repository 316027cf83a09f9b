/*
 * Finds the way between two ground points in two stages: Search picks a chain of neighbouring
 * triangles, and PullTight turns that chain into corners. Both find an edge by its slot, 3 *
 * triangle + edge, which the corner and neighbour arrays share. Left and right are judged by x and
 * z alone, so height counts in distances but not in turns.
 */
namespace Quillmere.Engine.Navigation;

public sealed partial class NavMesh
{
    /// <summary>The triangles from start to goal, by an A* search whose steps run between the edges' middles.</summary>
    private List<int>? Search(int start, int goal, Vector3 begin, Vector3 end)
    {
        var cost = new Dictionary<int, float> { [start] = 0f };
        var entry = new Dictionary<int, Vector3> { [start] = begin };
        var cameFrom = new Dictionary<int, int>();
        var done = new HashSet<int>();
        var open = new PriorityQueue<int, float>();
        open.Enqueue(start, Vector3.Distance(begin, end));
        while (open.TryDequeue(out int triangle, out _))
        {
            if (triangle == goal)
                return Trace(cameFrom, goal);
            // A triangle is queued again whenever a cheaper way to it turns up, so its later
            // copies are dropped here. Once taken, its cost and entry point are final.
            if (!done.Add(triangle))
                continue;
            for (int edge = 0; edge < 3; edge++)
            {
                int next = m_Neighbours[3 * triangle + edge];
                if (next < 0 || done.Contains(next))
                    continue;
                (Vector3 u, Vector3 v) = Edge(triangle, edge);
                // The goal is entered at the end point itself, so its cost includes the last
                // stretch.
                Vector3 middle = next == goal ? end : (u + v) * 0.5f;
                float g = cost[triangle] + Vector3.Distance(entry[triangle], middle);
                if (cost.TryGetValue(next, out float known) && known <= g)
                    continue;
                cost[next] = g;
                entry[next] = middle;
                cameFrom[next] = triangle;
                open.Enqueue(next, g + Vector3.Distance(middle, end));
            }
        }
        return null;
    }

    private static List<int> Trace(Dictionary<int, int> cameFrom, int goal)
    {
        // The start never gets an entry in cameFrom, which ends the walk; when start and goal are
        // one triangle, the route is that triangle alone.
        var route = new List<int> { goal };
        while (cameFrom.TryGetValue(route[^1], out int previous))
            route.Add(previous);
        route.Reverse();
        return route;
    }

    private (Vector3 U, Vector3 V) Edge(int triangle, int edge) =>
        (m_Vertices[m_Corners[3 * triangle + edge]], m_Vertices[m_Corners[3 * triangle + (edge + 1) % 3]]);

    private Vector3 Centre(int triangle)
    {
        (Vector3 a, Vector3 b, Vector3 c) = Triangle(triangle);
        return (a + b + c) / 3f;
    }

    /// <summary>
    /// Pulls the way through the route's shared edges tight, as a string would lie: a funnel from the last corner is
    /// narrowed edge by edge, and where one side would cross the other, that side's end becomes the next corner.
    /// </summary>
    private void PullTight(List<int> route, Vector3 begin, Vector3 end, List<Vector3> corners)
    {
        var lefts = new List<Vector3> { begin };
        var rights = new List<Vector3> { begin };
        for (int i = 0; i + 1 < route.Count; i++)
        {
            // The search covers the triangle's three slots but returns an index into the whole
            // array: for triangle 4, a hit at 13 gives edge 1.
            int edge = Array.IndexOf(m_Neighbours, route[i + 1], 3 * route[i], 3) - 3 * route[i];
            (Vector3 u, Vector3 v) = Edge(route[i], edge);
            // Sides are told by the direction of travel, so the winding of the triangles does not
            // matter.
            Vector3 ahead = Centre(route[i + 1]) - Centre(route[i]);
            bool uLeft = Cross(ahead, u - (u + v) * 0.5f) > 0f;
            lefts.Add(uLeft ? u : v);
            rights.Add(uLeft ? v : u);
        }
        lefts.Add(end);
        rights.Add(end);

        corners.Add(begin);
        Vector3 apex = begin, left = begin, right = begin;
        int leftIndex = 0, rightIndex = 0;
        for (int i = 1; i < lefts.Count; i++)
        {
            Vector3 l = lefts[i], r = rights[i];
            if (Cross(right - apex, r - apex) >= 0f)
            {
                // A side still lying on the apex has no direction to compare, so it takes the new
                // point at once.
                if (Same(apex, right) || Cross(left - apex, r - apex) < 0f)
                {
                    (right, rightIndex) = (r, i);
                }
                else
                {
                    // The right side has crossed the left, so the left end becomes a corner. Both
                    // sides collapse onto it and the scan goes back to its edge; the loop's
                    // increment then resumes at the edge after it.
                    apex = left;
                    Turn(corners, apex);
                    (right, rightIndex, i) = (apex, leftIndex, leftIndex);
                    continue;
                }
            }
            if (Cross(left - apex, l - apex) <= 0f)
            {
                if (Same(apex, left) || Cross(right - apex, l - apex) > 0f)
                {
                    (left, leftIndex) = (l, i);
                }
                else
                {
                    apex = right;
                    Turn(corners, apex);
                    (left, leftIndex, i) = (apex, rightIndex, rightIndex);
                }
            }
        }
        Turn(corners, end);
    }

    /// <summary>
    /// Needs at least one corner in the list. A corner that repeats the last is skipped, so a way
    /// of no length keeps a single corner.
    /// </summary>
    private static void Turn(List<Vector3> corners, Vector3 corner)
    {
        if (!Same(corners[^1], corner))
            corners.Add(corner);
    }

    private static bool Same(Vector3 a, Vector3 b) => Vector3.DistanceSquared(a, b) < WeldDistance * WeldDistance;

    /// <summary>Seen from above: positive when b lies to the left of a.</summary>
    private static float Cross(Vector3 a, Vector3 b) => a.X * b.Z - a.Z * b.X;
}
