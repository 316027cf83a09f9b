using System.Collections;

namespace Kest;

/// <summary>Shows the device camera's live picture in an interface image, upright and at the picture's own shape.</summary>
public sealed class WebCamTool : MonoSingleton<WebCamTool>
{
    public const int RequestedFps = 60;

    public string DeviceName = "";
    public bool isFront;
    [NotSerialized] public ICameraFeed? webCamera;
    public AspectRatioFitter? fit;
    public RawImage? background;
    public float Scale = 0.5f;

    private Routine? m_Loading;

    /// <summary>
    /// Asks for the camera and, once allowed, shows the first camera facing the wanted way. A preview already
    /// running is stopped first, so that no camera is left on unseen.
    /// </summary>
    public void StartWebCamera(RawImage image, bool front)
    {
        StopRoutine(m_Loading);
        StopWebCamera();
        background = image;
        isFront = front;
        fit = image.SceneObject.GetOrAddComponent<AspectRatioFitter>();
        m_Loading = StartRoutine(Load());
    }

    public void StopWebCamera()
    {
        webCamera?.Stop();
        webCamera = null;
    }

    public void Destroy()
    {
        StopWebCamera();
        EngineObject.Destroy(SceneObject);
    }

    private IEnumerator Load()
    {
        if (Device.Cameras is not { } cameras)
            yield break;
        IPermissionRequest permission = cameras.RequestPermission();
        yield return permission;
        if (!permission.Granted)
            yield break;
        foreach (CameraDeviceInfo device in cameras.Devices)
        {
            if (device.IsFrontFacing != isFront)
                continue;
            DeviceName = device.Name;
            webCamera = cameras.Open(device.Name, Screen.Width, Screen.Height, RequestedFps);
            if (background != null)
                background.Texture = webCamera.Texture;
            webCamera.Play();
            yield break;
        }
    }

    protected override void OnFrame()
    {
        if (webCamera == null)
            return;
        Texture picture = webCamera.Texture;
        if (fit != null)
            fit.AspectRatio = (float)picture.Width / picture.Height;
        if (background == null)
            return;
        Transform image = background.Transform;
        image.LocalScale = new Vector3(Scale, webCamera.VerticallyMirrored ? -Scale : Scale, Scale);
        image.LocalEulerAngles = new Vector3(0f, isFront ? 180f : 0f, -webCamera.RotationAngle);
    }
}
