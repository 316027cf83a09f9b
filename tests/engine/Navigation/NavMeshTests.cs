/*
 * Checks path finding and point sampling on navigation meshes, built either from a flat outline
 * with holes cut in it or from raw triangles. Outlines are 2D, and their second coordinate becomes
 * world Z, with the height given apart. CalculatePath fills a list with corners from start to end,
 * and the helpers here measure that list against lengths and clearances worked out by geometry.
 */
using Quillmere.Engine.Navigation;

namespace Quillmere.Tests.Engine.Navigation;

public sealed class NavMeshTests
{
    private static readonly Vector2[] s_Square = [new(-5, -5), new(5, -5), new(5, 5), new(-5, 5)];

    /// <summary>
    /// The corners lie on the circle, so the sides cut slightly inside it: with 24 sides the middle
    /// of a side is at radius * cos(7.5°), about 0.991 of the radius.
    /// </summary>
    private static Vector2[] Circle(Vector2 centre, float radius, int sides = 24) =>
        [.. Enumerable.Range(0, sides).Select(i => centre + radius * new Vector2(MathF.Cos(i * MathF.Tau / sides), MathF.Sin(i * MathF.Tau / sides)))];

    /// <summary>
    /// Pairs each corner with the next one and adds up the distances; a list of one corner gives 0.
    /// </summary>
    private static float Length(List<Vector3> corners) => corners.Zip(corners.Skip(1), Vector3.Distance).Sum();

    /// <summary>
    /// Projects p on the line through a and b, then clamps to the segment. The ends must differ, as
    /// their squared distance is the divisor.
    /// </summary>
    private static float DistanceToSegment(Vector2 p, Vector2 a, Vector2 b)
    {
        float t = Math.Clamp(Vector2.Dot(p - a, b - a) / (b - a).LengthSquared(), 0f, 1f);
        return Vector2.Distance(p, a + t * (b - a));
    }

    [Fact]
    public void Over_open_ground_a_path_is_a_straight_line_between_its_ends()
    {
        NavMesh mesh = NavMesh.FromArea(s_Square, [], height: 0.5f);
        var corners = new List<Vector3>();

        Assert.True(mesh.CalculatePath(new Vector3(-4, 0.5f, -3), new Vector3(4, 1f, 3), corners));

        // The end was asked for at height 1 but comes back at 0.5, put down on the ground.
        Assert.Equal([new Vector3(-4, 0.5f, -3), new Vector3(4, 0.5f, 3)], corners);
    }

    [Fact]
    public void A_path_goes_round_a_round_obstacle_hugging_it_and_no_longer_than_it_must()
    {
        const float radius = 1.5f;
        NavMesh mesh = NavMesh.FromArea(s_Square, [Circle(Vector2.Zero, radius)]);
        var corners = new List<Vector3>();

        Assert.True(mesh.CalculatePath(new Vector3(-4, 0, 0.2f), new Vector3(4, 0, -0.1f), corners));

        Assert.True(corners.Count > 3, $"{corners.Count} corners");
        for (int i = 0; i + 1 < corners.Count; i++)
        {
            float clearance = DistanceToSegment(Vector2.Zero, new(corners[i].X, corners[i].Z), new(corners[i + 1].X, corners[i + 1].Z));
            // The 2% of slack covers the flat sides of the polygon: their middles are 1.487 from
            // the centre, and the limit is 1.47.
            Assert.True(clearance > radius * 0.98f, $"leg {i} passes {clearance} from the centre");
        }
        // Tangents to the circle and the arc between them.
        float d = 4f, tangent = MathF.Sqrt(d * d - radius * radius);
        // With d = 4 and radius 1.5 each tangent is 3.708 and the arc 1.153, so about 8.57 in all.
        // The real ends lie slightly off the axis, hence a range and not an exact match.
        float shortest = 2f * tangent + radius * (MathF.PI - 2f * MathF.Acos(radius / d));
        Assert.InRange(Length(corners), shortest * 0.99f, shortest * 1.04f);
    }

    [Fact]
    public void Ends_cut_off_from_each_other_or_far_from_the_ground_give_no_path()
    {
        // The hole reaches past the square at both z ends, so it cuts the ground into two separate
        // halves.
        NavMesh mesh = NavMesh.FromArea(s_Square, [[new(-1, -6), new(1, -6), new(1, 6), new(-1, 6)]]);
        // Starts with an entry in it to show that a failed search empties the list.
        var corners = new List<Vector3> { Vector3.One };

        Assert.False(mesh.CalculatePath(new Vector3(-4, 0, 0), new Vector3(4, 0, 0), corners));
        Assert.Empty(corners);
        Assert.False(mesh.CalculatePath(new Vector3(-4, 0, 0), new Vector3(-3, 5, 0), corners));
        Assert.True(mesh.CalculatePath(new Vector3(-4, 0, 0), new Vector3(-3, 1, 0), corners));
    }

    [Theory]
    [InlineData(2f, 3f, 2f, 2.5f, 2f, 3f, true)]    // above the ground: straight down
    [InlineData(2f, 3f, 2f, 1.5f, 2f, 3f, false)]   // out of reach
    [InlineData(0.5f, 0f, 0f, 1f, 1f, 0f, true)]    // inside the obstacle: out to its edge
    [InlineData(7f, 0f, 0f, 3f, 5f, 0f, true)]      // beside the ground: in to its edge
    public void A_sample_finds_the_nearest_point_of_the_ground_within_reach(
        float x, float z, float above, float reach, float hitX, float hitZ, bool found)
    {
        // The obstacle covers -1 to 1 on both axes. From x = 0.5 its nearest edge is 0.5 away at x
        // = 1, and from x = 7 the ground's edge is 2 away at x = 5.
        NavMesh mesh = NavMesh.FromArea(s_Square, [[new(-1, -1), new(1, -1), new(1, 1), new(-1, 1)]], height: 0.5f);

        Assert.Equal(found, mesh.SamplePosition(new Vector3(x, 0.5f + above, z), out Vector3 hit, reach));

        if (found)
            Assert.True(Vector3.Distance(new Vector3(hitX, 0.5f, hitZ), hit) < 1e-4f, $"{hit}");
    }

    [Fact]
    public void Triangles_given_apart_join_where_their_corners_meet_and_a_path_climbs_with_them()
    {
        // A flat strip, then a ramp up to height 2, given with no shared indices.
        Vector3[] vertices =
        [
            new(0, 0, 0), new(0, 0, 2), new(4, 0, 2), new(0, 0, 0), new(4, 0, 2), new(4, 0, 0),
            new(4, 0, 0), new(4, 0, 2), new(8, 2, 2), new(4, 0, 0), new(8, 2, 2), new(8, 2, 0),
        ];
        // Indices simply count up, so the triangles share corners by position alone. Unless those
        // are joined, no path crosses x = 4.
        var mesh = new NavMesh(vertices, Enumerable.Range(0, vertices.Length).ToArray());
        var corners = new List<Vector3>();

        Assert.True(mesh.CalculatePath(new Vector3(0.5f, 0, 1), new Vector3(7.5f, 1.75f, 1), corners));

        Assert.Equal(new Vector3(7.5f, 1.75f, 1), corners[^1]);
        // The fold at x = 4 adds no corner, because the way is straight when seen from above.
        Assert.Equal(2, corners.Count);
        Assert.True(mesh.SamplePosition(new Vector3(6, 1.1f, 1), out Vector3 onRamp, 1f));
        Assert.True(MathF.Abs(onRamp.Y - 1f) < 0.1f, $"{onRamp}");
    }
}
