/*
 * Checks how a cut changes the workpiece's profile and what is derived from it: edge, boxes, mesh
 * and loose pieces. The profile is a polygon with the axis at Y 0 and the wood at negative Y,
 * whereas Edge gives the same outline with positive radii. Clip subtracts a polygon, keeps the
 * part still held on the lathe and lets the others fly off as objects of their own.
 * ProfilePolygon.Normalise is tested directly for the vertex order the profile relies on.
 */
using Clipper2Lib;
using CsCheck;
using Kest;

namespace Quillmere.Tests.Game.Workshop;

public sealed class ProfileClippingTests : LatheRig
{
    [Fact]
    public void The_fresh_block_has_its_corners_edge_lengths_and_one_box()
    {
        Assert.Equal(Grid((-0.5f, 0f), (-0.5f, -1f), (0.5f, -1f), (0.5f, 0f)), Controller.Polygon);
        Assert.Equal([new Vector2(-0.5f, 1f), new Vector2(0.5f, 1f)], Controller.Edge);
        Assert.Equal([1f, 2f], Controller.LengthBuffer);
        // The box is flat because the fresh edge is one horizontal segment, and it keeps the
        // polygon's negative Y.
        Assert.Equal([new BoundingBox(new(-0.5f, -1f), new(0.5f, -1f))], Controller.Bounds);
        Assert.Equal(Controller.Edge, Controller.Points!);
    }

    [Fact]
    public void A_cut_through_to_the_axis_left_of_centre_sends_the_left_piece_flying_off_to_the_left()
    {
        // The cutter runs from outside the wood to just past the axis, so it severs the block
        // completely. The part from -0.2 to 0.5 contains the centre at X 0 and stays; the part
        // from -0.5 to -0.3 comes loose.
        Controller.Clip(Grid((-0.3f, -1.5f), (-0.2f, -1.5f), (-0.2f, 0.01f), (-0.3f, 0.01f)));

        Assert.Equal(Grid((-0.2f, 0f), (-0.2f, -1f), (0.5f, -1f), (0.5f, 0f)), Controller.Polygon);
        SceneObject piece = Assert.Single(LoosePieces());
        Assert.Equal(Grid((-0.5f, 0f), (-0.5f, -1f), (-0.3f, -1f), (-0.3f, 0f)),
            piece.GetComponent<TurningController>()!.Polygon);
        Frames(30);
        Assert.True(piece.Transform.Position.X < -0.1f);
        Assert.True(piece.Transform.Position.Z > 0f);
        Assert.NotEqual(0, piece.GetComponent<TurningMeshBuilder>()!.Mesh.VertexCount);
        Assert.Same(Workpiece.GetComponent<MeshRenderer>()!.Material, piece.GetComponent<MeshRenderer>()!.Material);

        // The lifetime is in seconds and a second is 60 frames; five more leave room for the
        // removal.
        Frames((int)(LoosePieceFlight.Lifetime * 60) + 5);
        Assert.Empty(LoosePieces());
    }

    [Fact]
    public void A_cut_across_the_centre_leaves_nothing_and_a_reset_brings_back_the_block()
    {
        // The cut takes out X 0 itself, so neither half contains the centre and both fly off.
        Controller.Clip(Grid((-0.1f, -1.5f), (0.1f, -1.5f), (0.1f, 0.01f), (-0.1f, 0.01f)));

        Assert.Null(Controller.Polygon);
        Assert.Null(Controller.Points);
        Assert.Empty(Controller.Edge);
        Assert.Equal(0, Builder.Mesh.VertexCount);
        Assert.Equal(2, LoosePieces().Count());
        Assert.False(Controller.OverlapChisel(new BoundingBox(new(-1f, -2f), new(1f, 1f))));

        // A cut with no profile left must be harmless and must not bring one back.
        Controller.Clip(Grid((0.2f, -1.5f), (0.3f, -1.5f), (0.3f, 0f)));
        Assert.Null(Controller.Polygon);

        Controller.ResetState();
        Assert.Equal(Grid((-0.5f, 0f), (-0.5f, -1f), (0.5f, -1f), (0.5f, 0f)), Controller.Polygon);
        Assert.Equal(206, Builder.Mesh.VertexCount);
    }

    [Fact]
    public void A_piece_whose_core_was_cut_away_is_no_longer_held_and_flies_off()
    {
        // Everything from the axis to radius 0.5 goes. The remaining shell still spans the centre
        // but no longer touches the axis, so it is not held.
        Controller.Clip(Grid((-0.6f, -0.5f), (0.6f, -0.5f), (0.6f, 0.01f), (-0.6f, 0.01f)));

        Assert.Null(Controller.Polygon);
        Assert.Single(LoosePieces());
    }

    [Theory]
    [InlineData(TurningStep.Turing_Rotate)]
    [InlineData(TurningStep.Turing_Count)]
    [InlineData(null)]
    public void Outside_the_cutting_steps_a_clip_only_derives_the_edge_again(TurningStep? step)
    {
        Step = step;
        int calls = 0;
        Controller.AddPostShapeChangeAction(() => calls++);

        Controller.Clip(Grid((-0.1f, -1.5f), (0.1f, -1.5f), (0f, -0.5f)));

        // The callback still runs once although the notch is ignored and the block keeps its four
        // corners.
        Assert.Equal(1, calls);
        Assert.Equal(4, Controller.Polygon!.Count);
    }

    [Fact]
    public void A_notch_keeps_the_profile_starting_top_left_and_counter_clockwise()
    {
        Controller.Clip(Grid((-0.1f, -1.5f), (0.1f, -1.5f), (0f, -0.5f)));

        // The notch's sides run from Y -1.5 to -0.5 and cross the surface at Y -1 halfway, so X is
        // -0.05 and 0.05 there.
        Assert.Equal(Grid((-0.5f, 0f), (-0.5f, -1f), (-0.05f, -1f), (0f, -0.5f), (0.05f, -1f), (0.5f, -1f), (0.5f, 0f)),
            Controller.Polygon);
        // The edge leaves out the two corners on the axis: seven vertices give five edge points,
        // and their four segments give four boxes.
        Assert.Equal(5, Controller.Edge.Count);
        Assert.Equal(4, Controller.Bounds.Count);
        Assert.Equal(new Vector2(0f, 0.5f), Controller.Edge[2]);
    }

    [Fact]
    public void A_cavity_closed_inside_the_wood_is_left_filled()
    {
        // The cut touches neither the surface nor the axis, and a single outline cannot hold a
        // hole.
        Controller.Clip(Grid((-0.1f, -0.6f), (0.1f, -0.6f), (0.1f, -0.4f), (-0.1f, -0.4f)));

        Assert.Equal(Grid((-0.5f, 0f), (-0.5f, -1f), (0.5f, -1f), (0.5f, 0f)), Controller.Polygon);
    }

    [Fact]
    public void Boxes_touching_the_edge_at_a_corner_or_side_overlap_it()
    {
        Assert.True(Controller.OverlapChisel(new BoundingBox(new(0.5f, -1.2f), new(0.7f, -1f))));
        Assert.True(Controller.OverlapChisel(new BoundingBox(new(-0.2f, -1.2f), new(0.2f, -1f))));
        Assert.False(Controller.OverlapChisel(new BoundingBox(new(-0.2f, -1.2f), new(0.2f, -1.01f))));
        Assert.False(Controller.OverlapChisel(BoundingBox.Empty));
    }

    [Fact]
    public void Any_polygon_the_clipper_gives_is_normalised_to_start_top_left_and_wind_counter_clockwise()
    {
        // Coordinates on a small grid make crossings, repeated points and straight runs frequent,
        // which are the inputs normalising has to cope with.
        Gen.Int[-20, 20].Select(Gen.Int[-20, 20]).Array[3, 12].Sample(corners =>
        {
            var path = new Path64(corners.Select(c => new Point64(c.Item1, c.Item2)));
            foreach (Path64 piece in Clipper.Union([path], FillRule.NonZero))
            {
                var normal = new Path64(piece);
                // Where the input crosses itself the clipper rounds the crossings to the grid, which can flatten a
                // sliver into a line: such a piece has no area and is no polygon.
                if (!ProfilePolygon.Normalise(normal))
                {
                    Assert.Equal(0, Clipper.Area(piece));
                    continue;
                }
                Assert.True(Clipper.Area(normal) > 0);
                // Equal area shows that vertices were only reordered or dropped where they shaped
                // nothing.
                Assert.Equal(System.Math.Abs(Clipper.Area(piece)), Clipper.Area(normal));
                Assert.Equal(normal.Max(p => p.Y), normal[0].Y);
                Assert.Equal(normal.Where(p => p.Y == normal[0].Y).Min(p => p.X), normal[0].X);
                for (int i = 0; i < normal.Count; i++)
                {
                    Point64 a = normal[i], b = normal[(i + 1) % normal.Count], c = normal[(i + 2) % normal.Count];
                    // The cross product of two successive sides is zero when a vertex repeats or
                    // lies on a straight run; whole numbers make the test exact.
                    Assert.NotEqual(0L, (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X));
                }
            }
        });
    }

    /// <summary>
    /// In the first case (10, 0) lies between (0, 0) and (20, 0) and goes; in the second the
    /// repeated start goes. The third is a line, so nothing remains and Normalise returns false.
    /// </summary>
    [Theory]
    [InlineData(new long[] { 0, 0, 10, 0, 20, 0, 20, 10, 0, 10 }, 4)]
    [InlineData(new long[] { 0, 0, 0, 0, 10, 0, 10, 10 }, 3)]
    [InlineData(new long[] { 0, 0, 10, 0, 20, 0 }, 0)]
    public void Repeated_and_straight_run_vertices_are_dropped(long[] xy, int remaining)
    {
        var path = new Path64(xy.Chunk(2).Select(p => new Point64(p[0], p[1])));
        Assert.Equal(remaining > 0, ProfilePolygon.Normalise(path));
        Assert.Equal(remaining, path.Count);
    }
}
