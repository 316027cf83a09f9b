namespace SliceFramework;

/// <summary>
/// Closes a cut face: the cap over the points where a plane crossed a mesh is the convex hull of those points, so a
/// concave cross-section gets a convex cap.
/// </summary>
public static partial class Triangulator
{
    /// <summary>A point of the plane with its coordinates in a basis u, v of that plane.</summary>
    public readonly struct Mapped2D(Vector3 newOriginal, Vector3 u, Vector3 v)
    {
        public readonly Vector3 original = newOriginal;
        public readonly Vector2 mapped = new(Vector3.Dot(newOriginal, u), Vector3.Dot(newOriginal, v));
    }

    public static bool MonotoneChain(List<Vector3> vertices, Vector3 normal, out List<Triangle> tri) =>
        MonotoneChain(vertices, normal, out tri, TextureRegion.Full);

    /// <summary>
    /// The cap over the points, facing against the normal: its triangles turn counter-clockwise in the plane's basis
    /// u = cross(normal, up), v = cross(u, normal). The texture region is stretched over the points' extent in that
    /// basis. False, with no triangles, when the points span no area.
    /// </summary>
    public static bool MonotoneChain(List<Vector3> vertices, Vector3 normal, out List<Triangle> tri, TextureRegion texRegion)
    {
        tri = [];
        if (vertices.Count < 3)
            return false;

        (Vector3 u, Vector3 v) = Basis(normal);
        var points = new Mapped2D[vertices.Count];
        Vector2 min = new(float.MaxValue), max = new(float.MinValue);
        for (int i = 0; i < points.Length; i++)
        {
            points[i] = new Mapped2D(vertices[i], u, v);
            min = Vector2.Min(min, points[i].mapped);
            max = Vector2.Max(max, points[i].mapped);
        }

        Array.Sort(points, ByXThenY);
        // Both triangles beside a cut edge report its point; one copy of each is enough.
        int count = WithoutRepeats(points);
        int[] hull = Hull(points, count, out int corners);
        if (corners < 3)
            return false;

        float tolerance = OnEdgeTolerance * MathF.Max(MathF.Max(max.X - min.X, max.Y - min.Y),
            MathF.Max(Vector2.Abs(min).Length(), Vector2.Abs(max).Length()));
        Outline outline = Outline.Around(points, count, hull, corners, tolerance);
        tri = Fan(outline, normal, texRegion, min, max);
        return true;
    }

    /// <summary>
    /// The cap of a cut: over the rim loop itself when the cut drew one loop that is convex but for float rounding,
    /// which closes the hulls exactly; otherwise over the convex hull of all the cut points.
    /// </summary>
    internal static bool Cap(List<Vector3> points, List<Vector3>? rim, Vector3 normal, out List<Triangle> tri,
        TextureRegion region)
    {
        if (rim != null && Outline.OfConvexLoop(rim, Basis(normal)) is { } outline)
        {
            Vector2 min = new(float.MaxValue), max = new(float.MinValue);
            foreach (Mapped2D point in outline.Points)
            {
                min = Vector2.Min(min, point.mapped);
                max = Vector2.Max(max, point.mapped);
            }
            tri = Fan(outline, normal, region, min, max);
            return true;
        }
        return MonotoneChain(points, normal, out tri, region);
    }

    /// <summary>Triangles from the outline's centre to each of its edges, with the region stretched over min to max.</summary>
    private static List<Triangle> Fan(Outline outline, Vector3 normal, TextureRegion region, Vector2 min, Vector2 max)
    {
        Vector2 extent = max - min;
        TriangleCorner Corner(Vector3 position, Vector2 at)
        {
            var fraction = new Vector2(
                extent.X > 0f ? (at.X - min.X) / extent.X : 0f,
                extent.Y > 0f ? (at.Y - min.Y) / extent.Y : 0f);
            return new TriangleCorner(position, region.Map(fraction), normal, Vector4.Zero, Vector4.One);
        }

        TriangleCorner centre = Corner(outline.Centre, outline.MappedCentre);
        var tri = new List<Triangle>(outline.Points.Length);
        for (int j = 0; j < outline.Points.Length; j++)
        {
            Mapped2D from = outline.Points[j], to = outline.Points[(j + 1) % outline.Points.Length];
            TriangleCorner b = Corner(from.original, from.mapped), c = Corner(to.original, to.mapped);
            var cap = new Triangle(centre.Position, b.Position, c.Position);
            cap.SetUV(centre.Uv, b.Uv, c.Uv);
            cap.SetNormal(normal, normal, normal);
            cap.SetColor(Vector4.One, Vector4.One, Vector4.One);
            cap.ComputeTangents();
            tri.Add(cap);
        }
        return tri;
    }

    /// <summary>How far from a hull edge, as a fraction of the points' size, a point still lies on that edge.</summary>
    private const float OnEdgeTolerance = 1e-5f;

    private static readonly Comparison<Mapped2D> ByXThenY = (p, q) =>
        p.mapped.X != q.mapped.X ? p.mapped.X.CompareTo(q.mapped.X) : p.mapped.Y.CompareTo(q.mapped.Y);

    internal static (Vector3 U, Vector3 V) Basis(Vector3 normal)
    {
        Vector3 n = normal.Normalized;
        Vector3 u = Vector3.Cross(n, Vector3.UnitY).Normalized;
        if (u == Vector3.Zero)
            u = Vector3.Cross(n, Vector3.UnitZ).Normalized;
        return (u, Vector3.Cross(u, n));
    }

    private static int WithoutRepeats(Mapped2D[] sorted)
    {
        int count = 0;
        for (int i = 0; i < sorted.Length; i++)
        {
            if (count == 0 || sorted[i].mapped != sorted[count - 1].mapped)
                sorted[count++] = sorted[i];
        }
        return count;
    }

    /// <summary>
    /// The corners of the convex hull of the sorted points by the monotone chain, counter-clockwise, as indices into
    /// them; points on a straight stretch of the hull are left out.
    /// </summary>
    internal static int[] Hull(Mapped2D[] sorted, int count, out int corners)
    {
        var hull = new int[count + 1];
        int k = 0;
        for (int i = 0; i < count; i++)
        {
            while (k >= 2 && Turn(sorted, hull[k - 2], hull[k - 1], i) <= 0f)
                k--;
            hull[k++] = i;
        }
        for (int i = count - 2, t = k + 1; i >= 0; i--)
        {
            while (k >= t && Turn(sorted, hull[k - 2], hull[k - 1], i) <= 0f)
                k--;
            hull[k++] = i;
        }
        // The chain ends where it began.
        corners = Math.Max(k - 1, 0);
        return hull;
    }

    private static float Turn(Mapped2D[] points, int a, int b, int c) => Intersector.TriArea2D(
        points[a].mapped.X, points[a].mapped.Y, points[b].mapped.X, points[b].mapped.Y, points[c].mapped.X, points[c].mapped.Y);
}
