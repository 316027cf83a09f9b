/*
 * Tests the model camera that renders into a texture, the screenshot written as a JPEG, and the
 * handing of saved pictures to the device's gallery. Both data folders point to a temporary
 * folder, so relative capture paths end up there. A capture is accepted or refused at once by the
 * return value, while reading the screen, writing the file and calling back happen in later
 * frames. Tests replace ScreenCapture.Reader and Device.MediaScanner to supply the frame and to
 * observe the gallery.
 */
using Kest;
using Quillmere.Tests.Game.Core;

namespace Quillmere.Tests.Game.SmallTools;

public sealed class CaptureToolTests : RunTest
{
    private readonly TemporaryFolder m_Folder = new();

    public CaptureToolTests() => AssetBundleUtility.SetDataFolders(m_Folder.Path, m_Folder.Path);

    public override void Dispose()
    {
        // The run is torn down first, so the folder goes away after whatever the run might still
        // be using.
        base.Dispose();
        m_Folder.Dispose();
    }

    private static Texture Painted(int width, int height)
    {
        var texture = new Texture(width, height);
        // Red changes from pixel to pixel, green steps by 40 per row, and alpha runs between 249
        // and 255. A swapped row, a shifted pixel or a dropped alpha channel therefore shows up in
        // a comparison.
        for (int i = 0; i < texture.Pixels.Length; i++)
            texture.Pixels[i] = new Color32((byte)(i % 251), (byte)(i / width * 40 % 256), 90, (byte)(255 - i % 7));
        return texture;
    }

    [Fact]
    public void A_model_camera_sits_in_front_of_its_target_in_the_targets_own_space()
    {
        Camera camera = RenderCameraTool.CreateCamera(CameraClear.Color, 1 << 9);
        RenderCameraTool tool = RenderCameraTool.CreateRender(camera, 64, 32);
        var model = new SceneObject("Model");
        // Position and rotation both differ from the defaults, so an offset applied in world space
        // instead of the model's space would fail.
        model.Transform.Position = new Vector3(3f, 1f, -2f);
        model.Transform.Rotation = Rotations.Euler(0f, 90f, 0f);

        tool.SetTarget(model);

        Assert.Equal(("ModelCamera", 10f, 1 << 9, new Color(0f, 0f, 0f, 0f)),
            (camera.SceneObject.Name, camera.FieldOfView, camera.CullingMask, camera.BackgroundColor));
        Assert.Same(tool.renderTexture, camera.TargetTexture);
        Assert.Equal((64, 32), (tool.renderTexture!.Width, tool.renderTexture.Height));
        Assert.Same(model.Transform, camera.Transform.Parent);
        // The camera stands 7 units along the model's own forward axis and 0.55 up, and looks back
        // at it.
        AssertNear(model.Transform.TransformPoint(new Vector3(0f, 0.55f, 7f)), camera.Transform.Position);
        AssertNear(model.Transform.Forward * -1f, camera.Transform.Forward);
    }

    [Fact]
    public void A_render_texture_encodes_what_was_last_drawn_into_it_and_is_clear_before()
    {
        RenderCameraTool tool = RenderCameraTool.CreateRender(RenderCameraTool.CreateCamera(CameraClear.Color, -1), 8, 4);
        Texture before = Texture.Decode(tool.GetBytes());
        Assert.Equal((8, 4), (before.Width, before.Height));
        // An alpha of 0 in all pixels marks a target into which nothing has been drawn.
        Assert.All(before.Pixels, p => Assert.Equal(0, p.A));

        Texture drawn = Painted(8, 4);
        // ReadBack supplies the drawn content, so no real rendering is needed. Exact equality,
        // alpha included, demands a lossless encoding from both GetBytes forms.
        tool.renderTexture!.ReadBack = drawn;
        var image = new SceneObject("Shown", rect: true).AddComponent<RawImage>();
        image.RenderTexture = tool.renderTexture;

        Assert.Equal(drawn.Pixels, Texture.Decode(tool.GetBytes()).Pixels);
        Assert.Equal(drawn.Pixels, Texture.Decode(RenderCameraTool.GetBytes(image)!).Pixels);

        tool.Destroy();
        Frames(1);
        // The camera is reached through the tool after Destroy, so the tool has to keep its
        // reference. A frame passes before its object is checked.
        Assert.False(EngineObject.Exists(tool.renderCamera!.SceneObject));
    }

    [Fact]
    public void A_screen_capture_writes_the_drawn_frame_into_a_new_folder_and_then_calls_back_with_the_path()
    {
        // Red below, blue above: a JPEG keeps broad areas, and the halves show that rows keep their order.
        var frame = new Texture(Screen.Width, Screen.Height);
        for (int i = 0; i < frame.Pixels.Length; i++)
            frame.Pixels[i] = i < frame.Pixels.Length / 2 ? new Color32(220, 30, 30) : new Color32(30, 30, 220);
        int reads = 0;
        ScreenCapture.Reader = () =>
        {
            reads++;
            return frame;
        };
        var calls = new List<string?>();

        Assert.True(ScreenshotTool.CaptureImage("shots/new/first.jpg", calls.Add));
        // True means the capture was accepted; the screen is not read until frames run.
        Assert.Equal(0, reads);
        Frames(3);

        Assert.Equal(1, reads);
        // The callback receives the path as the caller wrote it, not the full path inside the data
        // folder.
        Assert.Equal(["shots/new/first.jpg"], calls);
        Texture saved = Texture.Decode(File.ReadAllBytes(m_Folder["shots/new/first.jpg"]));
        Assert.Equal((Screen.Width, Screen.Height), (saved.Width, saved.Height));
        Color32 low = saved.GetPixel(100, 200), high = saved.GetPixel(100, Screen.Height - 200);
        // Thresholds replace exact colours because JPEG compression shifts them slightly.
        Assert.True(low.R > 200 && low.B < 50 && high.B > 200 && high.R < 50, $"{low} below, {high} above");
    }

    /// <summary>
    /// No Reader is set here, so there is no frame to read. The absolute path is still accepted
    /// because it lies inside the data folder, and the callback gets null to report the failure.
    /// </summary>
    [Fact]
    public void A_screen_capture_without_a_screen_writes_nothing_and_calls_back_without_a_path()
    {
        var calls = new List<string?>();
        string inside = m_Folder["a.jpeg"];

        Assert.True(ScreenshotTool.CaptureImage(inside, calls.Add));
        Frames(3);

        Assert.Equal([null], calls);
        Assert.False(File.Exists(inside));
    }

    [Fact]
    public void A_screen_capture_that_cannot_be_written_is_logged_and_calls_back_without_a_path()
    {
        ScreenCapture.Reader = () => Painted(Screen.Width, Screen.Height);
        // A file where the folder should be.
        File.WriteAllText(m_Folder["taken"], "");
        var calls = new List<string?>();

        Assert.True(ScreenshotTool.CaptureImage("taken/shot.jpg", calls.Add));
        Frames(3);

        Assert.Equal([null], calls);
        Assert.Contains(Errors, e => e.Message.Contains("could not be written to taken/shot.jpg"));
    }

    /// <summary>
    /// The second row starts inside the folder but climbs two levels from shots, which ends one
    /// level above it. Refusal differs from a failed write: the method returns false and does not
    /// call back.
    /// </summary>
    [Theory]
    [InlineData("../outside.jpg")]
    [InlineData("shots/../../outside.jpg")]
    [InlineData("/tmp/outside.jpg")]
    [InlineData("picture.png")]
    [InlineData("")]
    public void A_capture_path_that_leaves_the_players_folder_or_is_no_jpeg_is_refused(string path)
    {
        // A working reader is set so that the refusal cannot be put down to a missing frame.
        ScreenCapture.Reader = () => Painted(Screen.Width, Screen.Height);
        bool called = false;

        Assert.False(ScreenshotTool.CaptureImage(path, _ => called = true));
        Frames(3);

        Assert.False(called);
        // The parent folder is searched as well, since that is where the two climbing paths would
        // have landed.
        Assert.Empty(Directory.GetFiles(Path.GetDirectoryName(m_Folder.Path)!, "outside.jpg"));
        Assert.Empty(Directory.GetFiles(m_Folder.Path, "*", SearchOption.AllDirectories));
        Assert.Contains(Logged, e => e.Message.Contains("refused"));
    }

    [Fact]
    public void A_saved_picture_goes_to_the_gallery_when_there_is_one_and_its_failure_reaches_the_caller()
    {
        // Without a gallery this call passes quietly and leaves no trace in the list checked at
        // the end.
        ScreenshotTool.RefreshPhoto("/pictures/a.jpg");
        var gallery = new FakeGallery();
        Device.MediaScanner = gallery;

        ScreenshotTool.RefreshPhoto("/pictures/a.jpg");
        gallery.Fail = true;

        Assert.Throws<IOException>(() => ScreenshotTool.RefreshPhoto("/pictures/b.jpg"));
        Assert.Equal(["/pictures/a.jpg", "/pictures/b.jpg"], gallery.Scanned);
    }

    private static void AssertNear(Vector3 expected, Vector3 actual) =>
        Assert.True(Vector3.Distance(expected, actual) < 1e-4f, $"Expected {expected}, got {actual}.");

    private sealed class FakeGallery : IMediaScanner
    {
        public List<string> Scanned { get; } = [];

        public bool Fail { get; set; }

        public void ScanFile(string path)
        {
            // The path is recorded before the exception, so a failed scan can still be seen by the
            // test.
            Scanned.Add(path);
            if (Fail)
                throw new IOException("The gallery is busy.");
        }
    }
}
