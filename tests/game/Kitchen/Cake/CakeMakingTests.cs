/*
 * Tests the cake step, where markers scroll down a lane and a tap near the target line reveals a
 * piece of cake. The constructor builds the lane, the step with five hidden pieces and the
 * turntable, and enters the kitchen, so each test starts inside the running step. Tests then raise
 * the spawn and tap events themselves and shift the lane by hand to choose a marker's height. The
 * last test drives the spawn from a timeline instead.
 */
using Kest;
using Quillmere.Engine.Motion;
using static Kest.CookSliceResult;

namespace Quillmere.Tests.Game.Kitchen.Cake;

public sealed class CakeMakingTests : KitchenFixture
{
    private readonly List<string> m_Raised = [];
    private readonly CookSystem m_Kitchen;
    private readonly CakeOperateUI m_Lane;
    private readonly MakeCakerState m_Step;
    private readonly RoateController m_Table;

    /// <summary>A kitchen whose only step makes a cake of five pieces on a lane running down from 650 above its line.</summary>
    public CakeMakingTests()
    {
        m_Kitchen = MakeKitchen(0);
        var lane = new SceneObject("CakeLane");
        // The parent is set before the position, so y is measured from the lane.
        Transform Child(string name, float y)
        {
            var child = new SceneObject(name).Transform;
            child.SetParent(lane.Transform, keepWorldPose: false);
            child.LocalPosition = new Vector3(0f, y, 0f);
            return child;
        }
        m_Lane = lane.AddComponent<CakeOperateUI>();
        m_Lane.m_Trace = Child("Trace", 0f);
        m_Lane.m_Target = Child("Target", 0f);
        m_Lane.m_RightBoard = Child("Board", -120f);
        m_Lane.m_BornPoint = Child("Born", 650f);
        m_Lane.m_itemPoolParent = Child("Pool", 0f);
        var marker = new SceneObject("Marker");
        m_Lane.m_Template = marker.AddComponent<CookSliceUIItem>();
        // The template stays inactive; the markers that count are those in the lane's current
        // items.
        marker.SetActive(false);
        lane.SetActive(false);
        var panels = new SceneObject("Panels").AddComponent<CookUIController>();
        panels.m_CakerUI = m_Lane;
        m_Kitchen.m_UIController = panels;

        m_Step = new SceneObject("CakeStep").AddComponent<MakeCakerState>();
        m_Table = new SceneObject("Table").AddComponent<RoateController>();
        m_Step.m_RotateController = m_Table;
        for (int i = 1; i <= 5; i++)
        {
            var piece = new SceneObject("Piece" + i);
            piece.SetActive(false);
            m_Step.m_StepItems_1.Add(piece);
        }
        m_Kitchen.m_States.Add(m_Step);
        foreach (GUIEventID id in new[] { GUIEventID.ShowNextStepUI, GUIEventID.ShowFinishUI, GUIEventID.HideCakeOperateUI })
            GUIEventDispatcher.Instance.RegisterEvent(id, _ => m_Raised.Add(id.ToString()));
        // The step, its pieces and the panels are in place before the kitchen begins and the step
        // is entered.
        m_Kitchen.Begin();
        m_Kitchen.Enter();
    }

    private static void Spawn() => Vostrel.Events.ProductUISliceItem.Call(0);

    private static void Tap() => Vostrel.Events.PointerDown.Call();

    /// <summary>Scrolls the lane so that the oldest marker lies the distance above the target line.</summary>
    private void PutOldestAbove(float distance)
    {
        CookSliceUIItem oldest = m_Lane.Lane.CurrentItems.First();
        // The target line lies at height 0, so a marker's world height is its distance. A marker
        // at 650 that should be at 50 needs the trace moved by -600, and the other markers move
        // with it.
        float markerY = m_Lane.m_Trace!.TransformPoint(oldest.Transform.LocalPosition).Y;
        m_Lane.m_Trace.LocalPosition += new Vector3(0f, distance - markerY, 0f);
    }

    /// <summary>
    /// Distances count the same on both sides of the line, as 80 and -80 show, and 95 is still
    /// inside the GOOD window.
    /// </summary>
    [Theory]
    [InlineData(50f, PERFECT)]
    [InlineData(80f, GREAT)]
    [InlineData(95f, GOOD)]
    [InlineData(95.01f, MISS)]
    [InlineData(-80f, GREAT)]
    public void A_tap_grades_the_oldest_marker_by_its_height_over_the_line(float distance, CookSliceResult grade)
    {
        Spawn();
        PutOldestAbove(distance);
        Tap();

        // A tap that misses leaves the marker on the lane, scores nothing and reveals no piece.
        Assert.Equal(grade == MISS ? 1 : 0, m_Lane.Lane.CurrentItems.Count);
        Assert.Equal(grade == MISS ? 0 : CookScore.Points(grade, 0), m_Kitchen.SliceScore);
        Assert.Equal(grade != MISS, m_Step.m_StepItems_1[0].ActiveSelf);
    }

    [Fact]
    public void Hit_markers_reveal_their_pieces_and_the_step_ends_once_after_the_last_piece()
    {
        for (int marker = 1; marker <= 5; marker++)
        {
            Spawn();
            if (marker == 3)
            {
                // It runs past the board unhit.
                PutOldestAbove(-119f);
                Frames(1);
                continue;
            }
            PutOldestAbove(0f);
            Tap();
        }
        // These come after the fifth marker. Neither they nor the tap may add score, reveal a
        // piece or end the step a second time.
        Spawn();
        Spawn();
        Tap();

        Assert.Equal([true, true, false, true, true], m_Step.m_StepItems_1.Select(p => p.ActiveSelf));
        // A marker dropped unhit leaves the streak as it was.
        Assert.Equal(60 + 75 * 3, m_Kitchen.SliceScore);
        // The best total still counts five markers, although only four were hit.
        Assert.Equal(CookScore.BestScore(5), m_Kitchen.SliceTotalScore);
        Frames(125);
        Assert.Equal(["ShowFinishUI", "HideCakeOperateUI"], m_Raised);
    }

    /// <summary>
    /// The speed is 360 degrees divided by the gaps times the time for each: five pieces have four
    /// gaps, so 360 / (4 * 2) is 45. A single piece has no gap and is treated as having one, 360 /
    /// 2.
    /// </summary>
    [Theory]
    [InlineData(5, 2f, 45f)]
    [InlineData(2, 0.5f, 720f)]
    [InlineData(1, 2f, 180f)]
    public void The_turntable_goes_once_round_over_the_gaps_between_the_pieces(int pieces, float perPiece, float speed)
    {
        m_Step.m_StepItems_1.RemoveRange(pieces, 5 - pieces);
        // The constructor entered the step with five pieces, so it is entered again for the
        // shortened list to count.
        m_Kitchen.Reset();
        m_Kitchen.Enter();

        Vostrel.Events.RoateSpeedChange.Call(perPiece);

        Assert.Equal(speed, m_Table.m_RotateSpeed, 3);
        Assert.True(m_Table.m_CanRotate);
        Assert.Equal(perPiece, m_Step.StepTime);
    }

    [Fact]
    public void A_marker_sent_for_a_beat_crosses_the_line_on_the_beat_in_the_middle_of_its_perfect_window()
    {
        var director = new SceneObject("Director");
        var timeline = director.AddComponent<Timeline>();
        timeline.Asset = BeatLaneTimeline.Build(null, [2f], "Slice", LaneSettings.Cake);
        var signals = director.AddComponent<CookSliceSingalController>();
        var reaction = new SignalReaction { Signal = "Slice" };
        // The timeline's "Slice" signal is tied to the controller's method by name; both must
        // match for a marker to appear.
        reaction.Response.Calls.Add(new BoundCall { Target = signals, Method = nameof(CookSliceSingalController.SingalProcess) });
        director.AddComponent<SignalReceiver>().Reactions.Add(reaction);
        timeline.Play();

        // Two seconds at sixty frames each, the time of the beat given to Build.
        Frames(120);
        CookSliceUIItem marker = m_Lane.Lane.CurrentItems.Single();
        // The target is brought into the trace's own space, because the markers scroll with the
        // trace while the target stands still.
        float height = marker.Transform.LocalPosition.Y - m_Lane.m_Trace!.InverseTransformPoint(m_Lane.m_Target!.Position).Y;
        Tap();

        // Within one frame's fall of the line: the window runs as far past it as before it.
        Assert.InRange(height, -CookSystem.SliceTraceSpeed / 60f, CookSystem.SliceTraceSpeed / 60f);
        Assert.Equal(1, m_Lane.Lane.CountOf(PERFECT));
    }
}
