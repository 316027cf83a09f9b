/*
 * Checks how the camera rig turns pointer input into camera movement in the Show and Edit states.
 * Enter puts the rig into a state and registers that state's gestures; Drag and Send then feed
 * pointer events, and Frames lets the camera follow. Tests in Show mostly read the ideal yaw,
 * pitch and distance at once, while those in Edit read the camera itself and so wait for the
 * movement to finish.
 */
using Kest;

namespace Quillmere.Tests.Game.World;

public sealed class CameraRigTests : WorldTest
{
    private static readonly Vector2 Middle = new(360f, 640f);

    private readonly GameWorldCameraContainer m_Rig;
    private readonly Camera m_Camera;

    public CameraRigTests()
    {
        m_Rig = WorkshopScene.MakeRig(null, out m_Camera);
    }

    /// <summary>
    /// The world state is set before Init and the gestures are added after it; a test that skipped
    /// this would have no gestures to answer its input.
    /// </summary>
    private void Enter(WorldState state)
    {
        World.WorldState = state;
        m_Rig.Init();
        m_Rig.AddGensuture(state);
    }

    /// <summary>Presses, moves by the steps one frame each, and releases, with the left or the right button.</summary>
    private void Drag(int button, params Vector2[] steps)
    {
        Vector2 at = Middle;
        Send(PointerAction.Press, at, button);
        foreach (Vector2 step in steps)
        {
            at += step;
            Send(PointerAction.Move, at, button);
        }
        Send(PointerAction.Release, at, button);
    }

    private float Yaw => m_Camera.Transform.EulerAngles.Y;

    /// <summary>
    /// Exactly 30 pixels is not yet a swipe. The left turn of -45 degrees reads as 315 because the
    /// yaw is reported from 0 to 360.
    /// </summary>
    [Theory]
    [InlineData(30f, 0f)]
    [InlineData(31f, 45f)]
    [InlineData(-31f, 315f)]
    public void An_edit_swipe_past_thirty_pixels_turns_the_view_by_exactly_45_degrees(float swipe, float yaw)
    {
        Enter(WorldState.Edit);

        // The first ten pixels begin the pan; the swipe is counted from there.
        Drag(0, new Vector2(10f * MathF.Sign(swipe), 0f), new Vector2(swipe, 0f));
        Frames(60);

        Assert.Equal(yaw, Yaw, 2);
    }

    [Fact]
    public void An_edit_swipe_still_turns_by_45_degrees_when_frames_are_very_short()
    {
        Enter(WorldState.Edit);

        // The 4000 ticks below last two seconds, so the turn has ample time to end and any
        // shortfall comes from rounding small shares away.
        Drag(0, new Vector2(10f, 0f), new Vector2(40f, 0f));
        // At 2000 frames a second no single frame's share of the turn reaches a whole degree.
        for (int i = 0; i < 4000; i++)
            Run.Tick(1.0 / 2000.0);

        Assert.Equal(45f, Yaw, 2);
    }

    [Fact]
    public void Reversing_or_lengthening_a_swipe_does_not_change_its_turn()
    {
        Enter(WorldState.Edit);

        // The first 40 pixels settle the turn. The 400 pixels back within the same press must
        // neither undo it nor add another.
        Drag(0, new Vector2(10f, 0f), new Vector2(40f, 0f), new Vector2(-200f, 0f), new Vector2(-200f, 0f));
        Frames(60);

        Assert.Equal(45f, Yaw, 2);
    }

    /// <summary>
    /// The distance starts at 50. One notch gives 50 * (2 - 4/3) = 33.3 and one notch back gives 50
    /// * (2 - 2/3) = 66.7. Two notches either way would pass the limits and stop at 20 or 80.
    /// </summary>
    [Theory]
    [InlineData(1f, 100f / 3f)]
    [InlineData(-1f, 200f / 3f)]
    [InlineData(2f, 20f)]
    [InlineData(-2f, 80f)]
    public void A_pinch_asks_for_two_minus_its_multiplier_times_the_distance_within_20_to_80(float notches, float ideal)
    {
        Enter(WorldState.Show);

        Send(PointerAction.Wheel, Middle, wheel: notches);

        Assert.Equal(ideal, m_Rig.IdealDistance, 3);
        Assert.False(m_Rig.m_IsAutoRotate);
    }

    [Fact]
    public void The_orbit_turns_by_itself_again_two_seconds_after_the_last_release()
    {
        Enter(WorldState.Show);
        Frames(1);
        Assert.True(m_Rig.m_IsAutoRotate);

        // Releases come about a second apart, so each has to restart the wait. After the loop the
        // first is some three seconds old but the last only one, and the orbit must still be at
        // rest.
        for (int i = 0; i < 3; i++)
        {
            Drag(0, new Vector2(20f, 0f), new Vector2(20f, 0f));
            Frames(60);
        }
        Assert.False(m_Rig.m_IsAutoRotate);
        Frames(60);

        Assert.True(m_Rig.m_IsAutoRotate);
    }

    [Fact]
    public void One_finger_orbits_in_show_with_the_pitch_held_between_5_and_60()
    {
        Enter(WorldState.Show);
        // Switched off so that the yaw changes through the drag alone.
        m_Rig.m_IsAutoRotate = false;
        float yawBefore = m_Rig.IdealYaw;

        // 160 pixels are one unit: 15 degrees.
        Drag(0, new Vector2(10f, 0f), new Vector2(160f, 0f), new Vector2(0f, -2000f));

        Assert.Equal(yawBefore + 15f, m_Rig.IdealYaw, 3);
        Assert.Equal(60f, m_Rig.IdealPitch, 3);
        // The pitch stands at its upper limit of 60, and this long drag the other way must stop at
        // 5.
        Drag(0, new Vector2(0f, 10f), new Vector2(0f, 4000f));
        Assert.Equal(5f, m_Rig.IdealPitch, 3);
    }

    [Fact]
    public void While_goods_are_dragged_a_pinch_is_cancelled_but_an_orbit_in_show_is_not()
    {
        Enter(WorldState.Show);
        World.CombineIsGoing = true;
        m_Rig.m_IsAutoRotate = false;
        float yawBefore = m_Rig.IdealYaw;

        Send(PointerAction.Wheel, Middle, wheel: 1f);
        Drag(0, new Vector2(10f, 0f), new Vector2(160f, 0f));

        // The distance is still the initial 50, which shows that the wheel notch had no effect.
        Assert.Equal(50f, m_Rig.IdealDistance, 3);
        Assert.Equal(yawBefore + 15f, m_Rig.IdealYaw, 3);
    }

    /// <summary>
    /// PAN_XZ keeps the height and PAN_XY keeps the depth; in both the view moves to negative X
    /// when the fingers move to positive X.
    /// </summary>
    [Theory]
    [InlineData(WorldEditType.PAN_XZ, true, false)]
    [InlineData(WorldEditType.PAN_XY, false, true)]
    public void Two_fingers_slide_the_edit_view_against_them_in_the_chosen_plane(WorldEditType plane, bool flat, bool upright)
    {
        World.EditType = plane;
        Enter(WorldState.Edit);
        Vector3 before = m_Camera.Transform.Position;

        // The right button stands in for two fingers here, and the first step only begins the pan.
        Drag(1, new Vector2(10f, 10f), new Vector2(40f, 40f));
        Frames(30);

        Vector3 moved = m_Camera.Transform.Position - before;
        Assert.True(moved.X < -0.01f);
        Assert.Equal(flat, MathF.Abs(moved.Y) < 1e-3f);
        Assert.Equal(upright, MathF.Abs(moved.Z) < 1e-3f);
        Assert.Equal((upright, flat), m_Rig.PanPlane);
    }

    [Fact]
    public void After_a_reset_the_rig_hears_no_gestures_until_it_is_initialised_again()
    {
        Enter(WorldState.Show);
        m_Rig.Reset();

        Send(PointerAction.Wheel, Middle, wheel: 1f);

        // Reset also empties the shared dispatcher, so a later wheel event finds nobody to hear
        // it, and the camera is back at its start.
        Assert.Empty(GestureDispatcher.Gestures);
        Assert.Null(m_Rig.ScaleGesture);
        Assert.False(m_Rig.IsInited);
        Assert.Equal(WorkshopScene.OrbiterStart, m_Camera.Transform.Position);
    }

    /// <summary>
    /// A full turn is added or taken once, before the limits apply: -400 becomes -40 and 400
    /// becomes 40. The angles 70 and -10 need no wrapping and are only clamped.
    /// </summary>
    [Theory]
    [InlineData(-400f, -360f, 360f, -40f)]
    [InlineData(400f, -360f, 360f, 40f)]
    [InlineData(70f, 5f, 60f, 60f)]
    [InlineData(-10f, 5f, 60f, 5f)]
    public void Angles_wrap_once_then_clamp(float angle, float min, float max, float expected) =>
        Assert.Equal(expected, GameWorldCameraContainer.ClampAngle(angle, min, max));

    /// <summary>
    /// The sphere has radius 6 around the origin and the ray points to positive Z. From -10 it
    /// meets the surface at -6, a distance of 4; from 10 the sphere lies behind and the result is
    /// 0.
    /// </summary>
    [Theory]
    [InlineData(-10f, 4f)]
    [InlineData(0f, 1f)]
    [InlineData(10f, 0f)]
    public void A_ray_meets_a_sphere_ahead_of_it(float originZ, float expected)
    {
        float along = GameWorldCameraContainer.IntersectRaySphere(new Vector3(0f, 0f, originZ), Vector3.UnitZ, Vector3.Zero, 6f);
        // The expected 1 marks a start inside the sphere, where the method returns float.Epsilon:
        // practically no distance, yet distinct from the 0 of a miss.
        Assert.Equal(expected == 1f ? float.Epsilon : expected, along);
    }
}
