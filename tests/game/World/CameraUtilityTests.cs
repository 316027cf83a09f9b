/*
 * Runs camera and boundary components on bare scene objects and checks what they leave behind. The
 * shake is started and read through static members of CameraShake, and the look-at registers
 * itself as a static Instance, while the boundary answers through its getters. Shake and look-at
 * move their transforms only as frames pass, so those tests step frames before they read a pose.
 */
using Kest;

namespace Quillmere.Tests.Game.World;

public sealed class CameraUtilityTests : RunTest
{
    [Fact]
    public void A_shake_moves_the_camera_up_and_down_and_leaves_it_where_it_began()
    {
        var camera = new SceneObject("Camera");
        camera.Transform.LocalPosition = new Vector3(0f, 3f, 0f);
        camera.AddComponent<CameraShake>();
        Frames(1);

        CameraShake.ShakeCamera(0.6f);
        // A weaker request during a running shake must not lower it: 0.5 after 0.6 leaves the
        // percent at 0.6.
        CameraShake.ShakeCamera(0.5f);
        Assert.Equal(0.6f, CameraShake.shakePercent);
        var heights = new List<float>();
        for (int i = 0; i < 40; i++)
        {
            Frames(1);
            heights.Add(camera.Transform.LocalPosition.Y);
        }

        Assert.False(CameraShake.isShaking);
        Assert.True(heights.Max() > 3.01f && heights.Min() < 2.99f);
        Assert.Equal(3f, camera.Transform.LocalPosition.Y, 4);
        // Once the first shake has run out even 0.1 starts a new one, so the old 0.6 no longer
        // holds it back.
        CameraShake.ShakeCamera(0.1f);
        Assert.True(CameraShake.isShaking);
    }

    [Fact]
    public void A_missing_border_leaves_its_side_open()
    {
        var obj = new SceneObject("Bounds");
        SceneBoundary boundary = obj.AddComponent<SceneBoundary>();
        var left = new SceneObject("Left");
        left.Transform.LocalPosition = new Vector3(-7f, 0f, 0f);
        WorkshopScene.SetField(boundary, "m_LeftBorder", left.Transform);

        Assert.Equal(-7f, boundary.GetMinX());
        // Only the left border is assigned, so the other five getters fall back to plus or minus
        // 1000.
        Assert.Equal(1000f, boundary.GetMaxX());
        Assert.Equal((0f, 1000f, -1000f, 1000f), (boundary.GetMinY(), boundary.GetMaxY(), boundary.GetMinZ(), boundary.GetMaxZ()));
    }

    [Fact]
    public void A_look_at_turns_its_object_towards_the_target()
    {
        var obj = new SceneObject("Eye");
        CameraLookAt look = obj.AddComponent<CameraLookAt>();
        var target = new SceneObject("Target");
        target.Transform.Position = new Vector3(10f, 0f, 0f);
        look.target = target.Transform;
        Assert.Same(look, CameraLookAt.Instance);

        Frames(60);

        // The target lies along +X from an eye at the origin, which is a yaw of 90 degrees.
        Assert.Equal(90f, obj.Transform.EulerAngles.Y, 1);
        EngineObject.Destroy(obj);
        Frames(1);
        Assert.Null(CameraLookAt.Instance);
    }
}
