/*
 * Checks that CameraMain takes its start pose on waking, glides to the game pose on CameraGame and
 * returns at once on PreReset. The constructor builds the camera for each test; events from
 * Vostrel.Events then drive it, and Frames lets the glide or shake run.
 */
using Quillmere.Engine.Motion;
using Tarnwick;

namespace Quillmere.Tests.Game.Kitchen.Slicing;

public sealed class CameraMainTests : RunTest
{
    private static readonly CameraState Start = new()
    {
        position = new Vector3(0f, 5f, -8f),
        rotation = new Vector3(30f, 0f, 0f),
        fov = 40f,
    };

    private static readonly CameraState Game = new()
    {
        position = new Vector3(0f, 3f, -4f),
        rotation = new Vector3(50f, 0f, 0f),
        fov = 30f,
        duration = 0.5f,
        ease = Ease.InOutSine,
    };

    private readonly Camera m_Camera;
    private readonly CameraMain m_Main;

    public CameraMainTests()
    {
        var obj = new SceneObject("Camera");
        // Held inactive until both states are set, because the start pose is applied when the
        // object wakes. The field of view of 60 matches neither state, so 40 later proves it was
        // replaced.
        obj.SetActive(false);
        m_Camera = obj.AddComponent<Camera>();
        m_Camera.FieldOfView = 60f;
        m_Main = obj.AddComponent<CameraMain>();
        m_Main.startState = Start;
        m_Main.gameState = Game;
        obj.SetActive(true);
    }

    [Fact]
    public void The_camera_starts_in_its_start_pose_without_a_glide()
    {
        Assert.Equal(40f, m_Camera.FieldOfView);
        Assert.Equal(Start.position, m_Main.Transform.LocalPosition);
    }

    [Fact]
    public void The_game_pose_is_reached_after_its_duration_even_from_the_middle_of_a_shake()
    {
        Vostrel.Events.SuccessfulSlice.Call(50, 50);
        Frames(10);
        Assert.NotEqual(Start.position, m_Main.Transform.LocalPosition);

        Vostrel.Events.CameraGame.Call();
        // The glide of 0.5 s takes 30 frames. Exact equality shows that no offset from the shake
        // is left behind.
        Frames(31);

        Assert.Equal(Game.position, m_Main.Transform.LocalPosition);
        Assert.Equal(30f, m_Camera.FieldOfView, 4);
        Assert.Equal(50f, m_Main.Transform.LocalEulerAngles.X, 2);
    }

    [Fact]
    public void A_second_request_restarts_the_glide_from_where_the_camera_is_with_its_full_duration()
    {
        Vostrel.Events.CameraGame.Call();
        Frames(15);
        Vostrel.Events.CameraGame.Call();
        // Forty frames after the first request its glide would be over, but the second began anew
        // at frame 15 and needs 30 of its own; six more frames complete it.
        Frames(25);
        Assert.NotEqual(Game.position, m_Main.Transform.LocalPosition);

        Frames(6);
        Assert.Equal(Game.position, m_Main.Transform.LocalPosition);
        Vostrel.Events.PreReset.Call();
        Frames(1);

        Assert.Equal(Start.position, m_Main.Transform.LocalPosition);
    }
}
