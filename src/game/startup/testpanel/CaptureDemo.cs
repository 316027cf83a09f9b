using System.Collections;

namespace Kest;

/// <summary>
/// The capture scene of the test panel: saves the screen as a JPEG, renders its model alone into a PNG, and puts a
/// copy of the model on a stage of its own inside the interface, where a drag turns it. The status line says where
/// each picture went.
/// </summary>
public sealed class CaptureDemo : Component
{
    private const int PictureSize = 512;
    private const string PictureFolder = "Pictures";
    // The stage's camera sees only this layer, so the copy on it is drawn nowhere else.
    private const int StageLayer = 8;

    public SceneObject? m_Model;
    public Text? m_Status;
    public RawImage? m_Picture;
    public RawImage? m_StageImage;
    public Template? m_Stage;
    public Vector3 m_StageCamera = new(0f, 0.6f, -4f);

    // Far enough in front of the model, on its own narrow lens, for the whole of it to fill the picture.
    private static readonly Vector3 s_PicturePose = new(0f, 0.6f, 11f);

    private RenderCameraTool? m_Render;
    private RenderTexture? m_StageTexture;
    private int m_Shots;

    public void SaveScreenshot()
    {
        m_Shots++;
        string name = Path.Combine(PictureFolder, $"screen-{m_Shots}.jpg");
        if (!ScreenshotTool.CaptureImage(name, OnScreenshot))
            Say("The screen could not be saved.");
    }

    public void RenderModel()
    {
        if (m_Model == null || m_Picture == null)
            return;
        m_Render?.Destroy();
        Camera camera = RenderCameraTool.CreateCamera(CameraClear.Color, 1 << m_Model.Layer);
        m_Render = RenderCameraTool.CreateRender(camera, m_Picture, PictureSize, PictureSize);
        m_Render.SetTarget(m_Model, s_PicturePose);
        StartRoutine(SaveRender());
    }

    public void ShowStage()
    {
        if (m_Model == null || m_Stage == null || m_StageImage == null)
            return;
        Template stage = m_Stage;
        ShowUIAvatar.StageSource = () => stage;
        SceneObject copy = ObjectCloner.Clone(m_Model);
        // The picture camera hangs under the model; the copy must not draw over the picture from the stage.
        foreach (Camera lens in copy.GetComponentsInChildren<Camera>(includeInactive: true))
            EngineObject.DestroyNow(lens.SceneObject);
        ShowUIAvatar.Instance.ShowAvatar(copy, StageLayer, isCanRotate: true, m_StageCamera);
        if (ShowUIAvatar.Instance.stage?.Transform.Find(ShowUIAvatar.CameraName)?.SceneObject.GetComponent<Camera>() is { } camera)
        {
            m_StageTexture ??= new RenderTexture(PictureSize, PictureSize) { Name = "ModelStage" };
            camera.TargetTexture = m_StageTexture;
            m_StageImage.RenderTexture = m_StageTexture;
        }
        Say("The model stands on its own stage: drag it to turn it.");
    }

    protected override void OnDestroyed()
    {
        m_Render?.Destroy();
        ShowUIAvatar.DestroyAvatar(ShowUIAvatar.Instance.stage);
        ShowUIAvatar.Instance.stage = null;
    }

    // A capture that could not be written hands back no path.
    private void OnScreenshot(string? path) => Say(path != null ? $"Saved the screen as {path}." : "The screen could not be saved.");

    private IEnumerator SaveRender()
    {
        // The picture is there once the camera has drawn and the renderer has read it back.
        yield return Wait.EndOfFrame;
        yield return null;
        if (m_Render == null)
            yield break;
        string name = Path.Combine(PictureFolder, "model.png");
        bool saved = GameUtility.SafeWriteAllBytes(Path.Combine(AssetBundleUtility.PersistentDataFolder, name), m_Render.GetBytes());
        Say(saved ? $"Rendered the model to {name}." : "The model's picture could not be saved.");
    }

    private void Say(string text)
    {
        if (m_Status != null)
            m_Status.Value = text;
    }
}
