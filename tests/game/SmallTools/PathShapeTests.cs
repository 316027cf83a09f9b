/*
 * Checks the sampling of curved clip paths and the arch outline that a shape component writes into
 * a polygon collider. The path tests build nodes along the x axis with Path and compare the points
 * from GetPoints, some by exact equality and some through AssertNear. The arch tests set the
 * component's fields before running a frame, because the outline is made while frames run.
 */
using Kest;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class PathShapeTests : RunTest
{
    private static readonly Vector3 Up = new(0f, 1f, 0f);

    private static ClipPath Path(params float[] xs)
    {
        var path = new ClipPath();
        foreach (float x in xs)
            path.Add(new PointNode(new Vector3(x, 0f, 0f), 1f, 1f, 90f));
        return path;
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    [Fact]
    public void A_path_closes_only_with_three_nodes_and_opens_again_when_one_is_removed()
    {
        ClipPath path = Path(0f, 1f);
        // With two nodes the setter leaves the path open and raises no error.
        path.Closed = true;
        Assert.False(path.Closed);

        // Insert puts the node after the given index, so index 0 makes it the second node.
        path.Insert(new PointNode(Up, 1f, 1f, 0f), 0);
        Assert.Equal(Up, path[1].position);
        path.Closed = true;
        Assert.True(path.Closed);

        path.Remove(2);
        Assert.Equal(2, path.Count);
        Assert.False(path.Closed);
    }

    [Fact]
    public void The_default_path_gives_ten_samples_of_its_span_and_then_its_end()
    {
        // One span gives ten samples at t = 0, 0.1 and so on to 0.9, and the end point makes
        // eleven.
        List<Vector3> points = new ClipPath(2f, 5f).GetPoints(10);

        Assert.Equal(11, points.Count);
        AssertNear(new Vector3(-1f, 0f, 0f), points[0]);
        // At t = 0.2 between (-1, 0), handles (-1, 1) and (1, -1), and (1, 0).
        AssertNear(new Vector3(-0.792f, 0.288f, 0f), points[2]);
        AssertNear(Vector3.Zero, points[5]);
        AssertNear(new Vector3(1f, 0f, 0f), points[10]);
    }

    /// <summary>
    /// Three nodes make two spans when open and three when closed: 2·4 + 1 = 9 and 3·4 = 12. A
    /// segment count below 1 is taken as 1, which gives 2 + 1 = 3 or 3·1 = 3.
    /// </summary>
    [Theory]
    [InlineData(false, 4, 9)]
    [InlineData(true, 4, 12)]
    [InlineData(false, 1, 3)]
    [InlineData(false, 0, 3)]
    [InlineData(true, -2, 3)]
    public void A_path_has_its_samples_per_span_and_only_an_open_one_adds_its_end(bool closed, int segment, int count)
    {
        ClipPath path = Path(0f, 2f, 4f);
        path.Closed = closed;

        List<Vector3> points = path.GetPoints(segment);

        Assert.Equal(count, points.Count);
        Assert.Equal(Vector3.Zero, points[0]);
        int perSpan = System.Math.Max(segment, 1);
        // For 4 samples a span, the open path's last span starts at 9 - 1 - 4 = 4, the node at x =
        // 2; the closed one's starts at 12 - 4 = 8, the node at x = 4.
        int lastSpanStart = closed ? count - perSpan : count - 1 - perSpan;
        Assert.Equal(closed ? new Vector3(4f, 0f, 0f) : new Vector3(2f, 0f, 0f), points[lastSpanStart]);
    }

    [Fact]
    public void Fixed_handles_make_a_straight_span()
    {
        ClipPath path = Path(0f, 4f);
        // The span is shaped by handle A of its first node and handle B of its second, so both
        // have to be fixed.
        path[0].fixedControlA = true;
        path[1].fixedControlB = true;

        List<Vector3> points = path.GetPoints(4);

        Assert.Equal([0f, 0f, 0f, 0f, 0f], points.Select(p => p.Y));
        AssertNear(new Vector3(2f, 0f, 0f), points[2]);
    }

    [Theory]
    [InlineData(4, new[] { 0f, 45f, 90f, 135f, 180f })]
    [InlineData(7, new[] { 0f, 180f / 7f, 360f / 7f, 540f / 7f, 720f / 7f, 900f / 7f, 1080f / 7f, 180f })]
    [InlineData(1, new[] { 0f, 180f })]
    public void The_arch_runs_from_0_to_180_degrees_and_closes_on_a_base_line_that_the_offset_leaves(int segment, float[] angles)
    {
        var obj = new SceneObject("Arch");
        var collider = obj.AddComponent<Quillmere.Engine.Physics.PolygonCollider2D>();
        var shape = obj.AddComponent<TurningShapeCreator>();
        (shape.offset, shape.segment, shape.width, shape.height) = (new Vector2(0.5f, 0.25f), segment, 4f, 3f);

        Frames(1);

        // The arc has segment + 1 points, counting both ends, and the base line adds two.
        Assert.Equal(segment + 3, collider.Points.Length);
        for (int i = 0; i < angles.Length; i++)
        {
            (float sin, float cos) = MathF.SinCos(angles[i] * MathF.PI / 180f);
            // The radius is half the width, 2, and the arc's centre is at the offset plus the
            // height: (0.5, 0.25 + 3). At 90 degrees this gives (0.5, 5.25).
            Vector2 expected = new(0.5f + 2f * cos, 3.25f + 2f * sin);
            Assert.True(Vector2.Distance(expected, collider.Points[i]) < 1e-4f, $"{i}: {collider.Points[i]}");
        }
        Assert.Equal([new Vector2(-2f, 0f), new Vector2(2f, 0f)], collider.Points[^2..]);
        Assert.True(collider.OverlapPoint(new Vector2(0.5f, 2f)));
        // The arch's top is at y = 5.25, so y = 6 lies above it.
        Assert.False(collider.OverlapPoint(new Vector2(0.5f, 6f)));
    }

    [Theory]
    [InlineData(0)]
    [InlineData(-3)]
    public void An_arch_of_fewer_than_one_step_leaves_the_collider_as_it_was(int segment)
    {
        var obj = new SceneObject("Arch");
        var collider = obj.AddComponent<Quillmere.Engine.Physics.PolygonCollider2D>();
        Vector2[] before = [new(0, 0), new(1, 0), new(0, 1)];
        collider.Points = before;
        var shape = obj.AddComponent<TurningShapeCreator>();
        (shape.segment, shape.width, shape.height) = (segment, 4f, 3f);

        Frames(2);

        Assert.Equal(before, collider.Points);
        Assert.Empty(Errors);
    }
}
