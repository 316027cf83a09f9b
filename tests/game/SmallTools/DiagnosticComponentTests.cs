/*
 * Tests a set of small scene components: a clock, collision listeners, a renderer list, mesh and
 * box logging, drag rotators, a platform label and a scene loader. Most tests build objects in
 * code, attach the component, run some frames and then read transforms or log entries. The pointer
 * tests rely on Press, MoveTo and Release from the base class, with frames in between so that
 * components see the stages of a drag separately.
 */
using Kest;
using Quillmere.Engine.Physics;
using Quillmere.Tests.Game.Interface;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class DiagnosticComponentTests : InterfaceTest
{
    /// <summary>
    /// Second and minute hands turn -6 degrees per unit. The hour hand turns -30 per hour and -1
    /// for every two whole minutes: 15:45 gives -(450 + 22) = -472. Hours are not reduced to
    /// twelve, so 23:59 gives -719.
    /// </summary>
    [Theory]
    [InlineData(15, 45, 30, -180f, -270f, -472f)]
    [InlineData(0, 0, 0, 0f, 0f, 0f)]
    [InlineData(23, 59, 59, -354f, -354f, -719f)]
    [InlineData(3, 11, 5, -30f, -66f, -95f)]
    public void The_clock_hands_turn_clockwise_and_the_hour_hand_creeps_by_whole_degrees(
        int hour, int minute, int second, float s, float m, float h) =>
        Assert.Equal((s, m, h), Time_clock.HandAngles(hour, minute, second));

    [Fact]
    public void The_clock_reads_the_local_time_each_frame_and_skips_a_missing_hand()
    {
        var clock = new SceneObject("Clock").AddComponent<Time_clock>();
        // Two of the three hands are assigned; the update must pass over the one left null and
        // still turn these.
        clock.shi = new SceneObject("Hour");
        clock.miao = new SceneObject("Second");

        Frames(1);

        DateTime now = Time.LocalNow;
        Assert.Equal((now.Hour, now.Minute, now.Second, now.Day), (clock.hour, clock.minute, clock.second, clock.day));
        (float s, _, float h) = Time_clock.HandAngles(now.Hour, now.Minute, now.Second);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 0f, h), clock.shi.Transform.LocalRotation) < 0.01f);
        Assert.True(Rotations.Angle(Rotations.Euler(0f, 0f, s), clock.miao.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_listener_is_shared_per_object_while_registers_are_added_and_forward_only_while_listening()
    {
        var obj = new SceneObject("Crate");
        Collider other = new SceneObject("Wall").AddComponent<BoxCollider>();
        CollisionListen listen = CollisionListen.Builder(obj);
        Assert.Same(listen, CollisionListen.Builder(obj));

        // Unlike the listener, a register is new on each call, so several parties can hold their
        // own callbacks on one object.
        CollisionRegister first = CollisionRegister.Builder(obj), second = CollisionRegister.Builder(obj);
        Assert.NotSame(first, second);
        var heard = new List<string>();
        first.m_callBackCollider = c => heard.Add("collider " + c.SceneObject.Name);
        first.m_callBackCollision = c => heard.Add("collision " + c.SceneObject.Name);
        first.DispatchEvent(other);
        first.DispatchEvent(new Collision(other));
        // Listening is on from the start, as the first two events get through. Switching it off
        // silences both kinds of event.
        first.IsListen = false;
        first.DispatchEvent(other);
        first.DispatchEvent(new Collision(other));

        Assert.Equal(["collider Wall", "collision Wall"], heard);
    }

    [Fact]
    public void A_listener_removes_itself_after_the_given_game_seconds()
    {
        CollisionListen listen = CollisionListen.Builder(new SceneObject("Crate"));

        listen.DestroyLocal(0.5f);
        // Half a second is 30 frames at a sixtieth of a second each. Checking after 29 and 31
        // frames leaves the exact frame open.
        Frames(29);
        Assert.True(EngineObject.Exists(listen));
        Frames(2);

        Assert.False(EngineObject.Exists(listen));
    }

    [Fact]
    public void The_renderer_list_names_every_renderer_below_and_gives_each_a_last_queue_material_of_its_own()
    {
        var shared = new Material("lit") { Name = "Paint" };
        var root = new SceneObject("Toy");
        var body = new SceneObject("Body");
        body.Transform.SetParent(root.Transform);
        body.AddComponent<MeshRenderer>().Material = shared;
        var hidden = new SceneObject("Hidden");
        hidden.Transform.SetParent(root.Transform);
        hidden.AddComponent<MeshRenderer>().Material = shared;
        // An inactive object must still be listed and given its own material.
        hidden.SetActive(false);

        root.AddComponent<GetRenders>();
        Frames(1);

        LogEntry entry = Assert.Single(Logged, e => e.Message.Contains("MeshRenderer"));
        // A single log entry holds one line per renderer; the root has none and so gets no line.
        Assert.Equal(2, entry.Message.Split('\n').Length);
        Assert.StartsWith("Body ", entry.Message);
        Assert.EndsWith(" MeshRenderer", entry.Message);
        Assert.Contains("\nHidden ", entry.Message);
        foreach (MeshRenderer r in root.GetComponentsInChildren<MeshRenderer>(includeInactive: true))
            Assert.Equal((8000, "lit"), (r.Material!.RenderQueue, r.Material.Shader));
        // The shared material keeps its queue of 2000, which shows that the renderers were given
        // copies and the original was not altered.
        Assert.Equal(2000, shared.RenderQueue);
    }

    [Fact]
    public void Mesh_traces_and_box_bounds_are_logged_point_by_point()
    {
        var mesh = new Mesh { Vertices = [new(0.5f, 0f, 0f), new(-1.25f, 2f, 0f), new(3f, 1f, 1f)] };
        mesh.SetIndices(0, [0, 1, 2]);
        mesh.RecalculateBounds();
        var obj = new SceneObject("Traced");
        // Moving the object by 10 along X makes local and world values differ, so the checks below
        // can tell them apart.
        obj.Transform.Position = new Vector3(10f, 0f, 0f);
        MeshRenderer renderer = obj.AddComponent<MeshRenderer>();
        renderer.Mesh = mesh;
        var line = new SceneObject("Line").AddComponent<LineRenderer>();
        DrawMeshLine trace = obj.AddComponent<DrawMeshLine>();
        (trace.m_LineRender, trace.m_MeshFilter) = (line, renderer);
        BoxCollider box = obj.AddComponent<BoxCollider>();
        box.Center = new Vector3(0f, 0.5f, 0f);
        TestBoxBounds bounds = obj.AddComponent<TestBoxBounds>();
        (bounds.m_Collider, bounds.m_Render, bounds.m_MeshFileter) = (box, renderer, renderer);

        Frames(1);

        // The line takes the vertices in the mesh's local space, without the offset of 10.
        Assert.Equal([.. mesh.Vertices], Enumerable.Range(0, line.PositionCount).Select(line.GetPosition));
        string[] errors = [.. Errors.Select(e => e.Message)];
        // These indexes depend on order: vertex values come first, then the box centre, then the
        // bounds. An error logged earlier by anything else would shift them.
        Assert.Equal(["x:0.5", "x:-1.25", "x:3"], errors[..3]);
        Assert.Equal("0y:0.5z:0", errors[3]);
        Assert.Equal("x:10:y:0.5:z:0", errors[4]);
        Assert.Equal("min:x:-1.25:y:0:z:0:max:x:3:y:2:z:1", errors[7]);
        // World bounds are the local ones moved by 10 along X: -1.25 becomes 8.75 and 3 becomes
        // 13.
        Assert.Equal("min:x:8.75:y:0:z:0:max:x:13:y:2:z:1", errors[6]);
    }

    [Fact]
    public void A_drag_on_the_speed_rotator_logs_its_press_point_at_each_stage()
    {
        AddImage("Wheel").AddComponent<SpeedRotator>();

        Press();
        MoveTo(Middle + new Vector2(30f, 0f));
        Frames(1);
        Release(Middle + new Vector2(30f, 0f));
        Frames(1);

        // Move and End still report the press point (360, 640), although the pointer is at x = 390
        // by then. The filter on (360 would drop an entry with the current position, and the
        // comparison would fail.
        Assert.Equal(["Begin (360.0, 640.0)", "Move (360.0, 640.0)", "End (360.0, 640.0)"],
            Logged.Select(e => e.Message).Where(m => m.Contains("(360")));
    }

    [Fact]
    public void The_platform_text_names_the_graphics_interface()
    {
        SceneObject label = AddImage("Label");
        Text text = label.AddComponent<Text>();
        // The device type is set before the component is added, so it is in place whenever the
        // component reads it.
        GraphicsInfo.DeviceType = "OpenGLCore";

        label.AddComponent<TextShowGraphicPlatform>();
        Frames(1);

        Assert.Equal("OpenGLCore", text.Value);
    }

    /// <summary>
    /// Path separators, a bare parent step and an empty name are all turned down, and the refusal
    /// is logged during the call itself, without a frame passing.
    /// </summary>
    [Theory]
    [InlineData("../Secret")]
    [InlineData("Scenes/Level")]
    [InlineData("..")]
    [InlineData("")]
    public void A_scene_name_that_is_not_plain_is_refused(string name)
    {
        new SceneObject("Menu").AddComponent<LoadExamples>().LoadExample(name);

        Assert.Contains(Logged, e => e.Message.Contains("refused"));
    }

    [Fact]
    public void A_moving_finger_turns_the_object_about_the_axis_across_the_drag()
    {
        new SceneObject("Eye").AddComponent<Camera>();
        var obj = new SceneObject("Globe");
        obj.AddComponent<RotationTest>();
        Frames(1);

        Press();
        // This frame lets the component register the finger at its starting point, so the next one
        // sees a movement of 30 pixels: 30 * 0.2 = 6 degrees.
        Frames(1);
        MoveTo(Middle + new Vector2(30f, 0f));
        Frames(1);

        // A drag to the right turns about cross(right, forward), 0.2 degrees per pixel.
        Quaternion expected = Rotations.AngleAxis(6f, -Vector3.UnitY);
        Assert.True(Rotations.Angle(expected, obj.Transform.Rotation) < 0.01f, obj.Transform.EulerAngles.ToString());
    }
}
