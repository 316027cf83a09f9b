/*
 * Checks the cap that MonotoneChain lays over the points of a cut, here in the plane y = 0 with
 * the normal up. Area, winding and rim are measured from the returned triangles and compared with
 * the convex hull, whose boundary OnHullBoundary finds by a separate brute-force search. Further
 * tests cover texture coordinates, tangents and points that enclose nothing.
 */
using SliceFramework;

namespace Quillmere.Tests.Game.Kitchen;

public sealed class TriangulatorTests
{
    /// <summary>
    /// The hull fills in hollows: the L of area 3 gains the half-unit triangle across its notch,
    /// giving 3.5, and the star becomes a diamond with diagonals of 6, area 18.
    /// </summary>
    public static TheoryData<string, float[], float> Outlines => new()
    {
        // Points in the plane y = 0 as (x, z) pairs, and the area of their convex hull.
        { "square with a point inside", [0, 0, 2, 0, 2, 2, 0, 2, 1, 1], 4f },
        { "L shape", [0, 0, 2, 0, 2, 1, 1, 1, 1, 2, 0, 2], 3.5f },
        { "square with points along its sides, twice over", [0, 0, 1, 0, 2, 0, 2, 1, 2, 2, 0, 2, 0, 1, 1, 0, 2, 2], 4f },
        { "star", [0, 3, 1, 1, 3, 0, 1, -1, 0, -3, -1, -1, -3, 0, -1, 1], 18f },
    };

    private static List<Vector3> Points(float[] xz) => [.. xz.Chunk(2).Select(p => new Vector3(p[0], 0f, p[1]))];

    [Theory]
    [MemberData(nameof(Outlines))]
    public void A_cap_covers_the_convex_hull_of_the_cut_and_passes_through_every_point_on_its_rim(string outline, float[] xz,
        float hullArea)
    {
        List<Vector3> points = Points(xz);

        Assert.True(Triangulator.MonotoneChain(points, Vector3.UnitY, out List<Triangle> cap), outline);

        Assert.Equal(hullArea, cap.Sum(t => Vector3.Cross(t.m_pos_b - t.m_pos_a, t.m_pos_c - t.m_pos_a).Length() / 2f), 1e-4f);
        // Turned against the normal, as the upper hull's cap must be.
        Assert.All(cap, t => Assert.True(Vector3.Cross(t.m_pos_b - t.m_pos_a, t.m_pos_c - t.m_pos_a).Y < 0f));
        var rimCorners = cap.SelectMany(t => new[] { t.m_pos_b, t.m_pos_c }).ToHashSet();
        // Checked both ways: a boundary point, even one midway along a side, must be a b or c
        // corner of some triangle, and an inner point must not.
        foreach (Vector3 p in points)
            Assert.Equal(OnHullBoundary(points, p), rimCorners.Contains(p));
    }

    [Theory]
    [InlineData(0f, 0f, 1f, 1f)]
    [InlineData(0.25f, 0.5f, 0.75f, 1f)]
    public void Cap_texture_coordinates_span_the_region_and_tangents_are_finite(float x0, float y0, float x1, float y1)
    {
        List<Vector3> points = Points([0, 0, 3, 0, 3, 1, 0, 1]);

        Triangulator.MonotoneChain(points, Vector3.UnitY, out List<Triangle> cap, new TextureRegion(x0, y0, x1, y1));

        Vector2[] uvs = [.. cap.SelectMany(t => new[] { t.m_uv_a, t.m_uv_b, t.m_uv_c })];
        Assert.Equal(new Vector2(x0, y0), uvs.Aggregate(Vector2.Min));
        Assert.Equal(new Vector2(x1, y1), uvs.Aggregate(Vector2.Max));
        // One NaN or infinity in a tangent carries through the sum, so a single check covers all
        // three corners.
        Assert.All(cap, t =>
            Assert.True(t.m_tan_set && float.IsFinite(t.m_tan_a.Length() + t.m_tan_b.Length() + t.m_tan_c.Length())));
    }

    [Theory]
    [InlineData(new float[] { 0, 0, 1, 1 })]
    [InlineData(new float[] { 0, 0, 1, 1, 2, 2, 3, 3 })]
    [InlineData(new float[] { 1, 1, 1, 1, 1, 1 })]
    public void Points_that_span_no_area_give_no_cap(float[] xz)
    {
        Assert.False(Triangulator.MonotoneChain(Points(xz), Vector3.UnitY, out List<Triangle> cap));
        Assert.Empty(cap);
    }

    /// <summary>Whether some line through p has every point on one side of it: p lies on the hull's boundary.</summary>
    private static bool OnHullBoundary(List<Vector3> points, Vector3 p)
    {
        // A point midway along a side has one supporting line, so some step must land on that
        // side's normal. Tenths of a degree reach the multiples of 45 degrees that these outlines
        // need, and the tolerance absorbs rounding.
        for (int angle = 0; angle < 3600; angle++)
        {
            var direction = new Vector3(MathF.Cos(angle * MathF.PI / 1800f), 0f, MathF.Sin(angle * MathF.PI / 1800f));
            if (points.All(q => Vector3.Dot(q - p, direction) <= 1e-6f))
                return true;
        }
        return false;
    }
}
