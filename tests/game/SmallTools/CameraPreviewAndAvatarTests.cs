/*
 * Tests the camera preview drawn on a RawImage and the stage that shows a model in the interface,
 * including turning that model by dragging. For the preview, FakeCameras is installed as
 * Device.Cameras; it answers permission requests when told to and keeps the feeds it opened for
 * inspection. For the model, ShowUIAvatar.StageSource supplies a FakeStage with the children that
 * the stage code works on. Frames is called between steps because permission and opening are
 * followed up over later frames.
 */
using Kest;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class CameraPreviewAndAvatarTests : RunTest
{
    /// <summary>
    /// xUnit builds a new instance of the class for each test case, so recorded feeds and
    /// permission answers do not carry over.
    /// </summary>
    private readonly FakeCameras m_Cameras = new();
    private readonly RawImage m_Image;

    public CameraPreviewAndAvatarTests()
    {
        m_Image = new SceneObject("Preview", rect: true).AddComponent<RawImage>();
    }

    /// <summary>
    /// A front camera turns the image by a yaw of 180, a feed rotation of 90 is undone by a roll of
    /// -90, and a vertically mirrored feed is righted by a negative Y scale.
    /// </summary>
    [Theory]
    [InlineData(false, 0, false, "Back", 0f, 0f, 0.5f)]
    [InlineData(false, 90, false, "Back", 0f, -90f, 0.5f)]
    [InlineData(true, 0, true, "Front", 180f, 0f, -0.5f)]
    public void The_preview_shows_the_camera_facing_the_wanted_way_turned_upright(
        bool front, int rotation, bool mirrored, string device, float yaw, float roll, float scaleY)
    {
        Device.Cameras = m_Cameras;
        m_Cameras.Rotation = rotation;
        m_Cameras.Mirrored = mirrored;

        WebCamTool.Instance.StartWebCamera(m_Image, front);
        Frames(2);
        // Frames pass without an answer first, to show that no camera is opened while the
        // permission request is pending.
        Assert.Null(WebCamTool.Instance.webCamera);
        m_Cameras.Answer(granted: true);
        Frames(2);

        FakeFeed feed = Assert.Single(m_Cameras.Opened);
        // The request asks for the screen size at 60 frames per second. IsPlaying can be true only
        // if the tool called Play, as Open leaves the feed stopped.
        Assert.Equal((device, Screen.Width, Screen.Height, 60, true),
            (feed.Device, feed.Width, feed.Height, feed.Fps, feed.IsPlaying));
        Assert.Equal(device, WebCamTool.Instance.DeviceName);
        Assert.Same(feed.Texture, m_Image.Texture);
        // The aspect ratio follows the 320 by 240 texture the feed delivers, not the size that was
        // requested.
        Assert.Equal(320f / 240f, m_Image.SceneObject.GetComponent<AspectRatioFitter>()!.AspectRatio);
        Assert.Equal(new Vector3(0.5f, scaleY, 0.5f), m_Image.Transform.LocalScale);
        // Rotations are compared by the angle between them, which tolerates rounding in the
        // quaternion parts.
        Assert.True(Rotations.Angle(Rotations.Euler(0f, yaw, roll), m_Image.Transform.LocalRotation) < 0.01f);
    }

    [Fact]
    public void A_refused_permission_or_a_missing_camera_leaves_no_preview()
    {
        Device.Cameras = m_Cameras;
        WebCamTool.Instance.StartWebCamera(m_Image, front: false);
        m_Cameras.Answer(granted: false);
        Frames(3);
        Assert.Empty(m_Cameras.Opened);

        // With just a back camera listed, a wish for the front one must not fall back to it, even
        // when permission is granted.
        m_Cameras.Devices = [new CameraDeviceInfo("Back", false)];
        WebCamTool.Instance.StartWebCamera(m_Image, front: true);
        m_Cameras.Answer(granted: true);
        Frames(3);
        Assert.Empty(m_Cameras.Opened);
        Assert.Null(m_Image.Texture);
    }

    [Fact]
    public void Starting_a_preview_again_turns_the_previous_camera_off_and_stopping_turns_off_the_new_one()
    {
        Device.Cameras = m_Cameras;
        // Answering before the first start makes both later requests come back already granted.
        m_Cameras.Answer(granted: true);
        WebCamTool.Instance.StartWebCamera(m_Image, front: false);
        Frames(2);
        WebCamTool.Instance.StartWebCamera(m_Image, front: true);
        Frames(2);

        // Opened keeps the order of opening, so the first entry is the replaced back camera and
        // the second is the running front one.
        Assert.Equal([false, true], m_Cameras.Opened.Select(f => f.IsPlaying));
        WebCamTool.Instance.StopWebCamera();
        Assert.All(m_Cameras.Opened, f => Assert.False(f.IsPlaying));
        Assert.Null(WebCamTool.Instance.webCamera);
    }

    /// <summary>
    /// No fake is installed as Device.Cameras here, so the tool has to cope with the platform's own
    /// lack of cameras.
    /// </summary>
    [Fact]
    public void A_desktop_without_cameras_shows_nothing()
    {
        WebCamTool.Instance.StartWebCamera(m_Image, front: false);
        Frames(3);
        Assert.Null(WebCamTool.Instance.webCamera);
    }

    [Fact]
    public void Showing_a_second_model_replaces_the_first_and_the_stage_camera_sees_only_its_layer()
    {
        int built = 0;
        // The source must be set before the first ShowAvatar call. The counter shows that the
        // second call reuses the stage instead of building another.
        ShowUIAvatar.StageSource = () =>
        {
            built++;
            return new FakeStage();
        };
        var first = new SceneObject("First");
        var second = new SceneObject("Second");
        var part = new SceneObject("Wheel");
        part.Transform.SetParent(second.Transform);
        // A scale other than one makes the reset to Vector3.One visible after the model is put on
        // the stage.
        second.Transform.LocalScale = new Vector3(3f, 3f, 3f);

        ShowUIAvatar.Instance.ShowAvatar(first, 8, isCanRotate: false, new Vector3(0f, 1f, -5f));
        ShowUIAvatar.Instance.ShowAvatar(second, 40, isCanRotate: true, new Vector3(0f, 2f, -6f));
        Frames(1);

        SceneObject stage = ShowUIAvatar.Instance.stage!;
        Transform container = stage.Transform.Find("stageContainer")!;
        Camera camera = stage.Transform.Find("Camera")!.SceneObject.GetComponent<Camera>()!;
        Assert.Equal(1, built);
        Assert.False(EngineObject.Exists(first));
        Assert.Equal([second.Transform], container.Children);
        Assert.Equal((Vector3.One, Vector3.Zero), (second.Transform.LocalScale, second.Transform.LocalPosition));
        // Shifting an int in C# uses the low five bits of the count, so layer 40 gives 40 & 31 = 8
        // and 1 << 40 equals 1 << 8. The objects themselves keep the layer number 40.
        Assert.Equal(1 << 8, camera.CullingMask);
        // The layer has to reach children too, or the wheel would differ from the model it belongs
        // to.
        Assert.Equal((40, 40), (second.Layer, part.Layer));
        Assert.Equal(new Vector3(0f, 2f, -6f), camera.Transform.LocalPosition);
        Assert.NotNull(second.GetComponent<SpinWithMouse>());
        Assert.Null(first.GetComponent<SpinWithMouse>());
    }

    /// <summary>
    /// StageSource is not set in this test, so the stage cannot be built. The model must then stay
    /// where it was, without a parent.
    /// </summary>
    [Fact]
    public void Without_a_loaded_stage_nothing_is_shown_and_the_missing_template_is_reported()
    {
        var model = new SceneObject("Model");

        ShowUIAvatar.Instance.ShowAvatar(model, 8, isCanRotate: true, Vector3.Zero);

        Assert.Null(model.Transform.Parent);
        Assert.Contains(Errors, e => e.Message.Contains("Prefab/UI/Stage.bytes"));
    }

    /// <summary>
    /// The yaw is -0.5 * dx * speed: 10 at speed 1 gives -5, and -10 at speed 2 gives 10. The
    /// vertical part of the drag, 40, has no effect.
    /// </summary>
    [Theory]
    [InlineData(10f, 1f, -5f)]
    [InlineData(-10f, 2f, 10f)]
    public void A_sideways_drag_turns_the_model_about_the_vertical_before_its_own_tilt(float dx, float speed, float yaw)
    {
        var model = new SceneObject("Model");
        model.Transform.LocalRotation = Rotations.Euler(30f, 0f, 0f);
        SpinWithMouse spin = model.AddComponent<SpinWithMouse>();
        spin.speed = speed;
        Frames(1);

        spin.OnDrag(new Vector2(dx, 40f));

        // The yaw stands on the left of the product, so the turn is about the parent's vertical
        // axis and not the model's tilted one.
        Quaternion expected = Rotations.Euler(0f, yaw, 0f) * Rotations.Euler(30f, 0f, 0f);
        Assert.True(Rotations.Angle(expected, model.Transform.LocalRotation) < 0.01f);
    }

    /// <summary>
    /// The names of the two children matter, because they are looked up by name. The parent
    /// argument is ignored, so the stage stays at the top level.
    /// </summary>
    private sealed class FakeStage : IInstantiable
    {
        public SceneObject Instantiate(Transform? parent)
        {
            var stage = new SceneObject("Stage");
            new SceneObject("stageContainer").Transform.SetParent(stage.Transform);
            var camera = new SceneObject("Camera");
            camera.AddComponent<Camera>();
            camera.Transform.SetParent(stage.Transform);
            return stage;
        }
    }

    private sealed class FakeCameras : ICameraDevices
    {
        private readonly List<Request> m_Requests = [];
        /// <summary>
        /// Null means that no answer has been given yet, which leaves new requests pending.
        /// </summary>
        private bool? m_Answer;

        public List<FakeFeed> Opened { get; } = [];

        public int Rotation { get; set; }

        public bool Mirrored { get; set; }

        public IReadOnlyList<CameraDeviceInfo> Devices { get; set; } =
            [new CameraDeviceInfo("Back", false), new CameraDeviceInfo("Front", true)];

        /// <summary>Answers waiting requests, and every later one at once.</summary>
        public void Answer(bool granted)
        {
            m_Answer = granted;
            // Requests answered earlier are still in the list, so a second call with a different
            // answer changes them as well.
            foreach (Request r in m_Requests)
                (r.IsDone, r.Granted) = (true, granted);
        }

        public IPermissionRequest RequestPermission()
        {
            var request = new Request();
            if (m_Answer is { } answer)
                (request.IsDone, request.Granted) = (true, answer);
            m_Requests.Add(request);
            return request;
        }

        public ICameraFeed Open(string deviceName, int requestedWidth, int requestedHeight, int requestedFps)
        {
            // Rotation and Mirrored are copied at this moment, so a test must set them before the
            // feed is opened.
            var feed = new FakeFeed(deviceName, requestedWidth, requestedHeight, requestedFps)
            {
                RotationAngle = Rotation,
                VerticallyMirrored = Mirrored,
            };
            Opened.Add(feed);
            return feed;
        }

        private sealed class Request : IPermissionRequest
        {
            public bool IsDone { get; set; }

            public bool Granted { get; set; }
        }
    }

    private sealed class FakeFeed(string device, int width, int height, int fps) : ICameraFeed
    {
        public string Device { get; } = device;
        public int Width { get; } = width;
        public int Height { get; } = height;
        public int Fps { get; } = fps;

        public Texture Texture { get; } = new(320, 240);

        public bool IsPlaying { get; private set; }

        public bool VerticallyMirrored { get; init; }

        public int RotationAngle { get; init; }

        public void Play() => IsPlaying = true;

        public void Stop() => IsPlaying = false;
    }
}
