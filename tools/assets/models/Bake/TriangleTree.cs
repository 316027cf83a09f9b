/*
 * Stores triangles in a binary tree of bounding boxes so that a ray tests only those near its
 * path. The constructor copies the corners into three parallel arrays and calls Build, which sorts
 * m_Order and appends nodes. Cast then walks from node 0, dropping subtrees with HitsBox and
 * testing leaf triangles with HitsTriangle. The corner arrays keep their order; each leaf names a
 * slice of m_Order instead.
 */
namespace Quillmere.Models;

/// <summary>A bounding-volume tree over triangles, answering whether a short ray hits anything.</summary>
internal sealed class TriangleTree
{
    /// <summary>
    /// A range of four or fewer becomes a leaf; five triangles split into leaves of two and three.
    /// </summary>
    private const int LeafSize = 4;

    private readonly Vector3[] m_A, m_B, m_C;
    private readonly List<Node> m_Nodes = [];
    private readonly int[] m_Order;

    /// <summary>
    /// Left below 0 marks a leaf, whose triangles are m_Order[First] up to First + Count; an inner
    /// node has Count 0 and two child indices.
    /// </summary>
    private readonly record struct Node(Vector3 Min, Vector3 Max, int Left, int Right, int First, int Count);

    public TriangleTree(IReadOnlyList<(Vector3 A, Vector3 B, Vector3 C)> triangles)
    {
        m_A = triangles.Select(t => t.A).ToArray();
        m_B = triangles.Select(t => t.B).ToArray();
        m_C = triangles.Select(t => t.C).ToArray();
        m_Order = Enumerable.Range(0, triangles.Count).ToArray();
        if (triangles.Count > 0)
            Build(0, triangles.Count);
    }

    private int Build(int first, int count)
    {
        var min = new Vector3(float.MaxValue);
        var max = new Vector3(float.MinValue);
        for (int i = first; i < first + count; i++)
        {
            int t = m_Order[i];
            min = Vector3.Min(min, Vector3.Min(m_A[t], Vector3.Min(m_B[t], m_C[t])));
            max = Vector3.Max(max, Vector3.Max(m_A[t], Vector3.Max(m_B[t], m_C[t])));
        }
        int index = m_Nodes.Count;
        // The slot is taken before the children are built, so the root lands at index 0, where
        // Cast starts. An inner node overwrites it once its child indices are known.
        m_Nodes.Add(new Node(min, max, -1, -1, first, count));
        if (count <= LeafSize)
            return index;
        var extent = max - min;
        int axis = extent.X >= extent.Y && extent.X >= extent.Z ? 0 : extent.Y >= extent.Z ? 1 : 2;
        // Sorting by centroid (then by index, for a stable order) and halving keeps the tree balanced and repeatable.
        Array.Sort(m_Order, first, count, Comparer<int>.Create((p, q) =>
        {
            int byCentre = Centre(p, axis).CompareTo(Centre(q, axis));
            return byCentre != 0 ? byCentre : p.CompareTo(q);
        }));
        int half = count / 2;
        int left = Build(first, half);
        int right = Build(first + half, count - half);
        m_Nodes[index] = new Node(min, max, left, right, first, 0);
        return index;
    }

    /// <summary>
    /// The sum of the three corners is three times the centroid, which sorts the same, so no
    /// division is needed.
    /// </summary>
    private float Centre(int triangle, int axis) =>
        axis switch
        {
            0 => m_A[triangle].X + m_B[triangle].X + m_C[triangle].X,
            1 => m_A[triangle].Y + m_B[triangle].Y + m_C[triangle].Y,
            _ => m_A[triangle].Z + m_B[triangle].Z + m_C[triangle].Z,
        };

    /// <summary>The distance to the nearest hit along the unit <paramref name="direction"/>, or null within <paramref
    /// name="reach"/>.</summary>
    public float? Cast(Vector3 origin, Vector3 direction, float reach)
    {
        if (m_Nodes.Count == 0)
            return null;
        // A zero component gives an infinity, so an origin strictly between the box planes of that
        // axis puts no limit on the interval there.
        var inverse = new Vector3(1 / direction.X, 1 / direction.Y, 1 / direction.Z);
        float nearest = reach;
        bool hit = false;
        // Each step pops one node and pushes at most two, so the stack grows by one per level, and
        // halving keeps the levels near log2 of the triangle count.
        Span<int> stack = stackalloc int[64];
        int depth = 0;
        stack[depth++] = 0;
        while (depth > 0)
        {
            var node = m_Nodes[stack[--depth]];
            // Passing nearest rather than reach lets each hit found shrink the search and rule out
            // farther boxes.
            if (!HitsBox(node.Min, node.Max, origin, inverse, nearest))
                continue;
            if (node.Left < 0)
            {
                for (int i = node.First; i < node.First + node.Count; i++)
                {
                    int t = m_Order[i];
                    if (HitsTriangle(origin, direction, m_A[t], m_B[t], m_C[t], out float distance) && distance < nearest)
                    {
                        nearest = distance;
                        hit = true;
                    }
                }
                continue;
            }
            stack[depth++] = node.Left;
            stack[depth++] = node.Right;
        }
        return hit ? nearest : null;
    }

    private static bool HitsBox(Vector3 min, Vector3 max, Vector3 origin, Vector3 inverse, float reach)
    {
        var t1 = (min - origin) * inverse;
        var t2 = (max - origin) * inverse;
        var near = Vector3.Min(t1, t2);
        var far = Vector3.Max(t1, t2);
        // Clamping to 0 rejects boxes behind the origin and lets a ray that starts inside one
        // enter at once. With entry at 1 and reach 0.6, enter exceeds exit and the box is skipped.
        float enter = MathF.Max(MathF.Max(near.X, near.Y), MathF.Max(near.Z, 0));
        float exit = MathF.Min(MathF.Min(far.X, far.Y), MathF.Min(far.Z, reach));
        return enter <= exit;
    }

    // Both faces count: an occluder shades whichever way it is wound.
    private static bool HitsTriangle(Vector3 origin, Vector3 direction, Vector3 a, Vector3 b, Vector3 c, out float distance)
    {
        distance = 0;
        var ab = b - a;
        var ac = c - a;
        var p = Vector3.Cross(direction, ac);
        // Near zero when the ray runs parallel to the triangle's plane or the triangle has no
        // area; dividing by it would be meaningless.
        float determinant = Vector3.Dot(ab, p);
        if (MathF.Abs(determinant) < 1e-12f)
            return false;
        float inverse = 1 / determinant;
        var s = origin - a;
        // u and v are the weights of b and c at the crossing point; it lies inside when both are
        // at least 0 and their sum is at most 1.
        float u = Vector3.Dot(s, p) * inverse;
        if (u < 0 || u > 1)
            return false;
        var q = Vector3.Cross(s, ab);
        float v = Vector3.Dot(direction, q) * inverse;
        if (v < 0 || u + v > 1)
            return false;
        distance = Vector3.Dot(ac, q) * inverse;
        // The small minimum stops a ray from hitting the surface it starts on, and drops hits
        // behind the origin.
        return distance > 1e-4f;
    }
}
