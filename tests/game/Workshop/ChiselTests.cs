/*
 * Tests the chisel from the shape it sweeps, through dragging by touch, to its contact with the
 * workpiece. The sweep tests call ChiselSweep directly. The others place a chisel on the rig, move
 * it by touch phases or by setting its position, and run frames, because contact and cutting are
 * read only after a frame. Hull and Cross give an independent result to compare the sweep with.
 */
using Clipper2Lib;
using CsCheck;
using Kest;

namespace Quillmere.Tests.Game.Workshop;

public sealed class ChiselTests : LatheRig
{
    [Fact]
    public void A_sweep_is_the_hull_of_the_outline_at_both_ends()
    {
        Gen.Float[-1f, 1f].Select(Gen.Float[-1f, 1f]).Sample((dx, dy) =>
        {
            var begin = new Vector2(0.2f, -1.1f);
            var end = begin + new Vector2(dx, dy);
            // Very short moves are left out here; the motionless sweep has its own test.
            if (Vector2.Distance(begin, end) < 0.01f)
                return;
            var polygon = new Path64();
            var points = new List<Vector2>();
            BoundingBox box = ChiselSweep.Build(Flat, begin, end, polygon, points);

            // Outlines that lie apart come back from the union as separate paths. They are poured
            // into one list because Hull needs only the points, not how they were joined.
            Path64 both = Clipper.Union([Outline(Flat, begin), Outline(Flat, end)], FillRule.NonZero)
                .Aggregate(new Path64(), (all, p) => [.. all, .. p]);
            double hull = Clipper.Area(Hull(both));
            Assert.True(Clipper.Area(polygon) > 0);
            // Allows a thousandth of the area plus 4 square grid units, since the outline points
            // sit on an integer grid.
            Assert.Equal(hull, Clipper.Area(polygon), hull * 1e-3 + 4);
            Assert.Equal(polygon.Count - 2, points.Count);
            // A box with both corners at the point turns the overlap test into a test that the
            // point lies in the sweep's bounds.
            Assert.All(points, p => Assert.True(box.Overlap(new BoundingBox(p, p))));
        });
    }

    [Fact]
    public void Without_motion_a_sweep_is_two_points_that_overlap_nothing()
    {
        var polygon = new Path64();
        var points = new List<Vector2>();
        BoundingBox box = ChiselSweep.Build(Pointed, new(0f, -1f), new(0f, -1f), polygon, points);

        Assert.Equal(2, polygon.Count);
        Assert.Empty(points);
        Assert.False(Controller.OverlapChisel(box));
    }

    [Fact]
    public void A_free_finger_moving_three_units_moves_the_chisel_one_point_two_and_the_rest_is_lost()
    {
        TurningChisel chisel = PlaceChisel(Pointed, new(0f, -3f));
        TouchDragChisel drag = chisel.GetComponent<TouchDragChisel>()!;

        drag.Drag(TouchPhase.Began, new(0f, -3f));
        // One move carries the chisel at most 1.2, so 1.8 of the finger's 3 units are not
        // followed.
        drag.Drag(TouchPhase.Moved, new(-3f, -3f));
        Assert.Equal(-1.2f, chisel.Transform.Position.X, 1e-5f);
        // The step is taken from the finger's last place, not from the chisel: only the new 0.1 is
        // added, giving -1.3. Were the lost 1.8 kept, the chisel would go on catching up.
        drag.Drag(TouchPhase.Moved, new(-3.1f, -3f));
        Assert.Equal(-1.3f, chisel.Transform.Position.X, 1e-5f);
    }

    [Theory]
    [InlineData(1.6f, false)]
    [InlineData(1.4f, true)]
    public void A_touch_takes_hold_of_the_chisel_only_near_it(float distance, bool held)
    {
        TouchDragChisel drag = PlaceChisel(Pointed, new(0f, -3f)).GetComponent<TouchDragChisel>()!;
        drag.Drag(TouchPhase.Began, new(distance, -3f));
        Assert.Equal(held, drag.Touched);
    }

    [Fact]
    public void A_touch_over_the_interface_never_drags()
    {
        // Answers true for whatever is asked, so even a touch that begins right on the chisel must
        // be ignored.
        LatheHost.TouchedInterface = _ => true;
        TurningChisel chisel = PlaceChisel(Pointed, new(0f, -3f));
        TouchDragChisel drag = chisel.GetComponent<TouchDragChisel>()!;
        drag.Drag(TouchPhase.Began, new(0f, -3f));
        drag.Drag(TouchPhase.Moved, new(0.5f, -3f));
        Assert.Equal(0f, chisel.Transform.Position.X);
    }

    [Fact]
    public void The_chisel_cuts_slowly_in_contact_and_never_rises_past_the_axis()
    {
        TurningChisel chisel = PlaceChisel(Pointed, new(0f, -1.2f));
        TouchDragChisel drag = chisel.GetComponent<TouchDragChisel>()!;
        var cuts = new List<ChiselCut>();
        chisel.Cutting += cuts.Add;
        drag.Drag(TouchPhase.Began, new(0f, -1.2f));

        var finger = new Vector2(0f, -1.2f);
        for (int frame = 0; frame < 300; frame++)
        {
            // Read before the drag, because the contact left by the previous frame decides which
            // limit applies to this move.
            bool cutting = chisel.Contacting;
            float before = chisel.Transform.Position.Y;
            // Over 300 frames the finger climbs 15 units, far past the axis, so it is the chisel's
            // own stop that ends the rise.
            finger.Y += 0.05f;
            drag.Drag(TouchPhase.Moved, finger);
            float limit = cutting ? TouchDragChisel.CuttingSpeed : TouchDragChisel.FreeSpeed;
            Assert.True(chisel.Transform.Position.Y - before <= limit + 1e-5f);
            Frames();
        }

        // The tip went through the axis at the centre: no piece spans the centre any more, and nothing is left to touch.
        Assert.NotEmpty(cuts);
        Assert.All(cuts, c => Assert.True(c.RemovedArea >= 0f));
        // The tip is 0.08 above the position, so the chisel halts with its tip 0.001 past the
        // axis.
        Assert.Equal(-0.08f + 0.001f, chisel.Transform.Position.Y, 1e-5f);
        Assert.Null(Controller.Polygon);
        Assert.False(chisel.Contacting);
    }

    [Theory]
    [InlineData(TurningStep.Turing_Out, -0.08f + 0.001f)]
    [InlineData(TurningStep.Turing_In, 0.2f)]
    public void Only_inner_turning_lets_the_chisel_rise_past_the_axis_to_the_upper_half_of_the_section(TurningStep step, float reached)
    {
        Step = step;
        // At x = 2 the chisel is clear of the block, which ends at 0.5, so no contact slows it.
        // The rise from -1 to 0.2 is 1.2, just what one free move allows.
        TouchDragChisel drag = PlaceChisel(Pointed, new(2f, -1f)).GetComponent<TouchDragChisel>()!;
        drag.Drag(TouchPhase.Began, new(2f, -1f));
        drag.Drag(TouchPhase.Moved, new(2f, 0.2f));
        Assert.Equal(reached, drag.Transform.Position.Y, 1e-5f);
    }

    [Fact]
    public void A_contact_ends_on_a_move_that_misses_and_after_half_a_second_standing_still()
    {
        TurningChisel chisel = PlaceChisel(Pointed, new(0f, -1.05f));
        // Setting the position goes round the drag and its speed limit. The tip moves from -0.97
        // to -0.95, inside the block's surface at -1.
        chisel.Transform.Position = new(0f, -1.03f, 0f);
        Frames();
        Assert.True(chisel.Contacting);
        Assert.Equal(TouchDragChisel.CuttingSpeed, chisel.GetComponent<TouchDragChisel>()!.MaxDragSpeed);

        // Forty frames at sixty a second are about 0.67 seconds, beyond the half second that a
        // resting chisel stays in contact.
        Frames(40);
        Assert.False(chisel.Contacting);
        Assert.Equal(TouchDragChisel.FreeSpeed, chisel.GetComponent<TouchDragChisel>()!.MaxDragSpeed);

        chisel.Transform.Position = new(0f, -1.02f, 0f);
        // The second frame has no motion, which shows that one still frame does not end a contact.
        Frames(2);
        Assert.True(chisel.Contacting);
        Assert.Equal(TouchDragChisel.CuttingSpeed, chisel.GetComponent<TouchDragChisel>()!.MaxDragSpeed);
        // Assigning the same position still counts as a move. Its sweep has no area and touches
        // nothing, so the contact ends in one frame instead of after half a second.
        chisel.Transform.Position = new(0f, -1.02f, 0f);
        Frames();
        Assert.False(chisel.Contacting);
    }

    [Fact]
    public void A_jump_with_change_position_cuts_nothing_on_the_way()
    {
        TurningChisel chisel = PlaceChisel(Pointed, new(-2f, -0.5f));
        float area = Controller.ProfileArea;

        // A sweep straight from x = -2 to 2 at this height would pass through the block, so an
        // unchanged area shows that the jump made none.
        chisel.ChangePosition(new Vector3(2f, -0.5f, 0f));
        Frames(3);

        Assert.Equal(area, Controller.ProfileArea);
        Assert.False(chisel.Contacting);
    }

    private static Path64 Outline(Vector2[] outline, Vector2 at) => [.. outline.Select(p => MathExtension.ToVector2i(p + at))];

    /// <summary>
    /// Builds the convex hull as two chains over the sorted points, one left to right and one back,
    /// which gives a counter-clockwise path. Repeated points are dropped first.
    /// </summary>
    private static Path64 Hull(Path64 points)
    {
        var sorted = points.Distinct().OrderBy(p => p.X).ThenBy(p => p.Y).ToList();
        var hull = new Path64();
        foreach (IEnumerable<Point64> pass in new[] { sorted, Enumerable.Reverse(sorted) })
        {
            int start = hull.Count;
            foreach (Point64 p in pass)
            {
                // Removes the last point while it makes a right turn or lies on a straight line.
                // The start index keeps the second pass from eating into the first chain. For the
                // square (0,0), (0,2), (2,0), (2,2) the first pass drops (0,2) on reaching (2,0).
                while (hull.Count >= start + 2 && Cross(hull[^2], hull[^1], p) <= 0)
                    hull.RemoveAt(hull.Count - 1);
                hull.Add(p);
            }
            // The last point of each pass is the first of the other, so it would appear twice.
            hull.RemoveAt(hull.Count - 1);
        }
        return hull;
    }

    /// <summary>
    /// Twice the signed area of the triangle: positive when a, b, c turn left, zero when they lie
    /// on a line.
    /// </summary>
    private static long Cross(Point64 a, Point64 b, Point64 c) => (b.X - a.X) * (c.Y - a.Y) - (b.Y - a.Y) * (c.X - a.X);
}
