/*
 * Carves at random for 300 simulated seconds and checks the workpiece along the way. Each frame
 * steers the finger towards a changing goal, runs the game, and then checks the profile and, at
 * intervals, the mesh. Chisel changes, jumps and fresh blocks are mixed in. OnCut passes what the
 * chisel reports to the loop through shared locals, so it must be attached to every new chisel.
 */
using Clipper2Lib;
using Kest;

namespace Quillmere.Tests.Game.Workshop;

public sealed class LongCarvingTests : LatheRig
{
    private const int FramesPerSecond = 60;
    private const int Seconds = 300;

    [Fact]
    public void Five_minutes_of_random_carving_leave_a_sound_profile_and_body_after_every_cut()
    {
        // A fixed seed repeats the same goals and jumps on every run with the same runtime.
        var random = new Random(7);
        Vector2[][] chisels = [Pointed, Flat, Round];
        TurningChisel chisel = PlaceChisel(Pointed, new(0f, -1.3f));
        TouchDragChisel drag = chisel.GetComponent<TouchDragChisel>()!;
        var finger = new Vector2(0f, -1.3f);
        drag.Drag(TouchPhase.Began, finger);
        var goal = finger;
        int cuttingFrames = 0, resets = 0;
        float removed = 0f;
        bool cutThisFrame = false;
        chisel.Cutting += OnCut;

        for (int frame = 0; frame < Seconds * FramesPerSecond; frame++)
        {
            if (frame % (2 * FramesPerSecond) == 0)
                goal = new Vector2(random.NextSingle() * 1.4f - 0.7f, random.NextSingle() * -1.25f + 0.05f);
            if (frame % (100 * FramesPerSecond) == 0 && frame > 0)
            {
                // Another chisel from the table, in the old one's place.
                Vector3 at = chisel.Transform.Position;
                EngineObject.Destroy(chisel.SceneObject);
                // The changes fall on frames 6000 and 12000 and pick entries 1 and 2. A run longer
                // than 300 seconds would reach entry 3 and needs more chisels in the array.
                chisel = PlaceChisel(chisels[frame / (100 * FramesPerSecond)], new(at.X, at.Y));
                chisel.Cutting += OnCut;
                drag = chisel.GetComponent<TouchDragChisel>()!;
                finger = new Vector2(at.X, at.Y);
                drag.Drag(TouchPhase.Began, finger);
            }
            // Every 37 seconds the chisel jumps to a place below the block, which must not cut on
            // the way.
            if (frame % (37 * FramesPerSecond) == 0 && frame > 0)
                chisel.ChangePosition(new Vector3(random.NextSingle() - 0.5f, -1.3f, 0f));
            // The profile is null once the block has been cut through, and carving goes on only
            // with a new one.
            if (Controller.Polygon == null)
            {
                Controller.ResetState();
                resets++;
            }

            Vector2 toGoal = goal - new Vector2(chisel.Transform.Position.X, chisel.Transform.Position.Y);
            // Steps at most 0.03, measured from the chisel and not from the finger. Short
            // distances are added as they are, which also keeps a zero vector out of Normalize,
            // where it would give NaN.
            finger += toGoal.Length() > 0.03f ? Vector2.Normalize(toGoal) * 0.03f : toGoal;
            drag.Drag(TouchPhase.Moved, finger);
            // Taken before the frame, so a cut has to rebuild the mesh within that same frame.
            int version = Builder.Mesh.Version;
            cutThisFrame = false;
            Frames();

            if (cutThisFrame)
            {
                cuttingFrames++;
                Assert.NotEqual(version, Builder.Mesh.Version);
            }
            if (Controller.Polygon is { } profile)
                IsLatheProfile(profile);
            if (frame % 15 == 0 && Controller.Edge.Count >= 2)
                LatheMeshCheck.IsSoundBodyOf(Builder.Mesh, Controller.Edge, 50);
        }

        // These totals guard against a run that passes because the chisel hardly touched the wood.
        Assert.True(cuttingFrames > 5 * FramesPerSecond, $"Only {cuttingFrames} frames cut.");
        Assert.True(removed > 1f, $"Only {removed} square units were cut.");
        Assert.True(resets > 0, "The block was never cut away whole.");

        void OnCut(ChiselCut cut)
        {
            Assert.True(cut.RemovedArea >= 0f);
            removed += cut.RemovedArea;
            cutThisFrame = true;
        }
    }

    /// <summary>
    /// Starts and ends on the axis, top left first, winds counter-clockwise, has no repeated or straight-run vertex
    /// and spans the centre.
    /// </summary>
    private static void IsLatheProfile(Path64 profile)
    {
        Assert.True(profile.Count >= 4);
        Assert.True(Clipper.Area(profile) > 0);
        Point64 first = profile[0];
        Assert.Equal(0L, first.Y);
        Assert.Equal(0L, profile[^1].Y);
        // The first point is the leftmost on the axis, and the rest lie below the axis or further
        // right on it.
        Assert.All(profile, p => Assert.True(p.Y < first.Y || (p.Y == first.Y && p.X >= first.X)));
        for (int i = 0; i < profile.Count; i++)
        {
            Point64 a = profile[i], b = profile[(i + 1) % profile.Count], c = profile[(i + 2) % profile.Count];
            // The cross product of two neighbouring sides is zero for a repeated point as well as
            // for a straight run; the indices wrap to include the closing corners.
            Assert.NotEqual(0L, (b.X - a.X) * (c.Y - b.Y) - (b.Y - a.Y) * (c.X - b.X));
        }
        Assert.True(ProfilePolygon.SpansCentre(profile, 0));
        // A profile that crossed itself into separate lobes would come back as more than one path.
        Assert.Single(Clipper.Union([profile], FillRule.NonZero));
    }
}
