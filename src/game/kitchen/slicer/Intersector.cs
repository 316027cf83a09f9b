namespace SliceFramework;

/// <summary>Cuts segments and triangles by a plane.</summary>
public static class Intersector
{
    /// <summary>
    /// The point q where the segment from a to b meets the plane, when it does so within the tolerance of its ends.
    /// A segment parallel to the plane meets it nowhere.
    /// </summary>
    public static bool Intersect(Plane pl, Vector3 a, Vector3 b, out Vector3 q)
    {
        Vector3 ab = b - a;
        float t = (pl.m_dist - Vector3.Dot(pl.m_normal, a)) / Vector3.Dot(pl.m_normal, ab);
        // Written so that a t of NaN (a parallel segment) fails too.
        if (!(t >= -Plane.Tolerance && t <= 1f + Plane.Tolerance))
        {
            q = Vector3.Zero;
            return false;
        }
        q = a + t * ab;
        return true;
    }

    /// <summary>Twice the signed area of the triangle (x1, y1), (x2, y2), (x3, y3); positive when it turns left.</summary>
    public static float TriArea2D(float x1, float y1, float x2, float y2, float x3, float y3) =>
        (x1 - x2) * (y2 - y3) - (y1 - y2) * (x2 - x3);

    /// <summary>
    /// Splits the triangle by the plane into the result, keeping its winding. A triangle that only touches the plane,
    /// or whose crossing edges cannot be cut, is left whole and the result stays unsuccessful.
    /// </summary>
    public static void Intersect(Plane pl, in Triangle tri, IntersectionResult result)
    {
        result.Clear();
        SideOfPlane sa = pl.SideOf(tri.m_pos_a), sb = pl.SideOf(tri.m_pos_b), sc = pl.SideOf(tri.m_pos_c);
        if (sa == sb && sb == sc)
            return;
        int onCount = (sa == SideOfPlane.ON ? 1 : 0) + (sb == SideOfPlane.ON ? 1 : 0) + (sc == SideOfPlane.ON ? 1 : 0);
        if (onCount >= 2)
            return;

        TriangleCorner a = tri.CornerA, b = tri.CornerB, c = tri.CornerC;
        if (onCount == 1)
            SplitThroughCorner(pl, tri, result, a, sa, b, sb, c, sc);
        else
            SplitAcrossTwoEdges(pl, tri, result, a, sa, b, sb, c, sc);
    }

    private static void SplitThroughCorner(Plane pl, in Triangle tri, IntersectionResult result,
        in TriangleCorner a, SideOfPlane sa, in TriangleCorner b, SideOfPlane sb, in TriangleCorner c, SideOfPlane sc)
    {
        if (sa == SideOfPlane.ON)
        {
            if (sb == sc || !Cross(pl, tri, b, sb, c, out TriangleCorner q))
                return;
            result.AddIntersectionPoint(q.Position);
            result.AddIntersectionPoint(a.Position);
            Add(result, sb, tri.Piece(a, b, q));
            Add(result, sc, tri.Piece(a, q, c));
        }
        else if (sb == SideOfPlane.ON)
        {
            if (sa == sc || !Cross(pl, tri, a, sa, c, out TriangleCorner q))
                return;
            result.AddIntersectionPoint(q.Position);
            result.AddIntersectionPoint(b.Position);
            Add(result, sa, tri.Piece(a, b, q));
            Add(result, sc, tri.Piece(q, b, c));
        }
        else
        {
            if (sa == sb || !Cross(pl, tri, a, sa, b, out TriangleCorner q))
                return;
            result.AddIntersectionPoint(q.Position);
            result.AddIntersectionPoint(c.Position);
            Add(result, sa, tri.Piece(a, q, c));
            Add(result, sb, tri.Piece(q, b, c));
        }
    }

    private static void SplitAcrossTwoEdges(Plane pl, in Triangle tri, IntersectionResult result,
        in TriangleCorner a, SideOfPlane sa, in TriangleCorner b, SideOfPlane sb, in TriangleCorner c, SideOfPlane sc)
    {
        TriangleCorner q1, q2;
        if (sa != sb && Cross(pl, tri, a, sa, b, out q1))
        {
            if (sa != sc)
            {
                if (!Cross(pl, tri, a, sa, c, out q2))
                    return;
                result.AddIntersectionPoint(q1.Position);
                result.AddIntersectionPoint(q2.Position);
                Add(result, sa, tri.Piece(a, q1, q2));
                Add(result, sb, tri.Piece(q1, b, c));
                Add(result, sb, tri.Piece(q2, q1, c));
            }
            else
            {
                if (!Cross(pl, tri, b, sb, c, out q2))
                    return;
                result.AddIntersectionPoint(q1.Position);
                result.AddIntersectionPoint(q2.Position);
                Add(result, sb, tri.Piece(q1, b, q2));
                Add(result, sa, tri.Piece(a, q1, q2));
                Add(result, sa, tri.Piece(a, q2, c));
            }
            return;
        }

        if (!Cross(pl, tri, c, sc, a, out q1) || !Cross(pl, tri, c, sc, b, out q2))
            return;
        result.AddIntersectionPoint(q1.Position);
        result.AddIntersectionPoint(q2.Position);
        Add(result, sc, tri.Piece(q1, q2, c));
        Add(result, sa, tri.Piece(a, q2, q1));
        Add(result, sa, tri.Piece(a, b, q2));
    }

    /// <summary>
    /// The corner where the edge between x and y crosses the plane. The edge is always measured from its upper end, so
    /// that the two triangles sharing it find the very same point and the hulls close without cracks.
    /// </summary>
    private static bool Cross(Plane pl, in Triangle tri, in TriangleCorner x, SideOfPlane sx, in TriangleCorner y,
        out TriangleCorner q)
    {
        bool found = sx == SideOfPlane.UP
            ? Intersect(pl, x.Position, y.Position, out Vector3 point)
            : Intersect(pl, y.Position, x.Position, out point);
        q = found ? tri.CornerAt(point) : default;
        return found;
    }

    private static void Add(IntersectionResult result, SideOfPlane side, in Triangle piece)
    {
        if (side == SideOfPlane.UP)
            result.AddUpperHull(piece);
        else
            result.AddLowerHull(piece);
    }
}
