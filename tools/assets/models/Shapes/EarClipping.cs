namespace Quillmere.Models;

/// <summary>Cuts a simple polygon into triangles by clipping ears, for flat caps of outlines that may be concave.</summary>
public static class EarClipping
{
    /// <summary>Triangles as index triples into <paramref name="outline"/>, each wound counter-clockwise (y up).</summary>
    public static List<(int A, int B, int C)> Triangulate(IReadOnlyList<Vector2> outline)
    {
        var order = Enumerable.Range(0, outline.Count).ToList();
        if (SignedArea(outline) < 0)
            order.Reverse();
        var triangles = new List<(int, int, int)>();
        int guard = 0;
        while (order.Count > 3 && guard++ < outline.Count * outline.Count)
        {
            bool clipped = false;
            for (int i = 0; i < order.Count; i++)
            {
                int a = order[(i - 1 + order.Count) % order.Count], b = order[i], c = order[(i + 1) % order.Count];
                if (!IsEar(outline, order, a, b, c))
                    continue;
                triangles.Add((a, b, c));
                order.RemoveAt(i);
                clipped = true;
                break;
            }
            // A polygon that touches itself has no ear left; fall back to a fan so that the cap is not lost.
            if (!clipped)
                break;
        }
        for (int i = 1; i < order.Count - 1; i++)
            triangles.Add((order[0], order[i], order[i + 1]));
        return triangles;
    }

    public static float SignedArea(IReadOnlyList<Vector2> outline)
    {
        float area = 0;
        for (int i = 0; i < outline.Count; i++)
        {
            var p = outline[i];
            var q = outline[(i + 1) % outline.Count];
            area += p.X * q.Y - q.X * p.Y;
        }
        return area / 2;
    }

    private static bool IsEar(IReadOnlyList<Vector2> outline, List<int> order, int a, int b, int c)
    {
        if (Cross(outline[a], outline[b], outline[c]) <= 1e-9f)
            return false;
        foreach (int other in order)
        {
            if (other == a || other == b || other == c)
                continue;
            var p = outline[other];
            if (Cross(outline[a], outline[b], p) >= 0 && Cross(outline[b], outline[c], p) >= 0
                && Cross(outline[c], outline[a], p) >= 0)
                return false;
        }
        return true;
    }

    private static float Cross(Vector2 a, Vector2 b, Vector2 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
