/*
 * Checks the geometry of cutting triangles with a plane: Triangle.Split, Intersector.Intersect,
 * Barycentric and ComputeTangents. Split answers whether the plane crosses the triangle and fills
 * an IntersectionResult with upper pieces, lower pieces and cut points, whose counts tell how many
 * entries are valid. Random triangles test the general rules, such as kept area, winding and
 * texture, while fixed rows test corners on the plane, near misses and triangles without area.
 * Texture coordinates are made a linear function of position, so the right value at a new cut
 * point can be computed independently.
 */
using CsCheck;
using SliceFramework;
using Plane = SliceFramework.Plane;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class IntersectorTests
{
    /// <summary>
    /// The plane y = 0 facing up, so a point's height is its signed distance and its sign tells the
    /// side.
    /// </summary>
    private static readonly Plane Ground = new(Vector3.Zero, Vector3.UnitY);

    private static readonly Gen<Vector3> AnyPoint = Gen.Select(Gen.Float[-2f, 2f], Gen.Float[-2f, 2f], Gen.Float[-2f, 2f],
        (x, y, z) => new Vector3(x, y, z));

    /// <summary>Texture coordinates that follow the position, so that a right cut point carries the right ones.</summary>
    private static Vector2 UvAt(Vector3 p) => new(p.X + 2f * p.Y, p.Z - p.X);

    /// <summary>
    /// Gives the three corners the same normal, so only position and texture vary across the
    /// triangle.
    /// </summary>
    private static Triangle Textured(Vector3 a, Vector3 b, Vector3 c)
    {
        var tri = new Triangle(a, b, c);
        tri.SetUV(UvAt(a), UvAt(b), UvAt(c));
        tri.SetNormal(Vector3.UnitY, Vector3.UnitY, Vector3.UnitY);
        return tri;
    }

    [Fact]
    public void Pieces_of_a_split_triangle_cover_it_keep_its_winding_and_its_texture()
    {
        Gen.Select(AnyPoint, AnyPoint, AnyPoint).Sample((a, b, c) =>
        {
            // A new result per sample keeps the counts of one triangle out of the next.
            var result = new IntersectionResult();
            Triangle tri = Textured(a, b, c);
            // Samples that lie on one side have no pieces to check and are passed over.
            if (!tri.Split(Ground, result))
                return;

            // The length of this cross product is twice the area and its direction gives the
            // winding. Pieces are measured the same way, so no halving is needed.
            Vector3 face = Vector3.Cross(b - a, c - a);
            Triangle[] pieces = Pieces(result);
            // An equal sum rules out gaps and overlaps in total area. The tolerance grows with the
            // triangle, as float error does.
            Assert.Equal(face.Length(), pieces.Sum(p => Vector3.Cross(p.m_pos_b - p.m_pos_a, p.m_pos_c - p.m_pos_a).Length()),
                1e-3f * (1f + face.Length()));
            foreach (Triangle p in pieces)
            {
                // A piece wound the other way would give a clearly negative product; the small
                // slack is for slivers whose area is almost zero.
                Assert.True(Vector3.Dot(Vector3.Cross(p.m_pos_b - p.m_pos_a, p.m_pos_c - p.m_pos_a), face) >= -1e-5f);
                Assert.Equal(UvAt(p.m_pos_a), p.m_uv_a, new Near(1e-3f));
                Assert.Equal(UvAt(p.m_pos_b), p.m_uv_b, new Near(1e-3f));
                Assert.Equal(UvAt(p.m_pos_c), p.m_uv_c, new Near(1e-3f));
            }
            // A cut point may miss the plane by rounding, so a corner may lie on the wrong side by
            // up to the plane's own tolerance.
            Assert.All(result.upper_hull.Take(result.upper_hull_count),
                p => Assert.True(new[] { p.m_pos_a, p.m_pos_b, p.m_pos_c }.All(v => v.Y >= -Plane.Tolerance)));
            Assert.All(result.lower_hull.Take(result.lower_hull_count),
                p => Assert.True(new[] { p.m_pos_a, p.m_pos_b, p.m_pos_c }.All(v => v.Y <= Plane.Tolerance)));
            Assert.All(result.intersection_pt.Take(result.intersection_pt_count), q => Assert.Equal(0f, q.Y, 1e-4f));
        });
    }

    [Theory]
    [InlineData(0, 0f, 1f, -1f)]
    [InlineData(1, 1f, 0f, -1f)]
    [InlineData(2, -1f, 1f, 0f)]
    public void A_plane_through_a_corner_and_the_opposite_edge_gives_two_pieces_and_the_corner_as_a_cut_point(int corner,
        float ya, float yb, float yc)
    {
        // In each row one corner has height 0 and the others 1 and -1, so the plane leaves through
        // the middle of the opposite edge.
        Vector3[] corners = [new(-1f, ya, 0f), new(1f, yb, 0.5f), new(2f, yc, -1f)];
        var result = new IntersectionResult();

        Assert.True(Textured(corners[0], corners[1], corners[2]).Split(Ground, result));

        Assert.Equal((1, 1), (result.upper_hull_count, result.lower_hull_count));
        Assert.Equal(2, result.intersection_pt_count);
        // The order is fixed: the point on the edge comes first and the untouched corner second.
        // The corner must match exactly, as it is not interpolated.
        Assert.Equal(corners[corner], result.intersection_pt[1]);
        Assert.Equal(0f, result.intersection_pt[0].Y, 1e-6f);
    }

    [Theory]
    [InlineData(0)]
    [InlineData(1)]
    [InlineData(2)]
    public void A_corner_alone_on_its_side_keeps_one_piece_and_the_other_side_two(int lone)
    {
        // The three corners start below the plane and one is raised to y = 1. Cutting off that tip
        // leaves a triangle above and a four-sided rest below, which takes two triangles.
        Vector3[] corners = [new(0f, -1f, 0f), new(1f, -1f, 1f), new(1f, -1f, -1f)];
        corners[lone].Y = 1f;
        var result = new IntersectionResult();

        Assert.True(Textured(corners[0], corners[1], corners[2]).Split(Ground, result));

        Assert.Equal((1, 2), (result.upper_hull_count, result.lower_hull_count));
        Assert.Equal(2, result.intersection_pt_count);
    }

    [Theory]
    [InlineData(1f, 1f, 1f)]
    [InlineData(0f, 0f, 1f)]
    [InlineData(0f, 1f, 1f)]
    [InlineData(0f, 0f, 0f)]
    public void A_triangle_that_does_not_cross_the_plane_is_not_split(float ya, float yb, float yc)
    {
        var result = new IntersectionResult();

        // The rows stand for a triangle wholly above, one resting on an edge, one touching at a
        // corner and one lying in the plane. Touching alone is no crossing, and the result must
        // stay empty.
        Assert.False(new Triangle(new(0f, ya, 0f), new(1f, yb, 0f), new(0f, yc, 1f)).Split(Ground, result));
        Assert.Equal(0, result.upper_hull_count + result.lower_hull_count + result.intersection_pt_count);
    }

    [Theory]
    [InlineData(0f, 1f, 2f, -1f, true, 1f)]
    [InlineData(0f, 0f, 2f, -1f, true, 0f)]
    [InlineData(0f, 0.5f, 0f, 1f, false, 0f)]
    [InlineData(0f, 1f, 5f, 1f, false, 0f)]
    [InlineData(0f, 0f, 5f, 0f, false, 0f)]
    public void A_segment_meets_the_plane_only_between_its_ends(float ax, float ay, float bx, float by, bool meets, float x)
    {
        // In the first row the height falls from 1 to -1, so the plane is met half way, at x = 1.
        // A start on the plane counts as a meeting, but a segment lying within the plane does not.
        bool met = Intersector.Intersect(Ground, new Vector3(ax, ay, 0f), new Vector3(bx, by, 0f), out Vector3 q);

        Assert.Equal(meets, met);
        // A miss must leave the out point at zero.
        Assert.Equal(meets ? new Vector3(x, 0f, 0f) : Vector3.Zero, q);
    }

    [Theory]
    [InlineData(0f, 0f, 0f, 1f, 0f, 0f, 2f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 1f, 0f, 0f, true)]
    [InlineData(0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, 0f, false)]
    public void Splitting_a_triangle_without_area_gives_finite_pieces(float ax, float ay, float az, float bx, float by,
        float bz, float cx, float cy, float cz, bool crosses)
    {
        // Tilted so that the flat triangle crosses the plane.
        var tilted = new Plane(new Vector3(0.5f, 0f, 0f), Vector3.Normalize(new Vector3(1f, 0.2f, 0.1f)));
        // The rows are three points in a line, two equal corners, and three equal corners. The
        // plane passes the x axis at 0.5, so the first two are crossed and the third, all at 0, is
        // not.
        var tri = new Triangle(new(ax, ay, az), new(bx, by, bz), new(cx, cy, cz));
        tri.SetUV(new(0f, 0f), new(1f, 0f), new(0f, 1f));
        tri.SetNormal(Vector3.UnitY, Vector3.Zero, Vector3.UnitZ);
        tri.SetTangent(Vector4.UnitX, Vector4.UnitY, Vector4.UnitZ);
        var result = new IntersectionResult();

        Assert.Equal(crosses, tri.Split(tilted, result));

        foreach (Triangle p in Pieces(result))
        {
            // A division by the zero area would show up here as NaN or infinity, in the
            // interpolated values as well as the positions.
            float[] numbers = [p.m_uv_a.X, p.m_uv_b.X, p.m_uv_c.Y, p.m_nor_a.X, p.m_nor_b.Y, p.m_nor_c.Z, p.m_tan_a.X,
                p.m_tan_b.W, p.m_tan_c.Z, p.m_pos_a.X, p.m_pos_b.X, p.m_pos_c.X];
            Assert.All(numbers, n => Assert.True(float.IsFinite(n)));
        }
        // Asked of the whole triangle too, since barycentric weights are normally a quotient of
        // areas.
        Assert.True(float.IsFinite(tri.Barycentric(new Vector3(0.3f, 0f, 0f)).Length()));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 0f, 0f, 1f)]
    [InlineData(0.5f, 0.5f, 0.5f, 0.5f, 0.5f, 0.5f)]
    [InlineData(0f, 0f, 1f, 1f, 2f, 2f)]
    public void Tangents_are_unit_length_across_the_normal_even_where_the_texture_has_no_area(float u0, float v0, float u1,
        float v1, float u2, float v2)
    {
        var tri = new Triangle(Vector3.Zero, Vector3.UnitX, Vector3.UnitZ);
        tri.SetUV(new(u0, v0), new(u1, v1), new(u2, v2));
        // The middle normal leans, so one tangent shared by the three corners could not be
        // perpendicular to each normal.
        tri.SetNormal(Vector3.UnitY, Vector3.Normalize(new Vector3(0.2f, 1f, 0f)), Vector3.UnitY);

        tri.ComputeTangents();

        Assert.True(tri.m_tan_set);
        (Vector4, Vector3)[] corners = [(tri.m_tan_a, tri.m_nor_a), (tri.m_tan_b, tri.m_nor_b), (tri.m_tan_c, tri.m_nor_c)];
        foreach ((Vector4 t, Vector3 n) in corners)
        {
            Assert.Equal(1f, new Vector3(t.X, t.Y, t.Z).Length(), 1e-4f);
            Assert.Equal(0f, Vector3.Dot(new Vector3(t.X, t.Y, t.Z), n), 1e-4f);
            // W holds only a sign, the handedness of the tangent frame, so it must be 1 or -1.
            Assert.Equal(1f, MathF.Abs(t.W));
        }
    }

    /// <summary>
    /// Takes just the counted entries, upper pieces first; anything beyond a count is not part of
    /// the result.
    /// </summary>
    private static Triangle[] Pieces(IntersectionResult result) =>
        [.. result.upper_hull.Take(result.upper_hull_count), .. result.lower_hull.Take(result.lower_hull_count)];

    private sealed class Near(float tolerance) : IEqualityComparer<Vector2>
    {
        public bool Equals(Vector2 a, Vector2 b) => Vector2.Distance(a, b) <= tolerance;

        /// <summary>
        /// Values within a tolerance can be equal yet differ in bits, so only a constant hash keeps
        /// equal values at equal hashes.
        /// </summary>
        public int GetHashCode(Vector2 v) => 0;
    }
}
